using System.Numerics;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Desktop.Rendering;

/// <summary>One renderer picked for this frame, with its placement and world bounds.</summary>
public struct DrawItem
{
    public MeshRenderer Renderer;
    public Mesh Mesh;
    public Material Material;
    public Matrix4x4 World;
    public Vector3 Centre;
    /// <summary>Half the size of the world bounding box.</summary>
    public Vector3 Extent;
    /// <summary>Distance from the camera, for sorting blended surfaces.</summary>
    public float Distance;
    /// <summary>True when the renderer is bound to joints and its mesh names them: drawn through the joint texture.</summary>
    public bool Jointed;
    /// <summary>Share of the surface's pixels left out (see <see cref="MeshRenderer.Fade"/>).</summary>
    public float Fade;
}
