/*
 * Wraps one string in a fixed binary envelope and unwraps it again. Encode sizes the whole array
 * first, then fills it front to back: header, string record, length prefix, UTF-8 bytes, end byte.
 * Decode walks the same layout with a moving offset and throws FormatException at the first
 * mismatch, so the two must change together.
 */
using System.Buffers.Binary;
using System.Text;

namespace Marrowfield.Game.Saves.Format;

/// <summary>
/// A .NET Remoting Binary Format stream that holds exactly one string: header, string record, end.
/// The save files wrap their JSON text this way.
/// </summary>
public static class NrbfString
{
    private const byte SerializationHeader = 0;
    private const byte BinaryObjectString = 6;
    private const byte MessageEnd = 11;
    /// <summary>
    /// One record type byte plus four 32-bit integers: 1 + 4 * 4.
    /// </summary>
    private const int HeaderLength = 17;
    private const int RootId = 1;
    private const int HeaderId = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;

    // Strict, so that damaged bytes are reported instead of turning into replacement characters.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The whole stream for one string.</summary>
    public static byte[] Encode(string value)
    {
        // Counts UTF-8 bytes, not characters. The strict encoding throws here on a lone surrogate,
        // before anything is allocated.
        int length = Utf8.GetByteCount(value);
        int prefix = PrefixLength(length);
        var bytes = new byte[HeaderLength + 1 + 4 + prefix + length + 1];
        var span = bytes.AsSpan();
        span[0] = SerializationHeader;
        BinaryPrimitives.WriteInt32LittleEndian(span[1..], RootId);
        BinaryPrimitives.WriteInt32LittleEndian(span[5..], HeaderId);
        BinaryPrimitives.WriteInt32LittleEndian(span[9..], MajorVersion);
        BinaryPrimitives.WriteInt32LittleEndian(span[13..], MinorVersion);
        int at = HeaderLength;
        span[at++] = BinaryObjectString;
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], RootId);
        at += 4;
        // Writes the length seven bits at a time, lowest group first, with the high bit marking
        // that more follow: 300 becomes AC 02.
        for (uint rest = (uint)length; ; rest >>= 7)
        {
            if (rest < 0x80) { span[at++] = (byte)rest; break; }
            span[at++] = (byte)(rest | 0x80);
        }
        at += Utf8.GetBytes(value, span[at..]);
        span[at] = MessageEnd;
        return bytes;
    }

    /// <summary>The string of a stream; a <see cref="FormatException"/> when the bytes are anything else.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        // The smallest stream, that of an empty string, is 24 bytes; this check keeps the
        // fixed-offset reads below in range.
        if (bytes.Length < HeaderLength + 1 + 4 + 1 + 1) throw new FormatException("too short for a string stream");
        if (bytes[0] != SerializationHeader) throw new FormatException("no serialization header");
        // Any root id is accepted, provided the string record repeats it.
        int rootId = BinaryPrimitives.ReadInt32LittleEndian(bytes[1..]);
        int major = BinaryPrimitives.ReadInt32LittleEndian(bytes[9..]);
        int minor = BinaryPrimitives.ReadInt32LittleEndian(bytes[13..]);
        if (major != MajorVersion || minor != MinorVersion) throw new FormatException($"format version {major}.{minor}");
        int at = HeaderLength;
        if (bytes[at++] != BinaryObjectString) throw new FormatException("the root record is not a string");
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]) != rootId) throw new FormatException("the string is not the root object");
        at += 4;
        int length = ReadLength(bytes, ref at);
        // The 1 reserves room for the end byte. If the prefix used up the last byte, the right
        // side is -1 and even length 0 is refused.
        if (length > bytes.Length - at - 1) throw new FormatException("the string runs past the end");
        string value;
        try { value = Utf8.GetString(bytes.Slice(at, length)); }
        catch (DecoderFallbackException) { throw new FormatException("the string is not UTF-8"); }
        at += length;
        if (bytes[at] != MessageEnd) throw new FormatException("no message end after the string");
        if (at + 1 != bytes.Length) throw new FormatException("bytes after the message end");
        return value;
    }

    /// <summary>
    /// Must agree with the loop in Encode, or the array size is wrong: 0 and 127 take one byte, 128
    /// takes two.
    /// </summary>
    private static int PrefixLength(int length)
    {
        int n = 1;
        for (uint rest = (uint)length >> 7; rest != 0; rest >>= 7) n++;
        return n;
    }

    // A 7-bit variable-length integer of at most five bytes, within the positive 32-bit range.
    private static int ReadLength(ReadOnlySpan<byte> bytes, ref int at)
    {
        uint value = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (at >= bytes.Length) throw new FormatException("the string length is cut off");
            byte b = bytes[at++];
            value |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                // In the fifth byte only three bits fit. The shift would drop higher ones, turning
                // 0x10 into 0, so the byte itself is checked too.
                if (value > int.MaxValue || (shift == 28 && b > 0x07)) throw new FormatException("the string length is out of range");
                return (int)value;
            }
        }
        // Reached when the fifth byte still has its high bit set.
        throw new FormatException("the string length is too long");
    }
}
