using System.Numerics;
using Marrowfield.Engine.Core;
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
        if (gun is not null) Reach(rig, RigJoint.LeftShoulder, RigJoint.LeftElbow, RigJoint.LeftHand, Vector3.Transform(new Vector3(0, 0, SupportReach), gun.LocalToWorld));
    }

    private static void Turn(Rig rig, RigJoint joint, Vector3 euler)
    {
        if (rig[joint] is { } t) t.LocalRotation = rig.RestRotation(joint) * Rotations.Euler(euler);
    }

    /// <summary>
    /// Bends a two-bone limb so its end reaches <paramref name="target"/> (world space), or points at it
    /// when it is out of reach: the middle joint bends forward by the angle the distance needs, then the
    /// root joint turns the bent limb onto the target along the shortest arc.
    /// </summary>
    private static void Reach(Rig rig, RigJoint root, RigJoint middle, RigJoint end, Vector3 target)
    {
        if (rig[root] is not { } r || rig[middle] is not { } m || rig[end] is null || r.Parent is not { } parent) return;
        float upper = rig.RestPosition(middle).Length(), lower = rig.RestPosition(end).Length();
        Matrix4x4.Invert(parent.LocalToWorld, out var toParent);
        var toTarget = Vector3.Transform(target, toParent) - rig.RestPosition(root);
        float d = Math.Clamp(toTarget.Length(), MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        float bend = MathF.Acos(Math.Clamp((d * d - upper * upper - lower * lower) / (2f * upper * lower), -1f, 1f));
        var bendTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -bend);
        m.LocalRotation = rig.RestRotation(middle) * bendTurn;
        // The limb's end, in the root's rest frame, once the middle joint is bent.
        var reach = rig.RestPosition(middle) + Vector3.Transform(rig.RestPosition(end), rig.RestRotation(middle) * bendTurn);
        var rest = rig.RestRotation(root);
        r.LocalRotation = Arc(Vector3.Transform(reach, rest), toTarget) * rest;
    }

    // The shortest turn taking direction a onto direction b.
    private static Quaternion Arc(Vector3 a, Vector3 b)
    {
        a = Vector3.Normalize(a);
        b = Vector3.Normalize(b);
        var axis = Vector3.Cross(a, b);
        float sin = axis.Length(), cos = Vector3.Dot(a, b);
        if (sin < 1e-6f) return cos > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
    }
}
