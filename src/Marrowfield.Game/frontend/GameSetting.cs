using Marrowfield.Engine;
using Marrowfield.Game.State;

namespace Marrowfield.Game.Frontend;

/// <summary>
/// The settings panel: stores each setting the moment it changes and shows it on the panel's controls.
/// Music and graphics quality also take effect here at once.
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

    private static void ShowPair(GameObject? off, GameObject? on, bool showOn)
    {
        off?.SetActive(!showOn);
        on?.SetActive(showOn);
    }
}
