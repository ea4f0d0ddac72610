using System.Reflection;

namespace Marrowfield.Tests.Layering;

/// <summary>Each top-level type of the engine, the kit, the game and the desktop has a name of its own, so no file needs an alias to tell two apart.</summary>
public class TypeNameTests
{
    [Fact]
    public void No_two_top_level_types_share_a_name()
    {
        // Nested types are always reached through their outer type (WeaponCustomization.Models), so they may repeat.
        var assemblies = new[] { typeof(Marrowfield.Engine.Core.Scene).Assembly, typeof(Marrowfield.Kit.UI.HealthBar).Assembly, typeof(Marrowfield.Game.Boot).Assembly, typeof(Marrowfield.Desktop.Program).Assembly };
        var clashes = assemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => !t.IsNested && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null && !t.Name.StartsWith('<'))
            .GroupBy(t => t.Name)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(t => t.FullName)))
            .ToList();
        Assert.True(clashes.Count == 0, "types sharing a name:\n" + string.Join("\n", clashes));
    }
}
