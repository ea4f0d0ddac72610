/*
 * Checks in a stepped headless world that a HUD bar's image fill follows its target's health, from
 * no target through damage to death.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.UI;

namespace Marrowfield.Tests.Kit;

public class HealthBarTests
{
    private sealed class PlayersBar : HealthBar
    {
        public GameObject? Fallback;
        /// <summary>
        /// An existing target is kept; Fallback counts only while Target is null, so the first step
        /// runs with no target at all.
        /// </summary>
        protected override void BeforeRefresh() => Target ??= Fallback;
    }

    [Fact]
    public void The_bar_fills_with_its_targets_health_and_a_hook_can_choose_the_target()
    {
        using var world = new KitWorld();
        var character = new GameObject("Someone");
        var health = character.AddComponent<Health>();
        health.SetMax(80f);
        var canvas = new GameObject("HUD");
        canvas.AddComponent<Canvas>();
        var barObject = new GameObject("Bar", canvas.Transform);
        barObject.AddComponent<UiRect>();
        var image = barObject.AddComponent<ImageView>();
        var bar = barObject.AddComponent<PlayersBar>();
        world.Host.Step();
        Assert.Equal(0f, image.FillAmount);

        bar.Fallback = character;
        health.TakeDamage(20f);
        world.Host.Step();
        Assert.Same(character, bar.Target);
        // 80 - 20 leaves 60, and 60 / 80 = 0.75, so the fill is a share of the maximum.
        Assert.Equal(0.75f, image.FillAmount, 4);
        health.Kill();
        world.Host.Step();
        Assert.Equal(0f, bar.Fraction);
    }
}
