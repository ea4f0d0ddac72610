/*
 * Makes coarse round meshes on first request and then hands out the same Mesh object again, so a
 * change to a returned mesh reaches everything that draws it. The sphere has its own maker;
 * cylinder, cone and tapered shapes share MakeCylinder, which builds the wall and leaves the flat
 * ends to Cap. All makers emit faces through Triangle, which settles the winding from an outward
 * direction.
 */
using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Game.Content.Models;

/// <summary>
/// Coarse unit shapes for things drawn by the hundred (figures, foliage): the same sizes as the
/// engine's primitives (one unit across, centred), with a fraction of their vertices.
/// Triangles wind so that Cross(b - a, c - a) points outward.
/// </summary>
public static class LowPolyMeshes
{
    private const int Segments = 8;
    private const int Rings = 6;

    private static Mesh? _sphere, _cylinder, _cone;
    private static readonly Dictionary<int, Mesh> TaperedMeshes = new();

    /// <summary>A sphere one unit across, 63 vertices.</summary>
    public static Mesh Sphere => _sphere ??= MakeSphere();

    /// <summary>A capped cylinder one unit across and one tall.</summary>
    public static Mesh Cylinder => _cylinder ??= MakeCylinder(1f);

    /// <summary>A cone one unit across and one tall, point up.</summary>
    public static Mesh Cone => _cone ??= MakeCylinder(0f);

    /// <summary>A capped cylinder whose top is <paramref name="topScale"/> times as wide as its bottom (kept to steps of 0.05).</summary>
    public static Mesh Tapered(float topScale)
    {
        // The width becomes a whole number of twentieths, so near-equal requests share one mesh:
        // 0.52 gives 10.4, rounds to 10 and yields 0.5. The clamp limits the result to 0.05 to 2,
        // so a request for 0 still gets a small top cap, not the cone.
        int key = Math.Clamp((int)MathF.Round(topScale * 20f), 1, 40);
        if (!TaperedMeshes.TryGetValue(key, out var mesh))
        {
            mesh = MakeCylinder(key / 20f);
            TaperedMeshes[key] = mesh;
        }
        return mesh;
    }

    private static Mesh MakeSphere()
    {
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        for (int r = 0; r <= Rings; r++)
        {
            float phi = MathF.PI * r / Rings;
            // The last column repeats the first one's position with u = 1 instead of 0; without it
            // the final strip would squeeze the texture backwards. Seven rows of nine make the 63
            // vertices.
            for (int s = 0; s <= Segments; s++)
            {
                float theta = 2f * MathF.PI * s / Segments;
                v.Add(new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * 0.5f);
                uv.Add(new Vector2(s / (float)Segments, 1f - r / (float)Rings));
            }
        }
        var idx = new List<int>();
        int row = Segments + 1;
        for (int r = 0; r < Rings; r++)
            for (int s = 0; s < Segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                // At the poles a whole row sits on one point, so the top ring's a-b-d and the
                // bottom ring's a-d-c have no area and are left out. That leaves 80 triangles.
                if (r != 0) Triangle(v, idx, a, b, d, v[a] + v[d]);
                if (r != Rings - 1) Triangle(v, idx, a, d, c, v[a] + v[d]);
            }
        var normals = v.Select(p => Vector3.Normalize(p)).ToArray();
        return new Mesh { Name = "LowSphere", Vertices = v.ToArray(), Normals = normals, Uvs = uv.ToArray(), Indices = idx.ToArray() };
    }

    private static Mesh MakeCylinder(float topScale)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        // The wall moves inward by this much over its height of one, which is also the upward tilt
        // of its normal: 0.25 for a top half as wide, 0 for a straight cylinder, negative for a
        // widening one.
        float slope = 0.5f * (1f - topScale);
        for (int s = 0; s <= Segments; s++)
        {
            float a = 2f * MathF.PI * s / Segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            v.Add(dir * 0.5f - Vector3.UnitY * 0.5f); n.Add(normal); uv.Add(new Vector2(s / (float)Segments, 0));
            v.Add(dir * 0.5f * topScale + Vector3.UnitY * 0.5f); n.Add(normal); uv.Add(new Vector2(s / (float)Segments, 1));
        }
        for (int s = 0; s < Segments; s++)
        {
            int a = s * 2, b = a + 1, c = a + 2, d = a + 3;
            // Taken from the bottom corners only, because a cone's top corners all lie on the axis
            // and give no direction.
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
        // Caps add their own vertices, since sharing the wall's would also share its sideways
        // normals and shade the rim as if rounded.
        int centre = v.Count;
        v.Add(new Vector3(0, y, 0)); n.Add(normal); uv.Add(new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= Segments; s++)
        {
            float a = 2f * MathF.PI * s / Segments;
            v.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius)); n.Add(normal);
            uv.Add(new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        for (int s = 0; s < Segments; s++) Triangle(v, idx, centre, centre + 1 + s, centre + 2 + s, normal);
    }

    private static void Triangle(List<Vector3> v, List<int> idx, int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        // Swapping two corners reverses the winding, so callers may pass corners in either order.
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        idx.Add(a); idx.Add(b); idx.Add(c);
    }
}
