using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The battle's panels, in the menus' style: pause (the wave's kills; resume, restart, home, campaign),
/// victory (kills, coins and experience paid; the next level when it can be started) and defeat (coins
/// and experience of the consolation),
/// each hidden until the match shows it, and wired to the match controller's panel operations.
/// </summary>
public static class BattlePanels
{
    /// <summary>Sort order of the panels, above the HUD and the controls.</summary>
    public const int SortOrder = 30;
    private static readonly Vector2 PanelSize = new(620, 470);
    // The victory panel has a row more, for the next level.
    private static readonly Vector2 VictorySize = PanelSize + new Vector2(0, NextLevelRise);
    private const float NextLevelRise = 70f;
    private const float RowWidth = 440f;
    private const float RowHeight = 48f;
    private const float ButtonWidth = 250f;
    private const float TextInset = 16f;
    private const float ControlsWidth = 150f;
    private const float Gap = 10f;

    /// <summary>Builds the three panels and fills the match controller's panel and label fields.</summary>
    public static void Build(GameManager gm)
    {
        var pause = Dialog.Build("PausePanel", "Paused", PanelSize, SortOrder);
        pause.Close.OnClick.RemoveAllListeners();
        pause.Close.OnClick.AddListener(gm.OnGameResume);
        gm.PausePanel = pause.Root;
        gm.KillsPause = Row(pause.Window, "Kills", "Kills this wave", 0, Palette.Text);
        var resume = Buttons.Make("Resume", pause.Window, "Resume", ButtonStyle.Primary, IconKind.Play)
            .At(Placement.Center, -(ControlsWidth + Gap) * 0.5f, -20, RowWidth - ControlsWidth - Gap, Metrics.ButtonHeight);
        resume.OnClick.AddListener(gm.OnGameResume);
        resume.FocusFirst = true;
        var controls = ControlsScreen.Build(() => gm.Bindings);
        gm.ControlsPanel = controls;
        Buttons.Make("Controls", pause.Window, "Controls", ButtonStyle.Secondary, IconKind.Gamepad, TextSizes.Small)
            .At(Placement.Center, (RowWidth - ControlsWidth) * 0.5f, -20, ControlsWidth, Metrics.ButtonHeight)
            .OnClick.AddListener(() => controls.SetActive(true));
        LeaveButtons(pause.Window, gm, restartStyle: ButtonStyle.Secondary);

        var won = Dialog.Build("GameCompletePanel", "Level Cleared", VictorySize, SortOrder);
        won.Close.GameObject.SetActive(false);
        won.Title.Color = Palette.Positive;
        gm.GameCompletePanel = won.Root;
        gm.Kills = Row(won.Window, "Kills", "Zombies killed", 0, Palette.Text);
        gm.Golds = Row(won.Window, "Golds", "Coins", 1, Palette.Gold);
        gm.XP = Row(won.Window, "XP", "Experience", 2, Palette.Accent);
        LeaveButtons(won.Window, gm, restartStyle: ButtonStyle.Secondary, campaignStyle: ButtonStyle.Primary);
        var next = Buttons.Make("NextLevel", won.Window, "Next level", ButtonStyle.Primary, IconKind.Play)
            .At(Placement.Bottom, 0, LeaveRowsTop + 14, ButtonWidth * 2 + 16, Metrics.ButtonHeight);
        next.OnClick.AddListener(gm.OnNextLevel);
        next.FocusFirst = true;
        gm.NextLevelButton = next.GameObject;
        gm.CampaignButton = won.Window.Find("Campaign")!.GetComponent<Button>();
        next.GameObject.SetActive(false);

        var lost = Dialog.Build("GameFailPanel", "You Died", PanelSize, SortOrder);
        lost.Close.GameObject.SetActive(false);
        lost.Title.Color = Palette.Danger;
        gm.GameFailPanel = lost.Root;
        gm.GoldsFail = Row(lost.Window, "Golds", "Coins", 0, Palette.Gold);
        gm.XPFail = Row(lost.Window, "XP", "Experience", 1, Palette.Accent);
        // The match never writes the defeat's kill total, so its row stays hidden.
        gm.KillsFail = Row(lost.Window, "Kills", "Zombies killed", 2, Palette.Text);
        lost.Window.Find("Kills")!.GameObject.SetActive(false);
        LeaveButtons(lost.Window, gm, restartStyle: ButtonStyle.Primary);
        lost.Window.Find("Restart")!.GetComponent<Button>()!.FocusFirst = true;
    }

    // A label and its value on one line; returns the value's label.
    private static Label Row(Transform window, string name, string caption, int row, Color valueColour)
    {
        var line = Widgets.Group(name, window).At(Placement.Top, 0, -100 - row * (RowHeight + 8), RowWidth, RowHeight);
        Widgets.Image("Back", line.Transform, Palette.Well, 8f).Filling();
        Widgets.Text("Caption", line.Transform, caption, TextSizes.Heading, Palette.TextMuted, TextAlign.Left).Filling().InsetSides();
        var value = Widgets.Text("Value", line.Transform, "0", TextSizes.Title, valueColour, TextAlign.Right, bold: true).Filling().InsetSides();
        return value;
    }

    // Text inset from the row's ends only, so it keeps the row's full height.
    private static Label InsetSides(this Label label)
    {
        Placement.RectOf(label).Size = new Vector2(-2 * TextInset, 0);
        return label;
    }

    // Top of the two rows of leave buttons, from the panel's bottom.
    private const float LeaveRowsBottom = 28f;
    private static float LeaveRowsTop => LeaveRowsBottom + 2 * Metrics.ButtonHeight + 14;

    private static void LeaveButtons(Transform window, GameManager gm, ButtonStyle restartStyle, ButtonStyle campaignStyle = ButtonStyle.Secondary)
    {
        float y = LeaveRowsBottom;
        Buttons.Make("Restart", window, "Restart", restartStyle, IconKind.ArrowLeft).At(Placement.Bottom, -ButtonWidth / 2 - 8, y + Metrics.ButtonHeight + 14, ButtonWidth, Metrics.ButtonHeight).OnClick.AddListener(gm.OnGameRestart);
        Buttons.Make("Campaign", window, "Campaign", campaignStyle, IconKind.ArrowRight).At(Placement.Bottom, ButtonWidth / 2 + 8, y + Metrics.ButtonHeight + 14, ButtonWidth, Metrics.ButtonHeight).OnClick.AddListener(gm.OnCompaign);
        Buttons.Make("Home", window, "Home", ButtonStyle.Secondary, IconKind.Exit).At(Placement.Bottom, 0, y, ButtonWidth * 2 + 16, Metrics.ButtonHeight).OnClick.AddListener(gm.OnHome);
    }
}
