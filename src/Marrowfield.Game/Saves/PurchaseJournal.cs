using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Game.Saves;

/// <summary>
/// What a purchase or a reward is about to change, written before anything changes: what it is (for the
/// log), the one save file it writes (below the data folder), the SHA-256 of that file's new bytes, and
/// the wallet before and after, each figure as text that reads back exactly.
/// </summary>
public sealed record PurchaseJournal(string What, string File, string Hash, Wallet Before, Wallet After)
{
    /// <summary>Where the journal lives below the data folder: no save file can take a name there.</summary>
    public const string RelativePath = "/SaveSystemData/Purchase.journal";

    /// <summary>A journal is a few hundred bytes; anything this large is not one.</summary>
    public const long MaxBytes = 64 * 1024;

    private const string WhatKey = "What", FileKey = "File", HashKey = "SHA256";
    private const string MoneyBefore = "MoneyBefore", XPBefore = "XPBefore", MoneyAfter = "MoneyAfter", XPAfter = "XPAfter";
    private const int HashLength = 64;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The hash the journal keeps of a file's bytes: SHA-256 in lower-case hexadecimal.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The journal as the UTF-8 text of one JSON object.</summary>
    public byte[] Encode() => Encoding.UTF8.GetBytes(JsonWriter.Write(new JsonObject()
        .Add(WhatKey, What)
        .Add(FileKey, File)
        .Add(HashKey, Hash)
        .Add(MoneyBefore, Before.Money.ToString("R", Invariant))
        .Add(XPBefore, Before.XP.ToString(Invariant))
        .Add(MoneyAfter, After.Money.ToString("R", Invariant))
        .Add(XPAfter, After.XP.ToString(Invariant))));

    /// <summary>
    /// Reads a journal back; <paramref name="isSaveFile"/> says which files a journal may name. Anything
    /// but a whole journal naming a save file, with a hash and wallet figures the game could have
    /// written, is a <see cref="FormatException"/>.
    /// </summary>
    public static PurchaseJournal Decode(byte[] bytes, Func<string, bool> isSaveFile)
    {
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException) { throw new FormatException("the journal is not UTF-8 text"); }
        if (JsonParser.Parse(text) is not JsonObject root) throw new FormatException("the journal is not a JSON object");
        string file = Text(root, FileKey);
        if (!isSaveFile(file)) throw new FormatException($"the journal names \"{file}\", which is no save file");
        string hash = Text(root, HashKey);
        if (hash.Length != HashLength || !hash.All(char.IsAsciiHexDigitLower)) throw new FormatException("the journal's hash is not a SHA-256");
        return new PurchaseJournal(Text(root, WhatKey), file, hash,
            new Wallet(Money(root, MoneyBefore), XP(root, XPBefore)), new Wallet(Money(root, MoneyAfter), XP(root, XPAfter)));
    }

    private static string Text(JsonObject root, string key) =>
        root[key] is JsonValue v ? v.Text : throw new FormatException($"the journal has no \"{key}\"");

    private static float Money(JsonObject root, string key) =>
        float.TryParse(Text(root, key), NumberStyles.Float, Invariant, out float money) && Wallet.ClampMoney(money).Equals(money)
            ? money : throw new FormatException($"the journal's \"{key}\" is no coin figure");

    private static int XP(JsonObject root, string key) =>
        int.TryParse(Text(root, key), NumberStyles.None, Invariant, out int xp)
            ? xp : throw new FormatException($"the journal's \"{key}\" is no experience figure");
}
