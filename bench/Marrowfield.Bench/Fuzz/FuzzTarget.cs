namespace Marrowfield.Bench.Fuzz;

/// <summary>The decoders a fuzzed input is fed to.</summary>
public enum FuzzTarget
{
    NrbfString,
    JsonParser,
    CharacterFile,
    WeaponFile,
    LevelFile,
    WardrobeFile,
    WeaponModelFile,
    Preferences,
    Adverts,
    PurchaseJournal,
}
