namespace Marrowfield.Game.Adverts;

/// <summary>The house adverts' timings, in real seconds.</summary>
public static class AdvertPace
{
    /// <summary>From a load request to its answer.</summary>
    public const float LoadSeconds = 0.5f;

    /// <summary>How long an interstitial stays before its close button appears.</summary>
    public const float InterstitialCloseSeconds = 2f;

    /// <summary>How long a rewarded or fallback video runs before it counts as watched.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>From the fallback network's start, or the end of a video, to its next video being ready.</summary>
    public const float VideoFillSeconds = 1f;

    /// <summary>How often the fallback network tries again while the network is not reachable.</summary>
    public const float VideoRetrySeconds = 5f;
}
