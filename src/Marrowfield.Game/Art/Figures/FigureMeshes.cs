using Marrowfield.Engine;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The merged mesh of each segment of one figure look (null where the look draws nothing), shared by all its copies.</summary>
public sealed class FigureMeshes
{
    private readonly Mesh?[] _meshes = new Mesh?[Enum.GetValues<FigureSegment>().Length];

    /// <summary>The mesh of a segment, or null.</summary>
    public Mesh? this[FigureSegment segment]
    {
        get => _meshes[(int)segment];
        internal set => _meshes[(int)segment] = value;
    }

    /// <summary>Has each segment drawn as <paramref name="distant"/>'s from <paramref name="from"/> metres on (nothing where it draws none).</summary>
    internal void StandIn(FigureMeshes distant, float from)
    {
        for (int i = 0; i < _meshes.Length; i++)
            _meshes[i]?.SetDistant(distant._meshes[i] ?? new Mesh { Name = _meshes[i]!.Name + " (none)" }, from);
    }
}
