using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Art.Weapons;

/// <summary>The weapon catalogue as the save system holds it: each authored record joined to its picture, template and base material.</summary>
public static class WeaponAsset
{
    /// <summary>A fresh weapon catalogue in the state a reset leaves it.</summary>
    public static WeaponData Build()
    {
        var designs = WeaponCatalogue.Arsenal();
        var data = new WeaponData { weapons = new WeaponData.Weapon[designs.Length] };
        for (int i = 0; i < designs.Length; i++)
        {
            var design = designs[i];
            var weapon = WeaponCatalogue.Record(design);
            weapon.WeaponImage = WeaponArt.Picture(design);
            weapon.WeaponModel = WeaponTemplate.Of(design);
            weapon.Material = new Material($"{design.ModelName}_Base") { Color = design.Body };
            data.weapons[i] = weapon;
        }
        return data;
    }
}
