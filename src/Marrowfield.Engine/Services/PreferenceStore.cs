using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Marrowfield.Engine;

/// <summary>
/// Integer, float and text values by key, kept in one file and rewritten atomically on every change.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _texts = new();
    private readonly string? _path;
    private readonly Logger? _log;

    /// <summary>Reads the store from <paramref name="path"/> (null keeps it in memory only).</summary>
    public PreferenceStore(string? path) : this(path, null) { }

    /// <summary>Reads the store from <paramref name="path"/>, reporting trouble to <paramref name="log"/>.</summary>
    public PreferenceStore(string? path, Logger? log)
    {
        _path = path;
        // A host reads its store before its runtime is current, so the log is handed in.
        _log = log;
        if (path is not null && File.Exists(path)) Read(path);
    }

    public string? FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _texts.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _texts.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        Forget(key);
        _ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        Forget(key);
        _floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        Forget(key);
        _texts[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        Forget(key);
        Save();
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _texts.Clear();
        Save();
    }

    private void Forget(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _texts.Remove(key);
    }

    private void Read(string path)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var p in doc.RootElement.GetProperty("int").EnumerateObject()) _ints[p.Name] = p.Value.GetInt32();
            foreach (var p in doc.RootElement.GetProperty("float").EnumerateObject())
                _floats[p.Name] = float.Parse(p.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture);
            foreach (var p in doc.RootElement.GetProperty("text").EnumerateObject()) _texts[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or KeyNotFoundException or InvalidOperationException or FormatException or OverflowException)
        {
            _ints.Clear();
            _floats.Clear();
            _texts.Clear();
            var aside = path + ".corrupt";
            ReportError($"Preferences in {path} cannot be read ({e.Message}); kept aside as {aside}.");
            try { File.Move(path, aside, overwrite: true); } catch (IOException) { }
        }
    }

    private void Save()
    {
        if (_path is null) return;
        try
        {
            var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartObject("int");
                foreach (var (k, v) in _ints) w.WriteNumber(k, v);
                w.WriteEndObject();
                w.WriteStartObject("float");
                // Text in the invariant culture so a change of locale never misreads a value.
                foreach (var (k, v) in _floats) w.WriteString(k, v.ToString("R", CultureInfo.InvariantCulture));
                w.WriteEndObject();
                w.WriteStartObject("text");
                foreach (var (k, v) in _texts) w.WriteString(k, v);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            AtomicFile.Write(_path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportError($"Preferences cannot be written to {_path}: {e.Message}");
        }
    }

    private void ReportError(string message)
    {
        if (_log is not null) _log.Write(LogLevel.Error, message);
        else Log.Error(message);
    }
}
