/*
 * Runs the arena's fight from Update: dead zombies move from the standing list to the corpse
 * queue, the queue is trimmed, the spawn timer counts down and a fallen player is revived. Spawn
 * picks a point and a kind, then subscribes to the zombie's death notice, which alone raises the
 * kill count. Nothing appears until both SpawnPoints and Kinds are filled.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Game.KitArena;

/// <summary>
/// Keeps zombies coming: one every few seconds at a spawn point away from the player while fewer
/// than the most allowed stand, clears the oldest corpses, and stands the player up again after a
/// death so the fight never ends.
/// </summary>
public sealed class KitArenaSpawner : Behaviour
{
    private readonly List<ZombieBrain> _standing = new();
    private readonly Queue<GameObject> _corpses = new();
    private float _nextSpawn = 1f;
    private float _downFor;

    /// <summary>Where zombies appear.</summary>
    public List<Transform> SpawnPoints { get; } = new();
    /// <summary>The kinds: walker, runner, brute.</summary>
    public Template[] Kinds { get; set; } = Array.Empty<Template>();
    /// <summary>The player.</summary>
    public CharacterMotor? Player { get; set; }
    /// <summary>Zombies killed so far.</summary>
    public int Kills { get; private set; }
    /// <summary>Zombies made so far.</summary>
    public int Spawned { get; private set; }

    protected override void Update()
    {
        float dt = GameTime.Delta;
        // Walks backwards because RemoveAt shifts later entries down, and a forward walk would
        // skip one after each removal. A zombie that no longer exists is dropped without becoming
        // a corpse.
        for (int i = _standing.Count - 1; i >= 0; i--)
        {
            var z = _standing[i];
            if (z.Exists() && z.State != ZombieState.Dead) continue;
            _standing.RemoveAt(i);
            if (z.Exists()) _corpses.Enqueue(z.GameObject);
        }
        while (_corpses.Count > KitArenaTuning.MaxCorpses) Destroy(_corpses.Dequeue());
        _nextSpawn -= dt;
        if (_nextSpawn <= 0f)
        {
            // The timer restarts even when the yard is full, so a place freed just afterwards
            // waits for the next interval.
            _nextSpawn = KitArenaTuning.SpawnIntervalSeconds;
            if (_standing.Count < KitArenaTuning.MaxAlive) Spawn();
        }
        RespawnPlayer(dt);
    }

    private void Spawn()
    {
        if (SpawnPoints.Count == 0 || Kinds.Length == 0) return;
        var playerAt = Player?.Position ?? Vector3.Zero;
        int start = Rng.Range(0, SpawnPoints.Count);
        // Tries each point once from a random start, wrapping round: with 4 points and start 3 the
        // order is 3, 0, 1, 2. If every point is within 12 m of the player, this spawn is skipped.
        for (int k = 0; k < SpawnPoints.Count; k++)
        {
            var point = SpawnPoints[(start + k) % SpawnPoints.Count];
            if (Vector3.Distance(point.Position, playerAt) < KitArenaTuning.MinSpawnDistance) continue;
            var zombie = Instantiate(PickKind(), point);
            var brain = zombie.GetComponent<ZombieBrain>();
            var health = zombie.GetComponent<Health>();
            if (health is not null) health.DeathNotified += OnZombieDeath;
            if (brain is not null) _standing.Add(brain);
            Spawned++;
            return;
        }
    }

    private Template PickKind()
    {
        // Roll 0 gives a brute, 1 to 3 a runner and the rest a walker. With only two kinds, roll 0
        // falls through to the runner.
        int roll = Rng.Range(0, 10);
        if (roll < KitArenaTuning.BrutesInTen && Kinds.Length > 2) return Kinds[2];
        if (roll < KitArenaTuning.BrutesInTen + KitArenaTuning.RunnersInTen && Kinds.Length > 1) return Kinds[1];
        return Kinds[0];
    }

    private void OnZombieDeath(Health h) => Kills++;

    private void RespawnPlayer(float dt)
    {
        // A living or missing player resets the count, so each death waits its full 4 seconds.
        if (Player is null || !Player.IsDead) { _downFor = 0f; return; }
        _downFor += dt;
        if (_downFor < KitArenaTuning.RespawnSeconds) return;
        Player.Teleport(KitArenaLayout.PlayerStart);
        Player.Health!.Revive();
    }
}
