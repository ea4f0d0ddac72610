namespace Marrowfield.Game.Battle;

/// <summary>How a catalogue weapon's figures become the kit's: damage per hit, head shots, rounds and seconds.</summary>
public static class GunTuning
{
    /// <summary>Kit damage of a body hit per point of the catalogue's damage.</summary>
    public const float DamageScale = 1.25f;
    /// <summary>A head shot deals the body damage times the catalogue's critical figure times this.</summary>
    public const float HeadShotBonus = 2f;
    /// <summary>Shots a second per point of the catalogue's fire rate.</summary>
    public const float FireRateScale = 1f;
    /// <summary>Fewest shots a second, so a slow gun still fires.</summary>
    public const float SlowestFireRate = 0.5f;
    /// <summary>Seconds of reload per second of the catalogue's reload time.</summary>
    public const float ReloadScale = 1f;
    /// <summary>Longest shot of any gun (metres).</summary>
    public const float RangeMetres = 150f;
    /// <summary>Most of the player's health.</summary>
    public const float PlayerHealth = 200f;
}
