/*
 * Checks how StoredWindow.Apply joins the window options it is given with the stored preferences.
 * Each test opens a TestWorld first, which starts with no window settings stored.
 */
using Marrowfield.Desktop.Hosting;
using Marrowfield.Desktop.Launch;
using Marrowfield.Engine.Services;
using Marrowfield.Tests.Engine;

namespace Marrowfield.Tests.Desktop;

public class StoredWindowTests
{
    [Theory]
    [InlineData(false, 1600, 900, true)]
    [InlineData(true, 1024, 768, false)]
    public void The_window_opens_as_stored_unless_the_command_line_names_it(bool windowGiven, int width, int height, bool fullscreen)
    {
        using var w = new TestWorld();
        Preferences.SetInt("WindowWidth", 1600);
        Preferences.SetInt("WindowHeight", 900);
        Preferences.SetInt("Fullscreen", 1);
        Preferences.SetInt("FrameCap", 144);
        Preferences.SetInt("VSync", 0);
        // When the window is given, its 1024 by 768 and windowed mode win over the stored 1600 by
        // 900 fullscreen. The frame cap and vsync come from the preferences in both rows, and
        // MaxFps passes through as 30.
        var opened = StoredWindow.Apply(new WindowOptions(1024, 768, MaxFps: 30), windowGiven);
        Assert.Equal((width, height, fullscreen), (opened.Width, opened.Height, opened.Fullscreen));
        Assert.Equal((144, false, (int?)30), (opened.FrameCap, opened.VSync, opened.MaxFps));
    }

    [Fact]
    public void A_fresh_install_opens_a_1280_by_720_window_with_vsync_and_no_cap()
    {
        using var w = new TestWorld();
        var opened = StoredWindow.Apply(new WindowOptions(), windowGiven: false);
        Assert.Equal(new WindowOptions(1280, 720, Fullscreen: false, FrameCap: 0, VSync: true), opened);
    }
}
