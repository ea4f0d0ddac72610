using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Tests.Engine;

public class JointedMeshTests
{
    private static Mesh Named(string name) => new() { Name = name, Vertices = new[] { Vector3.Zero } };

    [Theory]
    [InlineData(0f, "near")]
    [InlineData(6.99f, "near")]
    [InlineData(7f, "mid")]
    [InlineData(13.9f, "mid")]
    [InlineData(14f, "far")]
    [InlineData(500f, "far")]
    public void A_mesh_is_drawn_as_the_stand_in_whose_range_holds_the_distance(float distance, string expected)
    {
        var near = Named("near");
        var mid = Named("mid");
        near.SetDistant(mid, 7f);
        mid.SetDistant(Named("far"), 14f);

        Assert.Equal(expected, near.ForDistance(distance).Name);
    }

    [Fact]
    public void Stand_ins_refuse_loops_and_distances_that_are_not_positive()
    {
        var a = Named("a");
        var b = Named("b");
        a.SetDistant(b, 5f);

        Assert.Throws<ArgumentException>(() => b.SetDistant(a, 9f));
        Assert.Throws<ArgumentException>(() => a.SetDistant(a, 9f));
        Assert.Throws<ArgumentOutOfRangeException>(() => b.SetDistant(Named("c"), 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => b.SetDistant(Named("c"), float.NaN));
        a.SetDistant(null, 0f);
        Assert.Same(a, a.ForDistance(1000f));
    }

    [Fact]
    public void A_bound_vertex_follows_its_joint_and_stands_still_at_rest()
    {
        using var w = new TestWorld();
        var root = new GameObject("Figure");
        root.Transform.LocalScale = new Vector3(1.2f);
        root.Transform.LocalPosition = new Vector3(4, 0, -2);
        var hip = new GameObject("Hip", root.Transform);
        hip.Transform.LocalPosition = new Vector3(0, 1, 0);
        var knee = new GameObject("Knee", hip.Transform);
        knee.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        var body = new GameObject("Body", root.Transform).AddComponent<MeshRenderer>();
        // Binding happens before any rotation, so this pose is the rest that later placements are
        // measured from.
        body.BindJoints(new[] { hip.Transform, knee.Transform });
        var shin = new Vector3(0, 0.3f, 0.1f);

        // At rest every joint takes its vertices where the renderer alone would.
        for (int j = 0; j < 2; j++) AssertClose(Vector3.Transform(shin, body.Transform.LocalToWorld), Vector3.Transform(shin, body.JointPlacement(j)));

        // Bending the hip carries the knee's vertex as a child of the knee would be carried.
        hip.Transform.LocalRotation = Rotations.Euler(40, 0, 0);
        root.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        // At rest the knee sits at y = 1 - 0.5 = 0.5 under the root, so the vertex (0, 0.3, 0.1)
        // is (0, -0.2, 0.1) in the knee's own space.
        var restLocal = shin - new Vector3(0, 0.5f, 0);
        AssertClose(knee.Transform.TransformPoint(restLocal), Vector3.Transform(shin, body.JointPlacement(1)));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
