/*
 * Checks that NrbfString writes and reads a .NET binary stream holding exactly one string. Its
 * output is compared with bytes built by Bytes and with what the System.Formats.Nrbf decoder
 * reads, so an error made alike in Encode and Decode still shows. The damaged streams each break
 * one rule of the layout and must raise FormatException.
 */
using System.Formats.Nrbf;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Tests.Saves;

public class NrbfStringTests
{
    [Fact]
    public void The_empty_object_is_the_26_byte_stream()
    {
        // The 26 bytes are 17 of header, a record type, a four-byte id, a length of 2, the two
        // characters and the end mark 0x0B.
        byte[] expected = { 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x06, 0x01, 0x00, 0x00, 0x00, 0x02, 0x7B, 0x7D, 0x0B };
        Assert.Equal(expected, NrbfString.Encode("{}"));
        Assert.Equal("{}", NrbfString.Decode(expected));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("Zoë \"the Axe\" \\ \t 終")]
    [InlineData(127)]
    [InlineData(128)]
    [InlineData(20000)]
    public void Microsofts_reader_agrees_with_ours(object content)
    {
        // A number in the table stands for a text of that many x characters; 127 and 128 lie on
        // either side of the step to a two-byte length.
        string text = content as string ?? new string('x', (int)content);
        var bytes = NrbfString.Encode(text);
        // Bytes builds lengths of at most two bytes, so the text of 20000 is checked by the two
        // readers alone.
        if (text.Length < 0x3FFF) Assert.Equal(Bytes.StringStream(text), bytes);
        var record = NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal(text, ((PrimitiveTypeRecord<string>)record).Value);
        Assert.Equal(text, NrbfString.Decode(bytes));
    }

    [Fact]
    public void A_text_over_127_bytes_has_a_two_byte_length()
    {
        var text = new string('a', 130);
        Assert.Equal(Bytes.StringStream(text), NrbfString.Encode(text));
        // The length follows 17 header and 5 record bytes. 130 is split into its low seven bits,
        // 2, with the continuation bit 0x80 added, and then 130 >> 7 = 1.
        Assert.Equal(new byte[] { 0x82, 0x01 }, NrbfString.Encode(text)[22..24]);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        var good = NrbfString.Encode("{\"a\":\"b\"}");
        // Offsets into the stream: 9 is the low byte of the major version, 17 the record type, 18
        // the low byte of the string's id, 24 the second byte of the text, and the last byte is
        // the end mark.
        var wrongVersion = (byte[])good.Clone(); wrongVersion[9] = 2;
        var notString = (byte[])good.Clone(); notString[17] = 5;
        var otherId = (byte[])good.Clone(); otherId[18] = 2;
        var badUtf8 = (byte[])good.Clone(); badUtf8[24] = 0xFF;
        var noEnd = (byte[])good.Clone(); noEnd[^1] = 0x0C;
        // In the row whose length runs past the end, the five length bytes decode to 2147483647,
        // with only one byte behind them.
        return new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "random", new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 64) },
            { "truncated", good[..(good.Length - 4)] },
            { "trailing bytes", good.Append((byte)0).ToArray() },
            { "version 2", wrongVersion },
            { "not a string record", notString },
            { "string is not the root", otherId },
            { "invalid UTF-8", badUtf8 },
            { "no message end", noEnd },
            { "length runs past the end", Bytes.Header.Concat(new byte[] { 6, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x0B }).ToArray() },
            { "length of six bytes", Bytes.Header.Concat(new byte[] { 6, 1, 0, 0, 0, 0x80, 0x80, 0x80, 0x80, 0x80, 0x01, 0x0B }).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Anything_but_one_string_is_refused(string what, byte[] bytes)
    {
        Assert.NotNull(what);
        Assert.Throws<FormatException>(() => NrbfString.Decode(bytes));
    }
}
