using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu.Settings;

/// <summary>
/// Stores a setting and carries it out at once: the volumes on the sound system, the window's state on
/// the host. The settings panel and the window keys both go through here.
/// </summary>
public static class SettingEffects
{
    private static AudioSystem Audio => Runtime.Current.Services.Audio;

    /// <summary>Puts the stored volumes on the sound system.</summary>
    public static void ApplyVolumes()
    {
        Audio.MasterVolume = GameSettings.MasterVolume.Value;
        Audio.MusicVolume = GameSettings.MusicVolume.Value;
        Audio.EffectsVolume = GameSettings.EffectsVolume.Value;
    }

    /// <summary>Puts the stored graphics quality on the engine, so the first frame is drawn as the Graphics row says.</summary>
    public static void ApplyQuality() => Quality.SetLevel(GlobalValue.Quality);

    public static void SetMasterVolume(float v)
    {
        GameSettings.MasterVolume.Value = v;
        Audio.MasterVolume = GameSettings.MasterVolume.Value;
    }

    public static void SetMusicVolume(float v)
    {
        GameSettings.MusicVolume.Value = v;
        Audio.MusicVolume = GameSettings.MusicVolume.Value;
    }

    public static void SetEffectsVolume(float v)
    {
        GameSettings.EffectsVolume.Value = v;
        Audio.EffectsVolume = GameSettings.EffectsVolume.Value;
    }

    /// <summary>
    /// Fills the screen, or goes back to the window as it was before: the display keeps the window's size
    /// while the screen is filled, which may be newer than the one remembered (just dragged, or named on
    /// the command line).
    /// </summary>
    public static void SetFullscreen(bool on)
    {
        GameSettings.Fullscreen.Value = on ? 1 : 0;
        Display.Settings.Fullscreen = on;
    }

    /// <summary>Stores and applies a frame cap; a value not offered becomes the nearest offered one.</summary>
    public static void SetFrameCap(int fps)
    {
        GameSettings.FrameCap.Value = GameSettings.NearestFrameCap(fps);
        Display.Settings.FrameCap = GameSettings.FrameCap.Value;
    }

    public static void SetVSync(bool on)
    {
        GameSettings.VSync.Value = on ? 1 : 0;
        Display.Settings.VSync = on;
    }

    /// <summary>Puts the stored interface scale on every screen-scaled canvas.</summary>
    public static void ApplyInterfaceScale() => Runtime.Current.Registry.InterfaceScale = GameSettings.InterfaceFactor;

    /// <summary>Stores and applies an interface scale in percent, moved onto its step and range.</summary>
    public static void SetInterfaceScale(int percent)
    {
        GameSettings.InterfaceScale.Value = percent;
        GameSettings.InterfaceScale.Value = GameSettings.InterfacePercent;
        ApplyInterfaceScale();
    }

    /// <summary>Remembers the size a player gave the window, for the next start and for leaving fullscreen.</summary>
    public static void RememberWindowSize(int width, int height)
    {
        GameSettings.WindowWidth.Value = width;
        GameSettings.WindowHeight.Value = height;
    }
}
