using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The weapon file: every weapon's name, flags, skin index and figures (not its maximum power).</summary>
public static class WeaponFile
{
    /// <summary>The root member holding one entry per weapon.</summary>
    public const string Root = "Weapon";

    /// <summary>The document for the weapons as they are now.</summary>
    public static JsonObject Build(WeaponData data)
    {
        var entries = new JsonArray();
        foreach (var w in data.weapons)
        {
            var d = w.WeaponDetail;
            entries.Add(new JsonObject()
                .Add("Name", w.Name)
                .Add("isLock", SaveScalar.Write(w.IsLock))
                .Add("isSelected", SaveScalar.Write(w.IsSelected))
                .Add("isEquipped", SaveScalar.Write(w.IsEquiped))
                .Add("weaponTexture", SaveScalar.Write(w.WeaponCustom.currentWeaponTextureIndex))
                .Add("currentPower", SaveScalar.Write(d.currentPower))
                .Add("currentDamage", SaveScalar.Write(d.currentDamage))
                .Add("fireRate", SaveScalar.Write(d.fireRate))
                .Add("clipSize", SaveScalar.Write(d.clipSize))
                .Add("reloadTime", SaveScalar.Write(d.reloadTime))
                .Add("critDamage", SaveScalar.Write(d.critDamage)));
        }
        return new JsonObject().Add(Root, entries);
    }

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => SaveDocument.Entries(root, Root);

    /// <summary>Puts entry i into weapon i; entries beyond the catalogue are left out. Returns how many were applied.</summary>
    public static int Apply(JsonArray entries, WeaponData data)
    {
        int count = Math.Min(entries.Count, data.weapons.Length);
        for (int i = 0; i < count; i++)
        {
            var e = (JsonObject)entries[i];
            var w = data.weapons[i];
            var d = w.WeaponDetail;
            w.Name = SaveDocument.Text(e, "Name");
            w.IsLock = SaveDocument.Bool(e, "isLock");
            w.IsSelected = SaveDocument.Bool(e, "isSelected");
            w.IsEquiped = SaveDocument.Bool(e, "isEquipped");
            w.WeaponCustom.currentWeaponTextureIndex = SaveDocument.Int(e, "weaponTexture");
            d.currentPower = SaveDocument.Float(e, "currentPower");
            d.currentDamage = SaveDocument.Float(e, "currentDamage");
            d.fireRate = SaveDocument.Float(e, "fireRate");
            d.clipSize = SaveDocument.Float(e, "clipSize");
            d.reloadTime = SaveDocument.Float(e, "reloadTime");
            d.critDamage = SaveDocument.Float(e, "critDamage");
        }
        return count;
    }
}
