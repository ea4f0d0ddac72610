using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Ui;

/// <summary>
/// The colours of the marks that tell the fight apart: hurt (the red edges, the wedge toward a blow,
/// the arrows toward zombies out of view), health (the player's bar, the zombies' bars from empty to full),
/// hits on the body and the head, kills, and the low-health notice. Each palette is made for one kind of vision.
/// </summary>
public sealed record IndicatorPalette(
    string Name,
    ColourVision Vision,
    Color Hurt,
    Color Health,
    Color HitBody,
    Color HitHead,
    Color Kill,
    Color LowHealth,
    Color[] HealthByFill);
