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
    /// <summary>Small and low on all fours, quick.</summary>
    Crawler,
    /// <summary>Swollen with gas; bursts near its prey.</summary>
    Exploder,
}
