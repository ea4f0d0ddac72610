/*
 * Draws shaded triangles in software and turns the result into a texture. The constructor sizes
 * the buffers and fixes the yaw; Frame or FrameAll must then set scale and offset, because while
 * both are zero each triangle collapses to a point and is dropped. Draw moves meshes into view
 * space, skips faces turned away and hands the rest to Triangle, which fills pixels against a
 * depth buffer shared by all draws, so nearer surfaces win whatever the order. Finish averages the
 * oversized buffer down without changing it.
 */
using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art;

/// <summary>
/// Renders parts into a picture: an orthographic view from +Z after turning the model by a yaw,
/// flat-shaded, depth-tested, drawn at twice the size and filtered down for smooth edges.
/// </summary>
public sealed class PictureRenderer
{
    private const int Supersample = 2;
    private const float Ambient = 0.55f;
    /// <summary>
    /// Points towards the light, in view space: Draw compares it with normals already turned by the
    /// yaw, so the light stays with the viewer while the model turns.
    /// </summary>
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 0.7f, 0.6f));

    /// <summary>
    /// Size of the working buffer, already multiplied by Supersample; the finished picture is
    /// smaller by that factor.
    /// </summary>
    private readonly int _width, _height;
    private readonly Color32[] _pixels;
    private readonly float[] _depth;
    private readonly Matrix4x4 _view;
    private float _scale;
    private Vector2 _offset;

    /// <summary>A picture of the given size over a backdrop, the model turned by <paramref name="yawDegrees"/>.</summary>
    public PictureRenderer(int width, int height, float yawDegrees, Texture? backdrop = null)
    {
        _width = width * Supersample;
        _height = height * Supersample;
        _pixels = new Color32[_width * _height];
        _depth = new float[_width * _height];
        // The viewer is at +Z, so a larger z is nearer. Negative infinity lets the first surface
        // at a pixel pass, and the backdrop, which writes no depth, stays behind the model.
        Array.Fill(_depth, float.NegativeInfinity);
        _view = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f);
        if (backdrop is not null)
            for (int y = 0; y < _height; y++)
                for (int x = 0; x < _width; x++)
                    _pixels[y * _width + x] = backdrop.Pixels[y * backdrop.Height / _height * backdrop.Width + x * backdrop.Width / _width];
    }

    /// <summary>Fits the view onto the box (in view space, x right, y up) with a margin of <paramref name="margin"/> of the picture.</summary>
    public void Frame(Vector2 min, Vector2 max, float margin = 0.08f)
    {
        // The floor on the size avoids a division by zero for a flat or empty box.
        var size = Vector2.Max(max - min, new Vector2(1e-4f));
        // The smaller ratio fits both axes without distortion. For a 100 by 100 picture the buffer
        // is 200 wide, a margin of 0.08 leaves 168, and a box of 2 by 1 gets min(84, 168) = 84
        // pixels per unit.
        _scale = MathF.Min(_width * (1f - 2f * margin) / size.X, _height * (1f - 2f * margin) / size.Y);
        var centre = (min + max) * 0.5f;
        _offset = new Vector2(_width * 0.5f, _height * 0.5f) - centre * _scale;
    }

    /// <summary>Fits the view onto all the parts.</summary>
    public void FrameAll(IEnumerable<ModelPart> parts, float margin = 0.08f)
    {
        // With no parts the extremes stay inverted: their sum is zero and Frame raises the
        // negative size to its floor, so the view centres on the origin.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in parts)
        {
            // Row vectors: the part's own matrix applies first, then the yaw. Measuring the turned
            // vertices gives a tight fit for this angle.
            var m = p.Matrix * _view;
            foreach (var v in Primitives.Get(p.Shape).Vertices)
            {
                var w = Vector3.Transform(v, m);
                min = Vector2.Min(min, new Vector2(w.X, w.Y));
                max = Vector2.Max(max, new Vector2(w.X, w.Y));
            }
        }
        Frame(min, max, margin);
    }

    /// <summary>Draws parts.</summary>
    public void Draw(IEnumerable<ModelPart> parts)
    {
        // A textured part is drawn in white so that its texture keeps its own colours.
        foreach (var p in parts) Draw(Primitives.Get(p.Shape), p.Matrix, p.Texture is null ? p.Color : Color.White, p.Texture);
    }

    /// <summary>Draws one mesh placed by a matrix, tinted (and by its vertex colours when it has them), optionally textured.</summary>
    public void Draw(Mesh mesh, Matrix4x4 world, Color color, Texture? texture)
    {
        var m = world * _view;
        var v = mesh.Vertices;
        var uv = mesh.Uvs;
        var idx = mesh.Indices;
        var tints = mesh.Colors;
        // Vertex colours count only when there is one for each vertex; otherwise the plain colour
        // is used.
        bool tinted = tints.Length == v.Length;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            var a = Vector3.Transform(v[idx[i]], m);
            var b = Vector3.Transform(v[idx[i + 1]], m);
            var c = Vector3.Transform(v[idx[i + 2]], m);
            var n = Vector3.Cross(b - a, c - a);
            // Keeps triangles that run counter-clockwise as seen from +Z. It also drops those
            // without area, whose zero normal could not be normalised below.
            if (n.Z <= 0f) continue;
            // Runs from 0.55 for faces turned from the light to 1 for faces straight at it. A face
            // looking at the viewer has a dot product of about 0.6 and gets about 0.82.
            float light = Ambient + (1f - Ambient) * MathF.Max(0f, Vector3.Dot(Vector3.Normalize(n), LightDirection));
            Triangle(a, b, c,
                uv.Length > idx[i + 2] ? uv[idx[i]] : Vector2.Zero,
                uv.Length > idx[i + 2] ? uv[idx[i + 1]] : Vector2.Zero,
                uv.Length > idx[i + 2] ? uv[idx[i + 2]] : Vector2.Zero,
                (tinted ? color * Average(tints[idx[i]], tints[idx[i + 1]], tints[idx[i + 2]]) : color) * light, texture);
        }
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ta, Vector2 tb, Vector2 tc, Color shade, Texture? texture)
    {
        var pa = Screen(a); var pb = Screen(b); var pc = Screen(c);
        float area = Edge(pa, pb, pc);
        // Edge-on or tiny triangles are dropped here, as area is a divisor below.
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        int x1 = Math.Min(_width - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        int y1 = Math.Min(_height - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        var flat = shade.ToColor32();
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Each weight is the share of the area opposite its corner; they add up to 1 and
                // are all non-negative inside the triangle. The view has no perspective, so they
                // blend depth and texture coordinates linearly.
                float wa = Edge(pb, pc, p) / area, wb = Edge(pc, pa, p) / area, wc = Edge(pa, pb, p) / area;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                int at = y * _width + x;
                // At equal depth the surface drawn first stays, which also settles pixels on an
                // edge shared by two triangles.
                if (z <= _depth[at]) continue;
                _depth[at] = z;
                if (texture is null) { _pixels[at] = flat; continue; }
                var t = ta * wa + tb * wb + tc * wc;
                // Repeats the texture outside 0..1: u = -0.25 becomes 0.75, column 48 of 64. The
                // remainder catches a fraction that rounds up to 1 and would land one past the
                // last column.
                int tx = (int)((t.X - MathF.Floor(t.X)) * texture.Width) % texture.Width;
                int ty = (int)((t.Y - MathF.Floor(t.Y)) * texture.Height) % texture.Height;
                _pixels[at] = (texture.Pixels[ty * texture.Width + tx].ToColor() * shade).ToColor32();
            }
    }

    // Flat shading: a triangle takes the mean of its corners' vertex colours.
    private static Color Average(Color32 a, Color32 b, Color32 c) => new(
        (a.R + b.R + c.R) / 765f, (a.G + b.G + c.G) / 765f, (a.B + b.B + c.B) / 765f, (a.A + b.A + c.A) / 765f);

    /// <summary>
    /// y is not flipped, so row 0 is the bottom of the picture.
    /// </summary>
    private Vector2 Screen(Vector3 p) => new Vector2(p.X, p.Y) * _scale + _offset;

    /// <summary>
    /// Twice the signed area of a, b, p, positive when they run counter-clockwise with y up: (0,
    /// 0), (4, 0), (0, 3) gives 12.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>The picture, filtered down to its final size.</summary>
    public Texture Finish(string name)
    {
        var t = new Texture(_width / Supersample, _height / Supersample, name);
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                // Sums are int because four bytes can reach 1020. Alpha is averaged too, so with
                // no backdrop the model's outline fades: three opaque samples and one empty give
                // 765 / 4 = 191.
                int r = 0, g = 0, b = 0, al = 0;
                for (int sy = 0; sy < Supersample; sy++)
                    for (int sx = 0; sx < Supersample; sx++)
                    {
                        var c = _pixels[(y * Supersample + sy) * _width + x * Supersample + sx];
                        r += c.R; g += c.G; b += c.B; al += c.A;
                    }
                const int n = Supersample * Supersample;
                t.Pixels[y * t.Width + x] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), (byte)(al / n));
            }
        return Painter.Done(t);
    }
}
