/*
 * Checks how script text becomes a list of steps and a list of errors. Bad lines do not throw:
 * each leaves an entry in Errors with its line number, and loading an unreadable path reports
 * through the same list. A caller can therefore look at Errors before any step is run.
 */
using System.Numerics;
using Marrowfield.Desktop.Automation;
using Marrowfield.Engine.InputSystem;

namespace Marrowfield.Tests.Desktop;

public class QaScriptTests
{
    [Fact]
    public void A_script_reads_as_steps_with_their_lines()
    {
        var script = QaScript.Parse("""
            # open the panel
            wait 0.5
            frames 3
            click Canvas/Panel/Press Button   # path with spaces
            key space
            hold W
            release w
            key 1
            move 10 20.5
            mouse down
            mouse UP
            screenshot out/shot 1.png
            quit
            """);
        Assert.Empty(script.Errors);
        var s = script.Steps;
        Assert.Equal(12, s.Count);
        Assert.Equal((ScriptAction.Wait, 2, 0.5f), (s[0].Action, s[0].Line, s[0].Seconds));
        Assert.Equal((ScriptAction.Frames, 3), (s[1].Action, s[1].Count));
        // The trailing comment and the blanks before it are cut, while the space inside the path
        // stays.
        Assert.Equal((ScriptAction.Click, "Canvas/Panel/Press Button"), (s[2].Action, s[2].Text));
        // Key names ignore case, and the digit 1 means Alpha1, not a numeric enum value.
        Assert.Equal(new[] { Key.Space, Key.W, Key.W, Key.Alpha1 }, new[] { s[3].Key, s[4].Key, s[5].Key, s[6].Key });
        Assert.Equal(new Vector2(10, 20.5f), s[7].Point);
        Assert.Equal((ScriptAction.MouseDown, ScriptAction.MouseUp), (s[8].Action, s[9].Action));
        Assert.Equal("out/shot 1.png", s[10].Text);
        Assert.Equal(ScriptAction.Quit, s[11].Action);
    }

    [Theory]
    [InlineData("wait", "seconds")]
    [InlineData("wait -1", "seconds")]
    [InlineData("wait 1e9", "seconds")]
    [InlineData("frames 2.5", "whole number")]
    [InlineData("key Bogus", "key name")]
    [InlineData("key 12", "key name")]
    [InlineData("hold", "key name")]
    [InlineData("move 10", "two numbers")]
    [InlineData("mouse sideways", "unknown")]
    [InlineData("click", "unknown")]
    [InlineData("jump 3", "unknown")]
    public void Bad_lines_are_all_reported_before_anything_runs(string line, string reason)
    {
        var script = QaScript.Parse("frames 1\n" + line + "\nquit");
        var error = Assert.Single(script.Errors);
        Assert.Contains(reason, error);
        Assert.StartsWith("line 2", error);
    }

    [Fact]
    public void A_missing_file_is_an_error_not_a_crash()
    {
        var script = QaScript.Load(Path.Combine(Path.GetTempPath(), "mf-no-such-script.txt"));
        Assert.Contains("Cannot read", Assert.Single(script.Errors));
    }
}
