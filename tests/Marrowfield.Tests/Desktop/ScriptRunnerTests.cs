/*
 * Plays scripts against the demo scene on a headless host and then inspects what they left behind:
 * labels, keys, the clock and the exit code. Play parses the script, drives a run plan frame by
 * frame until it is done, and returns the game still open, so each test disposes it after its
 * checks. The last test goes through Launcher with script files on disk instead.
 */
using Marrowfield.Desktop.Automation;
using Marrowfield.Desktop.Launch;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Arenas;

namespace Marrowfield.Tests.Desktop;

public class ScriptRunnerTests
{
    private static string TempDir() => Directory.CreateTempSubdirectory("mf-").FullName;

    /// <summary>Plays a script on a headless demo scene until the plan ends.</summary>
    private static (TestGame Game, RunPlan Plan) Play(string script, int frameLimit = 2000)
    {
        var game = TestGame.Start(new() { Options = new() { StartScene = "Demo" } });
        var host = game.Host;
        // The plan is to end with the script; the frame limit bounds a script that would go on too
        // long.
        var plan = new RunPlan(new LaunchOptions { Headless = true, Frames = frameLimit }, new ScriptRunner(QaScript.Parse(script), host), endWithScript: true);
        while (!plan.Done)
        {
            // BeforeFrame has to precede the step it prepares. AfterFrame comes last because it is
            // handed the clock and the quit request as the step left them.
            plan.BeforeFrame();
            host.Step();
            plan.ScreenshotDue();
            plan.AfterFrame(host.Runtime.Clock.RealNow, host.QuitRequested);
        }
        return (game, plan);
    }

    [Fact]
    public void Clicks_go_through_the_pointer_and_keys_are_pressed_then_let_go()
    {
        var (game, plan) = Play("""
            click Canvas/Panel/Press Button
            click Canvas/Panel/Press Button
            hold LeftShift
            key Space
            """);
        using (game)
        {
            var host = game.Host;
            Assert.Equal(0, plan.ExitCode);
            // The key after the clicks presses the button they left the focus on.
            Assert.Equal("Clicked 3 times", host.Get("Canvas/Panel/Status").GetComponent<Label>()!.Text);
            // A hold without a release is still down when the script ends, whereas key lets go by
            // itself.
            Assert.True(host.Runtime.Input.GetKey(Key.LeftShift));
            Assert.False(host.Runtime.Input.GetKey(Key.Space));
        }
    }

    [Fact]
    public void Waits_count_seconds_and_a_quit_ends_the_run_there()
    {
        var (game, plan) = Play("wait 1\nquit\nclick Canvas/Panel/Press Button");
        using (game)
        {
            var host = game.Host;
            Assert.True(host.QuitRequested);
            // The wait takes one second and the quit follows at once, with 0.1 seconds of room for
            // whole frames. The click after the quit is not reached, so the label stays idle.
            Assert.InRange(host.Runtime.Clock.RealNow, 1.0, 1.1);
            Assert.Equal(DemoScene.StatusIdle, host.Get("Canvas/Panel/Status").GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void A_drag_along_the_slider_turns_the_cube()
    {
        // The button goes down at x 80 and the pointer moves to x 400 at the same height, then two
        // frames pass with it still held before the release.
        var (game, _) = Play("frames 10\nmove 80 71\nmouse down\nmove 400 71\nframes 2\nmouse up");
        using (game)
        {
            var host = game.Host;
            float value = host.Get("Canvas/Panel/Turn Slider").GetComponent<Slider>()!.Value;
            Assert.InRange(value, 300f, 360f);
            // The cube is compared with the slider's own value, not a fixed angle, so the check
            // holds wherever between 300 and 360 the drag ends.
            Assert.InRange(Rotations.Angle(host.Get("Cube").Transform.Rotation, Rotations.Euler(0, value, 0)), 0f, 0.1f);
        }
    }

    [Fact]
    public void A_click_on_a_missing_button_fails_the_run_after_waiting_for_it()
    {
        var (game, plan) = Play("click Canvas/Panel/Nothing Here\nclick Canvas/Panel/Press Button");
        using (game)
        {
            var host = game.Host;
            Assert.Equal(1, plan.ExitCode);
            // The click goes on looking for its target for the whole patience time, and the run
            // must end within 0.2 seconds after that. The second click names a button that exists,
            // so the idle status shows that a failed step stops the script.
            Assert.InRange(host.Runtime.Clock.RealNow, ScriptRunner.ClickPatienceSeconds, ScriptRunner.ClickPatienceSeconds + 0.2);
            Assert.Equal(DemoScene.StatusIdle, host.Get("Canvas/Panel/Status").GetComponent<Label>()!.Text);
        }
    }

    [Fact]
    public void The_headless_command_line_runs_a_script_and_reports_bad_ones()
    {
        var dir = TempDir();
        var good = Path.Combine(dir, "good.txt");
        var bad = Path.Combine(dir, "bad.txt");
        File.WriteAllText(good, "frames 10\nclick Canvas/Panel/Press Button\nscreenshot x.png\n");
        File.WriteAllText(bad, "frames ten\n");
        var options = new LaunchOptions { Headless = true, Scene = "Demo", DataDir = dir, Seed = 1 };
        Assert.Equal(0, Launcher.Run(options with { Script = good }, 0));
        var log = File.ReadAllText(Path.Combine(dir, "Player.log"));
        Assert.Contains("Loaded scene 'Demo'", log);
        // A screenshot without a window is only noted in the log; the run still exits with 0.
        Assert.Contains("headless host draws nothing", log);
        // A script that does not parse exits with 2, which sets it apart from the 1 of a script
        // that failed while playing.
        Assert.Equal(2, Launcher.Run(options with { Script = bad }, 0));
    }
}
