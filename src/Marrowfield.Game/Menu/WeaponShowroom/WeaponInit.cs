using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Art.Weapons;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu.WeaponShowroom;

/// <summary>
/// The weapon showroom: lists the weapons of one type, shows one as a model with its figures, and buys,
/// upgrades and equips weapons; the skin panel of the equipped weapon is in the other half of this class.
/// Every change of a weapon record is saved at once; what is bought is saved together with its coins.
/// </summary>
public sealed partial class WeaponInit : Behaviour
{
    private const float GlideSeconds = 0.6f;
    private const float ScrollStep = 0.2f;
    private const int ClickSound = 0;
    private const int ViewSound = 1;

    /// <summary>The live showroom controller.</summary>
    public static WeaponInit? Instance;

    /// <summary>The hub around the showroom, given by the menu's builder.</summary>
    public IMenuHub? manager;

    /// <summary>The screen besides the store that opens the showroom (the campaign map), given by the menu's builder.</summary>
    public IShowroomOpener? Opener;

    /// <summary>The panel with the list, figures and action buttons.</summary>
    public GameObject WeaponPanel = null!;
    /// <summary>Template of a list button; carries a button and a <see cref="WeaponButton"/>.</summary>
    public Template WeaponButtonPrefab = null!;
    /// <summary>Parent of the list buttons (the scroll view's content).</summary>
    public Transform Content = null!;
    /// <summary>The list buttons, in list order.</summary>
    public List<GameObject> WeaponInitList = new();
    /// <summary>Name of the shown weapon.</summary>
    public Label WeaponName = null!;
    /// <summary>Maximum power of the shown weapon.</summary>
    public Label maxPower = null!;
    /// <summary>Power of the shown weapon.</summary>
    public Label currentPower = null!;
    /// <summary>Damage of the shown weapon.</summary>
    public Label currentDamage = null!;
    /// <summary>Fire rate of the shown weapon.</summary>
    public Label fireRate = null!;
    /// <summary>Clip size of the shown weapon.</summary>
    public Label clipSize = null!;
    /// <summary>Reload time of the shown weapon.</summary>
    public Label reloadTime = null!;
    /// <summary>Critical damage of the shown weapon.</summary>
    public Label critDamage = null!;
    /// <summary>Title of the listed type, written by the caller that lists a type.</summary>
    public Label WeaponType = null!;
    /// <summary>Catalogue index of each list entry.</summary>
    public List<int> Index = new();
    /// <summary>Catalogue index of the equipped weapon of the listed type.</summary>
    public int CurrentEquipedWeaponIndex;
    /// <summary>Catalogue index of the last listed weapon marked as selected.</summary>
    public int CurrentSelectedWeaponIndex;
    /// <summary>The value the equipped index had before its last change.</summary>
    public int PrevEquipedWeaponIndex;
    /// <summary>Buy action; its first label carries the price caption.</summary>
    public GameObject BuyButton = null!;
    /// <summary>Upgrade action.</summary>
    public GameObject UpgradeButton = null!;
    /// <summary>Equip action.</summary>
    public GameObject EquipButton = null!;
    /// <summary>Opens the skin panel; shown for the equipped weapon only.</summary>
    public GameObject SkinButton = null!;
    /// <summary>The skin panel.</summary>
    public GameObject SkinPanel = null!;
    /// <summary>The skin panel's next arrow (its action comes from the scene).</summary>
    public Button NextSkin = null!;
    /// <summary>The skin panel's previous arrow (its action comes from the scene).</summary>
    public Button PrevSkin = null!;
    /// <summary>"/ " and the number of skins.</summary>
    public Label TotalNumberOfSkins = null!;
    /// <summary>Number of the skin shown, from 1.</summary>
    public Label CurrentNumberOfSkin = null!;
    /// <summary>Buy action of the skin shown.</summary>
    public GameObject ButtonBuySkin = null!;
    /// <summary>Equip action of the skin shown; its first label reads "Equip" or "Equipped".</summary>
    public GameObject ButtonEquipSkin = null!;

    private int currentSkin;

    /// <summary>True while the skin panel is open.</summary>
    public bool IsSkinPanel;
    /// <summary>The showroom camera.</summary>
    public GameObject Cam = null!;
    /// <summary>Camera place of the weapon overview.</summary>
    public GameObject TargetPosition = null!;
    /// <summary>Camera place of the close-up.</summary>
    public GameObject EndPoint = null!;

    private float CamTargetTime;

    /// <summary>The camera glides toward <see cref="EndPoint"/> every frame.</summary>
    public bool CameraLerpInSkin;
    /// <summary>The camera glides toward <see cref="TargetPosition"/> every frame.</summary>
    public bool CameraLerpInWeaponSelection;
    /// <summary>The list's scroll view; its scroll bar is the first one among its children.</summary>
    public GameObject ScrollView = null!;

    /// <summary>Price of the skin shown while it is locked, on a chip (its parent) hidden otherwise; optional.</summary>
    public Label? SkinPrice;

    /// <summary>Bars beside the figure labels; optional.</summary>
    public FigureBars? Figures;

    private static WeaponData.Weapon[] Weapons => SaveSystem.Instance!._WeaponData.weapons;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // The glide belongs to this screen; while another screen is up its camera is left alone.
    protected override void Update()
    {
        if (Cam is null || manager is null || !manager.WeaponCanvas.ActiveInHierarchy) return;
        float t = Math.Clamp((GameTime.Now - CamTargetTime) / GlideSeconds, 0f, 1f);
        var cam = Cam.Transform;
        if (CameraLerpInSkin) cam.Position += t * (EndPoint.Transform.Position - cam.Position);
        if (CameraLerpInWeaponSelection) cam.Position += t * (TargetPosition.Transform.Position - cam.Position);
    }

    /// <summary>Lists the weapons of a type, marking the equipped and the selected one.</summary>
    public void SpawnWeaponButton(WeaponData.WeaponType type)
    {
        ClearList();
        ClearIndex();
        var weapons = Weapons;
        for (int i = 0; i < weapons.Length; i++)
        {
            var weapon = weapons[i];
            if (weapon.WeaponType != type) continue;
            var copy = WeaponButtonPrefab.Instantiate(Content);
            copy.Name = weapon.Name.Replace('/', ' ');
            WeaponInitList.Add(copy);
            Index.Add(i);
            var entry = copy.GetComponent<WeaponButton>()!;
            if (entry.WeaponName is not null) entry.WeaponName.Text = weapon.Name;
            if (entry.WeaponImage is not null) entry.WeaponImage.Sprite = weapon.WeaponImage;
            if (weapon.IsEquiped)
            {
                entry.EquipIcon?.SetActive(true);
                PrevEquipedWeaponIndex = CurrentEquipedWeaponIndex;
                CurrentEquipedWeaponIndex = i;
            }
            if (weapon.IsSelected)
            {
                entry.SelectedIcon?.SetActive(true);
                CurrentSelectedWeaponIndex = i;
            }
            int index = i;
            var button = copy.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnClickButton(index));
        }
    }

    /// <summary>
    /// Shows the equipped weapon of the type just listed. With none of them equipped (a damaged weapon file)
    /// the listing leaves the index of another type behind: the type's first weapon is shown instead, so the
    /// previous type's weapon never appears under the new title and equipping clears nothing of another type.
    /// </summary>
    public void ShowListedEquipped()
    {
        var weapons = Weapons;
        bool equipped = false;
        foreach (int i in Index) equipped |= weapons[i].IsEquiped;
        if (!equipped)
        {
            if (Index.Count == 0)
            {
                ShowNothing();
                return;
            }
            CurrentEquipedWeaponIndex = Index[0];
        }
        OnClickButton(CurrentEquipedWeaponIndex);
    }

    /// <summary>Destroys the list buttons and starts an empty list.</summary>
    public void ClearList()
    {
        foreach (var button in WeaponInitList) Destroy(button);
        WeaponInitList = new List<GameObject>();
    }

    /// <summary>Empties the catalogue indices of the list.</summary>
    public void ClearIndex() => Index.Clear();

    /// <summary>Shows weapon <paramref name="i"/>: its model, markers, figures and the actions its state allows.</summary>
    public void OnClickButton(int i)
    {
        SoundManager.Instance?.PlayAudioClip(ViewSound);
        var weapon = Weapons[i];
        if (manager!.WeaponSpawned is not null) Destroy(manager.WeaponSpawned);
        manager.WeaponSpawned = weapon.WeaponModel!.Instantiate(manager.WeaponSpawnPoint);
        LoadCurrentWeaponSkin(i);
        MarkEntries(i, selected: true);

        WeaponName.Text = weapon.Name;
        Write(maxPower, weapon.WeaponDetail.MaxPower);
        WriteFigures(weapon.WeaponDetail);

        if (weapon.IsLock)
        {
            EquipButton.SetActive(false);
            SkinButton.SetActive(false);
            UpgradeButton.SetActive(false);
            BuyButton.SetActive(true);
            var caption = BuyButton.GetComponentInChildren<Label>(includeInactive: true);
            if (caption is not null) caption.Text = "Buy (" + weapon.WeaponPrice.ToString(CultureInfo.CurrentCulture) + ")";
            Bind(BuyButton, () => BuyCurrentWeapon(i));
        }
        else OfferOwned(i);
        if (weapon.IsEquiped)
        {
            EquipButton.SetActive(false);
            SkinButton.SetActive(true);
        }
        var handler = manager.WeaponSpawned.GetComponent<WeaponCustomizationHandler>();
        if (handler is not null) SaveSystem.Instance!.LoadWeaponCustomizationFromFile(handler);
    }

    /// <summary>
    /// Buys weapon <paramref name="i"/> if the balance covers its price; it is not equipped by buying. The
    /// weapon file and the coins are saved in one step: when that cannot be done nothing changes and the
    /// player is told.
    /// </summary>
    public void BuyCurrentWeapon(int i)
    {
        var weapon = Weapons[i];
        if (GlobalValue.Money < weapon.WeaponPrice)
        {
            NoMoreShop.Show(manager!);
            return;
        }
        weapon.IsLock = false;
        if (!manager!.ReductionCurrency(weapon.WeaponPrice, after => SaveSystem.Instance!.CommitWeaponData($"the weapon {weapon.Name}", after)))
        {
            weapon.IsLock = true;
            return;
        }
        BuyButton.SetActive(false);
        OfferOwned(i);
    }

    /// <summary>Adds one step of power to weapon <paramref name="i"/> for coins, while it is below its maximum; saved with the coins in one step.</summary>
    public void UpgradeCurrentWeapon(int i)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        if (GlobalValue.Money < Economy.UpgradeCost)
        {
            NoMoreShop.Show(manager!);
            return;
        }
        var detail = Weapons[i].WeaponDetail;
        if (detail.currentPower >= detail.MaxPower)
        {
            UpgradeButton.SetActive(false);
            return;
        }
        float power = detail.currentPower;
        detail.currentPower += Economy.UpgradePower;
        if (!manager!.ReductionCurrency(Economy.UpgradeCost, after => SaveSystem.Instance!.CommitWeaponData($"an upgrade of {Weapons[i].Name}", after)))
        {
            detail.currentPower = power;
            return;
        }
        WriteFigures(detail);
        Log.Info("The Upgraded Weapon " + i.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Makes weapon <paramref name="i"/> the one equipped weapon of the listed type.</summary>
    public void EquipedCurrentWeapon(int i)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var weapons = Weapons;
        weapons[i].IsEquiped = true;
        // The action is never offered for the equipped weapon itself, so this never clears the new one.
        if (CurrentEquipedWeaponIndex != i) weapons[CurrentEquipedWeaponIndex].IsEquiped = false;
        SaveSystem.Instance!.SaveWeaponData();
        EquipButton.SetActive(false);
        SkinButton.SetActive(true);
        MarkEntries(i, selected: false);
        PrevEquipedWeaponIndex = CurrentEquipedWeaponIndex;
        CurrentEquipedWeaponIndex = i;
    }

    /// <summary>Leaves the skin panel for the showroom, or the showroom for the store.</summary>
    public void OnBack()
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        if (IsSkinPanel)
        {
            SkinPanel.SetActive(false);
            WeaponPanel.SetActive(true);
            IsSkinPanel = false;
            CameraLerpInSkin = false;
            CameraLerpInWeaponSelection = true;
        }
        else
        {
            manager!.WeaponCanvas.SetActive(false);
            manager.StoreCanvas.SetActive(true);
            Destroy(manager.WeaponSpawned);
            manager.WeaponSpawned = null;
        }
        if (Opener is { } opener && opener.EndUpgrade())
        {
            manager!.WeaponCanvas.SetActive(false);
            manager.StoreCanvas.SetActive(false);
            Destroy(manager.WeaponSpawned);
            manager.WeaponSpawned = null;
            opener.ReturnFromShowroom();
        }
    }

    /// <summary>Glides the camera to the close-up.</summary>
    public void ZoomIn()
    {
        CamTargetTime = GameTime.Now;
        CameraLerpInSkin = true;
        CameraLerpInWeaponSelection = false;
    }

    /// <summary>Glides the camera to the overview.</summary>
    public void ZoomOut()
    {
        CamTargetTime = GameTime.Now;
        CameraLerpInSkin = false;
        CameraLerpInWeaponSelection = true;
    }

    /// <summary>Scrolls the list one step toward its end.</summary>
    public void OnNext()
    {
        var bar = ScrollView.GetComponentInChildren<Scrollbar>();
        if (bar is not null && bar.Value < 1f) bar.Value += ScrollStep;
    }

    /// <summary>Scrolls the list one step toward its start.</summary>
    public void OnPrev()
    {
        var bar = ScrollView.GetComponentInChildren<Scrollbar>();
        if (bar is not null && bar.Value > 0f) bar.Value -= ScrollStep;
    }

    // A type without weapons: no model, no name and no action under its title.
    private void ShowNothing()
    {
        if (manager!.WeaponSpawned is not null) Destroy(manager.WeaponSpawned);
        manager.WeaponSpawned = null;
        WeaponName.Text = "";
        BuyButton.SetActive(false);
        UpgradeButton.SetActive(false);
        EquipButton.SetActive(false);
        SkinButton.SetActive(false);
    }

    private void OfferOwned(int i)
    {
        BuyButton.SetActive(false);
        UpgradeButton.SetActive(true);
        Bind(UpgradeButton, () => UpgradeCurrentWeapon(i));
        EquipButton.SetActive(true);
        Bind(EquipButton, () => EquipedCurrentWeapon(i));
        SkinButton.SetActive(false);
    }

    // Shows one marker on the entry of weapon i and hides it on the others.
    private void MarkEntries(int i, bool selected)
    {
        for (int k = 0; k < WeaponInitList.Count; k++)
        {
            var entry = WeaponInitList[k].GetComponent<WeaponButton>();
            var icon = selected ? entry?.SelectedIcon : entry?.EquipIcon;
            icon?.SetActive(Index[k] == i);
        }
    }

    private void WriteFigures(WeaponData.WeaponDetails detail)
    {
        Write(currentPower, detail.currentPower);
        Write(currentDamage, detail.currentDamage);
        Write(fireRate, detail.fireRate);
        Write(clipSize, detail.clipSize);
        Write(reloadTime, detail.reloadTime);
        Write(critDamage, detail.critDamage);
        Figures?.Show(Weapons, detail);
    }

    private static void Write(Label label, float value) => label.Text = value.ToString("G7", CultureInfo.CurrentCulture);


    // Replaces every run-time action of a button by one.
    private static void Bind(GameObject target, Action action)
    {
        var button = target.GetComponent<Button>();
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }
}
