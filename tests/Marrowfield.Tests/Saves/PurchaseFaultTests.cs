using Marrowfield.Engine.Services;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;
using Marrowfield.Tests.Battle;
using Marrowfield.Tests.Menu;
using static Marrowfield.Game.Catalogue.CharacterCustomization.CustomizationType;

namespace Marrowfield.Tests.Saves;

/// <summary>
/// Every purchase and the victory's reward, stopped at each of their file operations in turn, either
/// once (a full disk at that moment) or for good (the process died there), then the game started
/// again on the same folder: the player has the item and paid for it, or has neither.
/// </summary>
public class PurchaseFaultTests
{
    private const float Coins = 5000f;
    private const string Warning = "WarningCanvas/Toast";
    private const string Panel = "WeaponCanvas/WeaponPanel/";
    private const string SkinPanel = "WeaponCanvas/SkinPanel/";
    private const int Vanguard = 1, Mara = 1, ThirdSkin = 2, FirstHat = 0;

    /// <summary>
    /// One way of buying: the steps to its button, the click that buys (or the win that pays), and
    /// whether the player owns the thing, read from the screen the steps lead to.
    /// </summary>
    private sealed record Purchase(Action<TestGame> Prepare, Action<TestGame> Act, Func<TestGame, bool> Owned, bool InMenu = true);

    private static readonly Dictionary<string, Purchase> Purchases = new()
    {
        ["weapon"] = new(
            g => { g.OpenShowroom("Assault"); g.Click(Panel + "List/ScrollView/Content/Vanguard AR"); },
            g => g.Click(Panel + "BuyButton"),
            g => !g.Save._WeaponData.weapons[Vanguard].IsLock),
        ["upgrade"] = new(
            g => g.OpenShowroom("Assault"),
            g => g.Click(Panel + "UpgradeButton"),
            g => g.Save._WeaponData.weapons[0].WeaponDetail.currentPower > 100f),
        ["skin"] = new(
            g => { g.OpenShowroom("Assault"); g.OpenSkins(); g.Click(SkinPanel + "NextSkin"); g.Click(SkinPanel + "NextSkin"); },
            g => g.Click(SkinPanel + "ButtonBuySkin"),
            g => !ShownWeapon(g).weaponCustomizations[0].TexturesInfo[ThirdSkin].IsLock),
        ["character"] = new(
            g => { g.OpenRoster(); g.Click(HeroScreen.Entry("Mara")); },
            g => g.Click(HeroScreen.Action),
            g => !g.Save._CharacterData.Characters[Mara].IsLock),
        ["wardrobe item"] = new(
            g => { g.OpenRoster(); g.OpenWardrobe(); g.Click(HeroScreen.Category(Hats)); g.Click(HeroScreen.Item(FirstHat)); },
            g => g.Click(HeroScreen.Buy),
            g => !ShownHero(g).Category(Hats)!.MeshesInfo[FirstHat].IsLock),
        ["victory"] = new(
            g => { g.Play(0); g.WinLevel(); },
            g => g.Until("the victory panel shows", () => g.Shown("GameCompletePanel"), Game.Battle.GameManager.VictoryWaitSeconds + 0.1f),
            g => !g.Levels[1].isLock,
            InMenu: false),
    };

    public static TheoryData<string> Names() => new(Purchases.Keys);

    private static WeaponCustomizationHandler ShownWeapon(TestGame g) => g.Menu.WeaponSpawned!.GetComponent<WeaponCustomizationHandler>()!;

    private static CharacterCustomizationHandler ShownHero(TestGame g) => g.Menu.PlayerSpawned!.GetComponent<CharacterCustomizationHandler>()!;

    private static (float Money, int XP) WalletNow => (GlobalValue.Money, GlobalValue.XP);

    /// <summary>Boots a fresh folder (kept when the game goes) with coins, goes to the purchase and returns the game there.</summary>
    private static TestGame Ready(Purchase purchase)
    {
        var game = TestGame.Boot(new() { Dir = TestGame.NewDir(), Stored = s => s.SetFloat("Money", Coins) });
        purchase.Prepare(game);
        return game;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Stopped_at_any_file_operation_the_player_has_both_the_thing_and_the_payment_or_neither(string name)
    {
        var purchase = Purchases[name];
        // A run that nothing stops: how many file operations the purchase makes, and what it costs or pays.
        int operations;
        (float Money, int XP) before, after;
        string cleanDir;
        using (var clean = Ready(purchase))
        {
            cleanDir = clean.Dir;
            before = WalletNow;
            var faults = clean.Host.Services.Faults;
            int start = faults.Operations;
            purchase.Act(clean);
            operations = faults.Operations - start;
            after = WalletNow;
            Assert.True(purchase.Owned(clean), $"the {name} was not had without a fault");
            Assert.NotEqual(before, after);
        }
        Directory.Delete(cleanDir, recursive: true);

        var wrong = new List<string>();
        foreach (var mode in new[] { FaultMode.Once, FaultMode.Halt })
            for (int n = 1; n <= operations; n++)
            {
                string dir;
                bool ownedThen;
                (float Money, int XP) walletThen;
                string struck;
                using (var game = Ready(purchase))
                {
                    dir = game.Dir;
                    game.Host.Services.Faults.Arm(n, mode);
                    purchase.Act(game);
                    struck = $"{mode} at {game.Host.Services.Faults.Struck}";
                    ownedThen = purchase.Owned(game);
                    walletThen = WalletNow;
                    if (mode == FaultMode.Once && !ownedThen)
                    {
                        // Not saved: nothing changed in memory, and the player is told so where a notice can show.
                        if (walletThen != before) wrong.Add($"{struck}: not had, yet the wallet went from {before} to {walletThen}");
                        if (purchase.InMenu && !game.ShownIfBuilt(Warning)) wrong.Add($"{struck}: not had and no notice says so");
                        if (!purchase.InMenu && !(game.Shown("GameCompletePanel") && game.Text("GameCompletePanel/Window/Golds/Value") == "0"))
                            wrong.Add($"{struck}: the victory panel is not shown saying that nothing was paid");
                    }
                }
                bool owned;
                (float Money, int XP) wallet;
                using (var again = TestGame.Boot(new() { Dir = dir }))
                {
                    if (purchase.InMenu) purchase.Prepare(again);
                    owned = purchase.Owned(again);
                    wallet = WalletNow;
                }
                bool paid = wallet == after;
                if (!paid && wallet != before) wrong.Add($"{struck}: after a restart the wallet is {wallet}, neither {before} nor {after}");
                else if (owned != paid) wrong.Add($"{struck}: after a restart {(owned ? "had but not paid" : "paid but not had")}");
                else if (mode == FaultMode.Once && (owned != ownedThen || wallet != walletThen))
                    wrong.Add($"{struck}: the run ended {(ownedThen ? "with" : "without")} it and {walletThen}, the restart has {(owned ? "it" : "none")} and {wallet}");
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
            }
        Assert.True(wrong.Count == 0, $"{name}, {operations} file operations:\n  " + string.Join("\n  ", wrong));
    }

    [Fact]
    public void A_thing_whose_file_is_left_as_it_is_this_run_is_not_sold_and_the_notice_says_so()
    {
        // A damaged weapon file that cannot be kept aside (no longer name fits beside it, even for root) is left as it is.
        const string weaponFile = "/SaveSystemData/WeaponData/WeaponData.data";
        var root = Directory.CreateTempSubdirectory("mf-left-").FullName;
        var dir = LongPath.Folder(root, LongPath.Limit - DamagedFile.Suffix.Length - weaponFile.Length);
        Directory.CreateDirectory(Path.GetDirectoryName(dir + weaponFile)!);
        var damaged = NrbfString.Encode("{\"Weapon\":[ {\"isLock\":\"fal");
        File.WriteAllBytes(dir + weaponFile, damaged);
        try
        {
            using var game = TestGame.Boot(new() { Dir = dir, Stored = s => { s.SetInt("SetupData", 1); s.SetFloat("Money", Coins); } });
            Purchases["weapon"].Prepare(game);
            game.Click(Panel + "BuyButton");

            Assert.True(game.Save._WeaponData.weapons[Vanguard].IsLock);
            Assert.Equal(Coins, GlobalValue.Money);
            Assert.True(game.Shown(Warning));
            Assert.Equal(MainMenuManager.NotSaved, game.Text(Warning));
            Assert.True(game.Shown(Panel + "BuyButton"));
            Assert.Equal(damaged, File.ReadAllBytes(dir + weaponFile));
            Assert.Contains(game.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is left as it is this run"));
            game.Host.RunSeconds(NoticeToast.WarningSeconds + 0.1f);
            Assert.False(game.Shown(Warning));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
