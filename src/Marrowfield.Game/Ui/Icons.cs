using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Ui;

/// <summary>The interface icons as sprites, painted the first time each is asked for and then shared.</summary>
public static class Icons
{
    /// <summary>Pixels along each side of an icon texture.</summary>
    public const int Size = 96;

    private static readonly Dictionary<IconKind, Sprite> Painted = new();

    /// <summary>The sprite of an icon.</summary>
    public static Sprite Get(IconKind kind)
    {
        if (!Painted.TryGetValue(kind, out var sprite))
        {
            var texture = IconPainter.Paint("Icon" + kind, Size, IconShapes.Layers(kind));
            sprite = new Sprite(texture, kind.ToString());
            Painted[kind] = sprite;
        }
        return sprite;
    }
}
