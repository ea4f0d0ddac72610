/*
 * Checks that coins and experience stay between zero and the largest value their types hold. The
 * first two tests work on a Wallet alone. The other two boot the game on figures written to its
 * preferences, then compare what GlobalValue.Wallet reads with what a second store finds on disk.
 * TestGame runs the Stored callback before it creates the host, so the game meets those figures at
 * start-up.
 */
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Saves;

public class WalletTests
{
    // wallet, coins earned (NaN: spend 250 instead), experience earned, wallet after.
    [Theory]
    [InlineData(100f, 5, 50f, 2, 150f, 7)]
    [InlineData(2147483647f, int.MaxValue, 150f, 15, 2147483647f + 150f, int.MaxValue)]
    [InlineData(3.4e38f, 10, 3e38f, 1, float.MaxValue, 11)]
    [InlineData(float.MaxValue, 0, float.MaxValue, 0, float.MaxValue, 0)]
    [InlineData(100f, 3, -500f, -10, 0f, 0)]
    [InlineData(300f, 1, float.NaN, 0, 50f, 1)]
    [InlineData(100f, 1, float.NaN, 0, 0f, 1)]
    public void Sums_stay_within_zero_and_the_largest_figure_instead_of_wrapping(float money, int xp, float coins, int more, float money2, int xp2)
    {
        var wallet = new Wallet(money, xp);
        // NaN is only a marker here: the row 300 coins, NaN spends 250 and leaves 50, while 100
        // coins stop at 0. Earning a real NaN therefore needs the separate test below.
        var after = float.IsNaN(coins) ? wallet.Spend(250) : wallet.Earn(coins, more);
        Assert.Equal(new Wallet(money2, xp2), after);
    }

    [Fact]
    public void A_reward_that_is_not_a_number_pays_no_coins_but_its_experience()
    {
        Assert.Equal(new Wallet(100f, 9), new Wallet(100f, 4).Earn(float.NaN, 5));
    }

    // stored coins, stored experience, what they read as, how many figures the log mends.
    [Theory]
    [InlineData(120f, 7, 120f, 7, 0)]
    [InlineData(-5f, 3, 0f, 3, 1)]
    [InlineData(5f, -3, 5f, 0, 1)]
    [InlineData(-1e30f, int.MinValue, 0f, 0, 2)]
    [InlineData(float.MaxValue, int.MaxValue, float.MaxValue, int.MaxValue, 0)]
    public void Stored_figures_outside_the_range_read_clamped_and_the_log_says_so_once(float money, int xp, float readMoney, int readXP, int mended)
    {
        using var game = TestGame.Boot(new() { Stored = s => { s.SetFloat("Money", money); s.SetInt("XP", xp); } });
        // Reading three times shows that a mend is not repeated: a warning on each read would make
        // the count below too high.
        for (int i = 0; i < 3; i++) Assert.Equal(new Wallet(readMoney, readXP), GlobalValue.Wallet);
        Assert.Equal(mended, game.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith("The stored ", StringComparison.Ordinal)));
        // A store opened afresh on the same file proves the clamped figures were written back, not
        // just held in memory.
        var onDisk = new PreferenceStore(Path.Combine(game.Dir, "preferences.json"));
        Assert.Equal((readMoney, readXP), (onDisk.GetFloat("Money"), onDisk.GetInt("XP")));
    }

    [Fact]
    public void A_win_on_a_full_wallet_keeps_it_full_and_still_unlocks_the_next_level()
    {
        // XP 2,147,483,647 plus a win once wrapped round to -2,147,483,634.
        using var game = TestGame.Boot(new() { Stored = s => { s.SetFloat("Money", float.MaxValue); s.SetInt("XP", int.MaxValue); } });
        game.Play(0);
        game.WinToThePanel();
        Assert.Equal(new Wallet(float.MaxValue, int.MaxValue), GlobalValue.Wallet);
        Assert.False(game.Levels[1].isLock);
        var onDisk = new PreferenceStore(Path.Combine(game.Dir, "preferences.json"));
        Assert.Equal((float.MaxValue, int.MaxValue), (onDisk.GetFloat("Money"), onDisk.GetInt("XP")));
    }
}
