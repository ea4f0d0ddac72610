using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// A banner view of an ad unit: a strip or a medium rectangle at a screen position, over every screen.
/// It draws only once loaded and while shown, and catches the pointer only on its own frame.
/// </summary>
public sealed class BannerAdvert
{
    /// <summary>Name of a standard banner's canvas.</summary>
    public const string BannerCanvasName = "AdBanner";

    /// <summary>Name of a medium rectangle's canvas.</summary>
    public const string RectangleCanvasName = "AdRectangle";

    private readonly AdNetwork network;
    private readonly ImageView frame;
    private readonly GameObject canvas;
    private UiRect? poster;
    private int asked;
    private bool loaded;
    private bool shown = true;
    private bool destroyed;

    /// <summary>Creates the view of a unit at a size and a position; it shows its advert once loaded.</summary>
    public BannerAdvert(string unitId, AdViewSize size, AdViewPosition position)
    {
        UnitId = unitId;
        Size = size;
        network = AdNetwork.Get();
        frame = AdvertCanvases.View(size == AdViewSize.StandardBanner ? BannerCanvasName : RectangleCanvasName, size);
        canvas = frame.Transform.Parent!.GameObject;
        SetPosition(position);
    }

    /// <summary>The ad unit.</summary>
    public string UnitId { get; }

    /// <summary>The view's size.</summary>
    public AdViewSize Size { get; }

    /// <summary>Where the view sits.</summary>
    public AdViewPosition Position { get; private set; }

    /// <summary>Loads asked for so far.</summary>
    public int Loads { get; private set; }

    /// <summary>True while the view is on the screen: shown and loaded.</summary>
    public bool IsVisible => !destroyed && canvas.Exists() && canvas.ActiveSelf;

    /// <summary>An advert was loaded into the view.</summary>
    public event Action? Loaded;

    /// <summary>A load failed; the message says why.</summary>
    public event Action<string>? LoadFailed;

    /// <summary>Asks for an advert; the answer comes on a later frame.</summary>
    public void Load(AdLoadRequest request)
    {
        if (destroyed) return;
        Loads++;
        int ticket = ++asked;
        network.After(AdvertPace.LoadSeconds, () => Answer(ticket));
    }

    /// <summary>Puts the view on the screen (once something is loaded).</summary>
    public void Show()
    {
        shown = true;
        Refresh();
    }

    /// <summary>Takes the view off the screen.</summary>
    public void Hide()
    {
        shown = false;
        Refresh();
    }

    /// <summary>Moves the view.</summary>
    public void SetPosition(AdViewPosition position)
    {
        Position = position;
        if (destroyed) return;
        var box = frame.Rect.Size;
        frame.Rect.Place(Anchor(position), Vector2.Zero, box);
    }

    /// <summary>Releases the view and its canvas.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        EngineObject.Destroy(canvas);
    }

    /// <summary>The anchor (and pivot) of a position.</summary>
    public static Vector2 Anchor(AdViewPosition position) => position switch
    {
        AdViewPosition.Top => new(0.5f, 1),
        AdViewPosition.TopLeft => new(0, 1),
        AdViewPosition.TopRight => new(1, 1),
        AdViewPosition.Bottom => new(0.5f, 0),
        AdViewPosition.BottomLeft => new(0, 0),
        _ => new(1, 0),
    };

    private void Answer(int ticket)
    {
        if (destroyed || ticket != asked) return;
        if (network.Refusal() is { } why)
        {
            LoadFailed?.Invoke(why);
            return;
        }
        if (poster is not null) EngineObject.Destroy(poster.GameObject);
        var shape = Size == AdViewSize.StandardBanner ? PosterShape.Strip : PosterShape.Box;
        var shown = network.NextPoster();
        poster = PosterArt.Build(frame.Transform, shown, shape);
        PosterArt.ActionOf(poster).OnClick.AddListener(() => network.Follow(shown.Target));
        loaded = true;
        Refresh();
        Loaded?.Invoke();
    }

    private void Refresh()
    {
        if (destroyed || !canvas.Exists()) return;
        bool visible = shown && loaded;
        if (canvas.ActiveSelf != visible) canvas.SetActive(visible);
    }
}
