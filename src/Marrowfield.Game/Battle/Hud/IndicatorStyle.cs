using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>The enemy indicators' colours and sizes, in screen pixels.</summary>
public static class IndicatorStyle
{
    /// <summary>Sort order of the indicators' canvas: under the HUD, so the crosshair draws over them and clicks reach the HUD.</summary>
    public const int SortOrder = HudStyle.SortOrder - 5;

    /// <summary>Width of an enemy's health bar.</summary>
    public const float BarWidth = 60f;

    /// <summary>Height of an enemy's health bar.</summary>
    public const float BarHeight = 8f;

    /// <summary>Gap between the bar's frame and its fill.</summary>
    public const float BarInset = 1.5f;

    /// <summary>Side of the square an arrow is drawn in.</summary>
    public const float ArrowSize = 34f;

    /// <summary>
    /// How far an arrow is drawn back from its place, against where it points: one in the centre leaves the
    /// crosshair clear, and one at an edge stays whole on screen and above the HUD's bottom bars.
    /// </summary>
    public const float ArrowLead = 40f;

    /// <summary>Text size of the count on an arrow that stands for several zombies.</summary>
    public const float CountSize = 20f;

    /// <summary>Pixels along each side of the arrow's texture.</summary>
    public const int ArrowTexture = 64;

    /// <summary>The bar's frame.</summary>
    public static readonly Color BarFrame = new(0.04f, 0.04f, 0.05f, 0.85f);

    /// <summary>The bar's fill from empty to full health, from the chosen palette (red, yellow, green in the standard one).</summary>
    public static Color[] BarFill => HudStyle.Palette.HealthByFill;

    /// <summary>The arrow's body, in the palette's colour of hurt.</summary>
    public static Color Arrow => HudStyle.Palette.Hurt.WithAlpha(0.92f);

    /// <summary>The arrow's dark edge, so it reads on bright and dark ground alike.</summary>
    public static readonly Color ArrowEdge = new(0.05f, 0.02f, 0.02f, 0.85f);
}
