using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Game.Content.Models;

/// <summary>
/// Builds a figure's object tree from a look: the root (feet at its origin, facing +Z), the named
/// joints, one renderer per drawn segment under its joint, and a sphere collider on the head that
/// marks head shots. Each copy gets its own materials; the meshes of a look are made once and shared.
/// </summary>
public static class FigureBuilder
{
    private const float HeadColliderRadius = 0.13f;
    private const FigureSegment ShadowSegment = FigureSegment.Pelvis;

    private static readonly Dictionary<IFigureLook, FigureMeshes> MeshCache = new();

    /// <summary>Builds a new figure in the current scene.</summary>
    public static GameObject Build(IFigureLook look)
    {
        var meshes = MeshesOf(look);
        var root = new GameObject(look.Name);
        root.Transform.LocalScale = new Vector3(look.Scale);
        var joints = new Dictionary<string, Transform>();
        foreach (var (name, parent, offset) in FigureRig.Joints)
        {
            var joint = new GameObject(name, parent is null ? root.Transform : joints[parent]);
            joint.Transform.LocalPosition = offset;
            joints[name] = joint.Transform;
        }

        var body = new Material(look.Name + " Body");
        var eyes = new Material(look.Name + " Eyes") { Emission = look.EyeGlow };
        foreach (var segment in Enum.GetValues<FigureSegment>())
        {
            var mesh = meshes[segment];
            if (mesh is null) continue;
            var visual = new GameObject(segment + "Mesh", joints[FigureSketch.JointOf(segment)]);
            var renderer = visual.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = segment == FigureSegment.Eyes ? eyes : body;
            // One soft shadow under the body reads better, and costs less, than one under every limb.
            renderer.CastShadows = segment == ShadowSegment;
        }

        var head = joints[FigureRig.Head].GameObject.AddComponent<SphereCollider>();
        head.Center = new Vector3(0, FigureBody.HeadCentreAboveNeck * look.HeadSize, 0.01f);
        head.Radius = HeadColliderRadius * look.HeadSize;
        return root;
    }

    /// <summary>A template that builds the figure afresh for every copy.</summary>
    public static Template Template(IFigureLook look) => new(look.Name, () => Build(look));

    /// <summary>The look's meshes, drawn on first use.</summary>
    public static FigureMeshes MeshesOf(IFigureLook look)
    {
        if (!MeshCache.TryGetValue(look, out var meshes))
        {
            var sketch = new FigureSketch(look.Seed);
            look.Draw(sketch);
            meshes = sketch.Build(look.Name);
            MeshCache[look] = meshes;
        }
        return meshes;
    }
}
