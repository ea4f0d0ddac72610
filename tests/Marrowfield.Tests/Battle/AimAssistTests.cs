/*
 * Measures how far the camera turns for one step of the same stick or mouse input, first with a
 * zombie under the crosshair and then with the view clear, and compares the two. Zombies are
 * frozen and moved by teleport, so the setting and the input device are what change between rows.
 * The host is stepped after the zombie is moved, before the turn is measured.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class AimAssistTests
{
    // The setting, whether the pad's stick or the mouse turns, and whether the look slows on a zombie.
    [Theory]
    [InlineData(GameSettings.AimAssistAuto, true, true)]
    [InlineData(GameSettings.AimAssistAuto, false, false)]
    [InlineData(GameSettings.AimAssistOn, false, true)]
    [InlineData(GameSettings.AimAssistOn, true, true)]
    [InlineData(GameSettings.AimAssistOff, true, false)]
    public void The_look_slows_with_the_crosshair_on_a_zombie_as_the_setting_says(int assist, bool pad, bool slowed)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("AimAssist", assist) });
        game.Play(0);
        game.WaitForWave();
        // With their brains off the zombies stay where the test puts them.
        foreach (var z in game.Standing()) z.GetComponent<ZombieBrain>()!.Enabled = false;
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var zombie = game.Standing()[0].GetComponent<CharacterMotor>()!;
        var cam = FollowCamera.Instance!;
        // The others stand far out of the way.
        foreach (var other in game.Standing().Skip(1)) other.GetComponent<CharacterMotor>()!.Teleport(hero.Position - cam.FlatForward * 200f);

        // Holds the input for a single step and then lets go, so one measurement's input is not
        // still held in the next.
        float Turn()
        {
            float before = cam.Yaw;
            if (pad) game.Host.SetGamepadAxis(GamepadAxis.RightX, 0.4f);
            else game.Host.SetAxis("Mouse X", 0.4f);
            game.Host.Step();
            if (pad) game.Host.SetGamepadAxis(GamepadAxis.RightX, 0f);
            else game.Host.ClearAxis("Mouse X");
            // Wraps the change into -180 to 180: from 359 to 1 the remainder is 182, and less 180
            // that is 2 degrees, not -358.
            return (cam.Yaw - before + 540f) % 360f - 180f;
        }

        zombie.Teleport(hero.Position + cam.FlatForward * 7f);
        game.Host.Step();
        BattleFeedbackTests.AimAt(game, zombie.ChestPosition);
        float onZombie = Turn();
        zombie.Teleport(hero.Position - cam.FlatForward * 200f);
        game.Host.Step();
        float clear = Turn();

        Assert.True(clear > 0.1f, $"the look turned {clear}° with nothing near");
        if (slowed) Assert.InRange(onZombie / clear, AimAssist.SlowestShare - 0.05f, 0.8f);
        else Assert.Equal(clear, onZombie, 3);
    }
}
