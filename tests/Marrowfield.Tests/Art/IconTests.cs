/*
 * Checks that each icon's texture has the expected width, is neither nearly empty nor nearly full,
 * and keeps its outermost pixels almost clear.
 */
using Marrowfield.Game.Ui;

namespace Marrowfield.Tests.Art;

public class IconTests
{
    public static TheoryData<IconKind> Kinds() => new(Enum.GetValues<IconKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_icon_is_a_shape_with_clear_space_around_it(IconKind kind)
    {
        var texture = Icons.Get(kind).Texture;
        Assert.Equal(Icons.Size, texture.Width);
        int inked = texture.Pixels.Count(p => p.A > 128);
        float share = inked / (float)texture.Pixels.Length;
        Assert.InRange(share, 0.06f, 0.8f);
        // One pass covers all four edges; alpha below 40 leaves room for faint smoothing.
        for (int i = 0; i < Icons.Size; i++)
        {
            Assert.True(texture[i, 0].A < 40 && texture[i, Icons.Size - 1].A < 40, $"{kind} touches the top or bottom edge");
            Assert.True(texture[0, i].A < 40 && texture[Icons.Size - 1, i].A < 40, $"{kind} touches a side edge");
        }
    }
}
