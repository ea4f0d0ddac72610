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

    /// <summary>True when no canvas sits above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Canvas units to pixels.</summary>
    public float Scale
    {
        get
        {
            if (Scaling == CanvasScaling.ConstantPixels) return 1f;
            return MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);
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
