/*
 * Makes the player's rifle and pistol, each as a filled inventory slot plus a box model placed in
 * the given hand. Rifle and Pistol take their numbers from KitArenaTuning, Model builds the
 * visible gun and Slot adds the sounds. Every call creates a new model and slot, so the hand joint
 * must already exist.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.KitArena;

/// <summary>The arena's two guns: their models in the right hand and their inventory slots.</summary>
public static class KitGuns
{
    /// <summary>The assault rifle's slot with its model under <paramref name="hand"/>.</summary>
    public static WeaponSlot Rifle(Transform hand) => Slot(
        new WeaponSlot
        {
            ID = KitArenaTuning.RifleId, WeaponType = 0, Name = "Rifle",
            RightHandItem = Model("Rifle", hand, 0.55f, new Color(0.16f, 0.17f, 0.18f), new Color(0.35f, 0.27f, 0.18f)),
            Damage = KitArenaTuning.RifleDamage, CriticalDamage = KitArenaTuning.RifleCriticalDamage,
            FireRate = KitArenaTuning.RifleFireRate, ClipSize = KitArenaTuning.RifleClip, ReloadTime = KitArenaTuning.RifleReloadSeconds,
        },
        ShotSound.Rifle);

    /// <summary>The pistol's slot with its model under <paramref name="hand"/>.</summary>
    public static WeaponSlot Pistol(Transform hand) => Slot(
        new WeaponSlot
        {
            ID = KitArenaTuning.PistolId, WeaponType = 2, Name = "Pistol",
            RightHandItem = Model("Pistol", hand, 0.2f, new Color(0.12f, 0.12f, 0.13f), new Color(0.2f, 0.2f, 0.22f)),
            Damage = KitArenaTuning.PistolDamage, CriticalDamage = KitArenaTuning.PistolCriticalDamage,
            FireRate = KitArenaTuning.PistolFireRate, ClipSize = KitArenaTuning.PistolClip, ReloadTime = KitArenaTuning.PistolReloadSeconds,
        },
        ShotSound.Pistol);

    /// <summary>
    /// Finishes either gun the same way: both share one reload sound and differ only in the shot
    /// sound. The slot passed in is changed and handed back, not copied.
    /// </summary>
    private static WeaponSlot Slot(WeaponSlot slot, ShotSound shot)
    {
        slot.ReloadSound = KitSounds.Reload;
        slot.ShotSounds.Add(KitSounds.Shot(shot));
        return slot;
    }

    private static GameObject Model(string name, Transform hand, float length, Color metal, Color grip)
    {
        // The gun points along its own +Z, and the parts are placed in its local space, so
        // changing the grip placement moves the whole model.
        var gun = new GameObject(name, hand);
        HandGrip.Place(gun.Transform);
        var steel = new Material(name + " Metal") { Color = metal };
        var wood = new Material(name + " Grip") { Color = grip };
        // Body and barrel scale with the length. For the rifle's 0.55 the body runs from -0.055 to
        // 0.385 and the barrel from 0.3575 to 0.5775, overlapping so no gap shows.
        KitFigure.Part(gun.Transform, steel, new Vector3(0, 0.03f, length * 0.3f), new Vector3(0.06f, 0.08f, length * 0.8f), "Body");
        KitFigure.Part(gun.Transform, steel, new Vector3(0, 0.045f, length * 0.85f), new Vector3(0.03f, 0.03f, length * 0.4f), "Barrel");
        KitFigure.Part(gun.Transform, wood, new Vector3(0, -0.06f, 0f), new Vector3(0.05f, 0.12f, 0.06f), "Grip");
        // Length decides the shape: the rifle at 0.55 gets a stock and magazine, the pistol at 0.2
        // does not. These two parts have fixed sizes, so they would not follow a changed length.
        if (length > 0.3f)
        {
            KitFigure.Part(gun.Transform, wood, new Vector3(0, 0.01f, -0.2f), new Vector3(0.05f, 0.1f, 0.22f), "Stock");
            KitFigure.Part(gun.Transform, steel, new Vector3(0, -0.07f, 0.16f), new Vector3(0.04f, 0.13f, 0.06f), "Magazine");
        }
        var muzzle = new GameObject("Muzzle", gun.Transform);
        // Lies exactly at the barrel's front end, since 0.85 plus half of 0.4 is 1.05 lengths;
        // keep it in step with the barrel.
        muzzle.Transform.LocalPosition = new Vector3(0, 0.045f, length * 1.05f);
        return gun;
    }
}
