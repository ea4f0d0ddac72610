using System.Buffers;
using System.Globalization;
using System.Numerics;
using System.Text;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;

namespace Marrowfield.Desktop.Automation;

/// <summary>
/// A QA automation script: one command a line (wait, frames, click, key, hold, release, move, mouse,
/// screenshot, quit), blank lines and '#' comments ignored. Parsing checks every line before anything runs.
/// </summary>
public sealed class QaScript
{
    /// <summary>Largest script file read, in bytes: far beyond any hand-written script.</summary>
    public const int MaxBytes = 1024 * 1024;

    private const int MaxErrorLength = 160;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly SearchValues<char> Blanks = SearchValues.Create(" \t");

    /// <summary>Longest wait a line may ask for, in seconds.</summary>
    public const float MaxWaitSeconds = 3600f;

    /// <summary>
    /// TryKey looks here before it tries the enum's own names, so an alias wins over a key of the
    /// same name. Case is ignored.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyAliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["esc"] = Key.Escape, ["return"] = Key.Enter, ["shift"] = Key.LeftShift, ["ctrl"] = Key.LeftControl,
        ["control"] = Key.LeftControl, ["alt"] = Key.LeftAlt, ["-"] = Key.Minus, ["="] = Key.Equals,
        [","] = Key.Comma, ["."] = Key.Period,
    };

    private QaScript(IReadOnlyList<ScriptStep> steps, IReadOnlyList<string> errors)
    {
        Steps = steps;
        Errors = errors;
    }

    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>One message per bad line, with its number; empty when the script is sound.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>
    /// Reads a script file; anything but a regular file of at most <see cref="MaxBytes"/> (missing, a folder,
    /// a pipe or a device, too large, unreadable) is reported as an error, without waiting on it.
    /// </summary>
    public static QaScript Load(string path)
    {
        var read = GuardedFile.Read(path, MaxBytes);
        string? problem = read.Status switch
        {
            FileReadStatus.Read => null,
            FileReadStatus.Missing => "there is no such file",
            FileReadStatus.TooLarge => $"it is larger than the {MaxBytes / 1024} KiB a script may be",
            _ => read.Problem,
        };
        string text = "";
        if (problem is null && !TryText(read.Bytes, out text)) problem = "it is not a text file (UTF-8)";
        return problem is null
            ? Parse(text)
            : new QaScript(Array.Empty<ScriptStep>(), new[] { $"Cannot read it as a script: {problem}." });
    }

    private static bool TryText(byte[] bytes, out string text)
    {
        text = "";
        if (Array.IndexOf(bytes, (byte)0) >= 0) return false;
        try { text = StrictUtf8.GetString(bytes); }
        catch (DecoderFallbackException) { return false; }
        return true;
    }

    public static QaScript Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            int n = i + 1;
            var step = ParseLine(line, n, out var error);
            if (step is not null) steps.Add(step);
            else errors.Add($"line {n}: {Shortened(error)}");
        }
        return new QaScript(steps, errors);
    }

    // A bad line is quoted in its error; a line of thousands of characters is not worth quoting whole.
    private static string Shortened(string error) => error.Length <= MaxErrorLength ? error : error[..(MaxErrorLength - 1)] + "…";

    /// <summary>
    /// Within a line, a '#' opens a comment only after a space: "click Menu#2" stays whole, while
    /// "click Menu #2" becomes "click Menu".
    /// </summary>
    private static string StripComment(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith('#')) return "";
        int at = line.IndexOf(" #", StringComparison.Ordinal);
        return at < 0 ? line : line[..at];
    }

    private static ScriptStep? ParseLine(string line, int n, out string error)
    {
        error = "";
        int space = line.AsSpan().IndexOfAny(Blanks);
        var word = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (word)
        {
            case "wait" when args.Length == 1 && TryNumber(args[0], out var s) && s >= 0 && s <= MaxWaitSeconds:
                return new ScriptStep(ScriptAction.Wait, n, Seconds: s);
            case "wait":
                error = $"'wait' needs seconds from 0 to {MaxWaitSeconds}: {line}";
                return null;
            case "frames" when args.Length == 1 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var f):
                return new ScriptStep(ScriptAction.Frames, n, Count: f);
            case "frames":
                error = $"'frames' needs a whole number of frames: {line}";
                return null;
            case "click" when rest.Length > 0:
                return new ScriptStep(ScriptAction.Click, n, Text: rest);
            case "screenshot" when rest.Length > 0:
                return new ScriptStep(ScriptAction.Screenshot, n, Text: rest);
            case "key" or "hold" or "release" when args.Length == 1 && TryKey(args[0], out var key):
                var action = word == "key" ? ScriptAction.Key : word == "hold" ? ScriptAction.Hold : ScriptAction.Release;
                return new ScriptStep(action, n, Key: key);
            case "key" or "hold" or "release":
                error = $"'{word}' needs one key name such as Space, W or Escape: {line}";
                return null;
            case "move" when args.Length == 2 && TryNumber(args[0], out var x) && TryNumber(args[1], out var y):
                return new ScriptStep(ScriptAction.Move, n, Point: new Vector2(x, y));
            case "move":
                error = $"'move' needs two numbers, X and Y in pixels from the bottom left: {line}";
                return null;
            case "mouse" when args.Length == 1 && args[0].Equals("down", StringComparison.OrdinalIgnoreCase):
                return new ScriptStep(ScriptAction.MouseDown, n);
            case "mouse" when args.Length == 1 && args[0].Equals("up", StringComparison.OrdinalIgnoreCase):
                return new ScriptStep(ScriptAction.MouseUp, n);
            case "quit" when args.Length == 0:
                return new ScriptStep(ScriptAction.Quit, n);
            default:
                error = $"unknown or incomplete command: {line}";
                return null;
        }
    }

    /// <summary>
    /// Invariant culture makes "0.5" read the same on any machine. The finite check turns away NaN
    /// and infinity, which float parsing accepts.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>A key by its name ("Space", "w", "F5"), a digit ("1") or a short alias ("esc", "shift").</summary>
    public static bool TryKey(string name, out Key key)
    {
        if (KeyAliases.TryGetValue(name, out key)) return true;
        // Counts up from Alpha0, so "7" gives Alpha0 + 7; this relies on the digit keys having
        // consecutive values.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) { key = Key.Alpha0 + (name[0] - '0'); return true; }
        // Enum.TryParse also accepts numeric text, so the first-character test stops "13" from
        // choosing a key by its value. An empty name already fails in TryParse, before name[0] is
        // read.
        return Enum.TryParse(name, ignoreCase: true, out key) && key is not Key.None and not Key.Count && Enum.IsDefined(key)
            && !char.IsAsciiDigit(name[0]) && name[0] != '-';
    }
}
