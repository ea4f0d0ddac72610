using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Campaign;

/// <summary>Loads a scene by name behind a full-screen loading screen that replaces the current scene.</summary>
public static class SceneLoader
{
    /// <summary>
    /// Starts loading <paramref name="scene"/> behind a loading screen titled <paramref name="title"/>, over
    /// <paramref name="picture"/> when one is given. A second call while a load runs joins that load; an
    /// unknown scene is logged and nothing is loaded.
    /// </summary>
    public static LoadingScreen? Load(string scene, string title, Sprite? picture = null)
    {
        if (LoadingScreen.Instance is { } running) return running;
        if (!Runtime.Current.SceneManager.Has(scene))
        {
            Log.Warning($"No scene named '{scene}' to load");
            return null;
        }
        var screen = LoadingCanvas.Build(title, LoadingTips.Next(), picture);
        Scenes.KeepAcrossLoads(screen.GameObject);
        screen.Begin(Scenes.LoadAsync(scene));
        return screen;
    }
}
