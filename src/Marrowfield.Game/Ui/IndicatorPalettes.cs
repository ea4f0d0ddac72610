using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Ui;

/// <summary>The palettes of the HUD's marks offered on the settings panel, by index: the standard one first.</summary>
public static class IndicatorPalettes
{
    /// <summary>Red hurts, green health, a white hit, a gold head shot and a red kill.</summary>
    public static readonly IndicatorPalette Standard = new("Standard", ColourVision.Typical,
        Hurt: Color.Hex("#FF291A"), Health: Color.Hex("#4CCB4A"),
        HitBody: new Color(1f, 1f, 1f, 0.95f), HitHead: Color.Hex("#FFC83A"), Kill: Color.Hex("#FF3B2F"),
        LowHealth: Color.Hex("#FF4A3D"),
        HealthByFill: new[] { Color.Hex("#E0342B"), Color.Hex("#F2C230"), Color.Hex("#4CCB4A") });

    /// <summary>For missing green cones: orange hurts, blue health, a purple kill.</summary>
    public static readonly IndicatorPalette Deuteranopia = new("Deuteranopia", ColourVision.Deutan,
        Hurt: Color.Hex("#FF8A00"), Health: Color.Hex("#3C8DFF"),
        HitBody: new Color(1f, 1f, 1f, 0.95f), HitHead: Color.Hex("#FFE45C"), Kill: Color.Hex("#C653FF"),
        LowHealth: Color.Hex("#FF9A1F"),
        HealthByFill: new[] { Color.Hex("#FF8A00"), Color.Hex("#E8E8E8"), Color.Hex("#3C8DFF") });

    /// <summary>For missing red cones: amber hurts, which stay bright, blue health, a purple kill.</summary>
    public static readonly IndicatorPalette Protanopia = new("Protanopia", ColourVision.Protan,
        Hurt: Color.Hex("#FFB000"), Health: Color.Hex("#3C8DFF"),
        HitBody: new Color(1f, 1f, 1f, 0.95f), HitHead: Color.Hex("#FFF06A"), Kill: Color.Hex("#C653FF"),
        LowHealth: Color.Hex("#FFB81F"),
        HealthByFill: new[] { Color.Hex("#FFB000"), Color.Hex("#E8E8E8"), Color.Hex("#3C8DFF") });

    /// <summary>For missing blue cones: red hurts, teal health, a pale blue head shot and a red kill.</summary>
    public static readonly IndicatorPalette Tritanopia = new("Tritanopia", ColourVision.Tritan,
        Hurt: Color.Hex("#FF2A4A"), Health: Color.Hex("#1FC7B8"),
        HitBody: new Color(1f, 1f, 1f, 0.95f), HitHead: Color.Hex("#7FD8FF"), Kill: Color.Hex("#FF2A4A"),
        LowHealth: Color.Hex("#FF3B58"),
        HealthByFill: new[] { Color.Hex("#FF2A4A"), Color.Hex("#E8E8E8"), Color.Hex("#1FC7B8") });

    /// <summary>Every palette, by the index stored in the setting.</summary>
    public static readonly IndicatorPalette[] All = { Standard, Deuteranopia, Protanopia, Tritanopia };

    /// <summary>The palette of a stored index; one out of range reads as the standard one.</summary>
    public static IndicatorPalette At(int index) => index >= 0 && index < All.Length ? All[index] : Standard;
}
