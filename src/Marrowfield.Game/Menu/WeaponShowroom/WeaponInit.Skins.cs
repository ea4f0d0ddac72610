using System.Globalization;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu.WeaponShowroom;

// The skin panel of the equipped weapon: browse its skins painted on the model, buy and equip one.
public sealed partial class WeaponInit
{
    private const string EquipCaption = "Equip";
    private const string EquippedCaption = "Equipped";

    private WeaponCustomizationHandler? ShownModel => manager?.WeaponSpawned?.GetComponent<WeaponCustomizationHandler>();

    private static WeaponCustomization.Textures[] SkinsOf(WeaponCustomizationHandler model) => model.weaponCustomizations[0].TexturesInfo;

    /// <summary>Opens the skin panel on the equipped skin of the equipped weapon.</summary>
    public void OnSkinClick()
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        IsSkinPanel = true;
        CameraLerpInSkin = true;
        CameraLerpInWeaponSelection = false;
        currentSkin = Weapons[CurrentEquipedWeaponIndex].WeaponCustom.currentWeaponTextureIndex;
        WeaponPanel.SetActive(false);
        SkinPanel.SetActive(true);
        WriteSkinNumber();
        int count = ShownModel is { } model ? SkinsOf(model).Length : 0;
        TotalNumberOfSkins.Text = "/ " + count.ToString(CultureInfo.CurrentCulture);
        ButtonBuySkin.SetActive(false);
        WritePrice(null);
        ShowEquip(EquippedCaption, interactable: false);
    }

    /// <summary>Shows the next skin, wrapping from the last to the first.</summary>
    public void NextSkinOfCurrentWeapon() => StepSkin(+1);

    /// <summary>Shows the previous skin, wrapping from the first to the last.</summary>
    public void PrevSkinOfCurrentWeapon() => StepSkin(-1);

    /// <summary>
    /// Buys skin <paramref name="k"/> of the shown model if the balance covers it; silent otherwise. The
    /// model's file and the coins are saved in one step: when that cannot be done nothing changes and the
    /// player is told.
    /// </summary>
    public void BuySkin(int k)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        if (ShownModel is not { } model) return;
        var skin = SkinsOf(model)[k];
        if (GlobalValue.Money < skin.TexturePrice) return;
        skin.IsLock = false;
        string what = $"the skin {(k + 1).ToString(CultureInfo.InvariantCulture)} of {model.GameObject.Name}";
        if (!manager!.ReductionCurrency(skin.TexturePrice, after => SaveSystem.Instance!.CommitWeaponCustomization(model, what, after)))
        {
            skin.IsLock = true;
            return;
        }
        ShowEquip(EquipCaption, interactable: true);
        BindEquipToShown();
        ButtonBuySkin.SetActive(false);
        WritePrice(null);
    }

    /// <summary>Makes skin <paramref name="k"/> the one the equipped weapon wears, here and in battle.</summary>
    public void EquipSkin(int k)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        if (ShownModel is { } model)
        {
            var skins = SkinsOf(model);
            foreach (var skin in skins) skin.IsEquipped = false;
            skins[k].IsEquipped = true;
        }
        ShowEquip(EquippedCaption, interactable: false);
        Weapons[CurrentEquipedWeaponIndex].WeaponCustom.currentWeaponTextureIndex = k;
        SaveSystem.Instance!.SaveWeaponData();
    }

    /// <summary>Paints weapon <paramref name="i"/>'s chosen skin on the shown model.</summary>
    public void LoadCurrentWeaponSkin(int i)
    {
        if (ShownModel is not { } model) return;
        Paint(model, model.SkinIndex(Weapons[i].WeaponCustom.currentWeaponTextureIndex));
    }

    private void StepSkin(int step)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        if (ShownModel is not { } model) return;
        int count = SkinsOf(model).Length;
        currentSkin += step;
        if (currentSkin > count - 1) currentSkin = 0;
        else if (currentSkin < 0) currentSkin = count - 1;
        WriteSkinNumber();
        Paint(model, currentSkin);
        ShowButtonsForSkin(SkinsOf(model)[currentSkin]);
    }

    private void ShowButtonsForSkin(WeaponCustomization.Textures skin)
    {
        WritePrice(skin.IsLock ? skin.TexturePrice : null);
        if (skin.IsLock)
        {
            ButtonBuySkin.SetActive(true);
            Bind(ButtonBuySkin, () => BuySkin(currentSkin));
            ButtonEquipSkin.SetActive(false);
        }
        else
        {
            ButtonBuySkin.SetActive(false);
            ShowEquip(EquipCaption, interactable: true);
            BindEquipToShown();
        }
        if (skin.IsEquipped) ShowEquip(EquippedCaption, interactable: false, show: false);
    }

    private void BindEquipToShown() => Bind(ButtonEquipSkin, () => EquipSkin(currentSkin));

    private void ShowEquip(string caption, bool interactable, bool show = true)
    {
        if (show) ButtonEquipSkin.SetActive(true);
        var label = ButtonEquipSkin.GetComponentInChildren<Label>(includeInactive: true);
        if (label is not null) label.Text = caption;
        var button = ButtonEquipSkin.GetComponent<Button>();
        if (button is not null) button.Interactable = interactable;
    }

    // The buy caption never changes, so a locked skin's price stands beside it; an owned skin shows none.
    private void WritePrice(int? price)
    {
        if (SkinPrice is null) return;
        SkinPrice.Text = price is { } coins ? coins.ToString(CultureInfo.CurrentCulture) : "";
        var chip = SkinPrice.Transform.Parent?.GameObject ?? SkinPrice.GameObject;
        chip.SetActive(price is not null);
    }

    private void WriteSkinNumber() => CurrentNumberOfSkin.Text = (currentSkin + 1).ToString(CultureInfo.CurrentCulture);

    private static void Paint(WeaponCustomizationHandler model, int skin) => model.PaintSkin(skin);
}
