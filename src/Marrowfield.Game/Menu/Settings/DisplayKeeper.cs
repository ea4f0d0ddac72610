using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu.Settings;

/// <summary>
/// Kept across scene loads: puts the stored volumes on the sound system at the start, switches
/// fullscreen on F11 or Alt+Enter in every scene, and remembers the window size once a player has
/// stopped dragging the window's edge.
/// </summary>
public sealed class DisplayKeeper : Behaviour
{
    /// <summary>Real seconds a new window size must hold before it is stored.</summary>
    public const float SettleSeconds = 0.5f;

    private int _width, _height;
    private double _changedAt;
    private bool _unsaved;

    protected override void Awake()
    {
        SettingEffects.ApplyVolumes();
        _width = Display.Settings.WindowWidth;
        _height = Display.Settings.WindowHeight;
    }

    protected override void Update()
    {
        bool alt = Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);
        if (Input.GetKeyDown(Key.F11) || (alt && Input.GetKeyDown(Key.Enter))) Toggle();

        var display = Display.Settings;
        if (!display.Fullscreen && (display.WindowWidth != _width || display.WindowHeight != _height))
        {
            _width = display.WindowWidth;
            _height = display.WindowHeight;
            _changedAt = GameTime.RealNow;
            _unsaved = true;
        }
        if (_unsaved && GameTime.RealNow - _changedAt >= SettleSeconds)
        {
            _unsaved = false;
            SettingEffects.RememberWindowSize(_width, _height);
        }
    }

    private static void Toggle()
    {
        SettingEffects.SetFullscreen(GameSettings.Fullscreen.Value == 0);
        GameSetting.Instance?.ShowDisplay();
    }
}
