using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// The pieces that show <see cref="CombatFeedback"/> on a HUD canvas: the hit marker round the
/// crosshair, the red screen edges, the wedge toward the last blow and the low-health notice.
/// The battle HUD and the kit arena's HUD both build one, so a fight feels the same in each.
/// </summary>
public sealed class FeedbackView
{
    /// <summary>The text of the low-health notice.</summary>
    public const string LowHealthText = "LOW HEALTH";
    private const float WedgeRadius = 150f;
    private const float EdgesAlphaWhenLow = 0.42f;
    // Below the crosshair but above the first battle's hint strip, which would hide it.
    private const float LowHealthBelowCentre = 125f;
    private const float BodyScale = 1f, HeadScale = 1.3f, KillScale = 1.6f, FlashGrowth = 0.2f;
    // With shake and flashes reduced: the share of the red edges kept, and the hit marker's strongest alpha.
    private const float CalmEdges = 0.35f, CalmMark = 0.8f;

    private HitMark _shownMark = HitMark.None;
    private ImageView[] _strokeEdges = Array.Empty<ImageView>();

    private FeedbackView(GameObject marker, IReadOnlyList<ImageView> strokes, ImageView edges, GameObject wedgeHolder, ImageView wedge, Label lowHealth)
    {
        Marker = marker;
        Strokes = strokes;
        Edges = edges;
        WedgeHolder = wedgeHolder;
        Wedge = wedge;
        LowHealth = lowHealth;
    }

    /// <summary>The X round the crosshair; hidden at rest.</summary>
    public GameObject Marker { get; }

    /// <summary>The marker's four strokes.</summary>
    public IReadOnlyList<ImageView> Strokes { get; }

    /// <summary>The red tint of the screen's edges; clear at rest.</summary>
    public ImageView Edges { get; }

    /// <summary>The wedge toward the last blow and its holder at the crosshair.</summary>
    public GameObject WedgeHolder { get; }
    public ImageView Wedge { get; }

    /// <summary>The low-health notice below the crosshair; hidden at rest.</summary>
    public Label LowHealth { get; }

    /// <summary>Builds the pieces on a HUD canvas, the edges under everything already there.</summary>
    public static FeedbackView Build(GameObject canvas)
    {
        var edges = BattleHudBuilder.Image("DamageFlash", canvas, HudStyle.Flash);
        edges.Sprite = HudTextures.Edges;
        edges.Rect.Stretch();
        edges.Transform.SetSiblingIndex(0);

        var marker = new GameObject("HitMarker", canvas.Transform);
        marker.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
        float d = HudStyle.HitMarkerReach * 0.7071f;
        var size = new Vector2(HudStyle.StrokeWidth + 0.5f, HudStyle.HitMarkerStroke);
        var strokes = new[]
        {
            BattleHudBuilder.Stroke("TopLeft", marker, new Vector2(-d, d), size, 45f),
            BattleHudBuilder.Stroke("TopRight", marker, new Vector2(d, d), size, -45f),
            BattleHudBuilder.Stroke("BottomLeft", marker, new Vector2(-d, -d), size, -45f),
            BattleHudBuilder.Stroke("BottomRight", marker, new Vector2(d, -d), size, 45f),
        };
        // The dark edges fade with the strokes, so a fading mark never lingers as a black cross.
        var strokeEdges = new List<ImageView>();
        foreach (var child in marker.Transform.Children)
            if (child.GameObject.Name.EndsWith("Edge", StringComparison.Ordinal) && child.GameObject.GetComponent<ImageView>() is { } e) strokeEdges.Add(e);
        marker.SetActive(false);

        var holder = new GameObject("HurtMarker", canvas.Transform);
        holder.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1, 1));
        var wedge = BattleHudBuilder.Image("Wedge", holder, HudStyle.HurtMarker);
        wedge.Sprite = HudTextures.Wedge;
        wedge.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, WedgeRadius), new Vector2(120, 44));
        holder.SetActive(false);

        var low = BattleHudBuilder.Text("LowHealth", canvas, LowHealthText, 30, TextAlign.Center);
        low.Color = HudStyle.LowHealth;
        low.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -LowHealthBelowCentre), new Vector2(420, 40));
        low.GameObject.SetActive(false);
        return new FeedbackView(marker, strokes, edges, holder, wedge, low) { _strokeEdges = strokeEdges.ToArray() };
    }

    /// <summary>Shows this frame's feedback; changes only what moved, so steady frames allocate nothing.</summary>
    public void Show(CombatFeedback feedback)
    {
        bool marked = feedback.Mark != HitMark.None;
        if (Marker.ActiveSelf != marked) Marker.SetActive(marked);
        if (marked)
        {
            var colour = feedback.Mark switch { HitMark.Kill => HudStyle.MarkKill, HitMark.Head => HudStyle.MarkHead, _ => HudStyle.MarkBody };
            float a = Math.Clamp(feedback.MarkStrength, 0f, Calm ? CalmMark : 1f);
            for (int i = 0; i < Strokes.Count; i++) Strokes[i].Color = colour.WithAlpha(colour.A * a);
            for (int i = 0; i < _strokeEdges.Length; i++) _strokeEdges[i].Color = HudStyle.StrokeOutline.WithAlpha(HudStyle.StrokeOutline.A * a);
            float scale = feedback.Mark switch { HitMark.Kill => KillScale, HitMark.Head => HeadScale, _ => BodyScale };
            if (feedback.Flashing && !Calm) scale += FlashGrowth;
            Marker.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
        _shownMark = feedback.Mark;

        float edges = MathF.Max(feedback.Hurt * HudStyle.FlashMaxAlpha, feedback.LowHealth * EdgesAlphaWhenLow);
        if (Calm) edges *= CalmEdges;
        Edges.Color = Edges.Color.WithAlpha(Math.Clamp(edges, 0f, 1f));

        bool wedge = feedback.HurtMarker > 0f;
        if (WedgeHolder.ActiveSelf != wedge) WedgeHolder.SetActive(wedge);
        if (wedge)
        {
            float rad = feedback.HurtAngle * Rotations.DegToRad;
            Wedge.Rect.Position = new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * WedgeRadius;
            Wedge.Transform.LocalEulerAngles = new Vector3(0, 0, -feedback.HurtAngle);
            Wedge.Color = HudStyle.HurtMarker.WithAlpha(feedback.HurtMarker);
        }

        bool low = feedback.LowHealth > 0f;
        if (LowHealth.GameObject.ActiveSelf != low) LowHealth.GameObject.SetActive(low);
        if (low) LowHealth.Color = HudStyle.LowHealth.WithAlpha(0.4f + 0.6f * feedback.LowHealth);
    }

    /// <summary>True while shake and flashes are reduced: soft red edges, a hit marker that neither grows nor flashes full.</summary>
    public bool Calm { get; set; } = GameSettings.ReduceMotion.Value == 1;

    /// <summary>The mark shown by the last call of <see cref="Show"/>.</summary>
    public HitMark ShownMark => _shownMark;
}
