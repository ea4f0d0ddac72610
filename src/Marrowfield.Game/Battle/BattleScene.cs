using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.SceneLoading;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Arenas;
using Marrowfield.Game.Art.Sound;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Makes a built arena a battle scene: the staged arena with its camera, HUD and enemy indicators, the match
/// controller with its music, panels and control layouts, and the wave spawner with the scene's wave table.
/// </summary>
public static class BattleScene
{
    /// <summary>Name of the match controller's object.</summary>
    public const string GameManagerName = "GameManager";
    /// <summary>Name of the wave spawner's object.</summary>
    public const string LevelManagerName = "LevelManager";

    /// <summary>Builds the battle on <paramref name="arena"/>, the scene of level scene <paramref name="scene"/>.</summary>
    public static void Build(BuiltArena arena, ArenaPalette palette, LevelData.LevelScene scene)
    {
        ArenaStage.Dress(arena, palette);
        var hud = BattleHudBuilder.Build();
        var camera = Runtime.Current.SceneManager.Find(ArenaNames.MainCamera)?.AddComponent<BattleCamera>();

        var spawner = new GameObject(LevelManagerName).AddComponent<LevelManager>();
        spawner._Levels = WaveTable.Build(scene, LevelParts(), arena);

        var managerObject = new GameObject(GameManagerName);
        var gm = managerObject.AddComponent<GameManager>();
        gm.AI_Zombie = ZombieRoster.For(SelectedLevel());
        gm.PlayerSpawnPosition = arena.PlayerSpawns[0];
        gm.Music_AudioSource = managerObject.AddComponent<AudioSource>();
        gm.Music_AudioSource.Channel = AudioChannel.Music;
        gm.BGClip = BattleMusic.Loop;
        gm.MissionComplete = BattleMusic.Victory;
        gm.MissionFailed = BattleMusic.Defeat;

        var driver = hud.GameObject.AddComponent<BattleHudDriver>();
        driver.Hud = hud;
        if (camera is not null) camera.Scoped = () => driver.Scoped;
        var captions = SoundCaptions.Build(hud.GameObject);
        var hint = HintPanel.Build(hud.GameObject, EnemyIndicators.ArrowSprite());
        hud.GameObject.AddComponent<FirstBattleHint>().Panel = captions.Hint = hint;
        var healthBar = hud.HealthBar.AddComponent<BattleHealthBar>();
        healthBar.Fill = hud.HealthFill;
        healthBar.Number = hud.HealthNumber;
        PickupDrops.Build(PickupCue.Build(hud.GameObject));
        var indicators = EnemyIndicators.Build();
        ControlLayouts.Build(gm, hud);
        KeepRoomForTheHint(hud, gm);
        BattlePanels.Build(gm);
        foreach (var cover in new[] { gm.PausePanel, gm.ControlsPanel, gm.GameCompletePanel, gm.GameFailPanel, hint.Root })
            if (cover is not null) indicators.Covers.Add(cover);
    }

    // The first fight's hint strip spans the bottom between the corner buttons: while it may show, the HUD
    // and the buttons keep the whole width at a larger interface scale, so they never meet.
    private static void KeepRoomForTheHint(BattleHud hud, GameManager gm)
    {
        if (FirstBattleHint.Seen.Value != 0) return;
        var room = new Vector2(Canvas.ReferenceSize.X, Canvas.SmallestBox.Y);
        hud.Canvas.Room = room;
        if (gm.LeftPanel?.GetComponentInParent<Canvas>() is { } buttons) buttons.Room = room;
    }

    /// <summary>The part of its arena the selected level is played in, from its record (empty for none).</summary>
    public static string SelectedPlace() => Region0() is { Length: > 0 } levels ? levels[SelectedLevel()].place : "";

    // The scene and place of every level of region 0, from the catalogue in memory or, without one, as authored.
    private static (LevelData.LevelScene Scene, string Place)[] LevelParts()
    {
        var levels = Region0();
        if (levels is not null && levels.Length > 0) return Array.ConvertAll(levels, l => (l.scene, l.place));
        return Array.ConvertAll(LevelCatalogue.Campaign(), d => (d.Scene, d.Place));
    }

    private static int SelectedLevel()
    {
        var levels = Region0();
        if (levels is null) return 0;
        for (int i = 0; i < levels.Length; i++) if (levels[i].isSelected) return i;
        return 0;
    }

    private static LevelData.LevelManager[]? Region0() =>
        SaveSystem.Instance?._LevelData?.Regions is { Length: > 0 } regions ? regions[0].Levels : null;
}
