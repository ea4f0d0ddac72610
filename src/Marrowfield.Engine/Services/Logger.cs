using System.Text;

namespace Marrowfield.Engine.Services;

/// <summary>Levels of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Writes log lines to Player.log in the data folder and to standard error. Logging never stops the
/// game: text UTF-8 cannot hold is replaced, and a log file that fails is reported once and dropped.
/// </summary>
public sealed class Logger : IDisposable
{
    private const string FileName = "Player.log";
    private const string PreviousFileName = "Player-prev.log";

    // A lone surrogate (half an emoji quoted from a damaged file) becomes U+FFFD instead of an exception.
    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private StreamWriter? _file;
    private readonly bool _echo;

    /// <summary>Opens Player.log in <paramref name="folder"/>, keeping the previous run's as Player-prev.log.</summary>
    public Logger(string? folder, bool echoToStandardError = true)
    {
        _echo = echoToStandardError;
        if (folder is null) return;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            KeepPrevious(path, Path.Combine(folder, PreviousFileName));
            // Whatever is left at the name goes and the file is made afresh: creating never follows a link.
            File.Delete(path);
            _file = new StreamWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite), LenientUtf8) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteStandardError($"[warning] Cannot open the log file {path}: {e.Message}");
        }
    }

    /// <summary>Writes the lines to <paramref name="file"/> instead of a file in a folder.</summary>
    public Logger(Stream file, bool echoToStandardError = true)
    {
        _echo = echoToStandardError;
        _file = new StreamWriter(file, LenientUtf8) { AutoFlush = true };
    }

    /// <summary>True in a verbose run: callers then write their long lines too.</summary>
    public bool Verbose { get; init; }

    /// <summary>The log file, or null when it could not be opened.</summary>
    public string? FilePath { get; }

    /// <summary>Raised for every line (tests and the desktop console listen).</summary>
    public event Action<LogLevel, string>? Line;

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public void Write(LogLevel level, string message) => Write(level, message, message, _echo);

    /// <summary>
    /// Writes a line whose full text (a failure's trace) goes to the log file and the listeners, while
    /// standard error, which the player may be reading, gets the short form.
    /// </summary>
    public void Write(LogLevel level, string full, string brief) => Write(level, full, brief, _echo);

    /// <summary>Writes a line to the log file and the listeners alone; false when there is no file.</summary>
    public bool WriteToFile(LogLevel level, string message)
    {
        Write(level, message, message, echo: false);
        return _file is not null;
    }

    private void Write(LogLevel level, string full, string brief, bool echo)
    {
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        string tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        if (_file is not null)
        {
            try { _file.WriteLine($"[{tag}] {full}"); }
            catch (Exception e) when (IsWriteFailure(e))
            {
                DropFile();
                WriteStandardError($"[warning] The log file {FilePath} cannot be written ({e.Message}); later lines go to standard error only.");
            }
        }
        if (echo) WriteStandardError($"[{tag}] {brief}");
        Line?.Invoke(level, full);
    }

    public void Dispose() => DropFile();

    /// <summary>A line on standard error; a closed or broken standard error is ignored.</summary>
    internal static void WriteStandardError(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception e) when (IsWriteFailure(e)) { }
    }

    private void DropFile()
    {
        var file = _file;
        _file = null;
        try { file?.Dispose(); }
        catch (Exception e) when (IsWriteFailure(e)) { }
    }

    // Only a real log is kept: renaming moves the entry itself, never what a planted link points at.
    private static void KeepPrevious(string path, string previous)
    {
        try
        {
            var current = new FileInfo(path);
            if (current.Exists && current.LinkTarget is null) File.Move(path, previous, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteStandardError($"[warning] Cannot keep the previous log as {previous}: {e.Message}");
        }
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException or EncoderFallbackException;
}
