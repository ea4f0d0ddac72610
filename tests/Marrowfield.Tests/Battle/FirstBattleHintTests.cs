/*
 * Checks the first-battle hint by playing levels in a booted game and reading the hint's objects
 * in the battle HUD by path. Each test boots its own game and disposes of it, so a hint marked as
 * seen in one does not carry into the next. All but the last go through PlayUntilTheHint, which
 * fails unless the hint shows within 0.2 seconds, and then act on the pause, the shots, the health
 * or the zombies. Changes made through the game show in the HUD after frames have run, so a step
 * or a wait stands between an act and its check.
 */
using System.Numerics;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class FirstBattleHintTests
{
    /// <summary>
    /// The tests append child names such as Key3 or Pointer to this path, so renaming a child of
    /// the panel breaks them.
    /// </summary>
    private static string HintPath => $"{BattleHudBuilder.RootName}/{HintPanel.RootName}";

    /// <summary>
    /// A hint that is not found gives null, which compares unequal to true, so missing and hidden
    /// both count as not shown.
    /// </summary>
    private static bool HintShown(TestGame game) => game.Host.Find(HintPath)?.ActiveInHierarchy == true;

    /// <summary>Plays a level and waits for the hint, which comes up at once on the first.</summary>
    private static void PlayUntilTheHint(TestGame game, int level = 0)
    {
        game.Play(level);
        game.Until("the hint shows", () => HintShown(game), 0.2f);
    }

    [Fact]
    public void The_hint_shows_on_level_one_with_the_default_keys()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        PlayUntilTheHint(game);
        // Reads one key label for each caption, Key0 upwards, so a caption without its label fails
        // here.
        string[] keys = Enumerable.Range(0, HintPanel.Captions.Length).Select(i => game.Text($"{HintPath}/Key{i}")).ToArray();
        Assert.Equal(new[] { "W A S D", "Mouse Right", "Mouse Left", "R" }, keys[..4]);
        // The fifth label is held only to being non-blank, while the first four must match
        // exactly.
        Assert.False(string.IsNullOrWhiteSpace(keys[4]));
    }

    [Fact]
    public void The_pause_panel_covers_the_hint_until_the_fight_resumes()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        PlayUntilTheHint(game);
        game.Game.OnGamePause();
        // One frame lets the HUD answer the pause before it is read; the resume below needs the
        // same.
        game.Host.Step();
        Assert.False(HintShown(game), "the pause panel covers the hint");
        game.Game.OnGameResume();
        game.Host.Step();
        Assert.True(HintShown(game));
    }

    [Fact]
    public void The_hint_ends_after_a_shot_and_a_kill_and_never_comes_back()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        PlayUntilTheHint(game);

        // A kill without a shot of the player's, then a shot: only both together end the hint.
        game.WaitForWave();
        game.Kill(1);
        game.Host.RunSeconds(1f);
        Assert.True(HintShown(game));
        game.FireOnce();
        game.Until("the hint fades", () => !HintShown(game), FirstBattleHint.FadeSeconds + 0.1f);
        // Looks for the preference's name in the stored file, not for its value.
        Assert.Contains("FirstBattleHintSeen", File.ReadAllText(Path.Combine(game.Dir, "preferences.json")));

        game.Game.OnGameRestart();
        // The pattern also fails on a null Instance, so the wait holds through the reload until a
        // manager with a player is there.
        game.Until("the restarted level's player stands", () => GameManager.Instance is { SpawnedPlayer: not null }, TestGame.LoadSeconds);
        game.Host.RunSeconds(0.5f);
        Assert.False(HintShown(game), "the hint came back after it was seen");
    }

    [Fact]
    public void The_low_health_warning_stays_clear_of_the_hint()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        PlayUntilTheHint(game);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        // Takes four fifths of the maximum, which leaves an unhurt hero a fifth: low enough for
        // the warning, but alive.
        hero.Health!.TakeDamage(hero.Health.Max * 0.8f);
        game.Host.RunSeconds(0.5f);
        var low = game.Host.Get(BattleHudBuilder.RootName).GetComponent<BattleHud>()!.Feedback.LowHealth;
        Assert.True(low.GameObject.ActiveInHierarchy);
        var hint = game.Host.Find(HintPath)!.GetComponent<UiRect>()!.ScreenBox;
        var overlap = low.Rect.ScreenBox.Intersect(hint);
        // An overlap with no width or no height has no area, so boxes that merely touch along an
        // edge pass.
        Assert.True(overlap.Width * overlap.Height == 0f, $"the warning {low.Rect.ScreenBox} is under the hint {hint}");
    }

    [Fact]
    public void The_hint_names_the_keys_as_bound()
    {
        // The binding is stored as the game boots, so the hint has to read it rather than show the
        // default R.
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetString("Binding.Reload.Key", "Key:T") });
        PlayUntilTheHint(game);
        Assert.Equal("T", game.Text($"{HintPath}/Key3"));
    }

    [Theory]
    [InlineData(180f, 180f)]
    // The walking camera stands aside to the right, so a zombie on that side shows until it is well behind.
    [InlineData(150f, -150f)]
    [InlineData(-120f, 120f)]
    public void The_hint_says_zombies_come_from_every_side_and_points_to_the_nearest_out_of_view(float degrees, float pointed)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        PlayUntilTheHint(game);
        Assert.Equal(HintPanel.Prompt, game.Text($"{HintPath}/Prompt"));
        Assert.Equal(HintPanel.EverySide, game.Text($"{HintPath}/EverySide"));
        game.WaitForWave();
        var zombies = game.Standing().Select(h => h.GetComponent<CharacterMotor>()!).ToList();
        // With their brains off the zombies stay where they are put while the frames below run.
        foreach (var z in zombies) z.GetComponent<ZombieBrain>()!.Enabled = false;
        var hero = game.Game.SpawnedPlayer!.Transform.Position;
        var look = Camera.Main!.Transform.Forward;
        // The look is flattened to the ground so that the camera's pitch does not shorten the
        // distances measured along it.
        var forward = Vector3.Normalize(look with { Y = 0f });
        var right = Vector3.Cross(Vector3.UnitY, forward);
        float r = degrees * MathF.PI / 180f;
        // Degrees turn from straight ahead towards the right: 150 puts the zombie about 3.5 m
        // behind and 2 m to the right, still 4 m away.
        zombies[0].Teleport(hero + (forward * MathF.Cos(r) + right * MathF.Sin(r)) * 4f);
        // One nearer but in plain view does not count.
        if (zombies.Count > 1) zombies[1].Teleport(hero + forward * 3f);
        // The rest go far behind, out of view but never the nearest.
        foreach (var z in zombies.Skip(2)) z.Teleport(hero - forward * 30f);
        game.Host.RunFrames(3);

        var pointer = game.Get($"{HintPath}/Pointer");
        Assert.True(pointer.ActiveInHierarchy);
        // Wraps the difference into -180 to 180: a pointer at 210 against -150 differs by 360,
        // which comes out as 0.
        float off = ((pointer.Transform.LocalEulerAngles.Z - pointed) % 360f + 540f) % 360f - 180f;
        Assert.True(MathF.Abs(off) < 8f, $"the pointer turned {pointer.Transform.LocalEulerAngles.Z} degrees, not {pointed}");
        Assert.Equal("4 m", game.Text($"{HintPath}/PointerDistance"));
    }

    [Fact]
    public void The_hint_stays_off_other_levels()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        // Levels count from 0, so this is the second.
        game.Play(1);
        game.Host.RunSeconds(0.5f);
        Assert.False(HintShown(game));
    }
}
