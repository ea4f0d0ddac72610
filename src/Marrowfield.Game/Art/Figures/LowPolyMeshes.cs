using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// Coarse unit shapes for things drawn by the hundred (figures, foliage): the same sizes as the
/// engine's primitives (one unit across, centred), with a fraction of their vertices, since the
/// software renderer pays for every vertex. Triangles wind so that Cross(b - a, c - a) points outward.
/// </summary>
public static class LowPolyMeshes
{
    private const int CylinderSides = 8;
    private const int PrismSides = 5;
    private const int BallSides = 6;
    private const int BallRings = 4;

    private static Mesh? _ball, _roughBall, _cylinder, _cone, _chunk, _wedge;
    private static readonly Dictionary<(int Sides, int Taper), Mesh> Prisms = new();

    /// <summary>A faceted ball one unit across (35 vertices).</summary>
    public static Mesh Ball => _ball ??= MakeBall(BallSides, BallRings);

    /// <summary>A ball for figures seen from afar: four sides and three rings, 16 triangles on 12 vertices.</summary>
    public static Mesh RoughBall => _roughBall ??= MakeBall(4, 3, sharedPoles: true);

    /// <summary>A capped cylinder one unit across and one tall, with sharp rims (38 vertices).</summary>
    public static Mesh Cylinder => _cylinder ??= MakeCylinder(1f);

    /// <summary>A cone one unit across and one tall, point up.</summary>
    public static Mesh Cone => _cone ??= MakeCylinder(0f);

    /// <summary>A unit box sharing its eight corners, so it shades rounded (8 vertices against a cube's 24).</summary>
    public static Mesh Chunk => _chunk ??= MakeChunk();

    /// <summary>
    /// A unit wedge on the ground, tall at the back (−Z) and coming to a point in front: a shoe seen
    /// from afar in 4 vertices and 4 triangles, a third of a <see cref="Chunk"/>'s.
    /// </summary>
    public static Mesh Wedge => _wedge ??= MakeWedge();

    /// <summary>
    /// A smooth five-sided limb one unit tall whose top is <paramref name="topScale"/> times as wide as
    /// its bottom (kept to steps of 0.05), open at both ends: limbs overlap at the joints, which hide
    /// them (10 vertices, 10 triangles).
    /// </summary>
    public static Mesh Prism(float topScale) => Prism(topScale, PrismSides);

    /// <summary>A limb as <see cref="Prism(float)"/> with <paramref name="sides"/> sides (3 to 8), coarser for figures seen from afar.</summary>
    public static Mesh Prism(float topScale, int sides)
    {
        var key = (Sides: Math.Clamp(sides, 3, 8), Taper: Math.Clamp((int)MathF.Round(topScale * 20f), 1, 40));
        if (!Prisms.TryGetValue(key, out var mesh))
        {
            mesh = MakePrism(key.Taper / 20f, key.Sides);
            Prisms[key] = mesh;
        }
        return mesh;
    }

    /// <summary>
    /// A ball of rings of vertices, the first and last column at the same place so a texture wraps
    /// once round. With <paramref name="sharedPoles"/> each pole is one vertex, not a column's worth:
    /// a vertex is worked out once however many faces meet there.
    /// </summary>
    private static Mesh MakeBall(int sides, int rings, bool sharedPoles = false)
    {
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        var at = new int[rings + 1, sides + 1];
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            bool pole = r == 0 || r == rings;
            for (int s = 0; s <= sides; s++)
            {
                if (sharedPoles && pole && s > 0)
                {
                    at[r, s] = at[r, 0];
                    continue;
                }
                float theta = 2f * MathF.PI * s / sides;
                at[r, s] = v.Count;
                v.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * 0.5f);
                uv.Add(new Vector2(sharedPoles && pole ? 0.5f : s / (float)sides, 1f - r / (float)rings));
            }
        }
        var idx = new List<int>();
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < sides; s++)
            {
                int a = at[r, s], b = at[r, s + 1], c = at[r + 1, s], d = at[r + 1, s + 1];
                if (r != 0) Triangle(v, idx, a, b, d, v[a] + v[d]);
                if (r != rings - 1) Triangle(v, idx, a, d, c, v[a] + v[d]);
            }
        var normals = new Vector3[v.Count];
        for (int i = 0; i < normals.Length; i++) normals[i] = Vector3.Normalize(v[i]);
        return new Mesh { Name = "LowBall", Vertices = v.ToArray(), Normals = normals, Uvs = uv.ToArray(), Indices = idx.ToArray() };
    }

    private static Mesh MakePrism(float topScale, int sides)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        float slope = 0.5f * (1f - topScale);
        for (int ring = 0; ring < 2; ring++)
            for (int s = 0; s < sides; s++)
            {
                float a = 2f * MathF.PI * s / sides;
                var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                float radius = ring == 0 ? 0.5f : 0.5f * topScale;
                v.Add(dir * radius + new Vector3(0, ring == 0 ? -0.5f : 0.5f, 0));
                n.Add(Vector3.Normalize(dir + new Vector3(0, slope, 0)));
                uv.Add(new Vector2(s / (float)sides, ring));
            }
        var idx = new List<int>();
        for (int s = 0; s < sides; s++)
        {
            int a = s, b = (s + 1) % sides, c = a + sides, d = b + sides;
            var outward = new Vector3(v[a].X + v[b].X, 0, v[a].Z + v[b].Z);
            Triangle(v, idx, a, b, d, outward);
            Triangle(v, idx, a, d, c, outward);
        }
        return new Mesh { Name = "LowPrism", Vertices = v.ToArray(), Normals = n.ToArray(), Uvs = uv.ToArray(), Indices = idx.ToArray() };
    }

    private static Mesh MakeChunk()
    {
        var v = new List<Vector3>();
        for (int i = 0; i < 8; i++) v.Add(new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f));
        var idx = new List<int>();
        int[][] faces = { new[] { 0, 2, 6, 4 }, new[] { 1, 3, 7, 5 }, new[] { 0, 1, 5, 4 }, new[] { 2, 3, 7, 6 }, new[] { 0, 1, 3, 2 }, new[] { 4, 5, 7, 6 } };
        foreach (var f in faces)
        {
            var outward = v[f[0]] + v[f[2]];
            Triangle(v, idx, f[0], f[1], f[2], outward);
            Triangle(v, idx, f[0], f[2], f[3], outward);
        }
        var normals = new Vector3[8];
        var uvs = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            normals[i] = Vector3.Normalize(v[i]);
            uvs[i] = new Vector2(v[i].X + 0.5f, v[i].Y + 0.5f);
        }
        return new Mesh { Name = "LowChunk", Vertices = v.ToArray(), Normals = normals, Uvs = uvs, Indices = idx.ToArray() };
    }

    private static Mesh MakeWedge()
    {
        var v = new List<Vector3> { new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0f, -0.5f, 0.5f), new(0f, 0.5f, -0.5f) };
        var idx = new List<int>();
        var middle = new Vector3(0, -0.25f, -0.25f);
        foreach (var (a, b, c) in new[] { (0, 1, 2), (0, 1, 3), (1, 2, 3), (2, 0, 3) })
            Triangle(v, idx, a, b, c, (v[a] + v[b] + v[c]) / 3f - middle);
        var normals = new Vector3[v.Count];
        var uvs = new Vector2[v.Count];
        for (int i = 0; i < v.Count; i++)
        {
            normals[i] = Vector3.Normalize(v[i] - middle);
            uvs[i] = new Vector2(v[i].X + 0.5f, v[i].Z + 0.5f);
        }
        return new Mesh { Name = "LowWedge", Vertices = v.ToArray(), Normals = normals, Uvs = uvs, Indices = idx.ToArray() };
    }

    private static Mesh MakeCylinder(float topScale)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        float slope = 0.5f * (1f - topScale);
        for (int s = 0; s <= CylinderSides; s++)
        {
            float a = 2f * MathF.PI * s / CylinderSides;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            v.Add(dir * 0.5f - Vector3.UnitY * 0.5f); n.Add(normal); uv.Add(new Vector2(s / (float)CylinderSides, 0));
            v.Add(dir * 0.5f * topScale + Vector3.UnitY * 0.5f); n.Add(normal); uv.Add(new Vector2(s / (float)CylinderSides, 1));
        }
        for (int s = 0; s < CylinderSides; s++)
        {
            int a = s * 2, b = a + 1, c = a + 2, d = a + 3;
            var outward = new Vector3(v[a].X + v[c].X, 0, v[a].Z + v[c].Z);
            Triangle(v, idx, a, c, d, outward);
            if (topScale > 0f) Triangle(v, idx, a, d, b, outward);
        }
        Cap(v, n, uv, idx, -0.5f, 0.5f, -Vector3.UnitY);
        if (topScale > 0f) Cap(v, n, uv, idx, 0.5f, 0.5f * topScale, Vector3.UnitY);
        return new Mesh { Name = topScale > 0f ? "LowCylinder" : "LowCone", Vertices = v.ToArray(), Normals = n.ToArray(), Uvs = uv.ToArray(), Indices = idx.ToArray() };
    }

    private static void Cap(List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> idx, float y, float radius, Vector3 normal)
    {
        int centre = v.Count;
        v.Add(new Vector3(0, y, 0)); n.Add(normal); uv.Add(new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= CylinderSides; s++)
        {
            float a = 2f * MathF.PI * s / CylinderSides;
            v.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius)); n.Add(normal);
            uv.Add(new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        for (int s = 0; s < CylinderSides; s++) Triangle(v, idx, centre, centre + 1 + s, centre + 2 + s, normal);
    }

    private static void Triangle(List<Vector3> v, List<int> idx, int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        idx.Add(a); idx.Add(b); idx.Add(c);
    }
}
