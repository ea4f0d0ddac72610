/*
 * Checks the level, character and weapon saves: their exact bytes, their round trips, and what
 * loading does with short, long, missing or odd content. A test usually fills the catalogue in
 * memory from Fixtures, saves it, puts a fresh or altered catalogue in its place and loads, so
 * that what is found afterwards must have come from the file. Loading writes into the catalogue
 * entries by position and does not replace the catalogue. The reset tests work in memory alone,
 * and the last test switches the thread's culture between saving and loading.
 */
using System.Formats.Nrbf;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;
using static Marrowfield.Game.Catalogue.WeaponData.WeaponType;

namespace Marrowfield.Tests.Saves;

public class SaveFileTests
{
    /// <summary>
    /// The whole roster is saved in CharacterData, while the files of single character models go to
    /// CharactersData, with an s.
    /// </summary>
    private const string CharacterFile = "/SaveSystemData/CharacterData/CharacterData.data";
    private const string WeaponFile = "/SaveSystemData/WeaponData/WeaponData.data";
    private const string LevelFile = "/SaveSystemData/LevelData/LevelData.data";

    [Fact]
    public void The_level_file_of_three_levels_after_the_reset_is_byte_exact()
    {
        using var s = new SaveHost();
        s.Save._LevelData = Fixtures.Levels(3);
        // The reset opens and selects the first level and locks the others, which gives the known
        // state spelled out below.
        s.Save.ResetLevelData();
        s.Save.SaveLevelData();

        // The spaces after the opening bracket and before the closing one belong to the format, as
        // the comparison is byte for byte.
        const string text = "{\"Levels\":[ {\"isLock\":\"false\", \"isSelected\":\"true\"}, {\"isLock\":\"true\", \"isSelected\":\"false\"}, {\"isLock\":\"true\", \"isSelected\":\"false\"} ]}";
        var bytes = File.ReadAllBytes(s.PathOf(LevelFile));
        Assert.Equal(Bytes.StringStream(text), bytes);
        // An NRBF stream opens with a header record of 17 bytes: one for the record type and four
        // 32-bit integers.
        Assert.Equal(Bytes.Header, bytes[..17]);
        // Record type 11 is MessageEnd, which closes an NRBF stream.
        Assert.Equal(0x0B, bytes[^1]);
        Assert.Equal(new[] { LevelFile }, s.SaveFiles());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_logs_one_line_of_what_it_wrote_and_its_whole_text_only_in_a_verbose_run(bool verbose)
    {
        using var s = new SaveHost(verbose: verbose);
        s.Save._LevelData = Fixtures.Levels(3);
        s.Save.ResetLevelData();
        s.Save.SaveLevelData();
        // A handler with no categories still gets a file, and it is reported as 0 entries.
        var weapon = new GameObject("Weapon_X").AddComponent<WeaponCustomizationHandler>();
        s.Save.SaveWeaponCustomizationToFile(weapon);
        s.Save.LoadWeaponCustomizationFromFile(weapon);

        var lines = s.Lines.Select(l => l.Message).ToList();
        int bytes = File.ReadAllBytes(s.PathOf(LevelFile)).Length;
        Assert.Contains($"Saved {s.PathOf(LevelFile)}: {bytes} bytes, 3 entries", lines);
        Assert.Contains($"Loaded {s.PathOf("/SaveSystemData/WeaponData/Weapon_X.data")}: 0 entries", lines);
        // The level save, the model save and the model load each log their JSON in a verbose run,
        // which makes three lines beginning with a brace.
        Assert.Equal(verbose ? 3 : 0, lines.Count(l => l.StartsWith('{')));
        Assert.All(s.Lines, l => Assert.Equal(LogLevel.Info, l.Level));
    }

    [Fact]
    public void An_empty_roster_writes_an_empty_array()
    {
        using var s = new SaveHost();
        s.Save.SaveCharacterData();
        // The two spaces are the one after the opening bracket and the one before the closing
        // bracket, with no entry between them.
        Assert.Equal(Bytes.StringStream("{\"Character\":[  ]}"), File.ReadAllBytes(s.PathOf(CharacterFile)));
    }

    [Fact]
    public void A_name_with_quote_backslash_tab_and_accents_round_trips()
    {
        // Quote, backslash and tab have to be escaped in JSON; the accented letters and the last
        // character are expected unescaped in the file.
        const string name = "Zoë \"Axe\" \\ Ødegård\t終";
        using var s = new SaveHost();
        s.Save._CharacterData = Fixtures.Characters(1);
        s.Save._CharacterData.Characters[0].Name = name;
        s.Save.SaveCharacterData();

        var bytes = File.ReadAllBytes(s.PathOf(CharacterFile));
        // An index of -1 is what a fixture character holds before anything is set, and it is
        // written like any other number.
        const string expected = "{\"Character\":[ {\"Name\":\"Zoë \\\"Axe\\\" \\\\ Ødegård\\t終\", \"isLock\":\"true\", \"isSelected\":\"false\", " +
            "\"GlassesIndex\":\"-1\", \"MaskIndex\":\"-1\", \"HatsIndex\":\"-1\", \"HairsIndex\":\"-1\", \"FaceIndex\":\"-1\", \"PentsIndex\":\"-1\", " +
            "\"ShirtIndex\":\"-1\", \"ShoesIndex\":\"-1\", \"FullCostumeIndex\":\"-1\", \"UnderCostumeIndex\":\"-1\", \"BagPackIndex\":\"-1\", \"HandsIndex\":\"-1\"} ]}";
        Assert.Equal(Bytes.StringStream(expected), bytes);
        // Reading the stream with the platform's own decoder shows that it is valid NRBF,
        // independently of the game's reader.
        Assert.Equal(expected, ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(bytes))).Value);

        // Overwritten first, so the name can only return by being loaded.
        s.Save._CharacterData.Characters[0].Name = "changed";
        s.Save.LoadCharacterData();
        Assert.Equal(name, s.Save._CharacterData.Characters[0].Name);
    }

    [Fact]
    public void Every_wardrobe_index_is_written_under_its_own_key_and_read_back_into_its_own_field()
    {
        using var s = new SaveHost();
        s.Save._CharacterData = Fixtures.Characters(1);
        var custom = s.Save._CharacterData.Characters[0].Custom;
        // Gives the twelve types the distinct values 10 to 21, so two fields swapped in writing or
        // reading would show. Type 2, Hats, gets 12 and is expected under HatsIndex.
        for (int t = 0; t < 12; t++) custom.SetCustomization((CharacterCustomization.CustomizationType)t, 10 + t);
        s.Save.SaveCharacterData();

        const string expected = "{\"Character\":[ {\"Name\":\"C0\", \"isLock\":\"true\", \"isSelected\":\"false\", " +
            "\"GlassesIndex\":\"10\", \"MaskIndex\":\"11\", \"HatsIndex\":\"12\", \"HairsIndex\":\"13\", \"FaceIndex\":\"14\", \"PentsIndex\":\"15\", " +
            "\"ShirtIndex\":\"16\", \"ShoesIndex\":\"17\", \"FullCostumeIndex\":\"18\", \"UnderCostumeIndex\":\"19\", \"BagPackIndex\":\"20\", \"HandsIndex\":\"21\"} ]}";
        Assert.Equal(Bytes.StringStream(expected), File.ReadAllBytes(s.PathOf(CharacterFile)));

        // A fresh character has none of these values, so the numbers compared below must come from
        // the file.
        s.Save._CharacterData = Fixtures.Characters(1);
        s.Save.LoadCharacterData();
        var back = s.Save._CharacterData.Characters[0].Custom;
        Assert.Equal(Enumerable.Range(10, 12), Enumerable.Range(0, 12).Select(t => back.GetCustomization((CharacterCustomization.CustomizationType)t)));
    }

    [Fact]
    public void Two_entries_change_only_the_first_two_of_five_characters()
    {
        using var s = new SaveHost();
        // Two characters are saved here and later loaded into a roster of five, as when the
        // catalogue is longer than the save.
        s.Save._CharacterData = Fixtures.Characters(2);
        s.Save._CharacterData.Characters[0].Name = "First";
        s.Save._CharacterData.Characters[1].IsLock = false;
        s.Save._CharacterData.Characters[1].IsSelected = true;
        s.Save._CharacterData.Characters[1].Custom.SetCustomization(CharacterCustomization.CustomizationType.Hats, 3);
        s.Save.SaveCharacterData();

        s.Save._CharacterData = Fixtures.Characters(5);
        // The range makes a new array but keeps the same character objects, which lets the last
        // assertion tell an untouched object from a replaced one.
        var untouched = s.Save._CharacterData.Characters[2..];
        s.Save.LoadCharacterData();

        var c = s.Save._CharacterData.Characters;
        Assert.Equal(("First", true, false), (c[0].Name, c[0].IsLock, c[0].IsSelected));
        Assert.Equal(("C1", false, true, 3), (c[1].Name, c[1].IsLock, c[1].IsSelected, c[1].Custom.currentCharacter_HatsIndex));
        // The three characters without an entry keep their fixture values, where a default read
        // from nothing would have given other ones.
        for (int i = 2; i < 5; i++)
            Assert.Equal(($"C{i}", true, false, -1), (c[i].Name, c[i].IsLock, c[i].IsSelected, c[i].Custom.currentCharacter_HatsIndex));
        Assert.Same(untouched[0], c[2]);
    }

    [Fact]
    public void Entries_beyond_the_catalogue_are_ignored()
    {
        using var s = new SaveHost();
        // Six levels are saved and then loaded into a catalogue of two, which leaves four entries
        // without a place.
        s.Save._LevelData = Fixtures.Levels(6);
        s.Save.ResetLevelData();
        s.Save.SaveLevelData();
        s.Save._LevelData = Fixtures.Levels(2);
        s.Save.LoadLevelData();
        var levels = s.Save._LevelData.Regions[0].Levels;
        Assert.Equal((false, true), (levels[0].isLock, levels[0].isSelected));
        Assert.Equal((true, false), (levels[1].isLock, levels[1].isSelected));
        // The surplus is reported in the log with its count, 6 - 2 = 4, but is not treated as an
        // error.
        Assert.Contains(s.Lines, l => l.Message.Contains("4 entries") && l.Message.Contains("ignored"));
        Assert.DoesNotContain(s.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Weapons_round_trip_every_saved_figure_but_never_the_maximum_power()
    {
        // The catalogue's figures, which a save holds as they are (only the power grows, by upgrades).
        static WeaponData Authored(float maxPower)
        {
            // The authored power is 100 and only the maximum varies, so a value loaded later can
            // be told from a catalogue value.
            var weapons = Fixtures.Weapons(Assault, Pistol);
            var d = weapons.weapons[0].WeaponDetail;
            (d.MaxPower, d.currentPower, d.currentDamage, d.fireRate, d.clipSize, d.reloadTime, d.critDamage) = (maxPower, 100, 1f / 3f, 12.5f, 30, 2.25f, 1e-6f);
            return weapons;
        }
        using var s = new SaveHost();
        s.Save._WeaponData = Authored(250);
        var w = s.Save._WeaponData.weapons[0];
        (w.IsLock, w.IsSelected, w.IsEquiped, w.WeaponCustom.currentWeaponTextureIndex) = (true, true, true, 2);
        // Raised from 100 to 150 as an upgrade would, since the fresh catalogue below starts at
        // 100 again.
        w.WeaponDetail.currentPower = 150;
        s.Save.SaveWeaponData();

        // The maximum is now 400 where it was 250 at the time of saving, so the result shows which
        // of the two is kept.
        s.Save._WeaponData = Authored(400);
        s.Save.LoadWeaponData();
        var back = s.Save._WeaponData.weapons[0];
        Assert.Equal(("W0", true, true, true, 2), (back.Name, back.IsLock, back.IsSelected, back.IsEquiped, back.WeaponCustom.currentWeaponTextureIndex));
        var b = back.WeaponDetail;
        // The maximum stays at the catalogue's 400 while the power is the saved 150. The damage
        // went in as 1f / 3f and is expected as 0.3333333f, a neighbouring float, because the file
        // holds it to seven digits; an exact third would mean that it had not been loaded.
        Assert.Equal((400f, 150f, 0.3333333f, 12.5f, 30f, 2.25f, 1e-6f), (b.MaxPower, b.currentPower, b.currentDamage, b.fireRate, b.clipSize, b.reloadTime, b.critDamage));
        Assert.DoesNotContain("MaxPower", NrbfString.Decode(File.ReadAllBytes(s.PathOf(WeaponFile))));
        Assert.DoesNotContain(s.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_missing_file_is_created_from_the_values_in_memory()
    {
        using var s = new SaveHost();
        s.Save._WeaponData = Fixtures.Weapons(Sniper);
        // Checked before the load, because the load itself creates the file.
        Assert.False(s.Save.IsSaveWeaponDataFile());
        s.Save.LoadWeaponData();
        Assert.Contains((LogLevel.Info, "File Does not Exist"), s.Lines);
        Assert.True(s.Save.IsSaveWeaponDataFile());
        Assert.Equal(new[] { WeaponFile }, s.SaveFiles());
    }

    [Fact]
    public void An_empty_stored_string_is_kept_aside_and_changes_nothing_in_memory()
    {
        using var s = new SaveHost();
        Directory.CreateDirectory(Path.GetDirectoryName(s.PathOf(LevelFile))!);
        // The stream is well formed and decodes, but the string in it is no JSON, so the failure
        // comes at the parsing step.
        File.WriteAllBytes(s.PathOf(LevelFile), NrbfString.Encode(""));
        s.Save._LevelData = Fixtures.Levels(2);
        // Puts memory in a known state, the first level open and the second locked, that a failed
        // load must leave alone.
        s.Save.ResetLevelData();
        s.Save.LoadLevelData();
        Assert.False(s.Save._LevelData.Regions[0].Levels[0].isLock);
        Assert.True(s.Save._LevelData.Regions[0].Levels[1].isLock);
        // The set-aside copy holds the bytes exactly as they were found.
        Assert.Equal(NrbfString.Encode(""), File.ReadAllBytes(s.PathOf(LevelFile + ".corrupt")));
        // A new file written from memory takes the damaged one's place.
        Assert.StartsWith("{\"Levels\":[ {\"isLock\":\"false\"", NrbfString.Decode(File.ReadAllBytes(s.PathOf(LevelFile))));
    }

    [Fact]
    public void An_entry_lacking_members_reads_the_defaults()
    {
        using var s = new SaveHost();
        Directory.CreateDirectory(Path.GetDirectoryName(s.PathOf(CharacterFile))!);
        // Mixes values that are readable in an unusual form with values that are not: a
        // capitalised True, a number with spaces around it, a word where a number belongs, and an
        // array where the name belongs.
        File.WriteAllBytes(s.PathOf(CharacterFile), NrbfString.Encode("{\"Character\":[ {\"isLock\":\"True\", \"HatsIndex\":\"two\", \"MaskIndex\":\" 4 \", \"Name\":[  ]} ]}"));
        s.Save._CharacterData = Fixtures.Characters(1);
        // Set so that the missing isSelected is seen to turn it off, not to leave it.
        s.Save._CharacterData.Characters[0].IsSelected = true;
        s.Save.LoadCharacterData();
        var c = s.Save._CharacterData.Characters[0];
        // True is read despite its capital and " 4 " as 4, while "two" gives 0 and the array gives
        // an empty name. GlassesIndex is missing and becomes 0, not the -1 the fixture character
        // had.
        Assert.Equal(("", true, false, 0, 4, 0), (c.Name, c.IsLock, c.IsSelected, c.Custom.currentCharacter_HatsIndex, c.Custom.currentCharacter_MaskIndex, c.Custom.currentCharacter_GlassesIndex));
    }

    [Fact]
    public void The_weapon_reset_equips_the_first_of_each_campaign_type_and_leaves_other_types()
    {
        using var s = new SaveHost();
        // Assault, Sniper, LightMachineGun and ShortGun are the campaign types here, and three of
        // them occur twice so that a second of the type is tested too. Pistol and Melee stand for
        // the others.
        s.Save._WeaponData = Fixtures.Weapons(Pistol, Sniper, Assault, Sniper, LightMachineGun, ShortGun, Assault, Melee, ShortGun);
        s.Save.ResetWeaponData();
        var flags = s.Save._WeaponData.weapons.Select(w => (w.IsLock, w.IsSelected, w.IsEquiped)).ToArray();
        var owned = (false, true, true);
        var locked = (true, false, false);
        var untouched = (false, false, false);
        // In catalogue order: the first Sniper, Assault, LightMachineGun and ShortGun, at 1, 2, 4
        // and 5, are owned; the later ones, at 3, 6 and 8, are locked; the Pistol at 0 and the
        // Melee at 7 keep their flags.
        Assert.Equal(new[] { untouched, owned, owned, locked, owned, owned, locked, untouched, locked }, flags);
    }

    [Fact]
    public void A_second_weapon_reset_in_one_run_gives_the_same_weapons()
    {
        using var s = new SaveHost();
        s.Save._WeaponData = Fixtures.Weapons(Assault, Sniper, Assault, ShortGun, LightMachineGun, Sniper);
        s.Save.ResetWeaponData();
        // ToArray takes the snapshot now; the bare query would run at the comparison and see the
        // changed flags.
        var first = s.Save._WeaponData.weapons.Select(w => (w.IsLock, w.IsSelected, w.IsEquiped)).ToArray();
        // The player buys and equips the second assault rifle before progress is reset again.
        var bought = s.Save._WeaponData.weapons;
        (bought[0].IsEquiped, bought[2].IsLock, bought[2].IsEquiped) = (false, false, true);
        // The reset has to undo the purchase as well as the equipping, so it must lock the weapon
        // at 2 again and equip the one at 0.
        s.Save.ResetWeaponData();
        Assert.Equal(first, s.Save._WeaponData.weapons.Select(w => (w.IsLock, w.IsSelected, w.IsEquiped)).ToArray());
    }

    [Fact]
    public void Saved_numbers_do_not_depend_on_the_culture()
    {
        // Kept so that the finally block can restore it, whatever happens in between, for code
        // that runs later on this thread.
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            using var s = new SaveHost();
            s.Save._WeaponData = Fixtures.Weapons(Assault);
            s.Save._WeaponData.weapons[0].WeaponDetail.currentPower = 1234.5f;
            s.Save._CharacterData = Fixtures.Characters(1);
            // Swedish formatting uses a decimal comma and a minus sign other than the ASCII
            // hyphen, so both 1234.5 and -1 would come out differently if the writer followed the
            // culture.
            System.Globalization.CultureInfo.CurrentCulture = new("sv-SE");
            s.Save.SaveWeaponData();
            s.Save.SaveCharacterData();
            Assert.Contains("\"currentPower\":\"1234.5\"", NrbfString.Decode(File.ReadAllBytes(s.PathOf(WeaponFile))));
            Assert.Contains("\"HatsIndex\":\"-1\"", NrbfString.Decode(File.ReadAllBytes(s.PathOf(CharacterFile))));

            // In German the dot separates thousands, so a reader that followed the culture would
            // take "1234.5" for 12345.
            System.Globalization.CultureInfo.CurrentCulture = new("de-DE");
            s.Save._WeaponData = Fixtures.Weapons(Assault);
            // Keeps the maximum above the saved power of 1234.5.
            s.Save._WeaponData.weapons[0].WeaponDetail.MaxPower = 1250;
            s.Save._CharacterData.Characters[0].Custom.ResetCustomization();
            // Moved off -1, so that finding -1 again shows that the negative number was parsed
            // from the file.
            s.Save._CharacterData.Characters[0].Custom.currentCharacter_HatsIndex = 5;
            s.Save.LoadWeaponData();
            s.Save.LoadCharacterData();
            Assert.Equal(1234.5f, s.Save._WeaponData.weapons[0].WeaponDetail.currentPower);
            Assert.Equal(-1, s.Save._CharacterData.Characters[0].Custom.currentCharacter_HatsIndex);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = before; }
    }
}
