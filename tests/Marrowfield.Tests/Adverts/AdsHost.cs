using Marrowfield.Engine;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;
using Marrowfield.Game;

namespace Marrowfield.Tests.Adverts;

/// <summary>A headless game booted through the real splash, with the real ad manager and its house networks.</summary>
public sealed class AdsHost : IDisposable
{
    private AdsHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public Admob_Ads Ads => Admob_Ads.Instance!;
    public MainMenuManager Menu => MainMenuManager.Instance!;
    public VideoNetwork Video => VideoNetwork.Current!;

    /// <summary>
    /// Boots to the main menu; <paramref name="offline"/> makes the network unreachable from start-up.
    /// The frequency cap holds nothing back unless <paramref name="cap"/> says otherwise.
    /// </summary>
    public static AdsHost Boot(bool offline = false, bool adsTest = false, FrequencyCapRules? cap = null)
    {
        var dir = Directory.CreateTempSubdirectory("mf-ads-").FullName;
        var host = Marrowfield.Game.Boot.Headless(dir, 1, new GameOptions { AdsTest = adsTest }, offline);
        var game = new AdsHost(host);
        game.WaitForMenu();
        AdNetwork.Get().Cap.Rules = cap ?? FrequencyCapRules.None;
        return game;
    }

    public void WaitForMenu()
    {
        Assert.True(Host.RunUntil(() => Scenes.Active.Name == "MainMenu" && MainMenuManager.Instance is not null, 10f));
        Host.RunFrames(2);
    }

    public bool Offline
    {
        set => Host.Services.App.Offline = value;
    }

    /// <summary>Starts level 0 of region 0 from the campaign map and runs until the battle has started.</summary>
    public void Play()
    {
        var levels = SaveSystem.Instance!._LevelData.Regions[0].Levels;
        for (int i = 0; i < levels.Length; i++) levels[i].isSelected = i == 0;
        Game.Campaign.CampaignManager.Instance!.StartGame(0, 0);
        Assert.True(Host.RunUntil(() => GameManager.Instance is not null && LoadingScreen.Instance is null, 20f));
        Host.Step();
    }

    /// <summary>True when an object at the root path exists and is shown.</summary>
    public bool Shown(string path) => Host.Find(path) is { ActiveInHierarchy: true };

    /// <summary>Waits out an interstitial's close delay and closes it.</summary>
    public void CloseInterstitial()
    {
        Assert.True(Shown(InterstitialAdvert.CanvasName));
        Host.RunSeconds(2.05f);
        Host.Click(InterstitialAdvert.CanvasName + "/Close");
        Host.Step();
        Assert.False(Shown(InterstitialAdvert.CanvasName));
    }

    public void Dispose()
    {
        Host.Dispose();
        SaveSystem.Instance = null;
        IAdverts.Current = null;
    }
}
