namespace Marrowfield.Desktop.Hosting;

/// <summary>How the window opens.</summary>
/// <param name="Verbose">Lets the graphics library log its information lines too.</param>
public sealed record WindowOptions(int Width = 1280, int Height = 720, bool Fullscreen = false, bool Verbose = false)
{
    public const string Title = "Marrowfield";
}
