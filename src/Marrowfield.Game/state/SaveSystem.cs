using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>Owns the catalogue at run time and reads and writes every save file.</summary>
public sealed class SaveSystem : Behaviour
{
    public static SaveSystem? Instance;

    public WeaponData _WeaponData = new();
    public CharacterData _CharacterData = new();
    public LevelData _LevelData = new();

    /// <summary>Set by the battle's campaign button; the main menu clears it and opens the campaign map.</summary>
    public bool isCompaign;
}
