/*
 * Checks ray casts against box, sphere and capsule colliders, first for the exact surface point
 * and normal, then for which collider a query chooses. Each test places colliders in a TestWorld
 * and casts straight away, without stepping a frame. The theory works with one shape at the
 * origin, and the other test with a row of walls along z.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;

namespace Marrowfield.Tests.Engine;

public class PhysicsTests
{
    // Shape, ray origin and direction, then the expected distance and normal (NaN distance: a miss).
    [Theory]
    [InlineData("box", 0, 0, -10, 0, 0, 1, 9, 0, 0, -1)]
    [InlineData("box scaled", -10, 0, 0, 1, 0, 0, 8, -1, 0, 0)]
    [InlineData("box turned", 0, 0, -10, 0, 0, 1, 8, 0, 0, -1)]
    [InlineData("box turned", -10, 0, 0, 1, 0, 0, 9.5f, -1, 0, 0)]
    [InlineData("box", 0, 5, -10, 0, 0, 1, float.NaN, 0, 0, 0)]
    [InlineData("box", 0, 0, 10, 0, 0, 1, float.NaN, 0, 0, 0)]
    [InlineData("sphere", 0, 0, -10, 0, 0, 1, 8, 0, 0, -1)]
    [InlineData("sphere", 0, 1.9f, -10, 0, 0, 1, 9.375522f, 0, 0.95f, -0.3122499f)]
    [InlineData("sphere", 0, 2.1f, -10, 0, 0, 1, float.NaN, 0, 0, 0)]
    [InlineData("capsule", -10, 0, 0, 1, 0, 0, 9.5f, -1, 0, 0)]
    [InlineData("capsule", 0, 10, 0, 0, -1, 0, 8.5f, 0, 1, 0)]
    [InlineData("capsule", -10, 1.2f, 0, 1, 0, 0, 9.541742f, -0.9165151f, 0.4f, 0)]
    [InlineData("capsule", -10, 1.6f, 0, 1, 0, 0, float.NaN, 0, 0, 0)]
    public void A_ray_meets_each_shape_at_its_surface(string shape, float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        using var w = new TestWorld();
        var go = new GameObject(shape);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2); break;
            // The size is left at its default of 1, so a scale of 4 gives a half width of 2 and a
            // hit at 10 - 2 = 8.
            case "box scaled": go.AddComponent<BoxCollider>(); go.Transform.LocalScale = new Vector3(4, 1, 1); break;
            case "box turned":
                go.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 1);
                // The quarter turn lays the long side along z: the ray along z meets it at 10 - 2
                // = 8, the one along x at 10 - 0.5 = 9.5.
                go.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
                break;
            // A sphere stays round under uneven scale and takes the largest axis, so its radius is
            // 2. At height 1.9 the half chord is sqrt(4 - 3.61) = 0.6245, giving 9.3755.
            case "sphere": go.AddComponent<SphereCollider>().Radius = 1; go.Transform.LocalScale = new Vector3(2, 1, 1); break;
            case "capsule":
                var c = go.AddComponent<CapsuleCollider>();
                c.Radius = 0.5f;
                // Height includes the caps: the top is at 1.5, and the cap centres lie at y = 1
                // and -1. A ray at 1.2 therefore meets a cap, 1.6 passes over it.
                c.Height = 3f;
                break;
        }

        bool hit = Physics.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), out var h);

        Assert.Equal(!float.IsNaN(distance), hit);
        if (!hit) return;
        Assert.Equal(distance, h.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), h.Normal) < 1e-3f, $"normal {h.Normal}");
        Assert.True(Vector3.Distance(new Vector3(ox, oy, oz) + Vector3.Normalize(new Vector3(dx, dy, dz)) * distance, h.Point) < 1e-3f);
        Assert.Same(go, h.GameObject);
    }

    [Fact]
    public void A_ray_query_returns_the_nearest_hit_within_reach_skipping_triggers_hidden_and_masked_colliders()
    {
        using var w = new TestWorld();
        GameObject Wall(string name, float z)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(0, 0, z);
            go.AddComponent<BoxCollider>();
            return go;
        }
        Wall("Trigger", 2).GetComponent<BoxCollider>()!.IsTrigger = true;
        Wall("Hidden", 3).SetActive(false);
        Wall("Masked", 4).Layer = 5;
        // Far is made before Near, so creation order cannot give the right answer.
        Wall("Far", 8);
        Wall("Near", 6);
        var origin = Vector3.Zero;

        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit, layerMask: ~(1 << 5)));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out hit));
        Assert.Equal("Masked", hit.GameObject.Name);
        // With layer 5 masked out, the nearest wall is Near, whose face lies at 6 - 0.5 = 5.5,
        // beyond the reach of 5.
        Assert.False(Physics.Raycast(origin, Vector3.UnitZ, out _, maxDistance: 5f, layerMask: ~(1 << 5)));
    }
}
