using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// A figure's segments merged into one mesh whose vertices name the joint each follows: one renderer
/// draws the whole body, and a crowd of them draws in a handful of draws. The eyes' vertices glow
/// with the body's material's emission; the rest show none of it.
/// </summary>
public static class JointedBody
{
    /// <summary>The segments merged into the body, with the place of their joint in <see cref="JointNames"/>.</summary>
    private static readonly (FigureSegment Segment, int Joint)[] Parts;

    /// <summary>The place in <see cref="JointNames"/> of each segment's joint.</summary>
    private static readonly int[] JointOfSegment = new int[Enum.GetValues<FigureSegment>().Length];

    /// <summary>Names of the joints the body follows, in the order its vertices number them.</summary>
    public static readonly IReadOnlyList<string> JointNames;

    static JointedBody()
    {
        var names = new List<string>();
        var parts = new List<(FigureSegment, int)>();
        foreach (var segment in Enum.GetValues<FigureSegment>())
        {
            var joint = FigureSketch.JointOf(segment);
            int at = names.IndexOf(joint);
            if (at < 0)
            {
                at = names.Count;
                names.Add(joint);
            }
            parts.Add((segment, at));
            JointOfSegment[(int)segment] = at;
        }
        JointNames = names;
        Parts = parts.ToArray();
    }

    /// <summary>Merges a level's segment meshes, given relative to their joints, into one body in figure space at rest.</summary>
    public static Mesh Merge(FigureMeshes segments, string name)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color32>();
        var joints = new List<byte>();
        var glow = new List<float>();
        var indices = new List<int>();
        foreach (var (segment, joint) in Parts)
        {
            if (segments[segment] is not { } mesh) continue;
            int first = vertices.Count;
            var rest = FigureRig.RestPosition(JointNames[joint]);
            var follows = segments.Follows(segment);
            for (int i = 0; i < mesh.Vertices.Length; i++)
            {
                vertices.Add(mesh.Vertices[i] + rest);
                normals.Add(i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY);
                uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
                colors.Add(i < mesh.Colors.Length ? mesh.Colors[i] : new Color32(255, 255, 255));
                joints.Add((byte)(follows is null ? joint : JointOfSegment[(int)follows[i]]));
                glow.Add(segment == FigureSegment.Eyes ? 1f : 0f);
            }
            foreach (int index in mesh.Indices) indices.Add(first + index);
        }
        return new Mesh
        {
            Name = name, Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray(),
            Colors = colors.ToArray(), VertexJoints = joints.ToArray(), VertexGlow = glow.ToArray(), Indices = indices.ToArray(),
        };
    }
}
