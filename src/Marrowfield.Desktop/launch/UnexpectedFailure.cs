using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;

namespace Marrowfield.Desktop.Launch;

/// <summary>
/// The last word on a failure nothing else caught: the full trace goes to Player.log (when a run has one
/// open), the player reads one line on standard error, and the process ends with a code of its own.
/// </summary>
public static class UnexpectedFailure
{
    /// <summary>Exit code of a run that stopped on an unexpected failure (the usual code for an internal software error).</summary>
    public const int ExitCode = 70;

    private static string? _loggedTo;

    /// <summary>
    /// Writes the trace to the running game's log file, if any, and always answers true: meant as an
    /// exception filter, which runs before the stack unwinds and the log is closed.
    /// </summary>
    public static bool Record(Exception e)
    {
        _loggedTo = null;
        try
        {
            if (Runtime.HasCurrent && Runtime.Current.Services.Logger is { } log && log.WriteToFile(LogLevel.Error, "Stopped on an unexpected failure: " + e))
                _loggedTo = log.FilePath;
        }
        catch (Exception) { } // Nothing may hide the failure being reported.
        return true;
    }

    /// <summary>Tells the player in one line what stopped the game and where the details are; gives the exit code.</summary>
    public static int Report(Exception e, TextWriter to)
    {
        var what = e.Message.ReplaceLineEndings(" ").Trim();
        var where = _loggedTo is { } path ? $" The details are in {path}." : "";
        try { to.WriteLine($"Marrowfield stopped on an unexpected failure ({e.GetType().Name}): {what}{where}"); }
        catch (IOException) { }
        return ExitCode;
    }
}
