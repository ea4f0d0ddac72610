using System.Globalization;

namespace Marrowfield.Game.Saves;

/// <summary>
/// How scalars are written into the save files and read back. Numbers use the invariant culture: the
/// files carry no culture marker, so a change of the player's locale must never misread them.
/// </summary>
public static class SaveScalar
{
    /// <summary>The one culture of the numbers in the files.</summary>
    public static readonly CultureInfo FileCulture = CultureInfo.InvariantCulture;

    /// <summary>"true" or "false".</summary>
    public static string Write(bool value) => value ? "true" : "false";

    /// <summary>Decimal digits with a minus sign when negative, no grouping.</summary>
    public static string Write(int value) => value.ToString("D", FileCulture);

    /// <summary>The general format with seven significant digits.</summary>
    public static string Write(float value) => value.ToString("G7", FileCulture);

    /// <summary>Text unchanged; absent (null) reads as no text.</summary>
    public static string ReadText(string? text) => text ?? "";

    /// <summary>"true"/"false" in any case with spaces around; other non-empty text is true; empty or absent is false.</summary>
    public static bool ReadBool(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        return bool.TryParse(text, out bool value) ? value : true;
    }

    /// <summary>A decimal integer with optional sign and spaces around; anything else, or absent, is 0.</summary>
    public static int ReadInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, FileCulture, out int value) ? value : 0;

    /// <summary>A decimal number, group separators allowed; anything else (NaN, an infinity, beyond the float range), or absent, is 0.</summary>
    public static float ReadFloat(string? text) => TryReadFloat(text, out float value) ? value : 0f;

    /// <summary>True when the text is a finite decimal number (group separators allowed); absent is none.</summary>
    public static bool TryReadFloat(string? text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, FileCulture, out value) && float.IsFinite(value)) return true;
        value = 0f;
        return false;
    }
}
