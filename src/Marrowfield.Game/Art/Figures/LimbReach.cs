using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Art.Figures;

/// <summary>Bends a figure's two-bone limb so its end reaches a point: an arm onto a gun's grip or fore-end.</summary>
public static class LimbReach
{
    /// <summary>
    /// Bends a two-bone limb so its end reaches <paramref name="target"/> (world space), or points at it
    /// when it is out of reach: the middle joint bends forward by the angle the distance needs, then the
    /// root joint turns the bent limb onto the target along the shortest arc. With a
    /// <paramref name="pole"/> (a world direction) the limb then rolls about the line to its end so
    /// the middle joint points that way: an elbow out to the side.
    /// </summary>
    public static void Reach(Rig rig, RigJoint root, RigJoint middle, RigJoint end, Vector3 target, Vector3? pole = null)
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
        if (pole is { } way) Roll(r, m, target, way);
    }

    // Rolls the limb about the line from its root to the target until the middle joint points along the pole.
    private static void Roll(Transform root, Transform middle, Vector3 target, Vector3 pole)
    {
        var from = root.Position;
        var axis = target - from;
        if (axis.LengthSquared() < 1e-8f) return;
        axis = Vector3.Normalize(axis);
        var bent = middle.Position - from;
        var have = bent - axis * Vector3.Dot(bent, axis);
        var want = pole - axis * Vector3.Dot(pole, axis);
        if (have.LengthSquared() < 1e-8f || want.LengthSquared() < 1e-8f) return;
        var turn = Arc(have, want);
        var parentTurn = root.Parent?.Rotation ?? Quaternion.Identity;
        root.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(parentTurn) * turn * root.Rotation);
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
