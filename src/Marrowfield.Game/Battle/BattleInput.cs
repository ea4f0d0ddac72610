using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The player's input with the battle's hooks: at wake it equips the slot of the level's weapon,
/// paints its stored skin and takes the turn speeds from the mouse and pad sensitivity settings and the
/// vertical look from the invert setting, and slows the look near a zombie as the aim assist setting says; Q cycles the slots.
/// </summary>
public sealed class BattleInput : PlayerInput
{
    /// <summary>Degrees of turn per unit of the look axes at sensitivity 1.</summary>
    public const float TurnPerSensitivity = 10f;
    /// <summary>The vertical turn speed against the horizontal.</summary>
    public const float VerticalShare = 0.5f;

    private int WeaponIndex = -1;
    private int counter;
    private int _assist = GameSettings.AimAssistOff;
    private long _shareFrame = -1;
    private float _share = 1f;

    /// <summary>1-based slot number equipped at spawn, −1 when none matched.</summary>
    public int SpawnSlot => WeaponIndex;

    protected override void AfterSetUp()
    {
        WeaponIndex = GetIndexAgainstWeaponID();
        ChangeWeapon(WeaponIndex);
        if (WeaponIndex != -1 && GameManager.Instance is { } manager) LoadCustWeapon(WeaponIndex - 1, manager.WeaponIndex);
        Bindings = KeyBindings.Load();
        float sensitivity = GlobalValue.Sensitivity;
        HorizontalTurnSpeed = sensitivity * TurnPerSensitivity;
        VerticalTurnSpeed = sensitivity * TurnPerSensitivity * VerticalShare;
        float pad = GameSettings.PadSensitivity.Value;
        PadHorizontalTurnSpeed = pad * TurnPerSensitivity;
        PadVerticalTurnSpeed = pad * TurnPerSensitivity * VerticalShare;
        InvertVertical = GameSettings.InvertLook.Value == 1;
        _assist = GameSettings.AimAssist.Value;
    }

    /// <summary>Aim assist as the setting says: for the pad's stick alone on Auto, for the mouse as well when on.</summary>
    protected override float LookShare(FollowCamera cam, bool pad)
    {
        bool assisted = _assist == GameSettings.AimAssistOn || (pad && _assist == GameSettings.AimAssistAuto);
        if (!assisted || cam.View is not { } view) return 1f;
        // Worked out once a frame for the mouse and the stick alike.
        long frame = GameTime.Frame;
        if (frame != _shareFrame)
        {
            _shareFrame = frame;
            _share = AimAssist.LookShare(view, Motor?.Actor?.Side ?? Actor.PlayerSide);
        }
        return _share;
    }

    /// <summary>The 1-based number of the first slot holding the level's weapon, or −1.</summary>
    public int GetIndexAgainstWeaponID()
    {
        var manager = GameManager.Instance;
        if (manager is null || Inventory is null) return -1;
        int id = manager.GetWeaponID();
        if (id == -1) return -1;
        for (int i = 0; i < Inventory.Slots.Count; i++)
            if (Inventory.Slots[i].ID == id) return i + 1;
        return -1;
    }

    /// <summary>Puts away any grenade, then selects slot <paramref name="slot"/> (1-based; others leave the player unarmed).</summary>
    public void ChangeWeapon(int slot)
    {
        Motor?.CancelGrenade();
        Controller?.SelectWeapon(slot);
    }

    /// <summary>The weapon cycle action: unarmed, slot 1, ..., the last slot, a press that only resets, and round.</summary>
    public void ChangeWeapon()
    {
        Log.Error("Counter " + counter);
        if (Inventory is null || counter > Inventory.Slots.Count)
        {
            counter = 0;
            return;
        }
        ChangeWeapon(counter);
        counter++;
    }

    /// <summary>Paints the stored skin of catalogue weapon <paramref name="GameDataWeaponIndex"/> on the gun of slot <paramref name="CharacterInventoryIndex"/>.</summary>
    public void LoadCustWeapon(int CharacterInventoryIndex, int GameDataWeaponIndex)
    {
        var gun = Inventory?.Slots[CharacterInventoryIndex].RightHandItem;
        var handler = gun?.GetComponent<WeaponCustomizationHandler>();
        var weapon = SaveSystem.Instance?._WeaponData?.weapons[GameDataWeaponIndex];
        if (handler is null || weapon is null) return;
        int t = handler.SkinIndex(weapon.WeaponCustom.currentWeaponTextureIndex);
        foreach (var category in handler.weaponCustomizations)
        {
            if (!category.isTexture || t >= category.TexturesInfo.Length) continue;
            var item = category.TexturesInfo[t];
            if (item.MaterialType != WeaponCustomization.MaterialType.DefaultURPMaterial) continue;
            foreach (var renderer in category.MeshRenderer)
            {
                renderer.SharedMaterial = weapon.Material;
                if (weapon.Material is not null) weapon.Material.MainTexture = item.Texture;
            }
        }
    }

    /// <summary>The mouse looks round only while the fight is on screen: panels and adverts get the pointer.</summary>
    protected override bool Looking => GameManager.Instance is not { } manager || manager.Fighting;

    protected override void Update()
    {
        if (Bindings.Pressed(Runtime.Current.Input, PlayerAction.CycleWeapon)) ChangeWeapon();
        base.Update();
    }
}
