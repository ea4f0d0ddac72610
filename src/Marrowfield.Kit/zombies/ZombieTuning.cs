using Marrowfield.Kit.Characters;

namespace Marrowfield.Kit.Zombies;

/// <summary>How one kind of zombie moves, lasts and hurts; the game supplies the figures.</summary>
public sealed record ZombieTuning
{
    /// <summary>Name of the kind, for logs and tests.</summary>
    public string Name { get; init; } = "Zombie";
    /// <summary>Chasing speed (m/s).</summary>
    public float MoveSpeed { get; init; } = 1.5f;
    /// <summary>Health when it appears.</summary>
    public float MaxHealth { get; init; } = 100f;
    /// <summary>Damage of one blow.</summary>
    public float AttackDamage { get; init; } = 10f;
    /// <summary>Reach of a blow beyond both bodies (metres).</summary>
    public float AttackReach { get; init; } = 0.55f;
    /// <summary>From the start of a blow to the moment it lands (seconds).</summary>
    public float AttackWindup { get; init; } = 0.55f;
    /// <summary>From a blow landing until the next may start (seconds).</summary>
    public float AttackCooldown { get; init; } = 1.1f;
    /// <summary>How long a hit holds it still (seconds); 0 never staggers.</summary>
    public float StaggerSeconds { get; init; } = 0.35f;
    /// <summary>How far it notices an enemy (metres).</summary>
    public float SightRange { get; init; } = 80f;
    /// <summary>Weight when shoving through a crowd.</summary>
    public float Mass { get; init; } = 1f;
    /// <summary>A burster lights its fuse with an enemy this near (metres); 0 for a zombie that never bursts.</summary>
    public float FuseRange { get; init; }
    /// <summary>From lighting the fuse to the burst (seconds).</summary>
    public float FuseSeconds { get; init; } = 1.2f;
    /// <summary>Reach of a burst (metres); its damage, <see cref="AttackDamage"/> at the middle, halves toward the edge.</summary>
    public float BurstRadius { get; init; } = 3.5f;
    /// <summary>How the figure carries itself.</summary>
    public PoseStyle Style { get; init; } = PoseStyle.Shambler;
}
