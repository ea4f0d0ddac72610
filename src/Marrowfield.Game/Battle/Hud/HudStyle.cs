using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>The battle HUD's colours and sizes, in canvas units of the 1280 by 720 reference.</summary>
public static class HudStyle
{
    /// <summary>Distance of the HUD's corner pieces from the screen edges.</summary>
    public const float Margin = 24f;

    /// <summary>Gap between the crosshair's centre and its strokes.</summary>
    public const float CrosshairGap = 6f;

    /// <summary>Length of a crosshair stroke.</summary>
    public const float CrosshairStroke = 11f;

    /// <summary>Thickness of crosshair and hit-marker strokes.</summary>
    public const float StrokeWidth = 2f;

    /// <summary>Width of the dark edge round each stroke.</summary>
    public const float StrokeEdge = 1f;

    /// <summary>Distance of the hit marker's strokes from the centre.</summary>
    public const float HitMarkerReach = 14f;

    /// <summary>Length of a hit-marker stroke.</summary>
    public const float HitMarkerStroke = 11f;

    /// <summary>Alpha of the red edges at full strength.</summary>
    public const float FlashMaxAlpha = 0.7f;

    /// <summary>Sort order of the HUD canvas, above the world and below menus.</summary>
    public const int SortOrder = 10;

    /// <summary>Crosshair and hit-marker strokes.</summary>
    public static readonly Color Stroke = new(1f, 1f, 1f, 0.95f);

    /// <summary>Dark edge that keeps thin strokes readable on bright backgrounds.</summary>
    public static readonly Color StrokeOutline = new(0f, 0f, 0f, 0.75f);

    /// <summary>Bar frames and the pause button's plate.</summary>
    public static readonly Color Frame = new(0.06f, 0.07f, 0.08f, 0.78f);

    /// <summary>The palette of the marks that tell hurt, health, hit and kill, as the settings chose it.</summary>
    public static IndicatorPalette Palette => IndicatorPalettes.At(GameSettings.IndicatorPalette.Value);

    /// <summary>Health fill.</summary>
    public static Color Health => Palette.Health;

    /// <summary>Reload fill.</summary>
    public static readonly Color Reload = Color.Hex("#F2C14E");

    /// <summary>Text on the HUD.</summary>
    public static readonly Color Text = new(0.96f, 0.95f, 0.9f);

    /// <summary>The wave banner's text.</summary>
    public static readonly Color Banner = Color.Hex("#F5D36B");

    /// <summary>The tint of the screen's edges when hurt, at rest fully transparent.</summary>
    public static Color Flash => Palette.Hurt.WithAlpha(0f);

    /// <summary>The hit marker after a hit on the body, on the head, and a kill.</summary>
    public static Color MarkBody => Palette.HitBody;
    public static Color MarkHead => Palette.HitHead;
    public static Color MarkKill => Palette.Kill;

    /// <summary>The wedge pointing toward a blow's source.</summary>
    public static Color HurtMarker => Palette.Hurt;

    /// <summary>The low-health notice.</summary>
    public static Color LowHealth => Palette.LowHealth;
}
