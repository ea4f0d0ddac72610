namespace Marrowfield.Engine.Core;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    public string Name { get; }
    public int BuildIndex { get; }

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The root objects in the order they were made.</summary>
    public IReadOnlyList<GameObject> Roots => RootList;

    public override string ToString() => $"Scene '{Name}' ({BuildIndex})";

    /// <summary>Puts an object and everything under it in <paramref name="scene"/> (none: among the objects kept across loads).</summary>
    internal static void SetSceneOfTree(GameObject obj, Scene? scene)
    {
        obj.Scene = scene;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetSceneOfTree(children[i].GameObject, scene);
    }
}
