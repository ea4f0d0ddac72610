/*
 * Marks out a pixel rectangle of a texture, the whole texture unless one is given, and converts it
 * to 0..1 coordinates on each read: a 16 by 16 area at (32, 0) of a 64 by 64 texture runs from
 * (0.5, 0) to (0.75, 0.25).
 */
using System.Numerics;

namespace Marrowfield.Engine.Rendering;

/// <summary>A rectangle of a texture shown by image views.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, string? name = null)
        : this(texture, 0, 0, texture.Width, texture.Height, name) { }

    public Sprite(Texture texture, int x, int y, int width, int height, string? name = null)
    {
        Texture = texture;
        X = x; Y = y; Width = width; Height = height;
        Name = name ?? texture.Name;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The texture area in 0..1 coordinates (min and max).</summary>
    public (Vector2 Min, Vector2 Max) UvRect =>
        (new(X / (float)Texture.Width, Y / (float)Texture.Height), new((X + Width) / (float)Texture.Width, (Y + Height) / (float)Texture.Height));
}
