using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Game.Saves;

/// <summary>
/// Reads and writes one save file. Writes go through a temporary file renamed over the old one, so a
/// crash leaves the old file or the new one. A file that cannot be decoded is logged, renamed aside
/// with a ".corrupt" suffix and reported as missing. Storage failures are logged, never thrown.
/// </summary>
public static class SaveFile
{
    /// <summary>The files are a few kilobytes; anything this large is not one of them.</summary>
    public const long MaxBytes = 8 * 1024 * 1024;

    /// <summary>The running game's file faults (none outside a runtime, as in the decoder fuzzer).</summary>
    public static FileFaults? Faults => Runtime.HasCurrent ? Runtime.Current.Services.Faults : null;

    /// <summary>Writes a file's bytes (one NRBF string); false (and an error line) when storage fails.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, string folder, bool folderExists)
    {
        try
        {
            if (!folderExists) Directory.CreateDirectory(folder);
            AtomicFile.Write(path, bytes, Faults);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file {path} cannot be written ({e.Message}); play goes on with the values in memory.");
            return false;
        }
    }

    /// <summary>Reads and decodes a file; <paramref name="entries"/> is set when the result is <see cref="SaveFileState.Loaded"/>.</summary>
    public static SaveFileState Read(string path, Func<JsonNode, JsonArray> shape, out JsonArray entries, out JsonNode tree) =>
        Read(path, shape, out entries, out tree, out _);

    /// <summary>As <see cref="Read(string, Func{JsonNode, JsonArray}, out JsonArray, out JsonNode)"/>, with the file's bytes as read (empty unless loaded).</summary>
    public static SaveFileState Read(string path, Func<JsonNode, JsonArray> shape, out JsonArray entries, out JsonNode tree, out byte[] bytes)
    {
        entries = new JsonArray();
        tree = entries;
        var file = GuardedFile.Read(path, MaxBytes);
        bytes = file.Bytes;
        switch (file.Status)
        {
            case FileReadStatus.Missing:
                return SaveFileState.Missing;
            case FileReadStatus.Unreadable:
                Log.Error($"Save file {path} cannot be read ({file.Problem}); it is left as it is.");
                return SaveFileState.Unreadable;
            case FileReadStatus.NotRegular:
            case FileReadStatus.TooLarge:
                return SetAside(path, file.Problem);
        }
        try
        {
            string text = NrbfString.Decode(file.Bytes);
            // Every saver writes a document; an empty string is what a damaged file holds, not a save.
            if (text.Length == 0) throw new FormatException("the string is empty");
            tree = JsonParser.Parse(text);
            entries = shape(tree);
            return SaveFileState.Loaded;
        }
        catch (FormatException e)
        {
            return SetAside(path, e.Message);
        }
    }

    private static SaveFileState SetAside(string path, string reason)
    {
        string? aside = DamagedFile.MoveAside(path, out string problem);
        if (aside is not null)
        {
            Log.Error($"Save file {path} cannot be decoded ({reason}); kept aside as {aside}.");
            return SaveFileState.Missing;
        }
        Log.Error($"Save file {path} cannot be decoded ({reason}) nor kept aside ({problem}); it is left as it is.");
        return SaveFileState.Unreadable;
    }
}
