using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// What the full-screen adverts of an ad unit share: a load on request answered on a later frame,
/// one showing per load, and release.
/// </summary>
public abstract class FullScreenAdvert
{
    private readonly AdNetwork network;
    private AdvertPoster? loaded;
    private int asked;

    /// <summary>Creates the advert of a unit.</summary>
    protected FullScreenAdvert(string unitId)
    {
        UnitId = unitId;
        network = AdNetwork.Get();
    }

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>Loads asked for so far.</summary>
    public int Loads { get; private set; }

    /// <summary>The advert on the screen, or null.</summary>
    protected FullScreenAdvertView? Shown { get; private set; }

    /// <summary>True once released.</summary>
    protected bool Released { get; private set; }

    /// <summary>True while shown.</summary>
    public bool IsShowing => Shown.Exists();

    /// <summary>A load failed; the message says why.</summary>
    public event Action<string>? LoadFailed;

    /// <summary>The shown advert was closed.</summary>
    public event Action? Closed;

    /// <summary>Asks for an advert; the answer comes on a later frame. A newer request replaces an unanswered one.</summary>
    public void Load(AdLoadRequest request)
    {
        if (Released) return;
        Loads++;
        int ticket = ++asked;
        network.After(AdvertPace.LoadSeconds, () => Answer(ticket));
    }

    /// <summary>True while a loaded advert waits to be shown (and the frequency cap lets it through).</summary>
    public bool IsLoaded() => !Released && loaded is not null && !Capped(network.Cap);

    /// <summary>True while the frequency cap holds this kind of advert back.</summary>
    protected virtual bool Capped(FrequencyCap cap) => false;

    /// <summary>The network's frequency cap.</summary>
    protected FrequencyCap Cap => network.Cap;

    /// <summary>Releases the advert; a shown one is taken down.</summary>
    public void Destroy()
    {
        Released = true;
        loaded = null;
        if (Shown.Exists()) EngineObject.Destroy(Shown!.GameObject);
    }

    /// <summary>Puts the loaded advert on the screen and uses the load up.</summary>
    protected FullScreenAdvertView Open(string canvasName, bool video, bool rewarded)
    {
        var poster = loaded!;
        var view = AdvertCanvases.FullScreen(canvasName, poster, video, rewarded);
        loaded = null;
        Shown = view;
        view.Followed += () => network.Follow(poster.Target);
        view.Closed += _ =>
        {
            Shown = null;
            if (!Released) Closed?.Invoke();
        };
        return view;
    }

    /// <summary>Called when a load has been served.</summary>
    protected virtual void OnLoaded() { }

    private void Answer(int ticket)
    {
        if (Released || ticket != asked) return;
        if (network.Refusal() is { } why)
        {
            LoadFailed?.Invoke(why);
            return;
        }
        loaded = network.NextPoster();
        OnLoaded();
    }
}
