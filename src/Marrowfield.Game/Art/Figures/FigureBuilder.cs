using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// Builds a figure's object tree from a look: the root (feet at its origin, facing +Z), the named
/// joints, the renderers, and a sphere collider on the head that marks head shots. A figure is drawn
/// either with one renderer per segment under its joint (the player's, whose clothes replace segments
/// one by one), or as one jointed body, glowing eyes and all (zombies, drawn by the hundred). Each copy gets
/// its own materials; the meshes of a look are made once and shared, each with coarser stand-ins for
/// when it is drawn from afar.
/// </summary>
public static class FigureBuilder
{
    /// <summary>Metres (as seen through a 60° view) from which a figure is drawn with less detail: a crowd of hundreds costs what a few dozen near ones do.</summary>
    public const float ReducedFrom = 7f;
    public const float CoarseFrom = 14f;
    /// <summary>From here on a jointed body's limbs are drawn straight: a bent knee no longer shows.</summary>
    public const float FarFrom = 20f;

    private const float HeadColliderRadius = 0.13f;
    private const FigureSegment ShadowSegment = FigureSegment.Pelvis;

    private sealed record Levels(FigureMeshes Full, FigureMeshes Reduced, FigureMeshes Coarse, FigureMeshes Far);

    private static readonly Dictionary<IFigureLook, Levels> MeshCache = new();
    private static readonly Dictionary<IFigureLook, Mesh> BodyCache = new();

    /// <summary>Builds a new figure in the current scene with a renderer per segment.</summary>
    public static GameObject Build(IFigureLook look)
    {
        var meshes = MeshesOf(look);
        var root = Skeleton(look, out var joints);
        var body = new Material(look.Name + " Body");
        var eyes = EyesMaterial(look);
        foreach (var segment in Enum.GetValues<FigureSegment>())
        {
            var mesh = meshes[segment];
            if (mesh is null) continue;
            var renderer = AddRenderer(joints[FigureSketch.JointOf(segment)], segment + "Mesh", mesh, segment == FigureSegment.Eyes ? eyes : body);
            // One soft shadow under the body reads better, and costs less, than one under every limb.
            renderer.CastShadows = segment == ShadowSegment;
        }
        return root;
    }

    /// <summary>
    /// Builds a new figure in the current scene drawn as one jointed body, eyes included: one draw
    /// where <see cref="Build"/> makes a dozen, with the same joints and collider. The body's material
    /// glows with the eyes' light, which only the eyes' vertices show.
    /// </summary>
    public static GameObject BuildJointed(IFigureLook look)
    {
        var root = Skeleton(look, out var joints);
        var body = AddRenderer(root.Transform, "BodyMesh", BodyOf(look), new Material(look.Name + " Body") { Emission = look.EyeGlow });
        var bound = new Transform[JointedBody.JointNames.Count];
        for (int j = 0; j < bound.Length; j++) bound[j] = joints[JointedBody.JointNames[j]];
        // The figure stands at rest as built, which is what the body's vertices are given in.
        body.BindJoints(bound);
        return root;
    }

    /// <summary>A template that builds the figure afresh, with a renderer per segment, for every copy.</summary>
    public static Template Template(IFigureLook look) => new(look.Name, () => Build(look));

    /// <summary>The look's segment meshes in full detail, with their stand-ins, drawn on first use.</summary>
    public static FigureMeshes MeshesOf(IFigureLook look) => LevelsOf(look).Full;

    /// <summary>The look's jointed body in full detail, with its stand-ins, merged on first use.</summary>
    public static Mesh BodyOf(IFigureLook look)
    {
        if (!BodyCache.TryGetValue(look, out var body))
        {
            var levels = LevelsOf(look);
            body = JointedBody.Merge(levels.Full, look.Name + " Body");
            var reduced = JointedBody.Merge(levels.Reduced, $"{look.Name} Body {FigureDetail.Reduced}");
            var coarse = JointedBody.Merge(levels.Coarse, $"{look.Name} Body {FigureDetail.Coarse}");
            body.SetDistant(reduced, ReducedFrom);
            reduced.SetDistant(coarse, CoarseFrom);
            coarse.SetDistant(JointedBody.Merge(levels.Far, $"{look.Name} Body {FigureDetail.Far}"), FarFrom);
            BodyCache[look] = body;
        }
        return body;
    }

    private static Levels LevelsOf(IFigureLook look)
    {
        if (!MeshCache.TryGetValue(look, out var levels))
        {
            levels = new Levels(Draw(look, FigureDetail.Full), Draw(look, FigureDetail.Reduced), Draw(look, FigureDetail.Coarse), Draw(look, FigureDetail.Far));
            levels.Full.StandIn(levels.Reduced, ReducedFrom);
            levels.Reduced.StandIn(levels.Coarse, CoarseFrom);
            MeshCache[look] = levels;
        }
        return levels;
    }

    private static FigureMeshes Draw(IFigureLook look, FigureDetail detail)
    {
        var sketch = new FigureSketch(look.Seed, detail);
        look.Draw(sketch);
        return sketch.Build(detail == FigureDetail.Full ? look.Name : $"{look.Name} {detail}");
    }

    /// <summary>The root with every joint at rest, and the head's collider.</summary>
    private static GameObject Skeleton(IFigureLook look, out Dictionary<string, Transform> joints)
    {
        var root = new GameObject(look.Name);
        root.Transform.LocalScale = new Vector3(look.Scale);
        joints = new Dictionary<string, Transform>();
        foreach (var (name, parent, offset) in FigureRig.Joints)
        {
            var joint = new GameObject(name, parent is null ? root.Transform : joints[parent]);
            joint.Transform.LocalPosition = offset;
            joints[name] = joint.Transform;
        }
        var head = joints[FigureRig.Head].GameObject.AddComponent<SphereCollider>();
        head.Center = new Vector3(0, FigureBody.HeadCentreAboveNeck * look.HeadSize, 0.01f);
        head.Radius = HeadColliderRadius * look.HeadSize;
        return root;
    }

    private static Material EyesMaterial(IFigureLook look) => new(look.Name + " Eyes") { Emission = look.EyeGlow };

    private static MeshRenderer AddRenderer(Transform parent, string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }
}
