using Marrowfield.Kit.Zombies;

namespace Marrowfield.Game.Battle;

/// <summary>The zombie kinds' figures, shared by the kit arena and the battle: walkers, runners and brutes differ in speed, health and damage.</summary>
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

    /// <summary>Size of the brute's figure against a normal one.</summary>
    public const float BruteScale = 1.25f;
    /// <summary>Body radius of the brute (metres).</summary>
    public const float BruteRadius = 0.45f;
}
