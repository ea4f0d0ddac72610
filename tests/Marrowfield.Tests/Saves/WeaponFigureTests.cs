/*
 * Checks how the weapon file is read when one figure of weapon 0 is damaged, missing or out of
 * range. FileWith builds such a file from the catalogue, and each test puts it in the data folder
 * before loading. The first test follows the mend through memory, disk, log and a second load. The
 * second blocks the copy aside and expects the damaged file to stay untouched. The last boots the
 * whole game on a damaged file and fights a level with the rifle.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;
using Marrowfield.Kit.Guns;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Saves;

public class WeaponFigureTests
{
    /// <summary>
    /// Starts with a slash, so it is appended to the data folder as plain text; Path.Combine would
    /// take it as rooted and drop the folder.
    /// </summary>
    private const string WeaponPath = "/SaveSystemData/WeaponData/WeaponData.data";

    /// <summary>The catalogue's weapons as the splash makes them, before any file is read over them.</summary>
    private static WeaponData Catalogue() => new() { weapons = WeaponCatalogue.Arsenal().Select(WeaponCatalogue.Record).ToArray() };

    /// <summary>
    /// The weapon file a fresh catalogue saves, with one member of weapon 0 (the AR-7 Marrow: power 100 of
    /// at most 250, damage 24, fire rate 10, clip 30, reload 2.2, critical 1.5) holding other text, or left out.
    /// </summary>
    private static byte[] FileWith(string key, string? text)
    {
        // Starts from what the game itself would write, so the chosen member is the only
        // difference from a sound file.
        var entries = (JsonArray)WeaponFile.Build(Catalogue())[WeaponFile.Root]!;
        var first = (JsonObject)entries[0];
        var changed = new JsonObject();
        // Members are copied in their old order. A null text adds nothing for the key, which
        // leaves the member out, whereas an empty text keeps it with an empty value.
        foreach (var (k, v) in first.Members)
            if (k != key) changed.Add(k, v);
            else if (text is not null) changed.Add(k, text);
        var all = new JsonArray().Add(changed);
        for (int i = 1; i < entries.Count; i++) all.Add(entries[i]);
        return NrbfString.Encode(JsonWriter.Write(new JsonObject().Add(WeaponFile.Root, all)));
    }

    // member, text in the file (null: left out), the value the rifle has after loading, whether it is a mend.
    [Theory]
    [InlineData("currentDamage", "NaN", 24f, true)]
    [InlineData("currentDamage", "-7", 24f, true)]
    [InlineData("currentDamage", "0", 24f, true)]
    [InlineData("currentDamage", "2", 24f, true)]
    [InlineData("currentDamage", null, 24f, true)]
    [InlineData("currentDamage", "24", 24f, false)]
    [InlineData("reloadTime", "1e30", 2.2f, true)]
    [InlineData("reloadTime", "2,2", 2.2f, true)]
    [InlineData("fireRate", "1e39", 10f, true)]
    [InlineData("fireRate", "Infinity", 10f, true)]
    [InlineData("clipSize", "", 30f, true)]
    [InlineData("critDamage", "many", 1.5f, true)]
    [InlineData("currentPower", "150", 150f, false)]
    [InlineData("currentPower", "250", 250f, false)]
    [InlineData("currentPower", "300", 250f, true)]
    [InlineData("currentPower", "50", 100f, true)]
    [InlineData("currentPower", "-0", 100f, true)]
    public void A_figure_the_catalogue_does_not_allow_reads_as_one_it_allows_and_the_file_is_kept_aside_and_mended(
        string key, string? text, float loaded, bool mended)
    {
        using var s = new SaveHost();
        var bad = FileWith(key, text);
        Directory.CreateDirectory(Path.GetDirectoryName(s.PathOf(WeaponPath))!);
        File.WriteAllBytes(s.PathOf(WeaponPath), bad);
        // The catalogue's records must be in place first, because loading reads the file over
        // them.
        s.Save._WeaponData = Catalogue();

        s.Save.LoadWeaponData();

        // Figures are compared as the text the save format writes. For currentPower, 300 comes
        // back as the maximum 250, 50 comes back as the catalogue's 100, and 150 lies between them
        // and stays.
        string used = SaveScalar.Write(loaded);
        var rifle = (JsonObject)((JsonArray)WeaponFile.Build(s.Save._WeaponData)[WeaponFile.Root]!)[0];
        Assert.Equal(used, SaveDocument.Scalar(rifle, key));
        string onDisk = NrbfString.Decode(File.ReadAllBytes(s.PathOf(WeaponPath)));
        // An allowed figure must leave no trace: no copy aside, the same bytes on disk and no line
        // above Info.
        if (!mended)
        {
            Assert.False(File.Exists(s.PathOf(WeaponPath + ".corrupt")));
            Assert.Equal(bad, File.ReadAllBytes(s.PathOf(WeaponPath)));
            Assert.DoesNotContain(s.Lines, l => l.Level != LogLevel.Info);
            return;
        }
        // The copy aside must hold the damaged bytes exactly as they were, while the file in use
        // already carries the mended figure.
        Assert.Equal(bad, File.ReadAllBytes(s.PathOf(WeaponPath + ".corrupt")));
        Assert.Contains($"\"{key}\":\"{used}\"", onDisk);
        // The log tells a missing member from an empty one: the first shows as no value, the
        // second as a pair of quotes.
        string shown = text is null ? "no value" : $"\"{text}\"";
        Assert.Single(s.Lines, l => l.Level == LogLevel.Warning
            && l.Message.StartsWith("Weapon 0 \"AR-7 Marrow\"", StringComparison.Ordinal) && l.Message.Contains($"{key} holds {shown}") && l.Message.EndsWith($"it reads as {used}.", StringComparison.Ordinal));
        Assert.Single(s.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("kept aside as " + s.PathOf(WeaponPath + ".corrupt")));

        // Mended once: the next start reads the file as it is and has nothing to say.
        s.Lines.Clear();
        s.Save._WeaponData = Catalogue();
        s.Save.LoadWeaponData();
        Assert.DoesNotContain(s.Lines, l => l.Level != LogLevel.Info);
        Assert.False(File.Exists(s.PathOf(WeaponPath + ".1.corrupt")));
    }

    [Fact]
    public void A_damaged_figure_that_cannot_be_kept_aside_is_mended_in_memory_and_the_file_left_whole()
    {
        var root = Directory.CreateTempSubdirectory("mf-state-").FullName;
        // Room for the temporary name beside the weapon file, none for the longer name aside.
        var dir = LongPath.Folder(root, LongPath.Limit - ".corrupt".Length - WeaponPath.Length);
        // WeaponPath has 42 characters and the suffix 8, so the folder is asked to be 50 short of
        // the limit. The weapon file then ends 8 below it, and the name aside uses up all that is
        // left.
        Directory.CreateDirectory(Path.GetDirectoryName(dir + WeaponPath)!);
        var bad = FileWith("currentDamage", "NaN");
        File.WriteAllBytes(dir + WeaponPath, bad);
        var lines = new List<(LogLevel Level, string Message)>();
        using (var host = new HeadlessHost(new EngineOptions { DataDir = dir, EchoLog = false }))
        {
            // Subscribed before the component is added, so lines logged while it is set up are
            // caught too.
            host.Services.Logger.Line += (level, message) => lines.Add((level, message));
            var save = new GameObject("SaveSystem").AddComponent<SaveSystem>();
            save._WeaponData = Catalogue();
            save.LoadWeaponData();
            Assert.Equal(24f, save._WeaponData.weapons[0].WeaponDetail.currentDamage);
            // An explicit save must not overwrite the damaged file either, since no copy of it
            // exists.
            save.SaveWeaponData();
        }
        // Compared after the host is disposed, so a write during shutdown would show as well.
        Assert.Equal(bad, File.ReadAllBytes(dir + WeaponPath));
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be kept aside"));
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_rifle_whose_damage_is_not_a_number_on_disk_fires_its_authored_damage_and_wins_level_one()
    {
        // The test makes the folder itself because the damaged file must be there before the boot.
        // TestGame leaves a folder it was given, so the finally block deletes it, after the game
        // declared inside the try has been disposed.
        var dir = TestGame.NewDir();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(dir + WeaponPath)!);
            File.WriteAllBytes(dir + WeaponPath, FileWith("currentDamage", "NaN"));
            using var game = TestGame.Boot(new() { Dir = dir, RecordAdverts = true, Seed = 5, Stored = p => p.SetInt("SetupData", 1) });
            game.Play(0);
            // Found by name, so the test does not depend on which slot holds the rifle.
            var gun = game.Game.SpawnedPlayer!.GetComponent<Inventory>()!.Slots.First(slot => slot.Name == "AR-7 Marrow");
            Assert.Equal(GunTuning.For(1).Damage, gun.Damage);
            game.Fly(new PerfectPilot());
            game.FightToTheEnd(240f);
            Assert.True(game.Game.isGameComplete, $"lost on wave {game.Game.CurrentWave + 1} with {game.Game.CurrentKilledZombie} kills");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
