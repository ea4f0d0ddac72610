using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Game.Saves;

/// <summary>
/// The shape shared by the character, weapon and level files: under one root member, one entry per
/// catalogue record in array order, every entry written and read by one table. Entry i is record i.
/// </summary>
public sealed class CatalogueFile<TRecord>(string root, SaveTable<TRecord> entry)
{
    /// <summary>The root member holding one entry per record.</summary>
    public string Root { get; } = root;

    /// <summary>The document for the records as they are now.</summary>
    public JsonObject Build(TRecord[] records)
    {
        var entries = new JsonArray();
        for (int i = 0; i < records.Length; i++) entries.Add(entry.Build(records[i]));
        return new JsonObject().Add(Root, entries);
    }

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public JsonArray Read(JsonNode root) => SaveDocument.Entries(root, Root);

    /// <summary>
    /// Puts entry i into record i; entries beyond the records are left out. Members the table refuses are
    /// added to <paramref name="refused"/>. Returns how many entries were applied.
    /// </summary>
    public int Apply(JsonArray entries, TRecord[] records, List<RefusedValue>? refused = null)
    {
        int count = Math.Min(entries.Count, records.Length);
        for (int i = 0; i < count; i++)
        {
            int index = i;
            entry.Apply((JsonObject)entries[i], records[i], refused is null ? null : (key, text, used) => refused.Add(new RefusedValue(index, key, text, used)));
        }
        return count;
    }
}
