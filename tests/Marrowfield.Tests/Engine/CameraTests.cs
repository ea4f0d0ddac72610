/*
 * Checks that the camera's mapping from world to viewport and its ray back from the screen agree,
 * where the corners of the viewport lie, and which camera counts as the main one. The poses range
 * from a level camera at the origin to one that is pitched, yawed and rolled together.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Tests.Engine;

public class CameraTests
{
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0, 10)]
    [InlineData(0, 2, -5, 20, 0, 0, 3, -1, 4)]
    [InlineData(5, 1, 5, 0, 135, 0, -2, 1, -3)]
    [InlineData(0, 10, 0, 80, 30, 10, 1, 0, 2)]
    public void A_point_seen_through_the_viewport_lies_on_the_ray_back_through_that_pixel(
        float cx, float cy, float cz, float pitch, float yaw, float roll, float px, float py, float pz)
    {
        using var w = new TestWorld();
        var go = new GameObject("Eye");
        go.Transform.Position = new Vector3(cx, cy, cz);
        go.Transform.Rotation = Rotations.Euler(pitch, yaw, roll);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        var point = new Vector3(px, py, pz);

        var viewport = camera.WorldToViewport(point);
        // The viewport runs from 0 to 1 while the ray wants pixels, hence the scaling by the
        // screen size.
        var ray = camera.ScreenToRay(new Vector2(viewport.X * Screen.Width, viewport.Y * Screen.Height));

        Assert.True(viewport.Z > 0);
        // The ray starts NearClip away from the eye along its own line, so the two distances
        // differ by just that, to three decimals.
        Assert.Equal(Vector3.Distance(point, go.Transform.Position), Vector3.Distance(point, ray.Origin) + camera.NearClip, 3);
        // The dot product gives how far along the ray the nearest point lies, provided the
        // direction has unit length.
        var closest = ray.GetPoint(Vector3.Dot(point - ray.Origin, ray.Direction));
        Assert.True(Vector3.Distance(point, closest) < 1e-3f, $"ray misses by {Vector3.Distance(point, closest)}");
    }

    [Fact]
    public void The_viewport_runs_from_the_bottom_left_with_the_depth_in_front()
    {
        using var w = new TestWorld();
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        float aspect = Screen.Width / (float)Screen.Height;

        AssertClose(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewport(new Vector3(0, 0, 10)));
        // At a vertical field of 90 degrees half the view's height equals the depth. Ten units
        // ahead, the view reaches 10 up and 10 times the aspect sideways, which is the top right
        // corner.
        AssertClose(new Vector3(1f, 1f, 10), camera.WorldToViewport(new Vector3(10 * aspect, 10, 10)));
        AssertClose(new Vector3(0f, 0.5f, 10), camera.WorldToViewport(new Vector3(-10 * aspect, 0, 10)));
        // A negative Z is how a point behind the camera is told from one in front.
        Assert.True(camera.WorldToViewport(new Vector3(0, 0, -10)).Z < 0);
    }

    [Fact]
    public void The_main_camera_is_the_lowest_tagged_one_else_the_first()
    {
        using var w = new TestWorld();
        Assert.Null(Camera.Main);
        var plain = new GameObject("Plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);
        var high = new GameObject("High") { Tag = Camera.MainTag }.AddComponent<Camera>();
        high.Depth = 5;
        var low = new GameObject("Low") { Tag = Camera.MainTag }.AddComponent<Camera>();
        low.Depth = -1;
        // Depth -1 wins over 5, and the untagged camera is passed over though it was made first.
        // Disabling the winner hands the role to the next tagged one.
        Assert.Same(low, Camera.Main);
        low.Enabled = false;
        Assert.Same(high, Camera.Main);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
