using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Tests.Kit;

/// <summary>
/// A small picture of the scene made on the processor: the scene's own meshes, placed as the renderer
/// places them (jointed ones by their joints), seen through a camera's view and projection into an
/// object-id and depth buffer. It tells how many pixels each figure shows and how many of them the
/// hero or the world hide. Blended and unlit surfaces (effects, bars, the sky) hide nothing; faded ones
/// leave out the pixels their pattern leaves out.
/// </summary>
public sealed class SceneRaster
{
    /// <summary>Id of pixels of the world (anything not named).</summary>
    public const int World = 0;
    private const int Empty = -1;

    private readonly int _width, _height;
    private int[] _ids = Array.Empty<int>();
    private float[] _depth = Array.Empty<float>();
    private int _left, _bottom, _w, _h;
    private Vector3[] _scratch = new Vector3[1024];

    public SceneRaster(int width = 320, int height = 180)
    {
        _width = width;
        _height = height;
    }

    /// <summary>Pixels of the picture.</summary>
    public int Pixels => _width * _height;

    /// <summary>
    /// Draws every renderer through <paramref name="camera"/>; one under <c>figures[i]</c> takes id
    /// i + 1. With <paramref name="alone"/> only that id's renderers are drawn, over a window three
    /// times as wide and high, so the parts beyond the screen's edges count too.
    /// </summary>
    public void Draw(Camera camera, IReadOnlyList<Transform> figures, int alone = Empty)
    {
        int margin = alone == Empty ? 0 : 1;
        _left = -margin * _width;
        _bottom = -margin * _height;
        _w = _width * (1 + 2 * margin);
        _h = _height * (1 + 2 * margin);
        if (_ids.Length < _w * _h)
        {
            _ids = new int[_w * _h];
            _depth = new float[_w * _h];
        }
        Array.Fill(_ids, Empty, 0, _w * _h);
        Array.Fill(_depth, 0f, 0, _w * _h);
        var view = camera.ViewMatrix;
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DegToRad);
        float aspect = _width / (float)_height;
        var renderers = Runtime.Current.Registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null || mesh.Vertices.Length == 0 || !r.GameObject.ActiveInHierarchy) continue;
            int id = IdOf(r.Transform, figures);
            if (alone != Empty && id != alone) continue;
            var m = r.SharedMaterial;
            if (m is not null && (m.Transparent || m.Unlit) || r.Fade >= 1f) continue;
            DrawMesh(r, mesh, id, view, camera.NearClip, tanHalf, aspect);
        }
    }

    /// <summary>Pixels of the screen showing <paramref name="id"/>.</summary>
    public int Count(int id)
    {
        int n = 0;
        for (int y = 0; y < _h; y++)
            for (int x = 0; x < _w; x++)
                if (_ids[y * _w + x] == id) n++;
        return n;
    }

    /// <summary>Shortest distance, as a share of the picture's width, from the centre to a pixel of <paramref name="id"/>; 1 when none shows.</summary>
    public float NearestToCentre(int id)
    {
        float best = float.MaxValue;
        float cx = _width * 0.5f, cy = _height * 0.5f;
        for (int y = 0; y < _h; y++)
            for (int x = 0; x < _w; x++)
                if (_ids[y * _w + x] == id)
                {
                    float dx = x + _left + 0.5f - cx, dy = y + _bottom + 0.5f - cy;
                    best = MathF.Min(best, dx * dx + dy * dy);
                }
        return best == float.MaxValue ? 1f : MathF.Sqrt(best) / _width;
    }

    /// <summary>Share of the pixels within <paramref name="radius"/> (a share of the width) of the centre that show <paramref name="id"/>.</summary>
    public float ShareNearCentre(int id, float radius)
    {
        int inside = 0, showing = 0;
        float cx = _width * 0.5f, cy = _height * 0.5f, r = radius * _width;
        for (int y = 0; y < _h; y++)
            for (int x = 0; x < _w; x++)
            {
                float dx = x + _left + 0.5f - cx, dy = y + _bottom + 0.5f - cy;
                if (dx * dx + dy * dy > r * r) continue;
                inside++;
                if (_ids[y * _w + x] == id) showing++;
            }
        return inside == 0 ? 0f : showing / (float)inside;
    }

    /// <summary>Mean horizontal place of the pixels of <paramref name="id"/>, 0 to 1 from the left; NaN when none shows.</summary>
    public float MeanX(int id)
    {
        double sum = 0;
        int n = 0;
        for (int y = 0; y < _h; y++)
            for (int x = 0; x < _w; x++)
                if (_ids[y * _w + x] == id)
                {
                    sum += x + _left + 0.5f;
                    n++;
                }
        return n == 0 ? float.NaN : (float)(sum / n / _width);
    }

    private static int IdOf(Transform t, IReadOnlyList<Transform> figures)
    {
        for (var at = t; at is not null; at = at.Parent)
            for (int i = 0; i < figures.Count; i++)
                if (ReferenceEquals(at, figures[i])) return i + 1;
        return World;
    }

    private void DrawMesh(MeshRenderer r, Mesh mesh, int id, Matrix4x4 view, float near, float tanHalf, float aspect)
    {
        var vertices = mesh.Vertices;
        if (_scratch.Length < vertices.Length) _scratch = new Vector3[vertices.Length];
        bool jointed = r.Joints is not null && mesh.IsJointed;
        var world = r.Transform.LocalToWorld;
        for (int v = 0; v < vertices.Length; v++)
        {
            var placed = jointed ? Vector3.Transform(vertices[v], r.JointPlacement(mesh.VertexJoints[v])) : Vector3.Transform(vertices[v], world);
            _scratch[v] = Vector3.Transform(placed, view);
        }
        var idx = mesh.Indices;
        Span<Vector3> poly = stackalloc Vector3[4];
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = _scratch[idx[t]];
            var b = _scratch[idx[t + 1]];
            var c = _scratch[idx[t + 2]];
            int n = ClipNear(a, b, c, near, poly);
            for (int k = 1; k + 1 < n; k++) Fill(poly[0], poly[k], poly[k + 1], id, r.Fade, tanHalf, aspect);
        }
    }

    // The part of a triangle in front of the near plane: none, a triangle or a quad.
    private static int ClipNear(Vector3 a, Vector3 b, Vector3 c, float near, Span<Vector3> o)
    {
        int n = 0;
        Edge(a, b, near, o, ref n);
        Edge(b, c, near, o, ref n);
        Edge(c, a, near, o, ref n);
        return n;
    }

    private static void Edge(Vector3 p, Vector3 q, float near, Span<Vector3> o, ref int n)
    {
        bool pin = p.Z >= near, qin = q.Z >= near;
        if (pin) o[n++] = p;
        if (pin != qin) o[n++] = Vector3.Lerp(p, q, (near - p.Z) / (q.Z - p.Z));
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, int id, float fade, float tanHalf, float aspect)
    {
        var pa = Project(a, tanHalf, aspect);
        var pb = Project(b, tanHalf, aspect);
        var pc = Project(c, tanHalf, aspect);
        float area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (MathF.Abs(area) < 1e-9f) return;
        int x0 = Math.Max(_left, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(_left + _w - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(_bottom, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(_bottom + _h - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float wa = ((pb.X - px) * (pc.Y - py) - (pb.Y - py) * (pc.X - px)) / area;
                float wb = ((pc.X - px) * (pa.Y - py) - (pc.Y - py) * (pa.X - px)) / area;
                float wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                if (fade > 0f && !FadePattern.Shows(x, y, fade)) continue;
                float inverseDepth = wa * pa.Z + wb * pb.Z + wc * pc.Z;
                int at = (y - _bottom) * _w + (x - _left);
                if (inverseDepth <= _depth[at]) continue;
                _depth[at] = inverseDepth;
                _ids[at] = id;
            }
    }

    // View space to pixels from the bottom left, with one over the depth, which is linear across the screen.
    private Vector3 Project(Vector3 v, float tanHalf, float aspect) =>
        new((0.5f + 0.5f * v.X / (v.Z * tanHalf * aspect)) * _width, (0.5f + 0.5f * v.Y / (v.Z * tanHalf)) * _height, 1f / v.Z);
}
