using Marrowfield.Engine.Rendering;
using static Marrowfield.Game.Ui.DistanceShapes;

namespace Marrowfield.Game.Ui;

/// <summary>
/// The game's own icon (the window's, the desktop entry's, the Windows program's): the title's skull
/// on a dark tile. Below <see cref="DetailedFrom"/> pixels the skull is drawn bolder and plainer, so
/// the eyes still read at 16 pixels.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the icon is made at, in pixels a side: the usual desktop icon sizes.</summary>
    public static readonly int[] Sizes = { 16, 24, 32, 48, 64, 128, 256 };

    /// <summary>The smallest size that gets the nose and the teeth.</summary>
    public const int DetailedFrom = 32;

    private static readonly Color TileRim = Palette.Edge;
    private static readonly Color Tile = Palette.Background;
    private static readonly Color Bone = Palette.Accent;
    private static readonly Color Hollow = Palette.Background;

    /// <summary>The icon painted at <paramref name="size"/> pixels a side; rows run from the bottom up.</summary>
    public static Texture Paint(int size) => IconPainter.Paint("GameIcon" + size, size, Layers(size));

    /// <summary>The icon's layers, bottom first, for a picture of <paramref name="size"/> pixels.</summary>
    public static IconLayer[] Layers(int size) => size >= DetailedFrom
        ? new[]
        {
            new IconLayer(Box(0, 0, 0.94f, 0.94f, 0.3f), TileRim),
            new IconLayer(Box(0, 0, 0.86f, 0.86f, 0.24f), Tile),
            new IconLayer(Union(Circle(0, 0.16f, 0.56f), Box(0, -0.36f, 0.33f, 0.26f, 0.1f)), Bone),
            new IconLayer(Union(Circle(-0.22f, 0.08f, 0.155f), Circle(0.22f, 0.08f, 0.155f),
                Polygon(new(0, -0.08f), new(-0.08f, -0.24f), new(0.08f, -0.24f)),
                Line(-0.156f, -0.44f, -0.156f, -0.64f, 0.07f), Line(0.156f, -0.44f, 0.156f, -0.64f, 0.07f)), Hollow),
        }
        : new[]
        {
            // No rim and a bigger skull: at 16 pixels a rim would take a pixel the skull needs. The eyes
            // and the gaps between the teeth sit on whole pixels of the 16-pixel picture.
            new IconLayer(Box(0, 0, 1f, 1f, 0.3f), Tile),
            new IconLayer(Union(Circle(0, 0.18f, 0.68f), Box(0, -0.44f, 0.4f, 0.36f, 0.12f)), Bone),
            new IconLayer(Union(Circle(-0.3125f, 0.0625f, 0.21f), Circle(0.3125f, 0.0625f, 0.21f),
                Line(-0.1875f, -0.56f, -0.1875f, -0.9f, 0.125f), Line(0.1875f, -0.56f, 0.1875f, -0.9f, 0.125f)), Hollow),
        };
}
