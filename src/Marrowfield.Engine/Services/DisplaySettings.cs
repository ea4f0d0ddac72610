namespace Marrowfield.Engine.Services;

/// <summary>
/// How the game wants its window: fullscreen or a windowed size, a frame cap and vertical sync. The
/// game sets these; a windowed host applies them whenever <see cref="Version"/> moves on, and reports
/// the size a player gives the window by hand. A host without a window only keeps them.
/// </summary>
public sealed class DisplaySettings
{
    private bool _fullscreen;
    private int _width = 1280, _height = 720, _frameCap;
    private bool _vsync = true;

    /// <summary>Bumped by every change the host has to carry out.</summary>
    public int Version { get; private set; }

    public bool Fullscreen { get => _fullscreen; set => Set(ref _fullscreen, value); }

    /// <summary>Width of the window when not fullscreen, in pixels.</summary>
    public int WindowWidth { get => _width; set => Set(ref _width, value); }

    /// <summary>Height of the window when not fullscreen, in pixels.</summary>
    public int WindowHeight { get => _height; set => Set(ref _height, value); }

    /// <summary>Most frames a second, 0 for no cap of the game's own.</summary>
    public int FrameCap { get => _frameCap; set => Set(ref _frameCap, value); }

    public bool VSync { get => _vsync; set => Set(ref _vsync, value); }

    /// <summary>The host tells the size the window was given by hand; nothing to carry out.</summary>
    public void ReportWindowSize(int width, int height)
    {
        _width = width;
        _height = height;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
