/*
 * Checks the files that hold the locks and equip flags of one character or weapon model, by saving
 * and loading them through a SaveHost on its own data folder. The round-trip tests load once with
 * no file, which makes it, then change flags on the model, save, and load into a second instance.
 * Assertions look at three places: the flags in memory, the JSON text decoded from the file, and
 * the logged lines. The remaining tests cover a file holding more than the model has, and model
 * names that must not become file names.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Tests.Saves;

public class ModelFileTests
{
    /// <summary>
    /// Instantiates the first character's model; the file its handler is saved to is
    /// Character_Rook.data.
    /// </summary>
    private static CharacterCustomizationHandler Rook() =>
        EngineObject.Instantiate(CharacterAsset.Build(PlayerTemplate.For).Characters[0].CharacterModel!).GetComponent<CharacterCustomizationHandler>()!;

    /// <summary>
    /// Instantiates the first weapon's model; the file its handler is saved to is Weapon_AR7.data.
    /// </summary>
    private static WeaponCustomizationHandler Rifle() =>
        EngineObject.Instantiate(WeaponAsset.Build().weapons[0].WeaponModel!).GetComponent<WeaponCustomizationHandler>()!;

    [Fact]
    public void A_wardrobe_file_is_made_on_first_opening_and_restores_the_locks()
    {
        using var s = new SaveHost();
        var shown = Rook();
        s.Save.LoadCharacterCustFromFile(shown);
        Assert.Contains((LogLevel.Info, "File does not exist"), s.Lines);
        Assert.Equal(new[] { "/SaveSystemData/CharactersData/Character_Rook.data" }, s.SaveFiles());
        // The file is a binary stream around one string, so it is decoded before its JSON is
        // compared.
        var text = NrbfString.Decode(File.ReadAllBytes(s.PathOf(s.SaveFiles()[0])));
        Assert.StartsWith("{\"Character\":[ {\"CustType\":\"Hats\", \"IsTexture\":\"false\", \"Items\":[ {\"isLock\":\"true\"}, ", text);
        Assert.Contains("{\"CustType\":\"Faces\", \"IsTexture\":\"true\", \"Items\":[ {\"isLock\":\"false\"}, {\"isLock\":\"true\"}", text);

        // One lock is opened in a mesh category and one in a texture category, since the two kinds
        // live in separate arrays.
        shown.Customization[0].MeshesInfo[2].IsLock = false;
        shown.Customization[4].TexturesInfo[3].IsLock = false;
        s.Save.SaveCharacterCustomizationToFile(shown);

        // Loading into a second instance shows that the flags come from the file and not from the
        // object just edited.
        var again = Rook();
        s.Save.LoadCharacterCustFromFile(again);
        Assert.False(again.Customization[0].MeshesInfo[2].IsLock);
        // The neighbour of the opened hat stays locked, so locks are restored item by item.
        Assert.True(again.Customization[0].MeshesInfo[1].IsLock);
        Assert.False(again.Customization[4].TexturesInfo[3].IsLock);
        // The entries counted in the log are categories, not the items inside them.
        Assert.Contains((LogLevel.Info, $"Loaded {s.PathOf(s.SaveFiles()[0])}: {shown.Customization.Length} entries"), s.Lines);
    }

    [Fact]
    public void A_weapon_model_file_keeps_locks_and_equip_flags_beside_the_weapon_file()
    {
        using var s = new SaveHost();
        var shown = Rifle();
        s.Save.LoadWeaponCustomizationFromFile(shown);
        Assert.Equal(new[] { "/SaveSystemData/WeaponData/Weapon_AR7.data" }, s.SaveFiles());
        var text = NrbfString.Decode(File.ReadAllBytes(s.PathOf(s.SaveFiles()[0])));
        // The key is spelled isEquied in the stored text, and that spelling is part of the format.
        Assert.StartsWith("{\"Weapon\":[ {\"CustType\":\"Texture\", \"IsTexture\":\"true\", \"Items\":[ {\"isLock\":\"false\", \"isEquied\":\"true\"}, {\"isLock\":\"true\", \"isEquied\":\"false\"}", text);
        Assert.Contains("{\"CustType\":\"Sight\", \"IsTexture\":\"false\", \"Items\":[ {\"isLock\":\"false\", \"isEquied\":\"true\"}", text);

        // Moves the equip flag from skin 0 to skin 3 while skin 3 is unlocked, so both flags
        // differ from those first written.
        var skins = shown.weaponCustomizations[0].TexturesInfo;
        (skins[0].IsEquipped, skins[3].IsLock, skins[3].IsEquipped) = (false, false, true);
        shown.weaponCustomizations[1].MeshesInfo[1].IsLock = false;
        s.Save.SaveWeaponCustomizationToFile(shown);

        var again = Rifle();
        s.Save.LoadWeaponCustomizationFromFile(again);
        var back = again.weaponCustomizations[0].TexturesInfo;
        Assert.Equal((false, false, true), (back[0].IsEquipped, back[3].IsLock, back[3].IsEquipped));
        Assert.False(again.weaponCustomizations[1].MeshesInfo[1].IsLock);
    }

    [Fact]
    public void Categories_and_items_beyond_the_model_are_ignored()
    {
        using var s = new SaveHost();
        // The model has a single category with a single mesh, the smallest target for the larger
        // file below.
        var model = new GameObject("Small").AddComponent<CharacterCustomizationHandler>();
        model.Customization = new[] { new CharacterCustomization { MeshesInfo = new[] { new CharacterCustomization.Models() } } };
        Directory.CreateDirectory(s.PathOf("/SaveSystemData/CharactersData"));
        // Only item 0 of category 0 has a place in the model. Item 1 and the second category lie
        // past the ends of its arrays and must be skipped without an index error.
        File.WriteAllBytes(s.PathOf("/SaveSystemData/CharactersData/Small.data"), NrbfString.Encode(
            "{\"Character\":[ {\"IsTexture\":\"false\", \"Items\":[ {\"isLock\":\"false\"}, {\"isLock\":\"false\"} ]}, " +
            "{\"IsTexture\":\"true\", \"Items\":[ {\"isLock\":\"true\"} ]} ]}"));
        s.Save.LoadCharacterCustFromFile(model);
        Assert.False(model.Customization[0].MeshesInfo[0].IsLock);
        Assert.DoesNotContain(s.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// WeaponData is refused for a weapon model because its file would be WeaponData.data in the
    /// weapon folder, which already holds the weapon catalogue's save.
    /// </summary>
    [Theory]
    [InlineData("../../escape", false)]
    [InlineData("Rook 2", false)]
    [InlineData("", false)]
    [InlineData("Zoë", false)]
    [InlineData("a/b", false)]
    [InlineData("C:evil", false)]
    [InlineData("WeaponData", true)]
    public void A_model_name_that_cannot_name_a_file_is_refused(string name, bool weapon)
    {
        using var s = new SaveHost();
        var go = new GameObject(name);
        if (weapon)
        {
            s.Save.LoadWeaponCustomizationFromFile(go.AddComponent<WeaponCustomizationHandler>());
            s.Save.SaveWeaponCustomizationToFile(go.GetComponent<WeaponCustomizationHandler>()!);
        }
        else
        {
            s.Save.LoadCharacterCustFromFile(go.AddComponent<CharacterCustomizationHandler>());
            s.Save.SaveCharacterCustomizationToFile(go.GetComponent<CharacterCustomizationHandler>()!);
        }
        Assert.Empty(s.SaveFiles());
        // Searches the whole data folder too: from SaveSystemData/CharactersData, "../../escape"
        // would land in the data folder itself, outside the save folders.
        Assert.Empty(Directory.GetFiles(s.DataDir, "*.data", SearchOption.AllDirectories));
        // Two errors are expected, one from the load and one from the save, and both quote the
        // name.
        Assert.Equal(2, s.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains($"'{name}'")));
    }

    [Fact]
    public void Names_of_letters_digits_underscores_and_dashes_are_allowed()
    {
        Assert.True(ModelFileName.IsAllowed("Character_Rook-2", isWeaponModel: false));
        // A character model may be called WeaponData, since its file goes to CharactersData and
        // meets no other there.
        Assert.True(ModelFileName.IsAllowed("WeaponData", isWeaponModel: false));
        Assert.False(ModelFileName.IsAllowed("WeaponData", isWeaponModel: true));
    }
}
