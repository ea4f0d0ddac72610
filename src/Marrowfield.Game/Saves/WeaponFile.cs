using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The weapon file: every weapon's name, flags, skin index and figures (not its maximum power).</summary>
public static class WeaponFile
{
    /// <summary>The root member holding one entry per weapon.</summary>
    public const string Root = "Weapon";

    /// <summary>The file's shape: one entry per weapon; the maximum power always comes from the catalogue.</summary>
    public static readonly CatalogueFile<WeaponData.Weapon> Format = new(Root, new SaveTable<WeaponData.Weapon>()
        .Text("Name", w => ref w.Name)
        .Bool("isLock", w => ref w.IsLock)
        .Bool("isSelected", w => ref w.IsSelected)
        .Bool("isEquipped", w => ref w.IsEquiped)
        .Int("weaponTexture", w => ref w.WeaponCustom.currentWeaponTextureIndex)
        .Float("currentPower", w => ref w.WeaponDetail.currentPower)
        .Float("currentDamage", w => ref w.WeaponDetail.currentDamage)
        .Float("fireRate", w => ref w.WeaponDetail.fireRate)
        .Float("clipSize", w => ref w.WeaponDetail.clipSize)
        .Float("reloadTime", w => ref w.WeaponDetail.reloadTime)
        .Float("critDamage", w => ref w.WeaponDetail.critDamage));

    /// <summary>The document for the weapons as they are now.</summary>
    public static JsonObject Build(WeaponData data) => Format.Build(data.weapons);

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => Format.Read(root);

    /// <summary>Puts entry i into weapon i; entries beyond the catalogue are left out. Returns how many were applied.</summary>
    public static int Apply(JsonArray entries, WeaponData data) => Format.Apply(entries, data.weapons);
}
