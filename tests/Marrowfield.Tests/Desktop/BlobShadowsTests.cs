/*
 * Checks how a blob shadow's darkness falls with the distance it is seen from, up to the point
 * where none is placed.
 */
using System.Numerics;
using Marrowfield.Desktop.Rendering;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Tests.Engine;

namespace Marrowfield.Tests.Desktop;

public class BlobShadowsTests
{
    [Theory]
    // metres as seen, share of the full darkness (0: no shadow at all)
    [InlineData(5f, 1f)]
    [InlineData(BlobShadows.FadeFrom, 1f)]
    [InlineData((BlobShadows.FadeFrom + BlobShadows.FadeTo) / 2, 0.5f)]
    [InlineData(BlobShadows.FadeTo, 0f)]
    [InlineData(200f, 0f)]
    public void A_shadow_on_the_ground_fades_out_only_far_off(float seen, float share)
    {
        using var world = new TestWorld();
        world.Runtime.MakeCurrent();
        // A figure-sized box standing on the ground.
        var item = new DrawItem { Renderer = new GameObject("Figure").AddComponent<MeshRenderer>(), Centre = new Vector3(0, 0.9f, 0), Extent = new Vector3(0.3f, 0.9f, 0.2f) };
        bool placed = new BlobShadows().TryPlace(item, new Vector3(0.3f, -1f, 0.4f), seen, out _, out var alpha);
        // A share of 0 means TryPlace must return false, and alpha is then not looked at. Halfway
        // through the fade, alpha must be Darkness * 0.5 to three decimals.
        Assert.Equal(share > 0, placed);
        if (placed) Assert.Equal(BlobShadows.Darkness * share, alpha, 3);
    }
}
