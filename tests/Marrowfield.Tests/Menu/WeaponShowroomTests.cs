/*
 * Checks the store's weapon showroom by clicking through the running game: tabs, buying,
 * upgrading, equipping, skins, camera and turning the model. Each test makes the nested Game,
 * which boots, lets the test alter the live catalogue, sets the balance and only then opens one
 * tab. State is read in three places: on screen, in the live catalogue and in the save files,
 * which are applied to a freshly built catalogue or model. GlobalValue.Money and the showroom
 * singletons are static, so Game looks the singletons up at each use, and a test that changes the
 * balance itself does so before it buys.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.Store;
using Marrowfield.Game.Menu.WeaponShowroom;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Guns;
using Marrowfield.Tests.Campaign;
using static Marrowfield.Game.Catalogue.WeaponData.WeaponType;

namespace Marrowfield.Tests.Menu;

public class WeaponShowroomTests
{
    private const string Panel = "WeaponCanvas/WeaponPanel/";
    private const string List = Panel + "List/ScrollView/Content/";
    private const string Skins = "WeaponCanvas/SkinPanel/";

    // Catalogue indices of the weapons the cases use.
    private const int Marrow = 0, Vanguard = 1;

    /// <summary>The real game from its splash, in the store's showroom of one tab.</summary>
    private sealed class Game : IDisposable
    {
        private readonly TestGame _game;

        /// <summary>
        /// The order matters: the catalogue must be altered after the boot that creates it and
        /// before the showroom builds its list and model from it.
        /// </summary>
        public Game(string tab = "Assault", float coins = 0, Action<WeaponData>? before = null)
        {
            _game = TestGame.Boot();
            before?.Invoke(Weapons);
            GlobalValue.Money = coins;
            _game.OpenShowroom(tab);
        }

        public string Dir => _game.Dir;
        public HeadlessHost Host => _game.Host;
        /// <summary>
        /// These properties look up the current singleton on each read, so after another weapon is
        /// chosen or the showroom reopened they follow the new state. A test that needs an earlier
        /// object must hold it in a local.
        /// </summary>
        public WeaponData Weapons => SaveSystem.Instance!._WeaponData;
        public WeaponInit Showroom => WeaponInit.Instance!;
        public GameObject Model => MainMenuManager.Instance!.WeaponSpawned!;
        /// <summary>
        /// Belongs to the model now shown, so it changes with the selection. Inside Game this name
        /// hides the outer path constant Skins.
        /// </summary>
        public WeaponCustomization Skins => Model.GetComponent<WeaponCustomizationHandler>()!.weaponCustomizations[0];

        public void Click(string path) => _game.Click(path);
        public bool Shown(string path) => _game.Shown(path);
        public string Text(string path) => _game.Text(path);
        public GameObject PlaySelectedLevel() => _game.PlaySelectedLevel();

        /// <summary>Which of buy, upgrade, equip and skins the panel offers.</summary>
        public string Offered() => string.Join(",",
            new[] { "BuyButton", "UpgradeButton", "EquipButton", "SkinButton" }.Where(b => Shown(Panel + b)));

        /// <summary>The weapon catalogue as the weapon file on disk has it.</summary>
        public WeaponData.Weapon[] OnDisk()
        {
            // Starts from a newly built catalogue, so whatever differs from its defaults came from
            // the file. A missing or unreadable file fails the assertion.
            var data = WeaponAsset.Build();
            Assert.Equal(SaveFileState.Loaded, SaveFile.Read(Dir + "/SaveSystemData/WeaponData/WeaponData.data", WeaponFile.Read, out var entries, out _));
            WeaponFile.Apply(entries, data);
            return data.weapons;
        }

        /// <summary>The skins of a weapon's model as its model file on disk has them.</summary>
        public WeaponCustomization.Textures[] SkinsOnDisk(int weapon)
        {
            var model = Weapons.weapons[weapon].WeaponModel!.Instantiate().GetComponent<WeaponCustomizationHandler>()!;
            // The file is found by the name of the model's object, so the copy must carry the same
            // name as the model that was saved.
            Assert.Equal(SaveFileState.Loaded, SaveFile.Read($"{Dir}/SaveSystemData/WeaponData/{model.GameObject.Name}.data", WeaponModelFile.Read, out var entries, out _));
            WeaponModelFile.Apply(entries, model);
            // The copy serves only to receive the entries; its skin array is still returned and
            // read by the caller after this.
            EngineObject.Destroy(model.GameObject);
            return model.weaponCustomizations[0].TexturesInfo;
        }

        /// <summary>The texture the shown model's skinned renderers wear, asserting they all wear the same.</summary>
        public Texture? Worn()
        {
            // Compares textures and not materials, since renderers may hold separate materials
            // that show the same skin.
            var worn = Skins.MeshRenderer.Select(r => r.Material.MainTexture).Distinct().ToArray();
            return Assert.Single(worn);
        }

        public void Dispose() => _game.Dispose();
    }

    /// <summary>
    /// The parameter is added to the price: 0 gives exactly the price and must buy, -1 leaves one
    /// coin too few and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_weapon_is_bought_when_the_balance_reaches_its_price_and_stays_unequipped(float short_)
    {
        using var game = new Game();
        int price = game.Weapons.weapons[Vanguard].WeaponPrice;
        // Set after the game has opened, because the price is read from its catalogue.
        GlobalValue.Money = price + short_;
        game.Click(List + "Vanguard AR");
        Assert.Equal($"Buy ({price})", game.Text(Panel + "BuyButton"));
        // Offered names the visible buttons in a fixed order, so one string proves both which are
        // shown and which are hidden.
        Assert.Equal("BuyButton", game.Offered());

        game.Click(Panel + "BuyButton");
        var weapon = game.Weapons.weapons[Vanguard];
        var saved = game.OnDisk()[Vanguard];
        if (short_ == 0)
        {
            Assert.Equal(0f, GlobalValue.Money);
            Assert.False(game.Shown("LessCoinCanvas"));
            // Owned but not equipped: the weapon can be upgraded or equipped, while skins are
            // offered only for the equipped weapon.
            Assert.Equal("UpgradeButton,EquipButton", game.Offered());
            Assert.False(weapon.IsLock || weapon.IsEquiped);
            Assert.False(saved.IsLock || saved.IsEquiped);
        }
        else
        {
            Assert.Equal(price - 1f, GlobalValue.Money);
            Assert.True(game.Shown("LessCoinCanvas"));
            Assert.Equal("Watch Ad and Get 100 Coins", NoMoreShop.Instance!.TextDescription!.Text);
            Assert.Equal("BuyButton", game.Offered());
            Assert.True(weapon.IsLock);
            // The file must exist even when nothing was bought, and still hold the weapon as
            // locked.
            Assert.True(saved.IsLock);
        }
    }

    [Fact]
    public void Exactly_the_upgrade_cost_buys_one_upgrade_and_the_next_press_opens_the_coins_panel()
    {
        // The balance covers one upgrade exactly, so the second press meets a balance of 0 and has
        // to be refused.
        using var game = new Game(coins: Economy.UpgradeCost);
        Assert.Equal("UpgradeButton,SkinButton", game.Offered());
        game.Click(Panel + "UpgradeButton");
        Assert.Equal(0f, GlobalValue.Money);
        Assert.Equal("150", game.Text(Panel + "Figures/Power/Value"));
        Assert.Equal(150f, game.OnDisk()[Marrow].WeaponDetail.currentPower);

        game.Click(Panel + "UpgradeButton");
        Assert.True(game.Shown("LessCoinCanvas"));
        // The refused press must leave the power where the first one put it.
        Assert.Equal(150f, game.Weapons.weapons[Marrow].WeaponDetail.currentPower);
    }

    [Fact]
    public void An_upgrade_may_pass_the_maximum_once_and_the_next_press_hides_it_free()
    {
        // 600 coins cover two upgrades at 250 each, so the second press cannot be stopped by a
        // lack of money and only the power limit decides.
        using var game = new Game(coins: 600, before: w =>
        {
            w.weapons[Marrow].WeaponDetail.currentPower = 180;
            w.weapons[Marrow].WeaponDetail.MaxPower = 200;
        });
        game.Click(Panel + "UpgradeButton");
        // The limit is tested before the step is added: 180 is below 200, so the upgrade goes
        // through and ends at 230.
        Assert.Equal(230f, game.Weapons.weapons[Marrow].WeaponDetail.currentPower);
        Assert.Equal("230", game.Text(Panel + "Figures/Power/Value"));
        Assert.Equal("200", game.Text(Panel + "Figures/MaxPower/Value"));
        Assert.Equal(350f, GlobalValue.Money);
        Assert.True(game.Shown(Panel + "UpgradeButton"));

        // 230 is no longer below 200, so this press hides the button and charges nothing: the
        // balance stays at 350.
        game.Click(Panel + "UpgradeButton");
        Assert.False(game.Shown(Panel + "UpgradeButton"));
        Assert.False(game.Shown("LessCoinCanvas"));
        Assert.Equal(350f, GlobalValue.Money);
        Assert.Equal(230f, game.OnDisk()[Marrow].WeaponDetail.currentPower);
    }

    [Fact]
    public void Equipping_moves_the_equipped_marker_and_leaves_one_equipped_weapon_of_the_type()
    {
        // Unlocked in advance, so that the equip button is offered without a purchase.
        using var game = new Game(before: w => w.weapons[Vanguard].IsLock = false);
        Assert.True(game.Shown(List + "AR-7 Marrow/EquipIcon"));
        Assert.True(game.Shown(List + "AR-7 Marrow/SelectedIcon"));

        game.Click(List + "Vanguard AR");
        Assert.True(game.Shown(List + "Vanguard AR/SelectedIcon"));
        Assert.False(game.Shown(List + "AR-7 Marrow/SelectedIcon"));
        // Selecting a weapon moves only the selected icon; the equipped one changes with the equip
        // button below.
        Assert.Equal("UpgradeButton,EquipButton", game.Offered());

        game.Click(Panel + "EquipButton");
        Assert.Equal("UpgradeButton,SkinButton", game.Offered());
        Assert.True(game.Shown(List + "Vanguard AR/EquipIcon"));
        Assert.False(game.Shown(List + "AR-7 Marrow/EquipIcon"));
        Assert.Equal(Vanguard, game.Showroom.CurrentEquipedWeaponIndex);
        Assert.Equal(Marrow, game.Showroom.PrevEquipedWeaponIndex);
        // The same rule for memory and file: a filter by type and flag must leave exactly one
        // name, so a forgotten old flag would show up as a second one.
        foreach (var weapons in new[] { game.Weapons.weapons, game.OnDisk() })
            Assert.Equal(new[] { "Vanguard AR" }, weapons.Where(w => w.WeaponType == Assault && w.IsEquiped).Select(w => w.Name));
    }

    [Fact]
    public void Each_tab_lists_its_type_under_its_title()
    {
        using var game = new Game(tab: "Shot Gun");
        var all = game.Weapons.weapons;
        var shotguns = Enumerable.Range(0, all.Length).Where(i => all[i].WeaponType == ShortGun).ToArray();
        Assert.Equal("Shot Gun", game.Text("WeaponCanvas/Title"));
        // Index holds catalogue positions in list order, which links a row of the list to its
        // weapon.
        Assert.Equal(shotguns, game.Showroom.Index);
        Assert.Equal(shotguns.Select(i => all[i].Name), game.Showroom.WeaponInitList.Select(b => b.GetComponent<WeaponButton>()!.WeaponName!.Text));
        Assert.Equal(all[shotguns[0]].WeaponModel!.Name, game.Model.Name);
    }

    [Fact]
    public void An_unknown_tab_does_nothing()
    {
        using var game = new Game(tab: "Shot Gun");
        var all = game.Weapons.weapons;
        var shotguns = Enumerable.Range(0, all.Length).Where(i => all[i].WeaponType == ShortGun).ToArray();
        var model = game.Model;
        // One number above the tabs and one below zero; neither may disturb the title, the list or
        // the model.
        foreach (int tab in new[] { 4, -1 })
        {
            StoreManager.Instance!.InitWeaponType(tab);
            game.Host.Step();
            Assert.Equal("Shot Gun", game.Text("WeaponCanvas/Title"));
            Assert.Equal(shotguns, game.Showroom.Index);
            // Same object and not just the same name, so clearing the model and spawning it again
            // would fail here.
            Assert.Same(model, game.Model);
        }
    }

    [Fact]
    public void A_tab_whose_type_has_no_equipped_weapon_shows_its_own_first_weapon_and_equipping_keeps_the_other_types()
    {
        // A damaged weapon file can leave a type without an equipped weapon.
        using var game = new Game(before: w => { foreach (var x in w.weapons) if (x.WeaponType == Sniper) x.IsEquiped = false; });
        var all = game.Weapons.weapons;
        int snipers = Array.FindIndex(all, w => w.WeaponType == Sniper);
        // The game opened on Assault, so the showroom has already held an equipped assault rifle
        // when the Sniper tab is entered.
        game.Click("WeaponCanvas/Back");
        game.Click("StoreCanvas/Tabs/Sniper");

        Assert.Equal("Sniper", game.Text("WeaponCanvas/Title"));
        Assert.Equal(all[snipers].Name, game.Showroom.WeaponName.Text);
        Assert.Equal(all[snipers].WeaponModel!.Name, game.Model.Name);
        // With no equipped sniper, the index must move to the first one and not keep the assault
        // rifle from the tab before.
        Assert.Equal(snipers, game.Showroom.CurrentEquipedWeaponIndex);

        game.Click(Panel + "EquipButton");
        Assert.True(all[snipers].IsEquiped);
        // Equipping a sniper takes the flag only from weapons of its own type, so the assault
        // rifle keeps its flag.
        Assert.True(all[Marrow].IsEquiped);
        Assert.All(new[] { Assault, Sniper, ShortGun, LightMachineGun }, t => Assert.Single(all, w => w.WeaponType == t && w.IsEquiped));
    }

    /// <summary>
    /// An arrow moves the bar by 0.2 and stops at 0 and 1: 0.5 becomes 0.7, 0.9 would be 1.1 and
    /// becomes 1, and 0.1 would be -0.1 and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.9f, "Next", 1f)]
    [InlineData(1f, "Next", 1f)]
    [InlineData(0.5f, "Next", 0.7f)]
    [InlineData(0.1f, "Prev", 0f)]
    [InlineData(0f, "Prev", 0f)]
    public void The_list_arrows_step_the_scroll_bar_within_its_range(float start, string arrow, float expected)
    {
        // Every weapon listed as one type makes a list longer than its view.
        using var game = new Game(before: w => Array.ForEach(w.weapons, x => x.WeaponType = Assault));
        Assert.Equal(game.Weapons.weapons.Length, game.Showroom.Index.Count);
        var bar = game.Showroom.ScrollView.GetComponentInChildren<Scrollbar>()!;
        bar.Value = start;
        game.Click($"{Panel}List/{arrow}");
        // Compared to four decimals because 0.5 + 0.2 is rounded in float.
        Assert.Equal(expected, bar.Value, 4);
    }

    [Fact]
    public void With_three_skins_the_arrows_wrap_round_and_paint_each_skin()
    {
        using var game = new Game();
        var skins = game.Skins;
        // Cut to three before the panel opens, so that the total reads "/ 3" and the wrap comes
        // after two steps.
        skins.TexturesInfo = skins.TexturesInfo[..3];
        game.Click(Panel + "SkinButton");
        Assert.Equal(("1", "/ 3"), (game.Text(Skins + "CurrentNumberOfSkin"), game.Text(Skins + "TotalNumberOfSkins")));

        // From the first skin, index 0, one step back wraps to index 2, shown as "3"; the step
        // forward then wraps from 2 to 0.
        game.Click(Skins + "PrevSkin");
        Assert.Equal("3", game.Text(Skins + "CurrentNumberOfSkin"));
        Assert.Same(skins.TexturesInfo[2].Texture, game.Worn());
        game.Click(Skins + "NextSkin");
        Assert.Equal("1", game.Text(Skins + "CurrentNumberOfSkin"));
        Assert.Same(skins.TexturesInfo[0].Texture, game.Worn());
        Assert.Equal("Equipped", game.Text(Skins + "ButtonEquipSkin"));

        // With a single skin both arrows wrap onto the same index, so the number and texture must
        // stay as they are.
        skins.TexturesInfo = skins.TexturesInfo[..1];
        game.Click(Skins + "NextSkin");
        game.Click(Skins + "PrevSkin");
        Assert.Equal("1", game.Text(Skins + "CurrentNumberOfSkin"));
        Assert.Same(skins.TexturesInfo[0].Texture, game.Worn());
    }

    [Fact]
    public void The_skin_panel_opens_on_the_equipped_skin_as_equipped()
    {
        // Indices count from 0 and the panel from 1, so index 2 is shown as "3".
        using var game = new Game(before: w => w.weapons[Marrow].WeaponCustom.currentWeaponTextureIndex = 2);
        Assert.Same(game.Skins.TexturesInfo[2].Texture, game.Worn());
        game.Click(Panel + "SkinButton");
        Assert.True(game.Shown(Skins.TrimEnd('/')));
        Assert.False(game.Shown(Panel.TrimEnd('/')));
        Assert.Equal("3", game.Text(Skins + "CurrentNumberOfSkin"));
        Assert.False(game.Shown(Skins + "ButtonBuySkin"));
        Assert.Equal("Equipped", game.Text(Skins + "ButtonEquipSkin"));
        // "Equipped" shares the button with "Equip", so it must not be clickable in this state.
        Assert.False(game.Host.Get(Skins + "ButtonEquipSkin").GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_skin_is_bought_silently_or_not_at_all_and_only_equipping_makes_it_worn(float short_)
    {
        using var game = new Game();
        var skin = game.Skins.TexturesInfo[2];
        GlobalValue.Money = skin.TexturePrice + short_;
        game.Click(Panel + "SkinButton");
        // Two steps from the equipped skin 0 reach skin 2, which is shown on the model although it
        // is still locked.
        game.Click(Skins + "NextSkin");
        game.Click(Skins + "NextSkin");
        Assert.Same(skin.Texture, game.Worn());
        Assert.True(game.Shown(Skins + "ButtonBuySkin"));
        Assert.False(game.Shown(Skins + "ButtonEquipSkin"));

        game.Click(Skins + "ButtonBuySkin");
        // Unlike a weapon, a skin that costs too much does not open the coins panel; the click
        // simply changes nothing.
        Assert.False(game.Shown("LessCoinCanvas"));
        if (short_ < 0)
        {
            Assert.Equal(skin.TexturePrice - 1f, GlobalValue.Money);
            Assert.True(skin.IsLock);
            Assert.True(game.Shown(Skins + "ButtonBuySkin"));
            return;
        }
        Assert.Equal(0f, GlobalValue.Money);
        Assert.False(game.Shown(Skins + "ButtonBuySkin"));
        Assert.Equal("Equip", game.Text(Skins + "ButtonEquipSkin"));
        Assert.False(game.SkinsOnDisk(Marrow)[2].IsLock);
        // Buying only unlocks: the stored index stays at 0 until the equip button is clicked, and
        // then becomes 2.
        Assert.Equal(0, game.OnDisk()[Marrow].WeaponCustom.currentWeaponTextureIndex);

        game.Click(Skins + "ButtonEquipSkin");
        Assert.Equal("Equipped", game.Text(Skins + "ButtonEquipSkin"));
        Assert.Equal(new[] { false, false, true }, game.Skins.TexturesInfo.Take(3).Select(t => t.IsEquipped));
        Assert.Equal(2, game.OnDisk()[Marrow].WeaponCustom.currentWeaponTextureIndex);

        // The first Back closes the skin panel and returns to the weapon panel; only the second
        // leaves for the store.
        game.Click("WeaponCanvas/Back");
        Assert.True(game.Shown(Panel.TrimEnd('/')));
        game.Click("WeaponCanvas/Back");
        Assert.True(game.Shown("StoreCanvas"));
        game.Click("StoreCanvas/Tabs/Assault");
        // Reads the model spawned for the reopened tab, so the skin and its lock must have been
        // carried over and not merely left on the old model.
        Assert.Same(game.Skins.TexturesInfo[2].Texture, game.Worn());
        Assert.False(game.Skins.TexturesInfo[2].IsLock);
    }

    [Fact]
    public void A_skin_equipped_in_the_showroom_is_worn_by_the_gun_of_the_next_battle()
    {
        using var game = new Game();
        GlobalValue.Money = game.Skins.TexturesInfo[2].TexturePrice;
        game.Click(Panel + "SkinButton");
        game.Click(Skins + "NextSkin");
        game.Click(Skins + "NextSkin");
        // Buys only when the skin is locked, so the test does not depend on which skins start out
        // owned.
        if (game.Shown(Skins + "ButtonBuySkin")) game.Click(Skins + "ButtonBuySkin");
        game.Click(Skins + "ButtonEquipSkin");
        game.Click("WeaponCanvas/Back");
        game.Click("WeaponCanvas/Back");
        game.Click("StoreCanvas/Back");

        // Level 1 is played with the equipped assault rifle.
        var inventory = game.PlaySelectedLevel().GetComponent<Inventory>()!;
        // CurrentNumber counts from 1 and Slots from 0, hence the subtraction.
        var gun = inventory.Slots[inventory.CurrentNumber - 1].RightHandItem!;
        var skins = gun.GetComponent<WeaponCustomizationHandler>()!.weaponCustomizations[0];
        var weapon = game.Weapons.weapons[Marrow];
        // The slot's ID is turned into text with the invariant culture, so the comparison does not
        // depend on the machine's settings.
        Assert.Equal(weapon.ID, inventory.Slots[inventory.CurrentNumber - 1].ID.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(WeaponCustomization.MaterialType.DefaultURPMaterial, skins.TexturesInfo[2].MaterialType);
        foreach (var r in skins.MeshRenderer) Assert.Same(skins.TexturesInfo[2].Texture, r.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void Zoom_in_glides_the_camera_to_the_close_up_within_about_half_a_second()
    {
        using var game = new Game();
        var cam = game.Showroom.Cam.Transform;
        game.Click(Panel + "ZoomIn");
        game.Host.RunSeconds(0.2f);
        // After 0.2 seconds the camera must still be on its way, which rules out a jump; 0.5
        // seconds more must bring it to the close-up.
        Assert.NotEqual(game.Showroom.EndPoint.Transform.Position, cam.Position);
        game.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(game.Showroom.EndPoint.Transform.Position, cam.Position) < 1e-3f);
    }

    [Fact]
    public void Back_from_the_skin_panel_returns_to_the_overview_from_a_close_up()
    {
        using var game = new Game();
        var cam = game.Showroom.Cam.Transform;
        game.Click(Panel + "ZoomIn");
        game.Host.RunSeconds(0.7f);
        game.Click(Panel + "SkinButton");
        game.Click("WeaponCanvas/Back");
        Assert.False(game.Showroom.IsSkinPanel);
        // No time is run between Back and this check, so the camera has to be at the overview
        // without a further glide.
        Assert.True(Vector3.Distance(game.Showroom.TargetPosition.Transform.Position, cam.Position) < 1e-3f);
    }

    [Fact]
    public void Back_from_the_overview_leaves_for_the_store_and_drops_the_model()
    {
        using var game = new Game();
        // Held before leaving, because game.Model reads the current model and could not tell what
        // became of this one.
        var model = game.Model;
        game.Click("WeaponCanvas/Back");
        game.Host.Step();
        Assert.True(game.Shown("StoreCanvas"));
        Assert.False(game.Shown("WeaponCanvas"));
        Assert.True(model.IsDestroyed);
    }

    [Fact]
    public void Dragging_across_the_stage_turns_the_model_about_the_upright()
    {
        using var game = new Game();
        var before = game.Model.Transform.Rotation;
        var start = new Vector2(420, 420);
        game.Host.MoveMouse(start);
        game.Host.SetMouseButton(MouseButton.Left, true);
        // The press gets a frame of its own at the start point, so the drag is measured from
        // there: five moves of 20, 100 in all to the right.
        game.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            game.Host.MoveMouse(start + new Vector2(20 * i, 0));
            game.Host.Step();
        }
        game.Host.SetMouseButton(MouseButton.Left, false);
        game.Host.Step();
        var after = game.Model.Transform.Rotation;
        // The dot product is the cosine of half the turn, so below 0.99 means more than about 16
        // degrees. Abs is needed because a quaternion and its negative are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(before, after)) < 0.99f);
        var up = Vector3.Transform(Vector3.UnitY, after);
        // The model's own up direction must not have moved, so the drag turned it without tilting
        // it.
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitY, before), up) < 1e-4f);
    }
}
