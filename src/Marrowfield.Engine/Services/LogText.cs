namespace Marrowfield.Engine.Services;

/// <summary>Outside text in a log line: a file may hold any amount of it, so a line shows its start.</summary>
public static class LogText
{
    /// <summary>The text itself when it has at most <paramref name="maxChars"/> characters, else its start and an ellipsis, never half a character.</summary>
    public static string Excerpt(string text, int maxChars)
    {
        if (text.Length <= maxChars) return text;
        int cut = char.IsHighSurrogate(text[maxChars - 1]) ? maxChars - 1 : maxChars;
        return text[..cut] + "…";
    }
}
