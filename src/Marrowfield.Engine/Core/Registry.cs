namespace Marrowfield.Engine;

/// <summary>Live lists of the components that hosts draw, hear or query, kept without searching the tree.</summary>
public sealed class Registry
{
    public readonly List<MeshRenderer> Renderers = new(1024);
    public readonly List<Camera> Cameras = new(4);
    public readonly List<Light> Lights = new(4);
    public readonly List<Canvas> Canvases = new(16);
    public readonly List<Collider> Colliders = new(512);
    public readonly List<AudioSource> AudioSources = new(64);

    /// <summary>Bumps when a canvas is added or removed, so sorted copies can be refreshed.</summary>
    public int CanvasVersion;
}
