/*
 * Checks that the menu can be used by keyboard, gamepad and mouse wheel: going back, moving the
 * focus, reaching controls, and turning or scrolling what is shown. Screens go by short names such
 * as "skins", which Open turns into clicks starting from the home screen and RootOf turns into the
 * canvas that holds their controls; both must know a name before a test row can use it. PadPlayer
 * reports the focus and what is reachable as scene paths, which the tests compare with paths
 * collected from the scene itself.
 */
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Menu;

public class MenuNavigationTests
{
    /// <summary>Opens a screen or panel of the main menu with the mouse, as a player reaches it.</summary>
    private static void Open(TestGame game, string screen)
    {
        // Every route starts at the home screen, so a caller that opens several screens must
        // return there in between. Nested screens go through their parents: "skins" passes through
        // the weapon showroom, "wardrobe" through the roster.
        switch (screen)
        {
            case "home": break;
            case "exit": game.OpenExit(); break;
            case "settings": game.OpenSettings(); break;
            case "controls": game.OpenControls(); break;
            case "store": game.OpenStore(); break;
            case "showroom": game.OpenShowroom("Assault"); break;
            case "skins":
                game.OpenShowroom("Assault");
                game.OpenSkins();
                break;
            case "roster": game.OpenRoster(); break;
            case "wardrobe":
                game.OpenRoster();
                game.OpenWardrobe();
                break;
            case "campaign": game.OpenMap(); break;
            // This panel is switched on directly instead of by clicks, and the step lets it start
            // before anything is asked of it.
            case "less coin":
                game.Menu.LessCoinCanvas.SetActive(true);
                game.Host.Step();
                break;
            // An unknown name stops the test here; RootOf would quietly treat it as the coin
            // panel.
            default: throw new ArgumentException(screen);
        }
        game.Host.RunFrames(2);
    }

    // The screen, what shows while it is open, and what shows after one back.
    [Theory]
    [InlineData("home", "MainMenuCanvas", "ExitCanvas")]
    [InlineData("exit", "ExitCanvas", "MainMenuCanvas")]
    [InlineData("settings", "SettingCanvas/Panel", "MainMenuCanvas")]
    [InlineData("controls", "ControlsCanvas", "SettingCanvas/Panel")]
    [InlineData("store", "StoreCanvas", "MainMenuCanvas")]
    [InlineData("showroom", "WeaponCanvas/WeaponPanel", "StoreCanvas")]
    [InlineData("skins", "WeaponCanvas/SkinPanel", "WeaponCanvas/WeaponPanel")]
    [InlineData("roster", "CharacterCanvas/CharacterSelectPanel", "StoreCanvas")]
    [InlineData("wardrobe", "CharacterCanvas/CharacterCustomizationPanel", "CharacterCanvas/CharacterSelectPanel")]
    [InlineData("campaign", "CampaignCanvas", "MainMenuCanvas")]
    [InlineData("less coin", "LessCoinCanvas", "MainMenuCanvas")]
    public void Escape_and_the_pads_east_button_go_back_one_step(string screen, string open, string after)
    {
        using var game = TestGame.Boot();
        // Both ways back are tried in the same game, Escape first and the pad second, so the first
        // round must end at home for the second to begin there.
        foreach (var back in new Action[] { () => game.Host.PressKey(Key.Escape), () => game.Host.PressGamepadButton(GamepadButton.East) })
        {
            Open(game, screen);
            Assert.True(game.Shown(open), $"{open} is not shown on {screen}");
            back();
            game.Host.Step();
            Assert.True(game.Shown(after), $"{after} is not shown after back on {screen}");
            // Home is the exception because its back opens the exit dialog over the menu, which
            // need not disappear.
            if (open != "MainMenuCanvas") Assert.False(game.Shown(open), $"{open} still shows after back");
            // Back to the home screen for the second round.
            for (int i = 0; i < 5 && !AtHome(game); i++) game.Host.PressKey(Key.Escape);
            // The loop above stops as soon as home is reached, since one more Escape would open
            // the exit dialog. From the skins, for example, the tested back leads to the weapon
            // panel, then one Escape to the store and one to the menu. A screen that five Escapes
            // cannot leave fails here.
            Assert.True(AtHome(game));
        }
        Assert.False(game.Host.QuitRequested);
    }

    /// <summary>
    /// The menu's canvas may stay visible beneath a dialog, so being at home also requires that the
    /// exit, settings and coin panels are closed.
    /// </summary>
    private static bool AtHome(TestGame game) =>
        game.Shown("MainMenuCanvas") && !game.Shown("ExitCanvas") && !game.Shown("SettingCanvas/Panel") && !game.Shown("LessCoinCanvas");

    [Theory]
    [InlineData("home")]
    [InlineData("exit")]
    [InlineData("settings")]
    [InlineData("controls")]
    [InlineData("store")]
    [InlineData("showroom")]
    [InlineData("skins")]
    [InlineData("roster")]
    [InlineData("wardrobe")]
    [InlineData("campaign")]
    [InlineData("less coin")]
    public void Tab_and_the_directions_reach_every_control_on_the_screen(string screen)
    {
        using var game = TestGame.Boot();
        GlobalValue.Money = 100000;
        Open(game, screen);
        var pad = new PadPlayer(game.Host);
        // The first pad press brings up the focus ring and gives the checks below a focused
        // control to start from.
        pad.Press(GamepadButton.DpadDown);
        Assert.True(pad.Navigator.RingShown);

        var inReach = pad.InReach();
        Assert.NotEmpty(inReach);
        Assert.Contains(pad.Focused, inReach);
        // The focus starts on the screen itself, never on the advert beside it.
        Assert.StartsWith(RootOf(screen) + "/", pad.Focused);
        // Every shown control of the top-most open screen is in reach: nothing covers a button.
        foreach (var control in ShownControls(game, screen)) Assert.Contains(control, inReach);

        // Tab goes round the screen's controls in drawing order, then the adverts beside it; the directions stay on the screen.
        var adverts = inReach.Where(IsAdvert).ToList();
        // Drawing order is kept within each group and the adverts are moved to the end, which is
        // the order Tab must follow.
        var order = inReach.Except(adverts).Concat(adverts).ToList();
        int at = order.IndexOf(pad.Focused!);
        // A round begins after the focused control and ends on it. With the order A, B, C, D and
        // the focus on B, the index is 1, so C, D is followed by A, B. The focus is known to be in
        // the list, because it was found in reach above and does not belong to an advert.
        Assert.Equal(order.Skip(at + 1).Concat(order.Take(at + 1)), pad.TabRound());
        // Compared as sets, since the directions have no single order; an advert reached this way
        // would fail the test.
        Assert.Equal(inReach.Except(adverts).ToHashSet(), pad.ReachableByDirections());
    }

    /// <summary>
    /// The slash after the canvas name limits the match to controls inside that canvas and leaves
    /// out another whose name merely begins the same way.
    /// </summary>
    private static bool IsAdvert(string path) =>
        path.StartsWith(Marrowfield.Game.Adverts.BannerAdvert.BannerCanvasName + "/", StringComparison.Ordinal)
        || path.StartsWith(Marrowfield.Game.Adverts.BannerAdvert.RectangleCanvasName + "/", StringComparison.Ordinal);

    /// <summary>
    /// Collects paths from the scene and not from the navigator, so the two can be held against
    /// each other. Controls that are disabled, hidden or not interactable are left out, as the
    /// focus is not required to reach them.
    /// </summary>
    private static IEnumerable<string> ShownControls(TestGame game, string screen)
    {
        var top = game.Get(RootOf(screen));
        foreach (var b in top.GetComponentsInChildren<Button>())
            if (b.Interactable && b.IsActiveAndEnabled) yield return HeadlessHost.PathOf(b.GameObject);
        foreach (var s in top.GetComponentsInChildren<Slider>())
            if (s.Interactable && s.IsActiveAndEnabled) yield return HeadlessHost.PathOf(s.GameObject);
    }

    /// <summary>
    /// Two screens may share a root, as the weapon and skin panels do. ShownControls still finds
    /// the right controls there, because those of the closed panel are not active.
    /// </summary>
    private static string RootOf(string screen) => screen switch
    {
        "home" => "MainMenuCanvas",
        "exit" => "ExitCanvas",
        "settings" => "SettingCanvas/Panel",
        "controls" => "ControlsCanvas",
        "store" => "StoreCanvas",
        "showroom" or "skins" => "WeaponCanvas",
        "roster" or "wardrobe" => "CharacterCanvas",
        "campaign" => "CampaignCanvas",
        _ => "LessCoinCanvas",
    };

    // The button the pointer rests on, the first key after the move, and what it leads to: a screen shown, or the focus moved there.
    [Theory]
    [InlineData("MainMenuCanvas/Store", Key.Enter, "StoreCanvas", false)]
    [InlineData("MainMenuCanvas/Settings", Key.Space, "SettingCanvas/Panel", false)]
    [InlineData("MainMenuCanvas/Store", Key.Escape, "ExitCanvas", false)]
    [InlineData("MainMenuCanvas/Store", Key.Down, "MainMenuCanvas/Profile", true)]
    public void The_first_key_after_a_mouse_move_acts_and_shows_the_ring(string hovered, Key key, string expected, bool focus)
    {
        using var game = TestGame.Boot();
        var pad = new PadPlayer(game.Host);
        game.Host.MoveMouse(game.Get(hovered).GetComponent<UiRect>()!.ScreenBox.Center);
        game.Host.Step();
        // Moving the mouse must leave the ring hidden, or the check at the end would not prove
        // that the key brought it up.
        Assert.False(pad.Navigator.RingShown);
        game.Host.PressKey(key);
        game.Host.Step();
        // The flag tells how to read the expected path: as the control that now has the focus, or
        // as a screen that must be showing. The Down row proves that the first key already moves
        // on from the hovered button instead of only revealing the ring.
        if (focus) Assert.Equal(expected, pad.Focused);
        else Assert.True(game.Shown(expected), $"after {key} the focus is on {pad.Focused} and {expected} is not shown");
        Assert.True(pad.Navigator.RingShown);
    }

    [Fact]
    public void Down_from_each_settings_tab_visits_every_row_of_its_page_in_order()
    {
        using var game = TestGame.Boot();
        var pad = new PadPlayer(game.Host);
        game.OpenSettings();
        const string window = "SettingCanvas/Panel/Window";
        foreach (var tab in game.Get(window + "/Tabs").GetComponentsInChildren<Button>())
        {
            string path = HeadlessHost.PathOf(tab.GameObject);
            // The click opens the tab's page and leaves the focus on the tab, so the first Down
            // must enter the top row.
            game.Click(path);
            var rows = PageRows(game, window);
            Assert.NotEmpty(rows);
            var visited = new List<string>();
            // One Down per row: with three rows, three presses must visit them from top to bottom,
            // with none skipped or visited twice.
            foreach (var _ in rows)
            {
                game.Host.PressKey(Key.Down);
                visited.Add(RowOf(pad.Focused!, window));
            }
            Assert.Equal(rows, visited);
            // A page with a single row has no row above it for Up to return to.
            if (rows.Count < 2) continue;
            game.Host.PressKey(Key.Up);
            // After the last Down the focus is on the bottom row, so Up must land on the second
            // from the end.
            Assert.Equal(rows[^2], RowOf(pad.Focused!, window));
        }
    }

    // The shown rows of the open settings page, top first: the window's children holding a control that are not controls themselves.
    private static List<string> PageRows(TestGame game, string window)
    {
        var rows = new List<(string Name, float Top)>();
        foreach (var child in game.Get(window).Transform.Children)
        {
            var go = child.GameObject;
            // A button lying directly in the window, such as the privacy one, is a control itself
            // and not a row; the tab strip is where the walk starts, so it is left out too.
            if (!go.ActiveInHierarchy || go.Name == "Tabs" || go.GetComponent<Button>() is not null) continue;
            bool holds = go.GetComponentsInChildren<Button>().Any(b => b.IsActiveAndEnabled) || go.GetComponentsInChildren<Slider>().Any(s => s.IsActiveAndEnabled);
            if (holds) rows.Add((go.Name, go.GetComponent<UiRect>()!.ScreenBox.Y));
        }
        // Screen Y grows upwards, so descending order puts the top row first.
        return rows.OrderByDescending(r => r.Top).Select(r => r.Name).ToList();
    }

    /// <summary>
    /// Cuts a focus path down to its row: with the window prefix and its slash removed,
    /// "Sensitivity/Slider" becomes "Sensitivity". A focus outside the window comes back whole, so
    /// it matches no row and the failure shows where it went.
    /// </summary>
    private static string RowOf(string focused, string window) =>
        focused.StartsWith(window + "/", StringComparison.Ordinal) ? focused[(window.Length + 1)..].Split('/')[0] : focused;

    [Theory]
    [InlineData("exit")]
    [InlineData("settings")]
    [InlineData("controls")]
    [InlineData("less coin")]
    public void An_open_dialog_keeps_the_focus_and_the_banner_behind_it_is_out_of_reach(string screen)
    {
        using var game = TestGame.Boot();
        Open(game, screen);
        // Without a visible banner, the check that no advert is in reach would pass for nothing.
        Assert.True(game.ShownIfBuilt(Marrowfield.Game.Adverts.BannerAdvert.BannerCanvasName), "the banner is not shown over the menu");
        var pad = new PadPlayer(game.Host);
        Assert.DoesNotContain(pad.InReach(), IsAdvert);
        // Checked after every single key, so that a focus which leaves the dialog and comes back
        // is still caught. The sequence mixes Tab with all four directions and repeats them to
        // push past the dialog's edges.
        foreach (var key in new[] { Key.Down, Key.Tab, Key.Tab, Key.Tab, Key.Up, Key.Up, Key.Left, Key.Left, Key.Right, Key.Right, Key.Tab, Key.Tab, Key.Tab, Key.Tab })
        {
            game.Host.PressKey(key);
            Assert.StartsWith(RootOf(screen) + "/", pad.Focused);
        }
    }

    [Fact]
    public void The_pad_turns_the_look_sensitivity_slider_and_the_setting_is_stored()
    {
        using var game = TestGame.Boot();
        var pad = new PadPlayer(game.Host);
        pad.Choose("MainMenuCanvas/Settings");
        Assert.True(game.Shown("SettingCanvas/Panel"));
        pad.MoveTo("SettingCanvas/Panel/Window/Sensitivity/Slider");
        float before = GlobalValue.Sensitivity;
        pad.Press(GamepadButton.DpadRight);
        pad.Press(GamepadButton.DpadRight);
        // Each press moves the slider by one step, 1 / SliderSteps of its range from 0 to 1. Four
        // decimals allow for rounding in the float sum.
        Assert.Equal(before + 2 * (1f / FocusNavigator.SliderSteps), GlobalValue.Sensitivity, 4);
        pad.Press(GamepadButton.East);
        Assert.False(game.Shown("SettingCanvas/Panel"));
        game.Host.Step();
        // Closing the panel must hand the focus back to the button that opened it, so the player
        // continues from the same place.
        Assert.Equal("MainMenuCanvas/Settings", pad.Focused);
    }

    [Theory]
    [InlineData("showroom")]
    [InlineData("wardrobe")]
    public void The_pads_right_stick_turns_what_the_showroom_shows(string screen)
    {
        using var game = TestGame.Boot();
        Open(game, screen);
        var model = screen == "showroom" ? game.Menu.WeaponSpawned! : game.Menu.PlayerSpawned!;
        var before = model.Transform.Rotation;
        game.Host.SetGamepadAxis(GamepadAxis.RightX, 1f);
        game.Host.RunSeconds(0.25f);
        // The stick is released before the last step, so it no longer drives the model when the
        // rotation is read.
        game.Host.SetGamepadAxis(GamepadAxis.RightX, 0f);
        game.Host.Step();
        // The dot product of two unit quaternions is the cosine of half the angle between them: a
        // turn of 45 degrees gives about 0.924, whose arc cosine of 22.5 is doubled back to 45.
        // The absolute value is taken because a quaternion and its negative are the same rotation,
        // and the cap at 1 keeps a rounding error from making the arc cosine NaN.
        float turned = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(System.Numerics.Quaternion.Dot(before, model.Transform.Rotation)))) * 180f / MathF.PI;
        // 30 to 60 degrees in a quarter of a second means a turning speed between 120 and 240
        // degrees a second.
        Assert.InRange(turned, 30f, 60f);
    }

    [Fact]
    public void The_wheel_turns_the_campaign_maps_pages()
    {
        using var game = TestGame.Boot();
        game.OpenMap();
        var tile = game.Get("CampaignCanvas/Map/Pages/Panel1/Level3").GetComponent<UiRect>()!;
        // The pointer has to rest on the map for the wheel to act on it. It stays there for both
        // notches: -1 turns to the next page and 1 turns back.
        game.Host.MoveMouse(tile.ScreenBox.Center);
        game.Host.ScrollWheel(-1);
        game.Host.Step();
        Assert.True(game.Shown("CampaignCanvas/Map/Pages/Panel2"));
        game.Host.ScrollWheel(1);
        game.Host.Step();
        Assert.True(game.Shown("CampaignCanvas/Map/Pages/Panel1"));
    }

    [Fact]
    public void The_wheel_scrolls_the_wardrobes_lists()
    {
        using var game = TestGame.Boot();
        Open(game, "wardrobe");
        var types = game.Get(HeroScreen.Wardrobe + "Types/ScrollView").GetComponent<ScrollView>()!;
        game.Host.MoveMouse(game.Get(HeroScreen.Category(CharacterCustomization.CustomizationType.Hairs)).GetComponent<UiRect>()!.ScreenBox.Center);
        // The list starts at its left end, so a position above 0 afterwards can only come from the
        // wheel, whose vertical notches must move this horizontal list.
        Assert.Equal(0f, types.HorizontalPosition);
        game.Host.ScrollWheel(-2);
        game.Host.Step();
        Assert.True(types.HorizontalPosition > 0f, "the wheel did not scroll the wardrobe's categories");
    }
}
