using System.Text;
using Marrowfield.Engine.Services;

namespace Marrowfield.Tests.Engine;

/// <summary>Preference files of an exact size: the set-up flags, the wallet and a sensitivity, padded by one long text.</summary>
public static class PreferenceFiles
{
    /// <summary>Coins in every padded file.</summary>
    public const float Money = 5000f;

    /// <summary>Experience in every padded file.</summary>
    public const int XP = 42;

    /// <summary>
    /// A compact file of exactly <paramref name="size"/> bytes whose text <paramref name="padKey"/> is
    /// <paramref name="pad"/> repeated (with plain letters to make up the last bytes); with
    /// <paramref name="damaged"/> it also holds a float that is null, which a start sets aside.
    /// </summary>
    public static byte[] Padded(long size, string padKey = "Padding", char pad = 'x', bool damaged = false)
    {
        string broken = damaged ? ",\"Broken\":null" : "";
        string head = $"{{\"int\":{{\"SetupData\":1,\"FirstRun\":1,\"XP\":{XP}}},\"float\":{{\"Money\":\"{Money}\",\"Sensitivity\":\"0.5\"{broken}}},\"text\":{{\"{padKey}\":\"";
        const string tail = "\"}}";
        long room = size - Encoding.UTF8.GetByteCount(head + tail);
        int width = Encoding.UTF8.GetByteCount(pad.ToString());
        var text = new StringBuilder(head);
        text.Append(pad, (int)(room / width)).Append('x', (int)(room % width)).Append(tail);
        var bytes = Encoding.UTF8.GetBytes(text.ToString());
        if (bytes.Length != size) throw new InvalidOperationException($"built {bytes.Length} bytes, not {size}");
        return bytes;
    }

    /// <summary>The limit the store reads up to.</summary>
    public static long Limit => PreferenceStore.MaxFileBytes;
}
