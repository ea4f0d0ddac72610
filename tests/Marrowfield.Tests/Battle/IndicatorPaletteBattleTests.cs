/*
 * Boots a battle for each palette index, stored before the start, and checks that the colours on
 * screen are the ones that palette holds. One game carries the whole check, so the order matters:
 * the untouched health bars first, then one heavy blow to the hero, then hit, head hit and kill
 * marks handed straight to the feedback driver.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Ui;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class IndicatorPaletteBattleTests
{
    /// <summary>
    /// Leaves out alpha, so a mark that is partly faded still compares equal by its colour alone.
    /// </summary>
    private static (float, float, float) Rgb(Color c) => (c.R, c.G, c.B);

    [Theory]
    [MemberData(nameof(Ui.IndicatorPaletteTests.Palettes), MemberType = typeof(Ui.IndicatorPaletteTests))]
    public void Every_mark_of_hurt_health_hit_and_kill_takes_the_chosen_palette(int index)
    {
        var palette = IndicatorPalettes.All[index];
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("IndicatorPalette", index) });
        game.Play(0);
        game.WaitForWave();
        var (hud, driver) = BattleFeedbackTests.HudOf(game);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var zombie = game.Standing()[0];
        zombie.GetComponent<ZombieBrain>()!.Enabled = false;
        game.Host.Step();

        Assert.Equal(Rgb(palette.Health), Rgb(hud.HealthFill.Color));
        var indicators = game.Host.Get(EnemyIndicators.RootName).GetComponent<EnemyDisplayManager>()!;
        var enemyBar = indicators.HealthPrototype!.Instantiate().GetComponent<BattleHealthBar>()!;
        Assert.Same(palette.HealthByFill, enemyBar.FillByHealth);

        // Eighty per cent of the most takes a full bar down to a fifth: low enough for the low
        // health notice, yet the hero lives on for the marks below.
        hero.Health!.TakeDamage(hero.Health.Max * 0.8f, zombie.GameObject);
        game.Host.Step();
        Assert.Equal(Rgb(palette.Hurt), Rgb(hud.DamageFlash.Color));
        Assert.Equal(Rgb(palette.Hurt), Rgb(hud.Feedback.Wedge.Color));
        game.Host.RunSeconds(CombatFeedback.HeartbeatSeconds);
        Assert.Equal(Rgb(palette.LowHealth), Rgb(hud.Feedback.LowHealth.Color));
        // Hurt and low health read as words and shapes too: the wedge, the notice, the bar's number.
        Assert.Equal(FeedbackView.LowHealthText, hud.Feedback.LowHealth.Text);

        foreach (var (critical, killed, colour) in new[] { (false, false, palette.HitBody), (true, false, palette.HitHead), (false, true, palette.Kill) })
        {
            driver.Feedback.Landed(new ShotResult(Vector3.Zero, Vector3.UnitZ, -Vector3.UnitZ, null, null, 1f, critical, killed));
            game.Host.Step();
            Assert.Equal(Rgb(colour), Rgb(hud.HitMarkerStrokes[0].Color));
            // Half way through the fade the dark edges have faded as far as the colour.
            game.Host.RunSeconds(CombatFeedback.BodyMarkSeconds * 0.6f);
            var edge = game.Host.Get($"{BattleHudBuilder.RootName}/HitMarker/TopLeftEdge").GetComponent<ImageView>()!;
            // Strictly between none and full, so the product below is tested on a fade really
            // under way and not on 0 or 1.
            Assert.InRange(driver.Feedback.MarkStrength, 0.1f, 0.9f);
            Assert.Equal(HudStyle.StrokeOutline.A * driver.Feedback.MarkStrength, edge.Color.A, 2);
            // Waits the mark out, so the next case starts its own.
            game.Host.RunSeconds(CombatFeedback.KillMarkSeconds + 0.05f);
        }
    }
}
