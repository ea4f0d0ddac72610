/*
 * Builds the whole HUD as one tree of objects in a single call to Build, which fills a BattleHud
 * component on the root with references to the pieces that change later. Nothing here runs per
 * frame: BattleHud's show methods and other callers drive the pieces afterwards. The layout
 * methods make their pieces through Image, Text and Stroke, which set common defaults, and then
 * place them against an anchor and override what differs. Some object names and starting values
 * matter beyond this class, because BattleHud finds crosshair strokes by name and skips updates
 * that match what it already holds.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// Lays out the battle HUD on its own canvas: crosshair and hit marker in the centre, health bottom left,
/// ammunition and reload bottom right, kills and wave banner top centre, pause top right, and the
/// fight's feedback (hit marker, red edges, the wedge toward a blow, low health). Only the pause button takes the pointer.
/// </summary>
public static class BattleHudBuilder
{
    /// <summary>Name of the HUD's canvas object.</summary>
    public const string RootName = "BattleHud";
    /// <summary>The mark of a trigger pulled before the gun is ready again.</summary>
    public const string NotReadyText = "NOT READY";

    /// <summary>
    /// Anchors run from 0 to 1, left to right and bottom to top, so a piece held to a right or top
    /// edge needs a negative offset on that axis to move into the screen.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0, 0);
    private static readonly Vector2 BottomRight = new(1, 0);
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the HUD at the scene root (or under <paramref name="parent"/>) and returns its pieces.</summary>
    public static BattleHud Build(Transform? parent = null)
    {
        var root = new GameObject(RootName, parent);
        root.AddComponent<UiRect>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = HudStyle.SortOrder;
        var hud = root.AddComponent<BattleHud>();
        hud.Canvas = canvas;

        hud.Crosshair = BuildCrosshair(root);
        hud.Scope = ScopeView.Build(root);
        hud.Feedback = FeedbackView.Build(root);
        // These three are the feedback view's own objects under second names, so
        // BattleHud.ShowFlash and the feedback view write to the same edge image.
        hud.DamageFlash = hud.Feedback.Edges;
        hud.HitMarker = hud.Feedback.Marker;
        hud.HitMarkerStrokes = hud.Feedback.Strokes;
        (hud.HealthBar, hud.HealthFill) = BuildBar("HealthBar", root, HudStyle.Health, BottomLeft, new Vector2(HudStyle.Margin, HudStyle.Margin), new Vector2(300, 22));
        hud.HealthNumber = BuildHealthNumber(hud.HealthBar);

        // A placeholder until the first ShowAmmo, which is certain to replace it for real counts
        // because BattleHud remembers -1 / -1 at the start.
        var ammo = Text("Ammo", root, "30 / 30", 44, TextAlign.BottomRight);
        ammo.Rect.Place(BottomRight, new Vector2(-HudStyle.Margin, HudStyle.Margin - 6), new Vector2(260, 56));
        hud.Ammo = ammo;

        (hud.ReloadBar, hud.ReloadFill) = BuildBar("ReloadBar", root, HudStyle.Reload, BottomRight, new Vector2(-HudStyle.Margin, HudStyle.Margin + 58), new Vector2(180, 10));
        // BuildBar leaves a fill at 1, which suits health; a reload starts from nothing.
        hud.ReloadFill.FillAmount = 0f;
        // A child of the bar, so switching the bar on or off in ShowReload takes the word with it.
        var reloading = Text("Label", hud.ReloadBar, "RELOADING", 16, TextAlign.BottomRight);
        reloading.Rect.Place(TopRight, new Vector2(0, 20), new Vector2(180, 20));
        hud.ReloadBar.SetActive(false);

        var kills = Text("KillCounter", root, "Kills: 0", 30, TextAlign.Center);
        kills.Rect.Place(TopCentre, new Vector2(0, -HudStyle.Margin + 6), new Vector2(320, 40));
        hud.KillCounter = kills;

        var banner = Text("WaveBanner", root, "WAVE 1", 60, TextAlign.Center);
        banner.Color = HudStyle.Banner;
        banner.Rect.Place(TopCentre, new Vector2(0, -90), new Vector2(700, 80));
        banner.GameObject.SetActive(false);
        hud.WaveBanner = banner;

        var notReady = Text("NotReady", root, NotReadyText, 18, TextAlign.Center);
        notReady.Color = HudStyle.Reload;
        // Hangs from the root, not the crosshair, so it stays put when OpenCrosshair spreads the
        // strokes.
        notReady.Rect.Place(Centre, new Vector2(0, -HudStyle.CrosshairGap - 30f), new Vector2(200, 24));
        notReady.GameObject.SetActive(false);
        hud.NotReady = notReady;

        hud.PauseButton = BuildPauseButton(root);
        return hud;
    }

    private static GameObject BuildCrosshair(GameObject root)
    {
        var cross = new GameObject("Crosshair", root.Transform);
        cross.AddComponent<UiRect>().Place(Centre, Vector2.Zero, new Vector2(48, 48));
        // Strokes are placed by their middles, so half a stroke is added to keep the inner end at
        // the gap: a gap of 6 and a stroke of 10 would give 11, covering 6 to 16. OpenCrosshair
        // uses the same sum, and it skips a gap equal to the starting one, so the two must agree.
        float reach = HudStyle.CrosshairGap + HudStyle.CrosshairStroke * 0.5f;
        var tall = new Vector2(HudStyle.StrokeWidth, HudStyle.CrosshairStroke);
        var wide = new Vector2(HudStyle.CrosshairStroke, HudStyle.StrokeWidth);
        // OpenCrosshair picks the direction from the start of the name, which also catches the
        // dark twin, such as "TopEdge". Renaming a stroke would leave it behind when the cross
        // opens.
        Stroke("Top", cross, new Vector2(0, reach), tall, 0f);
        Stroke("Bottom", cross, new Vector2(0, -reach), tall, 0f);
        Stroke("Left", cross, new Vector2(-reach, 0), wide, 0f);
        Stroke("Right", cross, new Vector2(reach, 0), wide, 0f);
        // Matches none of the four directions, so it keeps the middle at every opening.
        Stroke("Dot", cross, Vector2.Zero, new Vector2(HudStyle.StrokeWidth, HudStyle.StrokeWidth), 0f);
        return cross;
    }

    /// <summary>
    /// Returns the frame's object, for showing or hiding the whole bar, and the fill, whose
    /// FillAmount carries the value.
    /// </summary>
    private static (GameObject, ImageView) BuildBar(string name, GameObject root, Color fillColour, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var frame = Image(name, root, HudStyle.Frame);
        frame.Rect.Place(anchor, position, size);
        frame.CornerRadius = 4f;
        frame.OutlineWidth = 1.5f;
        frame.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        var fill = Image("Fill", frame.GameObject, fillColour);
        fill.Rect.Stretch(3f);
        fill.CornerRadius = 2f;
        fill.Fill = FillDirection.LeftToRight;
        fill.FillAmount = 1f;
        return (frame.GameObject, fill);
    }

    // The points above the bar's start, light on the dark plate whatever the palette's fill.
    private static Label BuildHealthNumber(GameObject bar)
    {
        var plate = Image("HealthPoints", bar, HudStyle.Frame);
        plate.CornerRadius = 4f;
        // The anchor is the bar's top left corner and the last argument is the plate's own bottom
        // left, so the plate stands 4 units above the bar instead of overlapping it.
        plate.Rect.Place(new Vector2(0, 1), new Vector2(0, 4), new Vector2(130, 28), new Vector2(0, 0));
        var text = Text("Text", plate.GameObject, "", 22, TextAlign.Center);
        text.Rect.Stretch();
        return text;
    }

    private static Button BuildPauseButton(GameObject root)
    {
        var plate = Image("PauseButton", root, HudStyle.Frame);
        // Image turns this off for everything it makes; without turning it on again the button
        // would get no clicks.
        plate.RaycastTarget = true;
        plate.CornerRadius = 10f;
        plate.Rect.Place(TopRight, new Vector2(-HudStyle.Margin + 6, -HudStyle.Margin + 6), new Vector2(60, 60));
        var button = plate.GameObject.AddComponent<Button>();
        button.Target = plate;
        // Bars 8 wide centred at -8 and 8 cover -12 to -4 and 4 to 12, leaving a gap of 8. They
        // ignore the pointer, so a press on them reaches the plate.
        Image("BarLeft", plate.GameObject, HudStyle.Text).Rect.Place(Centre, new Vector2(-8, 0), new Vector2(8, 26));
        Image("BarRight", plate.GameObject, HudStyle.Text).Rect.Place(Centre, new Vector2(8, 0), new Vector2(8, 26));
        return button;
    }

    /// <summary>A light stroke over a dark one a little larger, so it reads on bright and dark ground alike.</summary>
    internal static ImageView Stroke(string name, GameObject parent, Vector2 position, Vector2 size, float degrees)
    {
        // Made before the light stroke so that it lies underneath.
        var edge = Image(name + "Edge", parent, HudStyle.StrokeOutline);
        // Twice the edge is added on each axis because the size grows about the centre, leaving
        // one edge's width on every side.
        edge.Rect.Place(Centre, position, size + new Vector2(2 * HudStyle.StrokeEdge, 2 * HudStyle.StrokeEdge));
        var image = Image(name, parent, HudStyle.Stroke);
        image.Rect.Place(Centre, position, size);
        if (degrees != 0f)
        {
            // Both take the same turn, or the outline would no longer follow the stroke.
            edge.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            image.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        }
        // Only the light stroke is handed back, so a caller that recolours it leaves the dark
        // outline as it is.
        return image;
    }

    /// <summary>
    /// Leaves the rect unplaced; the caller must place or stretch it.
    /// </summary>
    internal static ImageView Image(string name, GameObject parent, Color colour)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.AddComponent<UiRect>();
        var image = obj.AddComponent<ImageView>();
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }

    internal static Label Text(string name, GameObject parent, string text, float size, TextAlign align)
    {
        var obj = new GameObject(name, parent.Transform);
        obj.AddComponent<UiRect>();
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Bold = true;
        label.Shadow = true;
        // Set last as a default; the banner and the not-ready mark replace it after this returns.
        label.Color = HudStyle.Text;
        return label;
    }
}
