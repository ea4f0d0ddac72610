using System.Globalization;
using System.Text.Json;

namespace Marrowfield.Engine.Services;

/// <summary>
/// Integer, float and text values by key, kept in one file and rewritten atomically on every change
/// (a value dragged on a control at most a few times a second). A damaged file costs only its bad
/// values: every key that reads is kept, and the file as it was is kept aside.
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>The store is a few hundred bytes; anything this large is not one.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>Shortest time between two writes of coalesced values, in real seconds.</summary>
    public const double CoalesceSeconds = 0.25;

    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string TextSection = "text";
    private const int MaxDepth = 8;
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _texts = new();
    private readonly string? _path;
    private readonly Logger? _log;
    private readonly FileFaults? _faults;
    private double _now;
    private double _lastWrite = double.NegativeInfinity;
    private bool _pending;
    private bool _writeFailureLogged;
    // A file that exists but cannot be read is never written over: the player's coins are in it.
    private bool _keepOffDisk;

    /// <summary>Reads the store from <paramref name="path"/> (null keeps it in memory only).</summary>
    public PreferenceStore(string? path) : this(path, null) { }

    /// <summary>
    /// Reads the store from <paramref name="path"/>, reporting trouble to <paramref name="log"/>; its
    /// writes go through <paramref name="faults"/>.
    /// </summary>
    public PreferenceStore(string? path, Logger? log, FileFaults? faults = null)
    {
        _path = path;
        // A host reads its store before its runtime is current, so the log and the faults are handed in.
        _log = log;
        _faults = faults;
        if (path is not null) Read(path);
    }

    public string? FilePath => _path;

    /// <summary>Disk writes so far (coalescing is measured by it).</summary>
    public int Writes { get; private set; }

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

    /// <summary>
    /// Stores a float. With <paramref name="coalesce"/> (a value dragged on a slider) the file is written
    /// at most once every <see cref="CoalesceSeconds"/>, the last value always: at a later frame, at the
    /// next other write, or when the store is flushed at the end of the run.
    /// </summary>
    public void SetFloat(string key, float value, bool coalesce = false)
    {
        Forget(key);
        _floats[key] = value;
        if (coalesce && _now - _lastWrite < CoalesceSeconds) _pending = true;
        else Save();
    }

    public void SetString(string key, string value)
    {
        Forget(key);
        _texts[key] = value;
        Save();
    }

    /// <summary>
    /// Stores several values with one write of the file, so they reach the disk together or not at all.
    /// True when the write landed (or the store has no file); otherwise the values in memory are put
    /// back as they were, and nothing changed. A store kept off its unreadable file lands nothing.
    /// </summary>
    public bool SetTogether(ReadOnlySpan<PreferenceValue> values)
    {
        var ints = new Dictionary<string, int>(_ints);
        var floats = new Dictionary<string, float>(_floats);
        var texts = new Dictionary<string, string>(_texts);
        bool pending = _pending;
        foreach (var v in values)
        {
            Forget(v.Key);
            if (v.IsFloat) _floats[v.Key] = v.Float;
            else _ints[v.Key] = v.Int;
        }
        if (Save()) return true;
        Restore(_ints, ints);
        Restore(_floats, floats);
        Restore(_texts, texts);
        _pending = pending;
        return false;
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

    /// <summary>Called once a frame with the real time: writes coalesced values once their wait is over.</summary>
    public void Tick(double realNow)
    {
        _now = realNow;
        if (_pending && _now - _lastWrite >= CoalesceSeconds) Save();
    }

    /// <summary>Writes coalesced values that are still waiting (the end of the run).</summary>
    public void Flush()
    {
        if (_pending) Save();
    }

    private static void Restore<T>(Dictionary<string, T> live, Dictionary<string, T> kept)
    {
        live.Clear();
        foreach (var (k, v) in kept) live[k] = v;
    }

    private void Forget(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _texts.Remove(key);
    }

    private void Read(string path)
    {
        var file = GuardedFile.Read(path, MaxFileBytes);
        switch (file.Status)
        {
            case FileReadStatus.Missing:
                return;
            case FileReadStatus.Unreadable:
                _keepOffDisk = true;
                Report(LogLevel.Error, $"Preferences in {path} cannot be read ({file.Problem}); the file is left as it is and this run's settings and coins stay in memory.");
                return;
            case FileReadStatus.NotRegular:
            case FileReadStatus.TooLarge:
                string? moved = DamagedFile.MoveAside(path, out string why);
                if (moved is not null) Report(LogLevel.Error, $"Preferences in {path} cannot be read ({file.Problem}); kept aside as {moved}.");
                else
                {
                    _keepOffDisk = true;
                    Report(LogLevel.Error, $"Preferences in {path} cannot be read ({file.Problem}) nor kept aside ({why}); this run's settings and coins stay in memory.");
                }
                return;
        }
        var bytes = file.Bytes.AsSpan();
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        var dropped = new List<string>();
        string? damage = null;
        try { Parse(bytes, dropped); }
        catch (JsonException e) { damage = e.Message; }
        if (damage is null && dropped.Count == 0) return;
        KeepAside(path, file.Bytes, damage, dropped);
    }

    // Reads as far as the text goes: values before a break in it are kept, values of the wrong kind are dropped.
    private void Parse(ReadOnlySpan<byte> bytes, List<string> dropped)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = MaxDepth });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the file is not a JSON object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? section = Name(ref reader);
            reader.Read();
            if (reader.TokenType == JsonTokenType.StartObject && section is IntSection or FloatSection or TextSection)
                ReadSection(ref reader, section, dropped);
            else
            {
                dropped.Add($"\"{section}\" (not a section of values)");
                reader.Skip();
            }
        }
    }

    private void ReadSection(ref Utf8JsonReader reader, string section, List<string> dropped)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string? key = Name(ref reader);
            reader.Read();
            bool kept = key is not null && section switch
            {
                IntSection => ReadInt(ref reader, key),
                FloatSection => ReadFloat(ref reader, key),
                _ => ReadText(ref reader, key),
            };
            if (kept) continue;
            dropped.Add(key is null ? "a key that is not valid text" : $"\"{key}\" ({Describe(ref reader)} where {(section == TextSection ? "a text" : section == IntSection ? "an integer" : "a float")} belongs)");
            reader.Skip();
        }
    }

    private bool ReadInt(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value)) return false;
        Forget(key);
        _ints[key] = value;
        return true;
    }

    private bool ReadFloat(ref Utf8JsonReader reader, string key)
    {
        float value;
        if (reader.TokenType == JsonTokenType.String)
        {
            string? text = Text(ref reader);
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        }
        else if (reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out double number)) value = (float)number;
        else return false;
        if (!float.IsFinite(value)) return false;
        Forget(key);
        _floats[key] = value;
        return true;
    }

    private bool ReadText(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType != JsonTokenType.String || Text(ref reader) is not { } text) return false;
        Forget(key);
        _texts[key] = text;
        return true;
    }

    // Text that .NET cannot represent (a lone surrogate escape) reads as none.
    private static string? Text(ref Utf8JsonReader reader)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    private static string? Name(ref Utf8JsonReader reader) => Text(ref reader);

    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Null => "null",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.StartObject => "an object",
        _ => "something else",
    };

    // The file as it was goes aside first; only then is it replaced by what could be kept.
    private void KeepAside(string path, byte[] bytes, string? damage, List<string> dropped)
    {
        foreach (var what in dropped) Report(LogLevel.Warning, $"Preference {what} in {path} is set aside; it reads as its default.");
        string reason = damage ?? (dropped.Count == 1 ? "a value of the wrong kind" : $"{dropped.Count} values of the wrong kind");
        int kept = _ints.Count + _floats.Count + _texts.Count;
        string values = kept == 1 ? "the 1 value that reads is" : $"the {kept} values that read are";
        string? aside = DamagedFile.CopyAside(path, bytes, out string why);
        if (aside is null)
        {
            _keepOffDisk = true;
            Report(LogLevel.Error, $"Preferences in {path} are damaged ({reason}) and cannot be kept aside ({why}); {values} used and the file is left as it is.");
            return;
        }
        Report(LogLevel.Error, $"Preferences in {path} are damaged ({reason}); kept aside as {aside}, and {values} kept.");
        Save();
    }

    // True when the values reached the file (or there is none to reach).
    private bool Save()
    {
        _pending = false;
        _lastWrite = _now;
        if (_path is null) return true;
        if (_keepOffDisk) return false;
        try
        {
            var buffer = Render();
            if (buffer.Length > MaxFileBytes && !CutToFit(ref buffer)) return false;
            AtomicFile.Write(_path, buffer.GetBuffer().AsSpan(0, (int)buffer.Length), _faults);
            Writes++;
            _writeFailureLogged = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailureLogged)
            {
                _writeFailureLogged = true;
                Report(LogLevel.Error, $"Preferences cannot be written to {_path} ({e.Message}); play goes on with the values in memory.");
            }
            return false;
        }
    }

    // The file's text: the three sections in order, each key in the order it was first stored.
    private MemoryStream Render()
    {
        var buffer = new MemoryStream();
        using var w = new Utf8JsonWriter(buffer, WriterOptions);
        w.WriteStartObject();
        w.WriteStartObject(IntSection);
        foreach (var (k, v) in _ints) w.WriteNumber(k, v);
        w.WriteEndObject();
        w.WriteStartObject(FloatSection);
        foreach (var (k, v) in _floats) w.WriteString(k, FloatText(v));
        w.WriteEndObject();
        w.WriteStartObject(TextSection);
        foreach (var (k, v) in _texts) w.WriteString(k, v);
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        return buffer;
    }

    // Text in the invariant culture so a change of locale never misreads a value.
    private static string FloatText(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private void Report(LogLevel level, string message) => Log.Write(_log, level, message);
}
