using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Arenas;
using Marrowfield.Game.Catalogue;
using static Marrowfield.Game.Battle.WaveTuning;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Writes a battle scene's wave table: an entry for every level of region 0, full waves for the
/// levels played in this scene and for the level after each of them, a one-wave placeholder for the rest.
/// </summary>
public static class WaveTable
{
    /// <summary>
    /// The table for <paramref name="arena"/>, the arena of <paramref name="scene"/>, given every level's scene and
    /// place: a level starts at its place's spawn where the arena has that place, else at one of the numbered spawns.
    /// </summary>
    public static LevelManager.Levels[] Build(LevelData.LevelScene scene, IReadOnlyList<(LevelData.LevelScene Scene, string Place)> levels, BuiltArena arena)
    {
        var (playerSpawns, enemySpawns) = (arena.PlayerSpawns, arena.EnemySpawns);
        var table = new LevelManager.Levels[levels.Count];
        for (int i = 0; i < table.Length; i++)
        {
            bool played = levels[i].Scene == scene || (i > 0 && levels[i - 1].Scene == scene);
            var spawn = arena.Places.TryGetValue(levels[i].Place, out var place) ? place : playerSpawns[i % playerSpawns.Count];
            table[i] = new LevelManager.Levels
            {
                PlayerSpawnPoint = spawn,
                _Waves = played ? Waves(i, spawn, enemySpawns) : Placeholder(enemySpawns),
            };
        }
        return table;
    }

    /// <summary>Number of waves of level index <paramref name="level"/>.</summary>
    public static int WaveCount(int level) => Math.Min(MostWaves, FirstLevelWaves + level / LevelsPerExtraWave);

    /// <summary>Zombies (and kill target) of wave <paramref name="wave"/> of level index <paramref name="level"/>.</summary>
    public static int ZombieCount(int level, int wave) =>
        Math.Min(MostZombies, FirstWaveZombies + level / LevelsPerExtraZombie + wave * ZombiesPerLaterWave);

    private static LevelManager.Waves[] Waves(int level, Transform player, IReadOnlyList<Transform> spawns)
    {
        // Later waves come from the points farthest from the player first; the first wave comes from
        // in front, far enough off to be seen coming.
        var far = new List<Transform>(spawns);
        far.Sort((a, b) => Vector3.DistanceSquared(b.Position, player.Position).CompareTo(Vector3.DistanceSquared(a.Position, player.Position)));
        var ahead = InFront(player, spawns);
        var waves = new LevelManager.Waves[WaveCount(level)];
        float pause = MathF.Max(ShortestBreakSeconds, BreakSeconds - BreakShrinkPerLevel * level);
        for (int w = 0; w < waves.Length; w++)
        {
            int count = ZombieCount(level, w);
            var points = new Transform[count];
            for (int z = 0; z < count; z++) points[z] = w == 0 && ahead.Count > 0 ? ahead[z % ahead.Count] : far[(z + w * 3) % far.Count];
            float delay = w > 0 ? pause : level == 0 ? FirstLevelFirstWaveDelaySeconds : FirstWaveDelaySeconds;
            waves[w] = new LevelManager.Waves { WaveInitTime = delay, EnemySpawnPoint = points, MaxKillEnemy = count };
        }
        return waves;
    }

    /// <summary>The spawn points in front of a player spawn point and at least the sighting distance away, nearest the line of sight first.</summary>
    public static List<Transform> InFront(Transform player, IReadOnlyList<Transform> spawns)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, player.Rotation);
        var ahead = new List<(float Angle, Transform Point)>();
        foreach (var s in spawns)
        {
            var to = s.Position - player.Position;
            to.Y = 0f;
            float distance = to.Length();
            if (distance < FirstWaveDistance) continue;
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(to / distance, forward), -1f, 1f)) * Rotations.RadToDeg;
            if (angle <= FirstWaveHalfAngle) ahead.Add((angle, s));
        }
        ahead.Sort((a, b) => a.Angle.CompareTo(b.Angle));
        return ahead.ConvertAll(a => a.Point);
    }

    private static LevelManager.Waves[] Placeholder(IReadOnlyList<Transform> spawns) => new[]
    {
        new LevelManager.Waves { WaveInitTime = FirstWaveDelaySeconds, EnemySpawnPoint = new[] { spawns[0] }, MaxKillEnemy = PlaceholderZombies },
    };
}
