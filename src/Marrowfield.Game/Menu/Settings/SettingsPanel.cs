/*
 * Builds the settings window: a canvas carrying the GameSetting component, a dialog inside it, and
 * five pages of rows that share one area, of which only the chosen tab's rows are active. The page
 * methods make the rows and hand their switches, sliders and markers to GameSetting's fields.
 * Presses and drags go to its handlers, and its Start and Show methods put the stored values back
 * on those controls, so nothing here reads a stored value. The pages must be filled before Tabs
 * runs, as Tabs ends by hiding the rows of all but the first.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Settings;

/// <summary>
/// The settings panel: "SettingCanvas" stays active so its <see cref="GameSetting"/> wakes with the scene,
/// and its child "Panel" is the dialog the Settings button shows. Its tabs ("Tabs") each show their own
/// rows: the first five settings under Game, then the volumes, the window, the look and the access settings.
/// </summary>
public static class SettingsPanel
{
    /// <summary>Lowest and highest look sensitivity the sliders offer, for the mouse and the pad alike.</summary>
    public const float SensitivityMin = 0f, SensitivityMax = 1f;

    /// <summary>
    /// Rows hang from the window's top, so the fifth runs from -434 to -492, clear of the bottom
    /// buttons, whose top edge is at -512 in a window 580 high. A sixth would run to -564 and cover
    /// them.
    /// </summary>
    private const float RowWidth = 600f, RowHeight = 58f, FirstRow = -146f, RowStep = 72f;
    /// <summary>
    /// Five tabs take 5 * (120 + 10) - 10 = 640 of the window's 680; a sixth at this width would
    /// need 770.
    /// </summary>
    private const float TabWidth = 120f, TabHeight = 44f, TabGap = 10f, TabsTop = -86f;
    private const float SliderWidth = 230f, ReadoutWidth = 80f;
    private static readonly Vector2 Size = new(680, 580);
    /// <summary>
    /// A name's position is its page's number. Build fills the pages by fixed index, so the names
    /// and those calls must keep the same order, and a new name needs a call that fills its page.
    /// </summary>
    private static readonly string[] TabNames = { "Game", "Sound", "Display", "Look", "Access" };

    /// <summary>Builds the panel, hidden, and wires its controls to the settings handlers.</summary>
    public static (GameSetting Settings, GameObject Panel) Build(IMenuHub menu, AudioSource music, Action? openControls = null)
    {
        var root = Widgets.Canvas("SettingCanvas", sortOrder: 10);
        // GameSetting's Start also plays or stops the menu music and sets the graphics quality, so
        // it has to run even if the player never opens the dialog; that is why it sits on the
        // canvas.
        var settings = root.AddComponent<GameSetting>();
        settings.BGMusic = music;
        var dialog = Dialog.Inside(root.Transform, "Panel", "Settings", Size);
        dialog.Close.Clicks();
        var w = dialog.Window;
        var pages = new List<GameObject>[TabNames.Length];
        for (int i = 0; i < pages.Length; i++) pages[i] = new List<GameObject>();

        GamePage(w, pages[0], settings);
        SoundPage(w, pages[1], settings);
        DisplayPage(w, pages[2], settings);
        LookPage(w, pages[3], settings);
        AccessPage(w, pages[4], settings);
        Tabs(w, pages);
        Buttons.Make("Privacy", w, "Privacy notice", ButtonStyle.Secondary, null, TextSizes.Small)
            .At(Placement.Bottom, 0, 24, 220, 44)
            .Does(() => menu.OnpenURL(StoreLinks.PrivacyAddress));
        // With no action given the button is left out, rather than shown with nothing to do.
        if (openControls is not null)
            Buttons.Make("Controls", w, "Controls", ButtonStyle.Secondary, IconKind.Gamepad, TextSizes.Small)
                .At(Placement.BottomLeft, 24, 24, 190, 44)
                .Does(openControls);
        // The dialog is what callers show and hide. Hiding the canvas instead would switch off the
        // GameSetting component with it.
        return (settings, dialog.Root);
    }

    // The first five settings, as they always were.
    private static void GamePage(Transform w, List<GameObject> page, GameSetting settings)
    {
        // For music and sound a stored 1 means off. MusicOff is therefore the switch drawn as on:
        // it shows while music plays, and pressing it sends 1, which stops the music, hides this
        // switch and shows MusicOn, drawn as off, in the same place.
        var musicRow = Row(w, page, "Music", "Music", IconKind.Music);
        settings.MusicOff = Switch(musicRow, "MusicOff", on: true, () => settings.onMusicChange(1));
        settings.MusicOn = Switch(musicRow, "MusicOn", on: false, () => settings.onMusicChange(0));

        var soundRow = Row(w, page, "Sound", "Sound effects", IconKind.Sound);
        settings.SoundOff = Switch(soundRow, "SoundOff", on: true, () => settings.onSoundChange(1));
        settings.SoundOn = Switch(soundRow, "SoundOn", on: false, () => settings.onSoundChange(0));

        // Here 1 means on, the reverse of music and sound, so LeftHandOff is drawn as off and
        // sends 1. The later switch pairs follow this sense too.
        var handRow = Row(w, page, "LeftHand", "Left-handed controls", IconKind.Hand);
        settings.LeftHandOff = Switch(handRow, "LeftHandOff", on: false, () => settings.onLefthandChange(1));
        settings.LeftHandOn = Switch(handRow, "LeftHandOn", on: true, () => settings.onLefthandChange(0));

        var lookRow = Row(w, page, "Sensitivity", "Mouse sensitivity", IconKind.Crosshair);
        var slider = RowSlider(lookRow, SensitivityMin, SensitivityMax, SensitivityText);
        // The handler writes the value back to this same slider. That does not loop, because an
        // unchanged value is not reported again.
        slider.OnValueChanged.AddListener(settings.onChangeSensitivity);
        settings.slider = slider;

        settings.QualityIcons = QualityButtons(Row(w, page, "Quality", "Graphics", IconKind.Monitor), settings);
    }

    /// <summary>
    /// Each handler stores and applies its volume, then refreshes all three sliders without
    /// notifying, so the refresh does not call the handlers again.
    /// </summary>
    private static void SoundPage(Transform w, List<GameObject> page, GameSetting settings)
    {
        settings.MasterVolumeSlider = VolumeRow(w, page, "MasterVolume", "Master volume", settings.onMasterVolumeChange);
        settings.MusicVolumeSlider = VolumeRow(w, page, "MusicVolume", "Music volume", settings.onMusicVolumeChange);
        settings.EffectsVolumeSlider = VolumeRow(w, page, "EffectsVolume", "Effects volume", settings.onEffectsVolumeChange);
    }

    private static void DisplayPage(Transform w, List<GameObject> page, GameSetting settings)
    {
        // DisplayKeeper's keys change the same setting and then call ShowDisplay, so this pair
        // also follows a switch made from the keyboard while the panel is open.
        var fullRow = Row(w, page, "Fullscreen", "Fullscreen (F11)", IconKind.Monitor);
        settings.FullscreenOff = Switch(fullRow, "FullscreenOff", on: false, () => settings.onFullscreenChange(1));
        settings.FullscreenOn = Switch(fullRow, "FullscreenOn", on: true, () => settings.onFullscreenChange(0));
        var syncRow = Row(w, page, "VSync", "Vertical sync", IconKind.Monitor);
        settings.VSyncOff = Switch(syncRow, "VSyncOff", on: false, () => settings.onVSyncChange(1));
        settings.VSyncOn = Switch(syncRow, "VSyncOn", on: true, () => settings.onVSyncChange(0));
        settings.FrameCapIcons = FrameCapButtons(Row(w, page, "FrameCap", "Frame cap", IconKind.Video), settings);
    }

    private static void LookPage(Transform w, List<GameObject> page, GameSetting settings)
    {
        var fovRow = Row(w, page, "FieldOfView", "Field of view", IconKind.Crosshair);
        // The ends come from the setting itself, so a change to its range moves the slider's range
        // as well.
        var fov = RowSlider(fovRow, GameSettings.FieldOfView.Min, GameSettings.FieldOfView.Max,
            v => v.ToString("0", CultureInfo.CurrentCulture) + "\u00B0");
        // Steps of one degree keep the stored value equal to the readout, which shows no decimals.
        fov.WholeNumbers = true;
        fov.OnValueChanged.AddListener(settings.onFieldOfViewChange);
        settings.FieldOfViewSlider = fov;
        var invertRow = Row(w, page, "InvertLook", "Invert vertical look", IconKind.Crosshair);
        settings.InvertLookOff = Switch(invertRow, "InvertLookOff", on: false, () => settings.onInvertLookChange(1));
        settings.InvertLookOn = Switch(invertRow, "InvertLookOn", on: true, () => settings.onInvertLookChange(0));
        var padRow = Row(w, page, "PadSensitivity", "Pad sensitivity", IconKind.Crosshair);
        var pad = RowSlider(padRow, SensitivityMin, SensitivityMax, SensitivityText);
        pad.OnValueChanged.AddListener(settings.onPadSensitivityChange);
        settings.PadSensitivitySlider = pad;
    }

    // What helps everyone read the fight: the marks' colours, captions, aim assist, size, calm.
    private static void AccessPage(Transform w, List<GameObject> page, GameSetting settings)
    {
        var paletteRow = Row(w, page, "IndicatorPalette", "Indicator colours", IconKind.Crosshair);
        // The standard name is only a first caption; ShowAccess replaces it with the stored
        // palette's name. Each press moves one palette on, and the last leads back to the first.
        var palette = Buttons.Make("Palette", paletteRow, IndicatorPalettes.Standard.Name, ButtonStyle.Secondary, null, TextSizes.Small)
            .At(Placement.Right, -8, 0, 200, 44);
        palette.Does(settings.onNextPalette);
        settings.PaletteName = Buttons.CaptionOf(palette);

        var captionsRow = Row(w, page, "Captions", "Sound captions", IconKind.Sound);
        settings.CaptionsOff = Switch(captionsRow, "CaptionsOff", on: false, () => settings.onCaptionsChange(1));
        settings.CaptionsOn = Switch(captionsRow, "CaptionsOn", on: true, () => settings.onCaptionsChange(0));

        settings.AimAssistIcons = AimAssistButtons(Row(w, page, "AimAssist", "Aim assist", IconKind.Gamepad), settings);

        var scaleRow = Row(w, page, "InterfaceScale", "Interface size", IconKind.Monitor);
        // Laid out from the right: this button covers 8 to 60 from the row's edge, the readout 64
        // to 144 and the smaller button 148 to 200. The handler may be asked for a size past
        // either end, as SetInterfaceScale moves it back into range.
        Buttons.Make("Larger", scaleRow, "+", ButtonStyle.Secondary, null, TextSizes.Small)
            .At(Placement.Right, -8, 0, 52, 44).Does(() => settings.onInterfaceScaleStep(1));
        // Stays empty until ShowAccess writes the stored percentage.
        settings.InterfaceScaleText = Widgets.Text("Value", scaleRow, "", TextSizes.Heading, Palette.Accent, TextAlign.Center, bold: true)
            .At(Placement.Right, -64, 0, ReadoutWidth, RowHeight);
        Buttons.Make("Smaller", scaleRow, "\u2013", ButtonStyle.Secondary, null, TextSizes.Small)
            .At(Placement.Right, -64 - ReadoutWidth - 4, 0, 52, 44).Does(() => settings.onInterfaceScaleStep(-1));

        var calmRow = Row(w, page, "ReduceMotion", "Reduce shake and flashes", IconKind.Video);
        settings.ReduceMotionOff = Switch(calmRow, "ReduceMotionOff", on: false, () => settings.onReduceMotionChange(1));
        settings.ReduceMotionOn = Switch(calmRow, "ReduceMotionOn", on: true, () => settings.onReduceMotionChange(0));
    }

    private static GameObject[] AimAssistButtons(Transform row, GameSetting settings)
    {
        // The position is the stored value: a press sends 0, 1 or 2, and ShowAccess lights the
        // marker with that index. Reordering the names would change what saved choices mean.
        string[] names = { "Auto", "On", "Off" };
        var markers = new GameObject[names.Length];
        const float width = 80f, gap = 8f;
        for (int i = 0; i < names.Length; i++)
        {
            // The lambda needs its own copy, as a for loop has a single i; captured directly,
            // every button would send 3, its value after the loop.
            int choice = i;
            // Counts back from the right edge so that the last button ends 8 from it: for three
            // buttons x is -184, -96 and -8.
            float x = -8 - (names.Length - 1 - i) * (width + gap);
            var button = Buttons.Make("Assist" + names[i], row, names[i], ButtonStyle.Secondary, null, TextSizes.Small)
                .At(Placement.Right, x, 0, width, 44);
            button.Does(() => settings.onAimAssistChange(choice));
            markers[i] = Marker(button.Transform, width, badge: false);
        }
        return markers;
    }

    private static string SensitivityText(float v) => v.ToString("0.00", CultureInfo.CurrentCulture);

    /// <summary>
    /// Turns a 0 to 1 volume into a rounded percentage: 0.756 reads 76%.
    /// </summary>
    private static string PercentText(float v) => (v * 100f).ToString("0", CultureInfo.CurrentCulture) + "%";

    // One button per page; the panel keeps the page last chosen.
    private static void Tabs(Transform window, List<GameObject>[] pages)
    {
        var bar = Widgets.Group("Tabs", window).At(Placement.Top, 0, TabsTop, TabNames.Length * (TabWidth + TabGap) - TabGap, TabHeight);
        var markers = new GameObject[TabNames.Length];
        // Works on whole rows, so a control's own shown or hidden state inside a row is kept while
        // another tab is open, and GameSetting can go on updating it there.
        void Show(int page)
        {
            for (int p = 0; p < pages.Length; p++)
            {
                foreach (var row in pages[p]) row.SetActive(p == page);
                markers[p].SetActive(p == page);
            }
        }
        for (int i = 0; i < TabNames.Length; i++)
        {
            int page = i;
            var tab = Buttons.Make(TabNames[i], bar.Transform, TabNames[i], ButtonStyle.Secondary, null, TextSizes.Small)
                .At(Placement.Left, i * (TabWidth + TabGap), 0, TabWidth, TabHeight);
            tab.Does(() => Show(page));
            markers[i] = Marker(tab.Transform, TabWidth, badge: false);
        }
        // Has to follow the loop, since Show touches every tab's marker and the array is full only
        // now.
        Show(0);
    }

    /// <summary>
    /// The row's place comes from how many the page already holds, so the order of calls is the
    /// order on screen: the third row has two before it and lands at -146 - 2 * 72 = -290. Adding
    /// it to the page is what lets its tab show and hide it.
    /// </summary>
    private static Transform Row(Transform window, List<GameObject> page, string name, string caption, IconKind icon)
    {
        var row = Widgets.Image(name, window, Palette.Raised.WithAlpha(0.6f), 12f)
            .At(Placement.Top, 0, FirstRow - page.Count * RowStep, RowWidth, RowHeight);
        row.GameObject.AddComponent<FocusRow>();
        Widgets.Icon("Icon", row.Transform, icon, 30f, Palette.Accent).At(Placement.Left, 16, 0, 30, 30);
        Widgets.Text("Caption", row.Transform, caption, TextSizes.Heading, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.Left, 60, 0, 260, RowHeight);
        page.Add(row.GameObject);
        return row.Transform;
    }

    private static Slider VolumeRow(Transform window, List<GameObject> page, string name, string caption, Action<float> changed)
    {
        var slider = RowSlider(Row(window, page, name, caption, IconKind.Sound), 0f, 1f, PercentText);
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    // A slider with its value read out at the row's right end.
    private static Slider RowSlider(Transform row, float min, float max, Func<float, string> format)
    {
        // Ends 90 from the row's right edge, leaving room for the readout, which takes 4 to 84.
        var slider = Widgets.Slider("Slider", row, min, max).At(Placement.Right, -ReadoutWidth - 10, 0, SliderWidth, 22);
        var value = Widgets.Text("Value", row, "", TextSizes.Heading, Palette.Accent, TextAlign.Right, bold: true)
            .At(Placement.Right, -4, 0, ReadoutWidth, RowHeight);
        // The listener below misses values set without notifying, which is how GameSetting shows
        // stored volumes and look settings, so this component gets the slider, label and format as
        // well.
        var readout = row.GameObject.AddComponent<SliderReadout>();
        readout.Slider = slider;
        readout.Label = value;
        readout.Format = format;
        // The slider reports only changes, from its minimum on; those reach the label at once, shown or not.
        value.Text = format(slider.Value);
        // Added before the caller's own handler, which is attached once the slider is returned.
        slider.OnValueChanged.AddListener(v => value.Text = format(v));
        return slider;
    }

    /// <summary>
    /// Both switches of a pair get this same place, and GameSetting shows one of them at a time.
    /// The on flag only picks how the switch is drawn; it is not a state that a press flips.
    /// </summary>
    private static GameObject Switch(Transform row, string name, bool on, Action press)
    {
        var button = Buttons.Switch(name, row, on).At(Placement.Right, -8, 0, Metrics.SwitchWidth, Metrics.SwitchHeight);
        button.Does(press);
        return button.GameObject;
    }

    private static GameObject[] QualityButtons(Transform row, GameSetting settings)
    {
        // One button per engine level, in the engine's order. GameSetting takes its highest
        // allowed level from the number of markers returned, so leaving one out would put the top
        // level out of reach.
        int count = Quality.Count;
        var markers = new GameObject[count];
        const float width = 100f, gap = 8f;
        for (int i = 0; i < count; i++)
        {
            int level = i;
            float x = -8 - (count - 1 - i) * (width + gap);
            var button = Buttons.Make(Quality.Levels[i].Name, row, Quality.Levels[i].Name, ButtonStyle.Secondary, null, TextSizes.Small)
                .At(Placement.Right, x, 0, width, 44);
            button.Does(() => settings.onQualityChange(level));
            markers[i] = Marker(button.Transform, width, badge: true);
        }
        return markers;
    }

    private static GameObject[] FrameCapButtons(Transform row, GameSetting settings)
    {
        // The markers must keep the order of this array, because ShowDisplay compares the cap at
        // the same index with the stored one. Unlike quality and aim assist, the press sends the
        // cap itself, not its index.
        var caps = GameSettings.FrameCaps;
        var markers = new GameObject[caps.Length];
        const float width = 62f, gap = 6f;
        for (int i = 0; i < caps.Length; i++)
        {
            int fps = caps[i];
            // The caption is also part of the button's name, and the invariant culture keeps that
            // name the same in every language. A cap of 60 gives "Cap60", while 0 is captioned
            // "Off" and named "Uncapped".
            string caption = fps == 0 ? "Off" : fps.ToString(CultureInfo.InvariantCulture);
            float x = -8 - (caps.Length - 1 - i) * (width + gap);
            var button = Buttons.Make(fps == 0 ? "Uncapped" : "Cap" + caption, row, caption, ButtonStyle.Secondary, null, TextSizes.Small)
                .At(Placement.Right, x, 0, width, 44);
            button.Does(() => settings.onFrameCapChange(fps));
            markers[i] = Marker(button.Transform, width, badge: false);
        }
        return markers;
    }

    // The chosen option's underline, and on wide buttons a check badge.
    private static GameObject Marker(Transform button, float width, bool badge)
    {
        // Made visible, so the markers of a row all show until Tabs or GameSetting picks one.
        var marker = Widgets.Group("Marker", button).Filling();
        // Leaves 12 free at each side: 76 wide on a button of 100.
        Widgets.Image("Underline", marker.Transform, Palette.Accent, 2f).At(Placement.Bottom, 0, 4, width - 24, 4);
        if (badge)
        {
            // Sits 8 beyond the button's top right corner, so it needs the wider buttons to stay
            // clear of their captions.
            var b = Widgets.Image("Badge", marker.Transform, Palette.Accent, 11f).At(Placement.TopRight, 8, 8, 22, 22);
            Widgets.Icon("Check", b.Transform, IconKind.Check, 14f, Palette.TextOnAccent).At(Placement.Center, 0, 0, 14, 14);
        }
        return marker.GameObject;
    }
}
