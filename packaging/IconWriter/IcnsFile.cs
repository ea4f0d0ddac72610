using System.Buffers.Binary;

namespace Marrowfield.Packaging;

/// <summary>
/// Writes a macOS icon file of PNG pictures: each picture under the type codes of its side
/// (as itself and as the double-density form of half its side); sides with no code are left out.
/// </summary>
public static class IcnsFile
{
    private const int HeaderBytes = 8;

    // Side in pixels → the codes a picture of that side is filed under.
    private static readonly (int Side, string Code)[] Codes =
    {
        (16, "icp4"), (32, "icp5"), (32, "ic11"), (64, "icp6"), (64, "ic12"),
        (128, "ic07"), (256, "ic08"), (256, "ic13"), (512, "ic09"), (512, "ic14"), (1024, "ic10"),
    };

    /// <summary>The icon file's bytes, from square PNG pictures of the given sides.</summary>
    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var entries = new List<(string Code, byte[] Png)>();
        foreach (var (side, code) in Codes)
            foreach (var (size, png) in pictures)
                if (size == side) entries.Add((code, png));
        if (entries.Count == 0) throw new ArgumentException("None of the pictures has a side a macOS icon holds.", nameof(pictures));
        var file = new byte[HeaderBytes + entries.Sum(e => HeaderBytes + e.Png.Length)];
        var span = file.AsSpan();
        Tag(span, "icns", file.Length);
        int at = HeaderBytes;
        foreach (var (code, png) in entries)
        {
            Tag(span[at..], code, HeaderBytes + png.Length);
            png.CopyTo(span[(at + HeaderBytes)..]);
            at += HeaderBytes + png.Length;
        }
        return file;
    }

    // A four-letter code and a big-endian length that counts these eight bytes too.
    private static void Tag(Span<byte> to, string code, int length)
    {
        for (int i = 0; i < 4; i++) to[i] = (byte)code[i];
        BinaryPrimitives.WriteInt32BigEndian(to[4..], length);
    }
}
