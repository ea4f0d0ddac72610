using EngineMaterial = Marrowfield.Engine.Rendering.Material;
using Mesh = Marrowfield.Engine.Rendering.Mesh;

namespace Marrowfield.Desktop.Rendering;

/// <summary>Opaque draws of this frame that share a mesh and a material's values, drawn together.</summary>
public sealed class DrawBatch
{
    public Mesh Mesh { get; private set; } = null!;

    /// <summary>The material of the first draw; the others' are equal to it.</summary>
    public EngineMaterial Material { get; private set; } = null!;

    /// <summary>True for a batch of jointed draws.</summary>
    public bool Jointed { get; private set; }

    /// <summary>Indices of the draws in the frame's opaque list.</summary>
    public List<int> Items { get; } = new();

    /// <summary>Where the batch's instances start in the frame's instance buffer.</summary>
    public int FirstInstance { get; set; }

    /// <summary>Starts the batch afresh for a new frame.</summary>
    public void Reset(Mesh mesh, EngineMaterial material, bool jointed)
    {
        Mesh = mesh;
        Material = material;
        Jointed = jointed;
        Items.Clear();
        FirstInstance = 0;
    }

    /// <summary>Lets go of the frame's objects.</summary>
    public void Release()
    {
        Mesh = null!;
        Material = null!;
        Items.Clear();
    }
}
