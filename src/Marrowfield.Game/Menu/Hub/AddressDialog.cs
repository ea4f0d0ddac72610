/*
 * Lays out the notice and hands its panel and labels to an AddressNotice, which later fills in the
 * texts and shows the panel. Both labels start empty, and the OK button only hides the dialog
 * again.
 */
using System.Numerics;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>The notice of an address the game could not open ("AddressCanvas/Panel"): what happened, the address, OK.</summary>
public static class AddressDialog
{
    private static readonly Vector2 Size = new(640, 340);

    /// <summary>Builds the always-active holder with its hidden dialog.</summary>
    public static AddressNotice Build()
    {
        var root = Widgets.Canvas("AddressCanvas", sortOrder: 35);
        var dialog = Dialog.Inside(root.Transform, "Panel", "Open in your browser", Size);
        dialog.Close.Clicks();
        var w = dialog.Window;
        var notice = root.AddComponent<AddressNotice>();
        // The panel is the dialog, not the canvas that carries the notice. Hiding the canvas would
        // disable the notice and unsubscribe it from App.AddressNotOpened, so later failures would
        // go unseen.
        notice.Panel = dialog.Root;
        notice.Message = Widgets.Text("Message", w, "", TextSizes.Body, Palette.TextMuted).At(Placement.Center, 0, 44, 560, 60);
        notice.Message.Wrap = true;
        var well = Widgets.Image("Well", w, Palette.Well, 10f).At(Placement.Center, 0, -24, 580, 56);
        notice.Address = Widgets.Text("Address", well.Transform, "", TextSizes.Heading, Palette.Accent, TextAlign.Center, bold: true).Filling(8f);
        Buttons.Make("OK", w, "OK", ButtonStyle.Primary, IconKind.Check).At(Placement.Bottom, 0, 26, 200, Metrics.ButtonHeight)
            .Does(() => dialog.Root.SetActive(false));
        return notice;
    }
}
