using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Adverts;

/// <summary>Starts the advert platform and the ad manager once per run, from the build's advert settings.</summary>
public static class AdManagerSetup
{
    /// <summary>
    /// Starts the fallback video network with its game identifier and creates the ad manager (kept across
    /// scene loads). Without usable settings adverts stay off and null is returned; a second call returns
    /// the running ad manager.
    /// </summary>
    public static Admob_Ads? Create(bool testmode, string? settingsPath = null)
    {
        if (Admob_Ads.Instance.Exists()) return Admob_Ads.Instance;
        var settings = AdvertSettings.Load(settingsPath ?? AdvertSettings.DefaultPath);
        if (settings is null) return null;
        AdNetwork.Get().Cap.Rules = settings.Cap;
        VideoNetwork.Start(settings.VideoGameId);
        var ads = new GameObject("Admob_Ads").AddComponent<Admob_Ads>();
        ads.Settings = settings;
        ads.testmode = testmode;
        return ads;
    }
}
