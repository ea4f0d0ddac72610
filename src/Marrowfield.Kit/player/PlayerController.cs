using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Kit.Player;

/// <summary>
/// Turns the player's wishes into action: walking, strafing, back-pedalling or sprinting in a
/// direction while facing the aim, aiming (the zoom flag), firing, reloading and choosing a weapon slot. An input component can make it wait for
/// its call each frame, so the two always run in that order.
/// </summary>
public class PlayerController : Behaviour, IAnimatorSource, IZoomSource
{
    /// <summary>Seconds after a shot during which the gun stays raised.</summary>
    public const float FaceAimAfterShotSeconds = 0.6f;
    /// <summary>A sprint runs only within about 60 degrees of the view (cosine of that angle).</summary>
    public const float SprintConeCosine = 0.5f;

    private CharacterMotor? _motor;
    private Shooter? _shooter;
    private Inventory? _inventory;

    /// <summary>Walking speed (m/s).</summary>
    public float WalkSpeed { get; set; } = 3.4f;
    /// <summary>Sprinting speed (m/s).</summary>
    public float RunSpeed { get; set; } = 6.2f;
    /// <summary>Speed while aiming (m/s).</summary>
    public float AimSpeed { get; set; } = 2.3f;

    /// <summary>The zoom (aim) input: the gun is raised and the camera closes in.</summary>
    public bool Zoom { get; set; }
    /// <summary>The sprint input.</summary>
    public bool Sprint { get; set; }
    /// <summary>The fire input.</summary>
    public bool Fire { get; set; }
    /// <summary>Wanted flat movement in world space, length up to 1.</summary>
    public Vector3 MoveDirection { get; set; }
    /// <summary>Horizontal aim in degrees (the view's yaw).</summary>
    public float AimYaw { get; set; }
    /// <summary>Vertical aim in degrees, positive down.</summary>
    public float AimPitch { get; set; }

    /// <summary>True when an input component calls <see cref="Tick"/> instead of the controller's own update.</summary>
    public bool WaitsForInput { get; private set; }

    /// <summary>The character's motor.</summary>
    public CharacterMotor? Motor => _motor;

    protected override void Awake()
    {
        Resolve();
        _motor?.AddAnimatorSource(this);
        if (_motor is not null) AimYaw = _motor.Yaw;
    }

    // Components of the same object may call in before this one has woken.
    private void Resolve()
    {
        _motor ??= GetComponent<CharacterMotor>();
        _shooter ??= GetComponent<Shooter>();
        _inventory ??= GetComponent<Inventory>();
    }

    /// <summary>Makes the controller act only when its input component calls <see cref="Tick"/>.</summary>
    public void WaitForInput() => WaitsForInput = true;

    /// <summary>The weapon-selection input: equips slot <paramref name="number"/> (1-based); 0 or a number past the slots leaves the character unarmed.</summary>
    public void SelectWeapon(int number)
    {
        Resolve();
        _shooter?.CancelReload();
        _inventory?.Select(number);
    }

    /// <summary>Steps the selection by <paramref name="step"/> through unarmed, slot 1, ..., the last slot, and round.</summary>
    public void CycleWeapon(int step)
    {
        Resolve();
        if (_inventory is null) return;
        int choices = _inventory.Slots.Count + 1;
        int next = ((_inventory.CurrentNumber + step) % choices + choices) % choices;
        SelectWeapon(next);
    }

    /// <summary>The reload input.</summary>
    public void Reload() => _shooter?.Reload();

    protected override void Update()
    {
        if (!WaitsForInput) Tick(GameTime.Delta);
    }

    /// <summary>Acts on this frame's inputs.</summary>
    public void Tick(float dt)
    {
        if (_motor is null) return;
        if (_motor.IsDead)
        {
            _motor.Stop();
            if (_shooter is not null) _shooter.TriggerHeld = false;
            return;
        }
        bool armed = _inventory?.Current is not null;
        bool fire = Fire && armed;
        var aim = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, AimYaw, 0));
        bool moving = MoveDirection.LengthSquared() > 1e-4f;
        // Only a run more or less along the view turns the hero away from the aim; walking
        // sideways or backwards strafes and back-pedals, facing the aim.
        bool running = Sprint && !fire && !Zoom && moving
            && Vector3.Dot(Vector3.Normalize(MoveDirection), aim) >= SprintConeCosine;
        float speed = Zoom ? AimSpeed : running ? RunSpeed : WalkSpeed;
        _motor.Move(MoveDirection, speed);
        if (running) _motor.FaceTowards(MoveDirection);
        else _motor.FaceTowards(aim);
        if (_shooter is not null) _shooter.TriggerHeld = fire;
    }

    /// <inheritdoc />
    public void WriteAnimator(CharacterAnimator animator)
    {
        bool aiming = Zoom || Fire || (_shooter is not null && GameTime.Now - _shooter.LastShotTime < FaceAimAfterShotSeconds);
        animator.SetBool(AnimatorParameters.IsAimingId, aiming && _inventory?.Current is not null);
        animator.SetFloat(AnimatorParameters.AimPitchId, AimPitch);
    }
}
