using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// The campaign map ("CampaignCanvas"): the top bar, the map at the left with the region tabs, two pages of
/// fixed level tiles on a trail and the slots of a spawned region, and the level card at the right, all wired
/// into a <see cref="CampaignManager"/> on its own object so it wakes with the scene. The main menu is handed
/// <see cref="Build"/> as its <see cref="CampaignMapBuilder"/>. The map and the card fill the window below
/// the bar at every shape: the map takes the room the card leaves, and its tiles spread with it.
/// </summary>
public static class CampaignScreen
{
    // The map's size in the reference window; tiles and trail are laid out in it and spread as it grows.
    private const float MapWidth = 832f;
    private const float CardWidth = 364f;
    private const float BodyTop = TopBar.Height + 16f, BodyBottom = 20f;
    private const float BodyHeight = 720f - BodyTop - BodyBottom;
    private const float TrailDotSpacing = 16f;
    /// <summary>
    /// Must not exceed the number of entries in Slots, because Pages indexes that table with every
    /// tile position of a page.
    /// </summary>
    private const int PageSize = 10;

    private static readonly string[] RegionNames = { "Marrow County", "The Docks" };
    private static readonly string[] PageTitles = { "Hospital to the farms", "Farms to the city" };

    // Tile centres on a page, from the map's centre: left to right along the top, back along the bottom.
    private static readonly Vector2[] Slots =
    {
        new(-320, 120), new(-160, 88), new(0, 116), new(160, 84), new(320, 112),
        new(320, -104), new(160, -136), new(0, -100), new(-160, -132), new(-320, -98),
    };

    /// <summary>Builds the screen, hidden; returns it with its top bar and its controller, as the hooks the menu calls.</summary>
    public static (GameObject Canvas, TopBar Bar, ICampaignMap Map) Build(List<Label> coinLabels, IMenuHub hub)
    {
        var canvas = Widgets.Canvas("CampaignCanvas", active: false);
        // Its layout fills the whole reference size: a larger interface scale would push it off the screen.
        canvas.GetComponent<Canvas>()!.Room = Canvas.ReferenceSize;
        var t = canvas.Transform;
        Widgets.Image("Veil", t, Palette.Background.WithAlpha(0.88f)).Filling();
        var bar = TopBar.Build(t, "Campaign");
        coinLabels.Add(bar.Coins);

        var campaign = new GameObject("CampaignManager").AddComponent<CampaignManager>();
        campaign.manager = hub;
        var map = Widgets.Panel("Map", t, Color.White);
        // From the left margin to the card, from the bar to the bottom margin.
        var mapRect = Placement.RectOf(map);
        mapRect.AnchorMin = Vector2.Zero;
        mapRect.AnchorMax = Vector2.One;
        mapRect.Pivot = Placement.TopLeft;
        mapRect.Position = new Vector2(Metrics.ScreenMargin, -BodyTop);
        mapRect.Size = new Vector2(-(3 * Metrics.ScreenMargin + CardWidth), -(BodyTop + BodyBottom));
        map.Sprite = CampaignMapArt.Backdrop();
        var selector = map.GameObject.AddComponent<RegionSelector>();
        map.GameObject.AddComponent<MapWheel>().Campaign = campaign;
        Pages(map.Transform, campaign, selector);
        RegionLevels(map.Transform, campaign, selector);
        Tabs(map.Transform, selector);
        CampaignLevelPanel.Build(t, campaign, CardWidth, BodyTop, BodyBottom);
        return (canvas, bar, campaign);
    }

    private static void Pages(Transform map, CampaignManager campaign, RegionSelector selector)
    {
        var pages = Widgets.Group("Pages", map).Filling();
        selector.Pages = pages.GameObject;
        int count = LevelCatalogue.Campaign().Length;
        var buttons = new GameObject[count];
        var panels = new GameObject[(count + PageSize - 1) / PageSize];
        for (int p = 0; p < panels.Length; p++)
        {
            var panel = Widgets.Group("Panel" + (p + 1).ToString(CultureInfo.InvariantCulture), pages.Transform).Filling();
            panels[p] = panel.GameObject;
            Header(panel.Transform, $"{PageTitles[Math.Min(p, PageTitles.Length - 1)]}  ·  page {p + 1} of {panels.Length}");
            Trail(panel.Transform, Math.Min(PageSize, count - p * PageSize));
            for (int s = 0; s < PageSize && p * PageSize + s < count; s++)
            {
                int level = p * PageSize + s;
                string number = (level + 1).ToString(CultureInfo.InvariantCulture);
                var tile = LevelTile.Build("Level" + number, panel.Transform, "LEVEL " + number);
                OnMap(tile.GetComponent<UiRect>()!, Slots[s], LevelTile.Size);
                tile.GetComponent<Button>()!.OnClick.AddListener(() => campaign.ClickLevelButton(level));
                buttons[level] = tile;
            }
        }
        campaign.ButtonList = buttons;
        campaign.Panel1 = panels[0];
        campaign.Panel2 = panels.Length > 1 ? panels[1] : Widgets.Group("Panel2", pages.Transform).GameObject;
        campaign.Prev = Buttons.Round("Prev", pages.Transform, IconKind.ArrowLeft, size: 56f).At(Placement.BottomLeft, 16, 16, 56, 56);
        campaign.Next = Buttons.Round("Next", pages.Transform, IconKind.ArrowRight, size: 56f).At(Placement.BottomRight, -16, 16, 56, 56);
        campaign.Prev.Does(campaign.OnPrev);
        campaign.Next.Does(campaign.OnNext);
        campaign.OnPrev();
    }

    private static void RegionLevels(Transform map, CampaignManager campaign, RegionSelector selector)
    {
        var group = Widgets.Group("RegionLevels", map).Filling();
        selector.RegionLevels = group.GameObject;
        Header(group.Transform, "Reached when the county is clear");
        Trail(group.Transform, Math.Min(Slots.Length, LevelCatalogue.Docks().Length));
        var slots = new Transform[Slots.Length];
        for (int s = 0; s < Slots.Length; s++)
        {
            var slot = Widgets.Group("Slot" + (s + 1).ToString(CultureInfo.InvariantCulture), group.Transform);
            OnMap(slot, Slots[s], LevelTile.Size);
            slots[s] = slot.Transform;
        }
        campaign.LevelButtonPosition = slots;
        campaign.LevelButtonPrefab = LevelTile.Template();
        group.GameObject.SetActive(false);
    }

    private static void Tabs(Transform map, RegionSelector selector)
    {
        var tabs = new Button[RegionNames.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // A step of 196 with a width of 184 leaves a gap of 12: the tabs start at 16 and 212.
            var tab = Buttons.Make("Region" + i.ToString(CultureInfo.InvariantCulture), map, RegionNames[i], ButtonStyle.Secondary, null, TextSizes.Small)
                .At(Placement.TopLeft, 16 + i * 196, -14, 184, 44);
            // RegionSelector.Mark finds this child by the name "Chosen" and skips a tab without
            // one, so a rename would silently lose the highlight. The underline is its child and
            // therefore shows and hides with it.
            var chosen = Widgets.Image("Chosen", tab.Transform, Color.Clear, Metrics.ButtonRadius).Filling();
            chosen.OutlineWidth = 3f;
            chosen.OutlineColor = Palette.Accent;
            Widgets.Image("Underline", chosen.Transform, Palette.Accent, 2f).At(Placement.Bottom, 0, 4, 120, 4);
            // The lambda needs its own copy: a for loop has one shared i, which would be 2 for
            // both tabs by the time either is clicked.
            int region = i;
            tab.Does(() => selector.Select(region));
            tabs[i] = tab;
        }
        selector.Tabs = tabs;
    }

    private static void Header(Transform parent, string text) =>
        Widgets.Text("Header", parent, text, TextSizes.Small, Palette.TextMuted, TextAlign.Right).At(Placement.TopRight, -20, -22, 380, 30);

    // Dots between consecutive tile centres; the tiles cover the ends, so only the stretches between show.
    private static void Trail(Transform parent, int tiles)
    {
        var trail = Widgets.Group("Trail", parent).Filling();
        var dot = Palette.Gold.WithAlpha(0.55f);
        for (int s = 0; s + 1 < tiles; s++)
        {
            var a = Slots[s];
            var b = Slots[s + 1];
            int steps = (int)(Vector2.Distance(a, b) / TrailDotSpacing);
            for (int k = 1; k < steps; k++)
            {
                var p = Vector2.Lerp(a, b, k / (float)steps);
                OnMap(Placement.RectOf(Widgets.Image("Dot", trail.Transform, dot, 3f)), p, new Vector2(6, 6));
            }
        }
    }

    // Centres a rectangle at a point given from the map's centre in the reference map, at the same share of the map's size.
    private static void OnMap(UiRect rect, Vector2 fromCentre, Vector2 size)
    {
        var anchor = new Vector2(0.5f + fromCentre.X / MapWidth, 0.5f + fromCentre.Y / BodyHeight);
        rect.Place(anchor, Vector2.Zero, size, Placement.Center);
    }
}
