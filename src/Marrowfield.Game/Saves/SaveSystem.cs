using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Game.Saves;

/// <summary>
/// Owns the catalogue at run time and reads and writes every save file. Lives from the splash scene to
/// the end of the run; the first one made is <see cref="Instance"/> and later ones remove themselves.
/// </summary>
public sealed class SaveSystem : Behaviour
{
    private const string CharacterFolder = "/SaveSystemData/CharacterData/";
    private const string CharacterPath = CharacterFolder + "CharacterData.data";
    private const string WeaponFolder = "/SaveSystemData/WeaponData/";
    private const string WeaponPath = WeaponFolder + "WeaponData.data";
    private const string LevelFolder = "/SaveSystemData/LevelData/";
    private const string LevelPath = LevelFolder + "LevelData.data";
    private const string WardrobeFolder = "/SaveSystemData/CharactersData/";
    private const string WeaponModelFolder = "/SaveSystemData/WeaponData/";
    private const string ModelExtension = ".data";
    private const string DataFolder = "/SaveSystemData/";
    private static readonly string[] Folders = { DataFolder, CharacterFolder, WeaponFolder, LevelFolder, WardrobeFolder };
    private const int ShownTextLength = 40;

    /// <summary>The one save system.</summary>
    public static SaveSystem? Instance;

    /// <summary>The weapon catalogue.</summary>
    public WeaponData _WeaponData = new();

    /// <summary>The character catalogue.</summary>
    public CharacterData _CharacterData = new();

    /// <summary>The level catalogue.</summary>
    public LevelData _LevelData = new();

    /// <summary>Set by the battle's campaign button; the main menu clears it and opens the campaign map.</summary>
    public bool isCompaign;

    private readonly HashSet<string> _leftAsTheyAre = new(StringComparer.Ordinal);
    private PurchaseCommit? _purchases;

    protected override void Awake()
    {
        if (Instance is null || Instance.IsDestroyed)
        {
            Instance = this;
            // A run that stopped mid-save leaves its temporary file; the save file itself is whole.
            foreach (var folder in Folders) AtomicFile.RemoveStale(Data(folder));
            // A purchase a stopped run left half-way is completed or dropped before anything reads the files.
            _purchases = new PurchaseCommit(App.PersistentDataPath, IsSaveFile, SaveFile.Faults);
            _purchases.Settle();
        }
        else if (Instance != this) Destroy(this);
        Scenes.KeepAcrossLoads(GameObject);
    }

    protected override void OnDisable()
    {
        // Only the holder saves: a duplicate's catalogue would overwrite the player's progress.
        if (Instance != this) return;
        SaveCharacterData();
        SaveWeaponData();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Writes the character file.</summary>
    public void SaveCharacterData() =>
        Write(Data(CharacterPath), CharacterFile.Build(_CharacterData), Data(CharacterFolder), IsSaveCharacterDataFile());

    /// <summary>Reads the character file into the catalogue; a missing file is created from it.</summary>
    public void LoadCharacterData() =>
        LoadCatalogueFile(CharacterPath, CharacterFile.Read, (entries, _) => CharacterFile.Apply(entries, _CharacterData), SaveCharacterData);

    /// <summary>Character 0 unlocked and selected, every other one locked; wardrobe indices untouched.</summary>
    public void ResetCharatcerData()
    {
        var all = _CharacterData.Characters;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].IsLock = i != 0;
            all[i].IsSelected = i == 0;
        }
    }

    /// <summary>True if the character file's folder exists.</summary>
    public bool IsSaveCharacterDataFile() => Directory.Exists(Data(CharacterFolder));

    /// <summary>Writes the weapon file.</summary>
    public void SaveWeaponData() =>
        Write(Data(WeaponPath), WeaponFile.Build(_WeaponData), Data(WeaponFolder), IsSaveWeaponDataFile());

    /// <summary>Reads the weapon file into the catalogue; a missing file is created from it.</summary>
    public void LoadWeaponData() =>
        LoadCatalogueFile(WeaponPath, WeaponFile.Read, (entries, refused) => WeaponFile.Apply(entries, _WeaponData, refused), SaveWeaponData,
            i => $"Weapon {i} \"{Shortened(_WeaponData.weapons[i].Name)}\"");

    /// <summary>The first weapon of each campaign type unlocked, selected and equipped; the others of those types locked.</summary>
    public void ResetWeaponData()
    {
        // Set to 1 once the reset has met the first weapon of the type; local, so every reset starts afresh.
        int counterAssault = 0, counterShotGun = 0, counterMachineGun = 0, counterSniper = 0;
        foreach (var w in _WeaponData.weapons)
        {
            switch (w.WeaponType)
            {
                case WeaponData.WeaponType.Assault: Claim(ref counterAssault, w); break;
                case WeaponData.WeaponType.Sniper: Claim(ref counterSniper, w); break;
                case WeaponData.WeaponType.ShortGun: Claim(ref counterShotGun, w); break;
                case WeaponData.WeaponType.LightMachineGun: Claim(ref counterMachineGun, w); break;
            }
        }
    }

    /// <summary>True if the weapon file's folder exists.</summary>
    public bool IsSaveWeaponDataFile() => Directory.Exists(Data(WeaponFolder));

    /// <summary>Writes the level file (region 0).</summary>
    public void SaveLevelData() =>
        Write(Data(LevelPath), LevelFile.Build(_LevelData), Data(LevelFolder), IsSaveLevelDataFile());

    /// <summary>Reads the level file into region 0; a missing file is created from it.</summary>
    public void LoadLevelData() =>
        LoadCatalogueFile(LevelPath, LevelFile.Read, (entries, _) => LevelFile.Apply(entries, _LevelData), SaveLevelData);

    /// <summary>Level 0 of region 0 unlocked and selected, its other levels locked; other regions untouched.</summary>
    public void ResetLevelData()
    {
        var levels = LevelFile.Campaign(_LevelData);
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i].isLock = i != 0;
            levels[i].isSelected = i == 0;
        }
    }

    /// <summary>True if the level file's folder exists.</summary>
    public bool IsSaveLevelDataFile() => Directory.Exists(Data(LevelFolder));

    /// <summary>True if any of the character, weapon and level files is there (whatever it holds).</summary>
    public bool HasCatalogueFiles()
    {
        foreach (var relative in new[] { CharacterPath, WeaponPath, LevelPath })
            if (File.Exists(Data(relative)) || Directory.Exists(Data(relative))) return true;
        return false;
    }

    /// <summary>Writes the wardrobe file of a character model, named after the model object.</summary>
    public void SaveCharacterCustomizationToFile(CharacterCustomizationHandler model)
    {
        if (ModelPath(model.GameObject.Name, WardrobeFolder, isWeapon: false, out string path))
            Write(path, WardrobeFile.Build(model), Data(WardrobeFolder), IsSaveCharacterCustomDataFile());
    }

    /// <summary>Reads the wardrobe file of the shown character model; a missing file is created from the model.</summary>
    public void LoadCharacterCustFromFile(CharacterCustomizationHandler model) =>
        LoadModelFile(model.GameObject.Name, WardrobeFolder, isWeapon: false, WardrobeFile.Read,
            entries => WardrobeFile.Apply(entries, model), () => SaveCharacterCustomizationToFile(model));

    /// <summary>True if the wardrobe files' folder exists.</summary>
    public bool IsSaveCharacterCustomDataFile() => Directory.Exists(Data(WardrobeFolder));

    /// <summary>Writes the file of a weapon model, named after the model object.</summary>
    public void SaveWeaponCustomizationToFile(WeaponCustomizationHandler model)
    {
        if (ModelPath(model.GameObject.Name, WeaponModelFolder, isWeapon: true, out string path))
            Write(path, WeaponModelFile.Build(model), Data(WeaponModelFolder), IsSaveWeaponCustomDataFile());
    }

    /// <summary>Reads the file of the shown weapon model; a missing file is created from the model.</summary>
    public void LoadWeaponCustomizationFromFile(WeaponCustomizationHandler model) =>
        LoadModelFile(model.GameObject.Name, WeaponModelFolder, isWeapon: true, WeaponModelFile.Read,
            entries => WeaponModelFile.Apply(entries, model), () => SaveWeaponCustomizationToFile(model));

    /// <summary>True if the weapon model files' folder exists.</summary>
    public bool IsSaveWeaponCustomDataFile() => Directory.Exists(Data(WeaponModelFolder));

    /// <summary>
    /// Writes the character file and the wallet in one step (a purchase); false, with the wallet and the
    /// file as they were, when that cannot be done: the caller then puts its records back.
    /// </summary>
    public bool CommitCharacterData(string what, Wallet after) => Commit(what, CharacterPath, CharacterFile.Build(_CharacterData), after);

    /// <summary>Writes the weapon file and the wallet in one step; false, with nothing changed on disk, when that cannot be done.</summary>
    public bool CommitWeaponData(string what, Wallet after) => Commit(what, WeaponPath, WeaponFile.Build(_WeaponData), after);

    /// <summary>Writes the level file and the wallet in one step (a victory's reward); false, with nothing changed on disk, when that cannot be done.</summary>
    public bool CommitLevelData(string what, Wallet after) => Commit(what, LevelPath, LevelFile.Build(_LevelData), after);

    /// <summary>Writes a character model's wardrobe file and the wallet in one step; false, with nothing changed on disk, when that cannot be done.</summary>
    public bool CommitCharacterCustomization(CharacterCustomizationHandler model, string what, Wallet after) =>
        ModelRelative(model.GameObject.Name, WardrobeFolder, isWeapon: false, out string relative) && Commit(what, relative, WardrobeFile.Build(model), after);

    /// <summary>Writes a weapon model's file and the wallet in one step; false, with nothing changed on disk, when that cannot be done.</summary>
    public bool CommitWeaponCustomization(WeaponCustomizationHandler model, string what, Wallet after) =>
        ModelRelative(model.GameObject.Name, WeaponModelFolder, isWeapon: true, out string relative) && Commit(what, relative, WeaponModelFile.Build(model), after);

    /// <summary>True when <paramref name="relative"/> (below the data folder) is the path of one of the game's save files.</summary>
    public static bool IsSaveFile(string relative)
    {
        if (relative is CharacterPath or WeaponPath or LevelPath) return true;
        foreach (var (folder, isWeapon) in new[] { (WardrobeFolder, false), (WeaponModelFolder, true) })
            if (relative.StartsWith(folder, StringComparison.Ordinal) && relative.EndsWith(ModelExtension, StringComparison.Ordinal)
                && ModelFileName.IsAllowed(relative[folder.Length..^ModelExtension.Length], isWeapon))
                return true;
        return false;
    }

    // A catalogue file: a missing one is created from memory; entries beyond the catalogue are ignored.
    private void LoadCatalogueFile(string relative, Func<JsonNode, JsonArray> shape, Func<JsonArray, List<RefusedValue>, int> apply, Action save,
        Func<int, string>? describe = null)
    {
        var state = SaveFile.Read(Data(relative), shape, out var entries, out _, out var bytes);
        if (state == SaveFileState.Unreadable) LeaveAsItIs(Data(relative));
        if (state == SaveFileState.Missing)
        {
            Log.Info("File Does not Exist");
            save();
            return;
        }
        if (state != SaveFileState.Loaded) return;
        var refused = new List<RefusedValue>();
        int applied = apply(entries, refused);
        Log.Info($"Loaded {Data(relative)}");
        if (entries.Count > applied) Log.Info($"{entries.Count - applied} entries of {Data(relative)} name no record of the catalogue and are ignored.");
        if (refused.Count > 0) KeepMended(Data(relative), bytes, refused, describe ?? (i => $"Entry {i}"), save);
    }

    // Values the catalogue does not allow read as its own. The file as it was goes aside first; only
    // then is it saved over with the mended values, so one bad value never outlives this run.
    private void KeepMended(string path, byte[] bytes, List<RefusedValue> refused, Func<int, string> describe, Action save)
    {
        foreach (var r in refused)
        {
            string text = r.Text is null ? "no value" : $"\"{Shortened(r.Text)}\"";
            Log.Warning($"{describe(r.Entry)} in {path}: {r.Key} holds {text}, which the catalogue does not allow; it reads as {r.Used}.");
        }
        string values = refused.Count == 1 ? "a value" : $"{refused.Count} values";
        string? aside = DamagedFile.CopyAside(path, bytes, out string why);
        if (aside is null)
        {
            Log.Error($"Save file {path} holds {values} the catalogue does not allow and cannot be kept aside ({why}).");
            LeaveAsItIs(path);
            return;
        }
        Log.Error($"Save file {path} holds {values} the catalogue does not allow; kept aside as {aside}, and saved with the mended values.");
        save();
    }

    private static string Shortened(string text) => LogText.Excerpt(text, ShownTextLength);

    // A model file: a missing one is created from the shown model; the document read is logged.
    private void LoadModelFile(string name, string folder, bool isWeapon, Func<JsonNode, JsonArray> shape, Action<JsonArray> apply, Action save)
    {
        if (!ModelPath(name, folder, isWeapon, out string path)) return;
        var state = SaveFile.Read(path, shape, out var entries, out var tree);
        if (state == SaveFileState.Unreadable) LeaveAsItIs(path);
        if (state == SaveFileState.Missing)
        {
            Log.Info("File does not exist");
            save();
            return;
        }
        if (state != SaveFileState.Loaded) return;
        apply(entries);
        Log.Info($"Loaded {path}: {entries.Count} entries");
        if (Log.Verbose) Log.Info(JsonWriter.Write(tree));
    }

    private static string Data(string relative) => App.PersistentDataPath + relative;

    // A file that is there but could be neither read nor kept aside may hold the player's progress:
    // this run never writes over it.
    private void LeaveAsItIs(string path)
    {
        if (_leftAsTheyAre.Add(path)) Log.Warning($"Save file {path} is not written this run, so what it holds is not lost; changes to it stay in memory.");
    }

    private void Write(string path, JsonObject document, string folder, bool folderExists)
    {
        if (_leftAsTheyAre.Contains(path)) return;
        string text = JsonWriter.Write(document);
        var bytes = NrbfString.Encode(text);
        if (SaveFile.Write(path, bytes, folder, folderExists)) Saved(path, document, bytes.Length, text);
    }

    // One step of a purchase or reward; a file this run leaves as it is cannot take part in one.
    private bool Commit(string what, string relative, JsonObject document, Wallet after)
    {
        string path = Data(relative);
        if (_purchases is null || _leftAsTheyAre.Contains(path))
        {
            Log.Error($"Not saved: {what} ({path} is left as it is this run); the wallet and what the player owns are as they were.");
            return false;
        }
        string text = JsonWriter.Write(document);
        var bytes = NrbfString.Encode(text);
        if (!_purchases.Commit(what, relative, bytes, after)) return false;
        Saved(path, document, bytes.Length, text);
        return true;
    }

    // What a save wrote, in one line; the text itself only in a verbose run.
    private static void Saved(string path, JsonObject document, int bytes, string text)
    {
        Log.Info($"Saved {path}: {bytes} bytes, {Entries(document)} entries");
        if (Log.Verbose) Log.Info(text);
    }

    // The entries under a document's one root member.
    private static int Entries(JsonNode document) =>
        document is JsonObject { Count: 1 } root && root.Members[0].Value is JsonArray entries ? entries.Count : 0;

    private static bool ModelPath(string name, string folder, bool isWeapon, out string path)
    {
        bool allowed = ModelRelative(name, folder, isWeapon, out path);
        path = Data(path);
        return allowed;
    }

    private static bool ModelRelative(string name, string folder, bool isWeapon, out string relative)
    {
        relative = folder + name + ModelExtension;
        if (ModelFileName.IsAllowed(name, isWeapon)) return true;
        Log.Error($"Model name '{name}' cannot name a save file (letters, digits, '_' and '-' only{(isWeapon ? ", and not \"WeaponData\"" : "")}); nothing is read or written.");
        return false;
    }

    private static void Claim(ref int counter, WeaponData.Weapon weapon)
    {
        bool first = counter == 0;
        counter = 1;
        weapon.IsLock = !first;
        weapon.IsSelected = first;
        weapon.IsEquiped = first;
    }
}
