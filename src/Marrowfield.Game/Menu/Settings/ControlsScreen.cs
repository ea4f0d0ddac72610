using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Ui;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Menu.Settings;

/// <summary>
/// The controls screen ("ControlsCanvas"), opened from the settings and from the pause panel: a list
/// of the battle's actions ("List/Content/Fire", ...) with a cell per place ("Key", "Alternate",
/// "Pad") that rebinds it, a reset to the defaults, the message line and the veil of a capture.
/// </summary>
public static class ControlsScreen
{
    /// <summary>
    /// Above the settings, the pause panel and the banner and rectangle adverts shown with it (which would
    /// cover the list's corner), below full-screen adverts.
    /// </summary>
    public const int SortOrder = AdvertLayout.ViewSortOrder + 50;

    // Short enough to clear the banner advert across the top of the menu.
    private static readonly Vector2 Size = new(940, 592);
    private const float ListTop = -122f, ListWidth = 880f, ListHeight = 330f;
    private const float RowHeight = 46f, RowGap = 6f, CellWidth = 190f, CellGap = 10f, CaptionInset = 18f;
    private static readonly string[] ColumnTitles = { "Key", "Alternate", "Pad" };

    /// <summary>Builds the screen, hidden, over the bindings <paramref name="source"/> gives each time it opens.</summary>
    public static GameObject Build(Func<PlayerBindings> source)
    {
        var dialog = Dialog.Build("ControlsCanvas", "Controls", Size, SortOrder);
        dialog.Close.Clicks();
        var w = dialog.Window;
        var panel = dialog.Root.AddComponent<ControlsPanel>();
        panel.Source = source;
        panel.MessageColor = Palette.TextMuted;
        panel.RefusalColor = Palette.Danger;

        for (int s = 0; s < ColumnTitles.Length; s++)
            Widgets.Text("Column" + ColumnTitles[s], w, ColumnTitles[s], TextSizes.Small, Palette.TextMuted, TextAlign.Center, bold: true)
                .At(Placement.Top, -ListWidth * 0.5f + 8f + CellX(s) + CellWidth * 0.5f, -86, CellWidth, 28);

        var view = Widgets.Image("List", w, Palette.Well.WithAlpha(0.6f), 12f, hits: true).At(Placement.Top, 0, ListTop, ListWidth, ListHeight);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        var content = Widgets.Group("Content", view.Transform);
        content.Size = new Vector2(ListWidth, 0);
        var list = content.GameObject.AddComponent<ListLayout>();
        list.Spacing = RowGap;
        list.Padding = 8f;
        scroll.Content = content;

        var texts = new Label[PlayerBindings.ActionCount, PlayerBindings.SlotCount];
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
        {
            var action = (PlayerAction)a;
            var row = Widgets.Image(action.ToString(), content.Transform, Palette.Raised.WithAlpha(0.55f), 10f, hits: true);
            Placement.RectOf(row).Size = new Vector2(ListWidth - 16f, RowHeight);
            Widgets.Text("Caption", row.Transform, PlayerBindings.Caption(action), TextSizes.Body, Palette.Text, TextAlign.Left)
                .At(Placement.Left, CaptionInset, 0, 260, RowHeight);
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
            {
                var slot = (BindingSlot)s;
                var cell = Buttons.Make(slot.ToString(), row.Transform, "", ButtonStyle.Secondary, null, TextSizes.Small)
                    .At(Placement.Left, CellX(s), 0, CellWidth, RowHeight - 8);
                cell.Does(() => panel.BeginCapture(action, slot));
                texts[a, s] = Buttons.CaptionOf(cell)!;
            }
        }
        panel.CellTexts = texts;
        panel.CellColor = texts[0, 0].Color;
        panel.ResetColor = Palette.Accent;

        Widgets.Text("Note", w, "On a pad the left stick moves and the right stick looks; with a mouse, moving it looks.",
            TextSizes.Small, Palette.TextMuted).At(Placement.Bottom, 0, 84, ListWidth, 28);
        Buttons.Make("Reset", w, "Reset to defaults", ButtonStyle.Secondary, null, TextSizes.Small)
            .At(Placement.BottomLeft, 30, 22, 240, 48)
            .Does(panel.ResetToDefaults);
        var message = Widgets.Text("Message", w, ControlsPanel.IdleMessage, TextSizes.Small, Palette.TextMuted, TextAlign.Left, bold: true)
            .At(Placement.BottomRight, -30, 22, 600, 48);
        message.Wrap = true;
        panel.Message = message;

        var veil = Widgets.Image("Capture", w, Palette.Well.WithAlpha(0.94f), Metrics.PanelRadius, hits: true).Filling();
        var prompt = Widgets.Text("Prompt", veil.Transform, "", TextSizes.Title, Palette.Accent, TextAlign.Center, bold: true)
            .At(Placement.Center, 0, 0, 760, 160);
        prompt.Wrap = true;
        panel.CaptureVeil = veil.GameObject;
        panel.CapturePrompt = prompt;
        veil.GameObject.SetActive(false);
        return dialog.Root;
    }

    // Left edge of a place's cell in its row, from the row's left.
    private static float CellX(int slot) => ListWidth - 16f - CaptionInset - (PlayerBindings.SlotCount - slot) * CellWidth - (PlayerBindings.SlotCount - 1 - slot) * CellGap;
}
