namespace Marrowfield.Game.Adverts;

/// <summary>
/// A rewarded video of an ad unit: it counts down, can be skipped, and earns its reward when it runs
/// to its end.
/// </summary>
public sealed class RewardedAdvert : FullScreenAdvert
{
    /// <summary>Name of its canvas while shown.</summary>
    public const string CanvasName = "RewardedAdvert";

    /// <summary>Message of a show without a loaded advert.</summary>
    public const string NotLoadedMessage = "No advert loaded";

    /// <summary>Creates the advert of a unit.</summary>
    public RewardedAdvert(string unitId) : base(unitId) { }

    /// <summary>An advert was loaded.</summary>
    public event Action? Loaded;

    /// <summary>The advert is opening.</summary>
    public event Action? Opening;

    /// <summary>A show failed; the message says why.</summary>
    public event Action<string>? ShowFailed;

    /// <summary>The player watched the video to its end.</summary>
    public event Action? RewardEarned;

    /// <summary>Shows the loaded advert; without one the show fails.</summary>
    public void Show()
    {
        if (!IsLoaded() || IsShowing)
        {
            ShowFailed?.Invoke(NotLoadedMessage);
            return;
        }
        Opening?.Invoke();
        var view = Open(CanvasName, video: true, rewarded: true);
        view.Closed += _ => Cap.RewardedEnded();
        view.Watched += () =>
        {
            if (!Released) RewardEarned?.Invoke();
        };
    }

    protected override void OnLoaded() => Loaded?.Invoke();
}
