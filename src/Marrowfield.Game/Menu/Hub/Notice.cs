using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>A short message that shows for a moment and then goes away by itself.</summary>
public sealed class Notice : Behaviour
{
    private Routine? _hiding;

    /// <summary>The message's box, shown while the message is up.</summary>
    public GameObject? Box;

    /// <summary>The message's text.</summary>
    public Label? Text;

    /// <summary>Real seconds a message stays up.</summary>
    public float Seconds = 2f;

    /// <summary>True while a message is up.</summary>
    public bool IsShowing => Box is not null && Box.ActiveSelf;

    /// <summary>Shows a message, replacing any that is up.</summary>
    public void Show(string message)
    {
        if (Text is not null) Text.Text = message;
        Box?.SetActive(true);
        StopRoutine(_hiding);
        _hiding = StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(Seconds);
        Box?.SetActive(false);
    }
}
