using System.Globalization;
using System.Text;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The advert settings shipped with the build: the test and the production identifier sets and the
/// fallback video network's game identifier. The test set has no rectangle unit of its own: the
/// rectangle uses the banner's.
/// </summary>
public sealed record AdvertSettings(AdIdentifiers Test, AdIdentifiers Production, string VideoGameId)
{
    /// <summary>Key of the frequency cap's section; every value in it is optional.</summary>
    public const string CapSection = "frequencyCap";

    /// <summary>Longest wait a cap value may ask for (seconds): a day.</summary>
    public const float MostCapSeconds = 86400f;

    /// <summary>The house networks' frequency cap for interstitials.</summary>
    public FrequencyCapRules Cap { get; init; } = FrequencyCapRules.Default;

    /// <summary>The settings file, beside the game's assemblies.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "ads", "adverts.json");

    private const long MaxFileBytes = 64 * 1024;
    private const int MaxIdentifierLength = 200;
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Reads the settings; a missing or damaged file is logged and gives null (adverts off).</summary>
    public static AdvertSettings? Load(string path)
    {
        var file = GuardedFile.Read(path, MaxFileBytes);
        if (file.Status == FileReadStatus.Missing)
        {
            Log.Warning($"Advert settings not found at {path}; adverts are off");
            return null;
        }
        try
        {
            if (file.Status != FileReadStatus.Read) throw new FormatException(file.Problem);
            return Parse(StrictUtf8.GetString(Utf8Text(file.Bytes)));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            Log.Warning($"Advert settings at {path} cannot be used ({(e is DecoderFallbackException ? "not UTF-8 text" : e.Message)}); adverts are off");
            return null;
        }
    }

    /// <summary>Reads the settings from a JSON text; anything missing or malformed is a <see cref="FormatException"/>.</summary>
    public static AdvertSettings Parse(string text)
    {
        if (JsonParser.Parse(text) is not JsonObject root) throw new FormatException("the settings are not an object");
        var test = Section(root, "test");
        var production = Section(root, "production");
        var banner = Id(test, "banner");
        return new AdvertSettings(
            new AdIdentifiers(Id(test, "app"), banner, banner, Id(test, "interstitial"), Id(test, "rewarded")),
            new AdIdentifiers(Id(production, "app"), Id(production, "banner"), Id(production, "rectangle"),
                Id(production, "interstitial"), Id(production, "rewarded")),
            Id(root, "videoGameId"))
        {
            Cap = CapOf(root[CapSection]),
        };
    }

    // The cap's values; one that is missing keeps its default, one that is bad keeps it and is logged.
    private static FrequencyCapRules CapOf(JsonNode? node)
    {
        var d = FrequencyCapRules.Default;
        if (node is null) return d;
        if (node is not JsonObject cap)
        {
            Log.Warning($"Advert settings: {CapSection} is not an object; the default frequency cap applies");
            return d;
        }
        return new FrequencyCapRules(
            Seconds(cap, "interstitialSeconds", d.InterstitialSeconds),
            Seconds(cap, "afterRewardedSeconds", d.AfterRewardedSeconds),
            Flag(cap, "beforeFirstVictory", d.BeforeFirstVictory));
    }

    private static float Seconds(JsonObject cap, string key, float fallback)
    {
        if (cap[key] is not { } node) return fallback;
        var text = (node as JsonValue)?.Text;
        if (text is not null && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f && v <= MostCapSeconds) return v;
        Log.Warning($"Advert settings: {CapSection}.{key} must be a number of seconds from 0 to {MostCapSeconds:0}; {fallback:0} applies");
        return fallback;
    }

    private static bool Flag(JsonObject cap, string key, bool fallback)
    {
        if (cap[key] is not { } node) return fallback;
        var text = (node as JsonValue)?.Text;
        if (text is "true" or "false") return text == "true";
        Log.Warning($"Advert settings: {CapSection}.{key} must be true or false; {(fallback ? "true" : "false")} applies");
        return fallback;
    }

    // A byte-order mark is allowed before the text.
    private static ReadOnlySpan<byte> Utf8Text(byte[] bytes) => bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;

    private static JsonObject Section(JsonObject root, string key) =>
        root[key] as JsonObject ?? throw new FormatException($"no '{key}' set");

    private static string Id(JsonObject obj, string key)
    {
        var text = (obj[key] as JsonValue)?.Text ?? throw new FormatException($"no '{key}' identifier");
        if (text.Length == 0 || text.Length > MaxIdentifierLength) throw new FormatException($"'{key}' has a bad length");
        foreach (char c in text)
            if (c <= ' ' || c > '~') throw new FormatException($"'{key}' holds a character outside printable ASCII");
        return text;
    }
}
