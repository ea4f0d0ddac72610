using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>
/// Reading a save document's tree: its shape is checked up front (objects and arrays where the files
/// have them), scalars follow the reading rules, and a scalar member holding anything but a text reads
/// as absent.
/// </summary>
public static class SaveDocument
{
    /// <summary>The root's array of entry objects; a root without that member is not one of the files.</summary>
    public static JsonArray Entries(JsonNode root, string key)
    {
        if (root is not JsonObject obj) throw new FormatException("the document is not a JSON object");
        return Objects(obj[key] ?? throw new FormatException($"the document has no \"{key}\" member"), key);
    }

    /// <summary>An array whose elements are all objects; absent (null) is an empty array.</summary>
    public static JsonArray Objects(JsonNode? node, string key)
    {
        if (node is null) return new JsonArray();
        if (node is not JsonArray array) throw new FormatException($"\"{key}\" is not an array");
        for (int i = 0; i < array.Count; i++)
            if (array[i] is not JsonObject) throw new FormatException($"element {i} of \"{key}\" is not an object");
        return array;
    }

    /// <summary>The text of a scalar member, or null when absent.</summary>
    public static string? Scalar(JsonObject entry, string key) => entry[key] is JsonValue v ? v.Text : null;

    /// <summary>A boolean member by the reading rules.</summary>
    public static bool Bool(JsonObject entry, string key) => SaveScalar.ReadBool(Scalar(entry, key));
}
