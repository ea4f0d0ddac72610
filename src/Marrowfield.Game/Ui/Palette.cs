using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Ui;

/// <summary>The game's interface colours: dark slate surfaces, one warm accent, green for good, red for danger.</summary>
public static class Palette
{
    /// <summary>Deepest background, behind everything.</summary>
    public static readonly Color Background = Color.Hex("#0E1318");
    /// <summary>Panels and windows.</summary>
    public static readonly Color Panel = Color.Hex("#18202AF0");
    /// <summary>Raised surfaces on panels: rows, secondary buttons, tabs.</summary>
    public static readonly Color Raised = Color.Hex("#253040");
    /// <summary>Edges of panels and raised surfaces.</summary>
    public static readonly Color Edge = Color.Hex("#3B4A5E");
    /// <summary>Tracks, wells and switched-off switches.</summary>
    public static readonly Color Well = Color.Hex("#0F151C");

    /// <summary>The warm accent of primary actions.</summary>
    public static readonly Color Accent = Color.Hex("#F29A2E");
    /// <summary>Edge and pressed shade of the accent.</summary>
    public static readonly Color AccentDeep = Color.Hex("#A85E14");
    /// <summary>Toxic green for positive things: on, owned, free.</summary>
    public static readonly Color Positive = Color.Hex("#7CCF3A");
    /// <summary>Edge shade of the positive green.</summary>
    public static readonly Color PositiveDeep = Color.Hex("#3F7A18");
    /// <summary>Red for danger: quitting, losing.</summary>
    public static readonly Color Danger = Color.Hex("#D9473B");
    /// <summary>Edge shade of the danger red.</summary>
    public static readonly Color DangerDeep = Color.Hex("#7E211A");
    /// <summary>Coin gold.</summary>
    public static readonly Color Gold = Color.Hex("#FFC93C");

    /// <summary>Main text on dark surfaces.</summary>
    public static readonly Color Text = Color.Hex("#EEF2F5");
    /// <summary>Secondary text on dark surfaces.</summary>
    public static readonly Color TextMuted = Color.Hex("#93A1B0");
    /// <summary>Text on the accent and the green.</summary>
    public static readonly Color TextOnAccent = Color.Hex("#1B1206");

    /// <summary>The veil behind dialogs.</summary>
    public static readonly Color Dim = new(0.02f, 0.03f, 0.05f, 0.72f);
    /// <summary>The light sheen on the upper half of buttons.</summary>
    public static readonly Color Sheen = new(1f, 1f, 1f, 0.09f);
}
