using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Kit.Guns;

/// <summary>
/// Fires the equipped gun while the trigger is held: at the slot's fire rate, from the camera
/// through the middle of the screen, hitting the nearest character or wall; head hits deal the
/// critical damage. A shot may throw several pellets over a cone, each dealing less the farther it
/// flies. An empty clip reloads by itself.
/// </summary>
public class Shooter : Behaviour, IAnimatorSource
{
    /// <summary>Most shots one frame may fire, however high the fire rate.</summary>
    public const int MaxShotsPerFrame = 8;
    /// <summary>Hits this far (metres) behind the shooter's own depth along the aim still count.</summary>
    public const float NearSlack = 1f;
    /// <summary>Most pellets one shot may throw.</summary>
    public const int MaxPellets = 24;
    /// <summary>Widest cone a gun may throw its shot in (half-angle, degrees).</summary>
    public const float MaxSpreadDegrees = 30f;
    private const float TimeEpsilon = 1e-4f;
    // The golden angle (radians): pellet after pellet parts along well spread directions.
    private const float GoldenAngle = 2.3999632f;
    private static readonly Vector2 ScreenCentre = new(0.5f, 0.5f);

    private CharacterMotor? _motor;
    private GunSoundPlayer? _sound;
    private Inventory? _inventory;
    private WeaponSlot? _lastSlot;
    private GameObject? _muzzleItem;
    private Transform? _muzzleTip;
    private float _cooldown;
    private float _interval = 1f;
    private float _reloadLeft;
    private bool _wasHeld;

    /// <summary>The inventory whose equipped gun fires.</summary>
    public Inventory? Inventory => _inventory;

    /// <summary>Held down to fire.</summary>
    public bool TriggerHeld { get; set; }

    /// <summary>The camera shots come from; the main camera when not set.</summary>
    public Camera? AimCamera { get; set; }

    /// <summary>How far the shot's line is off the screen's middle, in viewport units (a scope's sway).</summary>
    public Vector2 AimOffset { get; set; }

    /// <summary>A reload is under way.</summary>
    public bool IsReloading { get; private set; }

    /// <summary>How far the reload is, 0..1.</summary>
    public float ReloadProgress { get; private set; }

    /// <summary>Shots fired since waking.</summary>
    public int ShotsFired { get; private set; }

    /// <summary>Scaled time of the last shot, or negative infinity.</summary>
    public float LastShotTime { get; private set; } = float.NegativeInfinity;

    /// <summary>
    /// How far a hand-worked action is through its cycle after the last shot: 0 at the shot, 1 once
    /// the gun is ready again (always 1 for a gun that does not cycle).
    /// </summary>
    public float CycleProgress
    {
        get
        {
            var slot = _inventory?.Current;
            if (slot is null || !slot.CyclesAfterShot || _cooldown <= TimeEpsilon) return 1f;
            return Math.Clamp(1f - _cooldown / _interval, 0f, 1f);
        }
    }

    /// <summary>Trigger pulls that came before the action was ready again.</summary>
    public int NotReadyPulls { get; private set; }

    /// <summary>Raised when the trigger is pulled before the action is ready again.</summary>
    public event Action<Shooter>? NotReady;

    /// <summary>Raised for every pellet of a shot (once for a bullet), after its damage was dealt.</summary>
    public event Action<Shooter, ShotResult>? PelletFired;

    /// <summary>
    /// Raised for every shot, after its damage was dealt: the pellet that hurt most (or the first),
    /// with the damage of all the shot's pellets and whether any was a head hit or a kill.
    /// </summary>
    public event Action<Shooter, ShotResult>? Fired;

    /// <summary>Raised for a shot that hit a living character: the hook for a hit marker.</summary>
    public event Action<Shooter, ShotResult>? HitLanded;

    /// <summary>Raised when a reload begins.</summary>
    public event Action<Shooter>? ReloadStarted;

    /// <summary>Raised when a reload has filled the clip.</summary>
    public event Action<Shooter>? ReloadFinished;

    protected override void Awake()
    {
        _motor = GetComponent<CharacterMotor>();
        _sound = GetComponent<GunSoundPlayer>();
        _inventory = GetComponent<Inventory>();
        _motor?.AddAnimatorSource(this);
    }

    // The scene's effects are made before the fight, so the first shot builds nothing.
    protected override void Start() => _ = ShotEffects.Current;

    /// <summary>Starts a reload if the equipped clip is not full.</summary>
    public void Reload()
    {
        var slot = _inventory?.Current;
        if (slot is null || IsReloading || slot.Ammo >= slot.ClipSize) return;
        IsReloading = true;
        _reloadLeft = MathF.Max(0f, slot.ReloadTime);
        ReloadProgress = 0f;
        _sound?.Play(slot.ReloadSound);
        ReloadStarted?.Invoke(this);
    }

    /// <summary>Abandons a reload under way (the clip stays as it was).</summary>
    public void CancelReload()
    {
        IsReloading = false;
        ReloadProgress = 0f;
    }

    protected override void Update()
    {
        float dt = GameTime.Delta;
        var slot = _inventory?.Current;
        if (slot != _lastSlot)
        {
            CancelReload();
            _lastSlot = slot;
        }
        if (_cooldown > 0f) _cooldown -= dt;
        bool pulled = TriggerHeld && !_wasHeld;
        _wasHeld = TriggerHeld;
        if (slot is null || (_motor is not null && _motor.IsDead))
        {
            CancelReload();
            return;
        }
        _interval = 1f / MathF.Max(0.01f, slot.FireRate);
        // A pull while the bolt or pump is still moving says so instead of doing nothing.
        if (pulled && slot.CyclesAfterShot && !IsReloading && slot.Ammo > 0 && _cooldown > TimeEpsilon)
        {
            NotReadyPulls++;
            _sound?.Play(_sound.Empty);
            NotReady?.Invoke(this);
        }
        if (IsReloading)
        {
            _reloadLeft -= dt;
            ReloadProgress = slot.ReloadTime > 0f ? Math.Clamp(1f - _reloadLeft / slot.ReloadTime, 0f, 1f) : 1f;
            if (_reloadLeft > TimeEpsilon) return;
            IsReloading = false;
            ReloadProgress = 0f;
            slot.Refill();
            // A reload is a pause in fire: no part of a shot interval carries over it.
            if (_cooldown < 0f) _cooldown = 0f;
            ReloadFinished?.Invoke(this);
        }
        if (!TriggerHeld)
        {
            // No saving up shots while the trigger is let go.
            if (_cooldown < 0f) _cooldown = 0f;
            return;
        }
        if (slot.Ammo <= 0)
        {
            Reload();
            return;
        }
        for (int shots = 0; _cooldown <= TimeEpsilon && slot.Ammo > 0 && shots < MaxShotsPerFrame; shots++)
        {
            FireOnce(slot);
            _cooldown += _interval;
        }
        if (slot.Ammo == 0) Reload();
    }

    private void FireOnce(WeaponSlot slot)
    {
        slot.Ammo--;
        ShotsFired++;
        LastShotTime = GameTime.Now;
        var root = Transform;
        var chest = _motor?.ChestPosition ?? root.Position + Vector3.UnitY * 1.3f;
        var muzzle = MuzzleOf(slot, chest);
        var cam = AimCamera ?? Camera.Main;
        bool fromCamera = cam is not null && cam.IsActiveAndEnabled;
        var aim = fromCamera ? cam!.ViewportToRay(ScreenCentre + AimOffset) : new Ray(chest, root.Forward);
        var fx = ShotEffects.Current;

        int pellets = Math.Clamp(slot.Pellets, 1, MaxPellets);
        float reach = MathF.Tan(Math.Clamp(slot.SpreadDegrees, 0f, MaxSpreadDegrees) * Rotations.DegToRad);
        float turn = reach > 0f ? Rng.Range(0f, MathF.Tau) : 0f;
        Across(aim.Direction, out var side, out var up);
        ShotResult shot = default;
        float dealt = 0f, best = -1f;
        bool anyCritical = false, anyKilled = false;
        for (int i = 0; i < pellets; i++)
        {
            var direction = aim.Direction;
            if (reach > 0f)
            {
                // An even sunflower of pellets over the cone, turned and jittered afresh each shot.
                float r = reach * MathF.Sqrt((i + Rng.Range(0.05f, 0.95f)) / pellets);
                float a = turn + i * GoldenAngle;
                direction = Vector3.Normalize(direction + side * (r * MathF.Cos(a)) + up * (r * MathF.Sin(a)));
            }
            var ray = new Ray(aim.Origin, direction);
            float minDistance = fromCamera ? MathF.Max(0f, Vector3.Dot(chest - ray.Origin, ray.Direction) - NearSlack) : 0f;
            var pellet = Pellet(slot, ray, minDistance, chest, muzzle, root);
            fx.Tracer(muzzle, pellet.Point);
            if (pellet.Collider is not null) fx.Impact(pellet.Point, pellet.Normal, pellet.Victim is not null);
            PelletFired?.Invoke(this, pellet);
            dealt += pellet.Damage;
            anyCritical |= pellet.Critical;
            anyKilled |= pellet.Killed;
            // The shot is told by the pellet that hurt most, or the first when none hurt.
            if (i == 0 || (pellet.Victim is not null && pellet.Damage > best))
            {
                shot = pellet;
                if (pellet.Victim is not null) best = pellet.Damage;
            }
        }
        if (shot.Victim is not null) shot = shot with { Damage = dealt, Critical = anyCritical, Killed = anyKilled };

        var toAim = shot.Point - muzzle;
        fx.MuzzleFlash(muzzle, toAim.LengthSquared() > 1e-8f ? Vector3.Normalize(toAim) : root.Forward);
        _sound?.Play(slot.ShotSounds);
        _motor?.Animator.SetTrigger(AnimatorParameters.ShootId);
        Fired?.Invoke(this, shot);
        if (shot.Victim is not null) HitLanded?.Invoke(this, shot);
    }

    // One pellet or bullet: the nearest thing on its line from the camera, then on the gun's own line
    // from the body to that point, dealt its damage for the distance it flew.
    private ShotResult Pellet(WeaponSlot slot, Ray ray, float minDistance, Vector3 chest, Vector3 muzzle, Transform root)
    {
        bool found = Hitscan.Trace(ray, minDistance, slot.Range, root, out var hit);
        var point = found ? hit.Point : ray.GetPoint(slot.Range);
        // The gun fires from the body at that point: a wall or a zombie on that line takes the shot
        // (a zombie hugging the hero stands off the crosshair's line while the camera is aside),
        // unless it is the very one the crosshair is on, whose part under the crosshair counts.
        var toPoint = point - chest;
        float reach = toPoint.Length();
        if (reach > 0.05f && Hitscan.Trace(new Ray(chest, toPoint / reach), 0f, reach - 0.02f, root, out var near, bodiesOnly: true)
            && !(found && SameBody(near.GameObject, hit.GameObject)))
        {
            hit = near;
            found = true;
            point = near.Point;
            toPoint = point - chest;
            reach = toPoint.Length();
        }
        if (reach > 0.05f && StaticPhysics.Raycast(chest, toPoint, reach - 0.02f, out var wall))
        {
            hit = wall;
            found = true;
            point = wall.Point;
        }

        Health? victim = null;
        float damage = 0f;
        bool critical = false, killed = false;
        if (found)
        {
            var h = hit.GameObject.GetComponentInParent<Health>();
            if (h is not null && !h.IsDead && h.GameObject != GameObject)
            {
                victim = h;
                critical = hit.GameObject.Name == "Head";
                damage = slot.DamageAt(Vector3.Distance(chest, point), critical);
                h.TakeDamage(damage, GameObject, critical);
                killed = h.IsDead;
            }
        }
        return new ShotResult(muzzle, point, found ? hit.Normal : -ray.Direction, found ? hit.Collider : null, victim, damage, critical, killed);
    }

    // Two unit directions square to the aim and to each other.
    private static void Across(Vector3 direction, out Vector3 side, out Vector3 up)
    {
        var helper = MathF.Abs(direction.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX;
        side = Vector3.Normalize(Vector3.Cross(helper, direction));
        up = Vector3.Cross(direction, side);
    }

    private static bool SameBody(GameObject a, GameObject b)
    {
        var owner = a.GetComponentInParent<Health>();
        return owner is not null && owner == b.GetComponentInParent<Health>();
    }

    private Vector3 MuzzleOf(WeaponSlot slot, Vector3 fallback)
    {
        var item = slot.RightHandItem;
        if (item is null || !item.ActiveInHierarchy) return fallback;
        // Found once per gun: a search by path allocates, and steady fire should allocate nothing.
        if (item != _muzzleItem || (_muzzleTip is not null && _muzzleTip.IsDestroyed))
        {
            _muzzleItem = item;
            _muzzleTip = item.Transform.Find("Muzzle");
        }
        return (_muzzleTip ?? item.Transform).Position;
    }

    /// <inheritdoc />
    public void WriteAnimator(CharacterAnimator animator)
    {
        animator.SetBool(AnimatorParameters.IsUsingWeaponId, _inventory?.Current is not null);
        animator.SetBool(AnimatorParameters.IsReloadingId, IsReloading);
        animator.SetFloat(AnimatorParameters.ReloadProgressId, ReloadProgress);
    }
}
