using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The fallback video network. It starts with its game identifier, keeps one house video ready
/// whenever the network can be reached, and plays it at any placement: a countdown, a skip button,
/// and a close button once watched. Its listeners hear ready, error, started and finished.
/// </summary>
public sealed class VideoNetwork : Behaviour
{
    /// <summary>The placement a ready query without a name asks about.</summary>
    public const string DefaultPlacement = "video";

    /// <summary>Name of the video's canvas while shown.</summary>
    public const string CanvasName = "VideoAdvert";

    /// <summary>The placement whose videos are worth a reward; the others end without one.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>The running network, or null before its start.</summary>
    public static VideoNetwork? Current;

    /// <summary>False stops new videos from getting ready, as a network with nothing to serve.</summary>
    public bool Filling = true;

    private readonly List<IVideoNetworkListener> listeners = new();
    private AdvertPoster? ready;
    private FullScreenAdvertView? shown;
    private bool errorTold;
    private Routine? filling;
    private int posters = 1;

    /// <summary>The game identifier it was started with.</summary>
    public string GameId { get; private set; } = "";

    /// <summary>True while a video plays.</summary>
    public bool IsShowing => shown.Exists();

    /// <summary>Starts the network once per run (kept across scene loads); later calls return the running one.</summary>
    public static VideoNetwork Start(string gameId)
    {
        if (Current.Exists()) return Current!;
        var go = new GameObject("VideoNetwork");
        Scenes.KeepAcrossLoads(go);
        var network = go.AddComponent<VideoNetwork>();
        network.GameId = gameId;
        network.Refill(AdvertPace.VideoFillSeconds);
        return network;
    }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Adds a listener (once).</summary>
    public void AddListener(IVideoNetworkListener listener)
    {
        if (!listeners.Contains(listener)) listeners.Add(listener);
    }

    /// <summary>Removes a listener.</summary>
    public void RemoveListener(IVideoNetworkListener listener) => listeners.Remove(listener);

    /// <summary>True when a video is ready at the default placement.</summary>
    public bool IsReady() => IsReady(DefaultPlacement);

    /// <summary>True when a video is ready at a placement.</summary>
    public bool IsReady(string placement) => ready is not null && !IsShowing && !string.IsNullOrEmpty(placement);

    /// <summary>
    /// Plays the ready video at a placement; without one, or with the frequency cap holding a video that
    /// is not rewarded back, the listeners hear an error and a failed end.
    /// </summary>
    public void Show(string placement)
    {
        bool rewarded = placement == RewardedPlacement;
        var cap = AdNetwork.Get().Cap;
        if (!IsReady(placement) || (!rewarded && cap.HoldsBackInterstitial()))
        {
            for (int i = 0; i < listeners.Count; i++) listeners[i].OnVideoError("No video ready at " + placement);
            for (int i = 0; i < listeners.Count; i++) listeners[i].OnVideoFinished(placement, VideoResult.Failed);
            return;
        }
        var poster = ready!;
        shown = AdvertCanvases.FullScreen(CanvasName, poster, video: true, rewarded: rewarded);
        ready = null;
        // Both house networks tell their clicks through the one client.
        shown.Followed += () => AdNetwork.Get().Follow(poster.Target);
        if (rewarded) shown.Closed += _ => cap.RewardedEnded();
        else cap.InterstitialShown();
        shown.Closed += watched => Ended(placement, watched ? VideoResult.Finished : VideoResult.Skipped);
        for (int i = 0; i < listeners.Count; i++) listeners[i].OnVideoStarted(placement);
    }

    private void Ended(string placement, VideoResult result)
    {
        shown = null;
        for (int i = 0; i < listeners.Count; i++) listeners[i].OnVideoFinished(placement, result);
        if (!IsDestroyed) Refill(AdvertPace.VideoFillSeconds);
    }

    private void Refill(float seconds)
    {
        StopRoutine(filling);
        filling = StartRoutine(Fill(seconds));
    }

    // Tries until a video is ready; an outage is told once, not at every try.
    private IEnumerator Fill(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        while (ready is null)
        {
            if (AdNetwork.Reachable && Filling)
            {
                ready = AdvertPosters.Pick(posters++);
                errorTold = false;
                for (int i = 0; i < listeners.Count; i++) listeners[i].OnVideoReady(DefaultPlacement);
                yield break;
            }
            if (!AdNetwork.Reachable && !errorTold)
            {
                errorTold = true;
                for (int i = 0; i < listeners.Count; i++) listeners[i].OnVideoError(AdNetwork.NotReachableMessage);
            }
            yield return Wait.RealSeconds(AdvertPace.VideoRetrySeconds);
        }
    }
}
