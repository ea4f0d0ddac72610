using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>A row of tabs of which one is marked as chosen; pressing a tab chooses it.</summary>
public sealed class TabBar : Behaviour
{
    private readonly List<Button> _tabs = new();

    /// <summary>The tabs in order.</summary>
    public IReadOnlyList<Button> Tabs => _tabs;

    /// <summary>Index of the chosen tab, or -1 before any.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>Builds a bar of tabs, each a card with a large icon over its caption, centred in a row.</summary>
    public static TabBar Build(string name, Transform parent, IReadOnlyList<(string Name, string Caption, IconKind Icon)> tabs,
        Vector2 tabSize, float spacing)
    {
        var row = Widgets.Group(name, parent);
        float width = tabs.Count * tabSize.X + (tabs.Count - 1) * spacing;
        row.Size = new Vector2(width, tabSize.Y);
        var bar = row.GameObject.AddComponent<TabBar>();
        for (int i = 0; i < tabs.Count; i++)
        {
            var (tabName, caption, icon) = tabs[i];
            var face = Widgets.Panel(tabName, row.Transform, Palette.Raised.WithAlpha(0.94f), Metrics.PanelRadius)
                .At(Placement.Left, i * (tabSize.X + spacing), 0, tabSize.X, tabSize.Y);
            Widgets.Image("Sheen", face.Transform, Palette.Sheen, Metrics.PanelRadius - 3f).Spanning(new Vector2(0, 0.55f), Vector2.One, 3f);
            float iconSize = MathF.Min(tabSize.X * 0.72f, tabSize.Y * 0.55f);
            Widgets.Icon("Icon", face.Transform, icon, iconSize, Palette.Text).At(Placement.Top, 0, -tabSize.Y * 0.1f, iconSize, iconSize);
            Widgets.Text("Text", face.Transform, caption, TextSizes.Heading, Palette.Text, TextAlign.Center, bold: true)
                .At(Placement.Bottom, 0, 18, tabSize.X - 16, 40);
            var button = face.GameObject.AddComponent<Button>();
            button.Target = face;
            int index = i;
            button.OnClick.AddListener(() => bar.Select(index));
            bar._tabs.Add(button);
        }
        return bar;
    }

    /// <summary>Marks the tab at <paramref name="index"/> as chosen and the others as not.</summary>
    public void Select(int index)
    {
        Selected = index;
        for (int i = 0; i < _tabs.Count; i++)
        {
            bool chosen = i == index;
            var face = _tabs[i].GetComponent<ImageView>();
            if (face is not null)
            {
                face.OutlineColor = chosen ? Palette.Accent : Palette.Edge;
                face.OutlineWidth = chosen ? 3f : Metrics.EdgeWidth;
            }
            var icon = _tabs[i].GameObject.Find("Icon")?.GetComponent<ImageView>();
            if (icon is not null) icon.Color = chosen ? Palette.Accent : Palette.Text;
        }
    }
}
