/*
 * Checks the trip from the level card to the weapon showroom and back. The weapon button opens the
 * showroom on the type the selected level asks for, and Back returns to the map, whose card must
 * then reflect what was upgraded or equipped. Manager.onUpgrade is true during the visit and false
 * after it. Tests prepare levels, weapons and money during boot, so the map opens on that state.
 */
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.WeaponShowroom;
using Marrowfield.Game.Saves;
using Marrowfield.Tests.Menu;
using static Marrowfield.Tests.Campaign.CampaignMap;

namespace Marrowfield.Tests.Campaign;

public class ShowroomRoundTripTests
{
    [Fact]
    public void Several_level_clicks_then_the_weapon_button_open_the_showroom_once_for_the_last_type()
    {
        using var game = TestGame.Boot();
        game.OpenMap();
        // The clicks pass over several levels and end on index 2, whose weapon type the showroom
        // must open with.
        foreach (int level in new[] { 0, 1, 2, 1, 0, 2 }) game.Click(Tile(level));
        int before = game.Audio.History.Count;
        game.Click(WeaponCard);

        Assert.True(game.Shown("WeaponCanvas"));
        Assert.False(game.Shown("CampaignCanvas"));
        Assert.True(Manager.onUpgrade);
        // Six level clicks must not pile up listeners on the button, or one press would open the
        // showroom several times.
        Assert.Equal(1, game.Get(WeaponCard).GetComponent<Button>()!.OnClick.ListenerCount);
        // Skips the sounds played before the press, so one press must give exactly these two.
        Assert.Equal(new[] { "Click", "Start" }, game.Audio.History.Skip(before));
        Assert.Equal("Shot Gun", game.Text("WeaponCanvas/Title"));
        // Index holds positions in the weapon array, which are turned into names here.
        Assert.Equal(new[] { "Barn Door", "Riot Pump", "Drum Twelve" }, WeaponInit.Instance!.Index.Select(i => SaveSystem.Instance!._WeaponData.weapons[i].Name));
        Assert.Equal("Barn Door", game.Text("WeaponCanvas/WeaponPanel/Figures/WeaponName"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Upgrading_to_the_requirement_and_going_back_shows_the_map_with_start_enabled(bool fromSkinPanel)
    {
        using var game = TestGame.Boot(new()
        {
            Catalogue = _ =>
            {
                Levels()[0].WeaponPower = 200;
                // Exactly enough for the two upgrades: the money must be 0 after them, and the
                // power must reach the 200 required above.
                GlobalValue.Money = 500;
            },
        });
        game.OpenMap();
        Assert.False(game.Startable());
        game.Click(WeaponCard);
        game.Click(Upgrade);
        game.Click(Upgrade);
        Assert.Equal(0f, GlobalValue.Money);
        // Back has to lead straight to the map in one click, even with the skin panel open.
        if (fromSkinPanel) game.Click("WeaponCanvas/WeaponPanel/SkinButton");
        game.Click(ShowroomBack);

        Assert.True(game.Shown("CampaignCanvas"));
        Assert.False(game.Shown("WeaponCanvas"));
        Assert.False(game.Shown("StoreCanvas"));
        Assert.False(Manager.onUpgrade);
        // One step passes before the check that the showroom's weapon model is gone.
        game.Host.Step();
        Assert.Null(MainMenuManager.Instance!.WeaponSpawned);
        Assert.Equal("200", game.Text(Card + "Power/CurrentPower"));
        Assert.True(game.Startable());
        Assert.Equal("Admissions", game.Text(Card + "LevelName"));
    }

    [Fact]
    public void A_level_whose_type_has_no_equipped_weapon_cannot_start_until_one_is_equipped_in_the_showroom()
    {
        using var game = TestGame.Boot(new()
        {
            Catalogue = save =>
            {
                SelectOnly(1);
                // Leaves the type that level 1 asks for without an equipped weapon, while the
                // other types keep theirs.
                foreach (var weapon in save._WeaponData.weapons)
                    if (weapon.WeaponType == WeaponData.WeaponType.Sniper) weapon.IsEquiped = false;
            },
        });
        game.OpenMap();
        Assert.Equal("Triage", game.Text(Card + "LevelName"));
        Assert.False(game.Startable());
        Assert.Equal("Equip a weapon of type Sniper", game.Text(Card + "StartHint"));

        game.Click(WeaponCard);
        Assert.Equal("Sniper", game.Text("WeaponCanvas/Title"));
        // The showroom still shows a weapon of the type when none is equipped, so there is one for
        // the Equip button to act on.
        Assert.Equal("Longreach", game.Text("WeaponCanvas/WeaponPanel/Figures/WeaponName"));
        game.Click("WeaponCanvas/WeaponPanel/EquipButton");
        Assert.True(Weapon("Longreach").IsEquiped);
        // Equipping here clears no weapon of another type.
        Assert.Equal(5, SaveSystem.Instance!._WeaponData.weapons.Count(w => w.IsEquiped && w.WeaponType != WeaponData.WeaponType.Sniper));

        game.Click(ShowroomBack);
        Assert.True(game.Shown("CampaignCanvas"));
        Assert.Equal("Longreach", game.Text(WeaponCard + "/Name"));
        Assert.True(game.Startable());
    }
}
