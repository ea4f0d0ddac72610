/*
 * Checks the life of the SaveSystem singleton: which one stays when two exist, what it saves on
 * being disabled, and when Instance is cleared. Destruction is checked only after a host step,
 * which lets it take effect.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Saves;

public class SaveSystemLifecycleTests
{
    [Fact]
    public void The_first_save_system_stays_and_a_later_one_removes_itself_without_saving()
    {
        using var s = new SaveHost();
        s.Save._CharacterData = Fixtures.Characters(2);
        s.Save.ResetCharatcerData();
        s.Save.SaveCharacterData();
        var file = s.PathOf("/SaveSystemData/CharacterData/CharacterData.data");
        var before = File.ReadAllBytes(file);

        var duplicate = new GameObject("SaveSystem 2").AddComponent<SaveSystem>();
        // Seven characters instead of two, so a save by the duplicate would change the file's
        // bytes.
        duplicate._CharacterData = Fixtures.Characters(7);
        s.Host.Step();

        Assert.Same(s.Save, SaveSystem.Instance);
        Assert.True(duplicate.IsDestroyed);
        // Scene is null here because the duplicate is gone; for the surviving system below it is
        // null because that object belongs to no scene.
        Assert.Null(duplicate.GameObject.Scene);
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Null(s.Save.GameObject.Scene);
    }

    [Fact]
    public void Disabling_the_save_system_saves_characters_then_weapons_but_not_levels()
    {
        using var s = new SaveHost();
        s.Save._CharacterData = Fixtures.Characters(1);
        s.Save._WeaponData = Fixtures.Weapons(WeaponData.WeaponType.Assault);
        s.Save._LevelData = Fixtures.Levels(1);
        s.Save.GameObject.SetActive(false);

        // Cuts the path out of each "Saved <path>: ..." line, in log order, so the comparison also
        // proves characters come before weapons.
        var saved = s.Lines.Where(l => l.Message.StartsWith("Saved ", StringComparison.Ordinal)).Select(l => Path.GetFileName(l.Message[..l.Message.IndexOf(": ", StringComparison.Ordinal)]));
        Assert.Equal(new[] { "CharacterData.data", "WeaponData.data" }, saved);
        // Levels were filled in too, yet only two files exist.
        Assert.Equal(2, s.SaveFiles().Length);
    }

    [Fact]
    public void Destroying_the_save_system_clears_the_instance()
    {
        using var s = new SaveHost();
        EngineObject.Destroy(s.Save.GameObject);
        s.Host.Step();
        Assert.Null(SaveSystem.Instance);
    }
}
