/*
 * Compares a zombie drawn as one mesh that follows joints with the same look drawn as separate
 * segments, and checks the lighter meshes that replace it at a distance. The segmented figure
 * serves as the reference: both get the same placement and joint turns, then vertices are matched
 * one by one in world space. The distance tests take their levels from ForDistance, first for
 * triangle count and height, then for where posed limbs end. Find, which reaches a joint by name,
 * serves both pose tests.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Tests.Art;

public class JointedFigureTests
{
    public static TheoryData<ZombieKind> Kinds => new() { ZombieKind.Walker, ZombieKind.Runner, ZombieKind.Brute };

    /// <summary>Joint turns, in degrees, that bend every limb and the trunk.</summary>
    private static readonly (string Joint, Vector3 Angles)[] Pose =
    {
        (FigureRig.Hips, new(0, 25, 8)), (FigureRig.Spine, new(15, 0, 0)), (FigureRig.Head, new(-20, 30, 0)),
        (FigureRig.LeftShoulder, new(-100, 0, 10)), (FigureRig.RightElbow, new(-60, 0, 0)),
        (FigureRig.LeftHip, new(-35, 0, 0)), (FigureRig.RightKnee, new(50, 0, 0)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_jointed_zombie_in_any_pose_puts_every_vertex_where_its_segment_would(ZombieKind kind)
    {
        using var game = TestGame.Start();
        var look = ZombieModels.Look(kind, 2);
        var segmented = FigureBuilder.Build(look);
        var jointed = FigureBuilder.BuildJointed(look);
        // Away from the origin and turned, so a placement that ignored the figure's own transform
        // would show.
        jointed.Transform.Position = new Vector3(3, 0.5f, -7);
        jointed.Transform.Rotation = Rotations.Euler(0, 120, 0);
        segmented.Transform.Position = jointed.Transform.Position;
        segmented.Transform.Rotation = jointed.Transform.Rotation;
        foreach (var (joint, angles) in Pose)
        {
            Find(segmented, joint).LocalRotation = Rotations.Euler(angles);
            Find(jointed, joint).LocalRotation = Rotations.Euler(angles);
        }

        var body = Assert.Single(jointed.GetComponentsInChildren<MeshRenderer>());
        var mesh = body.Mesh!;
        Assert.True(mesh.IsJointed);
        // Filled in the enum's order, which the jointed mesh must share, because vertices are
        // compared below by index.
        var expected = new List<(Vector3 At, float Glow)>();
        foreach (var segment in Enum.GetValues<FigureSegment>())
        {
            // A look may lack a segment; the count check below still catches one that the jointed
            // mesh has and the segmented figure does not.
            if (segmented.Find(PathOf(segment)) is not { } part) continue;
            var r = part.GetComponent<MeshRenderer>()!;
            foreach (var v in r.Mesh!.Vertices) expected.Add((r.Transform.TransformPoint(v), segment == FigureSegment.Eyes ? 1f : 0f));
        }
        Assert.Equal(expected.Count, mesh.Vertices.Length);
        for (int i = 0; i < expected.Count; i++)
        {
            // The mesh holds its vertices at rest; the placement of the joint a vertex follows
            // carries it to its posed spot in the world.
            var actual = Vector3.Transform(mesh.Vertices[i], body.JointPlacement(mesh.VertexJoints[i]));
            Assert.True(Vector3.Distance(expected[i].At, actual) < 1e-4f, $"vertex {i}: {actual} instead of {expected[i].At}");
            Assert.Equal(expected[i].Glow, mesh.VertexGlow[i]);
        }
        // Only the eyes glow, with the eyes' light.
        Assert.Equal(look.EyeGlow, body.SharedMaterial!.Emission);
        Assert.Contains(1f, mesh.VertexGlow);
        Assert.NotNull(Find(jointed, FigureRig.Head).GameObject.GetComponent<SphereCollider>());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_stand_in_is_lighter_and_the_far_one_still_has_glowing_eyes(ZombieKind kind)
    {
        var look = ZombieModels.Look(kind, 1);
        var body = FigureBuilder.BodyOf(look);
        // The distances must run from near to far, since each level is compared with the one
        // before it.
        var levels = new[] { FigureBuilder.ReducedFrom, FigureBuilder.CoarseFrom, FigureBuilder.FarFrom }.Select(body.ForDistance).ToArray();
        // The shares are of the full body: for 1000 triangles the levels must stay under 750, 450
        // and 350.
        Assert.True(levels[0].TriangleCount < body.TriangleCount * 0.75f, $"{levels[0].TriangleCount} of {body.TriangleCount}");
        Assert.True(levels[1].TriangleCount < body.TriangleCount * 0.45f, $"{levels[1].TriangleCount} of {body.TriangleCount}");
        Assert.True(levels[2].TriangleCount < body.TriangleCount * 0.35f, $"{levels[2].TriangleCount} of {body.TriangleCount}");
        var nearer = body;
        foreach (var level in levels)
        {
            Assert.NotSame(nearer, level);
            Assert.True(level.TriangleCount < nearer.TriangleCount, $"{level.Name}: {level.TriangleCount} of {nearer.TriangleCount}");
            Assert.True(level.IsJointed);
            // As tall, and standing on the ground: no stand-in floats or sinks when it takes over.
            Assert.InRange(level.BoundsMax.Y, body.BoundsMax.Y - 0.1f, body.BoundsMax.Y + 0.01f);
            Assert.InRange(level.BoundsMin.Y, body.BoundsMin.Y - 0.01f, body.BoundsMin.Y + 0.01f);
            nearer = level;
        }

        Assert.Contains(1f, levels[^1].VertexGlow);
        var segments = FigureBuilder.MeshesOf(look);
        // Drawn segment by segment, no vertex can follow a second joint: the coarse level is the last.
        var chest = segments[FigureSegment.Chest]!;
        Assert.Same(chest.ForDistance(FigureBuilder.CoarseFrom), chest.ForDistance(FigureBuilder.FarFrom * 10f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_far_limb_drawn_straight_still_ends_where_the_bent_limb_does(ZombieKind kind)
    {
        using var game = TestGame.Start();
        var zombie = ZombieModels.Build(kind, 0);
        zombie.Transform.Rotation = Rotations.Euler(0, 40, 0);
        foreach (var (joint, angles) in Pose) Find(zombie, joint).LocalRotation = Rotations.Euler(angles);
        var body = zombie.GetComponentsInChildren<MeshRenderer>().Single(r => r.Joints is not null);
        var coarse = body.Mesh!.ForDistance(FigureBuilder.CoarseFrom);
        var far = body.Mesh!.ForDistance(FigureBuilder.FarFrom);
        // Without this the comparison below could pass by measuring one mesh twice.
        Assert.NotSame(coarse, far);

        // The pose bends the left arm at the shoulder and the right leg at the knee: the wrist and the
        // ankle follow the forearm's and the shin's joints.
        foreach (var lower in new[] { FigureRig.LeftElbow, FigureRig.RightKnee })
        {
            // VertexJoints holds places in JointNames, so the name is turned into its index. An
            // unknown name gives -1, and EndOf then fails when no vertex follows that joint.
            int joint = JointedBody.JointNames.ToList().IndexOf(lower);
            var coarseEnd = EndOf(body, coarse, joint);
            var farEnd = EndOf(body, far, joint);
            Assert.True(Vector3.Distance(coarseEnd, farEnd) < 0.03f, $"{lower}: the straight limb ends at {farEnd}, the bent one at {coarseEnd}");
        }
    }

    /// <summary>Where a lower limb's end lands, posed: the middle of the vertices following <paramref name="joint"/> within 0.1 m of its lowest at rest.</summary>
    private static Vector3 EndOf(MeshRenderer body, Mesh mesh, int joint)
    {
        var follow = Enumerable.Range(0, mesh.Vertices.Length).Where(i => mesh.VertexJoints[i] == joint).ToList();
        Assert.NotEmpty(follow);
        // Lowest at rest, not posed: a raised arm may hold its wrist above the elbow, but at rest
        // the limb hangs down and its end is the bottom.
        float lowest = follow.Min(i => mesh.Vertices[i].Y);
        var ends = follow.Where(i => mesh.Vertices[i].Y < lowest + 0.1f).ToList();
        var sum = Vector3.Zero;
        foreach (int i in ends) sum += Vector3.Transform(mesh.Vertices[i], body.JointPlacement(joint));
        // The lowest vertex itself passes the filter, so the count is at least one. The average
        // makes ends comparable between meshes with different numbers of vertices.
        return sum / ends.Count;
    }

    /// <summary>
    /// Single makes a missing or doubled joint name throw instead of letting the wrong joint be
    /// turned.
    /// </summary>
    private static Transform Find(GameObject figure, string joint) =>
        figure.GetComponentsInChildren<Transform>().Single(t => t.GameObject.Name == joint);

    /// <summary>
    /// Builds the path from the end backwards: starts with the segment's mesh name and puts joints
    /// in front while walking up the parents, until a joint has none. A segment on the Spine joint
    /// yields Hips/Spine/ and then its mesh name.
    /// </summary>
    private static string PathOf(FigureSegment segment)
    {
        var path = new List<string> { segment + "Mesh" };
        for (string? joint = FigureSketch.JointOf(segment); joint is not null; joint = FigureRig.Joints.Single(j => j.Name == joint).Parent) path.Insert(0, joint);
        return string.Join('/', path);
    }
}
