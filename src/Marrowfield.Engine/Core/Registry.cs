namespace Marrowfield.Engine.Core;

/// <summary>
/// Live lists of the components that hosts draw, hear or query, kept without searching the tree. Each
/// folder adds the lists of its own components (renderers, cameras and lights; canvases; colliders; sources).
/// </summary>
public sealed class Registry
{
    internal Registry(Runtime runtime) => Runtime = runtime;

    /// <summary>The world whose lists these are.</summary>
    internal Runtime Runtime { get; }
}
