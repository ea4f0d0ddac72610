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
        Add(key, r => field(r), (r, text) => field(r) = SaveScalar.ReadText(text));

    /// <summary>A boolean member.</summary>
    public SaveTable<TRecord> Bool(string key, FieldRef<TRecord, bool> field) =>
        Add(key, r => SaveScalar.Write(field(r)), (r, text) => field(r) = SaveScalar.ReadBool(text));

    /// <summary>An integer member.</summary>
    public SaveTable<TRecord> Int(string key, FieldRef<TRecord, int> field) =>
        Add(key, r => SaveScalar.Write(field(r)), (r, text) => field(r) = SaveScalar.ReadInt(text));

    /// <summary>A float member.</summary>
    public SaveTable<TRecord> Float(string key, FieldRef<TRecord, float> field) =>
        Add(key, r => SaveScalar.Write(field(r)), (r, text) => field(r) = SaveScalar.ReadFloat(text));

    /// <summary>The entry object of a record, its members in table order.</summary>
    public JsonObject Build(TRecord record)
    {
        var entry = new JsonObject();
        foreach (var row in _rows) entry.Add(row.Key, row.Write(record));
        return entry;
    }

    /// <summary>Sets every field of the record from its member by the reading rules; an absent member gives the rules' default.</summary>
    public void Apply(JsonObject entry, TRecord record)
    {
        foreach (var row in _rows) row.Read(record, SaveDocument.Scalar(entry, row.Key));
    }

    private SaveTable<TRecord> Add(string key, Func<TRecord, string> write, Action<TRecord, string?> read)
    {
        // A second row under one key would be written once and read twice.
        if (_rows.Exists(r => r.Key == key)) throw new ArgumentException($"the key \"{key}\" is in the table already", nameof(key));
        _rows.Add(new Row(key, write, read));
        return this;
    }

    private readonly record struct Row(string Key, Func<TRecord, string> Write, Action<TRecord, string?> Read);
}
