/*
 * Builds two sprites in code from layered shapes. Each public method gives ArtCache a key and a
 * factory, and the factory lists coloured shape layers from back to front, then has IconPainter
 * paint them at the shared icon size. The private helpers return shapes placed by a centre or
 * height, with y growing upwards.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art;
using Marrowfield.Game.Ui;
using static Marrowfield.Game.Ui.DistanceShapes;

namespace Marrowfield.Game.Campaign;

/// <summary>The campaign's reward icons beside the coin: a stack of gold bars and an experience badge.</summary>
public static class RewardIcons
{
    /// <summary>Two gold bars with a third on top.</summary>
    public static Sprite Gold() => ArtCache.Get("IconGoldBars", () =>
    {
        var deep = Color.Hex("#9A6A0E");
        var bar = Color.Hex("#FFD257");
        var shine = new Color(1, 1, 1, 0.5f);
        // Dark rims come before the gold faces, which lie inside them and would otherwise be
        // hidden. Each shine sits at its bar's centre plus (-0.08, 0.16), so moving the left or
        // top bar means moving its shine too.
        var layers = new[]
        {
            new IconLayer(Bar(-0.42f, -0.42f), deep), new IconLayer(Bar(0.42f, -0.42f), deep), new IconLayer(Bar(0f, 0.2f), deep),
            new IconLayer(Inner(-0.42f, -0.42f), bar), new IconLayer(Inner(0.42f, -0.42f), bar), new IconLayer(Inner(0f, 0.2f), bar),
            new IconLayer(Box(-0.5f, -0.26f, 0.18f, 0.04f, 0.03f), shine), new IconLayer(Box(-0.08f, 0.36f, 0.18f, 0.04f, 0.03f), shine),
        };
        return new Sprite(IconPainter.Paint("IconGoldBars", Ui.Icons.Size, layers), "GoldBars");
    });

    /// <summary>A green shield with two rank chevrons: experience.</summary>
    public static Sprite Experience() => ArtCache.Get("IconExperience", () =>
    {
        var shield = Round(Polygon(new(-0.7f, 0.74f), new(0.7f, 0.74f), new(0.7f, 0.02f), new(0f, -0.84f), new(-0.7f, 0.02f)), 0.08f);
        // Lies 0.16 inside the shield at the sides and 0.14 at the top, leaving the darker green
        // as a rim.
        var inner = Round(Polygon(new(-0.54f, 0.6f), new(0.54f, 0.6f), new(0.54f, 0.06f), new(0f, -0.62f), new(-0.54f, 0.06f)), 0.04f);
        var layers = new[]
        {
            new IconLayer(shield, Palette.PositiveDeep),
            new IconLayer(inner, Palette.Positive),
            new IconLayer(Chevron(0.28f), Palette.TextOnAccent),
            new IconLayer(Chevron(-0.06f), Palette.TextOnAccent),
        };
        return new Sprite(IconPainter.Paint("IconExperience", Ui.Icons.Size, layers), "Experience");
    });

    /// <summary>
    /// The base is 0.88 wide and the top 0.64, so bars centred at -0.42 and 0.42 overlap by 0.04 at
    /// the base.
    /// </summary>
    private static Shape Bar(float cx, float cy) =>
        Round(Polygon(new(cx - 0.44f, cy - 0.26f), new(cx + 0.44f, cy - 0.26f), new(cx + 0.32f, cy + 0.26f), new(cx - 0.32f, cy + 0.26f)), 0.04f);

    /// <summary>
    /// Two strokes meet at y + 0.12, so the chevron points up; for 0.28 the tip is at 0.40 and the
    /// ends at 0.16.
    /// </summary>
    private static Shape Chevron(float y) => Union(Line(-0.32f, y - 0.12f, 0f, y + 0.12f, 0.14f), Line(0f, y + 0.12f, 0.32f, y - 0.12f, 0.14f));

    private static Shape Inner(float cx, float cy) =>
        Polygon(new(cx - 0.34f, cy - 0.18f), new(cx + 0.34f, cy - 0.18f), new(cx + 0.25f, cy + 0.18f), new(cx - 0.25f, cy + 0.18f));
}
