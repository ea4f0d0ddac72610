/*
 * Checks PngFile against known checksums and by taking an encoded picture apart again. Chunks
 * splits the file and verifies each checksum with PngFile.Crc32, so the picture test relies on the
 * checksum test for that function being right.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Marrowfield.Engine.Rendering;
using Marrowfield.Packaging;

namespace Marrowfield.Tests.Packaging;

public class PngFileTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void The_checksum_is_the_formats_crc32(string text, uint crc)
    {
        Assert.Equal(crc, PngFile.Crc32(Encoding.ASCII.GetBytes(text)));
    }

    [Fact]
    public void A_picture_is_written_top_row_first_in_rgba_with_every_chunk_checked()
    {
        // Two pixels wide, three high; the texture's row 0 is the bottom one.
        var texture = new Texture(2, 3);
        // Channels differ by row and column, so a swapped channel or a flipped picture shows up:
        // pixel (1, 2) is 21, 102, 201, 100.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 2; x++) texture[x, y] = new Color32((byte)(10 * y + x), (byte)(100 + y), (byte)(200 + x), (byte)(50 * y));
        var png = PngFile.Encode(texture);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        // Width 2 and height 3 as big-endian integers, then 8 bits a channel and colour type 6,
        // which is RGBA.
        Assert.Equal(new byte[] { 0, 0, 0, 2, 0, 0, 0, 3, 8, 6, 0, 0, 0 }, chunks[0].Data);
        Assert.Empty(chunks[2].Data);

        using var rows = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress)) zlib.CopyTo(rows);
        var expected = new List<byte>();
        // Each row is a filter byte of 0 and two pixels of four bytes, so 9 bytes a row and 27 in
        // all.
        for (int y = 2; y >= 0; y--)
        {
            expected.Add(0);
            for (int x = 0; x < 2; x++) expected.AddRange(new[] { (byte)(10 * y + x), (byte)(100 + y), (byte)(200 + x), (byte)(50 * y) });
        }
        Assert.Equal(expected, rows.ToArray());
    }

    // Each chunk's type and data, after checking its length and checksum.
    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Starts past the 8-byte signature. A chunk takes 12 bytes besides its data (length, type,
        // checksum), so the 13 bytes of IHDR move the position from 8 to 33.
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The stored length counts the data alone, but the checksum covers the type as well,
            // hence the 4 more.
            var typed = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), PngFile.Crc32(typed));
            chunks.Add((Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            at += 12 + length;
        }
        return chunks;
    }
}
