using System.Globalization;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Settings;

/// <summary>
/// The settings panel: stores each setting the moment it changes and shows it on the panel's controls.
/// Music and graphics quality also take effect here at once, as do the volumes and the window's settings
/// beyond the first five (<see cref="GameSettings"/>).
/// </summary>
public sealed class GameSetting : Behaviour
{
    /// <summary>The panel.</summary>
    public static GameSetting? Instance;

    /// <summary>The main menu's background music.</summary>
    public AudioSource? BGMusic;

    /// <summary>Shown while sound effects are on.</summary>
    public GameObject? SoundOff;
    /// <summary>Shown while sound effects are off.</summary>
    public GameObject? SoundOn;
    /// <summary>Shown while music is on.</summary>
    public GameObject? MusicOff;
    /// <summary>Shown while music is off.</summary>
    public GameObject? MusicOn;
    /// <summary>Shown while the left-hand setting is 0.</summary>
    public GameObject? LeftHandOff;
    /// <summary>Shown while the left-hand setting is 1.</summary>
    public GameObject? LeftHandOn;

    /// <summary>One marker per graphics quality level; only the current one is shown.</summary>
    public GameObject[] QualityIcons = Array.Empty<GameObject>();

    /// <summary>The sensitivity slider.</summary>
    public Slider? slider;

    /// <summary>The volume sliders: everything, the music, the effects.</summary>
    public Slider? MasterVolumeSlider, MusicVolumeSlider, EffectsVolumeSlider;
    /// <summary>Shown while the window is a window.</summary>
    public GameObject? FullscreenOff;
    /// <summary>Shown while the game fills the screen.</summary>
    public GameObject? FullscreenOn;
    /// <summary>Shown while vertical sync is off.</summary>
    public GameObject? VSyncOff;
    /// <summary>Shown while vertical sync is on.</summary>
    public GameObject? VSyncOn;
    /// <summary>One marker per offered frame cap (<see cref="GameSettings.FrameCaps"/>); only the current one is shown.</summary>
    public GameObject[] FrameCapIcons = Array.Empty<GameObject>();
    /// <summary>The battle's field of view slider.</summary>
    public Slider? FieldOfViewSlider;
    /// <summary>Shown while up looks up.</summary>
    public GameObject? InvertLookOff;
    /// <summary>Shown while up looks down.</summary>
    public GameObject? InvertLookOn;
    /// <summary>The pad's look sensitivity slider.</summary>
    public Slider? PadSensitivitySlider;

    /// <summary>The button that shows the HUD marks' palette and moves to the next.</summary>
    public Label? PaletteName;
    /// <summary>Shown while sound captions are off.</summary>
    public GameObject? CaptionsOff;
    /// <summary>Shown while sound captions show.</summary>
    public GameObject? CaptionsOn;
    /// <summary>One marker per aim assist choice (auto, on, off); only the current one is shown.</summary>
    public GameObject[] AimAssistIcons = Array.Empty<GameObject>();
    /// <summary>The interface scale's readout.</summary>
    public Label? InterfaceScaleText;
    /// <summary>Shown while the view shakes and the flashes show in full.</summary>
    public GameObject? ReduceMotionOff;
    /// <summary>Shown while shake is off and flashes are soft.</summary>
    public GameObject? ReduceMotionOn;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Applies the stored settings to the panel, storing each again.</summary>
    protected override void Start()
    {
        onMusicChange(GlobalValue.Music);
        onSoundChange(GlobalValue.Sound);
        onLefthandChange(GlobalValue.LeftHand);
        onChangeSensitivity(GlobalValue.Sensitivity);
        onQualityChange(GlobalValue.Quality);
        ShowVolumes();
        ShowDisplay();
        ShowLook();
        ShowAccess();
    }

    /// <summary>1 turns the menu music off, anything else on.</summary>
    public void onMusicChange(int value)
    {
        GlobalValue.Music = value;
        ShowPair(MusicOff, MusicOn, value == 1);
        if (BGMusic is null) return;
        if (value == 1) BGMusic.Stop();
        else if (!BGMusic.IsPlaying) BGMusic.Play();
    }

    /// <summary>1 turns sound effects off, anything else on.</summary>
    public void onSoundChange(int value)
    {
        GlobalValue.Sound = value;
        ShowPair(SoundOff, SoundOn, value == 1);
    }

    /// <summary>Stores the battle's control handedness.</summary>
    public void onLefthandChange(int value)
    {
        GlobalValue.LeftHand = value;
        ShowPair(LeftHandOff, LeftHandOn, value == 1);
    }

    /// <summary>Stores the look sensitivity and moves the slider to it.</summary>
    public void onChangeSensitivity(float value)
    {
        GlobalValue.Sensitivity = value;
        if (slider is not null) slider.Value = value;
    }

    /// <summary>Stores the graphics quality level, marks it and switches the engine to it.</summary>
    public void onQualityChange(int value)
    {
        // A damaged store may hold a level that does not exist; the nearest real one is used and stored.
        int top = (QualityIcons.Length > 0 ? QualityIcons.Length : Quality.Count) - 1;
        value = Math.Clamp(value, 0, Math.Max(0, top));
        GlobalValue.Quality = value;
        foreach (var icon in QualityIcons) icon?.SetActive(false);
        if (value < QualityIcons.Length) QualityIcons[value]?.SetActive(true);
        Quality.SetLevel(value);
    }

    /// <summary>Stores and applies the volume of everything.</summary>
    public void onMasterVolumeChange(float value)
    {
        SettingEffects.SetMasterVolume(value);
        ShowVolumes();
    }

    /// <summary>Stores and applies the music's volume.</summary>
    public void onMusicVolumeChange(float value)
    {
        SettingEffects.SetMusicVolume(value);
        ShowVolumes();
    }

    /// <summary>Stores and applies the effects' volume.</summary>
    public void onEffectsVolumeChange(float value)
    {
        SettingEffects.SetEffectsVolume(value);
        ShowVolumes();
    }

    /// <summary>1 fills the screen, anything else goes back to the remembered window.</summary>
    public void onFullscreenChange(int value)
    {
        SettingEffects.SetFullscreen(value == 1);
        ShowDisplay();
    }

    /// <summary>Stores and applies a frame cap in frames a second (0 for none).</summary>
    public void onFrameCapChange(int fps)
    {
        SettingEffects.SetFrameCap(fps);
        ShowDisplay();
    }

    /// <summary>1 waits for the screen's refresh, anything else does not.</summary>
    public void onVSyncChange(int value)
    {
        SettingEffects.SetVSync(value == 1);
        ShowDisplay();
    }

    /// <summary>Stores the battle's field of view.</summary>
    public void onFieldOfViewChange(float value)
    {
        GameSettings.FieldOfView.Value = value;
        ShowLook();
    }

    /// <summary>1 turns the view down when the mouse or stick goes up.</summary>
    public void onInvertLookChange(int value)
    {
        GameSettings.InvertLook.Value = value == 1 ? 1 : 0;
        ShowLook();
    }

    /// <summary>Stores the pad's look sensitivity.</summary>
    public void onPadSensitivityChange(float value)
    {
        GameSettings.PadSensitivity.Value = value;
        ShowLook();
    }

    /// <summary>Stores the palette of the HUD's marks by its index; one out of range is the standard one.</summary>
    public void onPaletteChange(int index)
    {
        GameSettings.IndicatorPalette.Value = index >= 0 && index < IndicatorPalettes.All.Length ? index : 0;
        ShowAccess();
    }

    /// <summary>Moves to the next palette of the HUD's marks, round to the first.</summary>
    public void onNextPalette() => onPaletteChange((GameSettings.IndicatorPalette.Value + 1) % IndicatorPalettes.All.Length);

    /// <summary>1 shows captions of the sounds that matter.</summary>
    public void onCaptionsChange(int value)
    {
        GameSettings.Captions.Value = value == 1 ? 1 : 0;
        ShowAccess();
    }

    /// <summary>Stores the aim assist: <see cref="GameSettings.AimAssistAuto"/>, on or off.</summary>
    public void onAimAssistChange(int value)
    {
        GameSettings.AimAssist.Value = value;
        ShowAccess();
    }

    /// <summary>Stores and applies the interface scale in percent.</summary>
    public void onInterfaceScaleChange(int percent)
    {
        SettingEffects.SetInterfaceScale(percent);
        ShowAccess();
    }

    /// <summary>Makes the interface a step larger (or smaller for a negative <paramref name="steps"/>).</summary>
    public void onInterfaceScaleStep(int steps) =>
        onInterfaceScaleChange(GameSettings.InterfacePercent + steps * GameSettings.InterfaceScaleStep);

    /// <summary>1 removes the view's shake and softens the flashes.</summary>
    public void onReduceMotionChange(int value)
    {
        GameSettings.ReduceMotion.Value = value == 1 ? 1 : 0;
        ShowAccess();
    }

    /// <summary>Shows the stored access settings.</summary>
    public void ShowAccess()
    {
        if (PaletteName is not null) PaletteName.Text = HudPaletteName(GameSettings.IndicatorPalette.Value);
        ShowPair(CaptionsOff, CaptionsOn, GameSettings.Captions.Value == 1);
        int assist = GameSettings.AimAssist.Value;
        for (int i = 0; i < AimAssistIcons.Length; i++) AimAssistIcons[i]?.SetActive(i == assist);
        if (InterfaceScaleText is not null)
            InterfaceScaleText.Text = GameSettings.InterfacePercent.ToString(CultureInfo.CurrentCulture) + "%";
        ShowPair(ReduceMotionOff, ReduceMotionOn, GameSettings.ReduceMotion.Value == 1);
    }

    private static string HudPaletteName(int index) => IndicatorPalettes.At(index).Name;

    /// <summary>Shows the stored volumes on their sliders.</summary>
    public void ShowVolumes()
    {
        Show(MasterVolumeSlider, GameSettings.MasterVolume.Value);
        Show(MusicVolumeSlider, GameSettings.MusicVolume.Value);
        Show(EffectsVolumeSlider, GameSettings.EffectsVolume.Value);
    }

    /// <summary>Shows the stored window settings: fullscreen, vertical sync and the frame cap's marker.</summary>
    public void ShowDisplay()
    {
        ShowPair(FullscreenOff, FullscreenOn, GameSettings.Fullscreen.Value == 1);
        ShowPair(VSyncOff, VSyncOn, GameSettings.VSync.Value == 1);
        int cap = GameSettings.NearestFrameCap(GameSettings.FrameCap.Value);
        for (int i = 0; i < FrameCapIcons.Length; i++)
            FrameCapIcons[i]?.SetActive(i < GameSettings.FrameCaps.Length && GameSettings.FrameCaps[i] == cap);
    }

    /// <summary>Shows the stored look settings.</summary>
    public void ShowLook()
    {
        Show(FieldOfViewSlider, GameSettings.FieldOfView.Value);
        ShowPair(InvertLookOff, InvertLookOn, GameSettings.InvertLook.Value == 1);
        Show(PadSensitivitySlider, GameSettings.PadSensitivity.Value);
    }

    // The stored value goes to the control without coming back as a change.
    private static void Show(Slider? control, float value) => control?.SetValueWithoutNotify(value);

    private static void ShowPair(GameObject? off, GameObject? on, bool showOn)
    {
        off?.SetActive(!showOn);
        on?.SetActive(showOn);
    }
}
