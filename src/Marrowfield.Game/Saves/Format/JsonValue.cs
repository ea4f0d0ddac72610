namespace Marrowfield.Game.Saves.Format;

/// <summary>A scalar: the save files print every value as a quoted text.</summary>
public sealed class JsonValue(string text) : JsonNode
{
    /// <summary>The value's text, unescaped.</summary>
    public string Text { get; } = text;
}
