using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle.Hud;

namespace Marrowfield.Game.Battle;

/// <summary>The short line above the ammunition readout that says what was just picked up.</summary>
public sealed class PickupCue : Behaviour
{
    /// <summary>The cue of an ammunition pickup.</summary>
    public const string AmmoText = "+ AMMO";
    /// <summary>The cue of a health pack.</summary>
    public const string HealthText = "+ HEALTH";

    private float _shownAt = float.NegativeInfinity;

    /// <summary>The cue's text; hidden at rest.</summary>
    public Label? Text { get; set; }

    /// <summary>Builds the cue on the HUD's root, hidden.</summary>
    public static PickupCue Build(GameObject hudRoot)
    {
        var cue = hudRoot.AddComponent<PickupCue>();
        var label = BattleHudBuilder.Text("PickupCue", hudRoot, AmmoText, 26, TextAlign.BottomRight);
        label.Color = HudStyle.Banner;
        label.Rect.Place(new Vector2(1, 0), new Vector2(-HudStyle.Margin, HudStyle.Margin + 96), new Vector2(260, 34));
        label.GameObject.SetActive(false);
        cue.Text = label;
        return cue;
    }

    /// <summary>Shows the cue of <paramref name="kind"/> for a moment.</summary>
    public void Show(PickupKind kind)
    {
        if (Text is null) return;
        Text.Text = kind == PickupKind.Health ? HealthText : AmmoText;
        Text.GameObject.SetActive(true);
        _shownAt = GameTime.Now;
    }

    protected override void Update()
    {
        if (Text is { GameObject.ActiveSelf: true } && GameTime.Now - _shownAt >= PickupTuning.CueSeconds) Text.GameObject.SetActive(false);
    }
}
