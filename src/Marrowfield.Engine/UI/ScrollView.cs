using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>
/// A clipped window onto a larger content rectangle, scrolled by drag, wheel or a linked scroll bar.
/// Positions are 0..1: horizontal 0 shows the left end, vertical 1 shows the top.
/// </summary>
public sealed class ScrollView : Behaviour, IPointerDragHandler, IWheelHandler
{
    private Scrollbar? _bar;
    private Action<float>? _follow;

    /// <summary>The moving content; its children are the list.</summary>
    public UiRect? Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>A scroll bar kept in step with the position.</summary>
    public Scrollbar? Bar
    {
        get => _bar;
        set
        {
            // One listener on the current bar only: a bar set again, or replaced, is not followed twice.
            if (_bar is not null && _follow is not null) _bar.OnValueChanged.RemoveListener(_follow);
            _bar = value;
            _follow ??= v =>
            {
                if (Horizontal) HorizontalPosition = v; else VerticalPosition = v;
            };
            _bar?.OnValueChanged.AddListener(_follow);
        }
    }

    public UiRect Viewport => GetComponent<UiRect>()!;

    /// <summary>How far the content reaches beyond the view, in canvas units.</summary>
    public Vector2 Overflow
    {
        get
        {
            if (Content is null) return Vector2.Zero;
            var view = Viewport.Box;
            return Vector2.Max(Vector2.Zero, Content.Size - view.Size);
        }
    }

    public float HorizontalPosition
    {
        get => Overflow.X > 0 && Content is not null ? Math.Clamp(-Content.Position.X / Overflow.X, 0f, 1f) : 0f;
        set
        {
            if (Content is null) return;
            Content.Position = new Vector2(-Math.Clamp(value, 0f, 1f) * Overflow.X, Content.Position.Y);
            SyncBar();
        }
    }

    public float VerticalPosition
    {
        get => Overflow.Y > 0 && Content is not null ? 1f - Math.Clamp(Content.Position.Y / Overflow.Y, 0f, 1f) : 1f;
        set
        {
            if (Content is null) return;
            Content.Position = new Vector2(Content.Position.X, (1f - Math.Clamp(value, 0f, 1f)) * Overflow.Y);
            SyncBar();
        }
    }

    /// <summary>Anchors the content at the view's top left so positions read as above.</summary>
    protected internal override void Awake()
    {
        if (Content is null) return;
        Content.AnchorMin = Content.AnchorMax = new Vector2(0, 1);
        Content.Pivot = new Vector2(0, 1);
    }

    public void ScrollBy(Vector2 canvasUnits)
    {
        if (Content is null) return;
        var p = Content.Position;
        if (Horizontal) p.X = Math.Clamp(p.X + canvasUnits.X, -Overflow.X, 0f);
        if (Vertical) p.Y = Math.Clamp(p.Y + canvasUnits.Y, 0f, Overflow.Y);
        Content.Position = p;
        SyncBar();
    }

    public void OnPointerDrag(PointerEvent e) => ScrollBy(e.Delta / Viewport.CanvasScale);

    public void OnWheel(float notches) => ScrollBy(Vertical ? new Vector2(0, -notches * WheelStep) : new Vector2(notches * WheelStep, 0));

    /// <summary>Scrolls the least distance that brings a box (canvas units) inside the view.</summary>
    public void Reveal(UiBox item)
    {
        if (Content is null) return;
        var view = Viewport.Box;
        float dx = 0, dy = 0;
        if (Horizontal)
        {
            if (item.Width > view.Width || item.X < view.X) dx = view.X - item.X;
            else if (item.X + item.Width > view.X + view.Width) dx = view.X + view.Width - (item.X + item.Width);
        }
        if (Vertical)
        {
            // Content moves up (positive) to show what lies below.
            if (item.Height > view.Height || item.Y + item.Height > view.Y + view.Height) dy = view.Y + view.Height - (item.Y + item.Height);
            else if (item.Y < view.Y) dy = view.Y - item.Y;
        }
        if (dx != 0 || dy != 0) ScrollBy(new Vector2(dx, dy));
    }

    private void SyncBar()
    {
        if (_bar is null) return;
        _bar.SetValueWithoutNotify(Horizontal ? HorizontalPosition : VerticalPosition);
    }
}
