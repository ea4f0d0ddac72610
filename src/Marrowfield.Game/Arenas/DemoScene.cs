/*
 * Builds a demo scene in code, from lighting and camera down to textures computed pixel by pixel.
 * Build sets the light and view, lays the floor, creates the shapes and then the canvas; the cube
 * returned by BuildShapes is passed on to BuildSlider, so the shapes must exist before the canvas.
 * After that, control passes to listeners: the button counts its clicks, the quality button steps
 * a global level and the slider turns the cube. Small helpers make the objects, labels and
 * buttons, while the texture methods share Grain for repeatable noise.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// A small scene that shows the engine and the desktop at work: a lit, fogged floor with the primitive
/// shapes on it, a title, a button that counts its clicks and a slider that turns the cube.
/// </summary>
public static class DemoScene
{
    public const string StatusIdle = "Not clicked yet";
    /// <summary>
    /// The cube's first rotation, the slider's first value and its caption all read this, so they
    /// agree before the slider is touched.
    /// </summary>
    private const float StartTurnDegrees = 30f;

    private static readonly Color Sky = Color.Hex("#8FA6BD");
    private static readonly Color Accent = Color.Hex("#D9682E");
    private static readonly Color PanelColor = new(0.07f, 0.09f, 0.12f, 0.84f);
    private static readonly Color TextColor = Color.Hex("#F2EEE6");
    private static readonly Color MutedText = Color.Hex("#B9C1CA");

    public static void Build(Scene scene)
    {
        var lighting = Lighting.Settings;
        lighting.Ambient = new Color(0.34f, 0.38f, 0.46f);
        // The fog colour matches the camera's clear colour below, so distant floor fades into the
        // background without a visible edge. Change both together.
        lighting.FogColor = Sky;
        lighting.FogStart = 16f;
        lighting.FogEnd = 60f;

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        cam.ClearColor = Sky;
        camera.Transform.Position = new Vector3(0f, 3.6f, -9.5f);
        // The position has to be set first, because the direction to the target is worked out from
        // where the camera stands.
        camera.Transform.LookAt(new Vector3(0f, 0.9f, 0f));

        var sun = new GameObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 0.95f;
        sun.Transform.Rotation = Rotations.Euler(50f, 35f, 0f);

        BuildFloor();
        var cube = BuildShapes();
        BuildCanvas(cube);
    }

    private static void BuildFloor()
    {
        var floor = Shape("Floor", Primitives.Plane, new Material("Floor") { MainTexture = TileTexture(), TextureScale = 24f, Color = new Color(0.85f, 0.84f, 0.8f) });
        floor.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;
        var ground = floor.AddComponent<BoxCollider>();
        ground.IsStatic = true;
        ground.Size = new Vector3(10f, 0.02f, 10f);
        // Half the 0.02 thickness is dropped below zero, so the top face of the collider lies at y
        // = 0, the level the shapes stand on.
        ground.Center = new Vector3(0f, -0.01f, 0f);
    }

    /// <summary>The five shapes in a row, left to right; returns the cube the slider turns.</summary>
    private static GameObject BuildShapes()
    {
        var crate = CrateTexture();
        var panels = PanelTexture();
        var cube = Shape("Cube", Primitives.Cube, new Material("Crate") { MainTexture = crate, Color = new Color(1f, 0.62f, 0.45f) });
        // For the cube, sphere, cylinder and cone, the y position is half the y scale, which rests
        // them on the floor: here 1.2 / 2 = 0.6. Changing a scale means changing the height with
        // it.
        Place(cube, new Vector3(-4.6f, 0.6f, 0f), new Vector3(1.2f));
        cube.Transform.Rotation = Rotations.Euler(0f, StartTurnDegrees, 0f);

        var sphere = Shape("Sphere", Primitives.Sphere, new Material("Blue") { MainTexture = panels, Color = new Color(0.35f, 0.6f, 1f) });
        Place(sphere, new Vector3(-2.3f, 0.65f, 0.4f), new Vector3(1.3f));

        var cylinder = Shape("Cylinder", Primitives.Cylinder, new Material("Green") { MainTexture = panels, Color = new Color(0.45f, 0.85f, 0.45f) });
        Place(cylinder, new Vector3(0f, 0.7f, 0.8f), new Vector3(1.1f, 1.4f, 1.1f));

        var capsule = Shape("Capsule", Primitives.Capsule, new Material("Gold") { MainTexture = panels, Color = new Color(1f, 0.8f, 0.3f) });
        Place(capsule, new Vector3(2.3f, 1f, 0.4f), Vector3.One);

        var cone = Shape("Cone", Primitives.Cone, new Material("Violet") { MainTexture = panels, Color = new Color(0.72f, 0.45f, 0.95f) });
        Place(cone, new Vector3(4.6f, 0.75f, 0f), new Vector3(1.3f, 1.5f, 1.3f));

        // The lamp shines only through its material's Emission; no Light component is added, so
        // the sun stays the one light made here.
        var lamp = Shape("Lamp", Primitives.Sphere, new Material("Glow") { Color = new Color(1f, 0.9f, 0.6f), Emission = new Color(0.9f, 0.55f, 0.2f) });
        Place(lamp, new Vector3(2.3f, 2.6f, 0.4f), new Vector3(0.35f));

        var glass = Shape("Glass", Primitives.Cube, new Material("Glass") { Color = new Color(0.6f, 0.85f, 1f, 0.35f), Transparent = true });
        // Placed at z = 5, behind the row as seen from the camera at z = -9.5, so the see-through
        // cube does not cover the other shapes.
        Place(glass, new Vector3(0f, 1.1f, 5f), new Vector3(2.2f));
        glass.GetComponent<MeshRenderer>()!.CastShadows = false;
        return cube;
    }

    private static void BuildCanvas(GameObject cube)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();

        var title = Text("Title", canvas.Transform, "Marrowfield", 76f, bold: true);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(900f, 96f));
        title.Shadow = true;
        var subtitle = Text("Subtitle", canvas.Transform, "Engine and desktop check", 24f);
        subtitle.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0f, -116f), new Vector2(600f, 32f));
        subtitle.Color = MutedText;
        subtitle.Shadow = true;

        var panel = new GameObject("Panel", canvas.Transform);
        // Place takes an anchor, an offset and a size. The anchor picks a corner or edge of the
        // parent, from (0, 0) at bottom left to (1, 1) at top right, so offsets turn negative to
        // move inward from the top or right.
        panel.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(32f, 32f), new Vector2(440f, 236f));
        var back = panel.AddComponent<ImageView>();
        back.Color = PanelColor;
        back.CornerRadius = 18f;
        back.OutlineWidth = 1.5f;
        back.OutlineColor = new Color(1f, 1f, 1f, 0.14f);

        var status = Text("Status", panel.Transform, StatusIdle, 26f);
        status.Rect.Place(new Vector2(0f, 1f), new Vector2(24f, -20f), new Vector2(392f, 34f));
        status.Align = TextAlign.Left;

        BuildButton(panel.Transform, status);
        BuildQualityButton(panel.Transform);
        BuildSlider(panel.Transform, cube);

        BuildCard(canvas.Transform);

        var hint = Text("Hint", canvas.Transform, "Click the button, drag the slider", 20f);
        hint.Rect.Place(new Vector2(1f, 0f), new Vector2(-32f, 32f), new Vector2(420f, 28f));
        hint.Align = TextAlign.Right;
        hint.Color = TextColor.WithAlpha(0.8f);
        hint.Shadow = true;
    }

    /// <summary>A card with a sprite badge and a wrapped note about what the scene shows.</summary>
    private static void BuildCard(Transform canvas)
    {
        var card = new GameObject("Card", canvas);
        card.AddComponent<UiRect>().Place(new Vector2(1f, 1f), new Vector2(-32f, -32f), new Vector2(330f, 124f));
        var back = card.AddComponent<ImageView>();
        back.Color = PanelColor;
        back.CornerRadius = 14f;

        var badge = new GameObject("Badge", card.Transform);
        badge.AddComponent<UiRect>().Place(new Vector2(0f, 1f), new Vector2(18f, -18f), new Vector2(56f, 56f));
        var icon = badge.AddComponent<ImageView>();
        icon.Sprite = new Sprite(BadgeTexture());
        icon.PreserveAspect = true;

        var note = Text("Note", card.Transform, "Lit by one sun with sky ambient and distance fog. A cube, sphere, cylinder, capsule and cone stand left to right.", 17f);
        // The note starts 16 past the badge (18 + 56 + 16 = 90) and ends at 312, leaving the same
        // 18 margin on the right of the 330 wide card.
        note.Rect.Place(new Vector2(0f, 1f), new Vector2(90f, -16f), new Vector2(222f, 96f));
        note.Align = TextAlign.TopLeft;
        note.Wrap = true;
        note.Color = MutedText;
    }

    private static void BuildButton(Transform panel, Label status)
    {
        var button = MakeButton("Press Button", panel, new Vector2(24f, -68f), new Vector2(232f, 58f), Accent, "Press me", 26f);
        // The listener captures this local, so the count lives as long as the listener does and
        // starts again from 0 with each button built.
        int clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            status.Text = clicks == 1 ? "Clicked 1 time" : $"Clicked {clicks} times";
        });
    }

    /// <summary>Steps through the quality levels, so their effect on the picture can be seen.</summary>
    private static void BuildQualityButton(Transform panel)
    {
        var button = MakeButton("Quality Button", panel, new Vector2(272f, -68f), new Vector2(144f, 58f), new Color(0.26f, 0.33f, 0.42f), QualityText(), 20f);
        // MakeButton gives the button a single child Label, which is what this lookup finds; the
        // null-forgiving mark relies on that child being there.
        var label = button.GetComponentInChildren<Label>()!;
        button.OnClick.AddListener(() =>
        {
            // The remainder wraps the last level back to the first: with 3 levels the steps run 0,
            // 1, 2, 0. The label is rewritten afterwards because QualityText reads the current
            // level, so a level changed elsewhere shows only after the next click.
            Quality.SetLevel((Quality.Level + 1) % Quality.Count);
            label.Text = QualityText();
        });
    }

    private static string QualityText() => $"Quality\n{Quality.Current.Name}";

    private static Button MakeButton(string name, Transform parent, Vector2 topLeft, Vector2 size, Color color, string text, float fontSize)
    {
        var obj = new GameObject(name, parent);
        // Anchored to the parent's top left. In the 440 wide panel the two buttons span 24 to 256
        // and 272 to 416, which leaves a gap of 16 and equal margins of 24.
        obj.AddComponent<UiRect>().Place(new Vector2(0f, 1f), topLeft, size);
        var image = obj.AddComponent<ImageView>();
        image.Color = color;
        image.CornerRadius = 14f;
        image.OutlineWidth = 2f;
        image.OutlineColor = new Color(1f, 1f, 1f, 0.35f);
        var button = obj.AddComponent<Button>();
        button.HoverTint = new Color(1.18f, 1.18f, 1.18f);
        button.PressedTint = new Color(0.7f, 0.7f, 0.7f);
        var label = Text("Label", obj.Transform, text, fontSize, bold: true);
        label.Rect.Stretch(4f);
        return button;
    }

    private static void BuildSlider(Transform panel, GameObject cube)
    {
        var caption = Text("Turn Label", panel, TurnText(StartTurnDegrees), 22f);
        caption.Rect.Place(new Vector2(0f, 1f), new Vector2(24f, -144f), new Vector2(392f, 28f));
        caption.Align = TextAlign.Left;
        caption.Color = MutedText;

        var obj = new GameObject("Turn Slider", panel);
        obj.AddComponent<UiRect>().Place(new Vector2(0f, 1f), new Vector2(36f, -188f), new Vector2(368f, 18f));
        var track = obj.AddComponent<ImageView>();
        track.Color = new Color(1f, 1f, 1f, 0.16f);
        track.CornerRadius = 9f;

        var fillObj = new GameObject("Fill", obj.Transform);
        fillObj.AddComponent<UiRect>().Stretch();
        var fill = fillObj.AddComponent<ImageView>();
        fill.Color = Accent;
        fill.CornerRadius = 9f;
        // The fill lies over the track, so it is taken out of pointer hits and leaves the track to
        // receive them.
        fill.RaycastTarget = false;

        var handleObj = new GameObject("Handle", obj.Transform);
        var handle = handleObj.AddComponent<UiRect>();
        handle.Size = new Vector2(32f, 32f);
        var knob = handleObj.AddComponent<ImageView>();
        knob.Color = TextColor;
        // Half of the 32 unit size, which makes the square knob a circle; the 18 high track gets
        // round ends from its radius of 9 in the same way.
        knob.CornerRadius = 16f;
        knob.OutlineWidth = 3f;
        knob.OutlineColor = Accent;

        var slider = obj.AddComponent<Slider>();
        slider.Min = 0f;
        slider.Max = 360f;
        slider.FillImage = fill;
        slider.Handle = handle;
        // The range is set before the value, so 30 is read against 0 to 360. No notification is
        // needed, since the cube and the caption were already given the same starting angle.
        slider.SetValueWithoutNotify(StartTurnDegrees);
        slider.OnValueChanged.AddListener(v =>
        {
            // The rotation is replaced, not added to, so the cube's angle depends only on the
            // slider value and dragging back restores it.
            cube.Transform.Rotation = Rotations.Euler(0f, v, 0f);
            caption.Text = TurnText(v);
        });
    }

    /// <summary>
    /// The "0" format rounds to whole degrees, so 29.6 reads as "Cube turn: 30°", and the invariant
    /// culture keeps the number the same under any system language.
    /// </summary>
    private static string TurnText(float degrees) => $"Cube turn: {degrees.ToString("0", CultureInfo.InvariantCulture)}\u00B0";

    /// <summary>
    /// Adds a UiRect but leaves it unplaced, so the caller must call Place or Stretch on the
    /// returned label. The colour set here is a default that callers may replace.
    /// </summary>
    private static Label Text(string name, Transform parent, string text, float size, bool bold = false)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<UiRect>();
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = TextColor;
        return label;
    }

    private static GameObject Shape(string name, Mesh mesh, Material material)
    {
        var obj = new GameObject(name);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return obj;
    }

    private static void Place(GameObject obj, Vector3 position, Vector3 scale)
    {
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
    }

    /// <summary>Two by two stone tiles with grout and a little grain.</summary>
    private static Texture TileTexture()
    {
        const int size = 128;
        var t = new Texture(size, size, "Demo tiles");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The position within a 64 pixel tile. Grout covers only the two lowest rows and
                // columns of each tile; the next tile, or the next repeat of the texture, closes
                // the opposite side.
                int tx = x % 64, ty = y % 64;
                bool grout = tx < 2 || ty < 2;
                // The two tile shades alternate like a chessboard, and grain moves each by at most
                // 0.04, so light tiles stay within 0.74 to 0.82.
                float shade = ((x / 64 + y / 64) % 2 == 0 ? 0.78f : 0.7f) + (Grain(x, y) - 0.5f) * 0.08f;
                t[x, y] = grout ? new Color(0.42f, 0.41f, 0.4f).ToColor32() : new Color(shade, shade * 0.98f, shade * 0.94f).ToColor32();
            }
        t.Apply();
        return t;
    }

    /// <summary>Planks inside a frame, like a crate side.</summary>
    private static Texture CrateTexture()
    {
        const int size = 64;
        var t = new Texture(size, size, "Demo crate");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool frame = x < 6 || y < 6 || x >= size - 6 || y >= size - 6;
                // Seams fall on rows 13, 26, 39 and 52, giving five planks; row 0 is also a
                // multiple of 13 but belongs to the frame.
                bool seam = !frame && y % 13 == 0;
                // Dividing x by 3 gives three neighbouring pixels the same grain, which stretches
                // the noise into short streaks along the planks.
                float wood = 0.72f + (Grain(x / 3, y) - 0.5f) * 0.16f;
                float v = frame ? 0.55f : seam ? 0.4f : wood;
                t[x, y] = new Color(v, v * 0.9f, v * 0.8f).ToColor32();
            }
        t.Apply();
        return t;
    }

    /// <summary>Light panels with darker seams, to be tinted by the material colour.</summary>
    private static Texture PanelTexture()
    {
        const int size = 64;
        var t = new Texture(size, size, "Demo panels");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool seam = x % 16 == 0 || y % 16 == 0;
                // Kept grey and near white so that each material's colour sets the hue. Panel
                // pixels range from 0.92 to 0.98, so grain never pushes them past 1.
                float v = seam ? 0.7f : 0.95f + (Grain(x, y) - 0.5f) * 0.06f;
                t[x, y] = new Color(v, v, v).ToColor32();
            }
        t.Apply();
        return t;
    }

    /// <summary>A round badge, light at the top and dark at the bottom, with an arrow pointing up.</summary>
    private static Texture BadgeTexture()
    {
        const int size = 64;
        var t = new Texture(size, size, "Demo badge");
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x - c, dy = y - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float up = y / (float)(size - 1);
                // The half-width shrinks as y grows: 19.25 pixels at row 15 and 0.55 at row 49,
                // where only the two middle columns, 0.5 from the centre, still pass. The result
                // is a triangle with its tip up.
                bool arrow = y > 14 && y < 50 && MathF.Abs(dx) < (50 - y) * 0.55f;
                var colour = arrow ? TextColor : Color.Lerp(new Color(0.45f, 0.16f, 0.06f), Accent, up);
                // Fades the rim over one pixel to avoid a stepped edge: alpha is 1 up to distance
                // 31, 0.5 at 31.5 and 0 from 32 outward.
                float alpha = Math.Clamp(c - d + 0.5f, 0f, 1f);
                t.SetPixel(x, y, colour.WithAlpha(alpha));
            }
        t.Apply();
        return t;
    }

    /// <summary>Repeatable grain in 0..1 from a pixel position.</summary>
    private static float Grain(int x, int y)
    {
        // The products may exceed the int range and are meant to wrap, which needs unchecked
        // arithmetic, the C# default; a checked build would throw here.
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        // Only the low 16 bits are kept, so the shifts first fold higher bits into them. Dividing
        // by 65535 includes both ends of the range, and Grain(0, 0) is exactly 0.
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
