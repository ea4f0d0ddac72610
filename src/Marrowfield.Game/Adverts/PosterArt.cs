/*
 * Builds a house advert as a tree of widgets under a given frame, in one of three layouts, and
 * hands back its root. Build lays down what the layouts share and lets the shape choose the one
 * that places picture, words and button. Nothing is kept between calls, so a caller that wants a
 * new advert destroys the old root and builds again. The button comes without a click handler: the
 * caller fetches it through ActionOf and adds its own listener after every build.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Adverts;

/// <summary>Draws a house advert's poster into a frame: picture, kicker, headline, line, call to action and badge.</summary>
public static class PosterArt
{
    /// <summary>
    /// Colours the ground and the fades alike, so the picture's lower edge melts into the ground;
    /// changing only one of them would leave a visible band.
    /// </summary>
    private static readonly Color Ink = Color.Hex("#120C08");
    private static readonly Color Blood = Color.Hex("#B3261E");

    /// <summary>Builds the poster as a child "Poster" of <paramref name="frame"/>, filling it.</summary>
    public static UiRect Build(Transform frame, AdvertPoster poster, PosterShape shape)
    {
        var root = Widgets.Group("Poster", frame);
        root.Stretch();
        var t = root.Transform;
        // Created before the layout, and the badge after it, so that the ground lies behind the
        // content and the badge on top.
        Widgets.Image("Ground", t, Ink, shape == PosterShape.Strip ? 8f : 14f).Filling(2f);
        switch (shape)
        {
            case PosterShape.Strip: Strip(t, poster); break;
            case PosterShape.Box: Box(t, poster); break;
            // Full and any value without a case of its own land here.
            default: Full(t, poster); break;
        }
        var badge = Widgets.Image("Badge", t, Palette.Gold, 4f).At(Placement.TopLeft, 4, -4, 28, 16);
        Widgets.Text("Text", badge.Transform, AdvertLayout.Badge, 12f, Ink, TextAlign.Center, bold: true).Filling();
        return root;
    }

    private static void Strip(Transform t, AdvertPoster p)
    {
        Picture(t, p).Spanning(new(0, 0), new(0.28f, 1), 3f);
        Widgets.Text("Kicker", t, p.Kicker, 12f, Palette.Accent, TextAlign.Left, bold: true).At(Placement.Left, 122, 18, 170, 14);
        Widgets.Text("Headline", t, p.Headline, 20f, Palette.Text, TextAlign.Left, bold: true).At(Placement.Left, 122, 1, 170, 22);
        Widgets.Text("Line", t, p.Line, 11f, Palette.TextMuted, TextAlign.Left).At(Placement.Left, 122, -18, 170, 14);
        Action(t, p, 14f).At(Placement.Right, -8, 0, 96, 36);
    }

    private static void Box(Transform t, AdvertPoster p)
    {
        Picture(t, p).Spanning(new(0, 0.42f), new(1, 1), 4f);
        // Starts below the picture's lower edge at 0.42 and ends above it, so the seam is covered.
        Fades.Shade("Fade", t, Fades.BottomToTop, Ink).Spanning(new(0, 0.36f), new(1, 0.6f), 2f);
        Widgets.Text("Kicker", t, p.Kicker, 15f, Palette.Accent, TextAlign.Center, bold: true).At(Placement.Bottom, 0, 122, 300, 20);
        Widgets.Text("Headline", t, p.Headline, 28f, Palette.Text, TextAlign.Center, bold: true).At(Placement.Bottom, 0, 90, 310, 32);
        Widgets.Text("Line", t, p.Line, 15f, Palette.TextMuted, TextAlign.Center).At(Placement.Bottom, 0, 64, 310, 22);
        Action(t, p, 18f).At(Placement.Bottom, 0, 12, 170, 42);
    }

    private static void Full(Transform t, AdvertPoster p)
    {
        Picture(t, p).Spanning(new(0, 0.3f), new(1, 1), 6f);
        Fades.Shade("Fade", t, Fades.BottomToTop, Ink).Spanning(new(0, 0.25f), new(1, 0.6f), 2f);
        var kicker = Widgets.Text("Kicker", t, p.Kicker, TextSizes.Heading, Palette.Accent, TextAlign.Center, bold: true).At(Placement.Bottom, 0, 186, 700, 30);
        kicker.Shadow = true;
        var headline = Widgets.Text("Headline", t, p.Headline, TextSizes.Logo, Palette.Text, TextAlign.Center, bold: true).At(Placement.Bottom, 0, 116, 760, 76);
        headline.Shadow = true;
        Widgets.Text("Line", t, p.Line, TextSizes.Body, Palette.TextMuted, TextAlign.Center).At(Placement.Bottom, 0, 84, 760, 28);
        Widgets.Image("Stripe", t, Blood, 0f).At(Placement.Bottom, 0, 74, 140, 3);
        Action(t, p, TextSizes.Button).At(Placement.Bottom, 0, 16, 240, 50);
    }

    private static ImageView Picture(Transform t, AdvertPoster p)
    {
        // Without a picture the panel shows a plain colour; with one the tint is white, which
        // leaves the sprite's own colours unchanged.
        var image = Widgets.Image("Picture", t, p.Picture is null ? Palette.Raised : Color.White, 6f);
        image.Sprite = p.Picture;
        return image;
    }

    /// <summary>The poster's call-to-action button ("Action").</summary>
    public static Button ActionOf(UiRect poster) => poster.Transform.Find(ActionName)!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Shared by the button's creation and the lookup in ActionOf, which relies on finding it.
    /// </summary>
    private const string ActionName = "Action";

    private static ImageView Action(Transform t, AdvertPoster p, float size)
    {
        var chip = Widgets.Image(ActionName, t, Palette.Accent, 10f, hits: true);
        var button = chip.AddComponent<Button>();
        button.Target = chip;
        // A player reaches an advert's action by choice; a screen's focus never starts there.
        button.AutoFocus = false;
        chip.OutlineWidth = Metrics.EdgeWidth;
        chip.OutlineColor = Palette.AccentDeep;
        Widgets.Text("Text", chip.Transform, p.Action, size, Palette.TextOnAccent, TextAlign.Center, bold: true).Filling();
        return chip;
    }
}
