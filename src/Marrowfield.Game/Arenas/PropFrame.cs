using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// A local frame for building one prop: positions are given relative to the prop's origin and
/// turned with it, so a bed or a car is written once and placed anywhere.
/// </summary>
public readonly struct PropFrame
{
    private readonly Quaternion _turn;

    /// <summary>A frame at <paramref name="origin"/> turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public PropFrame(ArenaBuilder builder, Vector3 origin, float yaw)
        : this(builder, origin, Rotations.Euler(0, yaw, 0)) { }

    /// <summary>A frame at <paramref name="origin"/> turned by any rotation (a car on its side).</summary>
    public PropFrame(ArenaBuilder builder, Vector3 origin, Quaternion rotation)
    {
        Builder = builder;
        Origin = origin;
        _turn = rotation;
    }

    /// <summary>The arena being built.</summary>
    public ArenaBuilder Builder { get; }

    /// <summary>The prop's origin in the world.</summary>
    public Vector3 Origin { get; }

    /// <summary>A local point in world space.</summary>
    public Vector3 At(Vector3 local) => Origin + Vector3.Transform(local, _turn);

    /// <summary>A box seen only.</summary>
    public void Box(ArenaSurface surface, Vector3 center, Vector3 size, Color color) =>
        Builder.Shape(surface, Primitives.Cube, At(center), _turn, size, color);

    /// <summary>A box tilted by local Euler angles, seen only.</summary>
    public void Box(ArenaSurface surface, Vector3 center, Vector3 size, Color color, Vector3 angles) =>
        Builder.Shape(surface, Primitives.Cube, At(center), _turn * Rotations.Euler(angles), size, color);

    /// <summary>Any mesh, placed and turned in the frame, seen only.</summary>
    public void Shape(ArenaSurface surface, Mesh mesh, Vector3 center, Vector3 angles, Vector3 scale, Color color) =>
        Builder.Shape(surface, mesh, At(center), _turn * Rotations.Euler(angles), scale, color);

    /// <summary>An invisible collider round a local box.</summary>
    public void Solid(string label, Vector3 center, Vector3 size) => Builder.Solid(label, At(center), size, _turn);
}
