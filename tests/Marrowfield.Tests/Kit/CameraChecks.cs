using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

/// <summary>Checks on where a follow camera stands, shared by the kit's and the arenas' tests.</summary>
public static class CameraChecks
{
    /// <summary>Fails when the camera sits in a wall, in the hero's body or head, or in another character.</summary>
    public static void AssertClear(FollowCamera cam, CharacterMotor hero, string where)
    {
        var at = cam.Transform.Position;
        float near = cam.View!.NearClip;
        Assert.False(StaticPhysics.Overlaps(at, at, near), $"camera inside a wall {where} at {at}");
        var (a, b) = FollowCamera.BodySegment(hero);
        Assert.True(FollowCamera.DistanceToSegment(at, a, b) >= hero.Radius + near, $"camera inside the hero {where} at {at}");
        var head = hero.Rig![RigJoint.Head]!.Position;
        Assert.True(Vector3.Distance(at, head) >= 0.3f, $"camera in the hero's head {where} at {at}");
        foreach (var other in LivingCharacters.All)
        {
            if (other == hero) continue;
            var (za, zb) = FollowCamera.BodySegment(other);
            Assert.True(FollowCamera.DistanceToSegment(at, za, zb) >= other.Radius + near * 0.5f, $"camera inside {other.GameObject.Name} {where} at {at}, it at {other.Position} r {other.Radius} h {other.Height}, shoulder {cam.ShoulderInUse}");
        }
    }
}
