using Marrowfield.Desktop.Launch;

namespace Marrowfield.Tests.Desktop;

public class LaunchCommandTests
{
    [Fact]
    public void Every_option_reaches_the_options_record()
    {
        var command = new LaunchCommand();
        var parse = command.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--seed", "42", "--quit-after", "2.5", "--screenshot", "shot.png", "--frames", "60",
            "--script", "qa.txt", "--windowed", "1600x900", "--offline", "--scene", "Demo", "--verbose",
            "--max-fps", "0", "--probe", "zombies=50",
        });
        Assert.Empty(parse.Errors);
        var o = command.Read(parse);
        Assert.Equal(("/tmp/d", 42, 2.5f, "shot.png", 60, "qa.txt"), (o.DataDir, o.Seed, o.QuitAfter, o.Screenshot, o.Frames, o.Script));
        Assert.Equal((1600, 900, false, true, "Demo", true, false), (o.Width, o.Height, o.Fullscreen, o.Offline, o.Scene, o.Verbose, o.Headless));
        Assert.Equal(60, o.ScreenshotFrame);
        Assert.Equal((0, new Marrowfield.Desktop.Probe.ProbeRequest(Marrowfield.Desktop.Probe.ProbeKind.Zombies, 50)), (o.MaxFps, o.Probe));
    }

    [Fact]
    public void Defaults_open_a_1280_by_720_window_and_a_screenshot_waits_a_few_frames()
    {
        var command = new LaunchCommand();
        var plain = command.Read(command.Parse(Array.Empty<string>()));
        Assert.Equal((1280, 720, null, null, false), (plain.Width, plain.Height, plain.Seed, plain.ScreenshotFrame, plain.WindowGiven));
        Assert.True(command.Read(command.Parse(new[] { "--windowed", "800x700" })).WindowGiven);
        Assert.True(command.Read(command.Parse(new[] { "--fullscreen" })).WindowGiven);
        var shot = command.Read(command.Parse(new[] { "--screenshot", "a.png" }));
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, shot.ScreenshotFrame);
    }

    [Theory]
    [InlineData("--windowed 100x100", "between")]
    [InlineData("--windowed wide", "WxH")]
    [InlineData("--windowed 800x600x2", "WxH")]
    [InlineData("--quit-after -1", "positive")]
    [InlineData("--quit-after NaN", "positive")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--seed twelve", "twelve")]
    [InlineData("--fullscreen --windowed 800x600", "together")]
    [InlineData("--headless", "never end")]
    [InlineData("--headless --frames 3 --screenshot a.png", "needs a window")]
    [InlineData("--no-such-option", "no-such-option")]
    [InlineData("--max-fps -1", "--max-fps")]
    [InlineData("--max-fps 5000", "--max-fps")]
    [InlineData("--probe zombies=0", "count")]
    [InlineData("--probe cats=3", "zombies=N")]
    [InlineData("--headless --frames 3 --probe zombies=5", "needs a window")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        var parse = new LaunchCommand().Parse(line.Split(' '));
        Assert.Contains(parse.Errors, e => e.Message.Contains(reason, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Help_is_a_request_not_a_run()
    {
        var parse = new LaunchCommand().Parse(new[] { "--help" });
        Assert.True(LaunchCommand.IsHelp(parse));
    }
}
