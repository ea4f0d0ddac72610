using Marrowfield.Engine;

namespace Marrowfield.Game.Art;

/// <summary>Turns parts into scene objects: one child with a renderer and its own material per part.</summary>
public static class PartObjects
{
    /// <summary>Makes a part as a child of <paramref name="parent"/> and returns its renderer.</summary>
    public static MeshRenderer Add(Transform parent, string name, Part part)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = part.Position;
        go.Transform.LocalEulerAngles = part.Euler;
        go.Transform.LocalScale = part.Scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(part.Shape);
        renderer.SharedMaterial = new Material(name) { Color = part.Texture is null ? part.Color : Color.White, MainTexture = part.Texture };
        return renderer;
    }

    /// <summary>Makes a group object holding several parts; returns the group and fills <paramref name="renderers"/>.</summary>
    public static GameObject Group(Transform parent, string name, IReadOnlyList<Part> parts, List<MeshRenderer>? renderers = null)
    {
        var group = new GameObject(name, parent);
        for (int i = 0; i < parts.Count; i++)
        {
            var r = Add(group.Transform, $"{name}_{i}", parts[i]);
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
