using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The battle scene's wave spawner: the scene's wave table (one level entry per level index of
/// region 0) and the creation of each wave's zombies at its spawn points. The zombies and corpses
/// of a finished wave are hidden and come back as the next waves' zombies of the same template.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>The scene's live spawner; set when it wakes.</summary>
    public static LevelManager? Instance;

    /// <summary>The wave table: element i is the level entry of level index i.</summary>
    public Levels[] _Levels = Array.Empty<Levels>();

    /// <summary>The zombies created for the current wave, in creation order.</summary>
    public List<GameObject> ZombieInit = new();

    private readonly TemplatePool _pool = new();
    // The templates each wave of the planned level draws, picked when the level starts, so the pool
    // can build every zombie the level will need before the fight instead of during it.
    private Template[][] _plan = Array.Empty<Template[]>();
    private Template[]? _plannedFrom;
    private int _plannedLevel = -1;

    /// <summary>How many zombies the spawner has built; the rest of every wave came back from earlier ones.</summary>
    public int ZombiesBuilt => _pool.Built;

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

    protected override void Awake()
    {
        Instance = this;
        _pool.Park = Transform;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Draws the template of every spawn point of every wave of a level now, and builds, a few a frame,
    /// as many hidden zombies of each template as its largest wave needs.
    /// </summary>
    public void PlanLevel(int levelIndex)
    {
        var templates = GameManager.Instance?.AI_Zombie ?? Array.Empty<Template>();
        if (levelIndex < 0 || levelIndex >= _Levels.Length || templates.Length == 0) return;
        var waves = _Levels[levelIndex]._Waves;
        _plan = new Template[waves.Length][];
        var most = new Dictionary<Template, int>(ReferenceEqualityComparer.Instance);
        var inWave = new Dictionary<Template, int>(ReferenceEqualityComparer.Instance);
        var atPoint = new Dictionary<Transform, int>(ReferenceEqualityComparer.Instance);
        for (int w = 0; w < waves.Length; w++)
        {
            var points = waves[w].EnemySpawnPoint;
            var drawn = new Template[points.Length];
            inWave.Clear();
            atPoint.Clear();
            for (int i = 0; i < drawn.Length; i++)
            {
                drawn[i] = templates[Rng.Range(0, templates.Length)];
                inWave[drawn[i]] = inWave.GetValueOrDefault(drawn[i]) + 1;
                if (points[i] is null) continue;
                int here = atPoint[points[i]] = atPoint.GetValueOrDefault(points[i]) + 1;
                points[i].ReserveChildren(here);
            }
            foreach (var (template, count) in inWave) most[template] = Math.Max(most.GetValueOrDefault(template), count);
            _plan[w] = drawn;
            ZombieInit.EnsureCapacity(drawn.Length);
        }
        _plannedFrom = templates;
        _plannedLevel = levelIndex;
        StartRoutine(Warm(most));
    }

    private IEnumerator Warm(Dictionary<Template, int> most)
    {
        foreach (var (template, count) in most)
            while (_pool.BuiltOf(template) < count)
            {
                _pool.Keep(template);
                yield return null;
            }
    }

    /// <summary>Removes the previous wave's zombies and places one zombie per spawn point of the wave.</summary>
    public void InitLevelWave(int levelIndex, int currentWave)
    {
        ClearZombieInit();
        var templates = GameManager.Instance?.AI_Zombie ?? Array.Empty<Template>();
        var wave = _Levels[levelIndex]._Waves[currentWave];
        WavesCreated++;
        if (templates.Length == 0) return;
        var points = wave.EnemySpawnPoint;
        // The plan holds while the level, its waves and the templates are those it was drawn for.
        var planned = levelIndex == _plannedLevel && templates == _plannedFrom && currentWave < _plan.Length
            && _plan[currentWave].Length == points.Length ? _plan[currentWave] : null;
        for (int i = 0; i < points.Length; i++)
        {
            var template = planned is not null ? planned[i] : templates[Rng.Range(0, templates.Length)];
            ZombieInit.Add(_pool.Take(template, points[i]));
        }
    }

    /// <summary>Takes away every zombie of the current wave, living or dead, for later waves; that is not a kill.</summary>
    public void ClearZombieInit()
    {
        foreach (var zombie in ZombieInit)
            if (!_pool.Return(zombie)) Destroy(zombie);
        ZombieInit.Clear();
    }
}
