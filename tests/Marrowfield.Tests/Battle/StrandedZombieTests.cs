/*
 * Checks that a zombie which is cut off from the player and hidden from him gets moved to a spawn
 * point out of his view. The test pens in a zombie of the running wave with four static walls,
 * waits until its StrandedZombieMover counts a move, then judges the new position against the
 * level's spawn points and the main camera.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Sight;

namespace Marrowfield.Tests.Battle;

public class StrandedZombieTests
{
    [Fact]
    public void A_zombie_walled_in_out_of_sight_is_moved_to_a_spawn_point_the_player_cannot_see()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WaitForWave();
        var zombie = game.Standing()[0].GameObject;
        var at = zombie.Transform.Position;
        // A pen higher than the camera, so the player can neither see the zombie nor be reached by it.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(0, 2.5f, 1.5f), new Vector3(3.5f, 5f, 0.5f)), (new Vector3(0, 2.5f, -1.5f), new Vector3(3.5f, 5f, 0.5f)),
            (new Vector3(1.5f, 2.5f, 0), new Vector3(0.5f, 5f, 3.5f)), (new Vector3(-1.5f, 2.5f, 0), new Vector3(0.5f, 5f, 3.5f)),
        })
        {
            var wall = new GameObject("Pen");
            // The centres are offsets from the zombie. A wall 1.5 away and 0.5 thick leaves 1.25
            // free on each side, and its length of 3.5 closes the corners.
            wall.Transform.Position = at + centre;
            wall.Transform.LocalScale = size;
            wall.AddComponent<BoxCollider>().IsStatic = true;
        }
        var mover = zombie.GetComponent<StrandedZombieMover>()!;
        game.Until("the stranded zombie is moved", () => mover.Moves > 0, 12f, () => $"still at {zombie.Transform.Position}");

        var now = zombie.Transform.Position;
        // Points of every wave in level 0 are accepted, not just those of the current wave.
        var points = game.Spawner._Levels[0]._Waves.SelectMany(w => w.EnemySpawnPoint).Select(p => p.Position).ToArray();
        Assert.Contains(points, p => Vector3.Distance(p, now) < 0.01f);
        // The farthest inner corner of the pen is about 1.77 away, so more than 2 means outside
        // it.
        Assert.True(Vector3.Distance(now, at) > 2f);
        var cam = Camera.Main!;
        var chest = now + new Vector3(0, 1.3f, 0);
        // Seen means inside the viewport and with a clear line, so a point ahead of the camera but
        // behind a wall passes.
        Assert.False(CharacterSight.InSight(cam.WorldToViewport(chest), 0f, 0f) && StaticPhysics.LineIsClear(cam.Transform.Position, chest));
    }
}
