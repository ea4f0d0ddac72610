using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// A figure being drawn. Shapes are given in figure space at rest (feet at the origin, facing +Z)
/// and merged into the mesh of the segment that carries them, relative to that segment's joint.
/// Below full detail the sketch itself leaves out or coarsens shapes, so a look draws every level
/// with the same calls and the same random details.
/// </summary>
public sealed class FigureSketch
{
    /// <summary>Blocks narrower than this (hands, hair tufts and strands) are left out below full detail.</summary>
    private const float NarrowestPart = 0.105f;

    private readonly MeshBuilder?[] _builders = new MeshBuilder?[Enum.GetValues<FigureSegment>().Length];
    /// <summary>Per segment, the vertices that follow another segment's joint, and which.</summary>
    private readonly List<(int Vertex, FigureSegment Segment)>?[] _follows = new List<(int, FigureSegment)>?[Enum.GetValues<FigureSegment>().Length];

    /// <summary>Starts an empty sketch; <paramref name="seed"/> drives the look's scattered details.</summary>
    public FigureSketch(int seed, FigureDetail detail = FigureDetail.Full)
    {
        Rng = new Random(seed);
        Detail = detail;
    }

    /// <summary>The sketch's own random source.</summary>
    public Random Rng { get; }

    /// <summary>How finely this sketch draws.</summary>
    public FigureDetail Detail { get; }

    /// <summary>A random number in [min, max).</summary>
    public float Range(float min, float max) => min + (float)Rng.NextDouble() * (max - min);

    /// <summary>The joint that carries a segment.</summary>
    public static string JointOf(FigureSegment segment) => segment switch
    {
        FigureSegment.Pelvis => FigureRig.Hips,
        FigureSegment.Chest => FigureRig.Chest,
        FigureSegment.Head or FigureSegment.Eyes => FigureRig.Head,
        FigureSegment.LeftUpperArm => FigureRig.LeftShoulder,
        FigureSegment.LeftForearm => FigureRig.LeftElbow,
        FigureSegment.RightUpperArm => FigureRig.RightShoulder,
        FigureSegment.RightForearm => FigureRig.RightElbow,
        FigureSegment.LeftThigh => FigureRig.LeftHip,
        FigureSegment.LeftShin => FigureRig.LeftKnee,
        FigureSegment.RightThigh => FigureRig.RightHip,
        _ => FigureRig.RightKnee,
    };

    /// <summary>The upper arm of a side (−1 left, +1 right).</summary>
    public static FigureSegment UpperArm(int side) => side < 0 ? FigureSegment.LeftUpperArm : FigureSegment.RightUpperArm;

    /// <summary>The forearm of a side.</summary>
    public static FigureSegment Forearm(int side) => side < 0 ? FigureSegment.LeftForearm : FigureSegment.RightForearm;

    /// <summary>The thigh of a side.</summary>
    public static FigureSegment Thigh(int side) => side < 0 ? FigureSegment.LeftThigh : FigureSegment.RightThigh;

    /// <summary>The shin of a side.</summary>
    public static FigureSegment Shin(int side) => side < 0 ? FigureSegment.LeftShin : FigureSegment.RightShin;

    /// <summary>A box.</summary>
    public void Box(FigureSegment segment, Vector3 center, Vector3 size, Color color, Vector3 angles = default) =>
        Add(segment, Detail == FigureDetail.Full ? Primitives.Cube : LowPolyMeshes.Chunk, center, Rotations.Euler(angles), size, color);

    /// <summary>A small rounded block (hands, feet, jaws): a box that shares its corners, a third of a box's vertices.</summary>
    public void Chunk(FigureSegment segment, Vector3 center, Vector3 size, Color color, Vector3 angles = default)
    {
        // A block's breadth is its middle side: a long thin strand is as slight as a small one.
        float breadth = MathF.Max(MathF.Min(size.X, size.Y), MathF.Min(MathF.Max(size.X, size.Y), size.Z));
        if (Detail != FigureDetail.Full && breadth < NarrowestPart) return;
        Add(segment, LowPolyMeshes.Chunk, center, Rotations.Euler(angles), size, color);
    }

    /// <summary>A foot: a rounded block near the eye, a wedge coming to a point from afar.</summary>
    public void Foot(FigureSegment segment, Vector3 center, Vector3 size, Color color)
    {
        if (Detail < FigureDetail.Coarse) Chunk(segment, center, size, color);
        else Add(segment, LowPolyMeshes.Wedge, center, Quaternion.Identity, size, color);
    }

    /// <summary>
    /// A flat patch facing forward (+Z), or backward when <paramref name="back"/>: cheap detail on a
    /// surface (tears, stains, eyes), four vertices against a box's twenty-four.
    /// </summary>
    public void Patch(FigureSegment segment, Vector3 center, Vector2 size, Color color, bool back = false, float roll = 0f)
    {
        // The face reads from further off than marks on the clothes; the glowing eyes from furthest.
        if (Detail == FigureDetail.Reduced && segment is not (FigureSegment.Head or FigureSegment.Eyes)) return;
        if (Detail >= FigureDetail.Coarse && segment != FigureSegment.Eyes) return;
        Add(segment, Primitives.Quad, center, Rotations.Euler(0, 0, roll) * Rotations.Euler(back ? -90f : 90f, 0, 0), new Vector3(size.X, 1f, size.Y), color);
    }

    /// <summary>An ellipsoid of the given size.</summary>
    public void Ball(FigureSegment segment, Vector3 center, Vector3 size, Color color, Vector3 angles = default) =>
        Add(segment, Detail == FigureDetail.Full ? LowPolyMeshes.Ball : LowPolyMeshes.RoughBall, center, Rotations.Euler(angles), size, color);

    /// <summary>A tapered limb from <paramref name="from"/> (radius <paramref name="fromRadius"/>) to <paramref name="to"/>.</summary>
    public void Limb(FigureSegment segment, Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color)
    {
        // Far off, the reach from the upper joint draws the whole limb.
        if (Detail == FigureDetail.Far && IsLowerLimb(segment)) return;
        AddLimb(segment, null, from, to, fromRadius, toRadius, color);
    }

    /// <summary>
    /// A limb straight from <paramref name="from"/> on the <paramref name="upper"/> segment to
    /// <paramref name="to"/> on the <paramref name="lower"/> one: its start follows the upper joint and
    /// its end the lower, so one tube stays on both ends however the joint between them bends. Only a
    /// jointed body can draw it, which is why only <see cref="FigureDetail.Far"/> uses it.
    /// </summary>
    public void Reach(FigureSegment upper, FigureSegment lower, Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color) =>
        AddLimb(upper, lower, from, to, fromRadius, toRadius, color);

    private static bool IsLowerLimb(FigureSegment segment) =>
        segment is FigureSegment.LeftForearm or FigureSegment.RightForearm or FigureSegment.LeftShin or FigureSegment.RightShin;

    private void AddLimb(FigureSegment segment, FigureSegment? endFollows, Vector3 from, Vector3 to, float fromRadius, float toRadius, Color color)
    {
        var axis = to - from;
        float length = axis.Length();
        var dir = axis / length;
        var turn = Quaternion.Identity;
        var cross = Vector3.Cross(Vector3.UnitY, dir);
        if (cross.LengthSquared() > 1e-8f) turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), MathF.Acos(Math.Clamp(dir.Y, -1f, 1f)));
        else if (dir.Y < 0) turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var mesh = Detail switch
        {
            FigureDetail.Full => LowPolyMeshes.Prism(toRadius / fromRadius),
            FigureDetail.Reduced => LowPolyMeshes.Prism(toRadius / fromRadius, 4),
            _ => LowPolyMeshes.Prism(toRadius / fromRadius, 3),
        };
        Add(segment, mesh, (from + to) * 0.5f, turn, new Vector3(fromRadius * 2f, length, fromRadius * 2f), color, endFollows);
    }

    /// <summary>The merged meshes, each relative to its joint.</summary>
    public FigureMeshes Build(string name)
    {
        var meshes = new FigureMeshes();
        foreach (var segment in Enum.GetValues<FigureSegment>())
        {
            var builder = _builders[(int)segment];
            if (builder is null) continue;
            meshes[segment] = builder.Build($"{name} {segment}");
            if (_follows[(int)segment] is not { } follows) continue;
            var all = new FigureSegment[builder.VertexCount];
            Array.Fill(all, segment);
            foreach (var (vertex, other) in follows) all[vertex] = other;
            meshes.SetFollows(segment, all);
        }
        return meshes;
    }

    /// <summary>Adds a unit shape to a segment; with <paramref name="endFollows"/>, its upper half (+Y) follows that segment instead.</summary>
    private void Add(FigureSegment segment, Mesh mesh, Vector3 center, Quaternion rotation, Vector3 size, Color color, FigureSegment? endFollows = null)
    {
        var local = center - FigureRig.RestPosition(JointOf(segment));
        var builder = _builders[(int)segment] ??= new MeshBuilder();
        if (endFollows is { } other)
        {
            var follows = _follows[(int)segment] ??= new List<(int, FigureSegment)>();
            for (int i = 0; i < mesh.Vertices.Length; i++)
                if (mesh.Vertices[i].Y > 0f) follows.Add((builder.VertexCount + i, other));
        }
        builder.Add(mesh, local, rotation, size, color);
    }
}
