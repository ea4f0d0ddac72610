/*
 * Pins the authored characters, both level regions and the weapons to a text fixture embedded in
 * the test assembly. CatalogueListing writes each set as indented lines, and the four are joined
 * in a fixed order and compared as one string.
 */
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Tests.Catalogue;

public class AuthoredRowsTests
{
    private const string Fixture = "AuthoredCatalogue.txt";

    [Fact]
    public void Every_authored_row_reads_as_the_fixed_listing()
    {
        var listing = CatalogueListing.Of("Roster", CharacterCatalogue.Roster())
            + CatalogueListing.Of("Campaign", LevelCatalogue.Campaign())
            + CatalogueListing.Of("Docks", LevelCatalogue.Docks())
            + CatalogueListing.Of("Arsenal", WeaponCatalogue.Arsenal());
        using var stream = typeof(AuthoredRowsTests).Assembly.GetManifestResourceStream(Fixture)!;
        // The listing ends its lines with a bare line feed, so a fixture stored with other line
        // endings must be normalised or every line would differ.
        var expected = new StreamReader(stream).ReadToEnd().ReplaceLineEndings("\n");
        if (listing == expected) return;

        // The whole listing goes beside the temporary files, so a deliberate change can be read and copied over the fixture.
        var actual = Path.Combine(Path.GetTempPath(), Fixture);
        File.WriteAllText(actual, listing);
        var lines = listing.Split('\n');
        var fixedLines = expected.Split('\n');
        int at = Enumerable.Range(0, Math.Min(lines.Length, fixedLines.Length)).FirstOrDefault(i => lines[i] != fixedLines[i], Math.Min(lines.Length, fixedLines.Length));
        Assert.Fail($"Line {at + 1} of the listing is '{lines.ElementAtOrDefault(at)}' where the fixture holds '{fixedLines.ElementAtOrDefault(at)}'; the whole listing is in {actual}");
    }
}
