/*
 * Checks that both UI font files are found under the program's own folder, with their licence
 * beside them, and not among the system's fonts.
 */
using Marrowfield.Desktop.Ui;

namespace Marrowfield.Tests.Desktop;

public class ShippedFontTests
{
    [Fact]
    public void The_ui_font_and_its_licence_sit_in_the_games_own_folder()
    {
        foreach (var path in new[] { FontCache.RegularPath, FontCache.BoldPath })
        {
            Assert.StartsWith(AppContext.BaseDirectory, path);
            var head = File.ReadAllBytes(path).AsSpan(0, 4).ToArray();
            // These four bytes open a TrueType font file.
            Assert.Equal(new byte[] { 0, 1, 0, 0 }, head);
        }
        Assert.Contains("Bitstream", File.ReadAllText(Path.Combine(FontCache.Folder, "LICENSE")));
    }
}
