namespace Marrowfield.Game.Battle;

/// <summary>
/// The battle's own figures for every gun the player carries, by weapon ID: the catalogue's figures
/// are what the showroom shows, these are what a shot does. Each class's later guns beat its first
/// where the later levels ask for them.
/// </summary>
public static class GunTuning
{
    /// <summary>Longest shot of any gun (metres).</summary>
    public const float RangeMetres = 150f;
    /// <summary>Most of the player's health.</summary>
    public const float PlayerHealth = 200f;

    // Rifles: steady all-rounders; the later ones hit harder, faster and straighter.
    private static readonly GunTemplate Ar7 = new(Damage: 30f, HeadDamage: 90f, FireRate: 10f, Clip: 30, Reload: 2.2f, Pellets: 1, Spread: 0.8f, Kick: 0.7f);
    private static readonly GunTemplate Vanguard = new(Damage: 37.5f, HeadDamage: 120f, FireRate: 11f, Clip: 30, Reload: 2f, Pellets: 1, Spread: 0.6f, Kick: 0.65f);
    private static readonly GunTemplate K9 = new(Damage: 45f, HeadDamage: 162f, FireRate: 12f, Clip: 40, Reload: 1.9f, Pellets: 1, Spread: 0.45f, Kick: 0.55f);

    // Sniper rifles: one heavy, straight round at a time and a hard kick.
    private static readonly GunTemplate Longreach = new(Damage: 100f, HeadDamage: 500f, FireRate: 1.2f, Clip: 5, Reload: 3f, Pellets: 1, Spread: 0.1f, Kick: 2f);
    private static readonly GunTemplate Hawkeye = new(Damage: 118.75f, HeadDamage: 617.5f, FireRate: 2f, Clip: 10, Reload: 2.6f, Pellets: 1, Spread: 0.15f, Kick: 1.5f);
    private static readonly GunTemplate Widowmaker = new(Damage: 175f, HeadDamage: 1050f, FireRate: 0.8f, Clip: 5, Reload: 3.2f, Pellets: 1, Spread: 0f, Kick: 2.6f);

    // Shotguns: a cone of pellets, deadly close and weak far off.
    private static readonly GunTemplate BarnDoor = new(Damage: 16f, HeadDamage: 40f, FireRate: 1.5f, Clip: 2, Reload: 2.4f, Pellets: 8, Spread: 4.5f, Kick: 2.2f,
        FullDamageMetres: 10f, FalloffMetres: 32f, FarDamageShare: 0.4f);
    private static readonly GunTemplate RiotPump = new(Damage: 18f, HeadDamage: 48f, FireRate: 1.2f, Clip: 6, Reload: 3f, Pellets: 8, Spread: 3.5f, Kick: 2f,
        FullDamageMetres: 12f, FalloffMetres: 36f, FarDamageShare: 0.45f);
    private static readonly GunTemplate DrumTwelve = new(Damage: 14f, HeadDamage: 39f, FireRate: 3f, Clip: 12, Reload: 3.4f, Pellets: 9, Spread: 4.2f, Kick: 1.6f,
        FullDamageMetres: 11f, FalloffMetres: 34f, FarDamageShare: 0.45f);

    // Machine guns: long clips and long reloads; the minigun sprays more the faster it fires.
    private static readonly GunTemplate Mule = new(Damage: 25f, HeadDamage: 65f, FireRate: 12f, Clip: 100, Reload: 4.5f, Pellets: 1, Spread: 1.5f, Kick: 0.5f);
    private static readonly GunTemplate Hailstorm = new(Damage: 30f, HeadDamage: 84f, FireRate: 14f, Clip: 120, Reload: 4.2f, Pellets: 1, Spread: 1.2f, Kick: 0.45f);
    private static readonly GunTemplate Buzzsaw = new(Damage: 22.5f, HeadDamage: 54f, FireRate: 25f, Clip: 200, Reload: 5.5f, Pellets: 1, Spread: 2f, Kick: 0.3f);

    /// <summary>A gun the table does not know fights as the starting rifle.</summary>
    public static readonly GunTemplate Fallback = Ar7;

    /// <summary>The battle figures of the gun with weapon ID <paramref name="id"/>.</summary>
    public static GunTemplate For(int id) => id switch
    {
        1 => Ar7,
        2 => Vanguard,
        3 => K9,
        4 => Longreach,
        5 => Hawkeye,
        6 => Widowmaker,
        7 => BarnDoor,
        8 => RiotPump,
        9 => DrumTwelve,
        10 => Mule,
        11 => Hailstorm,
        12 => Buzzsaw,
        _ => Fallback,
    };
}
