/*
 * Checks the starting state of catalogue records and how CustomizationData maps its twelve
 * category numbers to separate fields, where -1 stands for nothing worn.
 */
using Marrowfield.Game.Catalogue;
using Type = Marrowfield.Game.Catalogue.CharacterCustomization.CustomizationType;

namespace Marrowfield.Tests.Saves;

public class CatalogueRecordTests
{
    [Fact]
    public void A_new_wardrobe_record_wears_nothing_and_a_reset_returns_to_that()
    {
        var custom = new CustomizationData();
        Assert.All(Enumerable.Range(0, 12), t => Assert.Equal(-1, custom.GetCustomization((Type)t)));
        // Each category gets a different value, so two categories sharing a field would show.
        // Category 2 holds 3 and category 11 holds 12, which the named hat and hand texture fields
        // must then return.
        for (int t = 0; t < 12; t++) custom.SetCustomization((Type)t, t + 1);
        Assert.Equal(Enumerable.Range(1, 12), Enumerable.Range(0, 12).Select(t => custom.GetCustomization((Type)t)));
        Assert.Equal((3, 12), (custom.CurrentCharacter_HatsIndex, custom.CurrentCharacter_HandTextureIndex));
        custom.ResetCustomization();
        Assert.All(Enumerable.Range(0, 12), t => Assert.Equal(-1, custom.GetCustomization((Type)t)));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_category_outside_the_twelve_reads_minus_one_and_changes_nothing(int type)
    {
        var custom = new CustomizationData { currentCharacter_ShoesIndex = 2 };
        custom.SetCustomization((Type)type, 5);
        Assert.Equal(-1, custom.GetCustomization((Type)type));
        // Shoes are category 7, so their 2 stands at that position, and the refused 5 has reached
        // no category.
        Assert.Equal(new[] { -1, -1, -1, -1, -1, -1, -1, 2, -1, -1, -1, -1 }, Enumerable.Range(0, 12).Select(t => custom.GetCustomization((Type)t)));
    }

    [Fact]
    public void New_mesh_items_start_locked_and_new_texture_items_unlocked()
    {
        // A C# bool starts false, so the mesh items have to set their lock themselves.
        Assert.True(new CharacterCustomization.Models().IsLock);
        Assert.True(new WeaponCustomization.Models().IsLock);
        Assert.False(new CharacterCustomization.Textures().IsLock);
        Assert.False(new WeaponCustomization.Textures().IsLock);
    }
}
