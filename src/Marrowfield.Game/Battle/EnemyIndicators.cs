using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The enemy indicators of a battle: a canvas in screen pixels carrying the display manager, and the
/// templates it copies (a framed bar whose fill turns from green to red, and a red arrow with a dark edge).
/// Nothing here takes the pointer.
/// </summary>
public static class EnemyIndicators
{
    /// <summary>Name of the indicators' canvas object.</summary>
    public const string RootName = "EnemyIndicators";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static Sprite? _arrowSprite;
    private static Color _arrowColour;

    /// <summary>Builds the canvas with its display manager at the scene root.</summary>
    public static EnemyDisplayManager Build()
    {
        var root = new GameObject(RootName);
        root.AddComponent<UiRect>().Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.Scaling = CanvasScaling.ConstantPixels;
        canvas.SortOrder = IndicatorStyle.SortOrder;
        var manager = root.AddComponent<EnemyDisplayManager>();
        manager.HealthPrototype = new Template("EnemyHealthBar", BuildBar);
        manager.ArrowPrototype = new Template("EnemyArrow", BuildArrow);
        return manager;
    }

    /// <summary>A bar whose pivot is its bottom centre, so it floats above the point it is placed at.</summary>
    public static GameObject BuildBar()
    {
        var root = new GameObject("EnemyHealthBar");
        root.AddComponent<UiRect>();
        var frame = root.AddComponent<ImageView>();
        frame.Color = IndicatorStyle.BarFrame;
        frame.RaycastTarget = false;
        frame.Rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(IndicatorStyle.BarWidth, IndicatorStyle.BarHeight), new Vector2(0.5f, 0f));
        frame.CornerRadius = 2f;
        frame.OutlineWidth = 1f;
        frame.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        var fill = Widgets.Image("Fill", root.Transform, IndicatorStyle.BarFill[^1]);
        fill.Rect.Stretch(IndicatorStyle.BarInset);
        fill.CornerRadius = 1f;
        fill.Fill = FillDirection.LeftToRight;
        var bar = root.AddComponent<BattleHealthBar>();
        bar.Fill = fill;
        bar.FillByHealth = IndicatorStyle.BarFill;
        return root;
    }

    /// <summary>An arrow that turns about its place; its head is drawn behind that place, toward the screen's centre.</summary>
    public static GameObject BuildArrow()
    {
        var root = new GameObject("EnemyArrow");
        root.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(IndicatorStyle.ArrowSize, IndicatorStyle.ArrowSize), Centre);
        var head = Widgets.Image("Head", root.Transform, Color.White);
        head.Sprite = ArrowSprite();
        head.Rect.Place(Centre, new Vector2(0f, -IndicatorStyle.ArrowLead), new Vector2(IndicatorStyle.ArrowSize, IndicatorStyle.ArrowSize));
        // The count of a merged arrow sits behind its head, further toward the centre.
        var count = Widgets.Text("Count", root.Transform, "", IndicatorStyle.CountSize, HudStyle.Text, TextAlign.Center, bold: true);
        count.Rect.Place(Centre, new Vector2(0f, -IndicatorStyle.ArrowLead - IndicatorStyle.ArrowSize), new Vector2(IndicatorStyle.ArrowSize * 1.6f, IndicatorStyle.CountSize + 6f));
        count.Shadow = true;
        count.GameObject.SetActive(false);
        var parts = root.AddComponent<EnemyArrow>();
        parts.Head = head.Rect;
        parts.Count = count;
        return root;
    }

    /// <summary>A pointed head with a notched tail, pointing up, on a dark edge; painted once a palette and shared.</summary>
    public static Sprite ArrowSprite()
    {
        if (_arrowSprite is not null && _arrowColour == IndicatorStyle.Arrow) return _arrowSprite;
        _arrowColour = IndicatorStyle.Arrow;
        var body = DistanceShapes.Polygon(new Vector2(0f, 0.72f), new Vector2(0.66f, -0.5f), new Vector2(0f, -0.18f), new Vector2(-0.66f, -0.5f));
        var texture = IconPainter.Paint("EnemyArrow", IndicatorStyle.ArrowTexture, new[]
        {
            new IconLayer(DistanceShapes.Round(body, 0.14f), IndicatorStyle.ArrowEdge),
            new IconLayer(body, IndicatorStyle.Arrow),
        });
        return _arrowSprite = new Sprite(texture, "EnemyArrow");
    }
}
