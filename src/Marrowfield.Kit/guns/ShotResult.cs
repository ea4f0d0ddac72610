using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Kit.Guns;

/// <summary>What one shot did: where it went, what it met and the damage dealt.</summary>
public readonly record struct ShotResult(
    Vector3 Muzzle,
    Vector3 Point,
    Vector3 Normal,
    Collider? Collider,
    Health? Victim,
    float Damage,
    bool Critical,
    bool Killed);
