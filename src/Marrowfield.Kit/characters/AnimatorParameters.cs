namespace Marrowfield.Kit.Characters;

/// <summary>The parameter names the kit's procedural animation reads, with their numbers.</summary>
public static class AnimatorParameters
{
    /// <summary>Float: flat speed in metres a second.</summary>
    public const string Speed = "Speed";
    /// <summary>Float: speed along the facing in metres a second, negative walking backwards.</summary>
    public const string ForwardSpeed = "ForwardSpeed";
    /// <summary>Float: speed across the facing in metres a second, positive to the right.</summary>
    public const string SideSpeed = "SideSpeed";
    /// <summary>Bool: standing on the ground.</summary>
    public const string IsGrounded = "IsGrounded";
    /// <summary>Bool: a gun is in the right hand.</summary>
    public const string IsUsingWeapon = "IsUsingWeapon";
    /// <summary>Bool: the gun is raised to aim.</summary>
    public const string IsAiming = "IsAiming";
    /// <summary>Float: vertical aim in degrees, positive down.</summary>
    public const string AimPitch = "AimPitch";
    /// <summary>Bool: a reload is under way.</summary>
    public const string IsReloading = "IsReloading";
    /// <summary>Float: how far the reload is, 0..1.</summary>
    public const string ReloadProgress = "ReloadProgress";
    /// <summary>Bool: the character is dead (falls and lies).</summary>
    public const string IsDead = "IsDead";
    /// <summary>Trigger: a shot was fired (recoil).</summary>
    public const string Shoot = "Shoot";
    /// <summary>Trigger: the character was hit (flinch).</summary>
    public const string Hit = "Hit";
    /// <summary>Float: a melee blow under way, 0 for none, up to 1; the blow lands at 0.7.</summary>
    public const string AttackProgress = "AttackProgress";
    /// <summary>Trigger: the victory animation.</summary>
    public const string Victory = "Victory";

    public static readonly int SpeedId = CharacterAnimator.Id(Speed);
    public static readonly int ForwardSpeedId = CharacterAnimator.Id(ForwardSpeed);
    public static readonly int SideSpeedId = CharacterAnimator.Id(SideSpeed);
    public static readonly int IsGroundedId = CharacterAnimator.Id(IsGrounded);
    public static readonly int IsUsingWeaponId = CharacterAnimator.Id(IsUsingWeapon);
    public static readonly int IsAimingId = CharacterAnimator.Id(IsAiming);
    public static readonly int AimPitchId = CharacterAnimator.Id(AimPitch);
    public static readonly int IsReloadingId = CharacterAnimator.Id(IsReloading);
    public static readonly int ReloadProgressId = CharacterAnimator.Id(ReloadProgress);
    public static readonly int IsDeadId = CharacterAnimator.Id(IsDead);
    public static readonly int ShootId = CharacterAnimator.Id(Shoot);
    public static readonly int HitId = CharacterAnimator.Id(Hit);
    public static readonly int AttackProgressId = CharacterAnimator.Id(AttackProgress);
    public static readonly int VictoryId = CharacterAnimator.Id(Victory);
}
