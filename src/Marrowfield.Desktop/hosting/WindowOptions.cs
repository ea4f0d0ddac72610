namespace Marrowfield.Desktop.Hosting;

/// <summary>How the window opens.</summary>
/// <param name="Verbose">Lets the graphics library log its information lines too.</param>
/// <param name="MaxFps">Most frames a second, 0 for no cap; null holds to the screen's rate (60 when it tells none).</param>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool Fullscreen = false, bool Verbose = false, int? MaxFps = null)
{
    public const string Title = "Marrowfield";
}
