using Marrowfield.Engine;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>The short message at the bottom of the screen ("NoticeCanvas/Toast").</summary>
public static class NoticeToast
{
    /// <summary>Real seconds a message stays up.</summary>
    public const float Seconds = 2f;

    /// <summary>Builds the always-active holder and its hidden message box.</summary>
    public static Notice Build()
    {
        var root = Widgets.Canvas("NoticeCanvas", sortOrder: 40);
        var box = Widgets.Panel("Toast", root.Transform, Palette.Raised, 26f).At(Placement.Bottom, 0, 110, 300, 56);
        box.OutlineColor = Palette.Positive;
        box.RaycastTarget = false;
        Widgets.Icon("Icon", box.Transform, IconKind.Check, 26f, Palette.Positive).At(Placement.Left, 20, 0, 26, 26);
        var text = Widgets.Text("Text", box.Transform, "", TextSizes.Heading, Palette.Text, TextAlign.Center, bold: true)
            .At(Placement.Center, 18, 0, 220, 56);
        box.GameObject.SetActive(false);
        var notice = root.AddComponent<Notice>();
        notice.Box = box.GameObject;
        notice.Text = text;
        notice.Seconds = Seconds;
        return notice;
    }
}
