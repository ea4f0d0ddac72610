/*
 * Follows one exception from a component's Update to the places it is reported when EchoLog is on.
 * A HeadlessHost runs the throwing component for two frames while standard error goes to a
 * StringWriter. The host is disposed before the test compares the short terminal line, the full
 * trace in Player.log and the text given to Line listeners.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Engine;

public class FailureLogTests
{
    private sealed class Breaks : Behaviour
    {
        /// <summary>
        /// The line break in the message matters: standard error must show it as a space to stay on
        /// one line, while Player.log keeps it.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("no ammunition\nat all");
    }

    [Fact]
    public void A_behaviour_that_throws_leaves_its_trace_in_the_log_file_and_one_line_on_standard_error()
    {
        var before = Console.Error;
        var terminal = new StringWriter();
        // Console.Error belongs to the whole process, so the finally block puts the old writer
        // back even if an assertion fails.
        Console.SetError(terminal);
        var dir = Directory.CreateTempSubdirectory("mf-failure-log-").FullName;
        var heard = new List<string>();
        try
        {
            using (var host = new HeadlessHost(new EngineOptions { DataDir = dir, EchoLog = true }))
            {
                host.Services.Logger.Line += (_, text) => heard.Add(text);
                new GameObject("Gun").AddComponent<Breaks>();
                host.RunFrames(2);
                // One error per frame: a component that throws is still updated in the next frame.
                Assert.Equal(2, host.Services.Logger.ErrorCount);
            }
        }
        finally { Console.SetError(before); }

        var shown = terminal.ToString().Split(Environment.NewLine).Where(l => l.Contains("Breaks")).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, l => Assert.Equal("[error] Breaks on 'Gun': InvalidOperationException: no ammunition at all (the trace is in Player.log)", l));
        Assert.DoesNotContain("   at ", terminal.ToString());
        var log = File.ReadAllText(Path.Combine(dir, "Player.log"));
        Assert.Contains("[error] Breaks on 'Gun': System.InvalidOperationException: no ammunition\nat all\n   at ", log);
        Assert.All(heard.Where(l => l.Contains("Breaks")), l => Assert.Contains("   at ", l));
        Directory.Delete(dir, recursive: true);
    }
}
