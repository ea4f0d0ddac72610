/*
 * Checks the authored characters, weapons and campaign levels against the rules that tie their
 * data together. The tests build the assets afresh and go through them row by row; the two that
 * copy models do so within a SaveHost. Pictures are compared through Fingerprint, which turns a
 * texture into one number, so a count of distinct numbers reveals a duplicate. The last test runs
 * the save system's resets over the authored data and compares its flags before and after.
 */
using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Tests.Saves;
using static Marrowfield.Game.Catalogue.WeaponData.WeaponType;

namespace Marrowfield.Tests.Catalogue;

public class CatalogueTests
{
    /// <summary>
    /// The types a campaign level may ask for. Each needs at least three weapons with exactly one
    /// equipped, whereas Pistol and Melee only have to exist.
    /// </summary>
    private static readonly WeaponData.WeaponType[] CampaignTypes = { Assault, Sniper, ShortGun, LightMachineGun };

    /// <summary>
    /// Hashes the size and then the pixels in order, so the same colours in other places give
    /// another number. Alpha is left out: pictures that differ in alpha alone count as equal.
    /// </summary>
    private static long Fingerprint(Texture t)
    {
        long h = t.Width * 31 + t.Height;
        // The three channels are packed into one number before they are added: red 1, green 2,
        // blue 3 gives 65536 + 512 + 3 = 66051.
        foreach (var p in t.Pixels) h = h * 1_000_003 + (p.R << 16 | p.G << 8 | p.B);
        return h;
    }

    [Fact]
    public void The_roster_holds_every_invariant_on_both_models()
    {
        using var s = new SaveHost();
        var roster = CharacterAsset.Build(PlayerTemplate.For).Characters;
        Assert.True(roster.Length >= 4);
        Assert.Single(roster, c => c.IsSelected);
        Assert.False(roster.Single(c => c.IsSelected).IsLock);
        // Both pictures of every character must differ from all the others, so four characters
        // need eight distinct fingerprints.
        Assert.Equal(roster.Length * 2, roster.SelectMany(c => new[] { c.PlayerImage!.Texture, c.CharacterRender!.Texture }).Select(Fingerprint).Distinct().Count());

        bool anyRemoves = false;
        foreach (var c in roster)
        {
            var show = EngineObject.Instantiate(c.CharacterModel!);
            var battle = EngineObject.Instantiate(c.CharacterModelGamePlay!);
            // A copy has to keep its template's name with nothing added, since the names are
            // checked as file names in the arsenal test.
            Assert.Equal(c.CharacterModel!.Name, show.Name);
            Assert.NotEqual(show.Name, battle.Name);
            var cats = show.GetComponent<CharacterCustomizationHandler>()!.Customization;
            var battleCats = battle.GetComponent<CharacterCustomizationHandler>()!.Customization;
            Assert.True(cats.Length >= 8, c.Name);
            Assert.Contains(cats, k => k.isTexture);
            Assert.Contains(cats, k => !k.isTexture);
            // One category per type, so that a lookup by type, as for the twin below, has a single
            // answer.
            Assert.Equal(cats.Length, cats.Select(k => k.Type).Distinct().Count());

            foreach (var cat in cats)
            {
                // A category holds either textures or meshes, and isTexture tells which of the two
                // arrays counts.
                int count = cat.isTexture ? cat.TexturesInfo.Length : cat.MeshesInfo.Length;
                Assert.InRange(count, 3, 6);
                Assert.NotNull(cat.CustomizationImage);
                var twin = battleCats.Single(k => k.Type == cat.Type);
                Assert.Equal(cat.isTexture, twin.isTexture);
                // Compared in order, not just as a set, because the character stores one index per
                // type and both models have to mean the same item by it.
                Assert.Equal(cat.TexturesInfo.Select(t => t.TexturePrice), twin.TexturesInfo.Select(t => t.TexturePrice));
                Assert.Equal(cat.MeshesInfo.Select(m => m.ModelPrice), twin.MeshesInfo.Select(m => m.ModelPrice));
                if (cat.isTexture) Assert.NotEmpty(cat.MeshRenderer);

                // The worn index is -1 when nothing of this type is worn, otherwise a position in
                // the category's items.
                int worn = c.Custom.GetCustomization(cat.Type);
                Assert.InRange(worn, -1, count - 1);
                foreach (var (item, j) in cat.MeshesInfo.Select((m, j) => (m, j)))
                {
                    // Only the worn item's objects are active, so with -1 all of them are off.
                    Assert.All(item.Model, o => Assert.Equal(j == worn, o.ActiveSelf));
                    // Locked and priced go together: a free item is open from the start.
                    Assert.Equal(item.ModelPrice > 0, item.IsLock);
                    foreach (var removed in item.RemoveMeshes)
                    {
                        anyRemoves = true;
                        // A removed type must be a mesh category of the same model. Single throws
                        // if the model has no such category.
                        Assert.False(cats.Single(k => k.Type == removed).isTexture, $"{c.Name} {cat.Type} removes {removed}");
                    }
                }
                if (worn >= 0)
                {
                    Assert.True(cat.isTexture ? !cat.TexturesInfo[worn].IsLock : !cat.MeshesInfo[worn].IsLock);
                    // When a worn item removes another type, nothing of that type may be worn at
                    // the same time.
                    if (!cat.isTexture)
                        foreach (var removed in cat.MeshesInfo[worn].RemoveMeshes) Assert.Equal(-1, c.Custom.GetCustomization(removed));
                }
            }
            // Goes through the type values 0 to 11: a type this model has no category for must be
            // stored as -1.
            for (int type = 0; type < 12; type++)
                if (!cats.Any(k => (int)k.Type == type)) Assert.Equal(-1, c.Custom.GetCustomization((CharacterCustomization.CustomizationType)type));
        }
        // Without a single item that removes another, the checks on RemoveMeshes would pass
        // without testing anything.
        Assert.True(anyRemoves);
    }

    [Fact]
    public void The_arsenal_holds_every_invariant()
    {
        using var s = new SaveHost();
        var weapons = WeaponAsset.Build().weapons;
        foreach (var type in CampaignTypes)
        {
            Assert.True(weapons.Count(w => w.WeaponType == type) >= 3, type.ToString());
            // Single fails on none and on several, and returns the one match for the lock check.
            var equipped = Assert.Single(weapons, w => w.WeaponType == type && w.IsEquiped);
            Assert.False(equipped.IsLock);
        }
        Assert.Contains(weapons, w => w.WeaponType == Pistol);
        Assert.Contains(weapons, w => w.WeaponType == Melee);
        // NumberStyles.None allows digits only, so a sign or a space in an ID fails.
        Assert.All(weapons, w => Assert.True(int.TryParse(w.ID, System.Globalization.NumberStyles.None, null, out _), w.ID));
        // Compares the parsed numbers, so 7 and 07 would count as the same ID.
        Assert.Equal(weapons.Length, weapons.Select(w => int.Parse(w.ID, CultureInfo.InvariantCulture)).Distinct().Count());
        Assert.Equal(weapons.Length, weapons.Select(w => Fingerprint(w.WeaponImage!.Texture)).Distinct().Count());

        // Starts with the character models' names and gains each weapon's below, so the final
        // checks reject a name shared between a character and a weapon.
        var names = new List<string>(CharacterAsset.Build(PlayerTemplate.For).Characters.Select(c => c.CharacterModel!.Name));
        foreach (var w in weapons)
        {
            Assert.True(w.WeaponDetail.currentPower <= w.WeaponDetail.MaxPower);
            // A saved power is taken up to the maximum: upgrades must land on it, never past it.
            Assert.True((w.WeaponDetail.MaxPower - w.WeaponDetail.currentPower) % Economy.UpgradePower == 0, w.Name);
            Assert.NotNull(w.Material);
            var model = EngineObject.Instantiate(w.WeaponModel!);
            names.Add(model.Name);
            var cats = model.GetComponent<WeaponCustomizationHandler>()!.weaponCustomizations;
            // The first category must be the texture one, as the weapon's saved texture index is
            // checked against it.
            Assert.True(cats[0].isTexture);
            Assert.Equal(WeaponCustomization.CustomizationType.Texture, cats[0].Type);
            Assert.True(cats[0].TexturesInfo.Length >= 3, w.Name);
            Assert.NotEmpty(cats[0].MeshRenderer);
            Assert.InRange(w.WeaponCustom.currentWeaponTextureIndex, 0, cats[0].TexturesInfo.Length - 1);
            Assert.Single(cats[0].TexturesInfo, t => t.IsEquipped);
            Assert.False(cats[0].TexturesInfo[w.WeaponCustom.currentWeaponTextureIndex].IsLock);
            Assert.Equal(cats[0].TexturesInfo.Length, cats[0].TexturesInfo.Select(t => Fingerprint(t.Texture!)).Distinct().Count());
        }
        Assert.All(names, n => Assert.True(ModelFileName.IsAllowed(n, isWeaponModel: true), n));
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void The_campaign_spans_the_three_scenes_and_starts_at_its_first_level()
    {
        var regions = LevelAsset.Build().Regions;
        Assert.True(regions.Length >= 2);
        Assert.NotEmpty(regions[1].Levels);
        var levels = regions[0].Levels;
        Assert.True(levels.Length >= 15);
        Assert.Equal(3, levels.Select(l => l.scene).Distinct().Count());
        // Builds the expected flags for any number of levels: with three it is true, false, false.
        // The lock flags below are the exact opposite.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, levels.Length - 1)), levels.Select(l => l.isSelected));
        Assert.Equal(new[] { false }.Concat(Enumerable.Repeat(true, levels.Length - 1)), levels.Select(l => l.isLock));
        Assert.All(regions.SelectMany(r => r.Levels), l => Assert.Contains(l.WeaponType, CampaignTypes));
        Assert.All(regions.SelectMany(r => r.Levels), l => Assert.False(string.IsNullOrWhiteSpace(l.LevelName) || string.IsNullOrWhiteSpace(l.LevelInfo)));
        var pictures = regions.SelectMany(r => r.Levels).Select(l => Fingerprint(l.LevelImage!.Texture)).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void A_reset_of_the_authored_catalogue_changes_no_flag()
    {
        using var s = new SaveHost();
        s.Save._CharacterData = CharacterAsset.Build(PlayerTemplate.For);
        s.Save._WeaponData = WeaponAsset.Build();
        s.Save._LevelData = LevelAsset.Build();
        // The authored data is already in the state a reset should produce, so taking the flags
        // before and after must give the same text.
        var before = Flags(s.Save);
        s.Save.ResetCharatcerData();
        s.Save.ResetWeaponData();
        s.Save.ResetLevelData();
        Assert.Equal(before, Flags(s.Save));
    }

    /// <summary>
    /// Joins the flags in a fixed order of characters, weapons and levels, so any changed flag
    /// alters the text. An open, selected character reads FalseTrue.
    /// </summary>
    private static string Flags(SaveSystem save) => string.Join(",",
        save._CharacterData.Characters.Select(c => $"{c.IsLock}{c.IsSelected}")
            .Concat(save._WeaponData.weapons.Select(w => $"{w.IsLock}{w.IsSelected}{w.IsEquiped}"))
            .Concat(save._LevelData.Regions.SelectMany(r => r.Levels).Select(l => $"{l.isLock}{l.isSelected}")));
}
