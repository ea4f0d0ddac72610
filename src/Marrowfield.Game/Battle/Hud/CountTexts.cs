using System.Globalization;

namespace Marrowfield.Game.Battle.Hud;

/// <summary>
/// Texts of a count out of a whole ("7 / 30", "Kills: 2 / 5"), made once for every count of a whole
/// and kept, so a HUD that shows a new count each shot or kill allocates nothing in steady play.
/// </summary>
public sealed class CountTexts
{
    /// <summary>Wholes above this are written afresh each time rather than kept.</summary>
    public const int MostKept = 1000;

    private readonly Func<int, int, string> _format;
    private readonly Dictionary<int, string[]> _rows = new();
    private CultureInfo? _culture;

    /// <param name="format">Writes a count and its whole in the current culture.</param>
    public CountTexts(Func<int, int, string> format) => _format = format;

    /// <summary>Makes the texts of every count of <paramref name="whole"/> now, before they are shown.</summary>
    public void Prepare(int whole)
    {
        if (whole >= 0 && whole <= MostKept) Row(whole);
    }

    /// <summary>The text of <paramref name="count"/> out of <paramref name="whole"/>.</summary>
    public string Of(int count, int whole)
    {
        if (whole < 0 || whole > MostKept || count < 0 || count > whole) return _format(count, whole);
        return Row(whole)[count];
    }

    private string[] Row(int whole)
    {
        // Kept texts are in the culture they were written in.
        var culture = CultureInfo.CurrentCulture;
        if (!ReferenceEquals(culture, _culture))
        {
            _rows.Clear();
            _culture = culture;
        }
        if (_rows.TryGetValue(whole, out var row)) return row;
        row = new string[whole + 1];
        for (int i = 0; i <= whole; i++) row[i] = _format(i, whole);
        _rows.Add(whole, row);
        return row;
    }
}
