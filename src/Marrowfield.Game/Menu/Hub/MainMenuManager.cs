using System.Collections;
using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// The main menu's controller: applies the stored settings when the menu opens, shows the coin balance,
/// owns the coin operations, returns to the campaign map after a battle and carries the menu's handlers.
/// </summary>
public sealed class MainMenuManager : Behaviour, IMenuHub
{
    private const string LinkCopied = "Link copied";

    /// <summary>What the warning says when a purchase could not be saved.</summary>
    public const string NotSaved = "Could not save. Your coins are kept.";

    /// <summary>The running main menu.</summary>
    public static MainMenuManager? Instance;

    /// <summary>Where the weapon showroom puts the weapon model.</summary>
    public Transform WeaponSpawnPoint = null!;
    /// <summary>The weapon model shown, or none.</summary>
    public GameObject? WeaponSpawned;
    /// <summary>Where the wardrobe puts the character model.</summary>
    public Transform CharacterSpawnPoint = null!;
    /// <summary>The character model shown, or none.</summary>
    public GameObject? PlayerSpawned;
    /// <summary>Index of the selected character, as last found by <see cref="GetSelectedCharacterIndex"/>.</summary>
    public int SelectedCharacterIndex;

    /// <summary>The home screen.</summary>
    public GameObject MainMenuCanvas = null!;
    /// <summary>The store, from which the showrooms open.</summary>
    public GameObject StoreCanvas = null!;
    /// <summary>The weapon showroom.</summary>
    public GameObject WeaponCanvas = null!;
    /// <summary>The character showroom.</summary>
    public GameObject CharacterCanvas = null!;
    /// <summary>The campaign map.</summary>
    public GameObject CampaignCanvas = null!;
    /// <summary>The not-enough-coins panel.</summary>
    public GameObject LessCoinCanvas = null!;

    /// <summary>Every label that shows the coin balance.</summary>
    public Label[] Texts = Array.Empty<Label>();

    private string body = "";

    /// <summary>True after the profile button opened the character showroom; its back button then leads home.</summary>
    public bool isProfile;

    private string subject = "Marrowfield";

    /// <summary>Where the share button says "Link copied".</summary>
    public Notice? ShareNotice;

    /// <summary>Where a purchase that could not be saved is told.</summary>
    public Notice? SaveWarning;

    /// <summary>Shows an address that cannot be opened, and opens the others.</summary>
    public AddressNotice? Addresses;

    /// <summary>The campaign map among the screens, given by the menu's builder.</summary>
    public ICampaignMap? CampaignMap;

    /// <summary>What a house advert's button opens and a rewarded video pays into, handed to the ad manager at the start.</summary>
    public IAdvertTargets? AdvertTargets;

    // The screens reach the hub's fields through the seam; the fields stay the hub's own.
    GameObject IMenuHub.MainMenuCanvas => MainMenuCanvas;
    GameObject IMenuHub.StoreCanvas => StoreCanvas;
    GameObject IMenuHub.WeaponCanvas => WeaponCanvas;
    GameObject IMenuHub.CharacterCanvas => CharacterCanvas;
    GameObject IMenuHub.CampaignCanvas => CampaignCanvas;
    GameObject IMenuHub.LessCoinCanvas => LessCoinCanvas;
    Transform IMenuHub.WeaponSpawnPoint => WeaponSpawnPoint;
    GameObject? IMenuHub.WeaponSpawned { get => WeaponSpawned; set => WeaponSpawned = value; }
    Transform IMenuHub.CharacterSpawnPoint => CharacterSpawnPoint;
    GameObject? IMenuHub.PlayerSpawned { get => PlayerSpawned; set => PlayerSpawned = value; }
    int IMenuHub.SelectedCharacterIndex => SelectedCharacterIndex;
    bool IMenuHub.isProfile { get => isProfile; set => isProfile = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        body = StoreLinks.Page(App.Identifier);
        if (GlobalValue.FirstRun == 0)
        {
            GlobalValue.FirstRun = 1;
            GlobalValue.Sensitivity = GlobalValue.FirstSensitivity;
        }
        var settings = GameSetting.Instance;
        if (settings is null) Log.Error("The settings panel has not woken before the main menu");
        else
        {
            settings.onMusicChange(GlobalValue.Music);
            settings.onSoundChange(GlobalValue.Sound);
            settings.onLefthandChange(GlobalValue.LeftHand);
            settings.onChangeSensitivity(GlobalValue.Sensitivity);
        }
        AssignCurrency();
        if (SaveSystem.Instance is { isCompaign: true } save)
        {
            save.isCompaign = false;
            OpenCampaign();
        }
        if (AdvertTargets is not null) IAdverts.Current?.SetTargets(AdvertTargets);
        IAdverts.Current?.ChangebannerPosition(PositionCodes.Code(BannerPosition.TopCenter));
        IAdverts.Current?.showBanner();
    }

    /// <summary>Shows the campaign map instead of the home screen, on the page of the selected level of region 0.</summary>
    public void OpenCampaign()
    {
        MainMenuCanvas.SetActive(false);
        CampaignCanvas.SetActive(true);
        CampaignMap?.SetupAllButtonInfo(0);
    }

    /// <summary>Adds coins and refreshes the coin labels.</summary>
    public void AddCurrency(int amount)
    {
        GlobalValue.Money = GlobalValue.Wallet.Earn(amount, 0).Money;
        AssignCurrency();
    }

    /// <summary>Takes coins and refreshes the coin labels; callers check the balance first.</summary>
    public void ReductionCurrency(int amount)
    {
        GlobalValue.Money = GlobalValue.Wallet.Spend(amount).Money;
        AssignCurrency();
    }

    /// <inheritdoc cref="IMenuHub.ReductionCurrency(int, Func{Wallet, bool})"/>
    public bool ReductionCurrency(int amount, Func<Wallet, bool> save)
    {
        if (!save(GlobalValue.Wallet.Spend(amount)))
        {
            SaveWarning?.Show(NotSaved);
            return false;
        }
        AssignCurrency();
        return true;
    }

    /// <summary>Writes the balance into every coin label.</summary>
    public void AssignCurrency()
    {
        foreach (var label in Texts)
            if (label is not null) label.Text = GlobalValue.Money.ToString("G7", CultureInfo.CurrentCulture);
    }

    /// <summary>Finds the first character with <c>IsSelected</c>; keeps the old index when none has it.</summary>
    public void GetSelectedCharacterIndex()
    {
        var characters = SaveSystem.Instance?._CharacterData?.Characters;
        if (characters is null) return;
        for (int i = 0; i < characters.Length; i++)
        {
            if (characters[i] is { IsSelected: true })
            {
                SelectedCharacterIndex = i;
                return;
            }
        }
    }

    /// <summary>Quits the game.</summary>
    public void OnExitYes() => App.Quit();

    /// <summary>Opens a web address (http or https) in the browser; one that cannot be opened is shown instead.</summary>
    public void OnpenURL(string url)
    {
        if (Addresses is not null) Addresses.Open(url);
        else App.OpenAddress(url);
    }

    /// <summary>Opens the store's rating page of the game.</summary>
    public void OnRateUs() => OnpenURL(StoreLinks.Rating(App.Identifier));

    /// <summary>Shares the game's store page.</summary>
    public void OnAndroidTextSharingClick() => StartRoutine(ShareRoutine());

    /// <summary>Asks for a rewarded advert worth 100 coins.</summary>
    public void OnRewardMoney100()
    {
        var adverts = IAdverts.Current;
        if (adverts is null) return;
        adverts.coins100 = true;
        adverts.RequestRewardedAds();
        adverts.ShowRewardedAds();
    }

    /// <summary>Asks for an interstitial advert.</summary>
    public void ShowInterAds() => IAdverts.Current?.ShowInterstitial();

    /// <summary>Removes the weapon model from the showroom.</summary>
    public void DestroyWeapon() => Destroy(WeaponSpawned);

    /// <summary>Removes the character model from the showroom.</summary>
    public void DestroyCharacter() => Destroy(PlayerSpawned);

    /// <summary>Marks the character showroom as opened from the profile button.</summary>
    public void OnProfile() => isProfile = true;

    private IEnumerator ShareRoutine()
    {
        yield return Wait.EndOfFrame;
        try
        {
            ShareSheet.Share(subject, body);
        }
        catch (Exception e)
        {
            Log.Info($"Sharing failed: {e.Message}");
            yield break;
        }
        ShareNotice?.Show(LinkCopied);
    }
}
