namespace Marrowfield.Game.Art.Figures;

/// <summary>The kinds of zombie.</summary>
public enum ZombieKind
{
    /// <summary>The common shambler.</summary>
    Walker,
    /// <summary>Lean and quick.</summary>
    Runner,
    /// <summary>Big, bloated and slow to fall.</summary>
    Brute,
}
