using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Guns;

/// <summary>One slot of an inventory: a gun with its number, kind, model and figures.</summary>
public sealed class WeaponSlot
{
    /// <summary>The slot's weapon number, matched against the game's weapon records.</summary>
    public int ID { get; set; }
    /// <summary>The weapon type number, as the game numbers its weapon types.</summary>
    public int WeaponType { get; set; }
    /// <summary>Name for the HUD and logs.</summary>
    public string Name { get; set; } = "Gun";
    /// <summary>The gun model held in the right hand; shown only while the slot is equipped.</summary>
    public GameObject? RightHandItem { get; set; }
    /// <summary>Damage of a body hit.</summary>
    public float Damage { get; set; } = 20f;
    /// <summary>Damage of a head hit.</summary>
    public float CriticalDamage { get; set; } = 60f;
    /// <summary>Shots per second while the trigger is held.</summary>
    public float FireRate { get; set; } = 8f;
    /// <summary>Rounds in a full clip.</summary>
    public int ClipSize { get; set; } = 30;
    /// <summary>Seconds a reload takes.</summary>
    public float ReloadTime { get; set; } = 2f;
    /// <summary>Longest shot in metres.</summary>
    public float Range { get; set; } = 150f;
    /// <summary>Pellets a shot throws, each on its own line within the spread (1 for a bullet).</summary>
    public int Pellets { get; set; } = 1;
    /// <summary>Half the angle of the cone the pellets or bullet leave in, in degrees.</summary>
    public float SpreadDegrees { get; set; }
    /// <summary>Degrees a shot kicks the view up.</summary>
    public float KickDegrees { get; set; } = 0.7f;
    /// <summary>Metres out to which a hit deals its whole damage.</summary>
    public float FullDamageMetres { get; set; } = float.PositiveInfinity;
    /// <summary>Metres at which the damage has fallen to <see cref="FarDamageShare"/>, and stays.</summary>
    public float FalloffMetres { get; set; } = float.PositiveInfinity;
    /// <summary>Share of the damage a hit keeps at and beyond <see cref="FalloffMetres"/>.</summary>
    public float FarDamageShare { get; set; } = 1f;
    /// <summary>
    /// The action is worked by hand after every shot (a bolt or a pump): the gun is not ready again
    /// until its fire interval has passed, and pulling the trigger before then clicks dry.
    /// </summary>
    public bool CyclesAfterShot { get; set; }
    /// <summary>Rounds left in the clip; negative until the slot is first filled.</summary>
    public int Ammo { get; set; } = -1;
    /// <summary>Shot sounds, one drawn at random per shot.</summary>
    public List<AudioClip> ShotSounds { get; } = new();
    /// <summary>Sound of a reload.</summary>
    public AudioClip? ReloadSound { get; set; }

    /// <summary>The damage of one pellet or bullet landing <paramref name="metres"/> away, on the head or the body.</summary>
    public float DamageAt(float metres, bool head)
    {
        float full = head ? CriticalDamage : Damage;
        if (!(metres > FullDamageMetres)) return full;
        float span = FalloffMetres - FullDamageMetres;
        float far = Math.Clamp(FarDamageShare, 0f, 1f);
        float k = span > 0f && float.IsFinite(span) ? Math.Clamp((metres - FullDamageMetres) / span, 0f, 1f) : (metres >= FalloffMetres ? 1f : 0f);
        return full * (1f - k * (1f - far));
    }

    /// <summary>Fills the clip.</summary>
    public void Refill() => Ammo = Math.Max(0, ClipSize);
}
