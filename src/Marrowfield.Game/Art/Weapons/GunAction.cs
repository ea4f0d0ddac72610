using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.Art.Weapons;

/// <summary>
/// The bolt or pump of a gun worked by hand: after each shot of the hand holding it the part slides
/// back and home again over the gun's fire interval, so the player sees when it is ready.
/// </summary>
public sealed class GunAction : Behaviour
{
    /// <summary>Degrees a bolt handle lifts before it slides back.</summary>
    private const float BoltLiftDegrees = 60f;

    private Shooter? _shooter;
    private Vector3 _restPosition, _followerRest;
    private Quaternion _restRotation;
    private float _shown;

    /// <summary>The part that moves.</summary>
    public Transform? Part { get; set; }

    /// <summary>How far back the part travels (metres, along the barrel).</summary>
    public float Travel { get; set; }

    /// <summary>A point that slides with the part: where the hand holds a pump.</summary>
    public Transform? Follower { get; set; }

    /// <summary>True for a bolt, whose handle lifts before it slides.</summary>
    public bool Lifts { get; set; }

    /// <summary>How far back the part stands now, 0 at rest and 1 fully back.</summary>
    public float Back { get; private set; }

    // Found once: the gun lives in the hand of the one who shoots it (none in the showroom).
    protected override void Start()
    {
        _shooter = GameObject.GetComponentInParent<Shooter>();
        if (Follower is not null) _followerRest = Follower.LocalPosition;
        if (Part is null) return;
        _restPosition = Part.LocalPosition;
        _restRotation = Part.LocalRotation;
    }

    protected override void LateUpdate()
    {
        if (Part is null || _shooter is null) return;
        // Back over the first half of the cycle, home over the second.
        float p = _shooter.CycleProgress;
        Back = p >= 1f ? 0f : MathF.Sin(p * MathF.PI);
        if (MathF.Abs(Back - _shown) < 1e-3f) return;
        _shown = Back;
        float lift = Lifts ? Math.Clamp(Back * 3f, 0f, 1f) : 0f;
        Part.LocalPosition = _restPosition - Vector3.UnitZ * (Travel * Back);
        if (Follower is not null) Follower.LocalPosition = _followerRest - Vector3.UnitZ * (Travel * Back);
        Part.LocalRotation = lift > 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lift * BoltLiftDegrees * Rotations.DegToRad) * _restRotation : _restRotation;
    }
}
