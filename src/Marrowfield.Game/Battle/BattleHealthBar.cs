using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.UI;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The kit's health bar as the battle uses it: a bar placed without a target shows the player the
/// match spawned (the HUD's bar, with its number); a bar given a target shows that character (an enemy's bar).
/// </summary>
public sealed class BattleHealthBar : HealthBar
{
    private static readonly CountTexts NumberTexts = new((health, max) =>
        health.ToString(CultureInfo.CurrentCulture) + " / " + max.ToString(CultureInfo.CurrentCulture));

    private GameObject? _numberFor;
    private Health? _health;
    private int _shownValue = -1, _shownMax = -1;

    /// <summary>Fill colours from empty to full health, blended by the fraction shown; empty keeps the fill's own colour.</summary>
    public Color[] FillByHealth { get; set; } = Array.Empty<Color>();

    /// <summary>The health in points beside the bar, "137 / 200"; none when null.</summary>
    public Label? Number { get; set; }

    protected override void BeforeRefresh()
    {
        if (Target is null) Target = GameManager.Instance?.SpawnedPlayer;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ShowNumber();
        var stops = FillByHealth;
        if (stops.Length == 0 || Fill is null) return;
        float at = Math.Clamp(Fraction, 0f, 1f) * (stops.Length - 1);
        int low = Math.Min((int)at, stops.Length - 1);
        int high = Math.Min(low + 1, stops.Length - 1);
        Fill.Color = Color.Lerp(stops[low], stops[high], at - low);
    }

    // Points are rounded up, so a player alive on a sliver of health never reads 0.
    private void ShowNumber()
    {
        if (Number is null) return;
        if (Target != _numberFor)
        {
            _numberFor = Target;
            _health = Target?.GetComponent<Health>();
            if (_health is not null) NumberTexts.Prepare(Points(_health.Max));
        }
        var h = _health is not null && _health.Exists() ? _health : null;
        int max = h is null ? 0 : Points(h.Max);
        int value = h is null || h.IsDead ? 0 : Math.Clamp((int)MathF.Ceiling(h.Value), h.Value > 0f ? 1 : 0, max);
        if (value == _shownValue && max == _shownMax) return;
        _shownValue = value;
        _shownMax = max;
        Number.Text = NumberTexts.Of(value, max);
        // Before the player stands there is nothing to count.
        var plate = Number.Transform.Parent?.GameObject;
        if (plate is not null && plate.ActiveSelf != max > 0) plate.SetActive(max > 0);
    }

    private static int Points(float health) => float.IsFinite(health) ? (int)Math.Clamp(MathF.Round(health), 0f, 1_000_000f) : 0;
}
