using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The ad network client. This machine has no ad network, so it serves house adverts drawn from the
/// game's own content. Loads answer on later frames, in real time so a paused battle does not hold
/// them up, and fail with a message while the network is not reachable.
/// </summary>
public sealed class AdNetwork : Behaviour
{
    /// <summary>Message of a load made while the network is not reachable.</summary>
    public const string NotReachableMessage = "Network is not reachable";

    /// <summary>Message of a load while the network has nothing to serve.</summary>
    public const string NoFillMessage = "No fill";

    /// <summary>The running client, or null before the first use.</summary>
    public static AdNetwork? Current;

    /// <summary>False makes every load fail with <see cref="NoFillMessage"/>, as a network with nothing to serve.</summary>
    public bool Filling = true;

    private int posters;

    /// <summary>The frequency cap both house networks apply to interstitials.</summary>
    public FrequencyCap Cap { get; } = new();

    /// <summary>The player clicked a house advert's call to action; it names what the advert shows.</summary>
    public event Action<AdvertTarget>? Followed;

    /// <summary>True once initialised.</summary>
    public bool IsInitialised { get; private set; }

    /// <summary>The running client, started on first use and kept across scene loads.</summary>
    public static AdNetwork Get()
    {
        if (Current.Exists()) return Current!;
        var go = new GameObject("AdNetwork");
        Scenes.KeepAcrossLoads(go);
        return go.AddComponent<AdNetwork>();
    }

    /// <summary>Initialises the client; <paramref name="done"/> runs on a later frame.</summary>
    public static void Initialise(Action? done)
    {
        var network = Get();
        network.IsInitialised = true;
        if (done is not null) network.After(0f, done);
    }

    /// <summary>True while the engine says the network can be reached.</summary>
    public static bool Reachable => App.Reachability != NetworkReachability.NotReachable;

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    /// <summary>Why a load would fail now, or null when it would be served.</summary>
    internal string? Refusal() => !Reachable ? NotReachableMessage : !Filling ? NoFillMessage : null;

    /// <summary>The next house advert to serve, turning through the game's levels and weapons.</summary>
    internal AdvertPoster NextPoster() => AdvertPosters.Pick(posters++);

    /// <summary>Tells the listeners that an advert's call to action was clicked.</summary>
    internal void Follow(AdvertTarget target) => Followed?.Invoke(target);

    /// <summary>Runs an action after some real seconds, on a later frame.</summary>
    internal void After(float seconds, Action action) => StartRoutine(Later(seconds, action));

    private static IEnumerator Later(float seconds, Action action)
    {
        if (seconds > 0f) yield return Wait.RealSeconds(seconds);
        else yield return null;
        action();
    }
}
