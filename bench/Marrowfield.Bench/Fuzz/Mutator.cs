/*
 * Makes a damaged copy of a byte array by applying one to four random edits, each to the result of
 * the one before. Every choice comes from the Random passed in, so an equally seeded Random with
 * the same arrays gives the same bytes; adding, removing or reordering draws changes what an input
 * number stands for in DecoderFuzzer. The edits are also logged as text, which ends up in the
 * crash report.
 */
using System.Text;

namespace Marrowfield.Bench.Fuzz;

/// <summary>Damages a real file the way disks, editors and hostile people do: flips, cuts, splices and odd tokens.</summary>
public sealed class Mutator(Random random)
{
    /// <summary>
    /// Repeat and nest, the two edits that can grow the data most, stop at this size (1,048,576
    /// bytes).
    /// </summary>
    private const int MaxBytes = 1 << 20;
    private const int MaxStacked = 4;

    private static readonly byte[][] Tokens = new[]
    {
        "\"", "\\", "{", "}", "[", "]", ",", ":", " ", "null", "true", "NaN", "Infinity", "-Infinity", "1e39", "-1e39",
        "\\uD800", "\\uDC00\\uD800", "\\uD83D\\uDE00", "😀", "\"\":\"\"", "\"k\":{}", "\\u0000", "\uFEFF", "1,000.5", "−1",
    }.Select(Encoding.UTF8.GetBytes).Concat(new[]
    {
        new byte[] { 0x00 }, new byte[] { 0xFF }, new byte[] { 0xC3 }, new byte[] { 0xED, 0xA0, 0x80 }, new byte[] { 0x80 },
        new byte[] { 0x7F, 0xFF, 0xFF, 0xFF }, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F }, new byte[] { 0x0B }, new byte[] { 0x06 },
    }).ToArray();

    private static readonly byte[] Interesting = { 0x00, 0x01, 0x06, 0x0B, 0x7F, 0x80, 0xFF, (byte)'"', (byte)'\\', (byte)'{', (byte)'[' };

    /// <summary>A damaged copy of <paramref name="seed"/>; <paramref name="other"/> is spliced in now and then.</summary>
    public byte[] Mutate(byte[] seed, byte[] other, out string how)
    {
        var bytes = new List<byte>(seed);
        var steps = new List<string>();
        int count = 1 + random.Next(MaxStacked);
        for (int n = 0; n < count; n++)
        {
            // May equal Count, so that inserts can append. Edits that need an existing byte clamp
            // it: with 10 bytes and at = 10, a flip hits byte 9.
            int at = bytes.Count == 0 ? 0 : random.Next(bytes.Count + 1);
            // Two of the ten numbers insert a token. A case whose guard fails, as on an empty
            // list, falls to the default.
            switch (random.Next(10))
            {
                case 0 when bytes.Count > 0:
                    int bit = Math.Min(at, bytes.Count - 1);
                    bytes[bit] ^= (byte)(1 << random.Next(8));
                    steps.Add($"flip@{bit}");
                    break;
                case 1 when bytes.Count > 0:
                    int set = Math.Min(at, bytes.Count - 1);
                    bytes[set] = Interesting[random.Next(Interesting.Length)];
                    steps.Add($"set@{set}");
                    break;
                case 2:
                case 3:
                    var token = Tokens[random.Next(Tokens.Length)];
                    bytes.InsertRange(at, token);
                    steps.Add($"token@{at}");
                    break;
                case 4 when bytes.Count > 0:
                    // Draws 1 to 63 bytes but stops at the end: at 90 of 100 bytes, a draw of 40
                    // removes 10.
                    int cut = Math.Min(random.Next(1, 64), bytes.Count - Math.Min(at, bytes.Count - 1));
                    bytes.RemoveRange(Math.Min(at, bytes.Count - 1), Math.Max(1, cut));
                    steps.Add($"cut@{at}");
                    break;
                case 5:
                    // Position 0 leaves an empty input, and a position at the end removes nothing.
                    bytes.RemoveRange(at, bytes.Count - at);
                    steps.Add($"truncate@{at}");
                    break;
                case 6 when other.Length > 0:
                    int from = random.Next(other.Length);
                    int length = Math.Min(random.Next(1, 256), other.Length - from);
                    bytes.InsertRange(at, other.AsSpan(from, length).ToArray());
                    steps.Add($"splice@{at}");
                    break;
                case 7 when bytes.Count > 0:
                    int start = Math.Min(at, bytes.Count - 1);
                    int span = Math.Min(random.Next(1, 48), bytes.Count - start);
                    var piece = bytes.GetRange(start, span);
                    int times = random.Next(2) == 0 ? random.Next(2, 8) : random.Next(100, 20_000);
                    // The size limit can end this early, so the logged count is the number drawn,
                    // not always the number inserted.
                    for (int t = 0; t < times && bytes.Count + span < MaxBytes; t++) bytes.InsertRange(start, piece);
                    steps.Add($"repeat{times}@{start}");
                    break;
                case 8:
                    int depth = random.Next(2) == 0 ? random.Next(2, 70) : random.Next(1000, 100_000);
                    // The bracket is drawn once, so the run is all of one kind, and no closing
                    // brackets are added.
                    bytes.InsertRange(at, Enumerable.Repeat((byte)(random.Next(2) == 0 ? '[' : '{'), Math.Min(depth, MaxBytes - bytes.Count)));
                    steps.Add($"nest{depth}@{at}");
                    break;
                default:
                    if (bytes.Count > 0) bytes.RemoveAt(Math.Min(at, bytes.Count - 1));
                    steps.Add($"drop@{at}");
                    break;
            }
        }
        // Each position refers to the data as it stood at that step, after earlier edits had
        // shifted it.
        how = string.Join(" ", steps);
        return bytes.ToArray();
    }
}
