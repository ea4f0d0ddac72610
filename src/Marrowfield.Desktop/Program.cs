using System.CommandLine.Invocation;
using System.Diagnostics;
using Marrowfield.Desktop.Launch;

namespace Marrowfield.Desktop;

/// <summary>The executable: reads the command line and runs the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        long start = Stopwatch.GetTimestamp();
        StartupProfile.Start(args);
        var command = new LaunchCommand();
        var parse = command.Parse(args);
        // Help and parse errors are printed by the parser itself (errors end with a non-zero code).
        if (parse.Action is ParseErrorAction errors)
        {
            errors.ShowHelp = false;
            var code = parse.Invoke();
            Console.Error.WriteLine("See --help for the options.");
            return code;
        }
        if (LaunchCommand.IsHelp(parse)) return parse.Invoke();
        return Launcher.Run(command.Read(parse), start);
    }
}
