using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// Sits on the left-handed control layout: while it is shown, the HUD's side pieces (health,
/// ammunition, reload, pause) are mirrored to the other side of the screen.
/// </summary>
public sealed class HandedHud : Behaviour
{
    private bool _mirrored;

    /// <summary>The HUD whose pieces move.</summary>
    public BattleHud? Hud { get; set; }

    protected override void OnEnable() => Mirror(true);

    protected override void OnDisable() => Mirror(false);

    private void Mirror(bool mirrored)
    {
        if (Hud is null || mirrored == _mirrored) return;
        _mirrored = mirrored;
        Flip(Hud.HealthBar);
        Flip(Hud.Ammo.GameObject);
        Flip(Hud.ReloadBar);
        Flip(Hud.PauseButton.GameObject);
        Hud.Ammo.Align = mirrored ? TextAlign.BottomLeft : TextAlign.BottomRight;
    }

    private static void Flip(GameObject piece)
    {
        var r = piece.GetComponent<UiRect>();
        if (r is null) return;
        var min = r.AnchorMin;
        var max = r.AnchorMax;
        r.AnchorMin = new Vector2(1f - max.X, min.Y);
        r.AnchorMax = new Vector2(1f - min.X, max.Y);
        r.Pivot = new Vector2(1f - r.Pivot.X, r.Pivot.Y);
        r.Position = new Vector2(-r.Position.X, r.Position.Y);
    }
}
