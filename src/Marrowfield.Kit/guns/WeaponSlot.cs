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

    /// <summary>Fills the clip.</summary>
    public void Refill() => Ammo = Math.Max(0, ClipSize);
}
