using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;

namespace Marrowfield.Game.Menu;

/// <summary>The not-enough-coins panel: it offers coins for watching a rewarded advert.</summary>
public sealed class NoMoreShop : Behaviour
{
    private const string Description = "Watch Ad and Get 100 Coins";
    private const string Caption = "Watch Ads";

    /// <summary>The panel.</summary>
    public static NoMoreShop? Instance;

    /// <summary>The panel's message.</summary>
    public Label? TextDescription;

    /// <summary>The panel's action button; its caption is the first label on it or below it.</summary>
    public Button? Button;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the hub's not-enough-coins panel, then fills it.</summary>
    public static void Show(IMenuHub hub)
    {
        hub.LessCoinCanvas.SetActive(true);
        Instance?.SetupPanel();
    }

    /// <summary>Fills the panel each time it is shown and binds its button to the advert, once.</summary>
    public void SetupPanel()
    {
        if (TextDescription is not null) TextDescription.Text = Description;
        if (Button is null) return;
        var caption = Button.GetComponentInChildren<Label>(includeInactive: true);
        if (caption is not null) caption.Text = Caption;
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(OnRewardClick);
    }

    /// <summary>Asks for a rewarded advert; the ad manager pays when it has been watched to the end.</summary>
    public void OnRewardClick()
    {
        var adverts = IAdverts.Current;
        if (adverts is null) return;
        adverts.RequestRewardedAds();
        adverts.ShowRewardedAds();
        adverts.coins100 = true;
    }
}
