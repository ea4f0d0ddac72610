using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The game's one ad manager, kept across scene loads: the banner, the rectangle, the interstitial and
/// the rewarded video of the ad network, with the fallback video network behind them.
/// </summary>
public sealed class Admob_Ads : Behaviour, IAdverts, IVideoNetworkListener
{
    private const string RequestRewardedCall = "RequestRewardedAds";

    /// <summary>The live ad manager.</summary>
    public static Admob_Ads? Instance;

    private InterstitialAdvert? interstitial;
    private RewardedAdvert? rewardedAd;
    private BannerAdvert? bannerView;
    private BannerAdvert? BannerMedium;

    /// <summary>Application identifier of the chosen set; not read here.</summary>
    public string appId = "";
    /// <summary>Banner unit identifier.</summary>
    public string adBannerId = "";
    /// <summary>Rectangle unit identifier, read by the battle.</summary>
    public string adRectId { get; set; } = "";
    /// <summary>Interstitial unit identifier.</summary>
    public string adInterstitialId = "";
    /// <summary>Rewarded unit identifier.</summary>
    public string adRewardedId = "";

    // Every message here can come again and again while a network fails.
    private readonly AdvertLog log = new();

    private bool ShowRewardVideoOnLoad;
    private AdvertTarget? pendingLink;

    /// <summary>Where the banner is created.</summary>
    public BannerPosition Position = BannerPosition.TopLeft;
    /// <summary>Where the rectangle is created.</summary>
    public RectanglePosition RectPosition = RectanglePosition.TopLeft;

    /// <summary>Fallback placement used for interstitials.</summary>
    public static string VidoraInterId = "video";
    /// <summary>Fallback placement used for rewarded videos.</summary>
    public static string VidoraRewardedId = "rewardedVideo";

    private string gameid = "";

    /// <summary>Chooses the test identifier set.</summary>
    public bool testmode;

    /// <summary>A rewarded video worth 100 coins has been asked for and not yet paid or cancelled.</summary>
    public bool coins100 { get; set; }

    /// <summary>The interstitial, for inspection.</summary>
    public InterstitialAdvert? Interstitial => interstitial;
    /// <summary>The rewarded video, for inspection.</summary>
    public RewardedAdvert? Rewarded => rewardedAd;
    /// <summary>The banner view, or null when there is none this run.</summary>
    public BannerAdvert? Banner => bannerView;
    /// <summary>The rectangle view of the latest battle start, or null.</summary>
    public BannerAdvert? Rectangle => BannerMedium;

    /// <summary>The identifier sets of the build, given before the set-up.</summary>
    public AdvertSettings? Settings;

    /// <summary>Where clicked house adverts lead and rewards are paid, or none before the main menu has started.</summary>
    public IAdvertTargets? Targets { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        // A stand-in put in the seam before the game started (a test's recorder) keeps it.
        IAdverts.Current ??= this;
        Scenes.KeepAcrossLoads(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (IAdverts.Current == this) IAdverts.Current = null;
    }

    protected override void Start()
    {
        var set = Settings is null ? null : testmode ? Settings.Test : Settings.Production;
        if (set is not null)
        {
            appId = set.App;
            adBannerId = set.Banner;
            adRectId = set.Rectangle;
            adInterstitialId = set.Interstitial;
            adRewardedId = set.Rewarded;
            gameid = Settings!.VideoGameId;
        }
        try
        {
            AdNetwork.Initialise(static () => { });
            interstitial = new InterstitialAdvert(adInterstitialId);
            interstitial.LoadFailed += message => log.Info("Interstitial Failed to load: " + message);
            interstitial.Closed += RequestInterstitial;
            rewardedAd = new RewardedAdvert(adRewardedId);
            rewardedAd.RewardEarned += OnUserEarnedReward;
            VideoNetwork.Current?.AddListener(this);
            AdNetwork.Get().Followed += OnAdvertFollowed;
            InitAdmobBanner(adBannerId);
            RequestInterstitial();
            RequestRewardedAds();
        }
        catch (Exception e)
        {
            log.Info(e.Message);
        }
    }

    // A weapon advert clicked in a battle opens once the main menu is up.
    protected override void Update()
    {
        log.Tick();
        if (pendingLink is not { } link || Targets is null) return;
        // Cleared first, so a link that fails while opening is not tried again every frame.
        pendingLink = null;
        if (!Targets.Open(link)) pendingLink = link;
    }

    private void OnAdvertFollowed(AdvertTarget target)
    {
        if (Targets?.Follow(target) == true) pendingLink = target;
    }

    /// <inheritdoc />
    public void SetTargets(IAdvertTargets targets) => Targets = targets;

    protected override void OnDisable()
    {
        interstitial?.Destroy();
        bannerView?.Destroy();
        StopAllRoutines();
        CancelCall(RequestRewardedCall);
        log.Flush();
    }

    /// <summary>Creates the banner, loaded and hidden; without a network at this moment there is none for the run.</summary>
    public void InitAdmobBanner(string admobID)
    {
        if (App.Reachability == NetworkReachability.NotReachable) return;
        bannerView = new BannerAdvert(admobID, AdViewSize.StandardBanner, OnScreen(Position));
        bannerView.LoadFailed += message => log.Info("HandleFailedToReceiveAd event received with message: " + message);
        bannerView.Load(AdLoadRequest.Empty);
        bannerView.Hide();
    }

    /// <summary>Creates the rectangle, loaded and hidden, in place of the one before (which is released).</summary>
    public void InitAdmobRect(string AdmobRectID)
    {
        try
        {
            BannerMedium?.Destroy();
            BannerMedium = new BannerAdvert(AdmobRectID, AdViewSize.MediumRectangle, OnScreen((BannerPosition)RectPosition));
            BannerMedium.Load(AdLoadRequest.Empty);
            BannerMedium.Hide();
        }
        catch (Exception e)
        {
            log.Info(e.Message);
        }
    }

    /// <summary>Shows the banner, if there is one.</summary>
    public void showBanner() => Quietly(bannerView, static v => v.Show());

    /// <summary>Hides the banner.</summary>
    public void hideBanner() => Quietly(bannerView, static v => v.Hide());

    /// <summary>Shows the rectangle, if there is one.</summary>
    public void ShowAdmobRect() => Quietly(BannerMedium, static v => v.Show());

    /// <summary>Hides the rectangle.</summary>
    public void HideAdmobRect() => Quietly(BannerMedium, static v => v.Hide());

    /// <summary>Moves the banner by position code (<see cref="PositionCodes"/>); other codes leave it where it is.</summary>
    public void ChangebannerPosition(int pos) => Move(bannerView, pos);

    /// <summary>Moves the rectangle by position code (<see cref="PositionCodes"/>); other codes leave it where it is.</summary>
    public void ChangeRectPosition(int pos) => Move(BannerMedium, pos);

    /// <summary>Loads an interstitial while the network is reachable.</summary>
    public void RequestInterstitial()
    {
        try
        {
            if (App.Reachability != NetworkReachability.NotReachable) interstitial?.Load(AdLoadRequest.Empty);
        }
        catch (Exception e)
        {
            log.Info(e.Message);
        }
    }

    /// <summary>Loads a rewarded video while the network is reachable.</summary>
    public void RequestRewardedAds()
    {
        try
        {
            if (App.Reachability != NetworkReachability.NotReachable) rewardedAd?.Load(AdLoadRequest.Empty);
        }
        catch (Exception e)
        {
            log.Info(e.Message);
        }
    }

    /// <summary>Shows the loaded interstitial, else the fallback network's video, else nothing.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
        else if (VideoNetwork.Current is { } video && video.IsReady()) video.Show(VidoraInterId);
    }

    /// <summary>The same two sources the other way round: the fallback network's video first.</summary>
    public void ShowInterstitialOnChangePeriority()
    {
        if (VideoNetwork.Current is { } video && video.IsReady()) video.Show(VidoraInterId);
        else if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
    }

    /// <summary>
    /// Shows the fallback network's video, else the loaded rewarded video; with neither, asks for one
    /// once (the player asks again when it has loaded).
    /// </summary>
    public void ShowRewardedAds()
    {
        if (VideoNetwork.Current is { } video && video.IsReady()) video.Show(VidoraRewardedId);
        else if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
            ShowRewardVideoOnLoad = false;
        }
        else if (!ShowRewardVideoOnLoad)
        {
            CancelCall(RequestRewardedCall);
            RequestRewardedAds();
            ShowRewardVideoOnLoad = true;
        }
    }

    /// <inheritdoc />
    public void OnVideoReady(string placement) { }

    /// <inheritdoc />
    public void OnVideoError(string message) => log.Info("Vidora Ads Did Error");

    /// <inheritdoc />
    public void OnVideoStarted(string placement) => log.Info("Vidora Ads Did Start");

    /// <inheritdoc />
    /// <remarks>
    /// Only the rewarded placement pays or cancels: an interstitial video of the same network, watched while
    /// a reward is pending, is not the video the player asked for.
    /// </remarks>
    public void OnVideoFinished(string placement, VideoResult result)
    {
        if (placement != VidoraRewardedId) return;
        if (result == VideoResult.Skipped) coins100 = false;
        else if (result == VideoResult.Finished && coins100)
        {
            coins100 = false;
            try { Pay(); }
            catch (Exception) { }
        }
    }

    private void OnUserEarnedReward()
    {
        if (!coins100) return;
        coins100 = false;
        try { Pay(); }
        catch (Exception e) { log.Info(e.Message); }
    }

    // The flag is cleared before paying, so one video pays once whatever the payment does.
    private void Pay()
    {
        if (Targets?.Pay(Economy.RewardedAdCoins) != true)
            throw new InvalidOperationException("A reward arrived with no main menu to pay it into");
    }

    // The ad network's own place for each of the game's positions.
    private static AdViewPosition OnScreen(BannerPosition position) => position switch
    {
        BannerPosition.TopLeft => AdViewPosition.TopLeft,
        BannerPosition.TopCenter => AdViewPosition.Top,
        BannerPosition.TopRight => AdViewPosition.TopRight,
        BannerPosition.BottomLeft => AdViewPosition.BottomLeft,
        BannerPosition.BottomCenter => AdViewPosition.Bottom,
        _ => AdViewPosition.BottomRight,
    };

    private static void Move(BannerAdvert? view, int code)
    {
        if (PositionCodes.Position(code) is { } position) Quietly(view, v => v.SetPosition(OnScreen(position)));
    }

    private static void Quietly(BannerAdvert? view, Action<BannerAdvert> act)
    {
        if (view is null) return;
        try { act(view); }
        catch (Exception) { }
    }
}
