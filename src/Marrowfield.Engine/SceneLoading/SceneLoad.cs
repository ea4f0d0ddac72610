using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.SceneLoading;

/// <summary>An asynchronous scene load: progress from 0 to 1, done once the new scene is in place.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneEntry entry) => Entry = entry;

    internal SceneEntry Entry { get; }
    internal int FramesLeft;

    /// <summary>Fraction loaded, 0 to 1; 1 once the scene has replaced the old one.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The name of the scene being loaded.</summary>
    public string SceneName => Entry.Name;

    /// <summary>Raised on the frame the new scene is in place.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}

/// <summary>A registered scene: build index, name and the builder that fills it.</summary>
internal sealed record SceneEntry(int BuildIndex, string Name, Action<Scene> Build);
