using Marrowfield.Engine.Core;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Motion;

/// <summary>One chase field per chased character in the current world, shared by all its chasers.</summary>
public static class ChaseFields
{
    private sealed class Table
    {
        public readonly List<CharacterMotor> Targets = new();
        public readonly List<ChaseField> Fields = new();
    }

    private static readonly PerRuntime<Table> Tables = new();

    /// <summary>The field leading to <paramref name="target"/>, following its current position.</summary>
    public static ChaseField For(CharacterMotor target)
    {
        var t = Tables.Current;
        int i = t.Targets.IndexOf(target);
        if (i < 0)
        {
            // Forget fields of characters that are gone before adding one.
            for (int k = t.Targets.Count - 1; k >= 0; k--)
                if (!t.Targets[k].Exists()) { t.Targets.RemoveAt(k); t.Fields.RemoveAt(k); }
            t.Targets.Add(target);
            t.Fields.Add(new ChaseField());
            i = t.Targets.Count - 1;
        }
        var field = t.Fields[i];
        field.Follow(target.Position);
        return field;
    }
}
