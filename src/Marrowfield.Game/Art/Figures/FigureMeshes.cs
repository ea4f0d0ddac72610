using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The merged mesh of each segment of one figure look (null where the look draws nothing), shared by all its copies.</summary>
public sealed class FigureMeshes
{
    private readonly Mesh?[] _meshes = new Mesh?[Enum.GetValues<FigureSegment>().Length];
    private readonly FigureSegment[]?[] _follows = new FigureSegment[]?[Enum.GetValues<FigureSegment>().Length];

    /// <summary>The mesh of a segment, or null.</summary>
    public Mesh? this[FigureSegment segment]
    {
        get => _meshes[(int)segment];
        internal set => _meshes[(int)segment] = value;
    }

    /// <summary>
    /// The segment whose joint each vertex of a segment's mesh follows, or null where every vertex
    /// follows its own (only a limb reaching across a joint has vertices on the next segment).
    /// </summary>
    public FigureSegment[]? Follows(FigureSegment segment) => _follows[(int)segment];

    internal void SetFollows(FigureSegment segment, FigureSegment[] follows) => _follows[(int)segment] = follows;

    /// <summary>Has each segment drawn as <paramref name="distant"/>'s from <paramref name="from"/> metres on (nothing where it draws none).</summary>
    internal void StandIn(FigureMeshes distant, float from)
    {
        for (int i = 0; i < _meshes.Length; i++)
            _meshes[i]?.SetDistant(distant._meshes[i] ?? new Mesh { Name = _meshes[i]!.Name + " (none)" }, from);
    }
}
