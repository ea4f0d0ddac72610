using System.Globalization;

namespace Marrowfield.Desktop.Probe;

/// <summary>
/// A probe asked for on the command line: "zombies=N" times frames (0 for the empty arena);
/// "camera=SHOT" or "camera=SHOT:METRES" stages a battle for a picture of the camera's framing.
/// </summary>
public readonly record struct ProbeRequest(ProbeKind Kind, int Count)
{
    /// <summary>Most figures a probe puts up.</summary>
    public const int MaxCount = 5000;
    /// <summary>Farthest a camera probe stands its zombies (metres).</summary>
    public const float MaxMetres = 40f;
    /// <summary>How far ahead a camera probe stands its zombies unless told (metres).</summary>
    public const float DefaultMetres = 1.5f;

    /// <summary>The camera probe's staging.</summary>
    public CameraShot Shot { get; init; }

    /// <summary>How far ahead of the hero the camera probe stands its zombies (metres).</summary>
    public float Metres { get; init; }

    /// <summary>Reads "zombies=N" or "camera=SHOT[:METRES]"; false with the reason otherwise.</summary>
    public static bool TryParse(string text, out ProbeRequest request, out string error)
    {
        request = default;
        error = "";
        int eq = text.IndexOf('=');
        var name = eq < 0 ? text : text[..eq];
        ProbeKind kind;
        if (name.Equals("zombies", StringComparison.OrdinalIgnoreCase)) kind = ProbeKind.Zombies;
        else if (name.Equals("camera", StringComparison.OrdinalIgnoreCase)) return TryParseCamera(eq < 0 ? "" : text[(eq + 1)..], out request, out error);
        else
        {
            error = $"--probe needs zombies=N or camera=SHOT, not '{text}'.";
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

    private static bool TryParseCamera(string value, out ProbeRequest request, out string error)
    {
        request = default;
        error = "";
        int colon = value.IndexOf(':');
        var shotName = colon < 0 ? value : value[..colon];
        float metres = DefaultMetres;
        bool known = Enum.TryParse<CameraShot>(shotName, ignoreCase: true, out var shot) && Enum.IsDefined(shot) && !int.TryParse(shotName, out _);
        if (!known || colon >= 0 && !(float.TryParse(value.AsSpan(colon + 1), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out metres) && metres >= 0.5f && metres <= MaxMetres))
        {
            error = $"--probe camera needs one of {string.Join('|', Enum.GetNames<CameraShot>()).ToLowerInvariant()}, with :METRES from 0.5 to {MaxMetres} if wanted, as in camera=aim:5.";
            return false;
        }
        request = new ProbeRequest(ProbeKind.Camera, 0) { Shot = shot, Metres = metres };
        return true;
    }

    public override string ToString() => Kind == ProbeKind.Camera
        ? string.Create(CultureInfo.InvariantCulture, $"camera={Shot.ToString().ToLowerInvariant()}:{Metres}")
        : $"{Kind.ToString().ToLowerInvariant()}={Count}";
}
