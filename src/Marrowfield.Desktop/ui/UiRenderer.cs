using System.Numerics;
using Marrowfield.Desktop.Rendering;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Raylib_cs;
using EngineColor = Marrowfield.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;
using Transform = Marrowfield.Engine.Core.Transform;

namespace Marrowfield.Desktop.Ui;

/// <summary>
/// Draws what the walk of the canvases shows (the same walk the pointer's hit test follows): image views,
/// then labels, with every object's z rotation and scale about its pivot, and scroll views clipping what
/// lies inside them.
/// </summary>
public sealed class UiRenderer : IDisposable, IUiVisitor
{
    /// <summary>Shadow offset of text, in pixels per 24 pixels of text.</summary>
    private const float ShadowOffset = 1.6f;
    private const float ShadowAlpha = 0.55f;
    /// <summary>Width of the focus ring and its gap outside the focused element, in canvas units.</summary>
    private const float RingWidth = 3f, RingGap = 5f;
    /// <summary>The soft halo just outside the ring, which tells it apart from the accent frames of chosen items.</summary>
    private const float HaloWidth = 7f, HaloAlpha = 0.3f;

    private readonly GpuTextureCache _textures;
    private readonly FontCache _fonts = new();
    private readonly Dictionary<Label, TextLayout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> _goneLabels = new();
    private readonly Texture2D _white;
    private int _screenHeight;
    private GameObject? _ringTarget;
    private Rectangle _ringBox;
    private float _ringScale;
    private EngineColor _ringColor;
    private long _frame;

    public UiRenderer(GpuTextureCache textures)
    {
        _textures = textures;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>Draws the canvases over whatever is on the current target.</summary>
    public void Draw(Runtime runtime, long frame)
    {
        _frame = frame;
        _screenHeight = runtime.Screen.Height;
        _ringTarget = runtime.Navigator.RingTarget;
        _ringColor = runtime.Navigator.RingColor;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        UiWalk.Run(runtime.Registry, this);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Forgets the layouts of destroyed labels.</summary>
    public void Sweep()
    {
        foreach (var label in _layouts.Keys) if (label.IsDestroyed) _goneLabels.Add(label);
        foreach (var label in _goneLabels) _layouts.Remove(label);
        _goneLabels.Clear();
    }

    void IUiVisitor.Enter(Transform t, UiBox box, float scale, bool root)
    {
        var px = ToPixels(box, scale);
        if (!root) PushPlacement(t, px, t.GameObject.GetComponent<UiRect>());
        if (t.GameObject == _ringTarget) (_ringBox, _ringScale) = (px, scale);
        var comps = t.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ImageView image) DrawImage(image, px, scale);
            else if (comps[i] is Label label) DrawLabel(label, box, px, scale);
        }
    }

    bool IUiVisitor.Clip(UiBox clip, float scale)
    {
        Scissor(ToPixels(clip, scale));
        return true;
    }

    void IUiVisitor.Unclip(UiBox? outer, float scale)
    {
        if (outer is { } box) Scissor(ToPixels(box, scale));
        else Raylib.EndScissorMode();
    }

    void IUiVisitor.Leave(Transform t, bool root)
    {
        // After the element's children, so the ring lies over it and inside the lists that clip it.
        if (t.GameObject == _ringTarget) DrawRing(t.GameObject, _ringBox, _ringScale);
        if (!root && Turned(t)) Rlgl.PopMatrix();
    }

    /// <summary>Canvas units (origin bottom left) to window pixels (origin top left).</summary>
    private Rectangle ToPixels(UiBox box, float scale) =>
        new(box.X * scale, _screenHeight - (box.Y + box.Height) * scale, box.Width * scale, box.Height * scale);

    /// <summary>Whether the object is not upright at scale 1, so its drawing is turned and scaled.</summary>
    private static bool Turned(Transform t)
    {
        var s = t.LocalScale;
        return t.LocalRotation != Quaternion.Identity || s.X != 1f || s.Y != 1f;
    }

    /// <summary>Turns and scales about the pivot when the object is not upright at scale 1.</summary>
    private static void PushPlacement(Transform t, Rectangle px, UiRect? rect)
    {
        if (!Turned(t)) return;
        var rotation = t.LocalRotation;
        var s = t.LocalScale;
        var pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        float x = px.X + px.Width * pivot.X;
        float y = px.Y + px.Height * (1f - pivot.Y);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0);
        // Counter-clockwise on a y-up screen is clockwise in window pixels.
        Rlgl.Rotatef(-Rotations.ToEuler(rotation).Z, 0, 0, 1);
        Rlgl.Scalef(s.X, s.Y, 1);
        Rlgl.Translatef(-x, -y, 0);
    }

    private void DrawImage(ImageView image, Rectangle px, float scale)
    {
        var color = ToColor(image.DrawColor);
        var sprite = image.Sprite;
        var texture = sprite is null ? _white : _textures.Get(sprite.Texture, _frame);
        var uv = UiShapes.UvBox.Full;
        if (sprite is not null)
        {
            var (min, max) = sprite.UvRect;
            // Engine rows run bottom up, so the top edge takes the larger v.
            uv = new UiShapes.UvBox(min.X, max.Y, max.X, min.Y);
            if (image.PreserveAspect) px = Fit(px, sprite.Width / (float)Math.Max(1, sprite.Height));
        }
        var filled = Filled(px, ref uv, image.Fill, image.FillAmount);
        float radius = image.CornerRadius * scale;
        // An invisible layer (a flash at rest over the whole screen) would still cost a blended pass over its pixels.
        if (color.A > 0) UiShapes.Fill(filled, radius, texture, uv, color);
        if (image.OutlineWidth > 0) UiShapes.Outline(px, radius, image.OutlineWidth * scale, ToColor(image.OutlineColor * image.Tint));
    }

    private void DrawRing(GameObject go, Rectangle px, float scale)
    {
        float corner = (go.GetComponent<ImageView>()?.CornerRadius ?? 0f) * scale;
        float halo = (RingGap + HaloWidth) * scale;
        UiShapes.Outline(Grown(px, halo), corner + halo, HaloWidth * scale, ToColor(_ringColor.WithAlpha(_ringColor.A * HaloAlpha)));
        float gap = RingGap * scale;
        UiShapes.Outline(Grown(px, gap), corner + gap, RingWidth * scale, ToColor(_ringColor));
    }

    private static Rectangle Grown(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private static Rectangle Fit(Rectangle px, float aspect)
    {
        if (aspect <= 0 || px.Height <= 0) return px;
        float boxAspect = px.Width / px.Height;
        if (boxAspect > aspect)
        {
            float w = px.Height * aspect;
            return new Rectangle(px.X + (px.Width - w) * 0.5f, px.Y, w, px.Height);
        }
        float h = px.Width / aspect;
        return new Rectangle(px.X, px.Y + (px.Height - h) * 0.5f, px.Width, h);
    }

    /// <summary>The shown part of a partly filled image, with its texture coordinates cut to match.</summary>
    private static Rectangle Filled(Rectangle px, ref UiShapes.UvBox uv, FillDirection fill, float amount)
    {
        if (fill == FillDirection.None) return px;
        float a = Math.Clamp(amount, 0f, 1f);
        float du = uv.U1 - uv.U0, dv = uv.V1 - uv.V0;
        switch (fill)
        {
            case FillDirection.LeftToRight:
                uv = uv with { U1 = uv.U0 + du * a };
                return new Rectangle(px.X, px.Y, px.Width * a, px.Height);
            case FillDirection.RightToLeft:
                uv = uv with { U0 = uv.U1 - du * a };
                return new Rectangle(px.X + px.Width * (1 - a), px.Y, px.Width * a, px.Height);
            case FillDirection.BottomToTop:
                uv = uv with { V0 = uv.V1 - dv * a };
                return new Rectangle(px.X, px.Y + px.Height * (1 - a), px.Width, px.Height * a);
            default:
                uv = uv with { V1 = uv.V0 + dv * a };
                return new Rectangle(px.X, px.Y, px.Width, px.Height * a);
        }
    }

    private unsafe void DrawLabel(Label label, UiBox box, Rectangle px, float scale)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var color = ToColor(label.DrawColor);
        if (color.A == 0) return;
        if (!_layouts.TryGetValue(label, out var layout)) _layouts.Add(label, layout = new TextLayout());
        layout.Update(label, box.Width, box.Height, scale, _fonts);
        var face = layout.Face!;
        float size = layout.Size * scale;
        float spacing = face.Spacing(size);
        float pitch = size * TextLayout.LineHeight;
        float blockHeight = layout.BlockHeight * scale;
        int row = (int)label.Align / 3, col = (int)label.Align % 3;
        float top = row switch { 0 => px.Y, 1 => px.Y + (px.Height - blockHeight) * 0.5f, _ => px.Y + px.Height - blockHeight };
        var shadow = label.Shadow ? new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * ShadowAlpha)) : default;
        float offset = MathF.Max(1f, ShadowOffset * size / 24f);
        fixed (int* codepoints = layout.Codepoints)
        {
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                var line = layout.Lines[i];
                if (line.Length == 0) continue;
                float width = line.Width * scale;
                float x = col switch { 0 => px.X, 1 => px.X + (px.Width - width) * 0.5f, _ => px.X + px.Width - width };
                var at = new Vector2(MathF.Round(x), MathF.Round(top + i * pitch));
                if (label.Shadow) Raylib.DrawTextCodepoints(face.Font, codepoints + line.Start, line.Length, at + new Vector2(offset, offset), size, spacing, shadow);
                Raylib.DrawTextCodepoints(face.Font, codepoints + line.Start, line.Length, at, size, spacing, color);
            }
        }
    }

    private static void Scissor(Rectangle r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    private static RlColor ToColor(EngineColor c)
    {
        var b = c.ToColor32();
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose() => _fonts.Dispose();
}
