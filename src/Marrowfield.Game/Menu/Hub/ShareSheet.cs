using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>The desktop's form of a share sheet: the subject and text go to the clipboard for the player to paste.</summary>
public static class ShareSheet
{
    /// <summary>Offers the subject and text for sharing.</summary>
    public static void Share(string subject, string text) => App.SetClipboard(subject + Environment.NewLine + text);
}
