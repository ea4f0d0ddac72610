/*
 * Creates a single object, tagged MainCamera and carrying a Camera component, as the scene's
 * content.
 */
using Marrowfield.Engine;

namespace Marrowfield.Game.Content.Scenes;

/// <summary>Builds the scene's objects.</summary>
public static class KitArenaScene
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
    }
}
