/*
 * Checks how DrawBatches groups draw items that can be drawn together and in what order it hands
 * the groups out. Build takes a list of items and the eye position. A batch then refers to its
 * items by their index in that list, while NearToFar walks the batches in drawing order. The
 * helpers below make items that differ only in what a test is about.
 */
using System.Numerics;
using Marrowfield.Desktop.Rendering;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Tests.Desktop;

public class DrawBatchesTests
{
    private static readonly Mesh SharedMesh = Primitives.Cube;
    private static readonly Texture Skin = Texture.Solid(Color.Green);

    /// <summary>
    /// Each call gives a new Material with equal values and the same Skin instance, so batches that
    /// merge must have compared contents, not references.
    /// </summary>
    private static Material Body() => new("Body") { Color = new Color(0.4f, 0.6f, 0.3f), MainTexture = Skin, Emission = Color.Black };

    private static DrawItem Item(Mesh mesh, Material material, float distance = 1f) =>
        new() { Mesh = mesh, Material = material, Distance = distance };

    [Fact]
    public void Copies_with_their_own_equal_materials_share_one_batch_in_the_order_they_came()
    {
        var items = new List<DrawItem> { Item(SharedMesh, Body()), Item(Primitives.Sphere, Body()), Item(SharedMesh, Body()), Item(SharedMesh, Body()) };
        var batches = new DrawBatches();
        batches.Build(items, Vector3.Zero);
        Assert.Equal(2, batches.Count);
        // The numbers are indices into items: the cubes at 0, 2 and 3 merge although the sphere at
        // 1 comes between them.
        Assert.Equal(new[] { 0, 2, 3 }, batches[0].Items);
        Assert.Equal(new[] { 1 }, batches[1].Items);
        Assert.Same(SharedMesh, batches[0].Mesh);
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("texture")]
    [InlineData("emission")]
    [InlineData("unlit")]
    [InlineData("texture scale")]
    [InlineData("mesh")]
    public void Any_difference_in_what_is_drawn_splits_the_batch(string difference)
    {
        var other = Body();
        var mesh = SharedMesh;
        // Each case changes one thing from Body(). The colour moves by just 0.01 in blue, and the
        // texture is the same green in another instance, which must already split.
        switch (difference)
        {
            case "colour": other.Color = new Color(0.4f, 0.6f, 0.31f); break;
            case "texture": other.MainTexture = Texture.Solid(Color.Green); break;
            case "emission": other.Emission = new Color(0.1f, 0, 0); break;
            case "unlit": other.Unlit = true; break;
            case "texture scale": other.TextureScale = 2f; break;
            // A mesh of the same shape is still another mesh to the GPU.
            default: mesh = new Mesh { Vertices = SharedMesh.Vertices, Indices = SharedMesh.Indices }; break;
        }
        var batches = new DrawBatches();
        batches.Build(new List<DrawItem> { Item(SharedMesh, Body()), Item(mesh, other) }, Vector3.Zero);
        Assert.Equal(2, batches.Count);
    }

    [Fact]
    public void Batches_come_nearest_first_by_their_nearest_draw_and_a_rebuild_starts_afresh()
    {
        var items = new List<DrawItem>
        {
            Item(Primitives.Quad, Body(), 40f),
            Item(SharedMesh, Body(), 12f),
            Item(Primitives.Sphere, Body(), 5f),
            Item(SharedMesh, Body(), 3f),
        };
        var batches = new DrawBatches();
        batches.Build(items, Vector3.Zero);
        // The cube batch holds distances 12 and 3 and ranks by the 3, so it comes before the
        // sphere at 5 and the quad at 40.
        Assert.Equal(new[] { SharedMesh, Primitives.Sphere, Primitives.Quad }, Enumerable.Range(0, batches.Count).Select(i => batches.NearToFar(i).Mesh));

        batches.Build(new List<DrawItem> { Item(Primitives.Sphere, Body()) }, Vector3.Zero);
        Assert.Equal(1, batches.Count);
        Assert.Equal(new[] { 0 }, batches.NearToFar(0).Items);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Layers_on_the_ground_come_apart_from_all_that_stands_on_them_those_nearest_the_eyes_height_first(bool layersFirst)
    {
        // A new Mesh per item keeps the items in separate batches, so the mesh tells which item
        // stands at which place in the order.
        Mesh Shape() => new() { Vertices = SharedMesh.Vertices, Indices = SharedMesh.Indices };
        DrawItem At(Mesh mesh, float distance, Vector3 centre, Vector3 extent) =>
            new() { Mesh = mesh, Material = Body(), Distance = distance, Centre = centre, Extent = extent };
        Mesh ground = Shape(), mark = Shape(), ceiling = Shape(), farHouse = Shape(), nearFence = Shape(), plank = Shape();
        var items = new List<DrawItem>
        {
            At(ground, 3f, new(0, 0, 0), new(70, 0.05f, 70)),
            At(mark, 4f, new(0, 0.03f, 5), new(20, 0.03f, 30)),
            At(ceiling, 2f, new(0, 4f, 0), new(20, 0.1f, 20)),
            At(farHouse, 40f, new(0, 3f, 40), new(6, 3f, 5)),
            At(nearFence, 6f, new(2, 0.6f, 6), new(10, 0.6f, 0.1f)),
            // Flat but narrow: a plank stands among the things, not the layers.
            At(plank, 8f, new(1, 0.02f, 8), new(1.5f, 0.02f, 0.1f)),
        };
        var batches = new DrawBatches();
        batches.Build(items, new Vector3(0, 2.6f, 0), layersFirst);
        // Standing things go by distance: 6, 8, 40. Layers go by height from the eyes at 2.6: the
        // ceiling at 4 is 1.4 off, the mark at 0.03 is 2.57 and the ground at 0 is 2.6. By
        // distance alone the ground at 3 would precede the mark at 4.
        Mesh[] standing = { nearFence, plank, farHouse }, layers = { ceiling, mark, ground };
        Assert.Equal(layersFirst ? layers.Concat(standing) : standing.Concat(layers), Enumerable.Range(0, batches.Count).Select(i => batches.NearToFar(i).Mesh));
        Assert.Equal(layersFirst ? 3 : 0, batches.LayersFirst);
    }
}
