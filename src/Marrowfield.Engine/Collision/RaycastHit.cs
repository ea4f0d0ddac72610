/*
 * Carries a ray query's result; after a miss it is left default, so Collider is null and both
 * shortcuts throw.
 */
using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Collision;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
