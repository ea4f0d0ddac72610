/*
 * Boots the whole game on a temporary data folder and checks what start-up does with the save
 * files and preferences there. Tests of a later run boot twice on the same folder: the first boot
 * writes good files and is disposed, the test then edits or damages them, and the second boot must
 * cope. Disposing the first game matters, because shutdown saves characters and weapons, though
 * not levels. Results are read from the recorded log, the files and the static SaveSystem.Instance
 * and GlobalValue, which belong to the game running at that moment.
 */
using System.Formats.Nrbf;
using System.Text.RegularExpressions;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Tests.Saves;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// These begin with a slash and are joined to the folder with +. Path.Combine would take them
    /// as rooted and drop the folder.
    /// </summary>
    private const string CharacterFile = "/SaveSystemData/CharacterData/CharacterData.data";
    private const string WeaponFile = "/SaveSystemData/WeaponData/WeaponData.data";
    private const string LevelFile = "/SaveSystemData/LevelData/LevelData.data";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("mf-boot-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted must not turn a passing test into a failing one.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>Starts the game on the data folder; it records the log with the game time of each line.</summary>
    private TestGame Boot() => TestGame.Start(new() { Dir = _dir });

    /// <summary>
    /// Takes the first line containing the text and throws if there is none, so a missing message
    /// fails the test.
    /// </summary>
    private static float TimeOf(List<(float Time, LogLevel Level, string Message)> lines, string text) =>
        lines.First(l => l.Message.Contains(text)).Time;

    [Fact]
    public void The_splash_is_its_backdrop_in_the_first_frame_and_is_dressed_and_filled_in_the_next_ones()
    {
        using (var game = Boot())
        {
            var host = game.Host;
            host.Step();
            Assert.Equal("Splash", Scenes.Active.Name);
            // The first frame is the camera's clear colour alone: nothing on the canvas to draw yet.
            Assert.Equal(0, host.Find("SplashCanvas")!.Transform.ChildCount);
            Assert.Equal(1f, Camera.Main!.ClearColor.A);
            Assert.Empty(SaveHost.Files(_dir));
            // Allows four frames at most, so the splash must be dressed almost at once; the save
            // files below get the same allowance.
            game.Until("the splash is dressed", () => host.Find("SplashCanvas/Title") is not null, 4 * host.StepSeconds);
            Assert.NotNull(host.Find("SplashCanvas/Picture"));
            game.Until("the splash writes the three save files", () => SaveHost.Files(_dir).Length == 3, 4 * host.StepSeconds);
            Assert.NotEmpty(SaveSystem.Instance!._WeaponData.weapons);
        }
    }

    [Fact]
    public void The_first_run_opens_the_main_menu_three_seconds_after_the_splash_without_errors()
    {
        using var game = Boot();
        game.Until("the main menu loads", () => Scenes.Active.Name == "MainMenu", TestGame.MenuSeconds);
        // Measures in game time between the two log lines, so the speed of the machine does not
        // matter.
        float opened = TimeOf(game.Lines, "Loaded scene 'MainMenu'") - TimeOf(game.Lines, "Loaded scene 'Splash'");
        // The wait may run over by up to six frames but may not be shorter than three seconds.
        Assert.InRange(opened, 3f, 3f + 6 * game.Host.StepSeconds);
        Assert.DoesNotContain(game.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_first_run_marks_the_setup_done_and_then_writes_three_files_of_one_NRBF_string_each()
    {
        using var game = Boot();
        // -1 means nothing has been saved yet; the handler then records SetupData at the first
        // "Saved " line only. It is attached before the menu is awaited, so it sees that first
        // save.
        int setupWhenFirstSaved = -1;
        game.Host.Services.Logger.Line += (_, m) => { if (setupWhenFirstSaved < 0 && m.StartsWith("Saved ", StringComparison.Ordinal)) setupWhenFirstSaved = GlobalValue.SetupData; };
        game.WaitForMenu();

        var saves = game.Lines.Where(l => l.Message.StartsWith("Saved ", StringComparison.Ordinal)).Select(l => l.Message["Saved ".Length..l.Message.IndexOf(": ", StringComparison.Ordinal)]).ToArray();
        // Compared unsorted, so this fixes the order of writing: characters, levels, weapons.
        Assert.Equal(new[] { CharacterFile, LevelFile, WeaponFile }.Select(f => _dir + f), saves);
        // The flag was already 1 when the first file was logged as saved, so it is set before the
        // saves and not after them.
        Assert.Equal(1, setupWhenFirstSaved);
        Assert.Equal(1, GlobalValue.SetupData);
        // SaveHost.Files returns its paths in ordinal order, so the expected names are sorted the
        // same way.
        Assert.Equal(new[] { CharacterFile, LevelFile, WeaponFile }.Order(StringComparer.Ordinal), SaveHost.Files(_dir));
        foreach (var file in new[] { CharacterFile, LevelFile, WeaponFile })
        {
            var bytes = File.ReadAllBytes(_dir + file);
            // The library's own decoder reads the file as a cross-check on NrbfString, and the
            // cast fails if the root record is not a string.
            Assert.Equal(NrbfString.Decode(bytes), ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(bytes))).Value);
        }
    }

    [Fact]
    public void The_save_system_outlives_the_splash_with_one_hero_ready_and_goes_with_the_host()
    {
        var game = Boot();
        game.WaitForMenu();
        var save = SaveSystem.Instance!;
        // Belonging to no scene is what lets the object survive the change from Splash to
        // MainMenu.
        Assert.Null(save.GameObject.Scene);
        Assert.False(save.IsDestroyed);
        // Exactly one character may be both selected and unlocked.
        Assert.Single(save._CharacterData.Characters, c => c.IsSelected && !c.IsLock);
        // The host alone, not the fixture's own clean-up, takes the save system down and clears its Instance.
        game.Host.Dispose();
        Assert.Null(SaveSystem.Instance);
    }

    [Fact]
    public void A_later_run_loads_weapons_characters_and_levels_and_resets_nothing()
    {
        using (var first = Boot())
        {
            first.WaitForMenu();
            var save = SaveSystem.Instance!;
            // Only the levels are saved by hand below. The character and weapon changes reach the
            // disk when the first game shuts down.
            save._CharacterData.Characters[2].IsLock = false;
            save._WeaponData.weapons[0].WeaponDetail.currentPower = 150;
            save._LevelData.Regions[0].Levels[3].isLock = false;
            save.SaveLevelData();
        }
        // Read after the first game is disposed, so the snapshot includes what shutdown saved.
        var files = SaveHost.Files(_dir).Select(f => File.ReadAllBytes(_dir + f)).ToArray();

        using (var second = Boot())
        {
            var lines = second.Lines;
            second.WaitForMenu();
            // The two prefixes pick out file loads and leave out lines such as "Loaded scene
            // 'MainMenu'".
            var loads = lines.Where(l => l.Message.StartsWith("Loaded /", StringComparison.Ordinal) || l.Message.StartsWith("Loaded " + _dir, StringComparison.Ordinal)).Select(l => Path.GetFileName(l.Message)).ToArray();
            // Loading goes weapons, characters, levels, which differs from the order in which the
            // first run writes them.
            Assert.Equal(new[] { "WeaponData.data", "CharacterData.data", "LevelData.data" }, loads);
            // The text of a save must not reach the log in a normal run.
            Assert.DoesNotContain(lines, l => l.Message.StartsWith("{\"", StringComparison.Ordinal));
            // Both lists are sorted by path, so the files pair up; equal bytes show that the
            // second start changed nothing.
            Assert.Equal(files, SaveHost.Files(_dir).Select(f => File.ReadAllBytes(_dir + f)));

            var save = SaveSystem.Instance!;
            Assert.False(save._CharacterData.Characters[2].IsLock);
            Assert.Equal(150f, save._WeaponData.weapons[0].WeaponDetail.currentPower);
            Assert.False(save._LevelData.Regions[0].Levels[3].isLock);
        }
    }

    [Fact]
    public void A_weapon_file_shorter_than_the_catalogue_leaves_new_weapons_as_authored()
    {
        using (var first = Boot()) first.WaitForMenu();
        // Holds two weapons, while the checks below reach index 3. The first entry also lacks
        // isSelected and currentPower, so absent members must be tolerated.
        File.WriteAllBytes(_dir + WeaponFile, NrbfString.Encode(
            "{\"Weapon\":[ {\"Name\":\"Old Faithful\", \"isLock\":\"false\", \"isEquipped\":\"false\"}, " +
            "{\"Name\":\"Vanguard AR\", \"isLock\":\"false\", \"isSelected\":\"true\", \"isEquipped\":\"true\", \"currentPower\":\"250\"} ]}"));

        using (var second = Boot())
        {
            second.WaitForMenu();
            var w = SaveSystem.Instance!._WeaponData.weapons;
            Assert.Equal(("Old Faithful", false, false), (w[0].Name, w[0].IsLock, w[0].IsEquiped));
            Assert.Equal((false, true, 250f), (w[1].IsLock, w[1].IsEquiped, w[1].WeaponDetail.currentPower));
            // Indexes 2 and 3 lie beyond the file's two entries, so they keep the catalogue's own
            // values, such as a power of 300 for K9 Bullpup.
            Assert.Equal(("K9 Bullpup", true, false, 300f), (w[2].Name, w[2].IsLock, w[2].IsEquiped, w[2].WeaponDetail.currentPower));
            Assert.Equal(("Longreach", false, true), (w[3].Name, w[3].IsLock, w[3].IsEquiped));
        }
    }

    /// <summary>
    /// Crosses the three files with three common kinds of damage, then adds single cases for text
    /// that is wrapped correctly but cannot be used.
    /// </summary>
    public static TheoryData<string, string> Damage() => new()
    {
        { CharacterFile, "random" }, { CharacterFile, "truncated" }, { CharacterFile, "broken JSON" },
        { WeaponFile, "random" }, { WeaponFile, "truncated" }, { WeaponFile, "broken JSON" },
        { LevelFile, "random" }, { LevelFile, "truncated" }, { LevelFile, "broken JSON" },
        { CharacterFile, "emoji where a value belongs" }, { CharacterFile, "name with an escaped lone surrogate" },
        { WeaponFile, "no root member" }, { LevelFile, "empty text" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_at_start_up_is_kept_aside_and_the_main_menu_opens(string file, string damage)
    {
        using (var first = Boot()) first.WaitForMenu();
        // The first run's file serves both as material for the damage and as the expected result
        // of the rebuild.
        var good = File.ReadAllBytes(_dir + file);
        // "broken JSON" takes the default branch, which cuts the last seven characters off the
        // text and wraps it again, so the wrapper is valid and only the JSON is incomplete. The
        // random case is seeded with the path's length and so repeats from run to run.
        byte[] bad = damage switch
        {
            "random" => new Random(file.Length).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 500),
            "truncated" => good[..(good.Length / 2)],
            "emoji where a value belongs" => NrbfString.Encode("{\"Character\":[ {\"isLock\":😀} ]}"),
            "name with an escaped lone surrogate" => NrbfString.Encode(NrbfString.Decode(good).Replace("\"Name\":\"", "\"Name\":\"\\uD800")),
            "no root member" => NrbfString.Encode("{\"Other\":[ ]}"),
            "empty text" => NrbfString.Encode(""),
            _ => NrbfString.Encode(NrbfString.Decode(good)[..^7]),
        };
        File.WriteAllBytes(_dir + file, bad);

        using (var second = Boot())
        {
            var lines = second.Lines;
            second.WaitForMenu();
            Assert.Equal(bad, File.ReadAllBytes(_dir + file + ".corrupt"));
            // The rebuilt file must match the first run's byte for byte.
            Assert.Equal(good, File.ReadAllBytes(_dir + file));
            var log = File.ReadAllText(Path.Combine(_dir, "Player.log"));
            Assert.Contains($"[error] Save file {_dir + file} cannot be decoded", log);
            // One damaged file gives one error; the other two must load without any.
            Assert.Single(lines, l => l.Level == LogLevel.Error);
        }
    }

    [Fact]
    public void Damaged_preferences_and_non_files_at_start_up_keep_the_wallet_and_reach_the_main_menu()
    {
        using (var first = Boot()) first.WaitForMenu();
        var prefs = Path.Combine(_dir, "preferences.json");
        // SetupData stays valid, so the save files are loaded and not built anew. Sensitivity is
        // null and Money is a text where a number belongs.
        File.WriteAllText(prefs, "{\"int\":{\"SetupData\":1,\"FirstRun\":1},\"float\":{\"Sensitivity\":null,\"Money\":\"1234\"},\"text\":{}}");
        File.Delete(_dir + LevelFile);
        NotRegular.Make(_dir + LevelFile, "pipe");
        File.Delete(_dir + WeaponFile);
        NotRegular.Make(_dir + WeaponFile, "link to /dev/zero");
        // Stands for a save that was cut off half way; it must be gone once the menu is open.
        File.WriteAllText(_dir + "/SaveSystemData/CharacterData/.CharacterData.data.tmp", "half a save");

        using (var second = Boot())
        {
            var lines = second.Lines;
            second.WaitForMenu();
            // The amount is recovered from the text "1234", while the null Sensitivity falls back
            // to its first value.
            Assert.Equal(1234f, GlobalValue.Money);
            Assert.Equal(GlobalValue.FirstSensitivity, GlobalValue.Sensitivity);
            Assert.True(File.Exists(prefs + ".corrupt"));
            Assert.True(NotRegular.IsStill(_dir + LevelFile + ".corrupt", "pipe"));
            Assert.True(NotRegular.IsStill(_dir + WeaponFile + ".corrupt", "link to /dev/zero"));
            Assert.False(File.Exists(_dir + "/SaveSystemData/CharacterData/.CharacterData.data.tmp"));
            // One error each for the pipe and the link.
            Assert.Equal(2, lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("kept aside as")));
            Assert.Contains($"[error] Preferences in {prefs} are damaged", File.ReadAllText(Path.Combine(_dir, "Player.log")));
        }
    }

    // how the set-up flag is lost: of the wrong kind in the file, the file gone, the file too large to read.
    [Theory]
    [InlineData("damaged")]
    [InlineData("deleted")]
    [InlineData("too large")]
    public void A_lost_set_up_flag_loads_the_save_files_there_instead_of_building_them_afresh(string how)
    {
        using (var first = Boot())
        {
            first.WaitForMenu();
            var save = SaveSystem.Instance!;
            // One unlock in each of the three files, so a rebuild of any of them from defaults
            // would show.
            save._CharacterData.Characters[2].IsLock = false;
            save._WeaponData.weapons[1].IsLock = false;
            save._LevelData.Regions[0].Levels[3].isLock = false;
            save.SaveLevelData();
        }
        var prefs = Path.Combine(_dir, "preferences.json");
        // The first case turns the number 1 into the text "1", and the last makes the file one
        // byte larger than the store will read.
        if (how == "damaged") File.WriteAllText(prefs, Regex.Replace(File.ReadAllText(prefs), "\"SetupData\":\\s*1", "\"SetupData\": \"1\""));
        else if (how == "deleted") File.Delete(prefs);
        else File.WriteAllBytes(prefs, Engine.PreferenceFiles.Padded(PreferenceStore.MaxFileBytes + 1));

        using var second = Boot();
        var lines = second.Lines;
        second.WaitForMenu();
        var again = SaveSystem.Instance!;
        Assert.Equal((false, false, false), (again._CharacterData.Characters[2].IsLock, again._WeaponData.weapons[1].IsLock, again._LevelData.Regions[0].Levels[3].isLock));
        // The flag is set again, so the loss is mended during this run.
        Assert.Equal(1, GlobalValue.SetupData);
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("set-up"));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_save_files_still_reaches_the_main_menu()
    {
        File.WriteAllText(Path.Combine(_dir, "SaveSystemData"), "in the way");
        using (var game = Boot())
        {
            var lines = game.Lines;
            game.WaitForMenu();
            // Counted while the game is still running, so these are the three first-run saves and
            // not those of shutdown.
            Assert.Equal(3, lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("cannot be written")));
            // Set-up counts as done even though no file could be written, and the first character
            // is still unlocked in memory.
            Assert.Equal(1, GlobalValue.SetupData);
            Assert.False(SaveSystem.Instance!._CharacterData.Characters[0].IsLock);
        }
    }
}
