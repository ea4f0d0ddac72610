using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.Store;
using Marrowfield.Game.Menu.WeaponShowroom;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// The campaign map: shows the levels of a region with their lock and selection markers, the chosen level's
/// texts, rewards and required power beside the equipped weapon of the level's type, leads into the weapon
/// showroom, and starts the level. It writes only the levels' selection, saved as soon as it moves; it unlocks nothing.
/// </summary>
public sealed partial class CampaignManager : Behaviour, ICampaignMap
{
    private const int ClickSound = 0;
    private const int StartSound = 1;
    private const int LastLevelOfFirstPage = 9;

    /// <summary>The one live campaign controller.</summary>
    public static CampaignManager? Instance;

    /// <summary>The hub around the map, given by the menu's builder.</summary>
    public IMenuHub? manager;

    /// <summary>Template of a spawned level button; carries a button and a tile view.</summary>
    public Template LevelButtonPrefab = null!;
    /// <summary>Parent of spawned level button x is element x.</summary>
    public Transform[] LevelButtonPosition = Array.Empty<Transform>();
    /// <summary>The spawned level buttons, in level order.</summary>
    public List<GameObject> LevelList = new();
    /// <summary>Name of the shown level.</summary>
    public Label TextLevelName = null!;
    /// <summary>Description of the shown level.</summary>
    public Label TextLevelInfo = null!;
    /// <summary>Coins of the shown level.</summary>
    public Label TextRewardMoney = null!;
    /// <summary>Gold figure of the shown level (shown only).</summary>
    public Label TextRewardGold = null!;
    /// <summary>Experience of the shown level.</summary>
    public Label TextRewardXP = null!;
    /// <summary>Power of the equipped weapon of the level's type.</summary>
    public Label TextCurrentPower = null!;
    /// <summary>"/ " and the level's required power.</summary>
    public Label TextMaxPower = null!;
    /// <summary>Shows the equipped weapon of the level's type and opens the showroom.</summary>
    public GameObject WeaponButton = null!;
    /// <summary>Carries the start button.</summary>
    public GameObject GameStartButton = null!;
    /// <summary>True while the weapon showroom was opened from this screen; its back then returns here.</summary>
    public bool onUpgrade;

    private int index;

    /// <summary>First page of fixed level buttons (levels 0 to 9).</summary>
    public GameObject Panel1 = null!;
    /// <summary>Second page of fixed level buttons (levels 10 and up).</summary>
    public GameObject Panel2 = null!;
    /// <summary>The fixed level buttons, element i for level i of region 0.</summary>
    public GameObject[] ButtonList = Array.Empty<GameObject>();
    /// <summary>Turns to the second page.</summary>
    public Button Next = null!;
    /// <summary>Turns to the first page.</summary>
    public Button Prev = null!;

    /// <summary>Says why the start button is off, or nothing when it is on; optional.</summary>
    public Label? TextStartHint;
    /// <summary>Colour of the current power when it meets the requirement.</summary>
    public Color PowerMetColor = Color.White;
    /// <summary>Colour of the current power when it falls short.</summary>
    public Color PowerShortColor = Color.Red;

    private static LevelData.Region[] Regions => SaveSystem.Instance!._LevelData.Regions;
    private static WeaponData.Weapon[] Weapons => SaveSystem.Instance!._WeaponData.weapons;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Refreshes the fixed buttons' pictures and locks, then opens the page of the selected level and shows it.</summary>
    public void SetupAllButtonInfo(int region)
    {
        if (SaveSystem.Instance is null) return;
        var levels = Regions[region].Levels;
        int count = Math.Min(levels.Length, ButtonList.Length);
        for (int i = 0; i < count; i++)
        {
            var tile = ButtonList[i].GetComponent<CharacterCustomizationCategory>()!;
            if (tile.TypeImage is not null) tile.TypeImage.Sprite = levels[i].LevelImage;
            tile.LockImage?.SetActive(levels[i].isLock);
            if (!levels[i].isSelected) continue;
            if (i <= LastLevelOfFirstPage) OnPrev();
            else OnNext();
            tile.SelectedIcon?.SetActive(true);
            _LevelButtonClick(region, i);
        }
    }

    /// <summary>The click of fixed level button <paramref name="level"/> of region 0.</summary>
    public void ClickLevelButton(int level) => _LevelButtonClick(0, level);

    /// <summary>Shows a level of the fixed pages, selects it and applies the start rule.</summary>
    public void _LevelButtonClick(int region, int level) => ShowLevel(region, level, ButtonList, lockedWeaponStops: true);

    /// <summary>Turns to the second page.</summary>
    public void OnNext()
    {
        Panel1.SetActive(false);
        Panel2.SetActive(true);
        Prev.Interactable = true;
        Next.Interactable = false;
    }

    /// <summary>Turns to the first page.</summary>
    public void OnPrev()
    {
        Panel1.SetActive(true);
        Panel2.SetActive(false);
        Prev.Interactable = false;
        Next.Interactable = true;
    }

    /// <summary>Shows the equipped weapon of a type on the weapon button and its power; keeps the old display when there is none.</summary>
    public void CheckWeaponRelatedData(WeaponData.WeaponType type)
    {
        index = CheckSelectedWeaponInType(type);
        if (index < 0) return;
        var weapon = Weapons[index];
        var view = WeaponButton.GetComponent<CharacterCustomizationCategory>();
        if (view?.TypeImage is not null) view.TypeImage.Sprite = weapon.WeaponImage;
        if (view?.Name is not null) view.Name.Text = weapon.Name;
        TextCurrentPower.Text = Number(weapon.WeaponDetail.currentPower);
    }

    /// <summary>Catalogue index of the first equipped weapon of a type, or -1.</summary>
    public int CheckSelectedWeaponInType(WeaponData.WeaponType type)
    {
        return LevelStart.EquippedOfType(Weapons, type);
    }

    /// <summary>Opens the weapon showroom on the weapons of a type, showing the equipped one; back then returns here.</summary>
    public void OnWeaponButtonClick(WeaponData.WeaponType type)
    {
        onUpgrade = true;
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var menu = manager!;
        menu.WeaponCanvas.SetActive(true);
        menu.CampaignCanvas.SetActive(false);
        var showroom = WeaponInit.Instance;
        if (showroom is null || ShowroomTitle(type) is not { } title) return;
        showroom.WeaponType.Text = title;
        showroom.SpawnWeaponButton(type);
        showroom.ShowListedEquipped();
        showroom.ZoomOut();
    }

    /// <summary>Clears <see cref="onUpgrade"/>; true when it was set.</summary>
    public bool EndUpgrade()
    {
        if (!onUpgrade) return false;
        onUpgrade = false;
        return true;
    }

    /// <summary>Shows the map again on the page of the selected level, once the showroom opened from here has closed.</summary>
    public void ReturnFromShowroom()
    {
        manager!.CampaignCanvas.SetActive(true);
        SetupAllButtonInfo(0);
    }

    /// <summary>Starts a level: the start sound, the advert point, then its battle scene behind the loading screen.</summary>
    public void StartGame(int region, int level)
    {
        SoundManager.Instance?.PlayAudioClip(StartSound);
        LevelStart.Begin(Regions[region].Levels[level]);
    }

    /// <summary>The showroom's title of a weapon type the campaign can list, or none for the others.</summary>
    public static string? ShowroomTitle(WeaponData.WeaponType type)
    {
        for (int tab = 0; StoreManager.Tab(tab) is { } listed; tab++)
            if (listed.Type == type) return listed.Title;
        return null;
    }

    // The level display shared by the fixed pages and the spawned buttons; they differ in the buttons whose
    // markers are walked and in whether a locked equipped weapon keeps the level from starting.
    private void ShowLevel(int region, int level, IReadOnlyList<GameObject> buttons, bool lockedWeaponStops)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var levels = Regions[region].Levels;
        var record = levels[level];
        TextLevelName.Text = record.LevelName;
        TextLevelInfo.Text = record.LevelInfo;
        TextRewardMoney.Text = Number(record.Money);
        TextRewardGold.Text = Number(record.Gold);
        TextRewardXP.Text = record.XP.ToString(CultureInfo.CurrentCulture);
        TextMaxPower.Text = "/ " + Number(record.WeaponPower);
        CheckWeaponRelatedData(record.WeaponType);

        bool moved = false;
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].GetComponent<CharacterCustomizationCategory>()?.SelectedIcon?.SetActive(false);
            if (i >= levels.Length) continue;
            moved |= levels[i].isSelected != (i == level);
            levels[i].isSelected = false;
        }
        buttons[level].GetComponent<CharacterCustomizationCategory>()?.SelectedIcon?.SetActive(true);
        record.isSelected = true;
        // The choice is the player's: a crash before the battle must not lose it. The level file holds region 0.
        if (moved && region == 0) SaveSystem.Instance!.SaveLevelData();

        var start = GameStartButton.GetComponent<Button>()!;
        // No equipped weapon of the type: nothing could be played, so the level cannot start.
        bool shortOfPower = index < 0 || Weapons[index].WeaponDetail.currentPower < record.WeaponPower;
        start.Interactable = LevelStart.CanStart(record, Weapons, lockedWeaponStops);
        start.OnClick.RemoveAllListeners();
        if (start.Interactable) start.OnClick.AddListener(() => StartGame(region, level));
        var weaponButton = WeaponButton.GetComponent<Button>()!;
        weaponButton.OnClick.RemoveAllListeners();
        weaponButton.OnClick.AddListener(() => OnWeaponButtonClick(levels[level].WeaponType));

        TextCurrentPower.Color = shortOfPower ? PowerShortColor : PowerMetColor;
        if (TextStartHint is not null) TextStartHint.Text = StartHint(record, start.Interactable);
    }

    private string StartHint(LevelData.LevelManager level, bool startable)
    {
        if (startable) return "";
        if (level.isLock) return "Win the previous level to unlock it";
        string type = ShowroomTitle(level.WeaponType) ?? level.WeaponType.ToString();
        if (index < 0) return "Equip a weapon of type " + type;
        if (Weapons[index].WeaponDetail.currentPower < level.WeaponPower)
            return "Upgrade your " + type + " to " + Number(level.WeaponPower) + " power";
        return "Buy your " + type + " first";
    }

    private static string Number(float value) => value.ToString("G7", CultureInfo.CurrentCulture);
}
