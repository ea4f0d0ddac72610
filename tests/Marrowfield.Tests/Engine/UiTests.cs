/*
 * Exercises UI layout, canvas scaling and pointer handling by building small scenes and driving a
 * simulated host. Each test opens a TestWorld first, builds canvases and controls through the
 * helpers below, then moves the mouse, presses buttons or steps frames through the world's Host.
 * Clicks and slider changes are gathered in one list per test, so one comparison at the end shows
 * which control reacted, in what order and how often. A click that should do nothing is proved by
 * its absence from that list. Coordinates run from the bottom left with Y upwards.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;

namespace Marrowfield.Tests.Engine;

public class UiTests
{
    /// <summary>
    /// Gives back the GameObject, not the component, so that children can be parented to it; tests
    /// that need sort order or scale fetch the Canvas component from it.
    /// </summary>
    private static GameObject Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>
    /// Place takes a single anchor point for the rectangle. With the zero anchor used in most
    /// tests, position is the bottom left corner in the parent's box, so the click points can be
    /// worked out by adding position and size.
    /// </summary>
    private static UiRect Rect(string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<UiRect>().Place(anchor, position, size);
        go.AddComponent<ImageView>();
        return rect;
    }

    /// <summary>
    /// The listener records the object's own name in the caller's list. Buttons that share a list
    /// therefore leave a trace of order as well as of count.
    /// </summary>
    private static Button Button(string name, GameObject parent, Vector2 position, Vector2 size, List<string> clicks)
    {
        var rect = Rect(name, parent, Vector2.Zero, position, size);
        var button = rect.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    // Anchors min and max, pivot, position and size, then the expected box in a 1280 by 720 canvas.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 590, 310, 100, 100)]
    [InlineData(0, 1, 0, 1, 0, 1, 10, -10, 200, 50, 10, 660, 200, 50)]
    [InlineData(1, 0, 1, 0, 1, 0, -20, 20, 100, 40, 1160, 20, 100, 40)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20, 10, 10, 1260, 700)]
    [InlineData(0.25f, 0.5f, 0.75f, 1, 0.5f, 0.5f, 0, 0, 0, -20, 320, 370, 640, 340)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 5, 5, 10, 10, 645, 365, 10, 10)]
    public void A_rectangle_sits_by_its_anchors_pivot_position_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float ex, float ey, float ew, float eh)
    {
        // The canvas measures 1280 by 720 here, and the first assertions are made before the
        // screen grows. In the second row the top left corner is the anchor and pivot, so x is 10,
        // the top edge is 720 - 10 = 710 and the bottom is 710 - 50 = 660. In the fourth the
        // anchors span the canvas and the size is added to that span: 1280 - 20 = 1260.
        using var world = new TestWorld();
        var canvas = Canvas();
        var rect = new GameObject("Panel", canvas.Transform).AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.Position = new Vector2(x, y);
        rect.Size = new Vector2(w, h);
        // Stretch(5) insets the child by 5 on all four sides, so its width and height are each 10
        // less than the parent's.
        var inner = new GameObject("Inner", rect.Transform).AddComponent<UiRect>().Stretch(5);

        Assert.Equal(new UiBox(ex, ey, ew, eh), rect.Box);
        Assert.Equal(new UiBox(ex + 5, ey + 5, ew - 10, eh - 10), inner.Box);
        // Doubling both screen sides doubles the canvas scale, so the same layout covers twice the
        // pixels. ScreenBox is in pixels, while Box is in canvas units.
        world.Runtime.Screen.Width = 2560;
        world.Runtime.Screen.Height = 1440;
        Assert.Equal(new UiBox(ex * 2, ey * 2, ew * 2, eh * 2), rect.ScreenBox);
    }

    // Screen, interface scale and the room the canvas keeps, then the canvas's units to pixels.
    [Theory]
    [InlineData(1280, 720, 1f, 1024, 600, 1f)]
    [InlineData(1280, 720, 0.8f, 1024, 600, 0.8f)]
    [InlineData(1280, 720, 1.1f, 1024, 600, 1.1f)]
    [InlineData(1280, 720, 1.5f, 1024, 600, 1.2f)]
    [InlineData(2560, 1080, 1.5f, 1024, 600, 1.8f)]
    [InlineData(800, 700, 0.8f, 1024, 600, 0.5f)]
    [InlineData(800, 700, 1.5f, 1024, 600, 0.78125f)]
    [InlineData(2560, 1080, 1.5f, 1280, 720, 1.5f)]
    [InlineData(400, 300, 1.5f, 1024, 600, 0.390625f)]
    public void The_interface_scale_grows_a_canvas_only_while_it_keeps_its_room(int width, int height, float scale, float roomX, float roomY, float expected)
    {
        // The expected values are the smaller of two numbers: the fit to 1280 by 720 times the
        // interface scale, and the largest scale that still leaves the room visible. For 2560 by
        // 1080 at 1.5 the fit is min(2, 1.5) = 1.5, which gives 2.25, but a room of 1024 by 600
        // allows only min(2.5, 1.8) = 1.8. For 800 by 700 at 0.8 the fit is 0.625, so 0.5 stands
        // without reaching the limit.
        using var world = new TestWorld();
        var canvas = Canvas().GetComponent<Canvas>()!;
        canvas.Room = new Vector2(roomX, roomY);
        world.Runtime.Screen.Width = width;
        world.Runtime.Screen.Height = height;
        world.Runtime.Registry.InterfaceScale = scale;
        Assert.Equal(expected, canvas.Scale, 4);
    }

    /// <summary>
    /// A listener clears the event while it is being raised. The round under way must still reach
    /// "last", and only the next click finds nobody, so the count stays at 3.
    /// </summary>
    [Fact]
    public void Removing_all_listeners_leaves_a_button_that_runs_nothing()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var button = Button("Play", Canvas(), new Vector2(100, 100), new Vector2(200, 80), clicks);
        button.OnClick.AddListener(() => { clicks.Add("once"); button.OnClick.RemoveAllListeners(); });
        button.OnClick.AddListener(() => clicks.Add("last"));
        w.Host.Click("Canvas/Play");
        Assert.Equal(new[] { "Play", "once", "last" }, clicks);

        Assert.Equal(0, button.OnClick.ListenerCount);
        w.Host.Click("Canvas/Play");
        Assert.Equal(3, clicks.Count);
    }

    /// <summary>
    /// Bottom covers x 100 to 300 and y 100 to 200, Top covers x 150 to 350 and y 120 to 220, and
    /// Top wins because it was added later. The point (200, 150) lies in both, (120, 110) in Bottom
    /// alone.
    /// </summary>
    [Fact]
    public void A_click_on_overlapping_buttons_reaches_only_the_top_one()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var canvas = Canvas();
        Button("Bottom", canvas, new Vector2(100, 100), new Vector2(200, 100), clicks);
        var top = Button("Top", canvas, new Vector2(150, 120), new Vector2(200, 100), clicks);

        w.Host.Click("Canvas/Top");
        w.Host.ClickAt(new Vector2(200, 150));
        w.Host.ClickAt(new Vector2(120, 110));
        Assert.Equal(new[] { "Top", "Top", "Bottom" }, clicks);
        // Bottom's centre is (200, 150), which Top covers, so clicking it by path throws instead
        // of reaching a button the player could not press there.
        Assert.Throws<InvalidOperationException>(() => w.Host.Click("Canvas/Bottom"));

        // A disabled button still blocks what lies beneath it: neither click adds an entry, not
        // even for Bottom, and its image takes the disabled tint.
        top.Interactable = false;
        w.Host.Click("Canvas/Top");
        w.Host.ClickAt(new Vector2(200, 150));
        Assert.Equal(3, clicks.Count);
        Assert.Equal(top.DisabledTint, top.GetComponent<ImageView>()!.Tint);
    }

    [Fact]
    public void A_higher_canvas_covers_a_lower_one_and_a_hidden_button_takes_no_click()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var lower = Canvas("Lower");
        var upper = Canvas("Upper");
        // The object named Lower gets the higher order, so it is in front although it was created
        // first. Sort order must therefore beat creation order for "Over" to be clicked.
        upper.GetComponent<Canvas>()!.SortOrder = 1;
        lower.GetComponent<Canvas>()!.SortOrder = 2;
        Button("Under", upper, new Vector2(100, 100), new Vector2(200, 100), clicks);
        var over = Button("Over", lower, new Vector2(100, 100), new Vector2(200, 100), clicks);

        w.Host.ClickAt(new Vector2(150, 150));
        // Both buttons fill the same box, so once the front one is inactive the same point must
        // fall through to "Under".
        over.GameObject.SetActive(false);
        w.Host.ClickAt(new Vector2(150, 150));

        Assert.Equal(new[] { "Over", "Under" }, clicks);
        Assert.Throws<InvalidOperationException>(() => w.Host.Click("Lower/Over"));
    }

    [Fact]
    public void A_click_reaches_what_is_drawn_neither_a_hidden_nested_canvas_nor_a_list_entry_clipped_away()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var screen = Canvas("Screen");
        Button("Under", screen, new Vector2(100, 100), new Vector2(200, 100), clicks);
        // A closed pop-up: a canvas inside the screen, disabled, whose veil covers everything.
        var popup = new GameObject("Popup", screen.Transform);
        popup.AddComponent<Canvas>().Enabled = false;
        // The veil fills the whole canvas and would swallow each click below if the disabled
        // canvas around it still counted.
        Rect("Veil", popup, Vector2.Zero, Vector2.Zero, new Vector2(1280, 720));
        // A list whose scroll view is switched off draws its entries unclipped, so they take clicks there.
        var list = Rect("List", screen, Vector2.Zero, new Vector2(400, 100), new Vector2(200, 100));
        var view = list.GameObject.AddComponent<ScrollView>();
        view.Enabled = false;
        // The list spans x 400 to 600 and this entry starts 300 from its left edge, so it covers x
        // 700 to 800, wholly outside. The click at (750, 150) can land only while nothing clips
        // the entry.
        Button("Beyond", list.GameObject, new Vector2(300, 0), new Vector2(100, 100), clicks);

        w.Host.ClickAt(new Vector2(150, 150));
        w.Host.ClickAt(new Vector2(750, 150));
        // Each switch turns one earlier hit into a miss: the enabled scroll view clips "Beyond"
        // away, then the enabled pop-up's veil covers "Under". The final list therefore holds only
        // the first two clicks.
        view.Enabled = true;
        w.Host.ClickAt(new Vector2(750, 150));
        popup.GetComponent<Canvas>()!.Enabled = true;
        w.Host.ClickAt(new Vector2(150, 150));

        Assert.Equal(new[] { "Under", "Beyond" }, clicks);
    }

    [Fact]
    public void Dragging_along_a_slider_follows_the_pointer_and_stops_at_its_ends()
    {
        using var w = new TestWorld();
        // The track runs from x 340 to 940, so x 400 is 60 / 600 of the way, or 10, and x 790 is
        // 450 / 600, or 75.
        var rect = Rect("Volume", Canvas(), Vector2.Zero, new Vector2(340, 340), new Vector2(600, 40));
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Max = 100;
        var knob = Rect("Knob", rect.GameObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 40));
        slider.Handle = knob;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        w.Host.MoveMouse(new Vector2(400, 360));
        w.Host.SetMouseButton(MouseButton.Left, true);
        w.Host.Step();
        w.Host.MoveMouse(new Vector2(790, 350));
        w.Host.Step();
        // A second step with the pointer at rest must raise no further change; a repeated 75 would
        // break the expected list.
        w.Host.Step();
        // This point is beyond the right end and above the track. The drag holds on outside the
        // slider and the value stops at 100.
        w.Host.MoveMouse(new Vector2(1100, 500));
        w.Host.Step();
        w.Host.SetMouseButton(MouseButton.Left, false);
        w.Host.Step();
        // The button is up by now, so passing over the track again must not change the value.
        w.Host.MoveMouse(new Vector2(400, 360));
        w.Host.Step();

        Assert.Equal(new[] { 10f, 75f, 100f }, values.Select(v => MathF.Round(v, 3)));
        // The handle is moved through its anchors: X carries the slider's fraction, here 1, and Y
        // keeps the 0.5 it was placed with.
        Assert.Equal(new Vector2(1f, 0.5f), knob.AnchorMin);
        slider.Interactable = false;
        w.Host.ClickAt(new Vector2(400, 360));
        Assert.Equal(100f, slider.Value);
    }

    [Fact]
    public void A_press_on_a_button_in_a_list_that_travels_scrolls_the_list_instead_of_clicking()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var view = Rect("List", Canvas(), Vector2.Zero, new Vector2(100, 100), new Vector2(300, 300));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        var content = new GameObject("Content", view.Transform).AddComponent<UiRect>();
        content.Size = new Vector2(300, 900);
        scroll.Content = content;
        // Content hangs from the view's top left corner, so a rising Position.Y moves it up and
        // shows what lies lower down. It is 900 high in a view of 300, which leaves 600 to scroll.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        var item = Button("Item", content.GameObject, Vector2.Zero, new Vector2(200, 80), clicks);
        // The helper anchors to the bottom left, so the item is placed again from the top. It then
        // covers x 150 to 350 and y 270 to 350 on the screen, with its centre at (250, 310).
        item.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(50, -50), new Vector2(200, 80));

        w.Host.MoveMouse(new Vector2(250, 310));
        w.Host.SetMouseButton(MouseButton.Left, true);
        w.Host.Step();
        // The content follows the pointer up by 60, so the item is still under it at release. The
        // missing click thus comes from the travel, not from letting go elsewhere.
        w.Host.MoveMouse(new Vector2(250, 370));
        w.Host.Step();
        w.Host.SetMouseButton(MouseButton.Left, false);
        w.Host.Step();

        Assert.Empty(clicks);
        Assert.Equal(60f, content.Position.Y, 3);
        Assert.True(scroll.VerticalPosition < 1f);
    }

    [Fact]
    public void A_press_away_from_the_ui_reaches_the_collider_under_the_pointer()
    {
        using var w = new TestWorld();
        new GameObject("Eye") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var crate = new GameObject("Crate");
        // The camera stands at the origin and looks along positive Z, so the crate is seen at the
        // middle of the screen. The click at (10, 10) passes it by and adds nothing.
        crate.Transform.Position = new Vector3(0, 0, 5);
        crate.AddComponent<BoxCollider>();
        var handler = crate.AddComponent<PressRecorder>();

        w.Host.ClickAt(new Vector2(640, 360));
        w.Host.ClickAt(new Vector2(10, 10));

        Assert.Equal(new[] { "press", "release" }, handler.Seen);
        Assert.False(w.Runtime.Pointer.OverUi);
    }

    /// <summary>
    /// Keeps the calls in order, so the test sees a press followed by its release and no extra
    /// pair.
    /// </summary>
    private sealed class PressRecorder : Behaviour, IPointerPressHandler, IPointerReleaseHandler
    {
        public List<string> Seen { get; } = new();
        public void OnPointerPress(PointerEvent e) => Seen.Add("press");
        public void OnPointerRelease(PointerEvent e) => Seen.Add("release");
    }
}
