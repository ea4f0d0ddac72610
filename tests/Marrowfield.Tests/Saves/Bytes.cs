using System.Text;

namespace Marrowfield.Tests.Saves;

/// <summary>Expected save file bytes, spelled out record by record (independent of the game's writer).</summary>
public static class Bytes
{
    /// <summary>Header record: type 0, root id 1, header id -1, version 1.0.</summary>
    public static readonly byte[] Header = { 0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00 };

    /// <summary>A whole single-string stream with a one- or two-byte length (texts under 16 KiB).</summary>
    public static byte[] StringStream(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        var length = utf8.Length < 0x80
            ? new[] { (byte)utf8.Length }
            : new[] { (byte)(utf8.Length & 0x7F | 0x80), (byte)(utf8.Length >> 7) };
        return Header.Concat(new byte[] { 0x06, 0x01, 0x00, 0x00, 0x00 }).Concat(length).Concat(utf8).Append((byte)0x0B).ToArray();
    }
}
