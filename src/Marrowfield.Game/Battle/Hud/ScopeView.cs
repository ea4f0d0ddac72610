using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// The picture through a sniper's scope: a round view with a fine reticle and a dark surround that
/// fills the rest of the screen whatever its shape. The whole of it drifts with the scope's sway.
/// </summary>
public sealed class ScopeView
{
    /// <summary>Width of the round view, in canvas units of the 720-unit-high reference.</summary>
    public const float LensSize = 660f;
    private const float SurroundReach = 4000f;
    private const float ReticleThin = 1.5f, ReticleThick = 5f, ReticleGap = 18f, ThickFrom = 120f;
    private const int LensTexels = 256;
    private static readonly Color Dark = new(0.01f, 0.01f, 0.012f, 1f);
    private static readonly Color Line = new(0.02f, 0.02f, 0.02f, 0.95f);
    private static readonly Color Dot = Color.Hex("#E0413A");
    private static readonly Lazy<Sprite> LensSprite = new(() => new Sprite(PaintLens(), "Scope Lens"));

    private readonly UiRect _driftRect;

    private ScopeView(GameObject root, UiRect drift)
    {
        Root = root;
        _driftRect = drift;
    }

    /// <summary>The scope picture; hidden unless a sniper is aimed.</summary>
    public GameObject Root { get; }

    /// <summary>How far the view, its surround and the reticle stand off the middle (canvas units).</summary>
    public Vector2 Offset => _driftRect.Position;

    /// <summary>Builds the picture on a HUD canvas, hidden, under the pieces built after it.</summary>
    public static ScopeView Build(GameObject canvas)
    {
        var root = new GameObject("Scope", canvas.Transform);
        root.AddComponent<UiRect>().Stretch();
        var drift = new GameObject("Drift", root.Transform);
        var driftRect = drift.AddComponent<UiRect>();
        driftRect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(LensSize, LensSize));
        var lens = BattleHudBuilder.Image("Lens", drift, Color.White);
        lens.Sprite = LensSprite.Value;
        lens.Rect.Stretch();
        float half = LensSize * 0.5f, far = half + SurroundReach * 0.5f;
        Piece("SurroundLeft", drift, new Vector2(-far, 0), new Vector2(SurroundReach, LensSize + 2 * SurroundReach), Dark);
        Piece("SurroundRight", drift, new Vector2(far, 0), new Vector2(SurroundReach, LensSize + 2 * SurroundReach), Dark);
        Piece("SurroundTop", drift, new Vector2(0, far), new Vector2(LensSize, SurroundReach), Dark);
        Piece("SurroundBottom", drift, new Vector2(0, -far), new Vector2(LensSize, SurroundReach), Dark);
        // A duplex reticle: heavy posts from the rim that thin out toward the middle, a dot at the aim.
        float thinLength = ThickFrom - ReticleGap, thickLength = half - ThickFrom;
        foreach (int side in new[] { -1, 1 })
        {
            Piece(side < 0 ? "ThinLeft" : "ThinRight", drift, new Vector2(side * (ReticleGap + thinLength * 0.5f), 0), new Vector2(thinLength, ReticleThin), Line);
            Piece(side < 0 ? "ThinDown" : "ThinUp", drift, new Vector2(0, side * (ReticleGap + thinLength * 0.5f)), new Vector2(ReticleThin, thinLength), Line);
            Piece(side < 0 ? "PostLeft" : "PostRight", drift, new Vector2(side * (ThickFrom + thickLength * 0.5f), 0), new Vector2(thickLength, ReticleThick), Line);
            Piece(side < 0 ? "PostDown" : "PostUp", drift, new Vector2(0, side * (ThickFrom + thickLength * 0.5f)), new Vector2(ReticleThick, thickLength), Line);
        }
        var dot = Piece("Dot", drift, Vector2.Zero, new Vector2(4f, 4f), Dot);
        dot.CornerRadius = 2f;
        root.SetActive(false);
        return new ScopeView(root, driftRect);
    }

    /// <summary>Shows or hides the picture, drifted by <paramref name="offset"/> canvas units from the middle.</summary>
    public void Show(bool shown, Vector2 offset)
    {
        if (Root.ActiveSelf != shown) Root.SetActive(shown);
        if (shown && _driftRect.Position != offset) _driftRect.Position = offset;
    }

    private static ImageView Piece(string name, GameObject parent, Vector2 at, Vector2 size, Color colour)
    {
        var image = BattleHudBuilder.Image(name, parent, colour);
        image.Rect.Place(new Vector2(0.5f, 0.5f), at, size);
        return image;
    }

    // Clear inside the round view, dark outside it, with a soft dark rim and a faint shade toward the edge.
    private static Texture PaintLens()
    {
        var t = new Texture(LensTexels, LensTexels, "Scope Lens");
        for (int y = 0; y < LensTexels; y++)
            for (int x = 0; x < LensTexels; x++)
            {
                float u = (x + 0.5f) / LensTexels * 2f - 1f, v = (y + 0.5f) / LensTexels * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float shade = Math.Clamp((r - 0.78f) / 0.2f, 0f, 1f);
                float a = r >= 0.985f ? 1f : shade * shade * 0.85f;
                t.SetPixel(x, y, new Color(Dark.R, Dark.G, Dark.B, a));
            }
        t.Apply();
        return t;
    }
}
