/*
 * Builds the settings dialog in code and connects each control to a handler on GameSetting. Build
 * adds the settings component first, since the button callbacks capture it, then fills the window
 * row by row and hands the finished controls back to that component through its fields. Row,
 * Switch and QualityButtons do the repeated layout. The caller gets the component and the dialog's
 * root object.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Game.Content.Ui;
using Marrowfield.Game.Frontend;

namespace Marrowfield.Game.Content.MainMenu;

/// <summary>
/// The settings panel: "SettingCanvas" stays active so its <see cref="GameSetting"/> wakes with the scene,
/// and its child "Panel" is the dialog the Settings button shows.
/// </summary>
public static class SettingsPanel
{
    /// <summary>Lowest and highest look sensitivity the slider offers.</summary>
    public const float SensitivityMin = 0f, SensitivityMax = 1f;

    /// <summary>
    /// Rows hang from the window's top edge at FirstRow - index * RowStep, so row 4 sits at -388.
    /// The step of 72 leaves 14 between rows 58 high. Another row needs checking against the height
    /// in Size and the buttons along the bottom.
    /// </summary>
    private const float RowWidth = 600f, RowHeight = 58f, FirstRow = -100f, RowStep = 72f;
    private static readonly Vector2 Size = new(680, 540);

    /// <summary>Builds the panel, hidden, and wires its controls to the settings handlers.</summary>
    public static (GameSetting Settings, GameObject Panel) Build(MainMenuManager menu, AudioSource music, Action? openControls = null)
    {
        var root = Widgets.Canvas("SettingCanvas", sortOrder: 10);
        var settings = root.AddComponent<GameSetting>();
        settings.BGMusic = music;
        var dialog = Dialog.Inside(root.Transform, "Panel", "Settings", Size);
        dialog.Close.Clicks();
        var w = dialog.Window;

        // Each on/off row gets two switches at the same place, and neither is hidden here.
        // MusicOff is drawn in the on state and sends 1 when pressed; MusicOn is drawn off and
        // sends 0.
        var musicRow = Row(w, "Music", "Music", IconKind.Music, 0);
        settings.MusicOff = Switch(musicRow, "MusicOff", on: true, () => settings.onMusicChange(1));
        settings.MusicOn = Switch(musicRow, "MusicOn", on: false, () => settings.onMusicChange(0));

        var soundRow = Row(w, "Sound", "Sound effects", IconKind.Sound, 1);
        settings.SoundOff = Switch(soundRow, "SoundOff", on: true, () => settings.onSoundChange(1));
        settings.SoundOn = Switch(soundRow, "SoundOn", on: false, () => settings.onSoundChange(0));

        // The drawn states are the other way round from the music and sound rows: LeftHandOff is
        // drawn off and sends 1, LeftHandOn is drawn on and sends 0.
        var handRow = Row(w, "LeftHand", "Left-handed controls", IconKind.Hand, 2);
        settings.LeftHandOff = Switch(handRow, "LeftHandOff", on: false, () => settings.onLefthandChange(1));
        settings.LeftHandOn = Switch(handRow, "LeftHandOn", on: true, () => settings.onLefthandChange(0));

        var lookRow = Row(w, "Sensitivity", "Look sensitivity", IconKind.Crosshair, 3);
        var slider = Widgets.Slider("Slider", lookRow, SensitivityMin, SensitivityMax).At(Placement.Right, -80, 0, 230, 22);
        var value = Widgets.Text("Value", lookRow, "", TextSizes.Heading, Palette.Accent, TextAlign.Right, bold: true)
            .At(Placement.Right, 0, 0, 70, RowHeight);
        // The slider starts at its minimum and reports only changes, so the label starts there too.
        value.Text = SensitivityText(slider.Value);
        // One change event feeds two listeners, the label and then the settings handler. Both are
        // attached before the slider is handed to the settings, so a change made through that
        // field reaches them too.
        slider.OnValueChanged.AddListener(v => value.Text = SensitivityText(v));
        slider.OnValueChanged.AddListener(settings.onChangeSensitivity);
        settings.slider = slider;

        settings.QualityIcons = QualityButtons(Row(w, "Quality", "Graphics", IconKind.Monitor, 4), settings);

        Buttons.Make("Privacy", w, "Privacy notice", ButtonStyle.Secondary, null, TextSizes.Small)
            .At(Placement.Bottom, 0, 24, 220, 44)
            .Does(() => menu.OnpenURL(StoreLinks.PrivacyAddress));
        // Without a callback there is nothing to open, so the button is left out.
        if (openControls is not null)
            Buttons.Make("Controls", w, "Controls", ButtonStyle.Secondary, IconKind.Gamepad, TextSizes.Small)
                .At(Placement.BottomLeft, 24, 24, 190, 44)
                .Does(openControls);
        return (settings, dialog.Root);
    }

    /// <summary>
    /// The current culture picks the decimal sign, so 0.5 reads "0.50" or "0,50".
    /// </summary>
    private static string SensitivityText(float v) => v.ToString("0.00", CultureInfo.CurrentCulture);

    /// <summary>
    /// Returns the row's transform so that controls can be placed relative to the row and move with
    /// it.
    /// </summary>
    private static Transform Row(Transform window, string name, string caption, IconKind icon, int index)
    {
        var row = Widgets.Image(name, window, Palette.Raised.WithAlpha(0.6f), 12f)
            .At(Placement.Top, 0, FirstRow - index * RowStep, RowWidth, RowHeight);
        Widgets.Icon("Icon", row.Transform, icon, 30f, Palette.Accent).At(Placement.Left, 16, 0, 30, 30);
        Widgets.Text("Caption", row.Transform, caption, TextSizes.Heading, Palette.Text, TextAlign.Left, bold: true)
            .At(Placement.Left, 60, 0, 260, RowHeight);
        return row.Transform;
    }

    /// <summary>
    /// The on argument only chooses the state the switch is built in; the press callback carries
    /// the value to the settings.
    /// </summary>
    private static GameObject Switch(Transform row, string name, bool on, Action press)
    {
        var button = Buttons.Switch(name, row, on).At(Placement.Right, -8, 0, Metrics.SwitchWidth, Metrics.SwitchHeight);
        button.Does(press);
        return button.GameObject;
    }

    /// <summary>
    /// Returns one marker per quality level, at the same index as the level its button sends.
    /// </summary>
    private static GameObject[] QualityButtons(Transform row, GameSetting settings)
    {
        int count = Quality.Count;
        var markers = new GameObject[count];
        const float width = 100f, gap = 8f;
        for (int i = 0; i < count; i++)
        {
            // The callback needs its own copy: a for loop shares one variable among its closures,
            // so capturing i would make every button send the final count.
            int level = i;
            // Counts back from the right edge so that the last level ends up rightmost. With three
            // levels the offsets are -224, -116 and -8; each further level pushes the first button
            // 108 closer to the caption.
            float x = -8 - (count - 1 - i) * (width + gap);
            var button = Buttons.Make(Quality.Levels[i].Name, row, Quality.Levels[i].Name, ButtonStyle.Secondary, null, TextSizes.Small)
                .At(Placement.Right, x, 0, width, 44);
            button.Does(() => settings.onQualityChange(level));
            // The underline and badge share this parent, so switching one object shows or hides
            // both.
            var marker = Widgets.Group("Marker", button.Transform).Filling();
            Widgets.Image("Underline", marker.Transform, Palette.Accent, 2f).At(Placement.Bottom, 0, 4, width - 24, 4);
            var badge = Widgets.Image("Badge", marker.Transform, Palette.Accent, 11f).At(Placement.TopRight, 8, 8, 22, 22);
            Widgets.Icon("Check", badge.Transform, IconKind.Check, 14f, Palette.TextOnAccent).At(Placement.Center, 0, 0, 14, 14);
            markers[i] = marker.GameObject;
        }
        return markers;
    }
}
