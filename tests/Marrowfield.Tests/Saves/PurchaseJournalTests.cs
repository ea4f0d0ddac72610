/*
 * Checks how a start of the game settles a purchase journal left in its folder. The constructor
 * runs the game once and keeps two versions of the weapon file: the one on disk and the one the
 * purchase would write. A test then arranges the weapon file, the journal and the stored coins as
 * a stop would leave them, and boots again on the same folder. Results are read from the weapon's
 * lock, the wallet, the log and the files left behind.
 */
using System.Text;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Tests.Saves;

/// <summary>The journal a stopped purchase leaves, as the next start finds it: completed, dropped, or kept aside when damaged.</summary>
public sealed class PurchaseJournalTests : IDisposable
{
    /// <summary>
    /// Begins with a slash and is therefore joined to the folder by plain concatenation;
    /// Path.Combine would take it as rooted and drop the folder.
    /// </summary>
    private const string WeaponPath = "/SaveSystemData/WeaponData/WeaponData.data";
    private const int Vanguard = 1;
    /// <summary>
    /// The purchase costs 900 coins: 5000 before, 4100 after.
    /// </summary>
    private static readonly Wallet Before = new(5000f, 0), After = new(4100f, 0);

    private readonly string _dir = TestGame.NewDir();
    private readonly byte[] _old, _bought;

    /// <summary>A folder after a first run, with the weapon file as it is and as buying the Vanguard AR would write it.</summary>
    public PurchaseJournalTests()
    {
        // xUnit makes a new instance for each test case, so this first run happens again for every
        // row of the theories.
        using (var game = TestGame.Boot(new() { Dir = _dir }))
        {
            var weapons = game.Save._WeaponData;
            // Unlocked only long enough to encode the bought version, then locked again so the
            // running game still holds the weapon as unsold.
            weapons.weapons[Vanguard].IsLock = false;
            _bought = NrbfString.Encode(JsonWriter.Write(WeaponFile.Build(weapons)));
            weapons.weapons[Vanguard].IsLock = true;
        }
        // Read once the game is disposed, so these are the bytes it finally left.
        _old = File.ReadAllBytes(_dir + WeaponPath);
    }

    public void Dispose()
    {
        // A folder that cannot be removed must not fail a test that has passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string JournalPath => _dir + PurchaseJournal.RelativePath;

    /// <summary>
    /// Carries the hash of the bought bytes, by which a start can tell whether the weapon file was
    /// written.
    /// </summary>
    private PurchaseJournal Journal() => new("the weapon Vanguard AR", WeaponPath, PurchaseJournal.HashOf(_bought), Before, After);

    private TestGame Restart(float money) => TestGame.Boot(new() { Dir = _dir, Stored = s => s.SetFloat("Money", money) });

    // the weapon file the stop left, the coins it left, then whether the weapon is owned, the coins, and the outcome logged.
    [Theory]
    [InlineData("written", 5000f, true, 4100f, "completed")]
    [InlineData("as it was", 5000f, false, 5000f, "dropped: its file was never written")]
    [InlineData("missing", 5000f, false, 5000f, "dropped: its file was never written")]
    [InlineData("written", 4100f, true, 4100f, "dropped: its file was written and the wallet no longer stands")]
    public void The_next_start_completes_a_purchase_whose_file_was_written_and_drops_every_other(string file, float money, bool owned, float coins, string outcome)
    {
        // The case "as it was" needs no step, because the first run's file is already there.
        if (file == "written") File.WriteAllBytes(_dir + WeaponPath, _bought);
        else if (file == "missing") File.Delete(_dir + WeaponPath);
        File.WriteAllBytes(JournalPath, Journal().Encode());

        using (var game = Restart(money))
        {
            // With the file written and 5000 coins, the start pays the rest and leaves 4100. With
            // 4100 already stored the wallet no longer matches the one before the purchase, so
            // nothing is charged twice.
            Assert.Equal((owned, coins), (!game.Save._WeaponData.weapons[Vanguard].IsLock, GlobalValue.Money));
            var said = Assert.Single(game.Lines, l => l.Message.Contains("left unfinished"));
            Assert.Contains($"(the weapon Vanguard AR) is {outcome}", said.Message);
            Assert.False(File.Exists(JournalPath));
            Assert.Empty(Directory.GetFiles(_dir + "/SaveSystemData", "*.corrupt"));
        }
        // Settled for good: the start after it finds nothing to settle.
        using var again = TestGame.Boot(new() { Dir = _dir });
        // This boot stores no coins beforehand, so the amount read is what the previous run saved.
        Assert.Equal((owned, coins), (!again.Save._WeaponData.weapons[Vanguard].IsLock, GlobalValue.Money));
        Assert.DoesNotContain(again.Lines, l => l.Message.Contains("left unfinished"));
    }

    /// <summary>
    /// The last three names are kinds that NotRegular.Make knows and reach it through the default
    /// case of the switch.
    /// </summary>
    public static TheoryData<string> Damage() => new(
        "random bytes", "cut short", "a file outside the folder", "a file that is no save file", "a hash that is none",
        "coins below zero", "too large", "pipe", "directory", "link to /dev/zero");

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_hostile_journal_is_kept_aside_and_its_purchase_dropped(string damage)
    {
        // Most cases start from the text of a valid journal and spoil one thing in it, so the
        // refusal can be traced to that one thing.
        string text = Encoding.UTF8.GetString(Journal().Encode());
        File.WriteAllText(_dir + "/outside.data", "not the game's");
        switch (damage)
        {
            // The fixed seed gives the same 200 bytes on each run.
            case "random bytes": File.WriteAllBytes(JournalPath, new Random(5).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 200)); break;
            case "cut short": File.WriteAllText(JournalPath, text[..(text.Length / 2)]); break;
            // Climbs out of the data folder and back in by its name, so the path leads to a file
            // that does exist.
            case "a file outside the folder": File.WriteAllText(JournalPath, text.Replace(WeaponPath, "/../" + Path.GetFileName(_dir) + "/outside.data")); break;
            // Starts like a weapon save path but resolves to outside.data, without ever leaving
            // the data folder.
            case "a file that is no save file": File.WriteAllText(JournalPath, text.Replace(WeaponPath, "/SaveSystemData/WeaponData/../../outside.data")); break;
            case "a hash that is none": File.WriteAllText(JournalPath, text.Replace(PurchaseJournal.HashOf(_bought), new string('z', 64))); break;
            case "coins below zero": File.WriteAllText(JournalPath, text.Replace("\"MoneyAfter\":\"4100\"", "\"MoneyAfter\":\"-4100\"")); break;
            // Trailing spaces leave the JSON valid, so size is the only fault: the limit is passed
            // by the length of the text.
            case "too large": File.WriteAllText(JournalPath, text + new string(' ', (int)PurchaseJournal.MaxBytes)); break;
            default: NotRegular.Make(JournalPath, damage); break;
        }

        using var game = Restart(Before.Money);
        Assert.Equal((false, Before.Money), (!game.Save._WeaponData.weapons[Vanguard].IsLock, GlobalValue.Money));
        Assert.Single(game.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("kept aside as " + JournalPath + DamagedFile.Suffix) && l.Message.Contains("dropped"));
        // File.Exists is false for a directory, so both checks are needed to show that the name is
        // free.
        Assert.False(File.Exists(JournalPath) || Directory.Exists(JournalPath));
        // A pipe or link must still be one under its new name, which shows it was moved rather
        // than read and copied.
        if (NotRegular.Kinds.Contains(damage)) Assert.True(NotRegular.IsStill(JournalPath + DamagedFile.Suffix, damage));
        Assert.Equal("not the game's", File.ReadAllText(_dir + "/outside.data"));
        Assert.Equal(_old, File.ReadAllBytes(_dir + WeaponPath));
    }
}
