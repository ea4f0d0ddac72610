using System.Globalization;
using System.Text.Json;

namespace Marrowfield.Engine.Services;

// The store never writes a file larger than a start reads (the next start would set it all aside, and
// the coins with it): a write that would be cuts keys until it fits.
public sealed partial class PreferenceStore
{
    // Bytes an entry adds beyond its key and value: the comma, the line break and the indent.
    private const int EntryFrameBytes = 6;
    private const int ShownCuts = 5;
    private const int ShownKeyLength = 40;

    private Predicate<string>? _ownKeys;
    // A write too large to make is waiting for the keys it may not cut.
    private bool _waitingForOwnKeys;

    /// <summary>
    /// The keys of the game that uses the store. A write that would make the file larger than
    /// <see cref="MaxFileBytes"/> cuts the other keys first, largest first, then the game's own texts,
    /// longest first, and never the game's integers and floats (its settings and wallet). Until the keys
    /// are named such a write waits, and the file stays as it was.
    /// </summary>
    public Predicate<string>? OwnKeys
    {
        get => _ownKeys;
        set
        {
            _ownKeys = value;
            if (_waitingForOwnKeys && value is not null) Save();
        }
    }

    // Cuts keys until the text fits (see OwnKeys); false when nothing is to be written now.
    private bool CutToFit(ref MemoryStream buffer)
    {
        if (_ownKeys is null)
        {
            if (!_waitingForOwnKeys) Report(LogLevel.Info, $"Preferences would be written larger than the {MaxFileBytes} bytes a start reads; the write waits until the game names its own keys.");
            _waitingForOwnKeys = true;
            return false;
        }
        _waitingForOwnKeys = false;
        var others = new List<string>();
        var texts = new List<string>();
        var candidates = CutOrder(_ownKeys);
        int next = 0;
        while (buffer.Length > MaxFileBytes)
        {
            // Each cost is at most what cutting the key saves, so one pass is enough unless the
            // encoder wrote a text longer than measured.
            long excess = buffer.Length - MaxFileBytes;
            if (next == candidates.Count)
            {
                Report(LogLevel.Error, $"Preferences cannot be written within the {MaxFileBytes} bytes a start reads, even without {others.Count + texts.Count} keys; play goes on with the values in memory.");
                return false;
            }
            for (; next < candidates.Count && excess > 0; next++)
            {
                var (key, own, cost) = candidates[next];
                Forget(key);
                (own ? texts : others).Add(key);
                excess -= cost;
            }
            buffer = Render();
        }
        Report(LogLevel.Warning, $"Preferences would be written larger than the {MaxFileBytes} bytes a start reads; cut {Listed(others, "key the game does not know", "keys the game does not know")}"
            + (texts.Count > 0 ? $" and {Listed(texts, "of its texts", "of its texts")}" : "") + ".");
        return true;
    }

    // The keys that may be cut, in the order they are: the others, then the game's texts, each largest first.
    private List<(string Key, bool Own, long Cost)> CutOrder(Predicate<string> own)
    {
        var order = new List<(string Key, bool Own, long Cost)>();
        foreach (var (k, v) in _ints)
            if (!own(k)) order.Add((k, false, Cost(k, v.ToString(CultureInfo.InvariantCulture).Length)));
        foreach (var (k, v) in _floats)
            if (!own(k)) order.Add((k, false, Cost(k, Quoted(FloatText(v)))));
        foreach (var (k, v) in _texts) order.Add((k, own(k), Cost(k, Quoted(v))));
        order.Sort((a, b) => a.Own != b.Own ? a.Own.CompareTo(b.Own) : b.Cost.CompareTo(a.Cost));
        return order;
    }

    // An entry is written as the quoted key, a colon and a space, then the value.
    private static long Cost(string key, long valueBytes) => Quoted(key) + 2 + valueBytes + EntryFrameBytes;

    // A text as the writer puts it: escaped, between quotes.
    private static long Quoted(string text) => JsonEncodedText.Encode(text).EncodedUtf8Bytes.Length + 2;

    private static string Listed(List<string> keys, string one, string many)
    {
        var shown = keys.Take(ShownCuts).Select(k => "\"" + LogText.Excerpt(k, ShownKeyLength) + "\"");
        string more = keys.Count > ShownCuts ? $" and {keys.Count - ShownCuts} more" : "";
        return $"{keys.Count} {(keys.Count == 1 ? one : many)} ({string.Join(", ", shown)}{more})";
    }
}
