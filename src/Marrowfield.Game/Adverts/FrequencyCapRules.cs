namespace Marrowfield.Game.Adverts;

/// <summary>
/// How often the house networks let an interstitial through: at most one every
/// <see cref="InterstitialSeconds"/>, none for <see cref="AfterRewardedSeconds"/> after a rewarded
/// video, and none before the player's first victory unless <see cref="BeforeFirstVictory"/>.
/// Rewarded videos are asked for by the player and never held back.
/// </summary>
public sealed record FrequencyCapRules(float InterstitialSeconds, float AfterRewardedSeconds, bool BeforeFirstVictory)
{
    /// <summary>One interstitial in three minutes, none in the minute after a rewarded video, none before a first win.</summary>
    public static readonly FrequencyCapRules Default = new(180f, 60f, false);

    /// <summary>Nothing held back.</summary>
    public static readonly FrequencyCapRules None = new(0f, 0f, true);
}
