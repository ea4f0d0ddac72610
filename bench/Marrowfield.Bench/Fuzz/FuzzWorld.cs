/*
 * Boots the game headless in a temporary folder, takes a valid sample for each decoder, and then
 * pushes damaged inputs through those decoders. The constructor fills Seeds once, so later writes
 * over the files in Dir do not change what inputs are derived from. Feed writes or decodes one
 * input and lets an unexpected exception escape, which DecoderFuzzer.Run records as a crash. The
 * booted game is shared by successive inputs and reached through the static SaveSystem.Instance,
 * and Run disposes one world before it makes the next. Run also calls Sweep after every hundredth
 * input number.
 */
using System.Text;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Game;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Bench.Fuzz;

/// <summary>
/// The real game booted headless to its main menu in a throwaway folder, with the save files its own
/// save system wrote, and the way each decoder is fed an input there.
/// </summary>
public sealed class FuzzWorld : IDisposable
{
    private const string CharacterPath = "/SaveSystemData/CharacterData/CharacterData.data";
    private const string WeaponPath = "/SaveSystemData/WeaponData/WeaponData.data";
    private const string LevelPath = "/SaveSystemData/LevelData/LevelData.data";
    private const float StartSeconds = 5f;

    private readonly HeadlessHost _host;
    private readonly CharacterCustomizationHandler _hero;
    private readonly WeaponCustomizationHandler _weapon;
    private readonly Logger _quietLog = new((string?)null, echoToStandardError: false);

    public FuzzWorld()
    {
        Dir = Directory.CreateTempSubdirectory("mf-fuzz-").FullName;
        _host = Boot.Headless(Dir);
        // The save system and its catalogue are used right below, so boot has to reach the menu
        // within StartSeconds or construction stops here.
        if (!_host.RunUntil(() => Scenes.Active.Name == "MainMenu", StartSeconds)) throw new InvalidOperationException("the main menu never opened");
        var save = SaveSystem.Instance!;
        // The instance's object name also picks its save file through ModelPath, so renaming it
        // would make Feed write to another path.
        _hero = save._CharacterData.Characters[0].CharacterModel!.Instantiate().GetComponent<CharacterCustomizationHandler>()!;
        _weapon = save._WeaponData.weapons[0].WeaponModel!.Instantiate().GetComponent<WeaponCustomizationHandler>()!;
        // Shown once, so the save system writes their files too.
        save.LoadCharacterCustFromFile(_hero);
        save.LoadWeaponCustomizationFromFile(_weapon);
        // Must come before the reads below, which throw if a file does not exist.
        save.SaveCharacterData();
        Seeds = new Dictionary<FuzzTarget, byte[]>
        {
            [FuzzTarget.CharacterFile] = File.ReadAllBytes(Dir + CharacterPath),
            [FuzzTarget.WeaponFile] = File.ReadAllBytes(Dir + WeaponPath),
            [FuzzTarget.LevelFile] = File.ReadAllBytes(Dir + LevelPath),
            [FuzzTarget.WardrobeFile] = File.ReadAllBytes(ModelPath("/SaveSystemData/CharactersData/", _hero.GameObject)),
            [FuzzTarget.WeaponModelFile] = File.ReadAllBytes(ModelPath("/SaveSystemData/WeaponData/", _weapon.GameObject)),
            [FuzzTarget.Preferences] = File.ReadAllBytes(Path.Combine(Dir, "preferences.json")),
            [FuzzTarget.Adverts] = File.ReadAllBytes(AdvertSettings.DefaultPath),
        };
        // Added after the dictionary is built because it hashes the WeaponFile seed. The journal
        // is encoded in memory, with the two wallets 900 apart (5000 and 4100), and is not written
        // to disk here.
        Seeds[FuzzTarget.PurchaseJournal] = new PurchaseJournal("Weapon 1", WeaponPath, PurchaseJournal.HashOf(Seeds[FuzzTarget.WeaponFile]),
            new Wallet(5000f, 0), new Wallet(4100f, 0)).Encode();
        // This is the same array as the WeaponFile seed, not a copy, so changing it in place would
        // alter both.
        Seeds[FuzzTarget.NrbfString] = Seeds[FuzzTarget.WeaponFile];
        // The parser takes bare JSON, so the character file is unwrapped from its string record
        // first.
        Seeds[FuzzTarget.JsonParser] = Encoding.UTF8.GetBytes(NrbfString.Decode(Seeds[FuzzTarget.CharacterFile]));
        // Keeps the preference and advert inputs away from the running game's own files, yet
        // inside Dir so Dispose removes them too.
        Scratch = Directory.CreateDirectory(Path.Combine(Dir, "scratch")).FullName;
    }

    /// <summary>The data folder.</summary>
    public string Dir { get; }

    private string Scratch { get; }

    /// <summary>The real file each target starts from.</summary>
    public Dictionary<FuzzTarget, byte[]> Seeds { get; }

    /// <summary>
    /// Feeds one input to a decoder. A decoder may refuse it (a format error, a file kept aside); any
    /// other exception escapes, as does a decoded value the game then cannot write back.
    /// </summary>
    public void Feed(FuzzTarget target, byte[] input)
    {
        var save = SaveSystem.Instance!;
        switch (target)
        {
            case FuzzTarget.NrbfString:
                string text;
                // Only this first decode may refuse; a FormatException from the round trip below
                // escapes and counts as a crash.
                try { text = NrbfString.Decode(input); }
                catch (FormatException) { return; }
                // Other ids or an overlong length may decode; what was read must write and read back the same.
                if (NrbfString.Decode(NrbfString.Encode(text)) != text) throw new InvalidDataException("a decoded string does not read back as written");
                return;
            case FuzzTarget.JsonParser:
                JsonNode tree;
                try { tree = JsonParser.Parse(Encoding.UTF8.GetString(input)); }
                catch (FormatException) { return; }
                // The first written text is the reference, not the input, because the input's own
                // spacing need not survive parsing. Writing, parsing and writing again must then
                // give identical text.
                string written = JsonWriter.Write(tree);
                if (JsonWriter.Write(JsonParser.Parse(written)) != written) throw new InvalidDataException("a parsed text does not read back as written");
                // The result is dropped; the call only proves that the written text can be encoded
                // without throwing.
                NrbfString.Encode(written);
                return;
            case FuzzTarget.CharacterFile:
                // The input replaces the live file, the load decodes it, and the save shows
                // whether the game can write back what it accepted.
                Put(CharacterPath, input);
                save.LoadCharacterData();
                save.SaveCharacterData();
                return;
            case FuzzTarget.WeaponFile:
                Put(WeaponPath, input);
                save.LoadWeaponData();
                save.SaveWeaponData();
                return;
            case FuzzTarget.LevelFile:
                Put(LevelPath, input);
                save.LoadLevelData();
                save.SaveLevelData();
                return;
            case FuzzTarget.WardrobeFile:
                File.WriteAllBytes(ModelPath("/SaveSystemData/CharactersData/", _hero.GameObject), input);
                save.LoadCharacterCustFromFile(_hero);
                save.SaveCharacterCustomizationToFile(_hero);
                return;
            case FuzzTarget.WeaponModelFile:
                File.WriteAllBytes(ModelPath("/SaveSystemData/WeaponData/", _weapon.GameObject), input);
                save.LoadWeaponCustomizationFromFile(_weapon);
                save.SaveWeaponCustomizationToFile(_weapon);
                return;
            case FuzzTarget.Preferences:
                var prefs = Path.Combine(Scratch, "preferences.json");
                File.WriteAllBytes(prefs, input);
                var store = new PreferenceStore(prefs, _quietLog);
                // Reads a value out of whatever was loaded and stores it one higher, so both
                // reading and writing run on the damaged store.
                store.SetFloat("Money", store.GetFloat("Money") + 1f);
                return;
            case FuzzTarget.PurchaseJournal:
                Put(PurchaseJournal.RelativePath, input);
                new PurchaseCommit(Dir, SaveSystem.IsSaveFile, null).Settle();
                if (File.Exists(Dir + PurchaseJournal.RelativePath)) throw new InvalidDataException("a journal outlived the start that settles it");
                return;
            case FuzzTarget.Adverts:
                var adverts = Path.Combine(Scratch, "adverts.json");
                File.WriteAllBytes(adverts, input);
                // Load stands outside the try, so anything it throws is a crash, while Parse may
                // refuse the same bytes with a FormatException.
                AdvertSettings.Load(adverts);
                try { AdvertSettings.Parse(Encoding.UTF8.GetString(input)); }
                catch (FormatException) { }
                return;
        }
    }

    /// <summary>Removes what damaged inputs left aside, so the folder stays small.</summary>
    public void Sweep()
    {
        foreach (var file in Directory.EnumerateFileSystemEntries(Dir, "*.corrupt", SearchOption.AllDirectories))
        {
            // The pattern matches folders as well as files, and each kind needs its own delete
            // call.
            if (Directory.Exists(file)) Directory.Delete(file, recursive: true);
            else File.Delete(file);
        }
    }

    /// <summary>
    /// Joined as plain text because the relative paths begin with a slash; Path.Combine would treat
    /// them as rooted and drop Dir.
    /// </summary>
    private void Put(string relative, byte[] input) => File.WriteAllBytes(Dir + relative, input);

    private string ModelPath(string folder, GameObject model) => Dir + folder + model.Name + ".data";

    public void Dispose()
    {
        // The host goes first, since it runs on this folder. If the delete then fails with an
        // IOException, the folder is left behind and the run carries on.
        _host.Dispose();
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}
