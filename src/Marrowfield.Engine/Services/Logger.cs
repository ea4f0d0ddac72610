namespace Marrowfield.Engine;

/// <summary>Levels of a log line.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>Writes log lines to Player.log in the data folder and to standard error.</summary>
public sealed class Logger : IDisposable
{
    private StreamWriter? _file;
    private readonly bool _echo;

    /// <summary>Opens Player.log in <paramref name="folder"/>, keeping the previous run's as Player-prev.log.</summary>
    public Logger(string? folder, bool echoToStandardError = true)
    {
        _echo = echoToStandardError;
        if (folder is null) return;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, "Player.log");
            if (File.Exists(path)) File.Copy(path, Path.Combine(folder, "Player-prev.log"), overwrite: true);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] Cannot open the log file in {folder}: {e.Message}");
        }
    }

    /// <summary>The log file, or null when it could not be opened.</summary>
    public string? FilePath { get; }

    /// <summary>Raised for every line (tests and the desktop console listen).</summary>
    public event Action<LogLevel, string>? Line;

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) ErrorCount++;
        else if (level == LogLevel.Warning) WarningCount++;
        string tag = level switch { LogLevel.Warning => "warning", LogLevel.Error => "error", _ => "info" };
        string line = $"[{tag}] {message}";
        try { _file?.WriteLine(line); }
        catch (IOException) { _file = null; }
        if (_echo) Console.Error.WriteLine(line);
        Line?.Invoke(level, message);
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
