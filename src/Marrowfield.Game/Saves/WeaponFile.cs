using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>
/// The weapon file: every weapon's name, flags, skin index and figures (not its maximum power). A figure
/// is taken only when it is one the catalogue allows; any other reads as the catalogue's own.
/// </summary>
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
        .Figure("currentPower", w => ref w.WeaponDetail.currentPower, Upgraded)
        .Figure("currentDamage", w => ref w.WeaponDetail.currentDamage, Authored)
        .Figure("fireRate", w => ref w.WeaponDetail.fireRate, Authored)
        .Figure("clipSize", w => ref w.WeaponDetail.clipSize, Authored)
        .Figure("reloadTime", w => ref w.WeaponDetail.reloadTime, Authored)
        .Figure("critDamage", w => ref w.WeaponDetail.critDamage, Authored));

    /// <summary>The document for the weapons as they are now.</summary>
    public static JsonObject Build(WeaponData data) => Format.Build(data.weapons);

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => Format.Read(root);

    /// <summary>
    /// Puts entry i into weapon i over the catalogue's values; entries beyond the catalogue are left out,
    /// and figures it does not allow go to <paramref name="refused"/>. Returns how many were applied.
    /// </summary>
    public static int Apply(JsonArray entries, WeaponData data, List<RefusedValue>? refused = null) => Format.Apply(entries, data.weapons, refused);

    // Upgrades raise the power from the catalogue's start up to the maximum; a power past a maximum the
    // catalogue has since lowered keeps as much of what was paid for as the gun may have.
    private static float Upgraded(WeaponData.Weapon w, float authored, float stored)
    {
        float most = AsSaved(Math.Max(authored, w.WeaponDetail.MaxPower));
        return stored < AsSaved(authored) ? authored : Math.Min(stored, most);
    }

    // Nothing in the game changes the other figures: a save holds the catalogue's own or is damaged.
    private static float Authored(WeaponData.Weapon w, float authored, float stored) => stored == AsSaved(authored) ? stored : authored;

    // A value as it reads back from the file, so the seven digits a file keeps never count as a change.
    private static float AsSaved(float value) => SaveScalar.ReadFloat(SaveScalar.Write(value));
}
