using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.Battle;

/// <summary>
/// How the hero holds a gun in battle, over the kit's pose: a long gun with its stock in the right
/// shoulder, the body turned a little so the left hand reaches the fore-end; a pistol out in front
/// in both hands. The barrel dips when carried and follows the aim when raised; in a reload the left
/// hand goes to the magazine.
/// </summary>
public sealed class GunHold
{
    /// <summary>Degrees the barrel dips while the gun is carried, not aimed.</summary>
    public const float LowReadyDegrees = 14f;
    /// <summary>Degrees the chest turns right behind a long gun, bringing the left shoulder forward.</summary>
    public const float BladeDegrees = 35f;
    /// <summary>How far the firing hand's joint sits above the grip point (metres, the gun's up).</summary>
    public const float HandAboveGrip = 0.07f;
    /// <summary>How far the support hand's joint sits below the point it holds (metres).</summary>
    public const float SupportBelow = 0.05f;
    private const float AimPerSecond = 12f;
    /// <summary>Where the stock rests, from the right shoulder joint (metres, the body's space), carried and raised to the cheek.</summary>
    private static readonly Vector3 ShoulderPocket = new(-0.05f, -0.05f, 0.06f), CheekPocket = new(-0.05f, 0.01f, 0.06f);
    /// <summary>Which way the elbows point (the body's space): the right one out and down, the left one down and in.</summary>
    private static readonly Vector3 RightElbowWay = new(1f, -0.8f, -0.2f), LeftElbowWay = new(-0.3f, -1f, 0f);
    /// <summary>Where a pistol's grip is held raised and carried, from the chest joint (metres, the body's space).</summary>
    private static readonly Vector3 PistolRaised = new(0.05f, 0.14f, 0.4f), PistolCarried = new(0.05f, -0.02f, 0.32f);
    private static readonly Vector3 MagazinePoint = new(0, -0.16f, 0.07f);

    private GameObject? _gun;
    private Transform? _grip, _fore, _butt;
    private bool _pistol, _holding;
    private float _aim;
    private Quaternion _chestBase, _chestWritten, _headBase, _headWritten;

    /// <summary>True while the hold is on the arms.</summary>
    public bool Holding => _holding;

    /// <summary>Poses the arms round the held gun, or gives them back to the kit's pose.</summary>
    public void Apply(Rig rig, CharacterAnimator animator, Transform root, WeaponSlot? slot, bool free, float dt)
    {
        var gun = slot?.RightHandItem;
        bool hold = free && slot is not null && gun is not null && gun.ActiveInHierarchy
            && slot.WeaponType != (int)WeaponData.WeaponType.Melee && rig[RigJoint.Chest] is not null;
        if (!hold)
        {
            Release(rig);
            return;
        }
        if (gun != _gun) Take(gun!, slot!);
        _holding = true;
        _aim = Toward(_aim, animator.GetBool(AnimatorParameters.IsAimingId) ? 1f : 0f, dt * AimPerSecond);
        float pitch = animator.GetFloat(AnimatorParameters.AimPitchId) * _aim + LowReadyDegrees * (1f - _aim);
        var body = root.Rotation;
        var aim = body * Rotations.Euler(pitch, 0, 0);
        Blade(rig, _pistol ? 0f : BladeDegrees);

        Vector3 origin;
        if (_pistol)
        {
            var at = rig[RigJoint.Chest]!.Position + Vector3.Transform(Vector3.Lerp(PistolCarried, PistolRaised, _aim), body);
            origin = at - Vector3.Transform(_grip!.LocalPosition, aim);
        }
        else
        {
            var butt = rig[RigJoint.RightShoulder]!.Position + Vector3.Transform(Vector3.Lerp(ShoulderPocket, CheekPocket, _aim), body);
            origin = butt - Vector3.Transform(_butt!.LocalPosition, aim);
        }
        var gunTurn = gun!.Transform.LocalRotation;
        var hand = aim * Quaternion.Inverse(gunTurn);
        var handAt = origin - Vector3.Transform(gun.Transform.LocalPosition, hand);
        LimbReach.Reach(rig, RigJoint.RightShoulder, RigJoint.RightElbow, RigJoint.RightHand, handAt, Vector3.Transform(RightElbowWay, body));
        if (rig[RigJoint.RightHand] is { } right && right.Parent is { } elbow)
            right.LocalRotation = Quaternion.Inverse(elbow.Rotation) * hand;

        // The gun now sits in the right hand; the left hand goes to its fore-end, or to the magazine in a reload.
        var support = _fore!.Position;
        if (animator.GetBool(AnimatorParameters.IsReloadingId))
        {
            float k = MathF.Sin(Math.Clamp(animator.GetFloat(AnimatorParameters.ReloadProgressId), 0f, 1f) * MathF.PI);
            support = Vector3.Lerp(support, gun.Transform.TransformPoint(MagazinePoint), k);
        }
        LimbReach.Reach(rig, RigJoint.LeftShoulder, RigJoint.LeftElbow, RigJoint.LeftHand, support - Vector3.UnitY * SupportBelow, Vector3.Transform(LeftElbowWay, body));
    }

    // Finds the gun's points once, and seats it in the hand by its own grip.
    private void Take(GameObject gun, WeaponSlot slot)
    {
        _gun = gun;
        _pistol = slot.WeaponType == (int)WeaponData.WeaponType.Pistol;
        var t = gun.Transform;
        _grip = t.Find("RightIK") ?? t;
        _fore = t.Find("LeftIK") ?? _grip;
        _butt = t.Find(WeaponTemplate.ButtName) ?? _grip;
        t.LocalPosition = -Vector3.Transform(_grip.LocalPosition + Vector3.UnitY * HandAboveGrip, t.LocalRotation);
    }

    // Turns the chest behind the gun and the head back to the front, over what the kit's pose wrote.
    private void Blade(Rig rig, float degrees)
    {
        Turn(rig[RigJoint.Chest]!, degrees, ref _chestBase, ref _chestWritten);
        if (rig[RigJoint.Head] is { } head) Turn(head, -degrees, ref _headBase, ref _headWritten);
    }

    // The pose writes a joint only when it moves, so what it wrote last is kept to turn from.
    private static void Turn(Transform joint, float degrees, ref Quaternion baseTurn, ref Quaternion written)
    {
        if (joint.LocalRotation != written) baseTurn = joint.LocalRotation;
        joint.LocalRotation = baseTurn * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Rotations.DegToRad);
        // Read back: the joint keeps its turn in its own form.
        written = joint.LocalRotation;
    }

    private void Release(Rig rig)
    {
        if (!_holding) return;
        _holding = false;
        if (rig[RigJoint.Chest] is { } chest && chest.LocalRotation == _chestWritten) chest.LocalRotation = _chestBase;
        if (rig[RigJoint.Head] is { } head && head.LocalRotation == _headWritten) head.LocalRotation = _headBase;
        if (rig[RigJoint.RightHand] is { } right) right.LocalRotation = rig.RestRotation(RigJoint.RightHand);
        if (rig[RigJoint.LeftHand] is { } left) left.LocalRotation = rig.RestRotation(RigJoint.LeftHand);
    }

    private static float Toward(float v, float target, float step) => v < target ? MathF.Min(target, v + step) : MathF.Max(target, v - step);
}
