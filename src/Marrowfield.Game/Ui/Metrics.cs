/*
 * Holds the lengths that Widgets, TabBar and TopBar build with, so a change here reaches all of
 * them.
 */
namespace Marrowfield.Game.Ui;

/// <summary>Shared sizes of the interface, in canvas units.</summary>
public static class Metrics
{
    /// <summary>
    /// TabBar takes 3 off this for its sheen, matching the sheen's inset.
    /// </summary>
    public const float PanelRadius = 18f;
    public const float ButtonRadius = 12f;
    public const float EdgeWidth = 2f;
    public const float ButtonHeight = 64f;
    public const float SmallButtonHeight = 48f;
    public const float RoundButton = 64f;
    public const float IconInButton = 32f;
    public const float ScreenMargin = 28f;
    public const float SwitchWidth = 116f;
    public const float SwitchHeight = 46f;
}
