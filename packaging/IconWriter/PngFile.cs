/*
 * Turns a texture into a complete PNG in memory. Encode writes the signature, then passes the
 * header, the compressed pixels and an empty end marker to Chunk in the order the format demands.
 * Chunk frames each one with its length and a checksum from Crc32, which reads a table built once
 * when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Packaging;

/// <summary>Writes a texture as an 8-bit RGBA PNG, top row first as the format has it.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };
    private const byte BitDepth = 8, ColourTypeRgba = 6, NoFilter = 0;

    /// <summary>The PNG file's bytes.</summary>
    public static byte[] Encode(Texture texture)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        // Bytes 10 to 12 stay zero, which selects the format's standard compression and filtering
        // and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = BitDepth;
        header[9] = ColourTypeRgba;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(texture));
        Chunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    // Each row is a filter byte then its pixels; textures store rows from the bottom up.
    private static byte[] Compress(Texture texture)
    {
        var row = new byte[1 + texture.Width * 4];
        using var packed = new MemoryStream();
        // The inner block closes the compressor before packed is read, because closing writes the
        // end of the zlib stream; leaveOpen keeps packed usable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            for (int y = texture.Height - 1; y >= 0; y--)
            {
                row[0] = NoFilter;
                for (int x = 0; x < texture.Width; x++)
                {
                    var p = texture[x, y];
                    // Offsets start at 1 to skip the filter byte: pixel 0 fills bytes 1 to 4,
                    // pixel 1 bytes 5 to 8.
                    row[1 + x * 4] = p.R;
                    row[2 + x * 4] = p.G;
                    row[3 + x * 4] = p.B;
                    row[4 + x * 4] = p.A;
                }
                zlib.Write(row);
            }
        return packed.ToArray();
    }

    private static void Chunk(Stream to, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        // Type and data are joined in one buffer because the checksum covers both, while the
        // length written before them counts the data alone.
        Span<byte> typed = stackalloc byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed[4..]);
        to.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        to.Write(word);
    }

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The CRC-32 the format puts after each chunk's type and data.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, one for each bit of the index, folding in the reversed CRC-32
            // polynomial whenever a 1 drops out. For n = 128 the bit reaches the bottom after
            // seven shifts, so the eighth leaves 0xEDB88320 itself.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
