/*
 * Builds small arrangements of boxes with ArenaBuilder and counts the triangles left in the
 * finished arena. Each case gives a reason, a build action and the expected count, and the one
 * theory runs them through the same steps. A face may go only when an opaque, untilted box covers
 * it, so about half the cases check that nothing is lost. Floor and Crate are placed to touch
 * exactly when the lift is 0.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Arenas;
using Marrowfield.Tests.Engine;

namespace Marrowfield.Tests.Arenas;

/// <summary>Which faces an arena leaves out because an opaque box hides them from everywhere.</summary>
public class ArenaHiddenFacesTests
{
    /// <summary>
    /// Six faces of two triangles each, so a hidden face takes 2 off the count: a floor and a crate
    /// without its bottom make 24 - 2 = 22.
    /// </summary>
    private const int BoxTriangles = 12;

    /// <summary>
    /// Plain and Other are two separate opaque surfaces, which lets a case check hiding across
    /// surfaces. SeeThrough has clear texels and so must hide nothing.
    /// </summary>
    private static readonly ArenaSurface Plain = new("Plain", null);
    private static readonly ArenaSurface Other = new("Other", null);
    private static readonly ArenaSurface SeeThrough = new("SeeThrough", SeeThroughTexture());

    public static readonly TheoryData<string, Action<ArenaBuilder>, int> Cases = new()
    {
        { "a crate resting on the floor loses its bottom", b => { Floor(b, Plain); Crate(b, Plain, 0f); }, 2 * BoxTriangles - 2 },
        { "the floor of another surface hides it as well", b => { Floor(b, Other); Crate(b, Plain, 0f); }, 2 * BoxTriangles - 2 },
        { "a floor turned a quarter still hides", b => { b.Box(Plain, new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 10), Color.White, 90f); Crate(b, Plain, 0f); }, 2 * BoxTriangles - 2 },
        { "a crate hovering keeps its bottom", b => { Floor(b, Plain); Crate(b, Plain, 0.01f); }, 2 * BoxTriangles },
        { "two walls butted end to end lose the ends that touch", b =>
            {
                // The walls span x from -1 to 1 and from 1 to 3. They meet at x = 1, where each
                // loses one face: 24 - 4 = 20.
                b.Box(Plain, new Vector3(0, 1, 0), new Vector3(2, 2, 1), Color.White);
                b.Box(Plain, new Vector3(2, 1, 0), new Vector3(2, 2, 1), Color.White);
            }, 2 * BoxTriangles - 4 },
        { "twin boxes in one place both stay whole", b =>
            {
                // The faces coincide exactly, so if each box hid the other's, both would vanish.
                // All 24 triangles must stay.
                b.Box(Plain, new Vector3(0, 1, 0), Vector3.One, Color.White);
                b.Box(Plain, new Vector3(0, 1, 0), Vector3.One, Color.Red);
            }, 2 * BoxTriangles },
        { "a box sunk wholly in another is gone", b =>
            {
                // The outer box reaches 2 from its centre. The inner one is 0.5 off centre and its
                // corners lie about 0.87 from its own middle, so it stays inside however it is
                // turned.
                b.Box(Plain, new Vector3(0, 1, 0), new Vector3(4, 4, 4), Color.White);
                b.Box(Plain, new Vector3(0.5f, 1, 0), Vector3.One, Color.White, new Vector3(20, 30, 10));
            }, BoxTriangles },
        { "a translucent tint hides nothing", b => { b.Box(Plain, new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 10), Color.White.WithAlpha(0.5f)); Crate(b, Plain, 0f); }, 2 * BoxTriangles },
        { "a texture with see-through texels hides nothing", b => { Floor(b, SeeThrough); Crate(b, Plain, 0f); }, 2 * BoxTriangles },
        { "a tilted box hides nothing", b => { b.Box(Plain, new Vector3(0, 1, 0), new Vector3(4, 4, 4), Color.White, new Vector3(0, 0, 10)); Crate(b, Plain, 0.5f); }, 2 * BoxTriangles },
        { "a mark lying on the floor stays", b => { Floor(b, Plain); b.Flat(Plain, Vector3.Zero, new Vector2(1, 1), Color.Red, Vector3.UnitY); }, BoxTriangles + 2 },
        { "a crate pushed into a wall loses what is inside it", b =>
            {
                // The wall fills z from -0.25 to 0.25 and the crate z from 0.1 to 1.1. Only the
                // crate's back face lies wholly inside; its sides are partly covered and stay
                // whole.
                b.Box(Plain, new Vector3(0, 2, 0), new Vector3(10, 4, 0.5f), Color.White);
                b.Box(Plain, new Vector3(0, 0.5f, 0.6f), Vector3.One, Color.White);
            }, 2 * BoxTriangles - 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Faces_an_opaque_box_hides_are_left_out(string why, Action<ArenaBuilder> build, int triangles)
    {
        using var world = new TestWorld();
        var b = new ArenaBuilder("Test", 1);
        build(b);
        var arena = b.Finish();
        int drawn = 0;
        // Faces can be spread over several renderers, as with two surfaces, so the sum runs over
        // the whole tree.
        foreach (var r in arena.Root.GetComponentsInChildren<MeshRenderer>()) drawn += r.Mesh!.TriangleCount;
        Assert.True(triangles == drawn, $"{why}: {drawn} triangles drawn, {triangles} expected");
    }

    /// <summary>
    /// Centred at -0.05 and 0.1 thick, which puts the top at y = 0.
    /// </summary>
    private static void Floor(ArenaBuilder b, ArenaSurface surface) =>
        b.Box(surface, new Vector3(0, -0.05f, 0), new Vector3(10, 0.1f, 10), Color.White);

    /// <summary>
    /// A unit cube centred at 0.5 + lift, so its bottom is at the height of the lift: 0 touches the
    /// floor, 0.01 leaves a gap.
    /// </summary>
    private static void Crate(ArenaBuilder b, ArenaSurface surface, float lift) =>
        b.Box(surface, new Vector3(1, 0.5f + lift, 2), Vector3.One, Color.White);

    private static Texture SeeThroughTexture()
    {
        var texture = new Texture(2, 2, "Grille");
        // The two texels on the diagonal are opaque and the other two fully clear.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 2; x++)
                texture[x, y] = new Color32(200, 200, 200, (byte)(x == y ? 255 : 0));
        return texture;
    }
}
