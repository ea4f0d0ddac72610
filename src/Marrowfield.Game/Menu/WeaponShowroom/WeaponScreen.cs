using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>
/// The weapon showroom ("WeaponCanvas"): a drag surface over the stage, the top bar, the weapon panel
/// (figures at the right, actions under them, the list along the bottom, zoom at the left) and the skin
/// panel, all wired into a <see cref="WeaponInit"/> on its own object so it wakes with the scene.
/// </summary>
public static class WeaponScreen
{
    private const float ColumnWidth = 420f;
    private const float ListHeight = 164f;
    private const float ActionsTop = -520f;
    private const float ArrowSize = 56f;
    // The showroom's own camera places: the stage's camera keeps its angle, so these sit to the right
    // of the weapon to frame it left of the figure card.
    private static readonly Vector3 Overview = new(0.7f, 1.75f, -3.2f);
    private static readonly Vector3 CloseUp = new(0.62f, 1.58f, -2.3f);

    /// <summary>Builds the screen, hidden; returns it with its top bar and controller.</summary>
    public static (GameObject Canvas, TopBar Bar, WeaponInit Showroom) Build(StagePoints stage, List<Label> coinLabels, IMenuHub hub)
    {
        var canvas = Widgets.Canvas("WeaponCanvas", active: false);
        var t = canvas.Transform;
        // Nearly clear, so it catches drags anywhere the panels leave the stage visible.
        Widgets.Image("DragArea", t, new Color(0, 0, 0, 0.002f), hits: true).Filling().GameObject.AddComponent<ModelTurner>()
            .Target = () => hub.WeaponSpawned;
        canvas.AddComponent<WeaponInstantiate>();
        var bar = TopBar.Build(t, "Weapons");
        coinLabels.Add(bar.Coins);

        var showroom = new GameObject("WeaponInit").AddComponent<WeaponInit>();
        showroom.manager = hub;
        showroom.WeaponType = bar.Title;
        showroom.Cam = stage.Camera.GameObject;
        showroom.TargetPosition = CameraPlace("WeaponTargetPosition", stage, Overview);
        showroom.EndPoint = CameraPlace("WeaponEndPoint", stage, CloseUp);

        var panel = Widgets.Group("WeaponPanel", t).Filling();
        showroom.WeaponPanel = panel.GameObject;
        WeaponFigures.Build(panel.Transform, showroom, ColumnWidth);
        Actions(panel.Transform, showroom);
        List(panel.Transform, showroom);
        Zoom(panel.Transform, showroom);
        Widgets.Text("Hint", panel.Transform, "Drag to turn", TextSizes.Small, Palette.TextMuted)
            .At(Placement.Bottom, -ColumnWidth * 0.5f, ListHeight + 44, 300, 28);

        WeaponSkinPanel.Build(t, showroom);
        bar.Back.OnClick.AddListener(showroom.OnBack);
        // Leaving the screen hands the stage back to the menus in their own framing.
        bar.Back.OnClick.AddListener(() =>
        {
            if (!canvas.ActiveSelf) stage.Camera.Transform.Position = stage.TargetPosition.Position;
        });
        return (canvas, bar, showroom);
    }

    private static GameObject CameraPlace(string name, StagePoints stage, Vector3 position)
    {
        var place = new GameObject(name, stage.TargetPosition.Parent);
        place.Transform.Position = position;
        return place;
    }

    // Buy spans the row; upgrade sits at its left, equip or skins at its right.
    private static void Actions(Transform panel, WeaponInit showroom)
    {
        float half = (ColumnWidth - 12f) * 0.5f;
        float x = -Metrics.ScreenMargin;
        showroom.BuyButton = Buttons.Make("BuyButton", panel, "Buy", ButtonStyle.Primary, IconKind.Store)
            .At(Placement.TopRight, x, ActionsTop, ColumnWidth, Metrics.ButtonHeight).GameObject;
        showroom.UpgradeButton = Buttons.Make("UpgradeButton", panel, "Upgrade", ButtonStyle.Positive, IconKind.Plus)
            .At(Placement.TopRight, x - half - 12f, ActionsTop, half, Metrics.ButtonHeight).GameObject;
        showroom.EquipButton = Buttons.Make("EquipButton", panel, "Equip", ButtonStyle.Primary, IconKind.Check)
            .At(Placement.TopRight, x, ActionsTop, half, Metrics.ButtonHeight).GameObject;
        showroom.SkinButton = Buttons.Make("SkinButton", panel, "Skins", ButtonStyle.Secondary, IconKind.Star)
            .At(Placement.TopRight, x, ActionsTop, half, Metrics.ButtonHeight).GameObject;
        showroom.SkinButton.GetComponent<Button>()!.OnClick.AddListener(showroom.OnSkinClick);
        // The cost note hangs under the upgrade button, so it shows only while an upgrade is offered.
        var note = Widgets.Text("UpgradeCost", showroom.UpgradeButton.Transform, $"+{Catalogue.Economy.UpgradePower:0} power for {Catalogue.Economy.UpgradeCost} coins",
                TextSizes.Small, Palette.TextMuted)
            .At(Placement.Bottom, 0, -30, half + 40f, 26);
        note.RaycastTarget = false;
        foreach (var go in new[] { showroom.BuyButton, showroom.UpgradeButton, showroom.EquipButton, showroom.SkinButton }) go.SetActive(false);
    }

    private static void List(Transform panel, WeaponInit showroom)
    {
        float width = 1280f - 2 * Metrics.ScreenMargin - ColumnWidth - 24f;
        var frame = Widgets.Panel("List", panel).At(Placement.BottomLeft, Metrics.ScreenMargin, 20, width, ListHeight);
        var f = frame.Transform;
        var prev = Buttons.Round("Prev", f, IconKind.ArrowLeft, size: ArrowSize).At(Placement.Left, 10, 0, ArrowSize, ArrowSize);
        var next = Buttons.Round("Next", f, IconKind.ArrowRight, size: ArrowSize).At(Placement.Right, -10, 0, ArrowSize, ArrowSize);
        prev.OnClick.AddListener(showroom.OnPrev);
        next.OnClick.AddListener(showroom.OnNext);
        prev.Clicks();
        next.Clicks();

        float viewWidth = width - 2 * (ArrowSize + 20f);
        var view = Widgets.Group("ScrollView", f).At(Placement.Center, 0, 4, viewWidth, ListHeight - 24f);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        var content = Widgets.Group("Content", view.Transform);
        content.Size = new Vector2(viewWidth, ListHeight - 36f);
        var layout = content.GameObject.AddComponent<ListLayout>();
        layout.Vertical = false;
        layout.Spacing = 12f;
        layout.Padding = 4f;
        scroll.Content = content;

        var track = Widgets.Image("Scrollbar", view.Transform, Palette.Well, 3f, hits: true).Spanning(new Vector2(0, 0), new Vector2(1, 0));
        var trackRect = Placement.RectOf(track);
        trackRect.Size = new Vector2(0, 6);
        trackRect.Position = new Vector2(0, -2);
        var handle = Widgets.Image("Handle", track.Transform, Palette.Accent.WithAlpha(0.8f), 3f);
        var scrollbar = track.GameObject.AddComponent<Scrollbar>();
        scrollbar.Handle = Placement.RectOf(handle);
        scrollbar.Size = 0.3f;
        scroll.Bar = scrollbar;

        showroom.ScrollView = view.GameObject;
        showroom.Content = content.Transform;
        showroom.WeaponButtonPrefab = WeaponListButton.Template(ListHeight - 40f);
    }

    private static void Zoom(Transform panel, WeaponInit showroom)
    {
        var zoomIn = Buttons.Make("ZoomIn", panel, "Zoom In", ButtonStyle.Secondary, IconKind.Plus, TextSizes.Small)
            .At(Placement.TopLeft, Metrics.ScreenMargin, -108, 170, Metrics.SmallButtonHeight);
        var zoomOut = Buttons.Make("ZoomOut", panel, "Zoom Out", ButtonStyle.Secondary, IconKind.Monitor, TextSizes.Small)
            .At(Placement.TopLeft, Metrics.ScreenMargin, -164, 170, Metrics.SmallButtonHeight);
        zoomIn.Does(showroom.ZoomIn);
        zoomOut.Does(showroom.ZoomOut);
    }
}
