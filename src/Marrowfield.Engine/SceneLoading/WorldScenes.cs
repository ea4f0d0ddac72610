using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.SceneLoading;

/// <summary>What scene loading keeps for each world: the registered scenes, the active one and the objects kept across loads.</summary>
public static class WorldScenes
{
    private static readonly int ScenesPart = Runtime.NewPartKind("scenes");

    /// <summary>Gives a new world its scenes; objects made without a parent join the active one.</summary>
    internal static void AddTo(Runtime runtime)
    {
        var scenes = new SceneManager(runtime);
        runtime.AddPart(ScenesPart, scenes);
        runtime.SceneRoots = scenes;
    }

    extension(Runtime runtime)
    {
        /// <summary>The world's scenes.</summary>
        public SceneManager SceneManager => (SceneManager)runtime.Part(ScenesPart);
    }
}
