using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Services;

/// <summary>The engine log for game code: information, warning and error lines.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Logs a failure that was caught and survived: the whole trace in Player.log, one line with the
    /// failure's kind and message on standard error.
    /// </summary>
    public static void Failure(string what, Exception e)
    {
        string full = $"{what}: {e}";
        string brief = $"{what}: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")} (the trace is in Player.log)";
        if (Runtime.HasCurrent) Runtime.Current.Services.Logger.Write(LogLevel.Error, full, brief);
        else Logger.WriteStandardError("[error] " + brief);
    }

    /// <summary>True in a verbose run (--verbose): lines too long or too many for every run, such as whole save texts, are written too.</summary>
    public static bool Verbose => Runtime.HasCurrent && Runtime.Current.Services.Logger.Verbose;

    /// <summary>Writes to <paramref name="log"/>, or to the current runtime's log when none is given (services log before their runtime is current).</summary>
    internal static void Write(Logger? log, LogLevel level, string message)
    {
        if (log is not null) log.Write(level, message);
        else Write(level, message);
    }

    private static void Write(LogLevel level, string message)
    {
        if (Runtime.HasCurrent) Runtime.Current.Services.Logger.Write(level, message);
        else Logger.WriteStandardError($"[{level.ToString().ToLowerInvariant()}] {message}");
    }
}
