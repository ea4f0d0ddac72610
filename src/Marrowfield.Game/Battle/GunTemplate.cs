namespace Marrowfield.Game.Battle;

/// <summary>
/// How one gun fights: damage of a body and a head hit (per pellet), shots a second, clip, reload
/// seconds, pellets a shot, the cone's half-angle and the view's kick in degrees, and how its damage
/// falls from full at <paramref name="FullDamageMetres"/> to <paramref name="FarDamageShare"/> of it at
/// <paramref name="FalloffMetres"/>.
/// </summary>
public readonly record struct GunTemplate(
    float Damage,
    float HeadDamage,
    float FireRate,
    int Clip,
    float Reload,
    int Pellets,
    float Spread,
    float Kick,
    float FullDamageMetres = float.PositiveInfinity,
    float FalloffMetres = float.PositiveInfinity,
    float FarDamageShare = 1f);
