namespace Marrowfield.Game.Saves;

/// <summary>
/// Which model object names may become save file names: ASCII letters, digits, '_' and '-' only, so a
/// name can never reach outside its folder or make an odd file. A weapon model may not be called
/// "WeaponData", which would replace the weapon file in the same folder.
/// </summary>
public static class ModelFileName
{
    /// <summary>The weapon file's own name in the folder that weapon model files share.</summary>
    public const string ReservedWeaponName = "WeaponData";

    /// <summary>True when the name may name a model's save file.</summary>
    public static bool IsAllowed(string name, bool isWeaponModel)
    {
        if (name.Length == 0) return false;
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-') return false;
        return !(isWeaponModel && name == ReservedWeaponName);
    }
}
