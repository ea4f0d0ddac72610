using Marrowfield.Engine;
using Marrowfield.Game.Content.Ui;
using Marrowfield.Game.Frontend;

namespace Marrowfield.Game.Content.MainMenu;

/// <summary>
/// The character showroom and campaign map screens in their first form: a top bar with the
/// coin balance and a way back, kept until those screens are built out.
/// </summary>
public static class PlaceholderScreens
{
    /// <summary>"CharacterCanvas".</summary>
    public static (GameObject Canvas, TopBar Bar) Characters(List<Label> coinLabels) =>
        Screen("CharacterCanvas", "Heroes", "Your squad is gearing up. Check back soon.", coinLabels);

    /// <summary>"CampaignCanvas", with a "Start" button for the selected level.</summary>
    public static (GameObject Canvas, TopBar Bar) Campaign(MainMenuManager menu, List<Label> coinLabels)
    {
        var screen = Screen("CampaignCanvas", "Campaign", "The next level waits. The dead do not.", coinLabels);
        Buttons.Make("Start", screen.Canvas.Transform, "START", ButtonStyle.Primary, IconKind.Play, 30f)
            .At(Placement.BottomRight, -Metrics.ScreenMargin, 32, 300, 80)
            .Does(menu.PlaySelectedLevel, MenuWiring.StartSound);
        return screen;
    }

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
