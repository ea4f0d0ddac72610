using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Battle;

public class HealthNumberTests
{
    // Damage taken, as a share of the most health and in points, then the points left shown: up to the next whole point, 0 only when dead.
    [Theory]
    [InlineData(0f, 0f, "full")]
    [InlineData(0f, 63.4f, "less 63")]
    [InlineData(1f, -0.2f, "1")]
    [InlineData(10f, 0f, "0")]
    public void The_health_bar_shows_the_points_left_of_the_most(float share, float points, string left)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var health = game.Game.SpawnedPlayer!.GetComponent<Health>()!;
        var hud = BattleFeedbackTests.HudOf(game).Hud;
        int max = (int)MathF.Round(health.Max);
        game.Host.Step();
        Assert.Equal($"{max} / {max}", hud.HealthNumber.Text);

        float damage = health.Max * share + points;
        if (damage > 0f) health.TakeDamage(damage);
        game.Host.Step();
        string expected = left switch
        {
            "full" => $"{max}",
            "less 63" => $"{max - 63}",
            _ => left,
        };
        Assert.Equal($"{expected} / {max}", hud.HealthNumber.Text);
        Assert.True(hud.HealthNumber.GameObject.ActiveInHierarchy);
    }
}
