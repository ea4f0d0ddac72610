using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>An authored weapon: identity, price, figures, look, skins (skin 0 is the factory finish) and sights.</summary>
public sealed record WeaponDesign(
    string ID,
    string Name,
    WeaponData.WeaponType Type,
    string ModelName,
    int Price,
    float Power,
    float MaxPower,
    float Damage,
    float FireRate,
    float ClipSize,
    float ReloadTime,
    float CritDamage,
    WeaponLook Look,
    Color Body,
    SkinDesign[] Skins,
    SightDesign[] Sights);
