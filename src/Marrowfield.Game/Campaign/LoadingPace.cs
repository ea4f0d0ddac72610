namespace Marrowfield.Game.Campaign;

/// <summary>How fast the loading screen's bar may fill and how long it stays once full.</summary>
public static class LoadingPace
{
    /// <summary>Real seconds the full bar stays up before the loading screen leaves.</summary>
    public const float HoldSeconds = 0.35f;

    /// <summary>Share of the bar the shown fill may gain per real second, so a quick load still reads as one.</summary>
    public const float FillPerSecond = 1.6f;
}
