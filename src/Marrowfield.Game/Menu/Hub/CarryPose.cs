using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// How a hero stands holding a long gun on the showroom stage: the right forearm level in front of the
/// hip with the gun along it, pointing ahead and a little across, its stock beside the body rather than
/// through it, and the left hand reaching forward to hold the barrel. Angles are Euler degrees on each
/// joint's rest rotation; negative x swings a limb forward.
/// </summary>
public static class CarryPose
{
    private static readonly Vector3 RightShoulder = new(-10f, -50f, 0f);
    private static readonly Vector3 RightElbow = new(-80f, 0f, 0f);
    private static readonly Vector3 Head = new(4f, 0f, 0f);
    /// <summary>How far along the barrel from the gun's grip the left hand holds it, in the gun's own units.</summary>
    private const float SupportReach = 0.14f;

    /// <summary>Poses the figure's joints round <paramref name="gun"/> in its right hand; a figure without the joints is left as it is.</summary>
    public static void Apply(Rig rig, Transform? gun)
    {
        Turn(rig, RigJoint.RightShoulder, RightShoulder);
        Turn(rig, RigJoint.RightElbow, RightElbow);
        Turn(rig, RigJoint.Head, Head);
        if (gun is not null) LimbReach.Reach(rig, RigJoint.LeftShoulder, RigJoint.LeftElbow, RigJoint.LeftHand, Vector3.Transform(new Vector3(0, 0, SupportReach), gun.LocalToWorld));
    }

    private static void Turn(Rig rig, RigJoint joint, Vector3 euler)
    {
        if (rig[joint] is { } t) t.LocalRotation = rig.RestRotation(joint) * Rotations.Euler(euler);
    }
}
