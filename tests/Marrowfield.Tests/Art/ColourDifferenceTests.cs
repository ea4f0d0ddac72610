using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art;

namespace Marrowfield.Tests.Art;

public class ColourDifferenceTests
{
    // Pairs from Sharma, Wu and Dalal's published CIEDE2000 test data, chosen for the hue turn,
    // the blue rotation and the neutral axis where slips in the formula show.
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, -1.3802, -84.2814, 50, 0, -82.7485, 1.0)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.49, -0.001, 50, -2.49, 0.0011, 7.2195)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(22.7233, 20.0904, -46.694, 23.0331, 14.973, -42.5619, 2.0373)]
    public void The_difference_matches_the_published_pairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        Assert.Equal(expected, ColourDifference.DeltaE((l1, a1, b1), (l2, a2, b2)), 4);
        Assert.Equal(expected, ColourDifference.DeltaE((l2, a2, b2), (l1, a1, b1)), 4);
    }

    [Theory]
    [InlineData("#FFFFFF", 100, 0, 0)]
    [InlineData("#000000", 0, 0, 0)]
    [InlineData("#FF0000", 53.2408, 80.0925, 67.2032)]
    [InlineData("#808080", 53.5850, 0, 0)]
    public void Lab_is_taken_from_srgb_under_d65(string hex, double l, double a, double b)
    {
        var lab = ColourDifference.Lab(Color.Hex(hex));
        Assert.Equal(l, lab.L, 1);
        Assert.Equal(a, lab.A, 1);
        Assert.Equal(b, lab.B, 1);
    }
}
