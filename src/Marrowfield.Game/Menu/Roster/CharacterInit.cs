using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu.Roster;

/// <summary>
/// The character showroom: the roster list with the shown character's picture, name and single action
/// (buy, equip or open the wardrobe), the camera's close-up and full-body glides, and the back button of
/// the whole character canvas. The wardrobe is the other half of this class.
/// </summary>
public sealed partial class CharacterInit : Behaviour
{
    private const float GlideSeconds = 0.6f;
    private const int ClickSound = 0;
    /// <summary>The canvas heading over the roster and over the wardrobe.</summary>
    public const string RosterTitle = "Heroes", WardrobeTitle = "Wardrobe";

    /// <summary>The hub around the showroom, given by the menu's builder.</summary>
    public IMenuHub? manager;

    /// <summary>The roster panel: list, picture, name, action button.</summary>
    public GameObject CharacterSelectPanel = null!;
    /// <summary>The wardrobe panel.</summary>
    public GameObject CharacterCustomizationPanel = null!;
    /// <summary>The canvas heading, naming the half that shows; none is kept up to date when not set.</summary>
    public Label? Heading;
    /// <summary>Large picture of the shown character.</summary>
    public ImageView MajorChracterImage = null!;
    /// <summary>Name of the shown character.</summary>
    public Label PlayerName = null!;

    /// <summary>The one showroom controller.</summary>
    public static CharacterInit? Instance;

    /// <summary>The showroom camera; only its position is moved.</summary>
    public GameObject Cam = null!;
    /// <summary>Camera anchor of the full-body view.</summary>
    public GameObject TargetPosition = null!;
    /// <summary>Camera anchor of the close-up view.</summary>
    public GameObject EndPoint = null!;

    private float CamTargetTime;

    /// <summary>Close-up mode: the camera glides to <see cref="EndPoint"/> and stays there.</summary>
    public bool CameraLerpForHairsFaces;
    /// <summary>Full-body mode: the camera glides to <see cref="TargetPosition"/> and stays there.</summary>
    public bool CameraLerpForCloths;

    /// <summary>Template of one roster list button; carries a <see cref="ChracterButtonPrefab"/> and a button.</summary>
    public Template CharacterButtonPrefab = null!;
    /// <summary>Container of the roster list buttons.</summary>
    public Transform Content = null!;
    /// <summary>The roster list buttons, in catalogue order.</summary>
    public List<GameObject> CharacterButtonInit = new();

    /// <summary>Template of one wardrobe category button.</summary>
    public Template CustomizedButtonType = null!;
    /// <summary>Container of the category bar.</summary>
    public Transform ContentForType = null!;
    /// <summary>The category buttons, in handler order.</summary>
    public List<GameObject> ListForType = new();
    /// <summary>Template of one wardrobe item button.</summary>
    public Template CustomizedButtonList = null!;
    /// <summary>Container of the item list.</summary>
    public Transform ContentForList = null!;
    /// <summary>The item buttons of the current category, in item order.</summary>
    public List<GameObject> ListForList = new();

    /// <summary>The action button; its caption is the first label among its children.</summary>
    public Button Buy_Customization = null!;
    /// <summary>The wardrobe's buy button, shown while a locked item is previewed.</summary>
    public GameObject BuyCustomizedButton = null!;

    private bool isCustomizedPanel;

    private static CharacterData.Character[] Characters => SaveSystem.Instance!._CharacterData.Characters;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // The glide belongs to this screen; while another screen is up the camera is left to it.
    protected override void Update()
    {
        if (Cam is null || manager is null || !manager.CharacterCanvas.ActiveInHierarchy) return;
        float c = Math.Clamp((GameTime.Now - CamTargetTime) / GlideSeconds, 0f, 1f);
        var cam = Cam.Transform;
        if (CameraLerpForHairsFaces) cam.Position += c * (EndPoint.Transform.Position - cam.Position);
        if (CameraLerpForCloths) cam.Position += c * (TargetPosition.Transform.Position - cam.Position);
    }

    /// <summary>Rebuilds the roster list: one button per character, in catalogue order.</summary>
    public void CharacterButtonSpawned()
    {
        ClearCharacterButtonInit();
        var characters = Characters;
        for (int x = 0; x < characters.Length; x++)
        {
            var record = characters[x];
            var copy = CharacterButtonPrefab.Instantiate(Content);
            copy.Name = record.Name.Replace('/', ' ');
            CharacterButtonInit.Add(copy);
            var entry = copy.GetComponent<ChracterButtonPrefab>()!;
            if (entry.CharacterImage is not null) entry.CharacterImage.Sprite = record.PlayerImage;
            if (entry.TextPlayerName is not null) entry.TextPlayerName.Text = record.Name;
            entry.LockIcon?.SetActive(record.IsLock);
            entry.SelectedIcons?.SetActive(record.IsSelected);
            entry.EquippedIcon?.SetActive(record.IsSelected && !record.IsLock);
            int index = x;
            copy.GetComponent<Button>()!.OnClick.AddListener(() => ChangeCharacter(index));
        }
    }

    /// <summary>Destroys every roster list button and starts an empty list.</summary>
    public void ClearCharacterButtonInit()
    {
        foreach (var button in CharacterButtonInit) Destroy(button);
        CharacterButtonInit = new List<GameObject>();
    }

    /// <summary>Shows character <paramref name="index"/> and sets the action button from its state.</summary>
    public void ChangeCharacter(int index)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var record = Characters[index];
        PlayerName.Text = record.Name;
        MajorChracterImage.Sprite = record.CharacterRender;
        Buy_Customization.OnClick.RemoveAllListeners();
        if (record.IsLock)
        {
            SetAction("Buy " + record.CharacterPrice.ToString(CultureInfo.CurrentCulture), () => OnBuyCharacter(index));
            Log.Info("Work in Progress");
        }
        else if (record.IsSelected) SetAction("Customization", () => OnCustomizationClick(index));
        else SetAction("Equip", () => OnEquipedCharacter(index));
        foreach (var button in CharacterButtonInit) Entry(button)?.SelectedIcons?.SetActive(false);
        if (index < CharacterButtonInit.Count) Entry(CharacterButtonInit[index])?.SelectedIcons?.SetActive(true);
    }

    /// <summary>
    /// Buys character <paramref name="index"/> when the balance covers its price; it is not equipped by
    /// buying. The character file and the coins are saved in one step: when that cannot be done nothing
    /// changes and the player is told.
    /// </summary>
    public void OnBuyCharacter(int index)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var record = Characters[index];
        if (GlobalValue.Money >= record.CharacterPrice)
        {
            record.IsLock = false;
            if (!manager!.ReductionCurrency(record.CharacterPrice, after => SaveSystem.Instance!.CommitCharacterData($"the character {record.Name}", after)))
            {
                record.IsLock = true;
                return;
            }
            if (index < CharacterButtonInit.Count) Entry(CharacterButtonInit[index])?.LockIcon?.SetActive(false);
            Buy_Customization.OnClick.RemoveAllListeners();
            SetAction("Equip", () => OnEquipedCharacter(index));
        }
        else NoMoreShop.Show(manager!);
    }

    /// <summary>Makes character <paramref name="index"/> the one the battle spawns, and writes the character file at once.</summary>
    public void OnEquipedCharacter(int index)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var characters = Characters;
        foreach (var record in characters) record.IsSelected = false;
        characters[index].IsSelected = true;
        SaveSystem.Instance!.SaveCharacterData();
        manager!.GetSelectedCharacterIndex();
        // The shown marker stays where it is; the equipped tag moves to the new hero.
        for (int i = 0; i < CharacterButtonInit.Count; i++) Entry(CharacterButtonInit[i])?.EquippedIcon?.SetActive(i == index);
        Buy_Customization.OnClick.RemoveAllListeners();
        SetAction("Customization", () => OnCustomizationClick(index));
    }

    /// <summary>
    /// Back: to the main menu when the profile entry opened the canvas (an open wardrobe stays open),
    /// else from the wardrobe to the roster, else from the roster to the store.
    /// </summary>
    public void OnBackClick()
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var menu = manager!;
        if (menu.isProfile)
        {
            menu.isProfile = false;
            if (isCustomizedPanel) ForgetPreviews();
            menu.CharacterCanvas.SetActive(false);
            menu.StoreCanvas.SetActive(false);
            menu.MainMenuCanvas.SetActive(true);
        }
        else if (isCustomizedPanel)
        {
            isCustomizedPanel = false;
            CharacterCustomizationPanel.SetActive(false);
            CharacterSelectPanel.SetActive(true);
            if (Heading is not null) Heading.Text = RosterTitle;
            if (menu.PlayerSpawned is not null) Destroy(menu.PlayerSpawned);
            menu.PlayerSpawned = null;
            CameraLerpForHairsFaces = false;
            CameraLerpForCloths = false;
            Cam.Transform.Position = TargetPosition.Transform.Position;
        }
        else
        {
            menu.CharacterCanvas.SetActive(false);
            menu.StoreCanvas.SetActive(true);
        }
    }

    /// <summary>Starts the glide to the close-up.</summary>
    public void ZoomIn()
    {
        CamTargetTime = GameTime.Now;
        CameraLerpForHairsFaces = true;
        CameraLerpForCloths = false;
    }

    /// <summary>Starts the glide to the full-body view.</summary>
    public void ZoomOut()
    {
        CamTargetTime = GameTime.Now;
        CameraLerpForHairsFaces = false;
        CameraLerpForCloths = true;
    }

    // The caller has removed the button's handlers.
    private void SetAction(string caption, Action click)
    {
        var label = Buy_Customization.GetComponentInChildren<Label>(includeInactive: true);
        if (label is not null) label.Text = caption;
        Buy_Customization.OnClick.AddListener(click);
    }

    private static ChracterButtonPrefab? Entry(GameObject button) => button.GetComponent<ChracterButtonPrefab>();

}
