using System.Globalization;
using System.Runtime.CompilerServices;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.Settings;
using Marrowfield.Game.Saves;

namespace Marrowfield.Tests;

/// <summary>
/// The real game on the headless host, as every end-to-end test boots it: a data folder, a seed, the
/// options, and named steps whose failures say which step broke and what it waited for.
/// </summary>
public sealed class TestGame : IDisposable
{
    /// <summary>Seconds a step waits for what it should lead to; a step that succeeds stops waiting at once.</summary>
    public const float StepSeconds = 10f;

    /// <summary>Seconds from start-up to the main menu: the splash alone holds it for three.</summary>
    public const float MenuSeconds = 10f;

    /// <summary>Seconds a battle scene may take to load behind the loading screen.</summary>
    public const float LoadSeconds = 20f;

    private const int LogLinesOnFailure = 5;

    private readonly bool _ownsDir;

    private TestGame(GameSetup setup, string dir, HeadlessHost host, RecordingAdverts? adverts)
    {
        Setup = setup;
        Dir = dir;
        Host = host;
        Adverts = adverts;
        _ownsDir = setup.Dir is null;
        host.Services.Logger.Line += (level, message) => Lines.Add((GameTime.Now, level, message));
    }

    public GameSetup Setup { get; }
    public string Dir { get; }
    public HeadlessHost Host { get; }

    /// <summary>The stand-in ad manager, when the setup asked for one.</summary>
    public RecordingAdverts? Adverts { get; }

    /// <summary>Every log line since start-up, with the game time it was written at.</summary>
    public List<(float Time, LogLevel Level, string Message)> Lines { get; } = new();

    public MainMenuManager Menu => MainMenuManager.Instance!;
    public GameSetting Settings => GameSetting.Instance!;
    public AudioSystem Audio => Host.Services.Audio;
    public SaveSystem Save => SaveSystem.Instance!;
    public GameManager Game => GameManager.Instance!;
    public LevelManager Spawner => LevelManager.Instance!;
    public Admob_Ads Ads => Admob_Ads.Instance!;
    public VideoNetwork Video => VideoNetwork.Current!;

    /// <summary>The levels of region 0.</summary>
    public LevelData.LevelManager[] Levels => Save._LevelData.Regions[0].Levels;

    /// <summary>Whether the network can be reached from now on.</summary>
    public bool Offline
    {
        set => Host.Services.App.Offline = value;
    }

    /// <summary>A new empty data folder, for tests that start the game on it more than once.</summary>
    public static string NewDir() => Directory.CreateTempSubdirectory("mf-game-").FullName;

    /// <summary>Starts the game and runs no frame yet.</summary>
    public static TestGame Start(GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        if (setup.Catalogue is not null && setup.Options?.StartScene is not null)
            throw new ArgumentException("Only the splash makes the catalogue that the setup would change.", nameof(setup));
        string dir = setup.Dir ?? NewDir();
        setup.Stored?.Invoke(new PreferenceStore(Path.Combine(dir, "preferences.json")));
        RecordingAdverts? adverts = null;
        if (setup.RecordAdverts) IAdverts.Current = adverts = new RecordingAdverts();
        var host = Marrowfield.Game.Boot.Headless(dir, setup.Seed, setup.Options, setup.Offline);
        return new TestGame(setup, dir, host, adverts);
    }

    /// <summary>Starts the game and runs it to its first screen: the main menu, or the start scene the options name.</summary>
    public static TestGame Boot(GameSetup? setup = null)
    {
        var game = Start(setup);
        try
        {
            game.ReachFirstScreen();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private void ReachFirstScreen()
    {
        string first = Setup.FirstScene;
        if (first == "Splash")
        {
            // The splash has reset or loaded the catalogue once it asks for the menu.
            Until("the splash asks for the menu", () => Scenes.Active.Name == "Splash" && Host.Runtime.SceneManager.Pending is not null, MenuSeconds);
            Setup.Catalogue?.Invoke(Save);
            WaitForMenu();
        }
        else if (first == "MainMenu") WaitForMenu();
        else Until($"the scene '{first}' stands", () => Scenes.Active.Name == first, MenuSeconds);
        if (Setup.Cap is { } cap) AdNetwork.Get().Cap.Rules = cap;
    }

    /// <summary>Runs until a freshly loaded main menu has started.</summary>
    public void WaitForMenu()
    {
        Until("the main menu starts", () => Scenes.Active.Name == "MainMenu" && MainMenuManager.Instance is not null, MenuSeconds);
        Host.RunFrames(2);
    }

    /// <summary>Does one thing a player does; a failure names the step.</summary>
    public void Step(string name, Action act)
    {
        try { act(); }
        catch (InvalidOperationException e) { Assert.Fail($"Step '{name}': {e.Message}{RecentLog()}"); }
    }

    /// <summary>Does one thing a player does, then runs until what it should lead to holds.</summary>
    public void Step(string name, Action act, Func<bool> until, float seconds = StepSeconds,
        [CallerArgumentExpression(nameof(until))] string awaited = "")
    {
        Step(name, act);
        Await(name, until, seconds, null, awaited);
    }

    /// <summary>
    /// Runs until the condition holds; a failure names what was awaited, and <paramref name="detail"/>
    /// says how things stood when the time ran out.
    /// </summary>
    public void Until(string name, Func<bool> condition, float seconds = StepSeconds, Func<string>? detail = null,
        [CallerArgumentExpression(nameof(condition))] string awaited = "") => Await(name, condition, seconds, detail, awaited);

    private void Await(string name, Func<bool> condition, float seconds, Func<string>? detail, string awaited)
    {
        bool held;
        try { held = Host.RunUntil(condition, seconds); }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            throw new Xunit.Sdk.XunitException($"Step '{name}': {e.GetType().Name} while waiting for {awaited}: {e.Message}{RecentLog()}", e);
        }
        if (!held)
            Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"Step '{name}': waited {seconds:0.##} s for {awaited} in scene '{Scenes.Active.Name}'")
                + (detail is null ? "" : $": {detail()}") + RecentLog());
    }

    // The last warnings and errors, which usually tell why a step never came.
    private string RecentLog()
    {
        var worst = Lines.Where(l => l.Level != LogLevel.Info).TakeLast(LogLinesOnFailure).Select(l => $"\n  [{l.Level}] {l.Message}");
        return string.Concat(worst);
    }

    /// <summary>Clicks the button at a path as a player would, naming the click as its step.</summary>
    public void Click(string path) => Step($"click {path}", () => Host.Click(path));

    public GameObject Get(string path) => Host.Get(path);

    /// <summary>True when the object at the path is shown; fails when there is none.</summary>
    public bool Shown(string path) => Get(path).ActiveInHierarchy;

    /// <summary>True when the object at the path exists and is shown, for what the game builds on demand.</summary>
    public bool ShownIfBuilt(string path) => Host.Find(path) is { ActiveInHierarchy: true };

    /// <summary>The text of the label at a path, or of the first label below it.</summary>
    public string Text(string path) => Get(path).GetComponentInChildren<Label>(includeInactive: true)!.Text;

    public void Dispose()
    {
        Host.Dispose();
        SaveSystem.Instance = null;
        IAdverts.Current = null;
        if (_ownsDir)
            try { Directory.Delete(Dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
