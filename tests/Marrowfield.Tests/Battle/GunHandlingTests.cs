/*
 * Plays levels with simulated input and checks how guns handle: the sniper's scope, the cycling of
 * bolts and pumps, and the light of a muzzle flash. Each test boots a game, picks a slot of the
 * player's inventory, and presses the mouse through the host or fires through TestGame. It then
 * compares the Shooter's state with what the HUD, the camera and the audio history show. Frames
 * must run between an input and its check, since the game answers input as it steps.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;

namespace Marrowfield.Tests.Battle;

public class GunHandlingTests
{
    private static BattleHud HudOf(TestGame game) => game.Host.Get(BattleHudBuilder.RootName).GetComponent<BattleHud>()!;

    /// <summary>
    /// Holds or lets go the right button and runs three frames for the aim to take effect. The
    /// button stays as set until the next call, which is how the scope test changes guns while
    /// still aiming.
    /// </summary>
    private static void Aim(TestGame game, bool down)
    {
        game.Host.SetMouseButton(MouseButton.Right, down);
        game.Host.RunFrames(3);
    }

    [Theory]
    // Level (0-based), the slot's weapon ID (0 keeps the level's own), whether aiming shows the scope.
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(1, 6, true)]
    [InlineData(2, 0, false)]
    public void Aiming_a_sniper_shows_the_scope_and_letting_go_or_changing_gun_takes_it_away(int level, int weaponId, bool scope)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(level);
        var player = game.Game.SpawnedPlayer!;
        var inventory = player.GetComponent<Inventory>()!;
        var controller = player.GetComponent<PlayerController>()!;
        // SelectWeapon counts slots from 1 while FindIndex counts from 0, hence the added one; an
        // ID with no slot would give 0.
        if (weaponId != 0) controller.SelectWeapon(inventory.Slots.FindIndex(s => s.ID == weaponId) + 1);
        var hud = HudOf(game);
        var shooter = player.GetComponent<Shooter>()!;
        game.Host.RunFrames(3);
        // The state before aiming: no scope, crosshair shown. The checks after the aim mean
        // something only against this.
        Assert.False(hud.Scope.Root.ActiveSelf);
        Assert.True(hud.Crosshair.ActiveSelf);

        Aim(game, true);
        Assert.Equal(scope, hud.Scope.Root.ActiveSelf);
        Assert.Equal(!scope, hud.Crosshair.ActiveSelf);
        // Through the scope the view narrows from the hero's eye and the hero is not drawn at all.
        var camera = (BattleCamera)FollowCamera.Instance!;
        var parts = player.GetComponentsInChildren<MeshRenderer>();
        game.Host.RunFrames(2);
        Assert.Equal(scope ? BattleCamera.ScopeName : CameraStateSet.AimingName, camera.State!.Name);
        // A part with Fade at 1 is fully hidden. With the scope all of them must be; without it at
        // least one must still be seen.
        Assert.Equal(scope, parts.All(p => p.Fade >= 1f));
        if (!scope) return;
        // The reticle drifts and the shots go where it points; holding still settles it.
        var driver = hud.GetComponent<BattleHudDriver>()!;
        Assert.NotEqual(System.Numerics.Vector2.Zero, shooter.AimOffset);
        // The reticle's offset is in canvas units and the shooter's is a share of the screen, so
        // dividing by the canvas height must make them agree to four decimals.
        Assert.Equal(hud.Scope.Offset.Y / hud.Canvas.Box.Height, shooter.AimOffset.Y, 4);
        float raised = driver.Sway.Unsteady;
        // Twice the settling time leaves a margin, after which less than a fifth of the first
        // unsteadiness may remain.
        game.Host.RunSeconds(ScopeSway.SettleSeconds * 2f);
        Assert.True(driver.Sway.Unsteady < raised * 0.2f, $"the sway stayed at {driver.Sway.Unsteady} of {raised}");
        Assert.True(shooter.AimOffset.Length() <= ScopeSway.StillReach * 1.5f);

        // Another gun while still aiming takes the scope away until the aim is raised again.
        int other = inventory.Slots.FindIndex(s => s.WeaponType != inventory.Current!.WeaponType) + 1;
        controller.SelectWeapon(other);
        game.Host.RunFrames(2);
        Assert.False(hud.Scope.Root.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, shooter.AimOffset);
        controller.SelectWeapon(inventory.Slots.FindIndex(s => s.WeaponType == (int)WeaponData.WeaponType.Sniper) + 1);
        game.Host.RunFrames(2);
        // The sniper is back in hand and the button is still down, yet the scope must wait for a
        // fresh press.
        Assert.False(hud.Scope.Root.ActiveSelf);
        Aim(game, false);
        Aim(game, true);
        Assert.True(hud.Scope.Root.ActiveSelf);
        Aim(game, false);
        Assert.False(hud.Scope.Root.ActiveSelf);
        Assert.True(hud.Crosshair.ActiveSelf);
        // Gives the camera a second to return to its default state and the hero's parts time to
        // fade back in.
        game.Host.RunSeconds(1f);
        Assert.Equal(CameraStateSet.DefaultName, camera.State!.Name);
        Assert.All(parts, p => Assert.True(p.Fade < 1f, $"{p.GameObject.Name} stays hidden"));
    }

    [Theory]
    // Level (0-based), the slot's weapon ID (0 keeps the level's own), whether its action cycles by hand.
    [InlineData(1, 0, true)]
    [InlineData(1, 6, true)]
    [InlineData(2, 8, true)]
    [InlineData(2, 0, false)]
    [InlineData(0, 0, false)]
    public void A_bolt_or_pump_cycles_after_a_shot_and_an_early_pull_clicks_not_ready(int level, int weaponId, bool cycles)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(level);
        var player = game.Game.SpawnedPlayer!;
        var inventory = player.GetComponent<Inventory>()!;
        if (weaponId != 0) player.GetComponent<PlayerController>()!.SelectWeapon(inventory.Slots.FindIndex(s => s.ID == weaponId) + 1);
        game.Host.RunFrames(2);
        var shooter = player.GetComponent<Shooter>()!;
        var slot = inventory.Current!;
        // Null for a gun that does not cycle by hand; the check below ties its presence to the
        // slot's flag.
        var action = slot.RightHandItem!.GetComponent<GunAction>();
        var hud = HudOf(game);
        Assert.Equal(cycles, slot.CyclesAfterShot);
        Assert.Equal(cycles, action is not null);

        game.FireOnce();
        // Later shot counts are compared with this one, so the test does not depend on how many
        // shots the count began with.
        int fired = shooter.ShotsFired;
        // A short wait that must end before the gun has cycled, or the next pull would not be
        // early.
        game.Host.RunSeconds(0.1f);
        var audio = game.Host.Services.Audio;
        // Cleared so that a click found below can come only from the early pull.
        audio.History.Clear();
        // An early pull: the gun stays silent of shots, but a cycling one says it is not ready.
        game.FireTap();
        // A gun that does not cycle is not held to a shot count here, only to giving no sign of
        // being unready.
        if (cycles) Assert.Equal(fired, shooter.ShotsFired);
        Assert.Equal(cycles ? 1 : 0, shooter.NotReadyPulls);
        Assert.Equal(cycles, hud.NotReady.GameObject.ActiveSelf);
        Assert.Equal(cycles, audio.History.Contains(KitSoundsEmpty));
        if (!cycles)
        {
            // Progress of 1 means ready, so a gun without a cycle has to stand at 1 even just
            // after a shot.
            Assert.Equal(1f, shooter.CycleProgress);
            return;
        }
        // Seconds between shots: a rate of 2 a second gives 0.5. Each of the two waits below may
        // last that long at most.
        float interval = 1f / slot.FireRate;
        Assert.InRange(shooter.CycleProgress, 0.05f, 0.5f);
        // The order matters: the action must be seen near its farthest point before it is home, or
        // a part that never moved would pass.
        game.Until("the bolt or pump is back at its farthest", () => action!.Back > 0.95f, interval);
        game.Until("the action is home again", () => shooter.CycleProgress >= 1f, interval);
        Assert.Equal(0f, action!.Back);
        game.Until("the not-ready mark goes", () => !hud.NotReady.GameObject.ActiveSelf, BattleHudDriver.NotReadySeconds + 0.1f);
        // Once the cycle is over the same tap fires, and the count of unready pulls stays at one.
        game.FireTap();
        Assert.Equal(fired + 1, shooter.ShotsFired);
        Assert.Equal(1, shooter.NotReadyPulls);
    }

    /// <summary>
    /// The name under which the audio history lists the empty click.
    /// </summary>
    private static readonly string KitSoundsEmpty = Marrowfield.Kit.Audio.KitSounds.Empty.Name;

    [Fact]
    public void A_muzzle_flash_lights_the_scene_for_the_shots_frame_and_the_next_only()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(1);
        game.Host.RunFrames(2);
        var light = ShotEffects.Current.FlashLight;
        Assert.False(light.GameObject.ActiveSelf);
        game.FireOnce();
        int lit = 0;
        for (int frame = 0; frame < 6; frame++)
        {
            // Counts before stepping, so the shot's own frame is included. Six turns of the loop
            // reach past the flash, so a light left burning would be counted too often.
            if (light.GameObject.ActiveSelf) lit++;
            game.Host.Step();
        }
        Assert.InRange(lit, 1, ShotEffects.FlashLightFrames);
        Assert.Equal(ShotEffects.FlashLightRange, light.Range);
    }
}
