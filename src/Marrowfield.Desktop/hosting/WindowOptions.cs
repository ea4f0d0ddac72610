namespace Marrowfield.Desktop.Hosting;

/// <summary>How the window opens.</summary>
/// <param name="Verbose">Lets the graphics library log its information lines too.</param>
/// <param name="MaxFps">Most frames a second, 0 for no cap, from the command line; null leaves it to <paramref name="FrameCap"/> and <paramref name="VSync"/>.</param>
/// <param name="FrameCap">The player's frame cap, 0 for none: then vertical sync holds to the screen's rate (60 when it tells none), or nothing does.</param>
/// <param name="VSync">Waits for the screen's refresh.</param>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool Fullscreen = false, bool Verbose = false, int? MaxFps = null,
    int FrameCap = 0, bool VSync = true)
{
    public const string Title = "Marrowfield";
}
