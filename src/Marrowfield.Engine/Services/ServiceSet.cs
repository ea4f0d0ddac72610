using Marrowfield.Engine.Audio;

namespace Marrowfield.Engine.Services;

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
    // Sets the second source's seed apart from the first's, so the two never draw the same numbers.
    private const int CosmeticSeedSalt = 0x2545F491;

    public ServiceSet(EngineOptions options, IPlatform platform)
    {
        var dataDir = Path.GetFullPath(options.DataDir ?? AppServices.DefaultDataPath()).TrimEnd(Path.DirectorySeparatorChar);
        FolderLock = FolderLock.Take(dataDir);
        Logger = new Logger(dataDir, options.EchoLog) { Verbose = options.Verbose };
        if (FolderLock.Report is { } report) Logger.Write(LogLevel.Warning, report);
        AtomicFile.RemoveStale(dataDir, Logger);
        Preferences = new PreferenceStore(Path.Combine(dataDir, "preferences.json"), Logger, Faults);
        App = new AppServices(dataDir, options.Identifier, platform, options.Offline);
        Random = new RandomSource(options.Seed);
        CosmeticRandom = new RandomSource(options.Seed ^ CosmeticSeedSalt);
    }

    /// <summary>
    /// This run's hold on the data folder, taken before anything in it is read or written (another game holding it
    /// throws <see cref="FolderInUseException"/>, touching nothing) and let go when the services are disposed.
    /// </summary>
    public FolderLock FolderLock { get; }

    public Logger Logger { get; }

    /// <summary>Counts this runtime's file writes and fails the one a test arms.</summary>
    public FileFaults Faults { get; } = new();
    public PreferenceStore Preferences { get; }
    public AppServices App { get; }
    public QualitySettings Quality { get; } = new();
    public RandomSource Random { get; }
    /// <summary>The source for what only changes what is seen or heard; see <see cref="Rng.Cosmetic"/>.</summary>
    public RandomSource CosmeticRandom { get; }
    public AudioSystem Audio { get; } = new();
    public DisplaySettings Display { get; } = new();

    public void Dispose()
    {
        Preferences.Flush();
        Logger.Dispose();
        FolderLock.Dispose();
    }
}
