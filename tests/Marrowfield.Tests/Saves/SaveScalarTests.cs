/*
 * Pins down how single values are turned into save text and back. The first test feeds stored
 * texts to the reader for their kind, where bad input yields a default instead of an exception.
 * The second writes and reads numbers under several cultures, since a save file must mean the same
 * on each machine.
 */
using System.Globalization;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Saves;

public class SaveScalarTests
{
    // kind, stored text (null: the member is absent), expected value as the loader reads it.
    [Theory]
    [InlineData("text", "Rook", "Rook")]
    [InlineData("text", "", "")]
    [InlineData("text", null, "")]
    [InlineData("bool", "true", true)]
    [InlineData("bool", "True", true)]
    [InlineData("bool", "  FALSE ", false)]
    [InlineData("bool", "false", false)]
    [InlineData("bool", "0", true)]
    [InlineData("bool", "no", true)]
    [InlineData("bool", " ", true)]
    [InlineData("bool", "", false)]
    [InlineData("bool", null, false)]
    [InlineData("int", "42", 42)]
    [InlineData("int", " -7 ", -7)]
    [InlineData("int", "+3", 3)]
    [InlineData("int", "abc", 0)]
    [InlineData("int", "1.5", 0)]
    [InlineData("int", "1,000", 0)]
    [InlineData("int", "99999999999", 0)]
    [InlineData("int", "", 0)]
    [InlineData("int", null, 0)]
    [InlineData("float", "12.5", 12.5f)]
    [InlineData("float", " -0.25 ", -0.25f)]
    [InlineData("float", "1,234.5", 1234.5f)]
    [InlineData("float", "1E+07", 1e7f)]
    [InlineData("float", "fast", 0f)]
    [InlineData("float", "NaN", 0f)]
    [InlineData("float", "Infinity", 0f)]
    [InlineData("float", "-Infinity", 0f)]
    [InlineData("float", "∞", 0f)]
    [InlineData("float", "1e39", 0f)]
    [InlineData("float", "-1e39", 0f)]
    [InlineData("float", "3.4028235E+38", float.MaxValue)]
    [InlineData("float", "", 0f)]
    [InlineData("float", null, 0f)]
    public void Scalars_read_by_the_rules(string kind, string? stored, object expected)
    {
        // Bool is false only for an absent or empty text or for "false" in any case with spaces
        // trimmed, so "0" and " " are true. Int rejects fractions, group commas and overflow with
        // 0, while float accepts commas and exponents but turns non-finite or too large values
        // into 0.
        object actual = kind switch
        {
            "text" => SaveScalar.ReadText(stored),
            "bool" => SaveScalar.ReadBool(stored),
            "int" => SaveScalar.ReadInt(stored),
            _ => SaveScalar.ReadFloat(stored),
        };
        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("sv-SE")]
    [InlineData("ar-SA")]
    public void Numbers_are_written_and_read_alike_whatever_the_culture(string culture)
    {
        // The culture belongs to the thread, so it is put back in the finally block before other
        // tests can run on it.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal("-1", SaveScalar.Write(-1));
            Assert.Equal("1234567", SaveScalar.Write(1234567));
            Assert.Equal("1234.5", SaveScalar.Write(1234.5f));
            // Floats are written with seven significant digits, so 230.00002 becomes 230 and the
            // last bits of a value may not survive a round trip.
            Assert.Equal("0.3333333", SaveScalar.Write(1f / 3f));
            Assert.Equal("230", SaveScalar.Write(230.00002f));
            Assert.Equal("1E-05", SaveScalar.Write(0.00001f));
            Assert.Equal(1234.5f, SaveScalar.ReadFloat("1234.5"));
            Assert.Equal(-1, SaveScalar.ReadInt("-1"));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
