namespace Marrowfield.Game.Saves.Format;

/// <summary>A JSON object whose members keep the order in which they were added.</summary>
public sealed class JsonObject : JsonNode
{
    // Past this many members (more than any save entry has) a key index keeps adding and looking up
    // constant-time; below it a scan is cheaper.
    private const int IndexFrom = 16;

    private readonly List<KeyValuePair<string, JsonNode>> _members = new();
    private Dictionary<string, int>? _index;

    /// <summary>The members in order.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members => _members;

    /// <summary>Number of members.</summary>
    public int Count => _members.Count;

    /// <summary>Adds a member; a key seen before is replaced in place.</summary>
    public JsonObject Add(string key, JsonNode value)
    {
        int at = IndexOf(key);
        if (at >= 0)
        {
            _members[at] = new(key, value);
            return this;
        }
        _members.Add(new(key, value));
        if (_index is not null) _index[key] = _members.Count - 1;
        else if (_members.Count > IndexFrom)
        {
            _index = new Dictionary<string, int>(_members.Count * 2, StringComparer.Ordinal);
            for (int i = 0; i < _members.Count; i++) _index[_members[i].Key] = i;
        }
        return this;
    }

    /// <summary>Adds a scalar member.</summary>
    public JsonObject Add(string key, string text) => Add(key, new JsonValue(text));

    /// <summary>The member's value, or null when the object has no such member.</summary>
    public JsonNode? this[string key]
    {
        get
        {
            int at = IndexOf(key);
            return at >= 0 ? _members[at].Value : null;
        }
    }

    private int IndexOf(string key)
    {
        if (_index is not null) return _index.TryGetValue(key, out int at) ? at : -1;
        for (int i = 0; i < _members.Count; i++) if (_members[i].Key == key) return i;
        return -1;
    }
}
