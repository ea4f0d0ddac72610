using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Game;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Bench.State;

/// <summary>
/// Checks data folders that purchases were made in: each is started as the player would start it
/// again (to the main menu), and what it owns beyond the authored catalogue, at its prices, plus its
/// coins must equal the same sum for the folder the purchases started from. A folder where coins went
/// without the thing they bought, or the other way round, does not add up.
/// </summary>
public static class PurchaseCheck
{
    private const float MenuSeconds = 10f;

    private const string Panel = "WeaponCanvas/WeaponPanel/";
    private const string Warning = "WarningCanvas/Toast";
    private const int PageBytes = 4096;
    private const int Vanguard = 1;
    private const float FullDiskCoins = 5000f;

    /// <summary>
    /// full-disk DIR PAGES...: for each count of free pages, a fresh game in DIR (on a small filesystem of
    /// its own) with 5,000 coins opens the showroom on the Vanguard AR, the filesystem is filled up to
    /// leave that many pages, and the weapon is bought; then the disk is freed and the game started again
    /// there. One line a count: what the purchase did, and whether the restarted folder adds up.
    /// </summary>
    public static int FullDisk(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("full-disk DIR PAGES...: DIR on a filesystem of its own that may be filled");
            return 2;
        }
        int bad = 0;
        foreach (var pages in args[1..].Select(a => int.Parse(a, CultureInfo.InvariantCulture)))
        {
            string dir = Path.Combine(args[0], $"pages{pages}");
            Directory.CreateDirectory(dir);
            string filler = Path.Combine(args[0], "filler");
            string during;
            using (var host = Boot.Headless(dir))
            {
                try
                {
                    if (!host.RunUntil(() => Scenes.Active.Name == SceneList.MainMenu, MenuSeconds)) throw new InvalidOperationException("the main menu never opened");
                    GlobalValue.Money = FullDiskCoins;
                    foreach (var path in new[] { "MainMenuCanvas/Store", "StoreCanvas/Tabs/Assault", Panel + "List/ScrollView/Content/Vanguard AR" })
                    {
                        host.Click(path);
                        host.RunFrames(2);
                    }
                    long free = Fill(filler, pages);
                    host.Click(Panel + "BuyButton");
                    host.RunFrames(2);
                    bool owned = !SaveSystem.Instance!._WeaponData.weapons[Vanguard].IsLock;
                    bool told = host.Find(Warning) is { ActiveInHierarchy: true };
                    during = string.Create(CultureInfo.InvariantCulture,
                        $"{pages} pages free ({free} bytes): {(owned ? "bought" : "refused")}{(told ? " with the notice" : "")}, coins {FullDiskCoins:0} -> {GlobalValue.Money:0}");
                }
                finally
                {
                    File.Delete(filler);
                    IAdverts.Current = null;
                }
            }
            double worth = Worth(dir);
            bool adds = Math.Abs(worth - FullDiskCoins) < 0.5;
            if (!adds) bad++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{during}; after a restart {(adds ? "consistent" : "INCONSISTENT")} (worth {worth:0})"));
        }
        return bad == 0 ? 0 : 1;
    }

    // Fills the filesystem of a file until it is full, then gives back exactly that many pages; the bytes left free.
    private static long Fill(string filler, int pages)
    {
        var chunk = new byte[PageBytes];
        using var fs = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true) fs.Write(chunk);
        }
        catch (IOException) { }
        long full = new FileInfo(filler).Length;
        fs.SetLength(Math.Max(0, full - (long)pages * PageBytes));
        return new DriveInfo(Path.GetDirectoryName(filler)!).AvailableFreeSpace;
    }

    /// <summary>purchases START DIR...: one line a folder, then the tally; the exit code is 1 when any folder does not add up.</summary>
    public static int Run(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("purchases START DIR...: START is the folder the purchases began from");
            return 2;
        }
        double start = Worth(args[0]);
        int consistent = 0, inconsistent = 0;
        foreach (var dir in args[1..])
        {
            double worth = Worth(dir);
            bool adds = Math.Abs(worth - start) < 0.5;
            if (adds) consistent++;
            else inconsistent++;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{dir}: {(adds ? "consistent" : "INCONSISTENT")} (coins and owned things worth {worth:0}, {worth - start:+0;-0;0} against the start)"));
        }
        Console.WriteLine($"checked {args.Length - 1}: consistent {consistent}, inconsistent {inconsistent}");
        return inconsistent == 0 ? 0 : 1;
    }

    /// <summary>The folder's coins plus the prices of everything it owns that the authored catalogue does not.</summary>
    public static double Worth(string dir)
    {
        using var host = Boot.Headless(dir, options: new GameOptions());
        try { return Worth(dir, host); }
        finally { IAdverts.Current = null; }
    }

    private static double Worth(string dir, HeadlessHost host)
    {
        if (!host.RunUntil(() => Scenes.Active.Name == SceneList.MainMenu, MenuSeconds))
            throw new InvalidOperationException($"{dir}: the main menu never opened");
        var save = SaveSystem.Instance!;
        var authored = WeaponAsset.Build().weapons;
        double worth = GlobalValue.Money;
        var weapons = save._WeaponData.weapons;
        for (int i = 0; i < weapons.Length; i++)
        {
            if (!weapons[i].IsLock && authored[i].IsLock) worth += weapons[i].WeaponPrice;
            float steps = (weapons[i].WeaponDetail.currentPower - authored[i].WeaponDetail.currentPower) / Economy.UpgradePower;
            worth += Math.Max(0, MathF.Ceiling(steps)) * Economy.UpgradeCost;
            if (weapons[i].WeaponModel is { } model)
                worth += Bought(dir, "/SaveSystemData/WeaponData/", model, m => m.GetComponent<WeaponCustomizationHandler>()!.weaponCustomizations,
                    WeaponModelFile.Read, (e, m) => WeaponModelFile.Apply(e, m.GetComponent<WeaponCustomizationHandler>()!));
        }
        foreach (var character in save._CharacterData.Characters)
        {
            if (!character.IsLock && character.CharacterPrice > 0) worth += character.CharacterPrice;
            if (character.CharacterModel is { } model)
                worth += Bought(dir, "/SaveSystemData/CharactersData/", model, m => m.GetComponent<CharacterCustomizationHandler>()!.Customization,
                    WardrobeFile.Read, (e, m) => WardrobeFile.Apply(e, m.GetComponent<CharacterCustomizationHandler>()!));
        }
        return worth;
    }

    // The prices of the model's items that its file unlocks and the model as made keeps locked.
    private static double Bought<TCategory>(string dir, string folder, Template model, Func<GameObject, TCategory[]> categories,
        Func<JsonNode, JsonArray> shape, Action<JsonArray, GameObject> apply)
        where TCategory : ICustomizationCategory
    {
        var made = model.Instantiate();
        var path = dir + folder + made.Name + ".data";
        var asMade = categories(made).Select(c => c.Items(c.HoldsTextures).Select(i => i.IsLock).ToArray()).ToArray();
        double worth = 0;
        if (SaveFile.Read(path, shape, out var entries, out _) == SaveFileState.Loaded)
        {
            apply(entries, made);
            var now = categories(made);
            for (int a = 0; a < now.Length; a++)
            {
                var items = now[a].Items(now[a].HoldsTextures);
                for (int j = 0; j < items.Length; j++)
                    if (!items[j].IsLock && asMade[a][j]) worth += Price(items[j]);
            }
        }
        EngineObject.Destroy(made);
        return worth;
    }

    private static int Price(CustomizationItem item) => item switch
    {
        CustomizationTexture t => t.TexturePrice,
        WeaponCustomization.Models m => m.ModelPrice,
        CharacterCustomization.Models m => m.ModelPrice,
        _ => 0,
    };
}
