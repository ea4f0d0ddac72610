using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;
using static Marrowfield.Game.Catalogue.WeaponData.WeaponType;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The player's battle template of a character: the rigged figure in its wardrobe, tag "Player",
/// side 1, the kit's parts with the battle's hooks, and one inventory slot for every catalogue weapon
/// of a type a level can demand (slot ID = the weapon's ID number), holding a copy of its model.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>Tag of the player's object.</summary>
    public const string PlayerTag = "Player";
    /// <summary>Name of the gun's barrel tip.</summary>
    public const string MuzzleName = "Muzzle";

    /// <summary>The weapon types region 0's levels demand.</summary>
    public static readonly WeaponData.WeaponType[] DemandedTypes = { Assault, Sniper, ShortGun, LightMachineGun };

    /// <summary>The battle template of a character: the rigged figure in its showroom wardrobe, with the combat kit's parts.</summary>
    public static Template For(CharacterDesign design, FigureArt art)
    {
        string name = design.ModelName + FigureModel.BattleSuffix;
        return new Template(name, () => Build(design, art, name));
    }

    /// <summary>Builds the player of a character design.</summary>
    public static GameObject Build(CharacterDesign design, FigureArt art, string name)
    {
        var root = BattleFigure.Build(design, art, name);
        root.Tag = PlayerTag;
        root.AddComponent<Actor>().Side = Actor.PlayerSide;
        root.AddComponent<BattleHealth>().SetMax(GunTuning.PlayerHealth);
        root.AddComponent<BattleMotor>();
        var inventory = root.AddComponent<Inventory>();
        var hand = root.Transform.Find("Hips/Spine/Chest/RightShoulder/RightElbow/RightHand")!;
        foreach (var weapon in SaveSystem.Instance?._WeaponData?.weapons ?? Array.Empty<WeaponData.Weapon>())
            if (Array.IndexOf(DemandedTypes, weapon.WeaponType) >= 0 && Slot(weapon, hand) is { } slot) inventory.Slots.Add(slot);
        inventory.StartSlot = 0;
        root.AddComponent<Shooter>();
        root.AddComponent<PlayerController>();
        root.AddComponent<BattleInput>();
        var voice = root.AddComponent<BattleCharacterSounds>();
        voice.Hits.Clear();
        voice.Hits.Add(KitSounds.PlayerHurt);
        voice.DeathSounds.Add(KitSounds.PlayerDeath);
        root.AddComponent<BattleGunSounds>();
        return root;
    }

    /// <summary>
    /// A slot for a catalogue weapon with its model in the hand, or null when its ID is not a number.
    /// Its figures are the battle's own for that ID: the catalogue's figures and power never change a shot.
    /// </summary>
    public static WeaponSlot? Slot(WeaponData.Weapon weapon, Transform hand)
    {
        if (!int.TryParse(weapon.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) return null;
        var t = GunTuning.For(id);
        var gun = Gun(weapon, hand);
        var slot = new WeaponSlot
        {
            ID = id,
            WeaponType = (int)weapon.WeaponType,
            Name = weapon.Name,
            RightHandItem = gun,
            CyclesAfterShot = gun?.GetComponent<GunAction>() is not null,
            Damage = t.Damage,
            CriticalDamage = t.HeadDamage,
            FireRate = t.FireRate,
            ClipSize = t.Clip,
            ReloadTime = t.Reload,
            Range = GunTuning.RangeMetres,
            Pellets = t.Pellets,
            SpreadDegrees = t.Spread,
            KickDegrees = t.Kick,
            FullDamageMetres = t.FullDamageMetres,
            FalloffMetres = t.FalloffMetres,
            FarDamageShare = t.FarDamageShare,
            ReloadSound = KitSounds.Reload,
        };
        slot.ShotSounds.Add(KitSounds.Shot(ShotOf(weapon.WeaponType)));
        return slot;
    }

    private static GameObject? Gun(WeaponData.Weapon weapon, Transform hand)
    {
        if (weapon.WeaponModel is null) return null;
        var gun = HandGrip.Hold(weapon.WeaponModel, hand);
        if (gun.Transform.Find(MuzzleName) is null)
        {
            var muzzle = new GameObject(MuzzleName, gun.Transform);
            muzzle.Transform.LocalPosition = new Vector3(0, 0, FrontOf(gun));
        }
        gun.SetActive(false);
        return gun;
    }

    // The barrel's tip: the farthest point along +Z of the model's parts.
    private static float FrontOf(GameObject gun)
    {
        float front = 0.3f;
        foreach (var r in gun.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh is null) continue;
            var t = r.Transform;
            front = MathF.Max(front, t.LocalPosition.Z + r.Mesh.BoundsMax.Z * t.LocalScale.Z);
        }
        return front;
    }

    private static ShotSound ShotOf(WeaponData.WeaponType type) => type switch
    {
        Sniper => ShotSound.Sniper,
        ShortGun => ShotSound.Shotgun,
        LightMachineGun => ShotSound.MachineGun,
        SMG => ShotSound.Smg,
        Pistol => ShotSound.Pistol,
        _ => ShotSound.Rifle,
    };
}
