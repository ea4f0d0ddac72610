/*
 * Checks the bytes IcnsFile.Encode writes for a few tiny pictures, and that it throws when it can
 * file none of them.
 */
using Marrowfield.Packaging;

namespace Marrowfield.Tests.Packaging;

public class IcnsFileTests
{
    [Fact]
    public void Each_picture_is_filed_under_the_codes_of_its_side_and_a_side_without_one_is_left_out()
    {
        var icns = IcnsFile.Encode(new[] { (16, new byte[] { 1, 2 }), (24, new byte[] { 3 }), (32, new byte[] { 4 }) });
        // Lengths are big-endian and count their own 8-byte header: 8 + 2 = 10, 8 + 1 = 9, and 8 +
        // 10 + 9 + 9 = 36 overall. Side 32 is filed twice.
        Assert.Equal(new byte[]
        {
            (byte)'i', (byte)'c', (byte)'n', (byte)'s', 0, 0, 0, 36,
            (byte)'i', (byte)'c', (byte)'p', (byte)'4', 0, 0, 0, 10, 1, 2,
            (byte)'i', (byte)'c', (byte)'p', (byte)'5', 0, 0, 0, 9, 4,
            (byte)'i', (byte)'c', (byte)'1', (byte)'1', 0, 0, 0, 9, 4,
        }, icns);
    }

    [Fact]
    public void Pictures_of_no_side_the_format_holds_are_refused()
    {
        Assert.Throws<ArgumentException>(() => IcnsFile.Encode(new[] { (24, new byte[1]), (48, new byte[1]) }));
    }
}
