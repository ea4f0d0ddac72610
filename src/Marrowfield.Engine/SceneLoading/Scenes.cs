using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.SceneLoading;

/// <summary>Scene loading for game code: by build index or name, asynchronously.</summary>
public static class Scenes
{
    private static SceneManager Manager => Runtime.Current.SceneManager;

    public static Scene Active => Manager.Active;
    public static SceneLoad LoadAsync(int buildIndex) => Manager.LoadAsync(buildIndex);
    public static SceneLoad LoadAsync(string name) => Manager.LoadAsync(name);
    public static void KeepAcrossLoads(GameObject obj) => Manager.KeepAcrossLoads(obj);

    /// <summary>Finds an object by its path of names from a root.</summary>
    public static GameObject? Find(string path) => Manager.Find(path);
}
