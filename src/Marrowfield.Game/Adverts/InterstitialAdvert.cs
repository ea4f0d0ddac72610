namespace Marrowfield.Game.Adverts;

/// <summary>A full-screen advert of an ad unit whose close button appears after a short wait.</summary>
public sealed class InterstitialAdvert : FullScreenAdvert
{
    /// <summary>Name of its canvas while shown.</summary>
    public const string CanvasName = "InterstitialAdvert";

    /// <summary>Creates the advert of a unit.</summary>
    public InterstitialAdvert(string unitId) : base(unitId) { }

    /// <summary>Shows the loaded advert; without one nothing happens.</summary>
    public void Show()
    {
        if (!IsLoaded() || IsShowing) return;
        Open(CanvasName, video: false, rewarded: false);
        Cap.InterstitialShown();
    }

    /// <inheritdoc />
    protected override bool Capped(FrequencyCap cap) => cap.HoldsBackInterstitial();
}
