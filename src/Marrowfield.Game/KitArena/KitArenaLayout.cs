/*
 * Builds the test yard from scaled cubes and returns the places where enemies can appear. Build
 * first sets the shared lighting, then makes the materials, floor, fence and cover through Block,
 * and last the spawn points in a holder of their own. It keeps no reference to what it made and
 * doesn't look for an earlier yard, so a second call would add another on top. Positions are in
 * metres with the ground's surface at height 0, and solid pieces are placed by their centres, so
 * each is raised by half its height.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.KitArena;

/// <summary>
/// The arena's ground: a lit, fenced yard of 40 by 40 metres with crates, low walls and pillars to
/// fight round, and zombie spawn points along its edges.
/// </summary>
public static class KitArenaLayout
{
    /// <summary>Half the yard's width (metres).</summary>
    public const float HalfSize = 20f;
    /// <summary>
    /// Height of the fence only; the pillars have their own 3 metres written out in Build.
    /// </summary>
    private const float WallHeight = 3f;
    private const float WallThickness = 0.6f;

    /// <summary>Where the player starts.</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, -6f);

    /// <summary>Builds the yard and returns the spawn points.</summary>
    public static List<Transform> Build()
    {
        Lighting.Settings.Ambient = new Color(0.42f, 0.42f, 0.48f);
        Lighting.Settings.FogColor = new Color(0.42f, 0.46f, 0.5f);
        Lighting.Settings.FogStart = 30f;
        // The longest line across the floor, corner to corner, is about 56.6 metres, so nothing
        // inside the yard is as far off as the end of the fog.
        Lighting.Settings.FogEnd = 90f;
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.85f);

        // Repeats the checker 20 times over 40 metres, so one repeat covers 2 metres and, with two
        // squares to a side, each square is 1 metre.
        var ground = new Material("Ground") { Color = new Color(0.36f, 0.38f, 0.3f), MainTexture = Checker(new Color(0.4f, 0.42f, 0.33f), new Color(0.34f, 0.36f, 0.28f)), TextureScale = 20f };
        var wall = new Material("Wall") { Color = new Color(0.55f, 0.5f, 0.45f) };
        var crate = new Material("Crate") { Color = new Color(0.55f, 0.4f, 0.22f) };
        var concrete = new Material("Concrete") { Color = new Color(0.62f, 0.62f, 0.6f) };
        var level = new GameObject("Arena");
        // Half a metre thick and centred at -0.25, which puts its top at exactly 0, the height the
        // other pieces are measured from.
        Block(level, "Floor", ground, new Vector3(0, -0.25f, 0), new Vector3(HalfSize * 2f, 0.5f, HalfSize * 2f));
        // Half a wall's thickness beyond the floor's edge: the walls centre on 20.3, so their
        // inner faces stand at 20 and the yard keeps its full width.
        float edge = HalfSize + WallThickness * 0.5f;
        // The north and south walls are longer by two thicknesses, 41.2 metres, to close the
        // corners; the east and west walls are 40 and fit between them.
        Block(level, "Wall North", wall, new Vector3(0, WallHeight / 2, edge), new Vector3(HalfSize * 2f + 2 * WallThickness, WallHeight, WallThickness));
        Block(level, "Wall South", wall, new Vector3(0, WallHeight / 2, -edge), new Vector3(HalfSize * 2f + 2 * WallThickness, WallHeight, WallThickness));
        Block(level, "Wall East", wall, new Vector3(edge, WallHeight / 2, 0), new Vector3(WallThickness, WallHeight, HalfSize * 2f));
        Block(level, "Wall West", wall, new Vector3(-edge, WallHeight / 2, 0), new Vector3(WallThickness, WallHeight, HalfSize * 2f));

        // Cover: an L of low wall in the middle, crates and pillars about it.
        Block(level, "Cover Long", concrete, new Vector3(2f, 0.75f, 3f), new Vector3(8f, 1.5f, 0.5f));
        // Meets the long wall without overlap: that one ends at z 3.25 and x 6, and this one
        // starts at z 3.25 with its outer face at x 6. Moving either means moving both.
        Block(level, "Cover Short", concrete, new Vector3(5.75f, 0.75f, 5.5f), new Vector3(0.5f, 1.5f, 4.5f));
        Block(level, "Barrier West", concrete, new Vector3(-9f, 1f, 8f), new Vector3(0.5f, 2f, 9f));
        Block(level, "Barrier East", concrete, new Vector3(11f, 1f, -7f), new Vector3(7f, 2f, 0.5f));
        Vector3[] crates = { new(-5f, 0, -2f), new(-6.2f, 0, -2.3f), new(7f, 0, 9f), new(-13f, 0, -11f), new(13f, 0, 13f), new(-3f, 0, 12f), new(4f, 0, -13f) };
        for (int i = 0; i < crates.Length; i++)
        {
            var c = Block(level, "Crate", crate, crates[i] + new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f));
            // Turns each crate 23 degrees further than the one before, from 0 to 138, so they
            // don't look lined up and come out the same on every run.
            c.Transform.EulerAngles = new Vector3(0, i * 23f, 0);
        }
        Vector3[] pillars = { new(-14f, 0, 4f), new(14f, 0, 2f), new(0f, 0, 15f), new(-2f, 0, -14f) };
        foreach (var p in pillars) Block(level, "Pillar", wall, p + new Vector3(0, 1.5f, 0), new Vector3(1f, 3f, 1f));

        var spawns = new List<Transform>();
        var holder = new GameObject("Spawn Points");
        // The points lie 2 or 3 metres inside the fence, clear of the cover, and the nearest is
        // about 19 metres from PlayerStart. Check both when moving a point or adding cover.
        Vector3[] points =
        {
            new(-17f, 0, 17f), new(0f, 0, 18f), new(17f, 0, 17f), new(18f, 0, 0f),
            new(17f, 0, -17f), new(-17f, 0, -17f), new(-18f, 0, 0f), new(8f, 0, 17f),
        };
        foreach (var p in points)
        {
            var s = new GameObject("Spawn", holder.Transform);
            s.Transform.Position = p;
            // The list keeps the order of the array above.
            spawns.Add(s.Transform);
        }
        return spawns;
    }

    private static GameObject Block(GameObject parent, string name, Material material, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.Transform.Position = centre;
        // The size is used directly as the scale, which relies on the cube mesh measuring one unit
        // along each side.
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Cube;
        // Blocks made with the same material share it, so changing its colour later changes all of
        // them.
        r.SharedMaterial = material;
        go.AddComponent<BoxCollider>().IsStatic = true;
        return go;
    }

    private static Texture Checker(Color a, Color b)
    {
        var t = new Texture(8, 8, "Ground Checker");
        // Whole-number division by 4 splits the 8 pixels into two squares each way, and an even
        // sum picks the first colour: pixel (0, 0) gives 0 and a, (4, 0) gives 1 and b, (4, 4)
        // gives 2 and a again. Opposite corners match, so the pattern carries on across repeats.
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++) t.SetPixel(x, y, ((x / 4 + y / 4) & 1) == 0 ? a : b);
        t.Apply();
        return t;
    }
}
