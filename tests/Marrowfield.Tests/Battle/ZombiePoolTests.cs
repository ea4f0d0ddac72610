/*
 * Checks that the spawner builds a wave from the zombies of the one before, and that each comes
 * back fully reset. The first wave is fought to its end, the next is awaited, and every zombie in
 * it is examined for health, colliders, pose, animator and place. At the end the reused zombies
 * must still chase and count as kills.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class ZombiePoolTests
{
    [Fact]
    public void The_zombies_and_corpses_of_a_finished_wave_come_back_whole_as_the_next_waves_zombies()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(1);
        // One template, so every zombie of the second wave can be one of the first.
        game.Game.AI_Zombie = new[] { game.Game.AI_Zombie[0] };
        // Order matters here: the template array is cut to one, then the level is planned again,
        // and only then is the first wave awaited.
        game.Spawner.PlanLevel(game.Game.SelectedLevel);
        game.WaitForWave();
        // A copy, so that whatever the spawner does to ZombieInit for the next wave cannot alter
        // the record of the first.
        var first = new List<GameObject>(game.Spawner.ZombieInit);
        game.Host.RunSeconds(2f);
        game.FinishWave();
        game.Host.RunSeconds(1f);
        // A beaten zombie may still lie there as a corpse or may already be switched off, and both
        // are accepted.
        Assert.All(first, z => Assert.True(z.GetComponent<Health>()!.IsDead || !z.ActiveInHierarchy));

        int kills = game.Game.MatchKills, built = game.Spawner.ZombiesBuilt;
        game.WaitForWave();
        var second = game.Spawner.ZombieInit;
        var points = game.Spawner._Levels[game.Game.SelectedLevel]._Waves[game.Game.CurrentWave].EnemySpawnPoint;
        Assert.Equal(points.Length, second.Count);
        // An unchanged count shows that the second wave needed no new zombie.
        Assert.Equal(built, game.Spawner.ZombiesBuilt);
        Assert.Subset(second.ToHashSet(), first.ToHashSet());
        for (int i = 0; i < second.Count; i++)
        {
            var zombie = second[i];
            var motor = zombie.GetComponent<CharacterMotor>()!;
            Assert.True(zombie.ActiveInHierarchy);
            // Zombie i belongs to spawn point i and hangs under it, so the order of both lists
            // matters.
            Assert.Same(points[i], zombie.Transform.Parent);
            Assert.True(Vector3.Distance(points[i].Position, motor.Position) < 0.5f, $"zombie {i} at {motor.Position}");
            Assert.Equal(motor.Health!.Max, motor.Health.Value);
            Assert.Null(motor.Health.LastAttacker);
            Assert.Contains(motor, LivingCharacters.All);
            // Inactive children are searched too, so a collider left disabled on a hidden part is
            // found.
            Assert.All(zombie.GetComponentsInChildren<Collider>(includeInactive: true), c => Assert.True(c.Enabled));
            Assert.Equal(0f, motor.Pose!.DeathBlend);
            Assert.False(motor.Animator.GetBool(AnimatorParameters.IsDeadId));
            Assert.NotEqual(ZombieState.Dead, zombie.GetComponent<ZombieBrain>()!.State);
            // Standing up, not lying where the corpse lay.
            Assert.True(motor.Rig![RigJoint.Head]!.Position.Y - motor.Position.Y > 1f);
        }

        // They chase again, and their deaths count as kills of this wave.
        game.Host.RunSeconds(1f);
        Assert.Contains(second, z => z.GetComponent<ZombieBrain>()!.State == ZombieState.Chase);
        game.Kill(2);
        Assert.Equal(kills + 2, game.Game.MatchKills);
    }
}
