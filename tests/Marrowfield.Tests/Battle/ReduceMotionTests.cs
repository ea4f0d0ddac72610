/*
 * Checks that the stored ReduceMotion setting stops the camera's kick and shake and dims the red
 * hurt flash. The same test runs with the setting off and on, so it also proves that the motion is
 * there to be stopped. It compares the view's direction before and after a shot and a blow, with a
 * second between them for the view to settle.
 */
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class ReduceMotionTests
{
    /// <summary>
    /// Rounding can push the dot product just past 1, where Acos gives NaN, hence the clamp.
    /// </summary>
    private static float Degrees(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(a), System.Numerics.Vector3.Normalize(b)), -1f, 1f)) * 57.29578f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Reducing_motion_stills_the_shake_and_kick_and_softens_the_flashes(int reduce)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("ReduceMotion", reduce) });
        game.Play(0);
        game.WaitForWave();
        // With the brains off, no zombie's own attack can shake the view during the measurements.
        foreach (var z in game.Standing()) z.GetComponent<ZombieBrain>()!.Enabled = false;
        var cam = FollowCamera.Instance!;
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var (hud, driver) = BattleFeedbackTests.HudOf(game);
        game.Host.RunSeconds(1f);
        Assert.Equal(reduce == 1 ? 0f : 1f, cam.ShakeScale);

        // A shot: the view kicks up, or stays put.
        var before = cam.Transform.Forward;
        game.FireOnce();
        float kick = Degrees(before, cam.Transform.Forward);
        if (reduce == 1) Assert.True(kick < 0.01f, $"the view moved {kick}°");
        else Assert.True(kick > 0.1f, $"the view moved only {kick}°");
        game.Host.RunSeconds(1f);

        // A blow: the view shakes, or stays put; the red edges show in full or softly.
        before = cam.Transform.Forward;
        hero.Health!.TakeDamage(hero.Health.Max * 0.1f, game.Standing()[0].GameObject);
        game.Host.Step();
        float shake = Degrees(before, cam.Transform.Forward);
        if (reduce == 1) Assert.True(shake < 0.01f, $"the view moved {shake}°");
        else Assert.True(shake > 0.05f, $"the view moved only {shake}°");
        float full = driver.Feedback.Hurt * HudStyle.FlashMaxAlpha;
        // With the setting on, a full alpha of 0.4 would show as 0.14.
        Assert.Equal(reduce == 1 ? full * 0.35f : full, hud.DamageFlash.Color.A, 3);
        Assert.Equal(reduce == 1, hud.Feedback.Calm);
    }
}
