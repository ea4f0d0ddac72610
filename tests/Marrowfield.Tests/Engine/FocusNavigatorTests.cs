/*
 * Drives the focus navigator through a headless host with simulated keys, pad and mouse. The
 * helpers build canvases and buttons at known positions; each test steps the host so the navigator
 * sees them, sends input and then reads the focused object's name, the ring or the recorded
 * clicks. Positions are in canvas units with y growing upwards, and they decide which neighbour an
 * arrow finds. Unless the focus was placed beforehand by the mouse or by waiting some frames, the
 * first direction or Tab press only reveals it, so many tests spend one press on that.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.UI;

namespace Marrowfield.Tests.Engine;

public class FocusNavigatorTests
{
    /// <summary>
    /// A higher sortOrder puts a canvas above the others, which the tests of panels, banners and
    /// dialogs rely on.
    /// </summary>
    private static GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    // A button by its bottom-left corner, in canvas units.
    private static Button Button(string name, Transform parent, float x, float y, float w = 100, float h = 60, List<string>? clicks = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        go.AddComponent<ImageView>();
        var button = go.AddComponent<Button>();
        // Clicks are recorded by name in one shared list, so a test can check their order as well
        // as their number.
        if (clicks is not null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    // Three columns and two rows: A B C on top, D E F below.
    private static void Grid(Transform parent, List<string>? clicks = null)
    {
        string[] names = { "A", "B", "C", "D", "E", "F" };
        // Column is i % 3 and row is i / 3. E is i = 4: x = 100 + 1 * 150 = 250 and y = 400 - 1 *
        // 100 = 300, to the right of D and straight below B.
        for (int i = 0; i < names.Length; i++) Button(names[i], parent, 100 + i % 3 * 150, 400 - i / 3 * 100, clicks: clicks);
    }

    /// <summary>
    /// Null when nothing has the focus.
    /// </summary>
    private static string? FocusedName(TestWorld w) => w.Runtime.Navigator.Focused?.GameObject.Name;

    /// <summary>
    /// In the fourth case Down reveals A, two Rights reach C, the third finds nothing further and
    /// Up finds nothing above, so C stays. In the last case the first Tab reveals A, five more
    /// reach F and the seventh wraps to A.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, "A")] // the first key only shows where the focus is
    [InlineData(new[] { Key.Right, Key.Right, Key.Right }, "C")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Down }, "E")]
    [InlineData(new[] { Key.Down, Key.Right, Key.Right, Key.Right, Key.Up }, "C")]
    [InlineData(new[] { Key.Down, Key.Left, Key.Up }, "A")] // nothing to the left: the focus stays
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "D")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "A")] // Tab wraps round
    public void Arrows_move_to_the_nearest_neighbour_and_Tab_walks_in_layout_order(Key[] keys, string expected)
    {
        using var w = new TestWorld();
        Grid(Canvas("Canvas").Transform);
        w.Host.Step();
        foreach (var key in keys) w.Host.PressKey(key);
        Assert.Equal(expected, FocusedName(w));
        Assert.True(w.Runtime.Navigator.RingShown);
    }

    [Fact]
    public void A_move_reaches_only_what_lies_ahead_within_its_cone()
    {
        using var w = new TestWorld();
        var canvas = Canvas("Canvas");
        // Play's centre is (210, 445) and Banner's (790, 665): 580 across but only 220 up. Banner
        // therefore lies in the cone of Right and outside that of Up.
        Button("Play", canvas.Transform, 40, 400, 340, 90);
        Button("Banner", canvas.Transform, 740, 640, 100, 50);
        w.Host.Step();
        w.Host.PressKey(Key.Up);
        Assert.Equal("Play", FocusedName(w));
        // Far across and only a little up: the end of the column, not a jump to the top right.
        w.Host.PressKey(Key.Up);
        Assert.Equal("Play", FocusedName(w));
        w.Host.PressKey(Key.Right);
        Assert.Equal("Banner", FocusedName(w));
    }

    [Fact]
    public void Shift_Tab_walks_back_and_the_pad_presses_moves_and_repeats_like_the_keys()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        Grid(Canvas("Canvas").Transform, clicks);
        w.Host.Step();
        w.Host.PressKey(Key.Tab);
        // HoldKey keeps Shift down during the Tab press that follows, until ReleaseKey. Going back
        // from A, the first button, wraps round to F.
        w.Host.HoldKey(Key.LeftShift);
        w.Host.PressKey(Key.Tab);
        w.Host.ReleaseKey(Key.LeftShift);
        Assert.Equal("F", FocusedName(w));

        // From F the pad goes up to C, and South clicks it as Enter would.
        w.Host.PressGamepadButton(GamepadButton.DpadUp);
        w.Host.PressGamepadButton(GamepadButton.South);
        Assert.Equal(new[] { "C" }, clicks);

        // A held stick moves once, then repeats after a pause.
        w.Host.SetGamepadAxis(GamepadAxis.LeftX, -1f);
        w.Host.Step();
        Assert.Equal("B", FocusedName(w));
        // Half the delay must bring no repeat. The full delay after it makes one and a half in
        // all, enough for the repeat from B to A, where the row ends and further repeats change
        // nothing.
        w.Host.RunSeconds(FocusNavigator.RepeatDelaySeconds * 0.5f);
        Assert.Equal("B", FocusedName(w));
        w.Host.RunSeconds(FocusNavigator.RepeatDelaySeconds);
        Assert.Equal("A", FocusedName(w));
        // The stick is centred before the keys are tried, so that it asks for no more moves.
        w.Host.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        w.Host.Step();

        // Enter and Space each click the focused button, hence A twice.
        w.Host.PressKey(Key.Enter);
        w.Host.PressKey(Key.Space);
        Assert.Equal(new[] { "C", "A", "A" }, clicks);
    }

    [Fact]
    public void A_panel_over_the_screen_takes_the_focus_and_back_closes_it_returning_the_focus()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        var screen = Canvas("Screen");
        Grid(screen.Transform, clicks);
        var exit = Button("Exit", screen.Transform, 1100, 20, clicks: clicks);
        // GoesBack marks the button that Escape or the pad's East clicks, wherever the focus is.
        exit.GoesBack = true;
        var panel = Canvas("Panel", sortOrder: 10);
        // The veil stretches over the whole panel and so covers the screen's buttons, which puts
        // them out of the navigator's reach while the panel is open.
        var veil = new GameObject("Veil", panel.Transform);
        veil.AddComponent<UiRect>().Stretch();
        veil.AddComponent<ImageView>();
        var close = Button("Close", panel.Transform, 800, 500, clicks: clicks);
        close.GoesBack = true;
        close.OnClick.AddListener(() => panel.SetActive(false));
        Button("Yes", panel.Transform, 500, 300);
        var no = Button("No", panel.Transform, 650, 300);
        // FocusFirst makes the focus start on No, though Close and Yes come before it in layout
        // order.
        no.FocusFirst = true;
        panel.SetActive(false);
        exit.OnClick.AddListener(() => panel.SetActive(true));
        w.Host.Step();

        // The first Down reveals A, the second moves to D and Right to E. This is the place the
        // focus must come back to.
        w.Host.PressKey(Key.Down);
        w.Host.PressKey(Key.Down);
        w.Host.PressKey(Key.Right);
        Assert.Equal("E", FocusedName(w));
        // Escape clicks Exit although E has the focus. Its listener opens the panel, and the focus
        // is on No by the time PressKey returns.
        w.Host.PressKey(Key.Escape);
        Assert.Equal(new[] { "Exit" }, clicks);
        Assert.Equal("No", FocusedName(w));
        var inReach = new List<Component>();
        w.Runtime.Navigator.CollectInReach(inReach);
        // Reach is listed from top to bottom, then left to right: Close at y 500, then Yes and No
        // at y 300 by their x.
        Assert.Equal(new[] { "Close", "Yes", "No" }, inReach.Select(c => c.GameObject.Name));

        w.Host.PressGamepadButton(GamepadButton.East);
        Assert.Equal(new[] { "Exit", "Close" }, clicks);
        Assert.False(panel.ActiveSelf);
        // Close has just hidden the panel; the focus is back on E after one more frame.
        w.Host.Step();
        Assert.Equal("E", FocusedName(w));
    }

    [Fact]
    public void Focus_scrolls_a_list_to_the_entry_and_reaches_entries_out_of_view()
    {
        using var w = new TestWorld();
        var canvas = Canvas("Canvas");
        var view = new GameObject("View", canvas.Transform);
        view.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 200));
        view.AddComponent<ImageView>();
        var scroll = view.AddComponent<ScrollView>();
        var content = new GameObject("Content", view.Transform).AddComponent<UiRect>();
        content.Size = new Vector2(300, 100);
        var list = content.GameObject.AddComponent<ListLayout>();
        // With no spacing or padding, item i begins 60 * i below the top of the list. Item7 spans
        // 420 to 480, far outside a view 200 high.
        list.Spacing = 0;
        list.Padding = 0;
        for (int i = 0; i < 10; i++)
        {
            var item = new GameObject("Item" + i, content.Transform);
            item.AddComponent<UiRect>().Size = new Vector2(280, 60);
            item.AddComponent<ImageView>();
            item.AddComponent<Button>();
        }
        scroll.Content = content;
        w.Host.Step();
        w.Host.Step();

        var all = new List<Component>();
        w.Runtime.Navigator.CollectInReach(all);
        // All ten entries count as in reach, though the view has room for little more than three.
        Assert.Equal(10, all.Count);
        // This press only reveals the focus on Item0; the seven that follow each move one entry
        // down.
        w.Host.PressKey(Key.Down);
        for (int i = 0; i < 7; i++) w.Host.PressKey(Key.Down);
        Assert.Equal("Item7", FocusedName(w));
        var itemBox = w.Host.Get("Canvas/View/Content/Item7").GetComponent<UiRect>()!.Box;
        var viewBox = scroll.Viewport.Box;
        // Both edges of the item must lie inside the view, with 0.01 allowed for rounding where
        // they touch its border.
        Assert.InRange(itemBox.Y, viewBox.Y - 0.01f, viewBox.Y + viewBox.Height);
        Assert.InRange(itemBox.Y + itemBox.Height, viewBox.Y, viewBox.Y + viewBox.Height + 0.01f);
        // VerticalPosition is 1 at the top of the list and falls as it scrolls down, so going back
        // to Item0 must restore 1.
        Assert.True(scroll.VerticalPosition < 1f);

        for (int i = 0; i < 7; i++) w.Host.PressKey(Key.Up);
        Assert.Equal("Item0", FocusedName(w));
        Assert.Equal(1f, scroll.VerticalPosition, 3);
    }

    [Fact]
    public void A_focused_slider_steps_with_left_and_right_and_lets_up_and_down_move_on()
    {
        using var w = new TestWorld();
        var canvas = Canvas("Canvas");
        var track = new GameObject("Slider", canvas.Transform);
        track.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100, 400), new Vector2(300, 30));
        track.AddComponent<ImageView>();
        var slider = track.AddComponent<Slider>();
        slider.Value = 0.5f;
        Button("Below", canvas.Transform, 100, 200);
        w.Host.Step();

        // Right only reveals the focus here and leaves the value alone. The next two step it from
        // 0.5 to 0.6, which is 0.05 a press.
        w.Host.PressKey(Key.Right);
        Assert.Equal("Slider", FocusedName(w));
        w.Host.PressKey(Key.Right);
        w.Host.PressKey(Key.Right);
        Assert.Equal(0.6f, slider.Value, 4);
        // Twelve presses of 0.05 would take 0.6 down to 0; the other eighteen show that the value
        // stops there and that Left does not move the focus away.
        for (int i = 0; i < 30; i++) w.Host.PressKey(Key.Left);
        Assert.Equal(0f, slider.Value);
        w.Host.PressKey(Key.Down);
        Assert.Equal("Below", FocusedName(w));
    }

    [Fact]
    public void A_mouse_move_hides_the_ring_and_hands_the_focus_to_the_hovered_button()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        Grid(Canvas("Canvas").Transform, clicks);
        w.Host.Step();
        w.Host.PressKey(Key.Right);
        Assert.True(w.Runtime.Navigator.RingShown);

        // The mouse is placed in screen coordinates, so this takes ScreenBox and not Box.
        var f = w.Host.Get("Canvas/F").GetComponent<UiRect>()!.ScreenBox.Center;
        w.Host.MoveMouse(f);
        w.Host.Step();
        Assert.False(w.Runtime.Navigator.RingShown);
        Assert.Equal("F", FocusedName(w));
        // The first key after the mouse acts at once, on the button the pointer left the focus on, and shows the ring.
        w.Host.PressKey(Key.Enter);
        Assert.Equal(new[] { "F" }, clicks);
        Assert.True(w.Runtime.Navigator.RingShown);
        // The pointer moves a little but stays on F, which makes the mouse the last device used.
        // Left must then move at once to E, not merely reveal F.
        w.Host.MoveMouse(f + new Vector2(5, 5));
        w.Host.Step();
        w.Host.PressKey(Key.Left);
        Assert.Equal("E", FocusedName(w));
    }

    [Fact]
    public void The_navigator_rests_while_the_pointer_is_captured_or_it_is_suspended()
    {
        using var w = new TestWorld();
        var clicks = new List<string>();
        Grid(Canvas("Canvas").Transform, clicks);
        var back = Button("Back", w.Host.Get("Canvas").Transform, 10, 10, clicks: clicks);
        back.GoesBack = true;
        w.Host.Step();
        w.Host.PressKey(Key.Right);

        // With the cursor locked, Right would leave A, Enter would click it and Escape would click
        // Back. None may happen, and the ring goes out as well.
        Input.CursorLocked = true;
        w.Host.PressKey(Key.Right);
        w.Host.PressKey(Key.Enter);
        w.Host.PressKey(Key.Escape);
        Assert.False(w.Runtime.Navigator.RingShown);
        // Unlocked again before Suspended is set, so that the second Escape tests suspension
        // alone.
        Input.CursorLocked = false;
        w.Runtime.Navigator.Suspended = true;
        w.Host.PressKey(Key.Escape);
        w.Runtime.Navigator.Suspended = false;
        Assert.Empty(clicks);
        Assert.Equal("A", FocusedName(w));
    }

    [Fact]
    public void Focus_never_starts_on_a_button_beside_the_screen_and_only_Tab_reaches_it_last()
    {
        using var w = new TestWorld();
        var screen = Canvas("Screen");
        Button("Play", screen.Transform, 100, 300);
        Button("Store", screen.Transform, 100, 150);
        var banner = Canvas("Banner", sortOrder: 900);
        // AutoFocus set to false keeps the focus from starting on this button and arrows from
        // finding it; Tab still can.
        Button("Advert", banner.Transform, 500, 600).AutoFocus = false;
        // Drawn above the advert, yet before it in the Tab order.
        Button("Help", Canvas("Help", sortOrder: 950).Transform, 700, 300);
        // No key is pressed here: the navigator finds a starting place by itself within these
        // frames. It takes Help, on the highest canvas, and passes over the advert.
        w.Host.RunFrames(FocusNavigator.EmptyRetryFrames + 1);
        Assert.Equal("Help", FocusedName(w));

        foreach (var key in new[] { Key.Up, Key.Left, Key.Down, Key.Up, Key.Right, Key.Up })
        {
            w.Host.PressKey(key);
            Assert.NotEqual("Advert", FocusedName(w));
        }
        // The arrows may have ended on any of the other buttons, so the focus is set outright to
        // give the Tab walk a known start.
        w.Runtime.Navigator.Focus(w.Host.Get("Help/Help").GetComponent<Button>()!);
        var order = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            w.Host.PressKey(Key.Tab);
            order.Add(FocusedName(w));
        }
        // Starting after Help, the walk meets the advert, wraps to Play and goes on to Store and
        // Help. The full order is thus Play, Store, Help, Advert.
        Assert.Equal(new[] { "Advert", "Play", "Store", "Help" }, order);

        // With nothing else in reach the focus waits; an arrow finds nothing, Tab finds the advert.
        foreach (var name in new[] { "Screen", "Help" }) w.Host.Get(name).SetActive(false);
        // Hiding Help takes the focused button away. The extra frames show that the navigator goes
        // on finding nothing and does not settle for the advert.
        w.Host.RunFrames(FocusNavigator.EmptyRetryFrames + 1);
        Assert.Null(FocusedName(w));
        w.Host.PressKey(Key.Down);
        Assert.Null(FocusedName(w));
        w.Host.PressKey(Key.Tab);
        Assert.Equal("Advert", FocusedName(w));
    }

    [Fact]
    public void An_open_dialog_keeps_the_focus_from_what_is_drawn_beside_or_above_it()
    {
        using var w = new TestWorld();
        Button("Exit", Canvas("Screen").Transform, 100, 100);
        var dialog = Canvas("Dialog", sortOrder: 30);
        // The veil covers only what is drawn below the dialog. ModalScope also shuts out the
        // banner at 900 and the toast at 950, which are drawn above its 30.
        dialog.AddComponent<ModalScope>();
        var veil = new GameObject("Veil", dialog.Transform);
        veil.AddComponent<UiRect>().Stretch();
        veil.AddComponent<ImageView>();
        Button("Yes", dialog.Transform, 500, 300);
        Button("No", dialog.Transform, 650, 300).FocusFirst = true;
        Button("Advert", Canvas("Banner", sortOrder: 900).Transform, 560, 620).AutoFocus = false;
        Button("Toast", Canvas("Toast", sortOrder: 950).Transform, 560, 20);
        w.Host.RunFrames(FocusNavigator.EmptyRetryFrames + 1);
        Assert.Equal("No", FocusedName(w));

        var inReach = new List<Component>();
        w.Runtime.Navigator.CollectInReach(inReach);
        Assert.Equal(new[] { "Yes", "No" }, inReach.Select(c => c.GameObject.Name));
        // The keys push towards the advert above, the toast below and past both ends of the Tab
        // order; each must stay on Yes or No.
        foreach (var key in new[] { Key.Up, Key.Tab, Key.Tab, Key.Down, Key.Tab, Key.Left, Key.Right, Key.Right })
        {
            w.Host.PressKey(key);
            Assert.Contains(FocusedName(w), new[] { "Yes", "No" });
        }
        // A focus left outside as the dialog opens comes inside at the next key.
        dialog.SetActive(false);
        // The toast can be focused here because the dialog is closed; opening the dialog then
        // leaves the focus outside it.
        w.Runtime.Navigator.Focus(w.Host.Get("Toast/Toast").GetComponent<Button>()!);
        dialog.SetActive(true);
        // This key does not look for a neighbour of Toast: it brings the focus inside, to the
        // button marked FocusFirst.
        w.Host.PressKey(Key.Right);
        Assert.Equal("No", FocusedName(w));
    }

    [Fact]
    public void The_wheel_reaches_the_nearest_wheel_handler_under_the_pointer()
    {
        using var w = new TestWorld();
        var canvas = Canvas("Canvas");
        var pages = new GameObject("Pages", canvas.Transform);
        pages.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
        pages.AddComponent<ImageView>();
        // The handler sits on the parent while the pointer is over the child Tile, which has none,
        // so the wheel has to pass up to Pages.
        var pager = pages.AddComponent<WheelCounter>();
        Button("Tile", pages.Transform, 10, 10);
        w.Host.Step();
        w.Host.MoveMouse(w.Host.Get("Canvas/Pages/Tile").GetComponent<UiRect>()!.ScreenBox.Center);
        w.Host.ScrollWheel(-1);
        w.Host.Step();
        Assert.Equal(-1f, pager.Total);
    }

    /// <summary>
    /// Adds the notches up rather than keeping the last, so a wheel turn delivered twice would show
    /// as -2.
    /// </summary>
    private sealed class WheelCounter : Behaviour, IWheelHandler
    {
        public float Total;
        public void OnWheel(float notches) => Total += notches;
    }
}
