using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;

namespace Marrowfield.Engine.Hosting;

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
        Runtime = new Runtime();
        // The world's parts, each given by its own folder.
        WorldServices.AddTo(Runtime, Services);
        WorldTime.AddTo(Runtime);
        WorldSound.AddTo(Runtime, Services.Audio);
        WorldInput.AddTo(Runtime);
        WorldDrawing.AddTo(Runtime);
        WorldColliders.AddTo(Runtime);
        WorldScenes.AddTo(Runtime);
        WorldInterface.AddTo(Runtime);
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
        Frame(Runtime, realDelta);
        Services.Audio.Update(Runtime.Clock.RealNow);
        Services.Preferences.Tick(Runtime.Clock.RealNow);
        FrameDone?.Invoke();
    }

    /// <summary>One frame of logic: input dispatch, start, update, routines, late update, end of frame.</summary>
    private static void Frame(Runtime world, float realDelta)
    {
        var clock = world.Clock;
        var routines = world.Routines;
        clock.Advance(realDelta);
        world.Input.BeginFrame();
        world.DispatchInput();
        world.RunStarts();
        world.RunUpdates();
        routines.ResumeTimed();
        world.DelayedCalls.Run();
        world.RunLateUpdates();
        routines.ResumeEndOfFrame();
        world.FlushDestroys();
        world.SceneManager.AdvancePending();
        world.Compact();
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
