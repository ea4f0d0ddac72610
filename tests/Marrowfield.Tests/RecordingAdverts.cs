/*
 * Appends one text to Calls for each ad request, with the argument in it where there is one, so a
 * test can compare the sequence; setting coins100 is recorded as well, while reading it leaves no
 * trace.
 */
using Marrowfield.Game.Adverts;

namespace Marrowfield.Tests;

/// <summary>An ad manager that only writes down what it was asked, in order.</summary>
public sealed class RecordingAdverts : IAdverts
{
    private bool _coins100;

    public List<string> Calls { get; } = new();

    public bool coins100
    {
        get => _coins100;
        set { _coins100 = value; Calls.Add($"coins100={value}"); }
    }

    public void showBanner() => Calls.Add("showBanner");
    public void hideBanner() => Calls.Add("hideBanner");
    public void ChangebannerPosition(int pos) => Calls.Add($"ChangebannerPosition({pos})");
    public void ShowInterstitial() => Calls.Add("ShowInterstitial");
    public void RequestRewardedAds() => Calls.Add("RequestRewardedAds");
    public void ShowRewardedAds() => Calls.Add("ShowRewardedAds");
}
