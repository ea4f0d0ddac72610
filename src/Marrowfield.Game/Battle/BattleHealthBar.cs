using Marrowfield.Engine.Rendering;
using Marrowfield.Kit.UI;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The kit's health bar as the battle uses it: a bar placed without a target shows the player the
/// match spawned (the HUD's bar); a bar given a target shows that character (an enemy's bar).
/// </summary>
public sealed class BattleHealthBar : HealthBar
{
    /// <summary>Fill colours from empty to full health, blended by the fraction shown; empty keeps the fill's own colour.</summary>
    public Color[] FillByHealth { get; set; } = Array.Empty<Color>();

    protected override void BeforeRefresh()
    {
        if (Target is null) Target = GameManager.Instance?.SpawnedPlayer;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var stops = FillByHealth;
        if (stops.Length == 0 || Fill is null) return;
        float at = Math.Clamp(Fraction, 0f, 1f) * (stops.Length - 1);
        int low = Math.Min((int)at, stops.Length - 1);
        int high = Math.Min(low + 1, stops.Length - 1);
        Fill.Color = Color.Lerp(stops[low], stops[high], at - low);
    }
}
