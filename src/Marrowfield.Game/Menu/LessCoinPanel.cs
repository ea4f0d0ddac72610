using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu;

/// <summary>The not-enough-coins panel ("LessCoinCanvas") with its <see cref="NoMoreShop"/>, hidden until a purchase fails.</summary>
public static class LessCoinPanel
{
    /// <summary>Builds the panel; <see cref="NoMoreShop.SetupPanel"/> fills its message and binds its "Button".</summary>
    public static GameObject Build()
    {
        var dialog = Dialog.Build("LessCoinCanvas", "Not enough coins", new Vector2(560, 380), sortOrder: 20);
        dialog.Close.Clicks();
        var w = dialog.Window;
        Widgets.Icon("Coin", w, IconKind.Coin, 92f).At(Placement.Center, 0, 46, 92, 92);
        var text = Widgets.Text("TextDescription", w, "", TextSizes.Heading, Palette.Text).At(Placement.Center, 0, -34, 480, 40);
        var button = Buttons.Make("Button", w, "", ButtonStyle.Positive, IconKind.Video).At(Placement.Bottom, 0, 30, 300, Metrics.ButtonHeight);
        var shop = dialog.Root.AddComponent<NoMoreShop>();
        shop.TextDescription = text;
        shop.Button = button;
        return dialog.Root;
    }
}
