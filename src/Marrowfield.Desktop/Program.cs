using System.Diagnostics;
using Marrowfield.Desktop.Launch;

namespace Marrowfield.Desktop;

/// <summary>The executable: reads the command line and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            StartupProfile.Start(args);
            return Run(args, start);
        }
        // The filter runs before the stack unwinds, while the game's log is still open to take the trace.
        catch (Exception e) when (UnexpectedFailure.Record(e))
        {
            return UnexpectedFailure.Report(e, Console.Error);
        }
    }

    /// <summary>Runs the game the arguments ask for, or refuses them in a line a reason; the exit code.</summary>
    public static int Run(IReadOnlyList<string> args, long startTimestamp)
    {
        var command = new LaunchCommand();
        var parse = command.Parse(args);
        if (parse.Errors.Count > 0) return LaunchCommand.Refuse(parse, Console.Error);
        if (LaunchCommand.IsHelp(parse)) return parse.Invoke();
        return Launcher.Run(command.Read(parse), startTimestamp);
    }
}
