/*
 * Checks what an uncaught exception leaves behind: Record puts the full trace in the log, and
 * Report writes one line for the player and returns the exit code. Record is called as an
 * exception filter, which C# evaluates before it unwinds the using inside the try, and it must
 * return true for the catch body with Report to be entered.
 */
using Marrowfield.Desktop.Launch;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Desktop;

public class UnexpectedFailureTests
{
    [Fact]
    public void A_failure_nothing_caught_is_one_line_for_the_player_and_the_whole_trace_in_the_log()
    {
        var dir = Directory.CreateTempSubdirectory("mf-failure-").FullName;
        var before = Console.Error;
        var terminal = new StringWriter();
        var report = new StringWriter();
        // Console.Error belongs to the whole process, so it is swapped to capture the echoed log
        // and put back in the finally whatever happens.
        Console.SetError(terminal);
        int code = 0;
        try
        {
            // As the executable's entry does: the host is still open while the filter runs, and closed after.
            try
            {
                using var host = new HeadlessHost(new EngineOptions { DataDir = dir, EchoLog = true });
                host.Step();
                // The message holds a line break on purpose: the report has to turn it into a
                // space to stay on one line.
                throw new InvalidOperationException("the floor gave way\nunder the menu");
            }
            catch (Exception e) when (UnexpectedFailure.Record(e))
            {
                code = UnexpectedFailure.Report(e, report);
            }
        }
        finally { Console.SetError(before); }

        Assert.Equal(UnexpectedFailure.ExitCode, code);
        var line = Assert.Single(report.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Marrowfield stopped on an unexpected failure (InvalidOperationException): the floor gave way under the menu The details are in {dir}/Player.log.", line);
        var log = File.ReadAllText(Path.Combine(dir, "Player.log"));
        Assert.Contains("[error] Stopped on an unexpected failure: System.InvalidOperationException: the floor gave way", log);
        // .NET starts each stack frame line this way. The frames must reach the log but not the
        // terminal, even with EchoLog on.
        Assert.Contains("   at ", log);
        Assert.DoesNotContain("   at ", terminal.ToString());
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Without_a_running_game_the_line_says_no_more_than_it_knows()
    {
        var report = new StringWriter();
        try { throw new FormatException("bad"); }
        catch (Exception e) when (UnexpectedFailure.Record(e))
        {
            // No host is open here, so there is no log to point to and the line ends after the
            // message.
            Assert.Equal(UnexpectedFailure.ExitCode, UnexpectedFailure.Report(e, report));
        }
        Assert.Equal($"Marrowfield stopped on an unexpected failure (FormatException): bad{Environment.NewLine}", report.ToString());
    }
}
