using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art;

/// <summary>
/// One primitive of a simple model: shape, placement in the model, colour, and an optional texture.
/// Models are lists of parts, so the same list builds the 3D object and renders its picture.
/// </summary>
public readonly record struct ModelPart(PrimitiveShape Shape, Vector3 Position, Vector3 Scale, Vector3 Euler, Color Color, Texture? Texture = null)
{
    /// <summary>A part without rotation.</summary>
    public ModelPart(PrimitiveShape shape, Vector3 position, Vector3 scale, Color color)
        : this(shape, position, scale, Vector3.Zero, color) { }

    /// <summary>Model space from the part's unit primitive.</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(Euler)) * Matrix4x4.CreateTranslation(Position);

    /// <summary>The same part moved by an offset.</summary>
    public ModelPart Moved(Vector3 offset) => this with { Position = Position + offset };

    /// <summary>Makes the part as a child of <paramref name="parent"/> with its own material and returns its renderer.</summary>
    public MeshRenderer Place(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = Position;
        go.Transform.LocalEulerAngles = Euler;
        go.Transform.LocalScale = Scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(Shape);
        renderer.SharedMaterial = new Material(name) { Color = Texture is null ? Color : Color.White, MainTexture = Texture };
        return renderer;
    }

    /// <summary>Makes a group object holding several parts; returns the group and fills <paramref name="renderers"/>.</summary>
    public static GameObject Group(Transform parent, string name, IReadOnlyList<ModelPart> parts, List<MeshRenderer>? renderers = null)
    {
        var group = new GameObject(name, parent);
        for (int i = 0; i < parts.Count; i++)
        {
            var r = parts[i].Place(group.Transform, $"{name}_{i}");
            renderers?.Add(r);
        }
        return group;
    }

    /// <summary>A name made only of letters and digits, as save file names of models require.</summary>
    public static string Plain(string text)
    {
        var chars = new List<char>(text.Length);
        foreach (char c in text) if (char.IsAsciiLetterOrDigit(c)) chars.Add(c);
        return new string(chars.ToArray());
    }
}
