using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// The battle HUD's pieces, held on the HUD canvas so the kit and the game can drive them.
/// The show methods skip work when nothing changed, so calling them every frame allocates nothing.
/// </summary>
public sealed class BattleHud : Component
{
    private static readonly CountTexts AmmoTexts = new((inClip, clipSize) => $"{inClip} / {clipSize}");
    private int _shownClip = -1, _shownClipSize = -1;

    /// <summary>The HUD's canvas.</summary>
    public Canvas Canvas { get; internal set; } = null!;

    /// <summary>The crosshair in the centre of the screen.</summary>
    public GameObject Crosshair { get; internal set; } = null!;

    /// <summary>How far the crosshair's strokes stand from its middle (canvas units): wider for a gun's wider cone.</summary>
    public float CrosshairOpening { get; private set; } = HudStyle.CrosshairGap;

    /// <summary>Moves the crosshair's strokes <paramref name="gap"/> out from its middle (the dot stays).</summary>
    public void OpenCrosshair(float gap)
    {
        if (!float.IsFinite(gap) || MathF.Abs(gap - CrosshairOpening) < 0.25f) return;
        CrosshairOpening = gap;
        float reach = gap + HudStyle.CrosshairStroke * 0.5f;
        var strokes = Crosshair.Transform.Children;
        for (int i = 0; i < strokes.Count; i++)
        {
            var t = strokes[i];
            var name = t.GameObject.Name;
            var at = name.StartsWith("Top", StringComparison.Ordinal) ? new System.Numerics.Vector2(0, reach)
                : name.StartsWith("Bottom", StringComparison.Ordinal) ? new System.Numerics.Vector2(0, -reach)
                : name.StartsWith("Left", StringComparison.Ordinal) ? new System.Numerics.Vector2(-reach, 0)
                : name.StartsWith("Right", StringComparison.Ordinal) ? new System.Numerics.Vector2(reach, 0)
                : (System.Numerics.Vector2?)null;
            if (at is { } place && t.GameObject.GetComponent<UiRect>() is { } rect) rect.Position = place;
        }
    }

    /// <summary>The picture through a sniper's scope; hidden unless a sniper is aimed.</summary>
    public ScopeView Scope { get; internal set; } = null!;

    /// <summary>The mark by the crosshair when the trigger is pulled before the bolt or pump is home; hidden at rest.</summary>
    public Label NotReady { get; internal set; } = null!;

    /// <summary>The X round the crosshair shown briefly on a hit; hidden at rest.</summary>
    public GameObject HitMarker { get; internal set; } = null!;

    /// <summary>The four strokes of the hit marker, to colour a kill differently from a hit.</summary>
    public IReadOnlyList<ImageView> HitMarkerStrokes { get; internal set; } = Array.Empty<ImageView>();

    /// <summary>The ammunition readout, "24 / 30".</summary>
    public Label Ammo { get; internal set; } = null!;

    /// <summary>The reload bar; hidden unless a reload is under way.</summary>
    public GameObject ReloadBar { get; internal set; } = null!;

    /// <summary>The reload bar's fill (left to right).</summary>
    public ImageView ReloadFill { get; internal set; } = null!;

    /// <summary>The player's health bar (frame and fill); a health bar component may be added on it.</summary>
    public GameObject HealthBar { get; internal set; } = null!;

    /// <summary>The health in points above the bar, "137 / 200".</summary>
    public Label HealthNumber { get; internal set; } = null!;

    /// <summary>The health bar's fill (left to right).</summary>
    public ImageView HealthFill { get; internal set; } = null!;

    /// <summary>The fight's feedback pieces: hit marker, red edges, the wedge toward a blow, the low-health notice.</summary>
    public FeedbackView Feedback { get; internal set; } = null!;

    /// <summary>The red tint of the screen's edges when hurt; fully transparent at rest.</summary>
    public ImageView DamageFlash { get; internal set; } = null!;

    /// <summary>The wave banner at the top centre; hidden at rest.</summary>
    public Label WaveBanner { get; internal set; } = null!;

    /// <summary>The kill counter at the top centre.</summary>
    public Label KillCounter { get; internal set; } = null!;

    /// <summary>The pause button at the top right; its click listeners are the game's.</summary>
    public Button PauseButton { get; internal set; } = null!;

    /// <summary>Shows the rounds in the clip and the clip's size.</summary>
    public void ShowAmmo(int inClip, int clipSize)
    {
        if (inClip == _shownClip && clipSize == _shownClipSize) return;
        _shownClip = inClip;
        _shownClipSize = clipSize;
        Ammo.Text = AmmoTexts.Of(inClip, clipSize);
    }

    /// <summary>Makes the ammunition texts of a clip size before the first shot shows them.</summary>
    public static void PrepareAmmo(int clipSize) => AmmoTexts.Prepare(clipSize);

    /// <summary>Shows reload progress 0..1, or hides the bar when <paramref name="progress"/> is negative.</summary>
    public void ShowReload(float progress)
    {
        bool show = progress >= 0f;
        if (ReloadBar.ActiveSelf != show) ReloadBar.SetActive(show);
        if (show) ReloadFill.FillAmount = Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>Sets how strongly the red edges show, 0..1.</summary>
    public void ShowFlash(float alpha) => DamageFlash.Color = DamageFlash.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f) * HudStyle.FlashMaxAlpha);
}
