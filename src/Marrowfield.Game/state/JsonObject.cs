namespace Marrowfield.Game.State;

/// <summary>A JSON object whose members keep the order in which they were added.</summary>
public sealed class JsonObject : JsonNode
{
    private readonly List<KeyValuePair<string, JsonNode>> _members = new();

    /// <summary>The members in order.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members => _members;

    /// <summary>Adds a member; a key seen before is replaced in place.</summary>
    public JsonObject Add(string key, JsonNode value)
    {
        for (int i = 0; i < _members.Count; i++)
            if (_members[i].Key == key) { _members[i] = new(key, value); return this; }
        _members.Add(new(key, value));
        return this;
    }

    /// <summary>Adds a scalar member.</summary>
    public JsonObject Add(string key, string text) => Add(key, new JsonValue(text));

    /// <summary>The member's value, or null when the object has no such member.</summary>
    public JsonNode? this[string key]
    {
        get
        {
            for (int i = 0; i < _members.Count; i++) if (_members[i].Key == key) return _members[i].Value;
            return null;
        }
    }
}
