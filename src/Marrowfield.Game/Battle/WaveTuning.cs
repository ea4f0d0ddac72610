namespace Marrowfield.Game.Battle;

/// <summary>
/// How the waves grow over region 0's levels: the first level is two short waves of walkers; each
/// later level brings more zombies a wave, more waves, runners and then brutes, and tougher, faster kinds.
/// </summary>
public static class WaveTuning
{
    /// <summary>Waves of the first level.</summary>
    public const int FirstLevelWaves = 2;
    /// <summary>Levels per extra wave.</summary>
    public const int LevelsPerExtraWave = 5;
    /// <summary>Most waves a level has.</summary>
    public const int MostWaves = 5;

    /// <summary>Zombies of the first wave of the first level.</summary>
    public const int FirstWaveZombies = 3;
    /// <summary>Levels per extra zombie in every wave.</summary>
    public const int LevelsPerExtraZombie = 2;
    /// <summary>Extra zombies of each later wave of a level.</summary>
    public const int ZombiesPerLaterWave = 1;
    /// <summary>Most zombies a wave has.</summary>
    public const int MostZombies = 9;

    /// <summary>Seconds before the first wave (time to look round).</summary>
    public const float FirstWaveDelaySeconds = 4f;
    /// <summary>Seconds before the first wave of the first level: time for a newcomer to find the mouse and the keys.</summary>
    public const float FirstLevelFirstWaveDelaySeconds = 8f;
    /// <summary>The first wave comes from spawn points at least this far off (metres)...</summary>
    public const float FirstWaveDistance = 15f;
    /// <summary>...and at most this many degrees either side of where the player first looks.</summary>
    public const float FirstWaveHalfAngle = 50f;
    /// <summary>Seconds between waves at the first level; later levels give less.</summary>
    public const float BreakSeconds = 6f;
    /// <summary>Shortest break between waves.</summary>
    public const float ShortestBreakSeconds = 3f;
    /// <summary>Break seconds taken off per level.</summary>
    public const float BreakShrinkPerLevel = 0.15f;

    /// <summary>First level index that sends runners.</summary>
    public const int RunnersFrom = 2;
    /// <summary>First level index that sends brutes.</summary>
    public const int BrutesFrom = 8;
    /// <summary>Levels per extra runner template in the draw.</summary>
    public const int LevelsPerRunnerShare = 8;
    /// <summary>Levels per extra brute template in the draw.</summary>
    public const int LevelsPerBruteShare = 12;

    /// <summary>Health added per level, as a share of a kind's own.</summary>
    public const float HealthGrowthPerLevel = 0.005f;
    /// <summary>Speed added per level, as a share of a kind's own.</summary>
    public const float SpeedGrowthPerLevel = 0.025f;
    /// <summary>Damage added per level, as a share of a kind's own.</summary>
    public const float DamageGrowthPerLevel = 0.03f;

    /// <summary>Kill target and spawn points of a placeholder entry (a level played in another scene).</summary>
    public const int PlaceholderZombies = 1;
}
