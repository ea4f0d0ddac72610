using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;

namespace Marrowfield.Engine.SceneLoading;

/// <summary>Registered scenes, the active scene, objects kept across loads and the pending load.</summary>
public sealed class SceneManager : ISceneRoots
{
    private readonly Runtime _runtime;
    private readonly List<SceneEntry> _entries = new();
    private readonly List<GameObject> _kept = new();
    private SceneLoad? _pending;
    private Scene? _building;

    /// <summary>How many frames an asynchronous load takes before the scene is swapped in.</summary>
    public int LoadFrames { get; set; } = 3;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Active = new Scene("Untitled", -1);
    }

    public Scene Active { get; private set; }

    /// <summary>The load in progress, if any.</summary>
    public SceneLoad? Pending => _pending;

    public int Count => _entries.Count;

    /// <summary>Raised after a new scene has been built and woken.</summary>
    public event Action<Scene>? Loaded;

    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        _entries.RemoveAll(e => e.BuildIndex == buildIndex || e.Name == name);
        _entries.Add(new SceneEntry(buildIndex, name, build));
    }

    public bool Has(string name) => _entries.Exists(e => e.Name == name);

    public SceneLoad LoadAsync(int buildIndex) =>
        Start(_entries.Find(e => e.BuildIndex == buildIndex) ?? throw new ArgumentException($"No scene with build index {buildIndex}."));

    public SceneLoad LoadAsync(string name) =>
        Start(_entries.Find(e => e.Name == name) ?? throw new ArgumentException($"No scene named '{name}'."));

    private SceneLoad Start(SceneEntry entry)
    {
        // A newer request replaces an unfinished one, as the last wish is the one that counts.
        _pending = new SceneLoad(entry) { FramesLeft = Math.Max(1, LoadFrames) };
        return _pending;
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (_kept.Contains(root)) return;
        if (root.Scene is not null) Lists.RemoveFromEnd(root.Scene.RootList, root);
        Scene.SetSceneOfTree(root, null);
        _kept.Add(root);
    }

    void ISceneRoots.AddRoot(GameObject obj)
    {
        var scene = _building ?? Active;
        obj.Scene = scene;
        scene.RootList.Add(obj);
    }

    void ISceneRoots.RemoveRoot(GameObject obj)
    {
        if (obj.Scene is not null && Lists.RemoveFromEnd(obj.Scene.RootList, obj)) return;
        Lists.RemoveFromEnd(_kept, obj);
    }

    internal void AdvancePending()
    {
        var load = _pending;
        if (load is null) return;
        load.FramesLeft--;
        if (load.FramesLeft > 0)
        {
            load.Progress = Math.Min(0.9f, load.Progress + 0.9f / Math.Max(1, LoadFrames - 1));
            return;
        }
        _pending = null;
        Swap(load.Entry);
        load.Complete();
    }

    private void Swap(SceneEntry entry)
    {
        Unload(Active);
        _runtime.FlushDestroys();

        _runtime.Lighting.Reset();
        var scene = new Scene(entry.Name, entry.BuildIndex);
        Active = scene;
        _building = scene;
        // Built first, then woken in build order when the build ends.
        _runtime.BeginBuild();
        try { entry.Build(scene); }
        catch (Exception e) { Log.Failure($"Building scene '{entry.Name}' failed", e); }
        finally
        {
            _building = null;
            _runtime.EndBuild();
        }
        Log.Info($"Loaded scene '{entry.Name}' (build index {entry.BuildIndex})");
        Loaded?.Invoke(scene);
    }

    /// <summary>
    /// Destroys every root of a scene from the last made. Objects that OnDisable or OnDestroy make
    /// while it unloads land in the same scene and go too, instead of living on outside any scene.
    /// </summary>
    private void Unload(Scene scene)
    {
        var roots = scene.RootList;
        while (roots.Count > 0)
        {
            var last = roots[^1];
            _runtime.DestroyNow(last);
            if (roots.Count > 0 && ReferenceEquals(roots[^1], last)) roots.RemoveAt(roots.Count - 1);
        }
    }

    /// <summary>Finds an object by a path of names from a root of the active scene or of the kept objects.</summary>
    public GameObject? Find(string path)
    {
        var rest = path.AsSpan().TrimStart('/');
        if (rest.IsEmpty) return null;
        int slash = rest.IndexOf('/');
        var first = slash < 0 ? rest : rest[..slash];
        rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
        return FindUnder(Active.RootList, first, rest) ?? FindUnder(_kept, first, rest);
    }

    private static GameObject? FindUnder(List<GameObject> roots, ReadOnlySpan<char> first, ReadOnlySpan<char> rest)
    {
        foreach (var root in roots)
        {
            if (!first.SequenceEqual(root.Name) || root.IsDestroyed) continue;
            var found = rest.IsEmpty ? root : root.Transform.Find(rest)?.GameObject;
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys everything, kept objects included (host disposal).</summary>
    internal void DestroyAll()
    {
        _pending = null;
        Unload(Active);
        while (_kept.Count > 0)
        {
            var last = _kept[^1];
            _runtime.DestroyNow(last);
            if (_kept.Count > 0 && ReferenceEquals(_kept[^1], last)) _kept.RemoveAt(_kept.Count - 1);
        }
        _runtime.FlushDestroys();
    }
}
