using Marrowfield.Engine.Core;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The house networks' frequency cap, in real seconds of this run: it remembers when the last
/// interstitial was shown and when the last rewarded video ended, and says whether an interstitial
/// may be shown now. A capped interstitial simply reads as not loaded.
/// </summary>
public sealed class FrequencyCap
{
    private double _lastInterstitial = double.NegativeInfinity;
    private double _lastRewarded = double.NegativeInfinity;

    /// <summary>The rules applied.</summary>
    public FrequencyCapRules Rules { get; set; } = FrequencyCapRules.Default;

    /// <summary>True once the player has won a level: a level after the first of region 0 is open.</summary>
    public Func<bool> HasWon { get; set; } = SomeLevelWon;

    private static double Now => Runtime.Current.Clock.RealNow;

    /// <summary>True while the rules hold interstitials back.</summary>
    public bool HoldsBackInterstitial()
    {
        var rules = Rules;
        double now = Now;
        if (now - _lastInterstitial < rules.InterstitialSeconds) return true;
        if (now - _lastRewarded < rules.AfterRewardedSeconds) return true;
        return !rules.BeforeFirstVictory && !HasWon();
    }

    /// <summary>An interstitial went up on the screen.</summary>
    public void InterstitialShown() => _lastInterstitial = Now;

    /// <summary>A rewarded video came down from the screen.</summary>
    public void RewardedEnded() => _lastRewarded = Now;

    private static bool SomeLevelWon()
    {
        var levels = SaveSystem.Instance?._LevelData?.Regions is { Length: > 0 } r ? r[0].Levels : null;
        if (levels is null) return false;
        for (int i = 1; i < levels.Length; i++)
            if (!levels[i].isLock) return true;
        return false;
    }
}
