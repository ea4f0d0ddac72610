using Marrowfield.Engine;
using Marrowfield.Game.Content.Ui;

namespace Marrowfield.Game.Content.MainMenu;

/// <summary>
/// The character showroom in its first form: a top bar with the coin balance and a way back, kept until
/// that screen is built out.
/// </summary>
public static class PlaceholderScreens
{
    /// <summary>"CharacterCanvas".</summary>
    public static (GameObject Canvas, TopBar Bar) Characters(List<Label> coinLabels) =>
        Screen("CharacterCanvas", "Heroes", "Your squad is gearing up. Check back soon.", coinLabels);

    private static (GameObject Canvas, TopBar Bar) Screen(string name, string title, string note, List<Label> coinLabels)
    {
        var canvas = Widgets.Canvas(name, active: false);
        Widgets.Image("Veil", canvas.Transform, Palette.Background.WithAlpha(0.4f)).Filling();
        var bar = TopBar.Build(canvas.Transform, title);
        coinLabels.Add(bar.Coins);
        var panel = Widgets.Panel("Note", canvas.Transform).At(Placement.Left, Metrics.ScreenMargin, -20, 460, 120);
        Widgets.Text("Text", panel.Transform, note, TextSizes.Body, Palette.TextMuted).Filling(20f).Wrap = true;
        return (canvas, bar);
    }
}
