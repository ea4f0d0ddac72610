using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Game.Battle;

/// <summary>The zombie kinds' figures, shared by the kit arena and the battle: walkers, runners and brutes differ in speed, health and damage; crawlers and exploders are special.</summary>
public static class ZombieTunings
{
    /// <summary>Slow, average zombie.</summary>
    public static readonly ZombieTuning Walker = new()
    {
        Name = "Walker", MoveSpeed = 1.6f, MaxHealth = 90f, AttackDamage = 10f,
        AttackReach = 0.55f, AttackWindup = 0.6f, AttackCooldown = 1.2f, StaggerSeconds = 0.35f, Mass = 1f,
    };

    /// <summary>Fast and frail.</summary>
    public static readonly ZombieTuning Runner = new()
    {
        Name = "Runner", MoveSpeed = 3.8f, MaxHealth = 60f, AttackDamage = 7f,
        AttackReach = 0.5f, AttackWindup = 0.4f, AttackCooldown = 0.9f, StaggerSeconds = 0.3f, Mass = 0.8f,
    };

    /// <summary>Slow, tough and heavy-handed; shrugs off hits.</summary>
    public static readonly ZombieTuning Brute = new()
    {
        Name = "Brute", MoveSpeed = 1.25f, MaxHealth = 210f, AttackDamage = 20f,
        AttackReach = 0.7f, AttackWindup = 0.9f, AttackCooldown = 1.6f, StaggerSeconds = 0f, Mass = 3f,
    };

    /// <summary>Small, low and quick on all fours; frail once hit, but hard to hit.</summary>
    public static readonly ZombieTuning Crawler = new()
    {
        Name = "Crawler", MoveSpeed = 4.2f, MaxHealth = 45f, AttackDamage = 6f,
        AttackReach = 0.45f, AttackWindup = 0.35f, AttackCooldown = 0.8f, StaggerSeconds = 0.2f, Mass = 0.6f, Style = PoseStyle.Crawler,
    };

    /// <summary>Slow and swollen; near its prey it swells and bursts, hurting everything in reach (its damage is the blast's).</summary>
    public static readonly ZombieTuning Exploder = new()
    {
        Name = "Exploder", MoveSpeed = 1.9f, MaxHealth = 70f, AttackDamage = 40f,
        AttackReach = 0.5f, AttackWindup = 0.6f, AttackCooldown = 1.2f, StaggerSeconds = 0.3f, Mass = 1.4f,
        FuseRange = 2.6f, FuseSeconds = 1.2f, BurstRadius = 3.5f,
    };

    /// <summary>Height of the crawler's body on all fours (metres).</summary>
    public const float CrawlerHeight = 0.75f;
    /// <summary>Body radius of the crawler (metres).</summary>
    public const float CrawlerRadius = 0.28f;
    /// <summary>Body radius of the exploder (metres).</summary>
    public const float ExploderRadius = 0.42f;

    /// <summary>Size of the brute's figure against a normal one.</summary>
    public const float BruteScale = 1.25f;
    /// <summary>Body radius of the brute (metres).</summary>
    public const float BruteRadius = 0.45f;
}
