/*
 * Turns an icon kind into the coloured layers that IconPainter rasterises and Icons keeps as a
 * sprite. Layers sends the coin to its own stack of tinted layers and each other kind to
 * Silhouette, whose single shape is filled with white. Shapes are signed distance functions joined
 * by union, subtraction and intersection, so building them computes no pixels; the painter calls
 * them later, once per pixel centre. Coordinates run from -1 to 1 with y up, and anything drawn
 * outside that square is lost. Gear, Chevron and Star build the outlines that need repetition,
 * mirroring or trigonometry.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;
using static Marrowfield.Game.Ui.DistanceShapes;

namespace Marrowfield.Game.Ui;

/// <summary>What each icon is made of. Icons are white (so image colours tint them) except the coin.</summary>
public static class IconShapes
{
    private static readonly Color Ink = Color.White;

    /// <summary>The layers of one icon, bottom first.</summary>
    public static IconLayer[] Layers(IconKind kind) => kind switch
    {
        IconKind.Coin => Coin(),
        _ => new[] { new IconLayer(Silhouette(kind), Ink) },
    };

    /// <summary>
    /// The order matters, since each layer covers those before it: dark disc, gold face, dark ring,
    /// dark star, then the glint. The face is shifted by (0.03, 0.05), about 0.058, so the dark rim
    /// is about 0.06 wide at the upper right and 0.18 at the lower left, which reads as thickness.
    /// The glint is a ring of radius 0.71 cut to a wedge at the upper left; its alpha of 0.55 lets
    /// the gold show through.
    /// </summary>
    private static IconLayer[] Coin()
    {
        var deep = Color.Hex("#B77812");
        return new[]
        {
            new IconLayer(Circle(0, 0, 0.92f), deep),
            new IconLayer(Circle(0.03f, 0.05f, 0.8f), Palette.Gold),
            new IconLayer(Ring(0.03f, 0.05f, 0.6f, 0.07f), deep),
            new IconLayer(Round(Star(0.03f, 0.03f, 0.42f, 0.18f), 0.02f), deep),
            new IconLayer(Intersect(Ring(0.03f, 0.05f, 0.71f, 0.07f), Polygon(new(0, 0), new(-1, 0.2f), new(-0.2f, 1))), new Color(1, 1, 1, 0.55f)),
        };
    }

    /// <summary>
    /// Everything here ends up in one white layer, so a hole has to be cut with Subtract; a shape
    /// added by Union would merge into the white. Boxes take a centre and half sizes, while lines
    /// and rings take their full thickness: the lock's body at y -0.28 with half height 0.5 reaches
    /// up to 0.22, just where the half ring of its shackle starts. A kind with no case of its own
    /// gets a plain disc of radius 0.5 and raises no error.
    /// </summary>
    private static Shape Silhouette(IconKind kind) => kind switch
    {
        IconKind.Gear => Gear(),
        IconKind.Lock => Subtract(
            Union(Box(0, -0.28f, 0.62f, 0.5f, 0.12f),
                Intersect(Ring(0, 0.22f, 0.38f, 0.17f), Above(0.22f)),
                Line(-0.38f, 0.24f, -0.38f, 0f, 0.17f), Line(0.38f, 0.24f, 0.38f, 0f, 0.17f)),
            Union(Circle(0, -0.18f, 0.13f), Box(0, -0.4f, 0.055f, 0.18f))),
        IconKind.Play => Round(Polygon(new(-0.42f, 0.66f), new(0.7f, 0f), new(-0.42f, -0.66f)), 0.08f),
        IconKind.Store => Union(
            Round(Polygon(new(-0.64f, 0.22f), new(0.64f, 0.22f), new(0.54f, -0.76f), new(-0.54f, -0.76f)), 0.06f),
            Intersect(Ring(0, 0.26f, 0.32f, 0.13f), Above(0.22f))),
        IconKind.Profile => Union(
            Circle(0, 0.4f, 0.33f),
            Subtract(Box(0, -0.56f, 0.74f, 0.36f, 0.34f), Circle(0, 0.4f, 0.45f))),
        IconKind.Share => Union(
            Circle(0.5f, 0.56f, 0.23f), Circle(-0.5f, 0f, 0.23f), Circle(0.5f, -0.56f, 0.23f),
            Line(-0.5f, 0f, 0.5f, 0.56f, 0.13f), Line(-0.5f, 0f, 0.5f, -0.56f, 0.13f)),
        IconKind.Star => Round(Star(0, -0.04f, 0.86f, 0.36f), 0.04f),
        IconKind.Exit => Union(
            Subtract(Ring(0, -0.08f, 0.6f, 0.17f), Box(0, 0.55f, 0.24f, 0.5f)),
            Line(0, 0.12f, 0, 0.86f, 0.17f)),
        IconKind.ArrowLeft => Chevron(),
        IconKind.ArrowRight => Mirror(Chevron()),
        IconKind.Check => Union(Line(-0.62f, 0f, -0.16f, -0.46f, 0.22f), Line(-0.16f, -0.46f, 0.66f, 0.5f, 0.22f)),
        IconKind.Close => Union(Line(-0.55f, -0.55f, 0.55f, 0.55f, 0.22f), Line(-0.55f, 0.55f, 0.55f, -0.55f, 0.22f)),
        IconKind.Plus => Union(Line(-0.62f, 0, 0.62f, 0, 0.24f), Line(0, -0.62f, 0, 0.62f, 0.24f)),
        IconKind.Music => Union(
            Circle(-0.36f, -0.56f, 0.23f), Circle(0.44f, -0.42f, 0.23f),
            Line(-0.16f, -0.56f, -0.16f, 0.55f, 0.13f), Line(0.64f, -0.42f, 0.64f, 0.72f, 0.13f),
            Polygon(new(-0.225f, 0.62f), new(0.705f, 0.8f), new(0.705f, 0.5f), new(-0.225f, 0.32f))),
        IconKind.Sound => Union(
            Round(Polygon(new(-0.78f, 0.24f), new(-0.42f, 0.24f), new(0.02f, 0.64f), new(0.02f, -0.64f), new(-0.42f, -0.24f), new(-0.78f, -0.24f)), 0.03f),
            Intersect(Union(Ring(0.02f, 0, 0.38f, 0.12f), Ring(0.02f, 0, 0.68f, 0.12f)), Polygon(new(0.1f, 0), new(1f, 0.85f), new(1f, -0.85f)))),
        IconKind.Hand => Union(
            Box(0.04f, -0.34f, 0.46f, 0.44f, 0.2f),
            Line(-0.3f, -0.1f, -0.3f, 0.52f, 0.2f), Line(-0.08f, -0.1f, -0.08f, 0.72f, 0.2f),
            Line(0.14f, -0.1f, 0.14f, 0.7f, 0.2f), Line(0.36f, -0.1f, 0.36f, 0.5f, 0.2f),
            Line(-0.38f, -0.36f, -0.74f, 0.04f, 0.22f)),
        IconKind.Video => Union(
            Subtract(Box(-0.16f, 0, 0.56f, 0.46f, 0.12f), Polygon(new(-0.36f, 0.22f), new(0.06f, 0f), new(-0.36f, -0.22f))),
            Round(Polygon(new(0.44f, 0f), new(0.86f, 0.34f), new(0.86f, -0.34f)), 0.03f)),
        IconKind.Rifle => Union(
            Box(-0.05f, 0.04f, 0.52f, 0.12f, 0.03f), Box(0.68f, 0.09f, 0.24f, 0.04f),
            Polygon(new(-0.52f, 0.14f), new(-0.92f, 0.08f), new(-0.92f, -0.18f), new(-0.52f, -0.06f)),
            Rotate(Box(0.12f, -0.26f, 0.09f, 0.22f, 0.03f), -14f, 0.12f, -0.06f),
            Rotate(Box(-0.3f, -0.2f, 0.07f, 0.16f, 0.03f), 16f, -0.3f, -0.06f),
            Box(-0.02f, 0.22f, 0.16f, 0.05f, 0.02f)),
        IconKind.Sniper => Union(
            Box(0.55f, 0.04f, 0.42f, 0.035f), Box(-0.1f, 0.02f, 0.34f, 0.1f, 0.03f),
            Box(-0.04f, 0.27f, 0.28f, 0.075f, 0.06f), Line(-0.12f, 0.12f, -0.12f, 0.22f, 0.06f), Line(0.06f, 0.12f, 0.06f, 0.22f, 0.06f),
            Polygon(new(-0.42f, 0.12f), new(-0.94f, 0.06f), new(-0.94f, -0.2f), new(-0.42f, -0.06f)),
            Rotate(Box(-0.28f, -0.18f, 0.065f, 0.15f, 0.03f), 16f, -0.28f, -0.05f)),
        IconKind.Shotgun => Union(
            Box(0.38f, 0.1f, 0.52f, 0.06f, 0.02f), Box(0.34f, -0.03f, 0.22f, 0.065f, 0.03f),
            Box(-0.24f, 0.03f, 0.24f, 0.11f, 0.03f),
            Polygon(new(-0.46f, 0.12f), new(-0.94f, 0.02f), new(-0.94f, -0.24f), new(-0.46f, -0.06f)),
            Rotate(Box(-0.3f, -0.2f, 0.07f, 0.15f, 0.03f), 18f, -0.3f, -0.06f)),
        IconKind.MachineGun => Union(
            Box(-0.08f, 0.05f, 0.46f, 0.16f, 0.04f), Box(0.62f, 0.08f, 0.3f, 0.06f, 0.02f),
            Box(0.06f, -0.26f, 0.2f, 0.16f, 0.03f), Box(-0.1f, 0.3f, 0.2f, 0.04f, 0.02f),
            Line(0.66f, 0.04f, 0.52f, -0.5f, 0.06f), Line(0.66f, 0.04f, 0.86f, -0.5f, 0.06f),
            Polygon(new(-0.52f, 0.16f), new(-0.94f, 0.1f), new(-0.94f, -0.2f), new(-0.52f, -0.08f))),
        IconKind.Skull => Subtract(
            Union(Circle(0, 0.18f, 0.7f), Box(0, -0.46f, 0.4f, 0.3f, 0.12f)),
            Union(Circle(-0.28f, 0.08f, 0.19f), Circle(0.28f, 0.08f, 0.19f),
                Polygon(new(0, -0.1f), new(-0.1f, -0.3f), new(0.1f, -0.3f)),
                Line(-0.14f, -0.58f, -0.14f, -0.78f, 0.06f), Line(0, -0.58f, 0, -0.78f, 0.06f), Line(0.14f, -0.58f, 0.14f, -0.78f, 0.06f))),
        IconKind.Crosshair => Union(
            Ring(0, 0, 0.56f, 0.14f), Circle(0, 0, 0.1f),
            Line(0, 0.36f, 0, 0.9f, 0.14f), Line(0, -0.36f, 0, -0.9f, 0.14f),
            Line(0.36f, 0, 0.9f, 0, 0.14f), Line(-0.36f, 0, -0.9f, 0, 0.14f)),
        IconKind.Monitor => Union(
            Subtract(Box(0, 0.16f, 0.84f, 0.56f, 0.1f), Box(0, 0.2f, 0.68f, 0.42f, 0.03f)),
            Box(0, -0.52f, 0.1f, 0.14f), Box(0, -0.7f, 0.4f, 0.06f, 0.04f)),
        IconKind.Gamepad => Subtract(
            Union(Box(0, 0.1f, 0.66f, 0.3f, 0.26f), Circle(-0.5f, -0.2f, 0.3f), Circle(0.5f, -0.2f, 0.3f)),
            Union(Box(-0.4f, 0.06f, 0.2f, 0.06f), Box(-0.4f, 0.06f, 0.06f, 0.2f),
                Circle(0.34f, 0.18f, 0.08f), Circle(0.52f, 0f, 0.08f))),
        _ => Circle(0, 0, 0.5f),
    };

    private static Shape Gear()
    {
        // The teeth are centred 0.72 out with a half height of 0.2, so they span 0.52 to 0.92:
        // they sink into the body of radius 0.6 without a gap and stay inside the icon's square.
        var parts = new List<Shape> { Circle(0, 0, 0.6f) };
        // Eight steps of 45 degrees close the full turn; another number of teeth needs the angle
        // changed with it.
        for (int k = 0; k < 8; k++) parts.Add(Rotate(Box(0, 0.72f, 0.14f, 0.2f, 0.05f), k * 45f));
        return Subtract(Union(parts.ToArray()), Circle(0, 0, 0.25f));
    }

    /// <summary>
    /// Points left, with its tip at (-0.32, 0). Both strokes share that point so they join there,
    /// and the right arrow is this shape mirrored.
    /// </summary>
    private static Shape Chevron() => Union(Line(0.28f, 0.62f, -0.32f, 0f, 0.22f), Line(-0.32f, 0f, 0.28f, -0.62f, 0.22f));

    /// <summary>
    /// Makes a five-pointed star by alternating between two radii around the centre. Both callers
    /// wrap the result in Round, as the polygon itself has sharp corners.
    /// </summary>
    private static Shape Star(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees counter-clockwise, so one tip points at the
            // top. With centre (0, -0.04) and radii 0.86 and 0.36, point 0 is (0, 0.82) and point
            // 1, at 126 degrees, is about (-0.21, 0.25).
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            // Even points are tips and odd ones notches; the count of ten must stay even for the
            // two to alternate all the way round.
            float r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        return Polygon(points);
    }
}
