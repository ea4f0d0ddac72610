using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu;

/// <summary>How the menu's buttons are bound: each press plays an interface sound, then does its job.</summary>
public static class MenuWiring
{
    /// <summary>Interface sound of an ordinary press.</summary>
    public const int ClickSound = 0;
    /// <summary>Interface sound of starting a level.</summary>
    public const int StartSound = 1;

    /// <summary>Binds a press to an action after the given interface sound.</summary>
    public static Button Does(this Button button, Action action, int sound = ClickSound)
    {
        button.OnClick.AddListener(() => SoundManager.Instance?.PlayAudioClip(sound));
        button.OnClick.AddListener(action);
        return button;
    }

    /// <summary>Binds a press to hiding one screen and showing another.</summary>
    public static Button Goes(this Button button, GameObject from, GameObject to) => button.Does(() =>
    {
        from.SetActive(false);
        to.SetActive(true);
    });

    /// <summary>Plays the click when a button that already does its job is pressed (close buttons).</summary>
    public static Button Clicks(this Button button)
    {
        button.OnClick.AddListener(() => SoundManager.Instance?.PlayAudioClip(ClickSound));
        return button;
    }
}
