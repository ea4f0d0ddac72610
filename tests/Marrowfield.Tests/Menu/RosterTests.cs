/*
 * Drives the character roster and its wardrobe through clicks and checks that the screen, the live
 * character records and the character file on disk agree. One action button carries a hero through
 * buying, equipping and customizing, so the order of the clicks decides what each one does. Other
 * cases follow the Back button along its different ways out, and use simulated mouse input to
 * check how models turn under a drag. Each case owns a HeroScreen, which must be disposed.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Menu;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests.Menu;

public class RosterTests
{
    // Roster positions of the catalogue characters the cases use.
    private const int Rook = 0, Mara = 1;
    /// <summary>
    /// Has to equal the catalogue's price for Mara; the "Buy 600" captions below spell out the same
    /// number.
    /// </summary>
    private const int MaraPrice = 600;

    /// <summary>
    /// The two sides of the limit: 600 coins buy her and leave 0, while 599 are refused and stay
    /// 599.
    /// </summary>
    [Theory]
    [InlineData(MaraPrice, true)]
    [InlineData(MaraPrice - 1, false)]
    public void Buying_needs_the_whole_price_and_changes_nothing_else_when_short(int coins, bool bought)
    {
        using var screen = new HeroScreen(coins);
        // A click on an entry only brings that hero up; the action button then works on whoever is
        // shown.
        screen.Click(HeroScreen.Entry("Mara"));
        Assert.Equal("Buy 600", screen.Caption(HeroScreen.Action));
        screen.Click(HeroScreen.Action);

        var mara = screen.Characters[Mara];
        Assert.Equal(bought, !mara.IsLock);
        Assert.Equal(bought ? 0f : coins, GlobalValue.Money);
        Assert.Equal(!bought, screen.Shown("LessCoinCanvas"));
        Assert.Equal(!bought, screen.Game.Get(HeroScreen.Entry("Mara") + "/LockIcon").ActiveSelf);
        Assert.Equal(bought ? "Equip" : "Buy 600", screen.Caption(HeroScreen.Action));
        // Buying does not equip: Rook stays the selected hero until the button, now reading
        // "Equip", is pressed again.
        Assert.False(mara.IsSelected);
        Assert.True(screen.Characters[Rook].IsSelected);

        // The character file on disk follows at once: bought or still locked.
        var onDisk = CharacterAsset.Build(PlayerTemplate.For);
        // The file is applied to a freshly built asset, which shares no records with the running
        // game, so the lock state checked below can only come from disk.
        Assert.Equal(SaveFileState.Loaded, SaveFile.Read(screen.Game.Dir + "/SaveSystemData/CharacterData/CharacterData.data", CharacterFile.Read, out var entries, out _));
        CharacterFile.Apply(entries, onDisk);
        Assert.Equal(bought, !onDisk.Characters[Mara].IsLock);
    }

    /// <summary>Buys Mara with her whole price and equips her.</summary>
    private static HeroScreen EquipMara()
    {
        // The coins cover the price exactly. The same button is pressed twice on purpose: the
        // first press buys, which changes its caption from "Buy 600" to "Equip", and the second
        // equips. The caller disposes the screen.
        var screen = new HeroScreen(MaraPrice);
        screen.Click(HeroScreen.Entry("Mara"));
        screen.Click(HeroScreen.Action);
        screen.Click(HeroScreen.Action);
        return screen;
    }

    [Fact]
    public void Equipping_a_bought_character_selects_and_stores_it_alone()
    {
        using var screen = EquipMara();
        // The flags stand in roster order: Rook, Mara, Vex, Hollis. Comparing all four also shows
        // that Rook was deselected.
        Assert.Equal(new[] { false, true, false, false }, screen.Characters.Select(c => c.IsSelected));
        Assert.Equal(Mara, MainMenuManager.Instance!.SelectedCharacterIndex);
        Assert.Equal("Customization", screen.Caption(HeroScreen.Action));
        Assert.Equal(new[] { false, true, false, false }, screen.OnDisk().Characters.Select(c => c.IsSelected));
    }

    [Fact]
    public void The_next_battle_spawns_the_equipped_character()
    {
        using var screen = EquipMara();
        var player = screen.PlayNextBattle();
        Assert.Equal("Character_Mara" + FigureModel.BattleSuffix, player.Name);
    }

    [Fact]
    public void The_equipped_tag_stands_on_the_equipped_hero_alone_and_moves_with_an_equip()
    {
        using var screen = new HeroScreen(MaraPrice);
        Assert.Equal(new[] { "Rook" }, screen.Marked("EquippedIcon"));
        // Three clicks follow, and only the last may move the tag: this one shows Mara, the next
        // buys her and the third equips her.
        screen.Click(HeroScreen.Entry("Mara"));
        Assert.Equal(new[] { "Rook" }, screen.Marked("EquippedIcon"));
        screen.Click(HeroScreen.Action);
        Assert.Equal(new[] { "Rook" }, screen.Marked("EquippedIcon"));
        screen.Click(HeroScreen.Action);
        Assert.Equal(new[] { "Mara" }, screen.Marked("EquippedIcon"));
        Assert.Equal(new[] { "Mara" }, screen.Marked("SelectedIcons"));

        // Leaving and entering again builds the entries anew, so the tag must come from the stored
        // selection.
        screen.Click(HeroScreen.Back);
        screen.Click("StoreCanvas/Tabs/Heroes");
        Assert.Equal(new[] { "Mara" }, screen.Marked("EquippedIcon"));
    }

    [Fact]
    public void A_record_both_locked_and_selected_offers_the_purchase()
    {
        using var screen = new HeroScreen(catalogue: data =>
        {
            // Moves the selection to Mara without unlocking her, a state the buttons do not lead
            // to.
            data.Characters[Rook].IsSelected = false;
            data.Characters[Mara].IsSelected = true;
        });
        Assert.Equal("Mara", screen.Showroom.PlayerName.Text);
        // The lock outranks the selection: a selected but locked hero offers the purchase, not
        // "Customization".
        Assert.Equal("Buy 600", screen.Caption(HeroScreen.Action));
        Assert.Same(screen.Characters[Mara].CharacterRender, screen.Showroom.MajorChracterImage.Sprite);
    }

    [Fact]
    public void The_marker_starts_on_the_equipped_character_and_follows_clicks()
    {
        using var screen = new HeroScreen();
        Assert.Equal(new[] { "Rook", "Mara", "Vex", "Hollis" }, screen.Showroom.CharacterButtonInit.Select(b => b.Name));
        Assert.Equal(new[] { "Rook" }, screen.Marked("SelectedIcons"));
        Assert.Equal(new[] { "Mara", "Vex", "Hollis" }, screen.Marked("LockIcon"));
        // Mixes locked heroes with Rook, who is owned, since showing a hero does not require
        // owning him.
        foreach (var name in new[] { "Vex", "Rook", "Hollis" })
        {
            screen.Click(HeroScreen.Entry(name));
            Assert.Equal(new[] { name }, screen.Marked("SelectedIcons"));
            Assert.Equal(name, screen.Showroom.PlayerName.Text);
        }

        // Leaving and coming back rebuilds the list on the equipped one.
        screen.Click(HeroScreen.Back);
        screen.Click("StoreCanvas/Tabs/Heroes");
        // Still four: the rebuilt list replaces the old entries and does not add to them.
        Assert.Equal(4, screen.Showroom.CharacterButtonInit.Count);
        Assert.Equal(new[] { "Rook" }, screen.Marked("SelectedIcons"));
    }

    [Fact]
    public void Back_from_the_wardrobe_returns_to_the_roster_without_the_model_and_with_the_camera_home()
    {
        using var screen = new HeroScreen();
        screen.OpenWardrobe();
        // Kept in a local because the screen's Model is null after Back, and the old object is
        // still needed to see that it was destroyed.
        var model = screen.Model!;
        // Gives the camera time to leave its home position; otherwise the check after Back would
        // prove nothing.
        screen.Host.RunFrames(5);
        Assert.NotEqual(screen.Showroom.TargetPosition.Transform.Position, screen.Camera);

        screen.Click(HeroScreen.Back);
        // No further frames are run here, so the camera must be home once the click is done and
        // not still be gliding there.
        Assert.Equal(screen.Showroom.TargetPosition.Transform.Position, screen.Camera);
        Assert.False(screen.Showroom.CameraLerpForHairsFaces || screen.Showroom.CameraLerpForCloths);
        Assert.True(screen.Shown(HeroScreen.Roster));
        Assert.False(screen.Shown(HeroScreen.Wardrobe));
        Assert.Null(screen.Model);
        Assert.True(model.IsDestroyed);

        screen.Click(HeroScreen.Back);
        Assert.True(screen.Shown("StoreCanvas"));
        Assert.False(screen.Shown("CharacterCanvas"));
    }

    [Fact]
    public void Back_after_the_profile_entry_goes_home_and_leaves_an_open_wardrobe_as_it_was()
    {
        using var screen = new HeroScreen();
        // The screen was opened through the store, so it is left completely first and entered
        // again through the profile button, which gives Back another destination.
        screen.Click(HeroScreen.Back);
        screen.Click("StoreCanvas/Back");
        screen.Click("MainMenuCanvas/Profile");
        Assert.Equal(new[] { "Rook" }, screen.Marked("SelectedIcons"));
        screen.OpenWardrobe();
        var model = screen.Model!;
        screen.Click(HeroScreen.Back);

        Assert.True(screen.Shown("MainMenuCanvas"));
        Assert.False(screen.Shown("CharacterCanvas") || screen.Shown("StoreCanvas"));
        Assert.False(MainMenuManager.Instance!.isProfile);
        // ActiveSelf reads the object's own flag. The canvas around the wardrobe is hidden by now,
        // so Shown could not tell whether the wardrobe was left open.
        Assert.True(screen.Game.Get(HeroScreen.Wardrobe).ActiveSelf);
        Assert.False(screen.Game.Get(HeroScreen.Roster).ActiveSelf);
        Assert.Same(model, screen.Model);
        Assert.False(model.IsDestroyed);
        Assert.True(screen.Showroom.CameraLerpForHairsFaces);
    }

    /// <summary>
    /// Only the sign of the mouse axis matters: 0.0001 already turns the full 3 degrees set in
    /// angle, and exactly 0 turns nothing.
    /// </summary>
    [Theory]
    [InlineData(1e-4f, 3f)]
    [InlineData(-1e-4f, 3f)]
    [InlineData(0f, 0f)]
    public void A_drag_frame_turns_a_turnable_by_its_whole_angle_or_not_at_all_and_it_eases_back(float h, float turned)
    {
        using var screen = new HeroScreen();
        var camera = screen.Showroom.Cam.Transform;
        var turnable = new GameObject("Turnable");
        // Three units straight ahead of the showroom camera, with a collider for the press to hit.
        turnable.Transform.Position = camera.Position + camera.Forward * 3f;
        turnable.AddComponent<BoxCollider>();
        var turner = turnable.AddComponent<PlayerRotation>();
        turner.angle = 3f;
        screen.Click(HeroScreen.Back);
        screen.Click("StoreCanvas/Back");
        screen.Host.RunSeconds(1f);
        var model = turnable.Transform;

        Press(screen.Host, model.Position);
        // The press frame itself is over, so the one step below is the only drag frame measured.
        var before = model.Rotation;
        screen.Host.SetAxis("Mouse X", h);
        screen.Host.SetAxis("Mouse Y", 0f);
        screen.Host.Step();
        Assert.True(turner.isDrag);
        Assert.Equal(turned, AngleBetween(before, model.Rotation), 2);
        // Counter-clockwise seen from above for a positive value: the model's front swings toward -X.
        if (turned > 0) Assert.Equal(MathF.Sign(h), -MathF.Sign(Vector3.Transform(Vector3.UnitZ, model.Rotation * Quaternion.Inverse(before)).X));

        screen.Host.SetMouseButton(MouseButton.Left, false);
        screen.Host.Step();
        Assert.False(turner.isDrag);
        // The object was created unrotated, so rest is the identity. Easing closes in on it
        // gradually, hence a tolerance of half a degree and not equality.
        screen.Host.RunSeconds(2f);
        Assert.True(AngleBetween(Quaternion.Identity, model.Rotation) < 0.5f, "the model eases back to rest");
    }

    [Fact]
    public void Dragging_the_wardrobe_hero_turns_him_with_the_pointer_and_he_stays_turned()
    {
        using var screen = new HeroScreen();
        screen.OpenWardrobe();
        screen.Host.RunSeconds(1f);
        var model = screen.Model!.Transform;
        Press(screen.Host, model.Position + new Vector3(0, 1.6f, 0));
        var before = model.Rotation;
        // 200 pixels to the left, in ten drag frames.
        for (int i = 0; i < 10; i++)
        {
            screen.Host.MoveMouse(screen.Host.Runtime.Input.MousePosition - new Vector2(20, 0));
            screen.Host.Step();
        }
        screen.Host.SetMouseButton(MouseButton.Left, false);
        screen.Host.RunSeconds(1f);
        // Ten moves of 20 pixels at 0.45 degrees each give 90 degrees, and the second after the
        // release takes none of it back.
        Assert.Equal(200f * 0.45f, AngleBetween(before, model.Rotation), 1);
    }

    [Fact]
    public void A_spinner_turns_five_degrees_per_drag_frame_and_stays_where_it_was_left()
    {
        using var screen = new HeroScreen();
        var camera = screen.Showroom.Cam.Transform;
        var spinner = new GameObject("Spinner");
        spinner.Transform.Position = camera.Position + camera.Forward * 3f;
        spinner.AddComponent<BoxCollider>();
        spinner.AddComponent<PlayerRotation1>();
        screen.Click(HeroScreen.Back);
        screen.Click("StoreCanvas/Back");

        Press(screen.Host, spinner.Transform.Position);
        screen.Host.SetAxis("Mouse X", -2f);
        // Three drag frames of 5 degrees make 15; the axis value of -2 does not double the step.
        screen.Host.RunFrames(3);
        screen.Host.SetMouseButton(MouseButton.Left, false);
        // The axis is not set back to 0, so it is the released button that must stop the turning
        // during these frames.
        screen.Host.RunFrames(30);
        Assert.Equal(15f, AngleBetween(Quaternion.Identity, spinner.Transform.Rotation), 2);
        // Clockwise from above for a negative value: the front swings toward +X.
        Assert.True(spinner.Transform.Forward.X > 0);
    }

    // Presses the left button over a world point, one frame; the next held frame is a drag frame.
    private static void Press(HeadlessHost host, Vector3 world)
    {
        // The world point is projected through the main camera, and only its screen x and y are
        // used for the pointer.
        var at = Camera.Main!.WorldToScreen(world);
        host.MoveMouse(new Vector2(at.X, at.Y));
        host.SetMouseButton(MouseButton.Left, true);
        host.Step();
    }

    /// <summary>
    /// The unsigned angle in degrees, from 0 to 180, so callers check the direction separately.
    /// Both inputs are normalized because a length other than 1 would distort the dot product; the
    /// clamp keeps Acos within its domain. For 3 degrees the dot is cos 1.5°, about 0.9997.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * Rotations.RadToDeg;
}
