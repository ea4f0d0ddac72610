namespace Marrowfield.Game.Saves;

/// <summary>
/// The settings beyond <see cref="GlobalValue"/>'s, each under its own key with its one default and
/// range, read by the settings panel's controls and by the code that applies them alike.
/// </summary>
public static class GameSettings
{
    /// <summary>The frame caps offered, in frames a second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 144, 0 };

    /// <summary>Smallest window side kept, in pixels.</summary>
    public const int MinWindowSide = 320;
    /// <summary>Largest window side kept, in pixels.</summary>
    public const int MaxWindowSide = 16384;

    public static readonly FloatSetting MasterVolume = new("MasterVolume", 1f, 0f, 1f);
    public static readonly FloatSetting MusicVolume = new("MusicVolume", 1f, 0f, 1f);
    public static readonly FloatSetting EffectsVolume = new("EffectsVolume", 1f, 0f, 1f);

    /// <summary>1 fills the screen, 0 is a window.</summary>
    public static readonly IntSetting Fullscreen = new("Fullscreen", 0, 0, 1);
    public static readonly IntSetting WindowWidth = new("WindowWidth", 1280, MinWindowSide, MaxWindowSide);
    public static readonly IntSetting WindowHeight = new("WindowHeight", 720, MinWindowSide, MaxWindowSide);

    /// <summary>Most frames a second, one of <see cref="FrameCaps"/>; 0 is no cap.</summary>
    public static readonly IntSetting FrameCap = new("FrameCap", 0, 0, 1000);
    /// <summary>1 waits for the screen's refresh.</summary>
    public static readonly IntSetting VSync = new("VSync", 1, 0, 1);

    /// <summary>The battle camera's vertical field of view while walking, in degrees; aiming narrows it in proportion.</summary>
    public static readonly FloatSetting FieldOfView = new("FieldOfView", 60f, 50f, 90f);
    /// <summary>1 turns the view down when the mouse or stick goes up.</summary>
    public static readonly IntSetting InvertLook = new("InvertLook", 0, 0, 1);
    /// <summary>The pad's look sensitivity, as the mouse's is <see cref="GlobalValue.Sensitivity"/>.</summary>
    public static readonly FloatSetting PadSensitivity = new("PadSensitivity", 0.3f, 0f, 1f);

    /// <summary>The colours of the marks that tell hurt, health, hit and kill: an index of the HUD's palettes, 0 the standard one.</summary>
    public static readonly IntSetting IndicatorPalette = new("IndicatorPalette", 0, 0, 3);
    /// <summary>1 shows captions of the sounds that matter, with their direction.</summary>
    public static readonly IntSetting Captions = new("Captions", 0, 0, 1);
    /// <summary>Slowing the look near a zombie: <see cref="AimAssistAuto"/>, <see cref="AimAssistOn"/> or <see cref="AimAssistOff"/>.</summary>
    public static readonly IntSetting AimAssist = new("AimAssist", AimAssistAuto, 0, 2);
    /// <summary>The size of every screen's interface, in percent (steps of <see cref="InterfaceScaleStep"/>).</summary>
    public static readonly IntSetting InterfaceScale = new("InterfaceScale", 100, 80, 150);
    /// <summary>1 removes the view's shake and kick and softens the red and white flashes.</summary>
    public static readonly IntSetting ReduceMotion = new("ReduceMotion", 0, 0, 1);

    /// <summary>Aim assist for the pad's stick and not the mouse, on for both, or off.</summary>
    public const int AimAssistAuto = 0, AimAssistOn = 1, AimAssistOff = 2;
    /// <summary>The interface scale's step, in percent.</summary>
    public const int InterfaceScaleStep = 10;

    /// <summary>The key of every setting here.</summary>
    public static readonly string[] Keys =
    {
        MasterVolume.Key, MusicVolume.Key, EffectsVolume.Key, Fullscreen.Key, WindowWidth.Key, WindowHeight.Key,
        FrameCap.Key, VSync.Key, FieldOfView.Key, InvertLook.Key, PadSensitivity.Key,
        IndicatorPalette.Key, Captions.Key, AimAssist.Key, InterfaceScale.Key, ReduceMotion.Key,
    };

    /// <summary>The stored interface scale in percent, on its step.</summary>
    public static int InterfacePercent => (InterfaceScale.Value + InterfaceScaleStep / 2) / InterfaceScaleStep * InterfaceScaleStep;

    /// <summary>The stored interface scale as a factor, on its step.</summary>
    public static float InterfaceFactor => InterfacePercent / 100f;

    /// <summary>The offered cap nearest to a stored one.</summary>
    public static int NearestFrameCap(int fps)
    {
        if (fps <= 0) return 0;
        int best = FrameCaps[0];
        foreach (var cap in FrameCaps)
            if (cap > 0 && Math.Abs(cap - fps) < Math.Abs(best - fps)) best = cap;
        return best;
    }
}
