/*
 * Builds the basic shapes in code and hands out one shared mesh of each. The first read of a shape
 * runs its Make method, which adds vertices to a Parts, names triangles by vertex index with a
 * rough outward direction, and has Parts copy its lists into a Mesh. Parts.Tri settles the
 * winding, so the makers need not order corners with care. Later reads return the same instance,
 * so a change to its arrays reaches every user of the shape.
 */
using System.Numerics;

namespace Marrowfield.Engine.Rendering;

/// <summary>
/// Shared primitive meshes, each about one unit across and centred on the origin
/// (the plane is 10 by 10 at y = 0). Triangles wind so that Cross(b - a, c - a) points outward.
/// </summary>
public static class Primitives
{
    private static readonly Lazy<Mesh> CubeMesh = new(() => MakeCube());
    private static readonly Lazy<Mesh> SphereMesh = new(() => MakeSphere(16, 24));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => MakeCylinder(20, 1f, 1f));
    private static readonly Lazy<Mesh> ConeMesh = new(() => MakeCylinder(20, 1f, 0f));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => MakeCapsule(12, 20));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => MakePlane(10f, 10));
    private static readonly Lazy<Mesh> QuadMesh = new(() => MakePlane(1f, 1));

    public static Mesh Cube => CubeMesh.Value;
    public static Mesh Sphere => SphereMesh.Value;
    public static Mesh Cylinder => CylinderMesh.Value;
    public static Mesh Cone => ConeMesh.Value;
    public static Mesh Capsule => CapsuleMesh.Value;
    public static Mesh Plane => PlaneMesh.Value;
    public static Mesh Quad => QuadMesh.Value;

    /// <summary>
    /// Values outside the named shapes also fall to the last arm and give the quad.
    /// </summary>
    public static Mesh Get(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Cube => Cube,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Cone => Cone,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Plane => Plane,
        _ => Quad,
    };

    private sealed class Parts
    {
        public readonly List<Vector3> V = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> Uv = new();
        public readonly List<int> I = new();

        public int Add(Vector3 v, Vector3 n, Vector2 uv)
        {
            V.Add(v); N.Add(n); Uv.Add(uv);
            return V.Count - 1;
        }

        /// <summary>Adds a triangle, flipping it if needed so it faces along <paramref name="outward"/>.</summary>
        public void Tri(int a, int b, int c, Vector3 outward)
        {
            var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
            // A negative dot means the face points against outward, and swapping two corners
            // reverses it. Only the sign counts, so outward needs no unit length.
            if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
            I.Add(a); I.Add(b); I.Add(c);
        }

        public Mesh Build(string name) => new()
        {
            Name = name, Vertices = V.ToArray(), Normals = N.ToArray(), Uvs = Uv.ToArray(), Indices = I.ToArray(),
        };
    }

    private static Mesh MakeCube()
    {
        var p = new Parts();
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in normals)
        {
            // u must not be parallel to n, or the cross product below would be zero; the top and
            // bottom faces therefore take X instead of Y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var t = Vector3.Cross(n, u);
            var c = n * 0.5f;
            // Each face gets four corners of its own, 24 in all, so edges stay sharp instead of
            // sharing normals.
            int a = p.Add(c - u * 0.5f - t * 0.5f, n, new(0, 0));
            int b = p.Add(c + u * 0.5f - t * 0.5f, n, new(1, 0));
            int d = p.Add(c + u * 0.5f + t * 0.5f, n, new(1, 1));
            int e = p.Add(c - u * 0.5f + t * 0.5f, n, new(0, 1));
            p.Tri(a, b, d, n);
            p.Tri(a, d, e, n);
        }
        return p.Build("Cube");
    }

    private static Mesh MakeSphere(int rings, int segments)
    {
        var p = new Parts();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first one's positions with a texture u of 1 instead of
            // 0, so the texture does not run backwards across the seam.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                p.Add(n * 0.5f, n, new((float)s / segments, 1f - (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // a and b lie on ring r, c and d below them on the next. With 24 segments a row is
                // 25 long, so r = 1, s = 2 gives 27, 28, 52 and 53.
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                var outward = p.V[a] + p.V[d];
                // At either pole a ring shrinks to one point, so one triangle of each quad there
                // has no area and is left out.
                if (r != 0) p.Tri(a, b, d, outward);
                if (r != rings - 1) p.Tri(a, d, c, outward);
            }
        return p.Build("Sphere");
    }

    /// <summary>A cylinder of height 1 (y from -0.5 to 0.5); a top radius of 0 makes a cone.</summary>
    private static Mesh MakeCylinder(int segments, float bottomDiameter, float topDiameter)
    {
        var p = new Parts();
        float rb = bottomDiameter * 0.5f, rt = topDiameter * 0.5f;
        float slope = rb - rt;
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // The side is 1 high, so raising the normal by the radius difference sets it square to
            // the slope: 0 for the cylinder, 0.5 for the cone.
            var n = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            p.Add(dir * rb + new Vector3(0, -0.5f, 0), n, new((float)s / segments, 0));
            p.Add(dir * rt + new Vector3(0, 0.5f, 0), n, new((float)s / segments, 1));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2, b = a + 1, c = a + 2, d = a + 3;
            var outward = p.V[a] + p.V[c] - new Vector3(0, p.V[a].Y + p.V[c].Y, 0);
            p.Tri(a, c, d, outward);
            // With a top radius of zero, b and d meet at the tip and this triangle would be empty.
            if (rt > 0) p.Tri(a, d, b, outward);
        }
        Cap(p, segments, rb, -0.5f, -Vector3.UnitY);
        if (rt > 0) Cap(p, segments, rt, 0.5f, Vector3.UnitY);
        return p.Build(topDiameter == 0 ? "Cone" : "Cylinder");
    }

    private static void Cap(Parts p, int segments, float radius, float y, Vector3 n)
    {
        // The cap adds its own rim instead of reusing the side's vertices, since its normals point
        // along the axis.
        int centre = p.Add(new Vector3(0, y, 0), n, new(0.5f, 0.5f));
        int first = p.V.Count;
        for (int s = 0; s <= segments; s++)
        {
            float a = 2f * MathF.PI * s / segments;
            p.Add(new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius), n, new(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
        }
        for (int s = 0; s < segments; s++) p.Tri(centre, first + s, first + s + 1, n);
    }

    /// <summary>A capsule 2 units tall and 1 across, like a standing figure's body.</summary>
    private static Mesh MakeCapsule(int rings, int segments)
    {
        var p = new Parts();
        int half = rings / 2;
        for (int r = 0; r <= rings + 1; r++)
        {
            // The middle ring is laid twice: with 12 rings, r = 6 and r = 7 both give rr = 6, at y
            // = 0.5 and -0.5, and the band between them is the straight wall. rings must be even
            // for that ring to fall on the equator.
            int rr = r <= half ? r : r - 1;
            float phi = MathF.PI * rr / rings;
            float yOff = r <= half ? 0.5f : -0.5f;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                // The texture's v follows height: 1 at the top pole, 0.75 and 0.25 at the wall's
                // ends, 0 at the bottom.
                p.Add(n * 0.5f + new Vector3(0, yOff, 0), n, new((float)s / segments, (n.Y * 0.5f + yOff + 1f) / 2f));
            }
        }
        int row = segments + 1;
        for (int r = 0; r <= rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                var outward = p.N[a] + p.N[d];
                if (outward.LengthSquared() < 1e-6f) outward = p.V[a] + p.V[d];
                if (r != 0) p.Tri(a, b, d, outward);
                if (r != rings) p.Tri(a, d, c, outward);
            }
        return p.Build("Capsule");
    }

    private static Mesh MakePlane(float size, int cells)
    {
        var p = new Parts();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                p.Add(new Vector3((x / (float)cells - 0.5f) * size, 0, (z / (float)cells - 0.5f) * size), Vector3.UnitY, new(x / (float)cells, z / (float)cells));
        // Rows hold cells + 1 vertices: the plane has 11 by 11 for 200 triangles, the quad 2 by 2
        // for 2.
        int row = cells + 1;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * row + x, b = a + 1, c = a + row, d = c + 1;
                p.Tri(a, b, d, Vector3.UnitY);
                p.Tri(a, d, c, Vector3.UnitY);
            }
        return p.Build(size == 1f ? "Quad" : "Plane");
    }
}

/// <summary>The primitive shapes.</summary>
public enum PrimitiveShape { Cube, Sphere, Cylinder, Capsule, Plane, Cone, Quad }
