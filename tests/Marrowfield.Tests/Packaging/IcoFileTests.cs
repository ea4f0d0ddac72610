/*
 * Checks the directory and picture bytes IcoFile.Encode writes, and the inputs it refuses.
 */
using Marrowfield.Packaging;

namespace Marrowfield.Tests.Packaging;

public class IcoFileTests
{
    [Fact]
    public void Each_picture_has_its_entry_and_a_256_pixel_side_is_written_as_0()
    {
        var ico = IcoFile.Encode(new[] { (16, new byte[] { 1, 2, 3 }), (256, new byte[] { 4, 5 }) });
        // Picture data follows the 6-byte header and two 16-byte entries, so the first offset is 6
        // + 32 = 38 and the second 38 + 3 = 41.
        Assert.Equal(new byte[]
        {
            0, 0, 1, 0, 2, 0,
            16, 16, 0, 0, 1, 0, 32, 0, 3, 0, 0, 0, 38, 0, 0, 0,
            0, 0, 0, 0, 1, 0, 32, 0, 2, 0, 0, 0, 41, 0, 0, 0,
            1, 2, 3, 4, 5,
        }, ico);
    }

    /// <summary>
    /// One bad side is enough: 0 is refused even beside a good 16.
    /// </summary>
    public static TheoryData<(int, byte[])[]> Unwritable() => new()
    {
        Array.Empty<(int, byte[])>(),
        new[] { (16, new byte[1]), (0, new byte[1]) },
        new[] { (257, new byte[1]) },
        new[] { (-16, new byte[1]) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void No_pictures_or_a_side_the_format_cannot_hold_is_refused((int, byte[])[] pictures)
    {
        Assert.ThrowsAny<ArgumentException>(() => IcoFile.Encode(pictures));
    }
}
