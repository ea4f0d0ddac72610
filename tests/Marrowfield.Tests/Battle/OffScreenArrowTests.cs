/*
 * Checks when the arrows for zombies off the screen are drawn, merged, hidden and pulsed. Fight
 * boots a battle with harmless, motionless zombies, and the tests teleport them to chosen bearings
 * around the hero, measured from the camera's heading by Around. After a teleport a few frames
 * must run before the display is read, since it answers to where the zombies stand on screen. An
 * arrow can exist and still be hidden, so the tests ask Drawn rather than looking for null.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class OffScreenArrowTests
{
    /// <summary>Level 2 (no first battle's hint) until its first wave stands, the hero beyond harm and the zombies still.</summary>
    private static (TestGame Game, EnemyDisplayManager Display, List<CharacterMotor> Zombies) Fight()
    {
        var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(1);
        game.WaitForWave();
        game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!.Health!.SetMax(1e7f);
        var zombies = game.Standing().Select(h => h.GetComponent<CharacterMotor>()!).ToList();
        // With its brain off a zombie stays where a test teleports it.
        foreach (var z in zombies) z.GetComponent<ZombieBrain>()!.Enabled = false;
        var display = game.Host.Get(EnemyIndicators.RootName).GetComponent<EnemyDisplayManager>()!;
        return (game, display, zombies);
    }

    private static Vector3 Hero(TestGame game) => game.Game.SpawnedPlayer!.Transform.Position;

    /// <summary>A point on the ground <paramref name="metres"/> from the hero, <paramref name="degrees"/> clockwise from where the camera looks.</summary>
    private static Vector3 Around(TestGame game, float degrees, float metres)
    {
        // Bearings follow the camera's flat heading, not the way the hero faces. For 150° and 6 m,
        // the cosine gives 5.2 m behind and the sine 3 m to the right; a negative angle goes left.
        var cam = FollowCamera.Instance!;
        var forward = cam.FlatForward;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        float r = degrees * MathF.PI / 180f;
        return Hero(game) + (forward * MathF.Cos(r) + right * MathF.Sin(r)) * metres;
    }

    /// <summary>
    /// An arrow counts as hidden when it is missing, switched off itself or under a parent that is
    /// switched off.
    /// </summary>
    private static bool Drawn(GameObject? indicator) => indicator is not null && indicator.ActiveInHierarchy;

    private static int DrawnArrows(EnemyDisplayManager display, List<CharacterMotor> zombies) =>
        zombies.Count(z => Drawn(display.ArrowOf(z.GameObject)));

    [Fact]
    public void Arrows_that_would_overlap_at_an_edge_are_drawn_as_one_with_a_count()
    {
        var (game, display, zombies) = Fight();
        // The tuple cannot be disposed as a whole, so the game is bound again here to be shut down
        // when the test ends.
        using var _ = game;
        Assert.True(zombies.Count >= 3, $"{zombies.Count} zombies stand");
        // Behind the hero's right and left: the walking camera stands aside to the right and sees far round that side.
        for (int i = 0; i < 2; i++) zombies[i].Teleport(Around(game, 150f, 6f + i * 3f));
        // The third zombie stands on the other side, where its arrow cannot meet the two on the
        // right.
        zombies[2].Teleport(Around(game, -100f, 6f));
        game.Host.RunFrames(3);

        var right = zombies.Take(2).Select(z => display.ArrowOf(z.GameObject)!).ToList();
        // Both zombies keep an arrow object; merging hides one of them instead of removing it.
        Assert.All(right, Assert.NotNull);
        Assert.True(right.Count(Drawn) == 1, string.Join("; ", right.Select(a => $"{a.GetComponent<UiRect>()!.ScreenPosition} {a.Transform.LocalEulerAngles.Z} {a.ActiveSelf} {Camera.Main!.WorldToViewport(zombies[right.IndexOf(a)].Position)}")));
        var count = right.Single(Drawn).GetComponent<EnemyArrow>()!.Count!;
        Assert.True(count.GameObject.ActiveInHierarchy);
        Assert.Equal("×2", count.Text);

        var left = display.ArrowOf(zombies[2].GameObject)!;
        Assert.True(Drawn(left));
        Assert.False(left.GetComponent<EnemyArrow>()!.Count!.GameObject.ActiveInHierarchy, "an arrow for one zombie shows no count");
    }

    [Fact]
    public void A_zombie_whose_body_shows_gets_no_arrow_though_its_feet_are_off_the_screen()
    {
        var (game, display, zombies) = Fight();
        using var _ = game;
        var cam = FollowCamera.Instance!;
        // Looking up far enough to cut the feet off, past the walking camera's own downward tilt.
        cam.Pitch = -55f;
        game.Host.RunFrames(5);
        var zombie = zombies[0];
        // Tries 44 distances, from 1 m to 11.75 m in steps of 0.25 m, and keeps the first that
        // fits.
        Vector3? cut = null;
        for (float d = 1f; d < 12f && cut is null; d += 0.25f)
        {
            var at = Around(game, 12f, d);
            var feet = Camera.Main!.WorldToViewport(at);
            var head = Camera.Main.WorldToViewport(at + Vector3.UnitY * 1.7f);
            // Viewport positions run from 0 to 1 across the screen, so a negative Y is below the
            // bottom edge. The head, 1.7 m above the feet, must lie well inside, a tenth clear of
            // each edge.
            if (feet.Y < -0.02f && head.Y > 0.1f && head.Y < 0.9f && head.X > 0.1f && head.X < 0.9f) cut = at;
        }
        // Without such a place the checks below would prove nothing about cut-off feet.
        Assert.True(cut is not null, "no place where the camera cuts a zombie's feet off");
        zombie.Teleport(cut!.Value);
        game.Host.RunFrames(2);
        Assert.Null(display.BarOf(zombie.GameObject));
        Assert.False(Drawn(display.ArrowOf(zombie.GameObject)), "an arrow over a zombie in view");
    }

    public static readonly TheoryData<string> Panels = new() { "pause", "controls", "defeat", "victory" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void No_arrow_or_bar_is_drawn_over_a_panel(string panel)
    {
        var (game, display, zombies) = Fight();
        using var _ = game;
        // One zombie behind the camera's view calls for an arrow, and one straight ahead covers
        // the case of a zombie in view.
        zombies[0].Teleport(Around(game, 180f, 6f));
        zombies[1].Teleport(Around(game, 0f, 6f));
        game.Host.RunFrames(3);
        // Proves that there was something to hide; otherwise the check under the panel could pass
        // on an empty display.
        Assert.True(DrawnArrows(display, zombies) > 0, "no arrow before the panel");
        switch (panel)
        {
            case "pause":
            case "controls":
                game.Click("BattleHud/PauseButton");
                if (panel == "controls") game.Click("PausePanel/Window/Controls");
                break;
            case "defeat":
                var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
                // Fight raised the maximum to 1e7, of which the 1e6 blow is a tenth, so the
                // maximum comes down to 100 first.
                hero.Health!.SetMax(100f);
                hero.Health.TakeDamage(1e6f);
                break;
            case "victory":
                game.WinLevel();
                break;
        }
        var shown = panel switch
        {
            "pause" => "PausePanel",
            "controls" => "ControlsCanvas",
            "defeat" => "GameFailPanel",
            _ => "GameCompletePanel",
        };
        game.Until($"the {panel} panel shows", () => game.Shown(shown), 6f);
        game.Host.RunFrames(2);
        // Looks at the display's children of both kinds, so a bar left showing fails as well as an
        // arrow.
        Assert.DoesNotContain(display.Transform.Children, indicator => indicator.GameObject.ActiveInHierarchy);

        // The other panels are not closed again here, so the return of the arrows is checked for
        // pause alone.
        if (panel != "pause") return;
        game.Game.OnGameResume();
        game.Host.RunFrames(2);
        Assert.True(DrawnArrows(display, zombies) > 0, "the arrows came back with the fight");
    }

    [Fact]
    public void The_arrow_of_a_zombie_that_has_just_come_in_pulses_then_settles()
    {
        var (game, display, zombies) = Fight();
        using var _ = game;
        var zombie = zombies[0];
        zombie.Teleport(Around(game, 150f, 7f));
        float most = 0f;
        for (int f = 0; f < 30; f++)
        {
            game.Host.Step();
            // The pulse rises and falls, so the largest scale over the 30 frames is kept; frames
            // without an arrow are skipped.
            if (display.ArrowOf(zombie.GameObject) is { } arrow) most = MathF.Max(most, arrow.Transform.LocalScale.X);
        }
        Assert.True(most > 1.2f, $"the new zombie's arrow grew to {most} only");
        // By now the whole newcomer time has passed on top of those 30 frames, so the scale must
        // be exactly 1 again.
        game.Host.RunSeconds(EnemyDisplayManager.NewcomerSeconds);
        Assert.Equal(1f, display.ArrowOf(zombie.GameObject)!.Transform.LocalScale.X);
    }
}
