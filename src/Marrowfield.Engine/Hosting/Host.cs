namespace Marrowfield.Engine;

/// <summary>
/// Runs the engine loop for one world. Subclasses decide where frames come from (a fixed step or a
/// window) and what is drawn; game code never asks which host it runs on.
/// </summary>
public abstract class Host : IDisposable
{
    protected Host(EngineOptions options, IPlatform platform)
    {
        Options = options;
        Platform = platform;
        Services = new ServiceSet(options, platform);
        Runtime = new Runtime(Services);
        Runtime.MakeCurrent();
    }

    public EngineOptions Options { get; }
    public IPlatform Platform { get; }
    public ServiceSet Services { get; }
    public Runtime Runtime { get; }

    public bool QuitRequested => Services.App.QuitRequested;

    /// <summary>Raised after every frame's logic, before drawing.</summary>
    public event Action? FrameDone;

    /// <summary>Runs one frame of logic with the given real duration.</summary>
    protected void RunFrame(float realDelta)
    {
        Runtime.MakeCurrent();
        Runtime.Frame(realDelta);
        Services.Audio.Update(Runtime.Clock.RealNow);
        Services.Preferences.Tick(Runtime.Clock.RealNow);
        FrameDone?.Invoke();
    }

    /// <summary>Finds an object by its path of names from a root (inactive objects included).</summary>
    public GameObject? Find(string path) => Runtime.SceneManager.Find(path);

    /// <summary>Finds an object by path or fails with the path in the message.</summary>
    public GameObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    public virtual void Dispose()
    {
        Runtime.MakeCurrent();
        Runtime.SceneManager.DestroyAll();
        Services.Audio.StopAll();
        Services.Dispose();
        Runtime.ReleaseCurrent();
        GC.SuppressFinalize(this);
    }
}
