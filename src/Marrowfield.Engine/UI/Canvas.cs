using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>How a canvas turns its units into pixels.</summary>
public enum CanvasScaling
{
    /// <summary>
    /// Units scale with the screen from the reference size (1280 by 720) by the smaller of the two
    /// ratios, so the whole reference area always fits and a wider or taller window adds room at the edges.
    /// </summary>
    ScaleWithScreen,
    /// <summary>One unit is one screen pixel.</summary>
    ConstantPixels,
}

/// <summary>A screen overlay that draws the rectangles below it; higher sort orders draw on top.</summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceSize = new(1280, 720);

    /// <summary>The least room, in canvas units, a screen-scaled canvas keeps by default however large the interface scale.</summary>
    public static readonly Vector2 SmallestBox = new(1024, 600);

    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (Runtime.HasCurrent) Runtime.Current.Registry.CanvasVersion++;
        }
    }

    public CanvasScaling Scaling { get; set; } = CanvasScaling.ScaleWithScreen;

    /// <summary>
    /// The least room, in canvas units, this canvas keeps however large the interface scale: a larger
    /// scale would push its layout off the screen. A layout that fills the whole reference size asks for that.
    /// </summary>
    public Vector2 Room { get; set; } = SmallestBox;

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Canvas units to pixels: the screen's fit times the interface scale, never so large the canvas has less than its <see cref="Room"/>.</summary>
    public float Scale
    {
        get
        {
            if (Scaling == CanvasScaling.ConstantPixels) return 1f;
            float fit = MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);
            float scale = Runtime.HasCurrent ? Runtime.Current.Registry.InterfaceScale : 1f;
            if (scale <= 1f) return fit * scale;
            float most = MathF.Min(Screen.Width / MathF.Max(1f, Room.X), Screen.Height / MathF.Max(1f, Room.Y));
            return MathF.Max(fit, MathF.Min(fit * scale, most));
        }
    }

    /// <summary>The whole canvas in its own units.</summary>
    public UiBox Box
    {
        get
        {
            float s = Scale;
            return new UiBox(0, 0, Screen.Width / s, Screen.Height / s);
        }
    }

    protected internal override void Awake()
    {
        if (GetComponent<UiRect>() is null) GameObject.AddComponent<UiRect>().Stretch();
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Registry.Canvases.Add(this);
        Runtime.Current.Registry.CanvasVersion++;
    }

    protected internal override void OnDisable()
    {
        Lists.RemoveFromEnd(Runtime.Current.Registry.Canvases, this);
        Runtime.Current.Registry.CanvasVersion++;
    }
}
