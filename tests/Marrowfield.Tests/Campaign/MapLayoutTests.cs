using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;
using Marrowfield.Tests.Menu;
using static Marrowfield.Tests.Campaign.CampaignMap;

namespace Marrowfield.Tests.Campaign;

/// <summary>The campaign map's screen fills the window at every shape: no empty band below, no dead gap beside.</summary>
public class MapLayoutTests
{
    [Theory]
    [MemberData(nameof(WindowShapeTests.Sizes), MemberType = typeof(WindowShapeTests))]
    public void The_map_and_its_card_fill_the_window_below_the_bar(int width, int height)
    {
        using var game = TestGame.Boot();
        game.OpenMap();
        var reference = TileShare(game);
        game.Host.Runtime.Screen.Width = width;
        game.Host.Runtime.Screen.Height = height;
        game.Host.RunFrames(2);

        float scale = Math.Min(width / Canvas.ReferenceSize.X, height / Canvas.ReferenceSize.Y);
        float margin = Metrics.ScreenMargin * scale + 1f;
        var map = Box(game, "CampaignCanvas/Map");
        var card = Box(game, Card.TrimEnd('/'));
        var bar = Box(game, "CampaignCanvas/Bar");
        Assert.InRange(map.X, 0f, margin);
        Assert.InRange(width - (card.X + card.Width), 0f, margin);
        Assert.InRange(card.X - (map.X + map.Width), 0f, margin);
        foreach (var body in new[] { map, card })
        {
            Assert.InRange(body.Y, 0f, margin);
            Assert.InRange(bar.Y - (body.Y + body.Height), 0f, margin);
        }
        // The tiles spread with the map, as far across it as in the reference window.
        var share = TileShare(game);
        Assert.Equal(reference.X, share.X, 0.02f);
        Assert.Equal(reference.Y, share.Y, 0.02f);
    }

    private static UiBox Box(TestGame game, string path) => game.Get(path).GetComponent<UiRect>()!.ScreenBox;

    // How much of the map's width and height the centres of the first page's tiles span.
    private static System.Numerics.Vector2 TileShare(TestGame game)
    {
        var map = Box(game, "CampaignCanvas/Map");
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        for (int level = 0; level < 10; level++)
        {
            var c = Box(game, Tile(level)).Center;
            (left, right) = (Math.Min(left, c.X), Math.Max(right, c.X));
            (bottom, top) = (Math.Min(bottom, c.Y), Math.Max(top, c.Y));
        }
        return new((right - left) / map.Width, (top - bottom) / map.Height);
    }
}
