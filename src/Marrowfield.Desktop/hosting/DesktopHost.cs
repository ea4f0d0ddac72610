using System.Diagnostics;
using Marrowfield.Desktop.Audio;
using Marrowfield.Desktop.Rendering;
using Marrowfield.Desktop.Ui;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineCamera = Marrowfield.Engine.Rendering.Camera;

namespace Marrowfield.Desktop.Hosting;

/// <summary>
/// The engine loop in a window: real frame times, real devices, the world and the UI drawn every frame,
/// and sound when the machine has a sound device.
/// </summary>
public sealed class DesktopHost : Host
{
    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long.</summary>
    public const float MaxFrameSeconds = 0.1f;
    /// <summary>Frames between sweeps of unused GPU copies.</summary>
    private const int SweepEveryFrames = 300;
    /// <summary>Frames left out of the timing summary while the first scene settles.</summary>
    private const int SettleFrames = 30;
    /// <summary>Seconds between frame-time lines in verbose runs.</summary>
    private const double VerboseReportSeconds = 5;
    /// <summary>Frame cap when the screen tells no rate of its own.</summary>
    private const int DefaultFrameRate = 60;
    /// <summary>A told refresh rate below this is taken as unknown.</summary>
    private const int MinScreenRate = 30;
    /// <summary>
    /// On a software renderer a frame's drawing is handed over every this many triangles (see
    /// <see cref="SceneRenderer.FlushEveryTriangles"/>). Each hand-over makes the driver store and load
    /// the whole picture and its depth once more, so it pays only once a crowd's worth has built up:
    /// measured, every 40,000 draws 500 zombies about a quarter faster than every 4,000, and an empty
    /// arena or 50 zombies as fast.
    /// </summary>
    private const int SoftwareFlushTriangles = 40000;
    /// <summary>Frames whose mouse movement is dropped after the pointer is captured or freed.</summary>
    private const int MotionSettleFrames = 2;

    private readonly long _startTimestamp;
    private readonly bool _verbose;
    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures;
    /// <summary>Made for the first frame with something in the world to draw: its shaders take a while to build, and the splash has none.</summary>
    private SceneRenderer? _scene;
    private readonly UiRenderer _ui;
    private readonly ScaledTarget _scaled = new();
    private readonly AdaptiveResolution _adaptive = new();
    private readonly FrameStats _stats = new();
    private RaylibAudioBackend? _audio;
    private FramePacer _pacer;
    private readonly int? _commandLineFps;
    private int _displayVersion;
    private QualityLevel _quality;
    private long _frame;
    private string? _sceneJustLoaded;
    private bool _sceneShown;
    private bool _cursorLocked;
    /// <summary>
    /// Frames whose mouse movement is still dropped; at first too, as the first reading of the pointer
    /// measures its place from the window's corner.
    /// </summary>
    private int _motionSettle = MotionSettleFrames;
    private double _processorAtSettle;
    private double _mainThreadAtSettle;
    private readonly bool _software;
    /// <summary>True while the last frame drawn waits to be shown (see <see cref="Run"/>).</summary>
    private bool _presentPending;
    /// <summary>How long showing the last frame took this frame, in stopwatch ticks.</summary>
    private long _presentTicks;
    private readonly ShowAtOnce _showAtOnce = new();
    private double _scaleSum;
    private long _scaleFrames;

    /// <summary>
    /// Opens the window. <paramref name="stored"/> may change the window's options from the player's
    /// stored settings, which can be read by then, before the window opens.
    /// </summary>
    public DesktopHost(EngineOptions options, WindowOptions window, long startTimestamp, Func<WindowOptions, WindowOptions>? stored = null)
        : base(options, new DesktopPlatform())
    {
        if (stored is not null) window = stored(window);
        _startTimestamp = startTimestamp;
        _commandLineFps = window.MaxFps;
        _verbose = window.Verbose;
        Raylib.SetTraceLogLevel(window.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // Samples cannot be added to or dropped from an open window, and only the driver of an open
        // one can be asked its name: open a hidden plain window first, and open it again with samples
        // unless the pictures are drawn on the processor, where samples triple the cost of every pixel.
        RasterizerThreads.LeaveCoresToTheGame();
        OpenWindow(window, ConfigFlags.HiddenWindow);
        Renderer = GraphicsDriver.Renderer();
        bool software = _software = GraphicsDriver.IsSoftware(Renderer);
        Multisampled = !software;
        if (Multisampled)
        {
            Raylib.CloseWindow();
            OpenWindow(window, ConfigFlags.Msaa4xHint);
        }
        else
        {
            Log.Info($"Software renderer ({Renderer}): the window has no anti-aliasing, which would triple the work of every pixel.");
            NativeHeap.KeepLargeBlocks();
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (window.Fullscreen) Raylib.ToggleBorderlessWindowed();
        if (!window.VSync) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // Escape belongs to the game (pause menus), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        window = FitToMonitor(window);
        UpdateScreen();
        var display = Services.Display;
        display.Fullscreen = window.Fullscreen;
        display.WindowWidth = window.Width;
        display.WindowHeight = window.Height;
        display.FrameCap = window.FrameCap;
        display.VSync = window.VSync;
        _displayVersion = display.Version;
        _pacer = new FramePacer(PaceRate(display));

        _textures = new GpuTextureCache { NearestMipmap = software };
        _scaled.WindowMultisampled = Multisampled;
        _ui = new UiRenderer(_textures);
        _quality = Services.Quality.Current;
        Services.Quality.Changed += OnQualityChanged;
        OnQualityChanged(_quality);
        Runtime.SceneManager.Loaded += OnSceneLoaded;

        // The quality is told with the first frame: the game puts the stored one on after the window opens.
        Log.Info($"Window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, OpenGL {Rlgl.GetVersion()} on {Renderer}, "
            + (_pacer.MaxFps > 0 ? $"at most {_pacer.MaxFps:0} frames a second" : "no frame cap"));
    }

    /// <summary>
    /// Frames a second to hold to: the command line's cap, else the player's, else the screen's rate while
    /// vertical sync is on (a virtual display ignores it), else none.
    /// </summary>
    private int PaceRate(DisplaySettings display) =>
        _commandLineFps ?? (display.FrameCap > 0 ? display.FrameCap : display.VSync ? ScreenRate() : 0);

    /// <summary>Carries out what the game changed of the window, and tells it the size a player dragged the window to.</summary>
    private void ApplyDisplay()
    {
        var display = Services.Display;
        if (display.Version != _displayVersion)
        {
            // The last frame was drawn for the window as it is.
            Present();
            _displayVersion = display.Version;
            if (display.Fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
            if (!display.Fullscreen && (Raylib.GetScreenWidth() != display.WindowWidth || Raylib.GetScreenHeight() != display.WindowHeight))
                Raylib.SetWindowSize(display.WindowWidth, display.WindowHeight);
            if (display.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            _pacer = new FramePacer(PaceRate(display));
            Log.Info($"Display: {(display.Fullscreen ? "fullscreen" : $"window {display.WindowWidth}x{display.WindowHeight}")}, "
                + $"vertical sync {(display.VSync ? "on" : "off")}, " + (_pacer.MaxFps > 0 ? $"at most {_pacer.MaxFps:0} frames a second" : "no frame cap"));
        }
        else if (Raylib.IsWindowResized() && !display.Fullscreen)
            display.ReportWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>A remembered window larger than this screen (another monitor, a damaged setting) shrinks to fit it.</summary>
    private static WindowOptions FitToMonitor(WindowOptions window)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
        if (window.Fullscreen || w <= 0 || h <= 0 || (window.Width <= w && window.Height <= h)) return window;
        window = window with { Width = Math.Min(window.Width, w), Height = Math.Min(window.Height, h) };
        Raylib.SetWindowSize(window.Width, window.Height);
        return window;
    }

    /// <summary>The screen's refresh rate, or 60 when it tells none (as a virtual display may).</summary>
    private static int ScreenRate()
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate >= MinScreenRate ? rate : DefaultFrameRate;
    }

    /// <summary>The OpenGL renderer's name.</summary>
    public string Renderer { get; }

    /// <summary>True when the window has multisampled anti-aliasing for the quality levels to switch.</summary>
    public bool Multisampled { get; }

    /// <summary>Opens the window; the library adds flags to those of an earlier opening, never takes them away.</summary>
    private static void OpenWindow(WindowOptions window, ConfigFlags extra)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | extra);
        Raylib.InitWindow(window.Width, window.Height, WindowOptions.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        WindowIcon.Set();
    }

    /// <summary>
    /// False, with the reason, when there is plainly no display: the window library cannot recover
    /// from failing to open one, so this is asked first.
    /// </summary>
    public static bool HasDisplay(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        reason = "No display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set); run under xvfb-run, or use --headless.";
        return false;
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits or the plan is done. A frame is shown after
    /// the next frame's game logic has run, not at once: the driver fills its pixels (on a software
    /// renderer, on its own threads) while the game thinks, instead of the game waiting for them. A
    /// frame is shown at once when the frame cap leaves time enough to wait for it (so a capped game
    /// that keeps up shows each frame as soon as it can), when it is the first, the first of a scene,
    /// or when a scene is about to load, so a loading screen shows before the load.
    /// </summary>
    public void Run(IRunPlan plan)
    {
        long last = Stopwatch.GetTimestamp();
        double nextReport = VerboseReportSeconds;
        int reportedUpTo = SettleFrames;
        while (!plan.Done && !Raylib.WindowShouldClose())
        {
            long begin = Stopwatch.GetTimestamp();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            float delta = _frame == 0 ? 1f / 60f : (float)Math.Min(FrameStats.Seconds(last, begin), MaxFrameSeconds);
            last = begin;
            _presentTicks = 0;

            Raylib.PollInputEvents();
            ApplyDisplay();
            UpdateScreen();
            if (!plan.ScriptDrivesInput && Runtime.Input.Source is null)
            {
                ApplyCursorLock();
                DesktopInput.Poll(Runtime.Input.Incoming, Runtime.Screen.Width, Runtime.Screen.Height, _cursorLocked, keepMotion: _motionSettle == 0);
                if (_motionSettle > 0) _motionSettle--;
            }
            ((DesktopPlatform)Platform).Poll();
            plan.BeforeFrame();
            if (Runtime.SceneManager.Pending is not null) Present();
            RunFrame(delta);
            PrepareWorld();
            Present();
            Draw(plan);
            _frame++;
            if (_frame == 1 || (_sceneJustLoaded is not null && !_sceneShown)) Present();
            long drawn = Stopwatch.GetTimestamp();

            if (_frame == 1)
            {
                Log.Info($"First frame drawn {SecondsSinceProcessStart(_startTimestamp):0.000} s after the process started, quality {_quality.Name}");
                // Opening the sound device can take a while; the window shows the game first.
                OpenAudio();
            }
            if (_sceneJustLoaded is { } scene && !_sceneShown)
            {
                _sceneShown = true;
                Log.Info($"First frame of scene '{scene}' drawn {SecondsSinceProcessStart(_startTimestamp):0.000} s after the process started");
            }
            if (_frame % SweepEveryFrames == 0) Sweep();
            if (_frame == SettleFrames)
            {
                _processorAtSettle = ProcessorSeconds();
                _mainThreadAtSettle = ThreadClock.Seconds();
            }
            double work = FrameStats.Seconds(begin, drawn);
            if (_quality.AdaptiveResolution) _adaptive.Next(AdaptiveCost(begin, work), FrameBudgetSeconds, _quality.ResolutionScale);
            if (_frame > SettleFrames)
            {
                _scaleSum += WorldScale;
                _scaleFrames++;
            }
            _stats.Add(work, delta, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, _scene?.DrawCalls ?? 0);
            if (_verbose && Runtime.Clock.RealNow >= nextReport)
            {
                nextReport += VerboseReportSeconds;
                // The last few seconds alone: a whole-run mean hides a steady state behind the start's one-off costs.
                Log.Info($"Frames since the last report: {_stats.Summary(Math.Min(reportedUpTo, _stats.Count - 1))}; last frame {_scene?.DrawCalls ?? 0} draws, {_scene?.Visible ?? 0} visible");
                reportedUpTo = _stats.Count;
            }
            plan.AfterFrame(Runtime.Clock.RealNow, QuitRequested);
            // Until the first scene is on screen there is nothing to pace.
            if (_sceneShown)
            {
                ShowAtOnceIfTime(begin);
                _pacer.Wait(begin);
            }
        }
        Present();
        Log.Info($"Frame times, {_stats.Summary(Math.Min(SettleFrames, _stats.Count / 2))}; last frame {_scene?.DrawCalls ?? 0} draws, {_scene?.Visible ?? 0} visible{ProcessorShare()}; {QualityShare()}");
    }

    /// <summary>The work a frame may take: the frame cap's period, or a 60th of a second without one.</summary>
    private double FrameBudgetSeconds => 1.0 / (_pacer.MaxFps > 0 ? _pacer.MaxFps : DefaultFrameRate);

    /// <summary>
    /// What a frame cost, as the resolution adapts to it. Presenting waits for vertical sync on a
    /// graphics card, which is no cost of the picture's; on a software renderer it is where the last
    /// pixels are filled, which is.
    /// </summary>
    private double AdaptiveCost(long begin, double work) =>
        Services.Display.VSync && !_software ? work - FrameStats.Seconds(0, _presentTicks) : work;

    /// <summary>The share of the window's width and height the world is drawn at this frame.</summary>
    private float WorldScale => _quality.AdaptiveResolution ? _adaptive.Scale : _quality.ResolutionScale;

    /// <summary>The quality level and the mean share of the window the world was drawn at since the scene settled or the level changed.</summary>
    private string QualityShare()
    {
        double scale = _scaleFrames > 0 ? _scaleSum / _scaleFrames : WorldScale;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"quality {_quality.Name}, world drawn at {scale:0.00} of the window{(_quality.AdaptiveResolution ? " (adapting)" : "")}");
    }

    /// <summary>
    /// Processor time a frame over every thread (the software renderer's included) and on the main
    /// thread alone since the scene settled: costs that other programs on the machine slow down less
    /// than the frame time.
    /// </summary>
    private string ProcessorShare()
    {
        long frames = _frame - SettleFrames;
        if (frames <= 0) return "";
        double ms = (ProcessorSeconds() - _processorAtSettle) * 1000 / frames;
        double main = (ThreadClock.Seconds() - _mainThreadAtSettle) * 1000 / frames;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"; {ms:0.0} ms of processor time a frame on all threads, {main:0.0} ms on the main thread");
    }

    /// <summary>Seconds since the process started, as exactly as the system tells.</summary>
    private static double SecondsSinceProcessStart(long fallbackTimestamp)
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds; }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return Stopwatch.GetElapsedTime(fallbackTimestamp).TotalSeconds;
        }
    }

    private static double ProcessorSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }

    private void Draw(IRunPlan plan)
    {
        int w = Runtime.Screen.Width, h = Runtime.Screen.Height;
        Raylib.BeginDrawing();
        var camera = EngineCamera.Main;
        float scale = WorldScale;
        if (camera is null) GlCalls.ClearAll(Color.Black);
        else if (_scene is not { Prepared: true }) GlCalls.ClearAll(ToColor(camera.ClearColor));
        else if (scale < 0.999f)
        {
            // The stretched picture covers the whole window, so the window itself needs no clearing.
            _scaled.Begin(w, h, scale);
            GlCalls.ClearAll(ToColor(camera.ClearColor));
            World().Draw(_frame);
            _scaled.EndAndPresent(w, h);
        }
        else
        {
            GlCalls.ClearAll(ToColor(camera.ClearColor));
            World().Draw(_frame);
        }
        _ui.Draw(Runtime, _frame);
        if (plan.ScreenshotDue() is { } file && !Screenshot.Save(file, w, h)) plan.ScreenshotFailed();
        // Handed over to be filled in now; shown by Present.
        Rlgl.DrawRenderBatchActive();
        GlCalls.Flush();
        _presentPending = true;
    }

    /// <summary>Works out this frame's world (see <see cref="SceneRenderer.Prepare"/>) when there is one to draw.</summary>
    private void PrepareWorld()
    {
        if (EngineCamera.Main is not { } camera || Runtime.Registry.Renderers.Count == 0) return;
        float scale = WorldScale;
        var (w, h) = scale < 0.999f
            ? ScaledTarget.SizeFor(Runtime.Screen.Width, Runtime.Screen.Height, scale)
            : (Runtime.Screen.Width, Runtime.Screen.Height);
        World().Prepare(Runtime, camera, w / (float)Math.Max(1, h), _quality);
    }

    /// <summary>Shows the frame just drawn before the frame cap's wait when <see cref="ShowAtOnce"/> says the wait leaves time for it.</summary>
    private void ShowAtOnceIfTime(long begin)
    {
        long left = _pacer.TicksLeft(begin);
        if (left == 0 || !_showAtOnce.Decide(left)) return;
        long before = _presentTicks;
        Present();
        _showAtOnce.Took(_presentTicks - before);
    }

    /// <summary>Shows the last frame drawn, if it waits to be shown.</summary>
    private void Present()
    {
        if (!_presentPending) return;
        _presentPending = false;
        long from = Stopwatch.GetTimestamp();
        Raylib.SwapScreenBuffer();
        _presentTicks += Stopwatch.GetTimestamp() - from;
    }

    private SceneRenderer World() =>
        _scene ??= new SceneRenderer(_meshes, _textures) { FlushEveryTriangles = _software ? SoftwareFlushTriangles : 0 };

    private void OpenAudio()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            _audio = new RaylibAudioBackend(Services.Audio);
            Services.Audio.Backend = _audio;
            // What the first frame started (a scene's music) starts now.
            var voices = Services.Audio.Voices;
            for (int i = 0; i < voices.Count; i++) _audio.Play(voices[i]);
        }
        else Log.Warning("No sound device: the game runs silent.");
    }

    private void OnSceneLoaded(Scene scene) => _sceneJustLoaded ??= scene.Name;

    /// <summary>Captures or frees the real pointer as the game asks.</summary>
    private void ApplyCursorLock()
    {
        bool wanted = Runtime.Input.CursorLocked;
        if (wanted == _cursorLocked) return;
        _cursorLocked = wanted;
        if (wanted) Raylib.DisableCursor();
        else Raylib.EnableCursor();
        // Capturing or freeing moves the pointer to the middle; that jump is nobody's movement.
        _motionSettle = MotionSettleFrames;
    }

    private void OnQualityChanged(QualityLevel level)
    {
        _quality = level;
        _adaptive.Reset(level.ResolutionScale);
        _scaleSum = 0;
        _scaleFrames = 0;
        if (Multisampled) Multisampling.Set(level.Antialiasing > 0);
    }

    private void UpdateScreen()
    {
        Runtime.Screen.Width = Math.Max(1, Raylib.GetRenderWidth());
        Runtime.Screen.Height = Math.Max(1, Raylib.GetRenderHeight());
    }

    private void Sweep()
    {
        _meshes.Sweep(_frame);
        _textures.Sweep(_frame);
        _scene?.Sweep();
        _ui.Sweep();
    }

    private static Color ToColor(Marrowfield.Engine.Rendering.Color c)
    {
        var b = c.ToColor32();
        return new Color(b.R, b.G, b.B, (byte)255);
    }

    public override void Dispose()
    {
        Services.Quality.Changed -= OnQualityChanged;
        Runtime.SceneManager.Loaded -= OnSceneLoaded;
        base.Dispose();
        if (_audio is not null)
        {
            Services.Audio.Backend = null;
            _audio.Dispose();
            Raylib.CloseAudioDevice();
        }
        _ui.Dispose();
        _scene?.Dispose();
        _scaled.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }
}
