namespace Marrowfield.Engine;

/// <summary>Options a host starts the engine with.</summary>
public sealed record EngineOptions
{
    /// <summary>Data folder; null picks the default one.</summary>
    public string? DataDir { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool Offline { get; init; }
    public string Identifier { get; init; } = "io.marrowfield.game";
    public bool EchoLog { get; init; } = true;

    /// <summary>The log takes long lines too (whole save texts), not only the one-line summaries.</summary>
    public bool Verbose { get; init; }
}

/// <summary>The services of one runtime: data folder, log, preferences, application, quality, random source, audio, display.</summary>
public sealed class ServiceSet : IDisposable
{
    public ServiceSet(EngineOptions options, IPlatform platform)
    {
        var dataDir = Path.GetFullPath(options.DataDir ?? AppServices.DefaultDataPath()).TrimEnd(Path.DirectorySeparatorChar);
        Logger = new Logger(dataDir, options.EchoLog) { Verbose = options.Verbose };
        AtomicFile.RemoveStale(dataDir, Logger);
        Preferences = new PreferenceStore(Path.Combine(dataDir, "preferences.json"), Logger, Faults);
        App = new AppServices(dataDir, options.Identifier, platform, options.Offline);
        Random = new RandomSource(options.Seed);
    }

    public Logger Logger { get; }

    /// <summary>Counts this runtime's file writes and fails the one a test arms.</summary>
    public FileFaults Faults { get; } = new();
    public PreferenceStore Preferences { get; }
    public AppServices App { get; }
    public QualitySettings Quality { get; } = new();
    public RandomSource Random { get; }
    public AudioSystem Audio { get; } = new();
    public DisplaySettings Display { get; } = new();

    public void Dispose()
    {
        Preferences.Flush();
        Logger.Dispose();
    }
}
