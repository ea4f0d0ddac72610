using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Saves;

/// <summary>A headless host on a fresh data folder with one save system; deletes the folder when done.</summary>
public sealed class SaveHost : IDisposable
{
    /// <summary>Starts on <paramref name="dataDir"/>, or on a fresh folder.</summary>
    /// <param name="verbose">Runs as --verbose does: the log takes the whole text of every save too.</param>
    public SaveHost(string? dataDir = null, bool verbose = false)
    {
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("mf-state-").FullName;
        Host = new HeadlessHost(new EngineOptions { DataDir = DataDir, EchoLog = false, Verbose = verbose });
        Host.Services.Logger.Line += (level, message) => Lines.Add((level, message));
        Save = new GameObject("SaveSystem").AddComponent<SaveSystem>();
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public SaveSystem Save { get; }

    /// <summary>Every log line since the host started.</summary>
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    /// <summary>A path below the data folder, formed as the save system forms it.</summary>
    public string PathOf(string relative) => DataDir + relative;

    /// <summary>The files below SaveSystemData, relative to the data folder.</summary>
    public string[] SaveFiles() => Files(DataDir);

    public static string[] Files(string dataDir)
    {
        var root = Path.Combine(dataDir, "SaveSystemData");
        if (!Directory.Exists(root)) return Array.Empty<string>();
        return Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => f[dataDir.Length..]).OrderBy(f => f, StringComparer.Ordinal).ToArray();
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
