using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Game.Saves;

/// <summary>
/// The members of one kind of save entry, described once: each key beside the field it holds and the
/// scalar kind that writes and reads it, in written order. The same rows build an entry and apply
/// one, so a key can never be written under one name and read under another.
/// </summary>
public sealed class SaveTable<TRecord>
{
    private readonly List<Row> _rows = new();

    /// <summary>A text member.</summary>
    public SaveTable<TRecord> Text(string key, FieldRef<TRecord, string> field) =>
        Add(key, r => field(r), (r, text) => Set(ref field(r), SaveScalar.ReadText(text)));

    /// <summary>A boolean member.</summary>
    public SaveTable<TRecord> Bool(string key, FieldRef<TRecord, bool> field) =>
        Add(key, r => SaveScalar.Write(field(r)), (r, text) => Set(ref field(r), SaveScalar.ReadBool(text)));

    /// <summary>An integer member.</summary>
    public SaveTable<TRecord> Int(string key, FieldRef<TRecord, int> field) =>
        Add(key, r => SaveScalar.Write(field(r)), (r, text) => Set(ref field(r), SaveScalar.ReadInt(text)));

    /// <summary>A float member.</summary>
    public SaveTable<TRecord> Float(string key, FieldRef<TRecord, float> field) =>
        Add(key, r => SaveScalar.Write(field(r)), (r, text) => Set(ref field(r), SaveScalar.ReadFloat(text)));

    /// <summary>
    /// A float member that only some numbers suit: <paramref name="suit"/> is asked with the record, the
    /// field's value before the file's (the catalogue's own) and the number read, and gives the number to
    /// keep. A member that is absent or not a finite number keeps the catalogue's value; either that or a
    /// number changed by <paramref name="suit"/> is reported.
    /// </summary>
    public SaveTable<TRecord> Figure(string key, FieldRef<TRecord, float> field, Func<TRecord, float, float, float> suit) =>
        Add(key, r => SaveScalar.Write(field(r)), (r, text) =>
        {
            if (!SaveScalar.TryReadFloat(text, out float value)) return false;
            float kept = suit(r, field(r), value);
            field(r) = kept;
            return kept == value;
        });

    /// <summary>The entry object of a record, its members in table order.</summary>
    public JsonObject Build(TRecord record)
    {
        var entry = new JsonObject();
        foreach (var row in _rows) entry.Add(row.Key, row.Write(record));
        return entry;
    }

    /// <summary>
    /// Sets every field of the record from its member by the reading rules; an absent member gives the
    /// rules' default. A member a row refuses goes to <paramref name="refused"/> with the text it held
    /// (null when absent) and the text of the value kept.
    /// </summary>
    public void Apply(JsonObject entry, TRecord record, Action<string, string?, string>? refused = null)
    {
        foreach (var row in _rows)
        {
            string? text = SaveDocument.Scalar(entry, row.Key);
            if (!row.Read(record, text)) refused?.Invoke(row.Key, text, row.Write(record));
        }
    }

    private static bool Set<T>(ref T field, T value)
    {
        field = value;
        return true;
    }

    private SaveTable<TRecord> Add(string key, Func<TRecord, string> write, Func<TRecord, string?, bool> read)
    {
        // A second row under one key would be written once and read twice.
        if (_rows.Exists(r => r.Key == key)) throw new ArgumentException($"the key \"{key}\" is in the table already", nameof(key));
        _rows.Add(new Row(key, write, read));
        return this;
    }

    // Read returns false when it refused the member and left the field as it was.
    private readonly record struct Row(string Key, Func<TRecord, string> Write, Func<TRecord, string?, bool> Read);
}
