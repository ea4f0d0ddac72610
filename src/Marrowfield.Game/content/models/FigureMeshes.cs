using Marrowfield.Engine;

namespace Marrowfield.Game.Content.Models;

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
}
