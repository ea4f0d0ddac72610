using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Store;

/// <summary>The store ("StoreCanvas"): a tab for each weapon type and one for the heroes, under the top bar.</summary>
public static class StoreScreen
{
    private static readonly Vector2 TabSize = new(200, 270);
    private const float TabSpacing = 22f;

    /// <summary>Builds the screen, hidden; returns it with its top bar and tab bar.</summary>
    public static (GameObject Canvas, TopBar Bar, TabBar Tabs) Build(List<Label> coinLabels)
    {
        var canvas = Widgets.Canvas("StoreCanvas", active: false);
        // Its layout fills the whole reference size: a larger interface scale would push it off the screen.
        canvas.GetComponent<Canvas>()!.Room = Canvas.ReferenceSize;
        var t = canvas.Transform;
        Widgets.Image("Veil", t, Palette.Background.WithAlpha(0.55f)).Filling();
        var bar = TopBar.Build(t, "Store");
        coinLabels.Add(bar.Coins);

        var items = new List<(string, string, IconKind)>();
        foreach (var tab in StoreTab.All) items.Add((tab.Caption, tab.Caption, tab.Icon));
        var tabs = TabBar.Build("Tabs", t, items, TabSize, TabSpacing);
        Placement.RectOf(tabs).Place(Placement.Center, new Vector2(0, -10), Placement.RectOf(tabs).Size);
        Widgets.Text("Hint", t, "Pick a weapon class to gear up, or choose your hero.", TextSizes.Body, Palette.TextMuted)
            .At(Placement.Bottom, 0, 70, 900, 32);
        return (canvas, bar, tabs);
    }
}
