using Marrowfield.Engine.Core;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Ui;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The two control layouts: on-screen reload and weapon buttons above the ammunition, at the right
/// ("LeftPanel", the usual hand) or mirrored at the left ("RightPanel", which also moves the HUD's side pieces).
/// </summary>
public static class ControlLayouts
{
    /// <summary>Sort order of the controls, above the HUD.</summary>
    public const int SortOrder = 15;
    private const float ButtonSize = 72f;
    private const float Above = 120f;

    /// <summary>Builds both layouts and fills the match controller's layout fields.</summary>
    public static void Build(GameManager gm, BattleHud hud)
    {
        var canvas = Widgets.Canvas("Controls", SortOrder);
        (gm.LeftPanel, gm.SubLeftPanel) = Layout(canvas.Transform, "LeftPanel", "SubLeftPanel", right: true, gm);
        (gm.RightPanel, gm.SubRightPanel) = Layout(canvas.Transform, "RightPanel", "SubRightPanel", right: false, gm);
        gm.RightPanel.AddComponent<HandedHud>().Hud = hud;
        hud.PauseButton.OnClick.AddListener(gm.OnGamePause);
    }

    private static (GameObject, GameObject) Layout(Transform canvas, string name, string subName, bool right, GameManager gm)
    {
        var panel = Widgets.Group(name, canvas).Filling();
        var sub = Widgets.Group(subName, panel.Transform).Filling();
        var corner = right ? Placement.BottomRight : Placement.BottomLeft;
        float side = right ? -1f : 1f;
        Buttons.Round("Reload", sub.Transform, IconKind.ArrowLeft, ButtonStyle.Secondary, ButtonSize)
            .At(corner, side * HudStyle.Margin, Above, ButtonSize, ButtonSize)
            .OnClick.AddListener(() => Controller(gm)?.Reload());
        Buttons.Round("Weapon", sub.Transform, IconKind.Rifle, ButtonStyle.Secondary, ButtonSize)
            .At(corner, side * (HudStyle.Margin + ButtonSize + 12f), Above, ButtonSize, ButtonSize)
            .OnClick.AddListener(() => gm.SpawnedPlayer?.GetComponent<BattleInput>()?.ChangeWeapon());
        return (panel.GameObject, sub.GameObject);
    }

    private static PlayerController? Controller(GameManager gm) => gm.SpawnedPlayer.Exists() ? gm.SpawnedPlayer!.GetComponent<PlayerController>() : null;
}
