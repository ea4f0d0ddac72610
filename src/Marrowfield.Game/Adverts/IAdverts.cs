namespace Marrowfield.Game.Adverts;

/// <summary>
/// What the menus and the battle ask of the ad manager. <see cref="Current"/> is null while no ad manager
/// runs, and every advert point then does nothing.
/// </summary>
public interface IAdverts
{
    /// <summary>The ad manager of this run, or null.</summary>
    static IAdverts? Current { get; set; }

    /// <summary>A rewarded video worth 100 coins has been asked for and not yet paid or cancelled.</summary>
    bool coins100 { get; set; }

    /// <summary>Shows the banner, if one was loaded.</summary>
    void showBanner();

    /// <summary>Hides the banner.</summary>
    void hideBanner();

    /// <summary>Moves the banner by position code (<see cref="PositionCodes"/>).</summary>
    void ChangebannerPosition(int pos);

    /// <summary>Shows an interstitial advert if one is ready.</summary>
    void ShowInterstitial();

    /// <summary>Loads a rewarded advert.</summary>
    void RequestRewardedAds();

    /// <summary>Shows a rewarded advert if one is ready.</summary>
    void ShowRewardedAds();

    /// <summary>Creates the rectangle advert of a unit, loaded hidden.</summary>
    void InitAdmobRect(string AdmobRectID) { }

    /// <summary>Shows the rectangle advert, if one was loaded.</summary>
    void ShowAdmobRect() { }

    /// <summary>Hides the rectangle advert.</summary>
    void HideAdmobRect() { }

    /// <summary>Moves the rectangle advert by position code (<see cref="PositionCodes"/>).</summary>
    void ChangeRectPosition(int pos) { }

    /// <summary>The rectangle advert's unit identifier that the battle asks for.</summary>
    string adRectId => "";

    /// <summary>Gives the screens a clicked house advert opens and the wallet a rewarded video pays into.</summary>
    void SetTargets(IAdvertTargets targets) { }
}
