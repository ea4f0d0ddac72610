/*
 * Checks two answers about a texture, with a cutoff of 0.5: whether a texel's alpha falls below
 * it, and whether the texture is fully opaque.
 */
using Marrowfield.Desktop.Rendering;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Tests.Desktop;

public class TextureCutoutsTests
{
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0.99f, false, false)]
    [InlineData(0.51f, false, false)]
    [InlineData(0.49f, true, false)]
    [InlineData(0f, true, false)]
    public void A_texture_is_cut_out_when_one_texel_falls_below_the_cutoff_and_solid_only_when_none_lets_light_through(float alpha, bool cutout, bool solid)
    {
        var texture = new Texture(4, 4);
        texture.Fill(Color.White);
        // One texel of sixteen carries the alpha, so an average would miss it. At 0.99 and 0.51
        // both answers are false: see-through, yet above the cutoff.
        texture.SetPixel(3, 2, new Color(1, 1, 1, alpha));
        var cutouts = new TextureCutouts(0.5f);
        Assert.Equal(cutout, cutouts.HasCutout(texture));
        Assert.Equal(solid, cutouts.IsSolid(texture));
    }

    [Fact]
    public void A_changed_texture_is_looked_at_again_and_no_texture_is_solid()
    {
        var cutouts = new TextureCutouts(0.5f);
        var texture = new Texture(2, 2);
        texture.Fill(Color.White);
        Assert.False(cutouts.HasCutout(texture));
        Assert.True(cutouts.IsSolid(texture));
        // Both questions were already answered for this texture, so an answer remembered from
        // before the change would now be wrong.
        texture.SetPixel(0, 0, new Color(1, 1, 1, 0));
        texture.Apply();
        Assert.True(cutouts.HasCutout(texture));
        Assert.False(cutouts.IsSolid(texture));
        Assert.False(cutouts.HasCutout(null));
        Assert.True(cutouts.IsSolid(null));
    }
}
