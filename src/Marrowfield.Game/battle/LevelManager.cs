using Marrowfield.Engine;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The battle scene's wave spawner: the scene's wave table (one level entry per level index of
/// region 0) and the creation of each wave's zombies at its spawn points.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>The scene's live spawner; set when it wakes.</summary>
    public static LevelManager? Instance;

    /// <summary>The wave table: element i is the level entry of level index i.</summary>
    public Levels[] _Levels = Array.Empty<Levels>();

    /// <summary>The zombies created for the current wave, in creation order.</summary>
    public List<GameObject> ZombieInit = new();

    /// <summary>Waves created since the scene started; the HUD shows a banner when it moves.</summary>
    public int WavesCreated { get; private set; }

    /// <summary>One level entry: where the player starts and the waves in playing order.</summary>
    public sealed class Levels
    {
        /// <summary>The player is created as a child of this point.</summary>
        public Transform? PlayerSpawnPoint;

        /// <summary>The waves; the last one ends the level.</summary>
        public Waves[] _Waves = Array.Empty<Waves>();
    }

    /// <summary>One wave: its start delay, its spawn points and its kill target.</summary>
    public sealed class Waves
    {
        /// <summary>Seconds of scaled time from the wave becoming current to its zombies' creation.</summary>
        public float WaveInitTime;

        /// <summary>One zombie is created at each point, in order.</summary>
        public Transform[] EnemySpawnPoint = Array.Empty<Transform>();

        /// <summary>Zombie deaths that finish the wave.</summary>
        public int MaxKillEnemy;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Removes the previous wave's zombies and creates one zombie per spawn point of the wave.</summary>
    public void InitLevelWave(int levelIndex, int currentWave)
    {
        ClearZombieInit();
        var templates = GameManager.Instance?.AI_Zombie ?? Array.Empty<Template>();
        var wave = _Levels[levelIndex]._Waves[currentWave];
        WavesCreated++;
        if (templates.Length == 0) return;
        foreach (var point in wave.EnemySpawnPoint)
        {
            var template = templates[Rng.Range(0, templates.Length)];
            ZombieInit.Add(Instantiate(template, point));
        }
    }

    /// <summary>Destroys every zombie of the current wave, living or dead; destroying is not a kill.</summary>
    public void ClearZombieInit()
    {
        foreach (var zombie in ZombieInit) Destroy(zombie);
        ZombieInit = new List<GameObject>();
    }
}
