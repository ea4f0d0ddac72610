using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Game.Arenas;

/// <summary>The farm's smaller things: trees, fences, hay, poles, the well, the scarecrow, crates and pumpkins.</summary>
public static class FarmProps
{
    /// <summary>
    /// The spacing aimed for; FenceRun stretches or shrinks it so that posts land exactly on both
    /// ends.
    /// </summary>
    private const float FencePostSpacing = 2.4f;
    /// <summary>
    /// Width of an opening, taken half on each side of the given distance.
    /// </summary>
    private const float FenceGap = 3.2f;
    private const float FenceHeight = 1.25f;
    /// <summary>
    /// Tested once for each span of each rail, not once per fence.
    /// </summary>
    private const double BrokenRailChance = 0.08;

    private static readonly Color Pine = Color.Hex("#5E7A58");
    private static readonly Color Pumpkin = Color.Hex("#D9782A");
    private static readonly Color Sack = Color.Hex("#C5A572");
    private static readonly Color Coat = Color.Hex("#4B5A6E");

    /// <summary>The kinds of tree.</summary>
    public enum TreeKind { Broadleaf, Pine, Dead }

    /// <summary>A tree; <paramref name="solid"/> gives its trunk a collider (trees beyond the boundary need none).</summary>
    public static void Tree(ArenaBuilder b, Vector3 at, TreeKind kind, float scale, bool solid)
    {
        float trunkHeight = (kind == TreeKind.Pine ? 2.2f : 3.2f) * scale;
        float trunkWidth = 0.38f * scale;
        // Kept in a variable because the bare branches of a dead tree reuse it and so match their
        // trunk.
        var trunkTint = FarmLook.Trunk * b.Range(0.85f, 1.1f);
        b.Shape(FarmLook.Bark, LowPolyMeshes.Cylinder, at + new Vector3(0, trunkHeight * 0.5f, 0), Rotations.Euler(0, b.Range(0, 90), 0), new Vector3(trunkWidth, trunkHeight, trunkWidth), trunkTint);
        var leaf = (kind == TreeKind.Pine ? Pine : FarmLook.Leaf) * b.Range(0.8f, 1.1f);
        switch (kind)
        {
            case TreeKind.Broadleaf:
                for (int i = 0; i < 3; i++)
                {
                    // The height is left out of the scaling because trunkHeight already holds it.
                    // At scale 1.5 the balls spread up to 1.35 sideways, and their middles sit 0.3
                    // to 1.6 above a trunk of 4.8.
                    var offset = new Vector3(b.Range(-0.9f, 0.9f), trunkHeight + b.Range(0.3f, 1.6f), b.Range(-0.9f, 0.9f)) * new Vector3(scale, 1, scale);
                    float size = b.Range(2.2f, 3.2f) * scale;
                    b.Shape(FarmLook.Leaves, LowPolyMeshes.Ball, at + offset, Rotations.Euler(0, b.Range(0, 180), 0), new Vector3(size, size * 0.85f, size), leaf * b.Range(0.9f, 1.1f));
                }
                break;
            case TreeKind.Pine:
                for (int i = 0; i < 3; i++)
                {
                    // Widths shrink from 3.0 to 2.2 to 1.4. The layers rise by 1.3 but are 2.4
                    // high, so they overlap by 1.1 and leave no gap, all times the scale.
                    float width = (3.0f - i * 0.8f) * scale, height = 2.4f * scale;
                    b.Shape(FarmLook.Leaves, LowPolyMeshes.Cone, at + new Vector3(0, trunkHeight + i * 1.3f * scale + height * 0.3f, 0), Rotations.Euler(0, b.Range(0, 45), 0), new Vector3(width, height, width), leaf * (1f - i * 0.05f));
                }
                break;
            default:
                for (int i = 0; i < 4; i++)
                {
                    // One branch per quarter turn, up to 20° off, leaning 30° to 60° from upright.
                    var tilt = new Vector3(b.Range(30, 60), i * 90 + b.Range(-20, 20), 0);
                    // The branch's own long axis after the tilt; it is used to push the middle of
                    // the box outward from the trunk.
                    var dir = Vector3.Transform(Vector3.UnitY, Rotations.Euler(tilt));
                    float length = b.Range(1.0f, 1.8f) * scale;
                    b.Box(FarmLook.Bark, at + new Vector3(0, trunkHeight * b.Range(0.6f, 0.95f), 0) + dir * length * 0.5f, new Vector3(0.12f, length, 0.12f) * scale, trunkTint, tilt);
                }
                break;
        }
        // The trunk alone blocks; crown and branches have no collider.
        if (solid) b.Solid("Tree", at + new Vector3(0, trunkHeight * 0.5f, 0), new Vector3(trunkWidth + 0.1f, trunkHeight, trunkWidth + 0.1f));
    }

    /// <summary>A post-and-rail fence from <paramref name="from"/> to <paramref name="to"/> (x, z), with openings centred at the given distances along it.</summary>
    public static void Fence(ArenaBuilder b, Vector2 from, Vector2 to, bool solid, params float[] gapsAt)
    {
        // The two ends must differ, because a length of zero leaves no direction to divide out.
        var delta = to - from;
        float length = delta.Length();
        var dir = delta / length;
        // Zero when the fence runs toward +Z and 90 toward +X, so the local Z of posts, rails and
        // colliders lies along the fence.
        float yaw = MathF.Atan2(dir.X, dir.Y) * Rotations.RadToDeg;
        float start = 0f;
        // Sorted as a copy, since a caller may pass its own array and would find it reordered.
        var sorted = (float[])gapsAt.Clone();
        Array.Sort(sorted);
        // Walks the openings in order and fences the stretch before each. A 12 m fence with a gap
        // at 6 gets runs from 0 to 4.4 and from 7.6 to 12.
        foreach (var g in sorted)
        {
            FenceRun(b, from, dir, yaw, start, g - FenceGap * 0.5f, solid);
            start = g + FenceGap * 0.5f;
        }
        FenceRun(b, from, dir, yaw, start, length, solid);
    }

    private static void FenceRun(ArenaBuilder b, Vector2 origin, Vector2 dir, float yaw, float d0, float d1, bool solid)
    {
        float length = d1 - d0;
        // Also drops the negative lengths that arise when openings overlap or lie close to an end.
        if (length < 0.3f) return;
        // Maps a distance along the fence and a height to world space; the Y of the 2D vectors is
        // world Z.
        Func<float, float, Vector3> at = (d, y) => new(origin.X + dir.X * d, y, origin.Y + dir.Y * d);
        // Counts spans, so one more post than this is set. A run of 4.4 gives 2 spans of 2.2, and
        // a very short run still gets one span.
        int posts = Math.Max(1, (int)MathF.Round(length / FencePostSpacing));
        for (int i = 0; i <= posts; i++)
        {
            float d = d0 + length * i / posts;
            var lean = new Vector3(b.Range(-4, 4), yaw, b.Range(-4, 4));
            b.Box(FarmLook.Wood, at(d, FenceHeight * 0.5f), new Vector3(0.14f, FenceHeight, 0.14f), FarmLook.FenceWood * 0.8f, lean);
        }
        // Each rail runs whole between broken spans, so a long fence stays a few boxes.
        foreach (var y in new[] { 0.5f, 1.0f })
        {
            int runStart = 0;
            // Sound spans are gathered until a broken one or the end. With 5 spans and span 2
            // broken, this draws one rail over spans 0 and 1, the fallen piece, then one rail over
            // spans 3 and 4. The extra pass at i == posts only closes the last rail and draws no
            // random number.
            for (int i = 0; i <= posts; i++)
            {
                bool broken = i < posts && b.Rng.NextDouble() < BrokenRailChance;
                if (i < posts && !broken) continue;
                // Skips the empty rail that would arise when the first span breaks, two broken
                // spans touch, or the last one breaks.
                if (i > runStart) Rail(b, at, d0 + length * runStart / posts, d0 + length * i / posts, y, yaw, 0f);
                if (broken) Rail(b, at, d0 + length * i / posts, d0 + length * (i + 1) / posts, y - 0.25f, yaw, 25f);
                runStart = i + 1;
            }
        }
        // One turned box covers the whole run, broken spans included, so a fallen rail opens no
        // way through. The extra 0.14 takes in the outer halves of the end posts.
        if (solid) b.Solid("Fence", at((d0 + d1) * 0.5f, FenceHeight * 0.5f), new Vector3(0.24f, FenceHeight, length + 0.14f), yaw);
    }

    /// <summary>
    /// The distances a and c must be in rising order. The 0.1 added to the length lets neighbouring
    /// rails overlap at a post. A tilt of exactly 0 means a sound rail and is replaced by a small
    /// random one.
    /// </summary>
    private static void Rail(ArenaBuilder b, Func<float, float, Vector3> at, float a, float c, float y, float yaw, float tilt) =>
        b.Box(FarmLook.Wood, at((a + c) * 0.5f, y), new Vector3(0.05f, 0.13f, c - a + 0.1f), FarmLook.FenceWood * b.Range(0.85f, 1.1f), new Vector3(tilt == 0f ? b.Range(-1f, 1f) : tilt, yaw, 0));

    /// <summary>A round hay bale lying on its side, its axis along local X.</summary>
    public static void RoundBale(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        // Turning the cylinder 90° about Z lays it down, so its 1.25 height becomes the width and
        // the 1.5 diameter rests on the ground.
        f.Shape(FarmLook.Straw, LowPolyMeshes.Cylinder, new Vector3(0, 0.75f, 0), new Vector3(0, 0, 90), new Vector3(1.5f, 1.25f, 1.5f), FarmLook.Hay * b.Range(0.85f, 1.05f));
        f.Solid("Hay", new Vector3(0, 0.75f, 0), new Vector3(1.3f, 1.5f, 1.5f));
    }

    /// <summary>A stack of small square bales, <paramref name="levels"/> high.</summary>
    public static void BaleStack(ArenaBuilder b, Vector3 at, float yaw, int levels)
    {
        var f = new PropFrame(b, at, yaw);
        for (int level = 0; level < levels; level++)
        {
            // Each row has one bale fewer than the row below: three levels give 4, 3 and 2.
            int count = levels - level + 1;
            for (int i = 0; i < count; i++)
            {
                // Centres the row on the stack. Four bales stand at ±0.5 and ±1.5, the three above
                // at −1, 0 and 1, so joints are staggered like brickwork.
                float x = (i - (count - 1) * 0.5f) * 1.0f;
                f.Box(FarmLook.Straw, new Vector3(x, 0.23f + level * 0.46f, b.Range(-0.05f, 0.05f)), new Vector3(0.95f, 0.45f, 0.5f), FarmLook.Hay * b.Range(0.8f, 1.0f), new Vector3(0, b.Range(-5, 5), 0));
            }
        }
        // One box as wide as the bottom row over the full height, so the stepped ends block too.
        f.Solid("Hay", new Vector3(0, levels * 0.23f, 0), new Vector3(levels + 1.1f, levels * 0.46f, 0.6f));
    }

    /// <summary>A wooden telegraph pole with a cross-arm.</summary>
    public static void Pole(ArenaBuilder b, Vector3 at, float yaw)
    {
        b.Shape(FarmLook.Bark, LowPolyMeshes.Cylinder, at + new Vector3(0, 3.6f, 0), Quaternion.Identity, new Vector3(0.26f, 7.2f, 0.26f), FarmLook.Trunk * 0.9f);
        // The yaw turns the arm alone; the pole is round and its collider stays square to the
        // axes.
        b.Box(FarmLook.Bark, at + new Vector3(0, 6.7f, 0), new Vector3(2.0f, 0.12f, 0.12f), FarmLook.Trunk * 0.8f, yaw);
        b.Solid("Pole", at + new Vector3(0, 3.6f, 0), new Vector3(0.36f, 7.2f, 0.36f));
    }

    /// <summary>A sagging line between two pole tops, as a thin straight wire.</summary>
    public static void Wire(ArenaBuilder b, Vector3 from, Vector3 to)
    {
        // The whole wire is lowered by 0.25, its ends included, because it is a single straight
        // box. It is turned only about the upright axis, so both ends should be at the same
        // height.
        var mid = (from + to) * 0.5f - new Vector3(0, 0.25f, 0);
        var delta = to - from;
        float yaw = MathF.Atan2(delta.X, delta.Z) * Rotations.RadToDeg;
        b.Box(FarmLook.Metal, mid, new Vector3(0.03f, 0.03f, delta.Length()), new Color(0.12f, 0.12f, 0.12f), yaw);
    }

    /// <summary>A stone well with a little roof and a bucket.</summary>
    public static void Well(ArenaBuilder b, Vector3 at)
    {
        b.Shape(FarmLook.Stone, LowPolyMeshes.Cylinder, at + new Vector3(0, 0.45f, 0), Quaternion.Identity, new Vector3(1.6f, 0.9f, 1.6f), Color.Hex("#CBA593"));
        b.Shape(FarmLook.Metal, LowPolyMeshes.Cylinder, at + new Vector3(0, 0.9f, 0), Quaternion.Identity, new Vector3(1.2f, 0.02f, 1.2f), FarmLook.Shadow);
        foreach (var x in new[] { -0.7f, 0.7f })
            b.Box(FarmLook.Wood, at + new Vector3(x, 1.3f, 0), new Vector3(0.1f, 1.7f, 0.1f), FarmLook.FenceWood);
        b.Box(FarmLook.Roof, at + new Vector3(0, 2.25f, -0.35f), new Vector3(1.8f, 0.06f, 0.9f), FarmLook.RoofGrey, new Vector3(-30, 0, 0));
        b.Box(FarmLook.Roof, at + new Vector3(0, 2.25f, 0.35f), new Vector3(1.8f, 0.06f, 0.9f), FarmLook.RoofGrey, new Vector3(30, 0, 0));
        b.Box(FarmLook.Wood, at + new Vector3(0, 1.7f, 0), new Vector3(1.4f, 0.08f, 0.08f), FarmLook.Trunk);
        b.Solid("Well", at + new Vector3(0, 0.8f, 0), new Vector3(1.7f, 1.6f, 1.7f));
    }

    /// <summary>A scarecrow on its pole, facing local +Z.</summary>
    public static void Scarecrow(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(FarmLook.Bark, new Vector3(0, 1.1f, 0), new Vector3(0.1f, 2.2f, 0.1f), FarmLook.Trunk);
        f.Box(FarmLook.Bark, new Vector3(0, 1.7f, 0), new Vector3(1.7f, 0.08f, 0.08f), FarmLook.Trunk);
        // Metal is a surface with no texture, so the cloth shows as plain colour without a wood
        // grain.
        f.Box(FarmLook.Metal, new Vector3(0, 1.45f, 0), new Vector3(0.55f, 0.7f, 0.28f), Coat, new Vector3(0, 0, 4));
        f.Box(FarmLook.Metal, new Vector3(0, 1.7f, 0), new Vector3(1.3f, 0.18f, 0.2f), Coat * 0.9f);
        f.Shape(FarmLook.Metal, LowPolyMeshes.Ball, new Vector3(0, 2.05f, 0), new Vector3(0, 0, 12), new Vector3(0.34f, 0.38f, 0.32f), Sack);
        f.Shape(FarmLook.Straw, LowPolyMeshes.Cylinder, new Vector3(0, 2.26f, 0), new Vector3(0, 0, 12), new Vector3(0.6f, 0.03f, 0.6f), FarmLook.Hay * 0.75f);
        // Head, brim and crown share the 12° tilt, and the small shift in x keeps the crown in
        // line with it.
        f.Shape(FarmLook.Straw, LowPolyMeshes.Cylinder, new Vector3(-0.02f, 2.33f, 0), new Vector3(0, 0, 12), new Vector3(0.3f, 0.16f, 0.3f), FarmLook.Hay * 0.75f);
        foreach (var x in new[] { -0.75f, 0.75f })
            f.Box(FarmLook.Straw, new Vector3(x, 1.62f, 0), new Vector3(0.15f, 0.2f, 0.1f), FarmLook.Hay);
        // Covers the body but not the arms, which reach 0.85 to each side.
        f.Solid("Scarecrow", new Vector3(0, 1.1f, 0), new Vector3(0.6f, 2.2f, 0.4f));
    }

    /// <summary>A wooden crate.</summary>
    public static void Crate(ArenaBuilder b, Vector3 at, float yaw, float size)
    {
        b.Box(FarmLook.Wood, at + new Vector3(0, size * 0.5f, 0), new Vector3(size, size, size), FarmLook.FenceWood * 1.1f, yaw);
        // Same box and yaw as the drawn crate, so what is seen is exactly what blocks.
        b.Solid("Crate", at + new Vector3(0, size * 0.5f, 0), new Vector3(size, size, size), yaw);
    }

    /// <summary>A pumpkin with its stalk.</summary>
    public static void PumpkinAt(ArenaBuilder b, Vector3 at, float size)
    {
        // Squashed to 0.7 of its width and raised by half of that, so it rests on the ground.
        // Pumpkins get no collider.
        b.Shape(FarmLook.Metal, LowPolyMeshes.Ball, at + new Vector3(0, size * 0.35f, 0), Rotations.Euler(0, b.Range(0, 45), 0), new Vector3(size, size * 0.7f, size), Pumpkin * b.Range(0.85f, 1.05f));
        b.Box(FarmLook.Bark, at + new Vector3(0, size * 0.75f, 0), new Vector3(0.05f, 0.14f, 0.05f), Color.Hex("#4F5A2A"));
    }

    /// <summary>A metal water trough along local X.</summary>
    public static void Trough(ArenaBuilder b, Vector3 at, float yaw)
    {
        var f = new PropFrame(b, at, yaw);
        f.Box(FarmLook.Metal, new Vector3(0, 0.35f, 0), new Vector3(2.2f, 0.6f, 0.7f), Color.Hex("#3F6E9A"));
        f.Box(FarmLook.Metal, new Vector3(0, 0.62f, 0), new Vector3(2.0f, 0.02f, 0.5f), Color.Hex("#2E3B36"));
        f.Solid("Trough", new Vector3(0, 0.35f, 0), new Vector3(2.25f, 0.7f, 0.75f));
    }
}
