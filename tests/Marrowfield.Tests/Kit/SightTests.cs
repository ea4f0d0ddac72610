/*
 * Checks the sight rule in two stages: first the bare test on given viewport points, then the way
 * from an object's position through the main camera to such a point. The first stage puts values
 * just inside and just outside each screen edge, and the second compares an object ahead of the
 * camera with one behind it.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Kit.Sight;

namespace Marrowfield.Tests.Kit;

public class SightTests
{
    // With margin −0.01 on a 1280 by 720 screen: 0.01 ≤ y ≤ 0.99 and m ≤ x ≤ 1 − m, m = 0.005625.
    [Theory]
    [InlineData(0.5f, 0.5f, 10f, true)]
    [InlineData(0.5f, 0.01f, 1f, true)]
    [InlineData(0.5f, 0.0099f, 1f, false)]
    [InlineData(0.5f, 0.99f, 1f, true)]
    [InlineData(0.5f, 0.9901f, 1f, false)]
    [InlineData(0.0057f, 0.5f, 1f, true)]
    [InlineData(0.0055f, 0.5f, 1f, false)]
    [InlineData(0.9943f, 0.5f, 1f, true)]
    [InlineData(0.9945f, 0.5f, 1f, false)]
    [InlineData(0.5f, 0.5f, 0f, false)]
    [InlineData(0.5f, 0.5f, -3f, false)]
    [InlineData(0.5f, 0.5f, 0.0001f, true)]
    [InlineData(1.4f, 0.5f, 10f, false)]
    public void The_in_sight_test_keeps_to_the_screen_shrunk_by_a_hundredth_of_its_height(float x, float y, float z, bool expected)
    {
        using var world = new KitWorld();
        // The side margin depends on the screen's shape, so the size is set before the test: 0.01
        // × 720 / 1280 = 0.005625.
        world.Host.Runtime.Screen.Width = 1280;
        world.Host.Runtime.Screen.Height = 720;
        Assert.Equal(expected, CharacterSight.InSight(new Vector3(x, y, z), 2f, -0.01f));
    }

    [Fact]
    public void The_viewport_point_is_the_main_cameras_view_of_the_characters_position()
    {
        using var world = new KitWorld();
        // The camera looks from the origin along +Z, so a point 10 ahead must land at the centre
        // with depth 10.
        world.FixedCamera(Vector3.Zero, new Vector3(0, 0, 10f));
        var ahead = new GameObject("Ahead");
        ahead.Transform.Position = new Vector3(0, 0, 10f);
        var behind = new GameObject("Behind");
        behind.Transform.Position = new Vector3(0, 0, -3f);

        var p = CharacterSight.ViewportPoint(ahead);
        Assert.Equal(0.5f, p.X, 4);
        Assert.Equal(0.5f, p.Y, 4);
        Assert.Equal(10f, p.Z, 4);
        Assert.True(CharacterSight.InSight(ahead, 2f, -0.01f));
        // A negative depth marks a point behind the camera, whatever its X and Y.
        Assert.True(CharacterSight.ViewportPoint(behind).Z < 0f);
        Assert.False(CharacterSight.InSight(behind, 2f, -0.01f));
    }
}
