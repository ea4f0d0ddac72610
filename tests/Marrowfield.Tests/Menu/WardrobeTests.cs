/*
 * Checks the character wardrobe through the real menu screens: what opening it shows, how items
 * are previewed, bought, worn and taken off, where the camera goes, and what reaches the save
 * files and the next battle. Tests boot a HeroScreen, usually through Open, click category and
 * item buttons through Pick, then compare the model's handler with the stored outfit. A preview
 * changes the model without storing its own item, while wearing an owned item stores its index; -1
 * stands for nothing worn. GlobalValue.Money is static, so a test that buys gives its balance when
 * it opens the screen.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;
using static Marrowfield.Game.Catalogue.CharacterCustomization.CustomizationType;
using Type = Marrowfield.Game.Catalogue.CharacterCustomization.CustomizationType;

namespace Marrowfield.Tests.Menu;

public class WardrobeTests
{
    private const string RookFile = "/SaveSystemData/CharactersData/Character_Rook.data";

    /// <summary>The roster opened on Rook, the equipped character, and his wardrobe opened from it.</summary>
    private static HeroScreen Open(float coins = 0, Action<CustomizationData>? stored = null)
    {
        // The callback edits the first character's stored outfit and goes in with the constructor,
        // so the tests can count on the edit when the wardrobe dresses the model on the next line.
        var screen = new HeroScreen(coins, data => stored?.Invoke(data.Characters[0].Custom));
        screen.OpenWardrobe();
        return screen;
    }

    private static CustomizationData Stored(HeroScreen s) => s.Characters[0].Custom;

    /// <summary>
    /// An item counts as worn only when its flag is set and all parts of its model are active; the
    /// "is var i" pattern merely names the item so that both can be read.
    /// </summary>
    private static bool Worn(CharacterCustomizationHandler h, Type type, int item) => h.Category(type)!.MeshesInfo[item] is var i && i.IsEquipped && i.Model.All(p => p.ActiveSelf);

    /// <summary>
    /// Gives the positions of the worn items in ascending order, empty when nothing is worn. On the
    /// way it asserts that every item's flag agrees with its model parts, so a caller also learns
    /// of a mismatch in items it did not ask about.
    /// </summary>
    private static int[] WornItems(CharacterCustomizationHandler h, Type type)
    {
        var items = h.Category(type)!.MeshesInfo;
        foreach (var item in items) Assert.Equal(item.IsEquipped, item.Model.All(p => p.ActiveSelf));
        return Enumerable.Range(0, items.Length).Where(i => items[i].IsEquipped).ToArray();
    }

    /// <summary>
    /// Distinct textures over the category's renderers: a result of one element means that they all
    /// show the same one.
    /// </summary>
    private static Texture?[] Painted(CharacterCustomizationHandler h, Type type) =>
        h.Category(type)!.MeshRenderer.Select(r => r.Material.MainTexture).Distinct().ToArray();

    /// <summary>
    /// The item buttons belong to the category that is open, so the category must be clicked first.
    /// Picking an owned item that is already worn takes it off.
    /// </summary>
    private static void Pick(HeroScreen s, Type type, int item)
    {
        s.Click(HeroScreen.Category(type));
        s.Click(HeroScreen.Item(item));
    }

    [Fact]
    public void Opening_writes_the_wardrobe_file()
    {
        using var s = new HeroScreen();
        // Built without Open, since the file's absence has to be seen before the wardrobe is
        // opened.
        Assert.False(File.Exists(s.Game.Dir + RookFile));
        s.OpenWardrobe();
        Assert.True(File.Exists(s.Game.Dir + RookFile));
    }

    [Fact]
    public void Opening_shows_the_stored_outfit()
    {
        using var s = Open();
        var h = s.Handler;
        Assert.Equal(new[] { 0 }, WornItems(h, Hairs));
        Assert.Equal(new[] { 0 }, WornItems(h, Shoes));
        Assert.Empty(WornItems(h, Hats));
        Assert.Empty(WornItems(h, FullCostume));
        // Faces are worn as a texture, not as a mesh, so the check compares what the renderers
        // show with texture 0.
        Assert.Equal(new[] { h.Category(Faces)!.TexturesInfo[0].Texture }, Painted(h, Faces));
    }

    [Fact]
    public void Opening_lists_the_first_category_and_marks_an_item_only_in_a_category_with_one_worn()
    {
        using var s = Open();
        var h = s.Handler;
        Assert.Equal(h.Customization.Select(c => c.Type.ToString()), s.Showroom.ListForType.Select(b => b.Name));
        // Hats comes up selected. No hat is stored, so its list has no marked item, while Hairs,
        // with item 0 stored, has one.
        Assert.Equal(new[] { "Hats" }, s.Showroom.ListForType.Where(b => b.Find("SelectedIcon")!.ActiveSelf).Select(b => b.Name));
        Assert.Equal(h.Category(Hats)!.MeshesInfo.Length, s.Showroom.ListForList.Count);
        Assert.Empty(s.MarkedItems());

        s.Click(HeroScreen.Category(Hairs));
        Assert.Equal(new[] { 0 }, s.MarkedItems());
    }

    [Fact]
    public void Opening_glides_the_camera_to_the_close_up()
    {
        using var s = Open();
        Assert.True(s.Showroom.CameraLerpForHairsFaces);
        Assert.False(s.Showroom.CameraLerpForCloths);
        var close = s.Showroom.EndPoint.Transform.Position;
        // Still over half a unit away right after opening, which shows a glide and not a jump;
        // 0.62 seconds later the camera must have arrived.
        Assert.True((s.Camera - close).Length() > 0.5f);
        s.Host.RunSeconds(0.62f);
        Assert.True((s.Camera - close).Length() < 1e-3f);
    }

    [Fact]
    public void The_heading_names_the_wardrobe_while_it_shows_and_the_roster_again_after_back()
    {
        using var s = new HeroScreen();
        // A local function, so each call reads the label afresh after the clicks before it.
        string Heading() => s.Game.Get("CharacterCanvas/Title").GetComponent<Label>()!.Text;
        Assert.Equal("Heroes", Heading());
        s.OpenWardrobe();
        Assert.Equal("Wardrobe", Heading());
        s.Click(HeroScreen.Back);
        Assert.True(s.Shown(HeroScreen.Roster.TrimEnd('/')));
        Assert.Equal("Heroes", Heading());
    }

    /// <summary>Positions of the item buttons whose worn check shows.</summary>
    private static int[] CheckedItems(HeroScreen s) => Enumerable.Range(0, s.Showroom.ListForList.Count)
        .Where(i => s.Showroom.ListForList[i].GetComponent<CharacterCustomizationCategory>()!.WornIcon!.ActiveSelf).ToArray();

    /// <summary>
    /// Two signs are told apart here: MarkedItems follows what is selected or previewed,
    /// CheckedItems follows what is stored and worn.
    /// </summary>
    [Fact]
    public void The_worn_check_marks_the_stored_item_of_each_category_and_not_a_preview()
    {
        using var s = Open();
        Assert.Empty(CheckedItems(s));
        s.Click(HeroScreen.Category(Hairs));
        Assert.Equal(new[] { 0 }, CheckedItems(s));
        s.Click(HeroScreen.Category(Shoes));
        Assert.Equal(new[] { Stored(s).GetCustomization(Shoes) }, CheckedItems(s));

        // A locked hat is only previewed, so no hat is checked; it strips the hair, whose check goes.
        Pick(s, Hats, 1);
        // Guards the premise: if hat 1 were owned, the click would wear it and the empty check
        // list below would mean something else.
        Assert.True(s.Handler.Category(Hats)!.MeshesInfo[1].IsLock);
        Assert.Equal(new[] { 1 }, s.MarkedItems());
        Assert.Empty(CheckedItems(s));
        s.Click(HeroScreen.Category(Hairs));
        Assert.Empty(CheckedItems(s));
        // Putting the owned hair back on checks it again.
        s.Click(HeroScreen.Item(0));
        // Hairs is still the open category, so the item button is clicked directly and Pick is not
        // needed.
        Assert.Equal(new[] { 0 }, CheckedItems(s));
    }

    [Fact]
    public void Tapping_the_worn_mesh_item_takes_it_off_and_stores_nothing()
    {
        using var s = Open();
        // Hair 0 is already on when the wardrobe opens, so this tap is the second one and removes
        // it; the stored index goes from 0 to -1.
        Pick(s, Hairs, 0);
        Assert.Empty(WornItems(s.Handler, Hairs));
        Assert.Equal(-1, Stored(s).GetCustomization(Hairs));
        Assert.Empty(s.MarkedItems());
        Assert.False(s.Shown(HeroScreen.Buy));
    }

    /// <summary>
    /// The strip lists differ by item: hat 1 removes only the hair, while costume 0 removes six
    /// categories.
    /// </summary>
    [Theory]
    [InlineData(Hats, 1, new[] { Hairs })]
    [InlineData(FullCostume, 0, new[] { Hats, Hairs, Glasses, Mask, UnderCostume, BagPack })]
    public void Previewing_a_locked_item_strips_the_categories_it_names_for_good(Type type, int item, Type[] stripped)
    {
        // Stores item 0 in all six categories, so that each one has something to lose; otherwise a
        // -1 afterwards would prove nothing.
        using var s = Open(stored: c => { foreach (var t in new[] { Hats, Hairs, Glasses, Mask, UnderCostume, BagPack }) c.SetCustomization(t, 0); });
        Assert.NotEmpty(WornItems(s.Handler, stripped[0]));
        Pick(s, type, item);

        var h = s.Handler;
        Assert.True(Worn(h, type, item));
        Assert.True(s.Shown(HeroScreen.Buy));
        Assert.Equal(new[] { item }, s.MarkedItems());
        foreach (var t in stripped)
        {
            Assert.Empty(WornItems(h, t));
            Assert.Equal(-1, Stored(s).GetCustomization(t));
        }

        s.Click(HeroScreen.Back);
        // Leaving drops the preview and keeps what was stored for its own category: 0 for Hats,
        // which was set above, and -1 for FullCostume, which was not. The stripped categories do
        // not come back.
        Assert.Equal(type == Hats ? 0 : -1, Stored(s).GetCustomization(type));
        foreach (var t in stripped) Assert.Equal(-1, Stored(s).GetCustomization(t));
        // Shoes are in neither strip list, so their stored 0 must survive both cases.
        Assert.Equal(0, Stored(s).GetCustomization(Shoes));
    }

    /// <summary>
    /// The opening balance is exactly the price, 80 or 60, so the purchase must succeed at equality
    /// and leave 0. One case is a mesh item and the other a texture item, which keep their locks in
    /// different arrays.
    /// </summary>
    [Theory]
    [InlineData(Hats, 0, 80)]
    [InlineData(Faces, 1, 60)]
    public void Buying_the_previewed_item_at_an_equal_balance_wears_it_and_stores_it_at_once(Type type, int item, int price)
    {
        using var s = Open(price);
        Pick(s, type, item);
        s.Click(HeroScreen.Buy);

        var h = s.Handler;
        var category = h.Category(type)!;
        Assert.Equal(0f, GlobalValue.Money);
        Assert.False(s.Shown("LessCoinCanvas"));
        Assert.False(s.Shown(HeroScreen.Buy));
        Assert.False(category.isTexture ? category.TexturesInfo[item].IsLock : category.MeshesInfo[item].IsLock);
        Assert.False(s.Game.Get(HeroScreen.Item(item) + "/LockImage").ActiveSelf);
        Assert.Equal(new[] { item }, s.MarkedItems());
        Assert.Equal(item, Stored(s).GetCustomization(type));
        Assert.Equal(item, s.OnDisk().Characters[0].Custom.GetCustomization(type));
        if (category.isTexture) Assert.Equal(new[] { category.TexturesInfo[item].Texture }, Painted(h, type));
        else Assert.True(Worn(h, type, item));

        // A fresh copy of the character model starts from its built state, so an unlocked item on
        // it can only come from applying the file.
        var onDisk = s.Characters[0].CharacterModel!.Instantiate().GetComponent<CharacterCustomizationHandler>()!;
        Assert.Equal(SaveFileState.Loaded, SaveFile.Read(s.Game.Dir + RookFile, WardrobeFile.Read, out var entries, out _));
        WardrobeFile.Apply(entries, onDisk);
        var saved = onDisk.Category(type)!;
        Assert.False(saved.isTexture ? saved.TexturesInfo[item].IsLock : saved.MeshesInfo[item].IsLock);
        // Checked on each renderer of the category, so that painting this character does not go
        // through a material shared with other models.
        Assert.All(category.MeshRenderer, r => Assert.True(r.HasOwnMaterial));

        // Still worn after leaving: back to the roster and into the wardrobe again.
        s.Click(HeroScreen.Back);
        s.OpenWardrobe();
        // Read through s.Handler again and not through h, because the wardrobe has been left and
        // reopened since h was taken.
        if (category.isTexture) Assert.Equal(new[] { s.Handler.Category(type)!.TexturesInfo[item].Texture }, Painted(s.Handler, type));
        else Assert.Equal(new[] { item }, WornItems(s.Handler, type));
    }

    [Fact]
    public void Every_wardrobe_change_reaches_the_character_file_at_once()
    {
        // Makes "no hat" explicit, so the -1 read for Hats at the end is a known starting value
        // that the preview left alone.
        using var s = Open(stored: c => c.SetCustomization(Hats, -1));
        Pick(s, Hairs, 0);
        Assert.Equal(-1, s.OnDisk().Characters[0].Custom.GetCustomization(Hairs));
        s.Click(HeroScreen.Item(0));
        Assert.Equal(0, s.OnDisk().Characters[0].Custom.GetCustomization(Hairs));
        // A locked preview stores nothing of its own, but the categories it strips are gone for good.
        Pick(s, Hats, 1);
        var onDisk = s.OnDisk().Characters[0].Custom;
        // Hats stays -1 because hat 1 is only previewed; Hairs falls from 0 to -1 because that
        // preview strips it.
        Assert.Equal((-1, -1), (onDisk.GetCustomization(Hats), onDisk.GetCustomization(Hairs)));
    }

    [Fact]
    public void Going_home_from_an_open_wardrobe_undresses_the_previews_so_the_menu_shows_what_is_stored()
    {
        using var s = new HeroScreen();
        // Walks out to the main menu and enters from Profile, so that Back later leads home and
        // not to the store.
        s.Click(HeroScreen.Back);
        s.Click("StoreCanvas/Back");
        s.Click("MainMenuCanvas/Profile");
        s.OpenWardrobe();
        Pick(s, Hats, 0);
        Assert.True(Worn(s.Handler, Hats, 0));
        s.Click(HeroScreen.Back);

        Assert.True(s.Shown("MainMenuCanvas"));
        Assert.Empty(WornItems(s.Handler, Hats));
        // Hat 0, unlike hat 1, does not strip the hair, so hair 0 is still on once the hat preview
        // is gone.
        Assert.Equal(new[] { 0 }, WornItems(s.Handler, Hairs));
        // Reads the button's own flag: with the main menu showing, it would be out of sight even
        // if left active, and would then reappear on the next visit.
        Assert.False(s.Game.Get(HeroScreen.Buy).ActiveSelf);
        Assert.Empty(s.MarkedItems());
    }

    [Fact]
    public void One_coin_short_opens_the_coin_panel_and_keeps_the_preview_and_its_buy_button()
    {
        // Hat 0 costs 80, so 79 is the largest whole balance that must be refused.
        using var s = Open(79);
        Pick(s, Hats, 0);
        s.Click(HeroScreen.Buy);
        Assert.True(s.Shown("LessCoinCanvas"));
        Assert.Equal(79f, GlobalValue.Money);
        Assert.True(s.Handler.Category(Hats)!.MeshesInfo[0].IsLock);
        Assert.True(Worn(s.Handler, Hats, 0));
        Assert.True(s.Game.Get(HeroScreen.Buy).ActiveSelf);
        Assert.Equal(-1, Stored(s).GetCustomization(Hats));
    }

    /// <summary>
    /// Hand starts from the overview and stays there, Hats goes from the overview to the close-up,
    /// and Shoes goes from the close-up the wardrobe opens with to the overview.
    /// </summary>
    [Theory]
    [InlineData(Hand, true, false)]
    [InlineData(Hats, true, true)]
    [InlineData(Shoes, false, false)]
    public void The_category_sets_the_camera_mode(Type type, bool zoomOutFirst, bool closeUp)
    {
        using var s = Open();
        if (zoomOutFirst) s.Click(HeroScreen.Wardrobe + "ZoomOut");
        // Lets the opening glide or the zoom out finish, so that the position taken next is at
        // rest and any later movement comes from the category click.
        s.Host.RunSeconds(1f);
        var camera = s.Camera;
        s.Click(HeroScreen.Category(type));
        Assert.Equal(closeUp, s.Showroom.CameraLerpForHairsFaces);
        Assert.Equal(!closeUp, s.Showroom.CameraLerpForCloths);
        // A new glide has begun from where the camera stood, or for Hand nothing moves.
        s.Host.Step();
        // Both directions in one assertion: for Hand the camera must have stayed within 0.0001,
        // and for the others it must already have moved further than that after the click.
        Assert.Equal(type == Hand, (s.Camera - camera).Length() < 1e-4f);
        s.Host.RunSeconds(0.62f);
        var anchor = closeUp ? s.Showroom.EndPoint : s.Showroom.TargetPosition;
        Assert.True((s.Camera - anchor.Transform.Position).Length() < 1e-3f);
    }

    [Fact]
    public void The_next_battle_dresses_its_player_in_the_stored_outfit()
    {
        using var s = Open(80);
        Pick(s, Hats, 0);
        s.Click(HeroScreen.Buy);
        // Two taps on the bought hat take it off and put it on again, so it ends up stored as
        // worn.
        s.Click(HeroScreen.Item(0));
        s.Click(HeroScreen.Item(0));
        Pick(s, Shoes, 1);
        // A visible buy button proves that shoe 1 is only a preview. The battle must therefore use
        // the stored shoe 0, as asserted below.
        Assert.True(s.Shown(HeroScreen.Buy));

        var player = s.PlayNextBattle().GetComponent<CharacterCustomizationHandler>()!;
        Assert.Equal(new[] { 0 }, WornItems(player, Hats));
        Assert.Equal(new[] { 0 }, WornItems(player, Hairs));
        Assert.Equal(new[] { 0 }, WornItems(player, Shoes));
        Assert.Equal(new[] { player.Category(Shirts)!.TexturesInfo[0].Texture }, Painted(player, Shirts));
    }

    [Fact]
    public void A_stored_index_naming_no_item_dresses_and_marks_nothing()
    {
        using var s = Open(stored: c =>
        {
            // Indices past the end of the list and a negative one other than -1: the wardrobe and
            // the battle must both treat them as nothing worn, without logging an error.
            c.SetCustomization(Hairs, 9);
            c.SetCustomization(Shoes, 3);
            c.SetCustomization(Faces, -7);
        });
        Assert.Empty(WornItems(s.Handler, Hairs));
        Assert.Empty(WornItems(s.Handler, Shoes));
        s.Click(HeroScreen.Category(Hairs));
        Assert.Empty(s.MarkedItems());
        s.Click(HeroScreen.Category(Faces));
        Assert.Empty(s.MarkedItems());

        var player = s.PlayNextBattle().GetComponent<CharacterCustomizationHandler>()!;
        Assert.Empty(WornItems(player, Hairs));
        Assert.Equal(0, s.Host.Services.Logger.ErrorCount);
    }
}
