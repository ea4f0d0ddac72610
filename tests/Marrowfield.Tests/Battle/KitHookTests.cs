/*
 * Checks where the game's own settings and saves meet the character kit: look speeds and field of
 * view, the equipped gun and its skin, the cycle key, the victory pose, the audio switches and the
 * left-hand layout. Each test stores its settings or edits the save before the battle starts, then
 * reads the result from the spawned hero, the camera or the HUD.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Tests.Battle;

public class KitHookTests
{
    [Fact]
    public void Turn_speeds_follow_the_sensitivity_setting()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetFloat("Sensitivity", 0.3f) });
        game.Play(0);
        var input = game.Game.SpawnedPlayer!.GetComponent<BattleInput>()!;
        // The setting is multiplied by 10 for the horizontal speed and by 5 for the vertical: 0.3
        // gives 3 and 1.5.
        Assert.Equal(3f, input.HorizontalTurnSpeed, 5);
        Assert.Equal(1.5f, input.VerticalTurnSpeed, 5);
        Assert.Same(game.Game, ((BattleCamera)FollowCamera.Instance!)._manager);
        Assert.Same(game.Game.SpawnedPlayer.GetComponent<CharacterMotor>(), FollowCamera.Instance!.Target);
    }

    [Theory]
    [InlineData(0, 0f, 60f)]
    [InlineData(1, 0.6f, 75f)]
    public void The_look_settings_reach_the_battles_input_and_camera(int invert, float pad, float fieldOfView)
    {
        using var game = TestGame.Boot(new()
        {
            RecordAdverts = true, Stored = p =>
            {
                p.SetFloat("Sensitivity", 0.3f);
                p.SetInt("InvertLook", invert);
                p.SetFloat("PadSensitivity", pad);
                p.SetFloat("FieldOfView", fieldOfView);
            },
        });
        game.Play(0);
        var input = game.Game.SpawnedPlayer!.GetComponent<BattleInput>()!;
        var cam = FollowCamera.Instance!;
        // The pad has its own setting with the same factors: 0.6 gives 6 and 3, while 0 gives no
        // turning at all, whatever the mouse sensitivity.
        Assert.Equal((pad * 10f, pad * 5f), (input.PadHorizontalTurnSpeed, input.PadVerticalTurnSpeed));
        Assert.Equal(fieldOfView, cam.States.Default.FieldOfView, 3);
        // Aiming narrows in proportion to the chosen view: 45 degrees at 60, so 56.25 at 75.
        Assert.Equal(45f * fieldOfView / 60f, cam.States.Aiming.FieldOfView, 3);

        // The mouse pushed up: the view tilts up, or down when inverted.
        float pitch = cam.Pitch;
        game.Host.SetAxis("Mouse Y", 1f);
        game.Host.Step();
        // Cleared before the stick is tried, so that the mouse adds nothing to the next step.
        game.Host.ClearAxis("Mouse Y");
        // A full push for one step moves the pitch by the vertical speed, 0.3 * 5 = 1.5. A smaller
        // pitch looks further up, hence the minus sign when not inverted.
        Assert.Equal(invert == 1 ? 1.5f : -1.5f, cam.Pitch - pitch, 3);

        // The right stick turns at the pad's own speed, the mouse's aside.
        float yaw = cam.Yaw;
        game.Host.SetGamepadAxis(GamepadAxis.RightX, 1f);
        game.Host.Step();
        game.Host.SetGamepadAxis(GamepadAxis.RightX, 0f);
        Assert.Equal(InputState.StickLookScale * pad * 10f, Wrapped(cam.Yaw - yaw), 3);
    }

    /// <summary>
    /// Brings a difference of two yaws into -180 up to but not including 180, so a turn across the
    /// 360 mark counts as the short way: from 355 to 5 is -350, and (-350 + 540) % 360 - 180 = 10.
    /// It holds for differences from -540 upwards, since % keeps the sign of a negative number.
    /// </summary>
    private static float Wrapped(float degrees) => (degrees + 540f) % 360f - 180f;

    [Theory]
    [InlineData(WeaponCustomization.MaterialType.DefaultURPMaterial, true)]
    [InlineData(WeaponCustomization.MaterialType.PBRMaterial, false)]
    public void The_level_weapon_is_equipped_by_its_ID_and_wears_its_stored_skin(WeaponCustomization.MaterialType kind, bool repainted)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        var designs = Marrowfield.Game.Catalogue.WeaponCatalogue.Arsenal();
        var lastSniper = designs.Last(d => d.Type == WeaponData.WeaponType.Sniper);
        // The search starts at index 1, so the skin found is never the first one, and a battle
        // that ignored the stored index would be noticed.
        int skin = Array.FindIndex(lastSniper.Skins, 1, s => s.Material == kind);
        WeaponData.Weapon sniper = null!;
        game.Play(1, save =>
        {
            // Three snipers numbered 10, 11 and 12; the equipped one is the last. Other guns leave the inventory.
            var weapons = save._WeaponData.weapons;
            int n = 10;
            foreach (var w in weapons)
            {
                if (w.WeaponType != WeaponData.WeaponType.Sniper) { w.WeaponType = WeaponData.WeaponType.Pistol; continue; }
                // The number goes up after it is handed out, so n is 13 just when the weapon
                // numbered 12 has been written, and that one alone is equipped.
                w.ID = (n++).ToString(System.Globalization.CultureInfo.InvariantCulture);
                w.IsEquiped = n == 13;
                if (w.IsEquiped) sniper = w;
            }
            sniper.WeaponCustom.currentWeaponTextureIndex = skin;
        });
        var player = game.Game.SpawnedPlayer!;
        var inventory = player.GetComponent<Inventory>()!;
        Assert.Equal(new[] { 10, 11, 12 }, inventory.Slots.Select(s => s.ID));
        // Slots are numbered from one here, with 0 for empty hands, so number 3 is the gun at
        // Slots[2].
        Assert.Equal(3, inventory.CurrentNumber);
        Assert.Equal(3, player.GetComponent<BattleInput>()!.SpawnSlot);
        Assert.Equal(12, game.Game.WeaponID);
        Assert.Same(sniper, game.Save._WeaponData.weapons[game.Game.WeaponIndex]);

        var gun = inventory.Slots[2].RightHandItem!;
        Assert.True(gun.ActiveSelf);
        var skins = gun.GetComponent<WeaponCustomizationHandler>()!.weaponCustomizations[0];
        Assert.Equal(repainted ? WeaponCustomization.MaterialType.DefaultURPMaterial : WeaponCustomization.MaterialType.PBRMaterial, skins.TexturesInfo[skin].MaterialType);
        foreach (var r in skins.MeshRenderer)
        {
            // A skin of the default kind puts its texture on the weapon's own material. A PBR skin
            // must show neither that material nor that texture.
            Assert.Equal(repainted, r.SharedMaterial == sniper.Material);
            Assert.Equal(repainted, r.SharedMaterial!.MainTexture == skins.TexturesInfo[skin].Texture);
        }
    }

    [Fact]
    public void The_cycle_key_steps_through_unarmed_every_slot_and_a_resetting_press()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var inventory = game.Game.SpawnedPlayer!.GetComponent<Inventory>()!;
        var seen = new List<int>();
        for (int i = 0; i < inventory.Slots.Count + 3; i++)
        {
            game.Host.PressKey(Key.Q);
            game.Host.Step();
            seen.Add(inventory.CurrentNumber);
        }
        // With three slots the six presses read 0, 1, 2, 3, 3, 0: the first empties the hands, the
        // press after the last slot leaves the number as it is, and the next one starts over.
        var expected = Enumerable.Range(0, inventory.Slots.Count + 1).Append(inventory.Slots.Count).Append(0).ToArray();
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void At_the_last_kill_the_hero_lowers_his_weapon_and_the_camera_frames_the_victory()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var motor = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        game.WinLevel();
        // The limit falls short of the two seconds at which the hero's victory trigger is set, so
        // the camera has to be there first.
        game.Until("the camera frames the victory", () => FollowCamera.Instance!.StateName == "Victory", 1.9f);
        Assert.False(motor.Animator.GetBool("IsUsingWeapon"));
        Assert.True(motor.Animator.GetBool("isGameComplete"));
    }

    [Fact]
    public void The_victory_trigger_is_set_once_two_seconds_after_the_last_kill()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var motor = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        game.WinLevel();
        // The zombies are motors too, so they are kept here to show at the end that the trigger
        // reached the hero alone.
        var zombies = game.Spawner.ZombieInit.Select(z => z.GetComponent<CharacterMotor>()!).ToList();
        game.Host.RunSeconds(1.9f);
        Assert.Equal(0, motor.Animator.TimesTriggered("Victory"));
        game.Host.RunSeconds(0.2f);
        Assert.Equal(1, motor.Animator.TimesTriggered("Victory"));
        // This comes to 3.6 seconds after the win, long enough to catch a second trigger but
        // before the hero is removed at four seconds.
        game.Host.RunSeconds(1.5f);
        Assert.Equal(1, motor.Animator.TimesTriggered("Victory"));
        Assert.All(zombies, z => Assert.Equal(0, z.Animator.TimesTriggered("Victory")));
    }

    [Theory]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 1, true, false)]
    public void Music_and_sound_settings_silence_their_own_part_only(int music, int sound, bool bgPlays, bool kitSounds)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => { p.SetInt("Music", music); p.SetInt("Sound", sound); } });
        game.Play(0);
        var audio = game.Host.Services.Audio;
        audio.History.Clear();
        // The pilot plays the hero, so that there are shots and footsteps to be heard or silenced.
        game.Fly(new PerfectPilot());
        game.WaitForWave();
        game.Host.RunSeconds(8f);
        Assert.Equal(bgPlays, game.Game.Music_AudioSource!.IsPlaying);
        Assert.Equal(kitSounds, audio.History.Any(c => c.StartsWith("Shot", StringComparison.Ordinal) || c.StartsWith("Footstep", StringComparison.Ordinal)));
        game.WinLevel();
        // Expected in both cases, so neither switch on its own may silence the victory sound.
        game.Until("the victory sound plays", () => audio.History.Contains("MissionComplete"), 4.1f);
    }

    [Fact]
    public void The_left_hand_setting_shows_the_right_layout_and_mirrors_the_hud()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("LeftHand", 1) });
        game.Play(0);
        Assert.True(game.Shown("Controls/RightPanel"));
        Assert.False(game.Shown("Controls/LeftPanel"));
        // Mirrored means that the ammo is anchored in the left half and the health bar in the
        // right.
        Assert.True(game.Host.Get("BattleHud/Ammo").GetComponent<UiRect>()!.AnchorMin.X < 0.5f);
        Assert.True(game.Host.Get("BattleHud/HealthBar").GetComponent<UiRect>()!.AnchorMin.X > 0.5f);
    }
}
