/*
 * Lays out the showroom canvas in code and hands its live parts to a CharacterInit, which does the
 * work once the screen is open. Build creates the canvas and controller, computes two camera
 * anchors from the stage, then lets Roster and Wardrobe fill one panel each and store their
 * containers, templates and buttons on the controller. The lists start empty: CharacterInit copies
 * the templates into them later. The stage camera is shared with the menus, so the back button
 * also returns it to their position on leaving.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Menu.Wardrobe;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu.Roster;

/// <summary>
/// The character showroom ("CharacterCanvas"): the top bar over two panels. The roster
/// ("CharacterSelectPanel") lists the heroes at the left, shows the chosen one's picture and name in the
/// middle and its one action at the bottom right. The wardrobe ("CharacterCustomizationPanel") leaves the
/// stage's model in view, with the item list at the right, the category bar along the bottom and the zoom
/// buttons at the top left. All of it is wired into a <see cref="CharacterInit"/> on its own object.
/// </summary>
public static class CharacterScreen
{
    private const float ListWidth = 320f;
    /// <summary>
    /// Shared by the item list, the buy button below it and the width left for the category bar, so
    /// the three stay aligned when it changes.
    /// </summary>
    private const float ItemColumn = 380f;
    private const float BarHeight = 104f;
    private const float Gap = 16f;
    private static readonly Vector2 PortraitSize = new(430, 500);

    // Camera places: the stage camera keeps its angle, and each place puts a point of the model (above its
    // feet) at mid-height left of the item list: the middle of the body, or the head.
    private static readonly Vector3 BodyFocus = new(0, 0.9f, 0);
    private const float BodyDistance = 3.1f;
    private static readonly Vector3 HeadFocus = new(0, 1.7f, 0);
    private const float HeadDistance = 1.4f;
    /// <summary>
    /// Share of half the view's width by which the model stands left of centre: on a 1280-wide
    /// canvas, 0.27 * 640 is about 173 units.
    /// </summary>
    private const float ModelLeftOfCentre = 0.27f;

    /// <summary>Builds the screen, hidden; returns it with its top bar and controller.</summary>
    public static (GameObject Canvas, TopBar Bar, CharacterInit Roster) Build(StagePoints stage, List<Label> coinLabels, IMenuHub hub)
    {
        var canvas = Widgets.Canvas("CharacterCanvas", active: false);
        var t = canvas.Transform;
        Fades.Shade("Shade", t, Fades.LeftToRight, Palette.Background.WithAlpha(0.7f)).Spanning(new(0, 0), new(0.45f, 1));
        var bar = TopBar.Build(t, CharacterInit.RosterTitle);
        coinLabels.Add(bar.Coins);

        // The controller's object is not a child of the canvas, so hiding the canvas does not
        // switch it off; its Update tests the canvas before moving the camera.
        var roster = new GameObject("CharacterInit").AddComponent<CharacterInit>();
        roster.manager = hub;
        roster.Cam = stage.Camera.GameObject;
        roster.Heading = bar.Title;
        // Both anchors are computed here once, from the camera's rotation and field of view and
        // the spawn point as they stand now. Later changes to those do not move them.
        roster.TargetPosition = CameraPlace("CharacterTargetPosition", stage, BodyFocus, BodyDistance);
        roster.EndPoint = CameraPlace("CharacterEndPoint", stage, HeadFocus, HeadDistance);

        Roster(t, roster);
        Wardrobe(t, roster);
        // This handler has to come before the next one, which reads the canvas state that
        // OnBackClick leaves behind.
        bar.Back.OnClick.AddListener(roster.OnBackClick);
        // Leaving the screen hands the stage back to the menus in their own framing.
        bar.Back.OnClick.AddListener(() =>
        {
            // Going from wardrobe to roster keeps the canvas active, so the camera stays at the
            // roster's own full-body anchor. Only when OnBackClick has hidden the canvas does it
            // go to the stage's TargetPosition, which is a different point from
            // roster.TargetPosition.
            if (!canvas.ActiveSelf) stage.Camera.Transform.Position = stage.TargetPosition.Position;
        });
        return (canvas, bar, roster);
    }

    /// <summary>
    /// Creates an anchor from which the unturned camera sees the focus point at mid-height and left
    /// of centre. It starts at the focus, steps back along the view direction by the distance, then
    /// sideways to the right, which shifts the model left in the picture. CharacterInit copies only
    /// the anchor's position, so the anchor's rotation does not matter.
    /// </summary>
    private static GameObject CameraPlace(string name, StagePoints stage, Vector3 focus, float distance)
    {
        var turn = stage.Camera.Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var right = Vector3.Transform(Vector3.UnitX, turn);
        // Half the visible width at the focus: the tangent of half the vertical field of view
        // gives half the height, and 16/9 turns it into width. With a field of view of 60 degrees
        // and distance 1.4 this is about 1.44, so the sideways step is about 0.39.
        float halfWidth = distance * MathF.Tan(stage.Camera.FieldOfView * 0.5f * Rotations.DegToRad) * 16f / 9f;
        var place = new GameObject(name, stage.TargetPosition.Parent);
        place.Transform.Position = stage.CharacterSpawnPoint.Position + focus - forward * distance + right * (halfWidth * ModelLeftOfCentre);
        return place;
    }

    private static void Roster(Transform canvas, CharacterInit roster)
    {
        var panel = Widgets.Group("CharacterSelectPanel", canvas).Filling();
        var p = panel.Transform;
        roster.CharacterSelectPanel = panel.GameObject;

        float top = TopBar.Height + Gap;
        var frame = Widgets.Panel("List", p).At(Placement.TopLeft, Metrics.ScreenMargin, -top, ListWidth, 720f - top - Metrics.ScreenMargin);
        var view = Widgets.Group("ScrollView", frame.Transform).Filling(8f);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        var content = Widgets.Group("Content", view.Transform);
        var rect = content;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        // The view is inset by 8 on both sides, leaving 304; less the padding of 6 at either side
        // that is 292, the width of a CharacterListButton card.
        rect.Size = new Vector2(ListWidth - 16f, 0);
        var layout = content.GameObject.AddComponent<ListLayout>();
        layout.Spacing = 10f;
        layout.Padding = 6f;
        scroll.Content = content;
        roster.Content = content.Transform;
        roster.CharacterButtonPrefab = CharacterListButton.Template();

        // Centred 120 right of the canvas middle to make room for the list, so on a 1280-wide
        // canvas it spans 545 to 975.
        var portrait = Widgets.Panel("Portrait", p).At(Placement.Top, ListWidth * 0.5f - 40f, -top, PortraitSize.X, PortraitSize.Y);
        roster.MajorChracterImage = Widgets.Image("MajorChracterImage", portrait.Transform, Color.White, 12f)
            .At(Placement.Top, 0, -12, PortraitSize.X - 24, PortraitSize.X - 24);
        roster.MajorChracterImage.PreserveAspect = true;
        roster.PlayerName = Widgets.Text("PlayerName", portrait.Transform, "", TextSizes.Title, Palette.Text, TextAlign.Center, bold: true)
            .At(Placement.Bottom, 0, 14, PortraitSize.X - 24, 48);
        roster.PlayerName.Shadow = true;

        Widgets.Text("Hint", p, "Equip a hero to take them into battle, then dress them in Customization.", TextSizes.Small, Palette.TextMuted, TextAlign.Right)
            .At(Placement.BottomRight, -Metrics.ScreenMargin, Metrics.ScreenMargin + 84, 260, 84).Wrap = true;
        // The caption is a placeholder and no handler is attached here;
        // CharacterInit.ChangeCharacter sets both from the shown hero's state.
        roster.Buy_Customization = Buttons.Make("Buy_Customization", p, "Equip", ButtonStyle.Primary, fontSize: TextSizes.Button)
            .At(Placement.BottomRight, -Metrics.ScreenMargin, Metrics.ScreenMargin, 340, 72);
    }

    private static void Wardrobe(Transform canvas, CharacterInit roster)
    {
        var panel = Widgets.Group("CharacterCustomizationPanel", canvas).Filling();
        var p = panel.Transform;
        roster.CharacterCustomizationPanel = panel.GameObject;

        float top = TopBar.Height + Gap;
        // Keeps a button's height plus a gap free under the list, so the buy button can appear and
        // disappear without the list changing size.
        float listHeight = 720f - top - Metrics.ScreenMargin - Metrics.ButtonHeight - Gap;
        var items = Widgets.Panel("Items", p).At(Placement.TopRight, -Metrics.ScreenMargin, -top, ItemColumn, listHeight);
        var itemView = Widgets.Group("ScrollView", items.Transform).Filling(8f);
        var itemScroll = itemView.GameObject.AddComponent<ScrollView>();
        var itemContent = Widgets.Group("Content", itemView.Transform);
        itemContent.AnchorMin = itemContent.AnchorMax = itemContent.Pivot = new Vector2(0, 1);
        itemContent.Size = new Vector2(ItemColumn - 16f, 0);
        var grid = itemContent.GameObject.AddComponent<GridLayout>();
        grid.Columns = 3;
        grid.CellSize = WardrobeTile.ItemSize;
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = 9f;
        itemScroll.Content = itemContent;
        roster.ContentForList = itemContent.Transform;
        roster.CustomizedButtonList = WardrobeTile.Item();

        var buy = Buttons.Make("BuyCustomizedButton", p, "Buy", ButtonStyle.Primary, IconKind.Store)
            .At(Placement.BottomRight, -Metrics.ScreenMargin, Metrics.ScreenMargin, ItemColumn, Metrics.ButtonHeight);
        roster.BuyCustomizedButton = buy.GameObject;
        buy.GameObject.SetActive(false);

        // What remains of the 1280-wide canvas after both margins, the item column and a gap, so
        // the bar ends 16 units before the column.
        float barWidth = 1280f - 2 * Metrics.ScreenMargin - ItemColumn - Gap;
        var types = Widgets.Panel("Types", p).At(Placement.BottomLeft, Metrics.ScreenMargin, Metrics.ScreenMargin, barWidth, BarHeight);
        var typeView = Widgets.Group("ScrollView", types.Transform).Filling(6f);
        var typeScroll = typeView.GameObject.AddComponent<ScrollView>();
        typeScroll.Horizontal = true;
        typeScroll.Vertical = false;
        var typeContent = Widgets.Group("Content", typeView.Transform);
        typeContent.Size = new Vector2(barWidth - 12f, BarHeight - 12f);
        var row = typeContent.GameObject.AddComponent<ListLayout>();
        row.Vertical = false;
        row.Spacing = 4f;
        row.Padding = 5f;
        typeScroll.Content = typeContent;
        roster.ContentForType = typeContent.Transform;
        roster.CustomizedButtonType = WardrobeTile.Category();

        var zoomIn = Buttons.Make("ZoomIn", p, "Zoom In", ButtonStyle.Secondary, IconKind.Plus, TextSizes.Small)
            .At(Placement.TopLeft, Metrics.ScreenMargin, -top, 170, Metrics.SmallButtonHeight);
        var zoomOut = Buttons.Make("ZoomOut", p, "Zoom Out", ButtonStyle.Secondary, IconKind.Monitor, TextSizes.Small)
            .At(Placement.TopLeft, Metrics.ScreenMargin, -top - 56, 170, Metrics.SmallButtonHeight);
        // The zoom handlers only set the mode and the start time; CharacterInit.Update then moves
        // the camera.
        zoomIn.Does(roster.ZoomIn);
        zoomOut.Does(roster.ZoomOut);
        Widgets.Text("Hint", p, "Drag the hero to turn", TextSizes.Small, Palette.TextMuted, TextAlign.Left)
            .At(Placement.BottomLeft, Metrics.ScreenMargin + 8, Metrics.ScreenMargin + BarHeight + 8, 300, 28);
        // The roster panel stays active and this one starts hidden, matching the roster title
        // given to the top bar.
        panel.GameObject.SetActive(false);
    }
}
