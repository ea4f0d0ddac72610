namespace Marrowfield.Game.KitArena;

/// <summary>The kit test arena's numbers: the player's guns and the trickle of zombies (the zombie kinds are shared).</summary>
public static class KitArenaTuning
{
    /// <summary>The player's health.</summary>
    public const float PlayerHealth = 150f;

    /// <summary>Assault rifle: slot 1.</summary>
    public const int RifleId = 1;
    public const float RifleDamage = 25f;
    public const float RifleCriticalDamage = 100f;
    public const float RifleFireRate = 9f;
    public const int RifleClip = 30;
    public const float RifleReloadSeconds = 2f;

    /// <summary>Pistol: slot 2.</summary>
    public const int PistolId = 2;
    public const float PistolDamage = 34f;
    public const float PistolCriticalDamage = 120f;
    public const float PistolFireRate = 4f;
    public const int PistolClip = 12;
    public const float PistolReloadSeconds = 1.3f;

    /// <summary>Seconds between two zombies appearing.</summary>
    public const float SpawnIntervalSeconds = 2.2f;
    /// <summary>Most zombies standing at once.</summary>
    public const int MaxAlive = 14;
    /// <summary>Corpses left lying before the oldest is cleared away.</summary>
    public const int MaxCorpses = 16;
    /// <summary>Zombies never appear closer than this to the player (metres).</summary>
    public const float MinSpawnDistance = 12f;
    /// <summary>Seconds from the player's death to standing up again.</summary>
    public const float RespawnSeconds = 4f;
    /// <summary>Out of ten spawns, how many are runners and how many brutes (the rest walkers).</summary>
    public const int RunnersInTen = 3;
    public const int BrutesInTen = 1;
}
