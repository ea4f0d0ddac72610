/*
 * Boots the game into the kit arena with a fixed seed and plays a minute of it with a simple bot
 * that works the camera and the trigger. Each frame the bot picks a target, turns the view, sets
 * the button and steps the host. Kills, spawns, HUD and log are checked once the loop is over.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.UI;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class KitArenaTests
{
    [Fact]
    public void An_aiming_bot_fights_the_endless_trickle_in_the_kit_arena()
    {
        using var game = TestGame.Boot(new() { Seed = 7, Options = new() { StartScene = "KitArena" } });
        var host = game.Host;
        var spawner = host.Get("Zombie Spawner").GetComponent<KitArenaSpawner>()!;
        var player = host.Get("Player").GetComponent<CharacterMotor>()!;
        var hud = host.Get("HUD").GetComponent<KitArenaHud>()!;
        var cam = FollowCamera.Instance!;
        Assert.Same(player, cam.Target);
        bool everHurt = false;

        // After letting the first zombies come close, the bot turns the view onto the nearest
        // zombie's chest and holds the trigger.
        float flash = 0f;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            var target = LivingCharacters.NearestEnemy(player.Position, Actor.PlayerSide, 30f);
            // Aiming starts after 1200 frames, 20 seconds at 60 a second, and needs a clear line
            // between the chests; otherwise the trigger is released.
            bool aim = frame > 60 * 20 && target is not null && StaticPhysics.LineIsClear(player.ChestPosition, target.ChestPosition);
            if (aim)
            {
                var d = target!.ChestPosition - (cam.Transform.Position);
                // Yaw is 0 along +Z and grows towards +X, so an offset of (1, 0, 1) gives 45
                // degrees. Pitch is negated because looking up is negative.
                cam.Yaw = MathF.Atan2(d.X, d.Z) * Rotations.RadToDeg;
                cam.Pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Rotations.RadToDeg;
            }
            host.SetMouseButton(MouseButton.Left, aim);
            host.Step();
            everHurt |= player.Health!.Value < player.Health.Max;
            // The peak is kept over the run, since the flash's value on the last frame alone would
            // not show that it ever appeared.
            flash = MathF.Max(flash, hud.HurtFlash!.Color.A);
            Assert.Null(KitWorld.InsideScenery());
        }

        Assert.True(spawner.Spawned >= 10, $"spawned {spawner.Spawned}");
        Assert.True(spawner.Kills >= 5, $"killed {spawner.Kills}");
        Assert.True(hud.MarkersShown >= spawner.Kills);
        Assert.True(everHurt);
        Assert.True(flash > 0.2f);
        Assert.Equal("Kills " + spawner.Kills, host.Get("HUD/Kills").GetComponent<Label>()!.Text);
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(game.Dir, "Player.log")));
    }
}
