namespace Marrowfield.Game.Saves.Format;

/// <summary>A JSON array.</summary>
public sealed class JsonArray : JsonNode
{
    private readonly List<JsonNode> _items = new();

    /// <summary>The elements in order.</summary>
    public IReadOnlyList<JsonNode> Items => _items;

    /// <summary>Number of elements.</summary>
    public int Count => _items.Count;

    /// <summary>Element <paramref name="index"/>.</summary>
    public JsonNode this[int index] => _items[index];

    /// <summary>Appends an element.</summary>
    public JsonArray Add(JsonNode item)
    {
        _items.Add(item);
        return this;
    }
}
