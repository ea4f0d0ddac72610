using System.Runtime.CompilerServices;
using Marrowfield.Engine.Rendering;
using Color = Marrowfield.Engine.Rendering.Color;
using EngineMaterial = Marrowfield.Engine.Rendering.Material;
using Mesh = Marrowfield.Engine.Rendering.Mesh;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// What makes two opaque draws one: the same mesh object drawn the same way (jointed or not) and materials of equal values. Materials are
/// compared by value, as every copy of a template owns its own material of the same values.
/// </summary>
public readonly struct SurfaceKey : IEquatable<SurfaceKey>
{
    private readonly Mesh _mesh;
    private readonly Texture? _texture;
    private readonly Color _color;
    private readonly Color _emission;
    private readonly float _textureScale;
    private readonly bool _unlit;
    private readonly bool _jointed;

    public SurfaceKey(Mesh mesh, EngineMaterial material, bool jointed)
    {
        _mesh = mesh;
        _jointed = jointed;
        _texture = material.MainTexture;
        _color = material.Color;
        _emission = material.Emission;
        _textureScale = material.TextureScale;
        _unlit = material.Unlit;
    }

    public bool Equals(SurfaceKey other) =>
        ReferenceEquals(_mesh, other._mesh) && ReferenceEquals(_texture, other._texture)
        && _color.Equals(other._color) && _emission.Equals(other._emission)
        && _textureScale.Equals(other._textureScale) && _unlit == other._unlit && _jointed == other._jointed;

    public override bool Equals(object? obj) => obj is SurfaceKey other && Equals(other);

    public static bool operator ==(SurfaceKey left, SurfaceKey right) => left.Equals(right);

    public static bool operator !=(SurfaceKey left, SurfaceKey right) => !left.Equals(right);

    public override int GetHashCode() => HashCode.Combine(
        RuntimeHelpers.GetHashCode(_mesh), _texture is null ? 0 : RuntimeHelpers.GetHashCode(_texture), _color, _emission, _textureScale, _unlit, _jointed);
}
