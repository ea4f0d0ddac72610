using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// The hero on the main menu's pedestal: while the home screen or the store is up, the equipped
/// character stands there in its stored wardrobe, holding the equipped assault weapon in its stored
/// skin (<see cref="CarryPose"/>). It is built afresh each time those screens come back, so it
/// always shows what the player has now, and taken away while another screen uses the stage.
/// </summary>
public sealed class PedestalHero : Behaviour
{
    /// <summary>Degrees the hero is turned from facing the camera, so the gun shows beside the body.</summary>
    public const float Stance = 30f;

    /// <summary>The main menu's pedestal.</summary>
    public static PedestalHero? Instance;

    /// <summary>Where the hero stands.</summary>
    public Transform? Stand;

    /// <summary>The hero shown, or none.</summary>
    public GameObject? Hero { get; private set; }

    /// <summary>The gun in the hero's hand, or none.</summary>
    public GameObject? Gun { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void LateUpdate()
    {
        var menu = MainMenuManager.Instance;
        bool wanted = menu is not null && (menu.MainMenuCanvas.ActiveSelf || menu.StoreCanvas.ActiveSelf);
        if (!wanted)
        {
            if (Hero is not null) Clear();
            return;
        }
        if (Hero is null || Hero.IsDestroyed) Build(menu!);
    }

    private void Build(MainMenuManager menu)
    {
        var characters = SaveSystem.Instance?._CharacterData?.Characters;
        if (Stand is null || characters is null || characters.Length == 0) return;
        menu.GetSelectedCharacterIndex();
        int index = Math.Clamp(menu.SelectedCharacterIndex, 0, characters.Length - 1);
        var record = characters[index];
        if (record.CharacterModel is null) return;
        Hero = record.CharacterModel.Instantiate(Stand);
        Hero.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, Stance, 0);
        Hero.GetComponent<CharacterCustomizationHandler>()?.Dress(record.Custom);
        var rig = Hero.GetComponent<Rig>() ?? Hero.AddComponent<Rig>();
        Gun = null;
        if (rig[RigJoint.RightHand] is { } hand && EquippedAssault() is { WeaponModel: { } model } weapon)
        {
            Gun = HandGrip.Hold(model, hand);
            if (Gun.GetComponent<WeaponCustomizationHandler>() is { weaponCustomizations.Length: > 0 } skins)
                skins.PaintSkin(skins.SkinIndex(weapon.WeaponCustom.currentWeaponTextureIndex));
        }
        CarryPose.Apply(rig, Gun?.Transform);
    }

    private void Clear()
    {
        Destroy(Hero);
        Hero = null;
        Gun = null;
    }

    private static WeaponData.Weapon? EquippedAssault()
    {
        foreach (var w in SaveSystem.Instance?._WeaponData?.weapons ?? Array.Empty<WeaponData.Weapon>())
            if (w.WeaponType == WeaponData.WeaponType.Assault && w.IsEquiped) return w;
        return null;
    }
}
