using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// The short message at the bottom of the screen ("NoticeCanvas/Toast"), and its warning form for what
/// went wrong ("WarningCanvas/Toast"): the danger colour, a cross, room for a sentence, a little longer up.
/// </summary>
public static class NoticeToast
{
    /// <summary>Real seconds a message stays up.</summary>
    public const float Seconds = 2f;

    /// <summary>Real seconds a warning stays up.</summary>
    public const float WarningSeconds = 3.5f;

    private const float Height = 56f, IconSize = 26f, Inset = 20f;

    /// <summary>Builds the always-active holder and its hidden message box.</summary>
    public static Notice Build() => Build("NoticeCanvas", 40, Palette.Positive, IconKind.Check, 300f, Seconds);

    /// <summary>Builds the always-active holder of the warning, over the message, and its hidden box.</summary>
    public static Notice BuildWarning() => Build("WarningCanvas", 41, Palette.Danger, IconKind.Close, 520f, WarningSeconds);

    private static Notice Build(string name, int sortOrder, Color look, IconKind icon, float width, float seconds)
    {
        var root = Widgets.Canvas(name, sortOrder: sortOrder);
        var box = Widgets.Panel("Toast", root.Transform, Palette.Raised, 26f).At(Placement.Bottom, 0, 110, width, Height);
        box.OutlineColor = look;
        box.RaycastTarget = false;
        Widgets.Icon("Icon", box.Transform, icon, IconSize, look).At(Placement.Left, Inset, 0, IconSize, IconSize);
        var text = Widgets.Text("Text", box.Transform, "", TextSizes.Heading, Palette.Text, TextAlign.Center, bold: true)
            .At(Placement.Center, (Inset + IconSize) / 2f, 0, width - 2f * (Inset + IconSize) - 8f, Height);
        box.GameObject.SetActive(false);
        var notice = root.AddComponent<Notice>();
        notice.Box = box.GameObject;
        notice.Text = text;
        notice.Seconds = seconds;
        return notice;
    }
}
