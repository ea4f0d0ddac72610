using Marrowfield.Desktop.Hosting;
using Marrowfield.Game.Saves;

namespace Marrowfield.Desktop.Launch;

/// <summary>The window the player's stored settings ask for: fullscreen or the remembered size, the frame cap and vertical sync.</summary>
public static class StoredWindow
{
    /// <summary>
    /// The options with the stored settings in; a size or fullscreen named on the command line
    /// (<paramref name="windowGiven"/>) stays as it was, as does a --max-fps.
    /// </summary>
    public static WindowOptions Apply(WindowOptions window, bool windowGiven)
    {
        if (!windowGiven)
            window = window with
            {
                Width = GameSettings.WindowWidth.Value,
                Height = GameSettings.WindowHeight.Value,
                Fullscreen = GameSettings.Fullscreen.Value == 1,
            };
        return window with { FrameCap = GameSettings.NearestFrameCap(GameSettings.FrameCap.Value), VSync = GameSettings.VSync.Value == 1 };
    }
}
