/*
 * Checks the geometry of transforms: Euler order, turning about an axis or a point, reparenting,
 * and how changes to a parent reach its children. Expected values are either worked out by hand in
 * the data rows or rebuilt with System.Numerics. Rotations are compared by the angle between them
 * and positions by distance, because float results rarely match exactly. The last test scripts
 * reads and writes in varying order, to show that no read leaves a stale placement behind.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;

namespace Marrowfield.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Radians per degree: System.Numerics takes radians, the engine's calls take degrees.
    /// </summary>
    private const float Deg = MathF.PI / 180f;

    // Euler angles in degrees, a vector, and where the rotation takes it (applied z, then x, then y).
    [Theory]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 0, 90, 1, 0, 0, 0, 0, 1)]
    [InlineData(-30, 180, 0, 0, 0, 1, 0, 0.5f, -0.8660254f)]
    public void Euler_angles_turn_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez)
    {
        var q = Rotations.Euler(x, y, z);
        // In a quaternion product the rightmost factor acts first, so this turns z, then x, then
        // y. The row (90, 90, 0) depends on it: x first sends forward to (0, -1, 0), which y
        // leaves alone, while y first would give (1, 0, 0).
        var composed = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg);

        AssertClose(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), q));
        Assert.True(Rotations.Angle(composed, q) < 0.01f);
        // Compares rotations and not angles, since different Euler triples can describe the same
        // turn, as they do at x = 90.
        Assert.True(Rotations.Angle(q, Rotations.Euler(Rotations.ToEuler(q))) < 0.01f);
    }

    [Theory]
    [InlineData(0, 1, 0, 90)]
    [InlineData(1, 0, 0, -45)]
    [InlineData(1, 1, 0, 120)]
    public void Rotating_about_a_world_axis_turns_in_world_space_about_the_object_itself(float ax, float ay, float az, float degrees)
    {
        using var w = new TestWorld();
        var parent = new GameObject("Parent");
        // The parent's tilt and the child's own rotation make local, parent and world axes differ,
        // so using the wrong space would show.
        parent.Transform.LocalRotation = Rotations.Euler(0, 0, 40);
        parent.Transform.LocalPosition = new Vector3(3, 0, 0);
        var child = new GameObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        child.Transform.LocalRotation = Rotations.Euler(10, 20, 30);
        var before = child.Transform.Rotation;
        var position = child.Transform.Position;
        var axis = new Vector3(ax, ay, az);

        child.Transform.RotateAround(axis, degrees);

        // Multiplying on the left applies the turn after the existing rotation, in world space.
        // The axis (1, 1, 0) is not of unit length, so it is normalized here and RotateAround must
        // cope with it as given.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg) * before;
        Assert.True(Rotations.Angle(expected, child.Transform.Rotation) < 0.01f);
        AssertClose(position, child.Transform.Position);
    }

    [Fact]
    public void Rotating_about_a_point_carries_the_object_round_it()
    {
        using var w = new TestWorld();
        var go = new GameObject("Moon");
        go.Transform.Position = new Vector3(1, 0, 0);
        go.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);

        // A 90-degree turn about y takes +x to -z. Position and Right both follow, so the object
        // orbits and turns with it.
        AssertClose(new Vector3(0, 0, -1), go.Transform.Position);
        AssertClose(new Vector3(0, 0, -1), go.Transform.Right);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_or_the_local_placement(bool keepWorld)
    {
        using var w = new TestWorld();
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, -2);
        parent.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        child.Transform.LocalRotation = Rotations.Euler(0, 30, 0);
        child.Transform.LocalScale = new Vector3(4, 4, 4);

        child.Transform.SetParent(parent.Transform, keepWorld);

        if (keepWorld)
        {
            AssertClose(new Vector3(1, 2, 3), child.Transform.Position);
            Assert.True(Rotations.Angle(Rotations.Euler(0, 30, 0), child.Transform.Rotation) < 0.01f);
            // The world scale stays 4 under a parent scaled by 2.
            AssertClose(new Vector3(4, 4, 4), child.Transform.LossyScale);
        }
        else
        {
            AssertClose(new Vector3(1, 2, 3), child.Transform.LocalPosition);
            AssertClose(parent.Transform.TransformPoint(new Vector3(1, 2, 3)), child.Transform.Position);
            // The parent's scale makes (1, 2, 3) into (2, 4, 6), its yaw turns that into (6, 4,
            // -2), and its position adds (10, 0, -2), giving (16, 4, -4).
            AssertClose(new Vector3(10 + 2 * 3, 4, -2 - 2 * 1), child.Transform.Position);
            Assert.True(Rotations.Angle(Rotations.Euler(0, 120, 0), child.Transform.Rotation) < 0.01f);
        }
        Assert.Same(child.Transform, parent.Find("Child")!.Transform);
        Assert.DoesNotContain(child, w.Runtime.SceneManager.Active.Roots);
        // Parenting an object to its own child would close a loop, so it is refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Moving_a_parent_moves_its_children()
    {
        using var w = new TestWorld();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The value is discarded; reading it before the parent moves would expose a placement that
        // was remembered and not refreshed.
        _ = child.Transform.Position;
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);

        AssertClose(new Vector3(6, 0, 0), child.Transform.Position);
        AssertClose(Vector3.UnitX, child.Transform.Forward);
    }

    [Theory]
    [InlineData("move root, move middle, move root")]
    [InlineData("move root, read version, move middle")]
    [InlineData("move root, read version, move middle, read place, move root, read version, move root")]
    [InlineData("read place, turn middle, turn middle, move root, read version, turn leaf")]
    public void A_leaf_follows_every_change_above_it_however_its_reads_fall_between(string steps)
    {
        using var w = new TestWorld();
        var root = new GameObject("Root");
        var middle = new GameObject("Middle", root.Transform);
        var leaf = new GameObject("Leaf", middle.Transform);
        leaf.Transform.LocalPosition = new Vector3(0, 0, 1);
        float x = 0f, yaw = 0f, leafYaw = 0f;
        // Holds the version last read. Versions are only compared for being different, never for
        // order.
        int seen = leaf.Transform.Version;
        foreach (var step in steps.Split(", "))
        {
            switch (step)
            {
                case "move root": root.Transform.LocalPosition = new Vector3(++x, 0, 0); break;
                // Uses the current x, so a "move root" must come earlier in the row; at x = 0 this
                // would set the position it already has.
                case "move middle": middle.Transform.LocalPosition = new Vector3(0, x, 0); break;
                case "turn middle": middle.Transform.LocalRotation = Rotations.Euler(0, yaw += 30f, 0); break;
                case "turn leaf": leaf.Transform.LocalRotation = Rotations.Euler(0, leafYaw += 10f, 0); break;
                // A place read between two version reads must not hide the change from the next
                // version read.
                case "read place": _ = leaf.Transform.Position; break;
                case "read version":
                    int now = leaf.Transform.Version;
                    // Needs at least one change since the previous version read, so a new row must
                    // not put two of these next to each other.
                    Assert.NotEqual(seen, now);
                    seen = now;
                    break;
            }
        }
        // The root never turns and nothing is scaled, so the offsets simply add up, with the
        // leaf's turned by the middle. The last row ends with x = 1 and yaw 60, which puts the
        // leaf near (1.866, 0, 0.5) with a total yaw of 70.
        var expected = root.Transform.LocalPosition + middle.Transform.LocalPosition + Vector3.Transform(Vector3.UnitZ, middle.Transform.LocalRotation);
        AssertClose(expected, leaf.Transform.Position);
        Assert.True(Rotations.Angle(Rotations.Euler(0, yaw + leafYaw, 0), leaf.Transform.Rotation) < 0.01f);
        // Holds because each row ends with a change made after its last version read; keep that in
        // new rows.
        Assert.NotEqual(seen, leaf.Transform.Version);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
