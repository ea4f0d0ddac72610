using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Characters;

/// <summary>
/// Poses a figure's joints every frame from its animator: a walk or run cycle (forward, back-pedal
/// or strafe, from the speed along and across the facing), the gun held or
/// aimed, recoil, reload, a flinch when hit, a melee blow, the fall at death and a victory cheer.
/// Angles are Euler degrees on top of each joint's rest rotation; positive x swings a limb back.
/// </summary>
public sealed class ProceduralPose
{
    private const float StridesPerMetre = 0.75f;
    private const float RunSpeed = 6f;
    private const float WalkSwingDegrees = 28f;
    private const float RunSwingDegrees = 50f;
    private const float DeathFallSeconds = 0.7f;
    private const float LyingHipsHeight = 0.16f;
    private const float RecoilRecoveryPerSecond = 9f;
    private const float FlinchRecoveryPerSecond = 4f;
    private const float BlendPerSecond = 8f;
    private const float HeadingBlendPerSecond = 10f;
    private const float StrafeSwingShare = 0.7f;
    private const float StrafeKneeShare = 0.6f;
    private const float BackpedalLean = 5f;
    private const float StrafeLean = 4f;
    private const float CrawlPitch = 72f;
    private const float CrawlRear = 40f;
    private const float CrawlClawDegrees = 26f;
    private const float CrawlHipsDrop = 0.42f;
    /// <summary>Squared change in degrees below which a joint is left as it is.</summary>
    private const float WriteThreshold = 0.0025f;

    private readonly Rig _rig;
    private readonly CharacterAnimator _animator;
    private readonly Vector3[] _euler = new Vector3[(int)RigJoint.Count];
    private readonly Vector3[] _last = new Vector3[(int)RigJoint.Count];
    private bool _written;
    private float _lastDrop;
    private float _phase;
    private float _speed;
    private float _along = 1f;
    private float _across;
    private float _recoil;
    private float _flinch;
    private float _flinchSide = 1f;
    private float _death;
    private float _weapon;
    private float _aim;
    private float _victoryTime = -1f;
    private float _time;
    private bool _settled;

    public ProceduralPose(Rig rig, CharacterAnimator animator)
    {
        _rig = rig;
        _animator = animator;
    }

    /// <summary>How the figure carries itself.</summary>
    public PoseStyle Style { get; set; }

    /// <summary>Counts the feet touching down, for footstep sounds.</summary>
    public int Footfalls { get; private set; }

    /// <summary>0 standing, 1 lying dead.</summary>
    public float DeathBlend => _death;

    /// <summary>Forgets the motion so far, as on a pose just made: the next evaluation writes every joint.</summary>
    public void Reset()
    {
        Array.Clear(_euler);
        Array.Clear(_last);
        _written = false;
        _lastDrop = _phase = _speed = _recoil = _flinch = _death = _weapon = _aim = _time = 0f;
        _flinchSide = _along = 1f;
        _across = 0f;
        _victoryTime = -1f;
        _settled = false;
        Footfalls = 0;
    }

    /// <summary>Poses the joints for this frame.</summary>
    public void Evaluate(float dt)
    {
        if (!_rig.IsAnimatable) return;
        _time += dt;
        var a = _animator;
        bool dead = a.GetBool(AnimatorParameters.IsDeadId);
        if (dead && _settled) return;
        float targetSpeed = a.GetFloat(AnimatorParameters.SpeedId);
        _speed += (targetSpeed - _speed) * MathF.Min(1f, dt * 10f);
        Heading(a, targetSpeed, dt);
        if (a.ConsumeTrigger(AnimatorParameters.ShootId)) _recoil = 1f;
        if (a.ConsumeTrigger(AnimatorParameters.HitId))
        {
            _flinch = 1f;
            _flinchSide = -_flinchSide;
        }
        if (a.ConsumeTrigger(AnimatorParameters.VictoryId)) _victoryTime = 0f;
        _recoil = MathF.Max(0f, _recoil - dt * RecoilRecoveryPerSecond);
        _flinch = MathF.Max(0f, _flinch - dt * FlinchRecoveryPerSecond);
        _death = dead ? MathF.Min(1f, _death + dt / DeathFallSeconds) : MathF.Max(0f, _death - dt * 2f);
        _weapon = Toward(_weapon, a.GetBool(AnimatorParameters.IsUsingWeaponId) ? 1f : 0f, dt * BlendPerSecond);
        _aim = Toward(_aim, a.GetBool(AnimatorParameters.IsAimingId) ? 1f : 0f, dt * BlendPerSecond * 1.5f);
        if (_victoryTime >= 0f) _victoryTime += dt;

        Array.Clear(_euler);
        float hipsDrop = Locomotion(dt);
        if (Style == PoseStyle.Shambler) Shamble(a.GetFloat(AnimatorParameters.AttackProgressId));
        else if (Style == PoseStyle.Crawler) hipsDrop += Crawl(a.GetFloat(AnimatorParameters.AttackProgressId));
        else Arms(a);
        if (_victoryTime >= 0f && !dead) hipsDrop -= Victory();
        Flinch();
        float lying = Smooth(_death);
        if (lying > 0f) hipsDrop = Fall(lying, hipsDrop);
        Write(hipsDrop);
        _settled = dead && _death >= 1f;
    }

    private float Locomotion(float dt)
    {
        float moving = Math.Clamp(_speed / 0.4f, 0f, 1f);
        float gait = Math.Clamp(_speed / RunSpeed, 0f, 1f);
        float before = _phase;
        _phase += _speed * StridesPerMetre * MathF.PI * dt;
        if (MathF.Floor(before / MathF.PI) != MathF.Floor(_phase / MathF.PI) && moving > 0.5f) Footfalls++;
        if (_phase > 1000f * MathF.PI) _phase -= 1000f * MathF.PI;
        float swing = (WalkSwingDegrees + (RunSwingDegrees - WalkSwingDegrees) * gait) * moving;
        float limp = Style == PoseStyle.Shambler ? 0.6f : 1f;
        float s = MathF.Sin(_phase);
        // Legs swing along the way the body goes: forward, backward (the cycle reversed, a
        // back-pedal) or sideways (a strafe step, legs swinging out and crossing back).
        float fore = swing * _along, side = swing * _across * StrafeSwingShare;
        float knee = MathF.Abs(_along) + MathF.Abs(_across) * StrafeKneeShare;
        Set(RigJoint.LeftHip, s * fore, 0, -s * side);
        Set(RigJoint.RightHip, -s * fore * limp, 0, -s * side * limp);
        Set(RigJoint.LeftKnee, MathF.Max(0f, -MathF.Sin(_phase - 0.6f)) * swing * 1.3f * knee, 0, 0);
        Set(RigJoint.RightKnee, MathF.Max(0f, MathF.Sin(_phase - 0.6f)) * swing * 1.3f * knee * limp, 0, 0);
        // Lean into the way of going: forward when running, back a touch when back-pedalling, into a strafe.
        Set(RigJoint.Spine, 4f * gait * MathF.Max(0f, _along) - BackpedalLean * moving * MathF.Max(0f, -_along), 0, -StrafeLean * moving * _across);
        Set(RigJoint.Chest, MathF.Sin(_time * 2f) * 1.5f, -s * 6f * moving * _along, 0);
        return MathF.Abs(MathF.Cos(_phase)) * 0.035f * moving;
    }

    // The share of the speed along and across the facing, eased so a change of way blends in.
    private void Heading(CharacterAnimator a, float speed, float dt)
    {
        float along = 1f, across = 0f;
        if (speed > 0.2f)
        {
            along = Math.Clamp(a.GetFloat(AnimatorParameters.ForwardSpeedId) / speed, -1f, 1f);
            across = Math.Clamp(a.GetFloat(AnimatorParameters.SideSpeedId) / speed, -1f, 1f);
        }
        float k = MathF.Min(1f, dt * HeadingBlendPerSecond);
        _along += (along - _along) * k;
        _across += (across - _across) * k;
    }

    private void Arms(CharacterAnimator a)
    {
        float s = MathF.Sin(_phase);
        float moving = Math.Clamp(_speed / 0.4f, 0f, 1f);
        float swing = 22f * moving * (1f - _weapon);
        // Arms swing opposite to the legs when free.
        var leftFree = new Vector3(-s * swing, 0, -4f);
        var rightFree = new Vector3(s * swing, 0, 4f);
        float pitch = a.GetFloat(AnimatorParameters.AimPitchId) * _aim;
        float reload = a.GetBool(AnimatorParameters.IsReloadingId) ? MathF.Sin(Math.Clamp(a.GetFloat(AnimatorParameters.ReloadProgressId), 0f, 1f) * MathF.PI) : 0f;
        // Held low when carried, level when aimed; the chest takes the vertical aim.
        float raise = -55f - 30f * _aim;
        var rightHeld = new Vector3(raise - _recoil * 12f + reload * 30f, 8f, 0);
        var leftHeld = new Vector3(raise + 8f + reload * 25f, 38f, 0);
        Set(RigJoint.RightShoulder, Vector3.Lerp(rightFree, rightHeld, _weapon));
        Set(RigJoint.LeftShoulder, Vector3.Lerp(leftFree, leftHeld, _weapon));
        Set(RigJoint.RightElbow, -12f * (1f - _weapon) - 8f * _weapon, 0, 0);
        Set(RigJoint.LeftElbow, -12f * (1f - _weapon) - (30f + 60f * reload) * _weapon, 0, 0);
        Add(RigJoint.Chest, pitch * 0.6f * _weapon - _recoil * 3f, 0, 0);
        Add(RigJoint.Spine, pitch * 0.25f * _weapon, 0, 0);
        Set(RigJoint.Head, pitch * 0.15f, 0, 0);
    }

    private void Shamble(float attack)
    {
        float sway = MathF.Sin(_time * 1.7f + _phase * 0.5f);
        float reach = -80f + sway * 6f;
        float lean = 14f;
        if (attack > 0f)
        {
            // Raise both arms during the wind-up, bring them down at the blow.
            float up = attack < 0.7f ? attack / 0.7f : 1f - (attack - 0.7f) / 0.3f;
            reach = -80f - 75f * up + (attack >= 0.7f ? 40f * (1f - up) : 0f);
            lean = 14f - 12f * up + (attack >= 0.7f ? 10f : 0f);
        }
        Set(RigJoint.LeftShoulder, reach, 6f, -6f);
        Set(RigJoint.RightShoulder, reach - sway * 8f, -6f, 6f);
        Set(RigJoint.LeftElbow, -14f, 0, 0);
        Set(RigJoint.RightElbow, -20f, 0, 0);
        Add(RigJoint.Spine, lean, 0, 0);
        Set(RigJoint.Head, 8f, 0, 14f + sway * 6f);
    }

    // On all fours: the body pitched nearly flat, thighs and arms straight down, shins along the ground.
    // A blow rears the body up and rakes both arms down at the target. Returns the extra hips drop.
    private float Crawl(float attack)
    {
        float s = MathF.Sin(_phase);
        float moving = Math.Clamp(_speed / 0.4f, 0f, 1f);
        float up = attack <= 0f ? 0f : attack < 0.7f ? attack / 0.7f : 1f - (attack - 0.7f) / 0.3f;
        float pitch = CrawlPitch - CrawlRear * up;
        float claw = CrawlClawDegrees * moving * (1f - up);
        Set(RigJoint.Hips, pitch, 0, MathF.Sin(_phase * 0.5f) * 3f * moving);
        Set(RigJoint.Spine, 6f, 0, 0);
        Set(RigJoint.Chest, 4f, s * 8f * moving, 0);
        Set(RigJoint.Head, -pitch + 10f, 0, MathF.Sin(_time * 3f) * 8f);
        float arms = -(pitch + 10f) - 70f * up;
        Set(RigJoint.LeftShoulder, arms - s * claw, 0, -8f);
        Set(RigJoint.RightShoulder, arms + s * claw, 0, 8f);
        Set(RigJoint.LeftElbow, -10f - 30f * up, 0, 0);
        Set(RigJoint.RightElbow, -10f - 30f * up, 0, 0);
        Set(RigJoint.LeftHip, -pitch + s * claw * 0.6f, 0, -4f);
        Set(RigJoint.RightHip, -pitch - s * claw * 0.6f, 0, 4f);
        Set(RigJoint.LeftKnee, 95f - up * 30f, 0, 0);
        Set(RigJoint.RightKnee, 95f - up * 30f, 0, 0);
        return CrawlHipsDrop * (1f - up * 0.4f);
    }

    private float Victory()
    {
        float t = _victoryTime;
        float wave = MathF.Sin(t * 8f) * 15f;
        Set(RigJoint.LeftShoulder, -165f + wave, 0, -18f);
        Set(RigJoint.RightShoulder, -165f - wave, 0, 18f);
        Set(RigJoint.LeftElbow, -20f, 0, 0);
        Set(RigJoint.RightElbow, -20f, 0, 0);
        Set(RigJoint.Head, -12f, 0, 0);
        // A small hop: a negative drop lifts the hips.
        return MathF.Abs(MathF.Sin(t * 5f)) * 0.12f;
    }

    private void Flinch()
    {
        if (_flinch <= 0f) return;
        float f = _flinch * _flinch;
        Add(RigJoint.Spine, -10f * f, 0, 6f * f * _flinchSide);
        Add(RigJoint.Head, -16f * f, 0, 10f * f * _flinchSide);
    }

    private float Fall(float lying, float hipsDrop)
    {
        // Falls on its back: hips drop to the ground and tip over; limbs go slack.
        Blend(RigJoint.Hips, new Vector3(-86f, 0, 6f), lying);
        Blend(RigJoint.Spine, new Vector3(-4f, 0, 0), lying);
        Blend(RigJoint.Chest, Vector3.Zero, lying);
        Blend(RigJoint.Head, new Vector3(-10f, 0, 18f), lying);
        Blend(RigJoint.LeftShoulder, new Vector3(-150f, 0, -35f), lying);
        Blend(RigJoint.RightShoulder, new Vector3(-120f, 0, 40f), lying);
        Blend(RigJoint.LeftElbow, new Vector3(-25f, 0, 0), lying);
        Blend(RigJoint.RightElbow, new Vector3(-10f, 0, 0), lying);
        Blend(RigJoint.LeftHip, new Vector3(-8f, 0, -8f), lying);
        Blend(RigJoint.RightHip, new Vector3(4f, 0, 10f), lying);
        Blend(RigJoint.LeftKnee, new Vector3(20f, 0, 0), lying);
        Blend(RigJoint.RightKnee, new Vector3(5f, 0, 0), lying);
        float rest = _rig.RestPosition(RigJoint.Hips).Y;
        return hipsDrop + (rest - LyingHipsHeight - hipsDrop) * lying;
    }

    private void Write(float hipsDrop)
    {
        // Only joints that moved are written: each write marks the joint's whole subtree for update.
        for (int i = 0; i < _euler.Length; i++)
        {
            var e = _euler[i];
            if (_written && Vector3.DistanceSquared(e, _last[i]) < WriteThreshold) continue;
            var joint = _rig[(RigJoint)i];
            if (joint is null) continue;
            _last[i] = e;
            var turn = e.Y == 0f && e.Z == 0f
                ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, e.X * Rotations.DegToRad)
                : Rotations.Euler(e.X, e.Y, e.Z);
            joint.LocalRotation = _rig.RestRotation((RigJoint)i) * turn;
        }
        if (!_written || MathF.Abs(hipsDrop - _lastDrop) > 1e-4f)
        {
            _lastDrop = hipsDrop;
            _rig[RigJoint.Hips]!.LocalPosition = _rig.RestPosition(RigJoint.Hips) - new Vector3(0, hipsDrop, 0);
        }
        _written = true;
    }

    private void Set(RigJoint j, float x, float y, float z) => _euler[(int)j] = new Vector3(x, y, z);
    private void Set(RigJoint j, Vector3 e) => _euler[(int)j] = e;
    private void Add(RigJoint j, float x, float y, float z) => _euler[(int)j] += new Vector3(x, y, z);
    private void Blend(RigJoint j, Vector3 to, float t) => _euler[(int)j] = Vector3.Lerp(_euler[(int)j], to, t);

    private static float Toward(float v, float target, float step) => v < target ? MathF.Min(target, v + step) : MathF.Max(target, v - step);
    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
