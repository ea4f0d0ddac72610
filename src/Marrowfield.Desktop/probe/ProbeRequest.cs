using System.Globalization;

namespace Marrowfield.Desktop.Probe;

/// <summary>A frame-time probe asked for on the command line, as "zombies=N" (0 for the empty arena).</summary>
public readonly record struct ProbeRequest(ProbeKind Kind, int Count)
{
    /// <summary>Most figures a probe puts up.</summary>
    public const int MaxCount = 5000;

    /// <summary>Reads "zombies=N"; false with the reason otherwise.</summary>
    public static bool TryParse(string text, out ProbeRequest request, out string error)
    {
        request = default;
        error = "";
        int eq = text.IndexOf('=');
        var name = eq < 0 ? text : text[..eq];
        ProbeKind kind;
        if (name.Equals("zombies", StringComparison.OrdinalIgnoreCase)) kind = ProbeKind.Zombies;
        else
        {
            error = $"--probe needs zombies=N, not '{text}'.";
            return false;
        }
        if (eq < 0 || !int.TryParse(text.AsSpan(eq + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count > MaxCount)
        {
            error = $"--probe {name} needs a count from 0 to {MaxCount}, as in {name}=200.";
            return false;
        }
        request = new ProbeRequest(kind, count);
        return true;
    }

    public override string ToString() => $"{Kind.ToString().ToLowerInvariant()}={Count}";
}
