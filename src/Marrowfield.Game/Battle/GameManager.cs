using System.Collections;
using System.Globalization;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Adverts;
using Marrowfield.Game.Campaign;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The battle's match controller: sets up music and controls, creates and dresses the player,
/// runs the waves, counts kills, declares victory or defeat, pays and saves, and owns the panels.
/// </summary>
public sealed class GameManager : Behaviour
{
    /// <summary>Seconds from the last kill to the victory panel.</summary>
    public const float VictoryWaitSeconds = 4f;
    /// <summary>Seconds from the player's death to the defeat panel.</summary>
    public const float DefeatWaitSeconds = 1f;
    /// <summary>Time scale while paused: waits run on at a hundredth of normal speed.</summary>
    public const float PausedTimeScale = 0.01f;

    /// <summary>The live match controller; set when it wakes.</summary>
    public static GameManager? Instance;

    /// <summary>The zombie templates; the spawner draws one at random per spawn point.</summary>
    public Template[] AI_Zombie = Array.Empty<Template>();
    /// <summary>Not read: the player is placed at the level entry's spawn point.</summary>
    public Transform? PlayerSpawnPosition;
    /// <summary>The player's character, created when the scene starts.</summary>
    public GameObject? SpawnedPlayer;
    /// <summary>Index of the played character in the character catalogue.</summary>
    public int SelectedCharacter;
    /// <summary>Index of the played level of region 0; after a victory, of the next level.</summary>
    public int SelectedLevel;
    /// <summary>Index of the played level as found at the start.</summary>
    public int tempSelectedLevel;
    /// <summary>Number parsed from the ID text of the weapon used in this level.</summary>
    public int WeaponID;
    /// <summary>Catalogue index of that weapon.</summary>
    public int WeaponIndex;
    /// <summary>Kills counted in the current wave.</summary>
    public int CurrentKilledZombie;
    /// <summary>Index of the current wave in the level entry.</summary>
    public int CurrentWave;
    /// <summary>The pause panel.</summary>
    public GameObject? PausePanel;
    /// <summary>The controls screen, opened over the pause panel.</summary>
    public GameObject? ControlsPanel;
    /// <summary>The victory panel.</summary>
    public GameObject? GameCompletePanel;
    /// <summary>The defeat panel.</summary>
    public GameObject? GameFailPanel;
    /// <summary>Victory panel: starts the next level, shown when it can be started.</summary>
    public GameObject? NextLevelButton;
    /// <summary>Victory panel: the campaign button, where the focus starts when there is no next level.</summary>
    public Button? CampaignButton;
    /// <summary>Control layout shown when LeftHand is 0.</summary>
    public GameObject? LeftPanel;
    /// <summary>Part of the left layout hidden at victory.</summary>
    public GameObject? SubLeftPanel;
    /// <summary>Control layout shown when LeftHand is not 0.</summary>
    public GameObject? RightPanel;
    /// <summary>Part of the right layout hidden at victory.</summary>
    public GameObject? SubRightPanel;
    /// <summary>Plays the background music and the end jingles.</summary>
    public AudioSource? Music_AudioSource;
    /// <summary>Victory panel: kill total.</summary>
    public Label? Kills;
    /// <summary>Victory panel: coins paid.</summary>
    public Label? Golds;
    /// <summary>Victory panel: experience paid.</summary>
    public Label? XP;
    /// <summary>Defeat panel: kill total (never written).</summary>
    public Label? KillsFail;
    /// <summary>Defeat panel: coins paid.</summary>
    public Label? GoldsFail;
    /// <summary>Defeat panel: experience paid.</summary>
    public Label? XPFail;
    /// <summary>Set at victory; the player's victory pose reads it.</summary>
    public bool isGameComplete;
    /// <summary>Set at victory; the camera's victory state reads it.</summary>
    public bool isGetVictoryState;
    /// <summary>Pause panel: kills of the current wave.</summary>
    public Label? KillsPause;
    /// <summary>Background music, looped.</summary>
    public AudioClip? BGClip;
    /// <summary>Victory jingle.</summary>
    public AudioClip? MissionComplete;
    /// <summary>Defeat jingle.</summary>
    public AudioClip? MissionFailed;
    private int totalKills;
    private readonly PlayerBindings _noPlayerBindings = new();
    private BattleInput? _input;

    /// <summary>The fighting player's bindings (the defaults until the player stands).</summary>
    public PlayerBindings Bindings => _input is { IsDestroyed: false } input ? input.Bindings : _noPlayerBindings;

    /// <summary>Set once the player's death has started the defeat routine.</summary>
    public bool isGameFailed { get; private set; }

    /// <summary>Zombie deaths counted in this match, over all waves.</summary>
    public int MatchKills { get; private set; }

    /// <summary>Game time at which the level was won, or NaN.</summary>
    public float WonAt { get; private set; } = float.NaN;

    private static SaveSystem? Save => SaveSystem.Instance;
    private static LevelData.LevelManager[] RegionLevels => Save?._LevelData?.Regions is { Length: > 0 } r ? r[0].Levels : Array.Empty<LevelData.LevelManager>();
    private static LevelManager Spawner => LevelManager.Instance!;
    private static WeaponData.Weapon[] Weapons => Save?._WeaponData?.weapons ?? Array.Empty<WeaponData.Weapon>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        GameTime.Scale = 1f;
        SetupBGMusic();
        SetupCanvas();
        SpawnPlayer();
        Spawner.PlanLevel(SelectedLevel);
        StartRoutine(SetupLevel(Spawner._Levels[SelectedLevel]._Waves[CurrentWave].WaveInitTime));
        var adverts = IAdverts.Current;
        adverts?.InitAdmobRect(adverts.adRectId);
    }

    protected override void Update()
    {
        // A back key that closed a panel this frame does not pause again; the controls screen keeps its keys.
        if (!Bindings.Pressed(Runtime.Current.Input, PlayerAction.Pause) || Runtime.Current.Navigator.BackHandled || ControlsPanel?.ActiveSelf == true
            || GameCompletePanel?.ActiveSelf == true || GameFailPanel?.ActiveSelf == true || MatchOver) return;
        if (PausePanel?.ActiveSelf == true) OnGameResume();
        else OnGamePause();
    }

    /// <summary>True once the level is won or lost: from then on there is nothing to pause.</summary>
    public bool MatchOver => isGameComplete || isGameFailed;

    /// <summary>True while the fight is on screen: no panel open and no advert over the game.</summary>
    public bool Fighting =>
        Runtime.Current.Clock.Holds == 0 && PausePanel?.ActiveSelf != true
        && GameCompletePanel?.ActiveSelf != true && GameFailPanel?.ActiveSelf != true;

    /// <summary>Stops the music when the Music preference is off, else loops the background music.</summary>
    public void SetupBGMusic()
    {
        if (Music_AudioSource is null) return;
        if (GlobalValue.Music != 0)
        {
            Music_AudioSource.Stop();
            return;
        }
        Music_AudioSource.Clip = BGClip;
        Music_AudioSource.Loop = true;
        Music_AudioSource.Play();
    }

    /// <summary>Shows the control layout of the player's hand.</summary>
    public void SetupCanvas()
    {
        bool right = GlobalValue.LeftHand != 0;
        RightPanel?.SetActive(right);
        LeftPanel?.SetActive(!right);
    }

    /// <summary>Hides the controls that go at victory.</summary>
    public void HideCanvas()
    {
        SubLeftPanel?.SetActive(false);
        SubRightPanel?.SetActive(false);
    }

    /// <summary>Creates the selected character at the level's spawn point, dresses it and gives it the camera.</summary>
    public void SpawnPlayer()
    {
        var characters = Save?._CharacterData?.Characters ?? Array.Empty<CharacterData.Character>();
        int chosen = -1;
        for (int i = 0; i < characters.Length; i++)
            if (characters[i].IsSelected) { chosen = i; break; }
        if (chosen < 0) return;
        var levels = RegionLevels;
        for (int i = 0; i < levels.Length; i++)
            if (levels[i].isSelected) { SelectedLevel = tempSelectedLevel = i; break; }
        var template = characters[chosen].CharacterModelGamePlay;
        if (template is null) return;
        SpawnedPlayer = Instantiate(template, Spawner._Levels[SelectedLevel].PlayerSpawnPoint);
        SelectedCharacter = chosen;
        _input = SpawnedPlayer.GetComponent<BattleInput>();
        LoadPlayerCust();
        if (BattleCamera.Instance is BattleCamera camera)
        {
            camera.Target = SpawnedPlayer.GetComponent<CharacterMotor>();
            camera._manager = this;
        }
    }

    /// <summary>Dresses the player from the character's stored wardrobe indices.</summary>
    public void LoadPlayerCust()
    {
        var handler = SpawnedPlayer?.GetComponent<CharacterCustomizationHandler>();
        var custom = Save?._CharacterData?.Characters[SelectedCharacter].Custom;
        if (handler is null || custom is null) return;
        // The same dressing rule as the wardrobe's preview model.
        handler.Dress(custom);
    }

    /// <summary>The weapon type the played level demands.</summary>
    public WeaponData.WeaponType GetWeaponDetail() => RegionLevels[SelectedLevel].WeaponType;

    /// <summary>The ID number of the equipped weapon of the level's type (its index goes to WeaponIndex), or −1.</summary>
    public int GetWeaponID()
    {
        if (RegionLevels.Length == 0) return -1;
        var type = GetWeaponDetail();
        var weapons = Save?._WeaponData?.weapons ?? Array.Empty<WeaponData.Weapon>();
        for (int i = 0; i < weapons.Length; i++)
        {
            if (weapons[i].WeaponType != type || !weapons[i].IsEquiped) continue;
            if (!int.TryParse(weapons[i].ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                Log.Error($"The ID of weapon {i} is not a number: '{weapons[i].ID}'");
                return -1;
            }
            WeaponIndex = i;
            WeaponID = id;
            return id;
        }
        return -1;
    }

    /// <summary>The wave routine: waits, then creates the current wave's zombies.</summary>
    public IEnumerator SetupLevel(float timeToInit)
    {
        yield return Wait.Seconds(timeToInit);
        // A wave still pending when the level was won would point past the level's waves.
        if (isGameComplete || CurrentWave >= Spawner._Levels[SelectedLevel]._Waves.Length) yield break;
        Spawner.InitLevelWave(SelectedLevel, CurrentWave);
    }

    /// <summary>Counts a zombie's death (the death hook calls this); after a victory deaths no longer count.</summary>
    public void CountZombieDeath()
    {
        if (isGameComplete) return;
        CurrentKilledZombie++;
        MatchKills++;
        CheckKill();
    }

    /// <summary>The kill check: finishes the wave at its target, and the level after the last wave.</summary>
    public void CheckKill()
    {
        if (isGameComplete) return;
        var waves = Spawner._Levels[SelectedLevel]._Waves;
        if (CurrentKilledZombie < waves[CurrentWave].MaxKillEnemy) return;
        CurrentKilledZombie = 0;
        CurrentWave++;
        if (CurrentWave < waves.Length)
        {
            StartRoutine(SetupLevel(waves[CurrentWave].WaveInitTime));
            return;
        }
        isGameComplete = true;
        isGetVictoryState = true;
        WonAt = GameTime.Now;
        HideCanvas();
        StartRoutine(ShowCompleteGame());
    }

    /// <summary>The player died: the defeat routine, unless the level is already won or lost.</summary>
    public void CheckFail()
    {
        if (isGameComplete || isGameFailed) return;
        isGameFailed = true;
        StartRoutine(ShowFailGame());
    }

    /// <summary>
    /// The victory routine: waits, shows the panel, removes the player, moves the selection on, unlocks
    /// the next level and pays. The level file and the reward are saved in one step; when that cannot be
    /// done the selection, the lock and the wallet stay as they were (the panel says nothing was paid)
    /// and the log says why.
    /// </summary>
    public IEnumerator ShowCompleteGame()
    {
        yield return Wait.Seconds(VictoryWaitSeconds);
        ShowEndAdverts();
        PlayJingle(MissionComplete);
        GameCompletePanel?.SetActive(true);
        Destroy(SpawnedPlayer);
        CurrentKilledZombie = 0;
        CurrentWave = 0;
        var levels = RegionLevels;
        if (levels.Length == 0) yield break;
        int won = SelectedLevel;
        // The last level has no successor: it stays selected and pays its own reward.
        bool hasNext = won + 1 < levels.Length && won + 1 < Spawner._Levels.Length;
        int next = hasNext ? won + 1 : won;
        var paid = levels[next];
        var (wonSelected, nextSelected, nextLock) = (levels[won].isSelected, paid.isSelected, paid.isLock);
        if (hasNext)
        {
            levels[won].isSelected = false;
            SelectedLevel = next;
            paid.isSelected = true;
            paid.isLock = false;
        }
        string what = $"the reward of level {(won + 1).ToString(CultureInfo.InvariantCulture)}";
        bool saved = Save!.CommitLevelData(what, GlobalValue.Wallet.Earn(paid.Money, paid.XP));
        if (!saved)
        {
            levels[won].isSelected = wonSelected;
            paid.isSelected = nextSelected;
            paid.isLock = nextLock;
            SelectedLevel = won;
            Log.Error($"The victory over level {won + 1} could not be saved: nothing is paid and the next level stays as it was.");
        }
        foreach (var wave in Spawner._Levels[next]._Waves) totalKills += wave.MaxKillEnemy;
        SetText(Kills, totalKills.ToString(CultureInfo.CurrentCulture));
        SetText(Golds, (saved ? paid.Money : 0f).ToString("G7", CultureInfo.CurrentCulture));
        SetText(XP, (saved ? paid.XP : 0).ToString(CultureInfo.CurrentCulture));
        bool offerNext = saved && hasNext && LevelStart.CanStart(paid, Weapons, lockedWeaponStops: true);
        NextLevelButton?.SetActive(offerNext);
        if (CampaignButton is not null) CampaignButton.FocusFirst = !offerNext;
    }

    /// <summary>Starts the level the victory selected, as the campaign map's Start would, through the same advert point.</summary>
    public void OnNextLevel()
    {
        var levels = RegionLevels;
        if (!isGameComplete || SelectedLevel == tempSelectedLevel || SelectedLevel >= levels.Length) return;
        var next = levels[SelectedLevel];
        if (!LevelStart.CanStart(next, Weapons, lockedWeaponStops: true)) return;
        // The rectangle goes with the scene; the start hides the banner itself.
        IAdverts.Current?.HideAdmobRect();
        GameTime.Scale = 1f;
        LevelStart.Begin(next);
    }

    /// <summary>The defeat routine: waits, shows the panel and pays the consolation (both figures in one write).</summary>
    public IEnumerator ShowFailGame()
    {
        yield return Wait.Seconds(DefeatWaitSeconds);
        ShowEndAdverts();
        PlayJingle(MissionFailed);
        GameFailPanel?.SetActive(true);
        GlobalValue.StoreWallet(GlobalValue.Wallet.Earn(Economy.DefeatCoins, Economy.DefeatXP));
        SetText(GoldsFail, Economy.DefeatCoins.ToString(CultureInfo.CurrentCulture));
        SetText(XPFail, Economy.DefeatXP.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>Pauses: time at a hundredth, the wave's kills on the pause panel; a won or lost level has no pause.</summary>
    public void OnGamePause()
    {
        if (MatchOver) return;
        ShowEndAdverts();
        GameTime.Scale = PausedTimeScale;
        SetText(KillsPause, CurrentKilledZombie.ToString(CultureInfo.CurrentCulture));
        PausePanel?.SetActive(true);
    }

    /// <summary>Resumes from the pause panel.</summary>
    public void OnGameResume()
    {
        HideAdverts();
        GameTime.Scale = 1f;
        PausePanel?.SetActive(false);
    }

    /// <summary>Replays the level found at the start, whatever a victory selected since.</summary>
    public void OnGameRestart()
    {
        HideAdverts();
        GameTime.Scale = 1f;
        var levels = RegionLevels;
        if (levels.Length > 0)
        {
            levels[SelectedLevel].isSelected = false;
            levels[tempSelectedLevel].isSelected = true;
            Save!.SaveLevelData();
        }
        Scenes.LoadAsync(Scenes.Active.Name);
    }

    /// <summary>Leaves for the main menu.</summary>
    public void OnHome()
    {
        HideAdverts();
        GameTime.Scale = 1f;
        Scenes.LoadAsync(SceneList.MainMenu);
    }

    /// <summary>Leaves for the main menu, which opens the campaign map at once.</summary>
    public void OnCompaign()
    {
        HideAdverts();
        GameTime.Scale = 1f;
        if (Save is not null) Save.isCompaign = true;
        Scenes.LoadAsync(SceneList.MainMenu);
    }

    private static void ShowEndAdverts()
    {
        var adverts = IAdverts.Current;
        if (adverts is null) return;
        adverts.showBanner();
        adverts.ChangebannerPosition(PositionCodes.Code(BannerPosition.TopLeft));
        adverts.ShowAdmobRect();
        adverts.ChangeRectPosition(PositionCodes.Code(BannerPosition.BottomLeft));
        adverts.ShowInterstitial();
    }

    private static void HideAdverts()
    {
        IAdverts.Current?.hideBanner();
        IAdverts.Current?.HideAdmobRect();
    }

    private void PlayJingle(AudioClip? clip)
    {
        if (Music_AudioSource is null) return;
        Music_AudioSource.Stop();
        Music_AudioSource.Loop = false;
        Music_AudioSource.Clip = clip;
        Music_AudioSource.Play();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
