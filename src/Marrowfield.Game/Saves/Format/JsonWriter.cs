using System.Text;

namespace Marrowfield.Game.Saves.Format;

/// <summary>
/// Prints a JSON tree in the save files' text form: members joined by ", ", arrays padded as "[ ... ]",
/// every scalar quoted, and only backslash, quote, line feed, carriage return, tab, backspace and
/// form feed escaped.
/// </summary>
public static class JsonWriter
{
    /// <summary>The text of a tree.</summary>
    public static string Write(JsonNode node)
    {
        var text = new StringBuilder(256);
        Write(node, text);
        return text.ToString();
    }

    /// <summary>Appends the text of a tree.</summary>
    public static void Write(JsonNode node, StringBuilder text)
    {
        switch (node)
        {
            case JsonObject obj:
                text.Append('{');
                var members = obj.Members;
                for (int i = 0; i < members.Count; i++)
                {
                    if (i > 0) text.Append(", ");
                    Quoted(members[i].Key, text);
                    text.Append(':');
                    Write(members[i].Value, text);
                }
                text.Append('}');
                break;
            case JsonArray array:
                text.Append("[ ");
                var items = array.Items;
                for (int i = 0; i < items.Count; i++)
                {
                    if (i > 0) text.Append(", ");
                    Write(items[i], text);
                }
                text.Append(" ]");
                break;
            case JsonValue value:
                Quoted(value.Text, text);
                break;
        }
    }

    private static void Quoted(string s, StringBuilder text)
    {
        text.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '\\': text.Append("\\\\"); break;
                case '"': text.Append("\\\""); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                default: text.Append(c); break;
            }
        }
        text.Append('"');
    }
}
