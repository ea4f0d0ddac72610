/*
 * Builds the question asked before quitting and returns its root, which the caller activates to
 * show it. "Yes" goes to the menu's OnExitYes, which quits the application, while "No" only
 * deactivates the root, so the same dialog can be shown again.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>The yes/no question before quitting ("ExitCanvas").</summary>
public static class ExitDialog
{
    /// <summary>Builds the dialog, hidden; "Yes" quits, "No" closes it.</summary>
    public static GameObject Build(MainMenuManager menu)
    {
        var dialog = Dialog.Build("ExitCanvas", "Leave Marrowfield?", new Vector2(560, 320), sortOrder: 30);
        dialog.Close.Clicks();
        var w = dialog.Window;
        Widgets.Text("Question", w, "The dead will still be here when you come back.", TextSizes.Body, Palette.TextMuted)
            .At(Placement.Center, 0, 10, 480, 60).Wrap = true;
        Buttons.Make("Yes", w, "Yes", ButtonStyle.Danger, IconKind.Exit).At(Placement.Bottom, -110, 30, 200, Metrics.ButtonHeight)
            .Does(menu.OnExitYes);
        var no = Buttons.Make("No", w, "No", ButtonStyle.Secondary, IconKind.Close).At(Placement.Bottom, 110, 30, 200, Metrics.ButtonHeight)
            .Does(() => dialog.Root.SetActive(false));
        // Focus starts on the harmless answer, so confirming without choosing does not quit the
        // game.
        no.FocusFirst = true;
        return dialog.Root;
    }
}
