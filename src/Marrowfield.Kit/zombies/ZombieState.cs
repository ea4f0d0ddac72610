namespace Marrowfield.Kit.Zombies;

/// <summary>What a zombie is doing.</summary>
public enum ZombieState { Idle, Chase, Attack, Stagger, Dead }
