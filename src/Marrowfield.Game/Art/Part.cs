using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Game.Art;

/// <summary>
/// One primitive of a simple model: shape, placement in the model, colour, and an optional texture.
/// Models are lists of parts, so the same list builds the 3D object and renders its picture.
/// </summary>
public readonly record struct Part(PrimitiveShape Shape, Vector3 Position, Vector3 Scale, Vector3 Euler, Color Color, Texture? Texture = null)
{
    /// <summary>A part without rotation.</summary>
    public Part(PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
        : this(shape, position, scale, Vector3.Zero, color) { }

    /// <summary>Model space from the part's unit primitive.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(Euler)) * Matrix4x4.CreateTranslation(Position);

    /// <summary>The same part moved by an offset.</summary>
    public Part Moved(Vector3 offset) => this with { Position = Position + offset };
}
