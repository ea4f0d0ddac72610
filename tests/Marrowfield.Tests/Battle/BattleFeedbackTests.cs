/*
 * Checks what the player sees and hears when hitting or being hurt: hit marks, edge tint, the
 * wedge toward the source, view shake and the low-health warning. Most tests play a level, cause
 * one shot or blow, and then compare the driver's feedback state, the HUD objects and the audio
 * history. The history is cleared just before the event so that earlier sounds do not count. One
 * test instead feeds its own CombatFeedback to the HUD's view, to compare mark sizes at equal
 * ages.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class BattleFeedbackTests
{
    /// <summary>
    /// Finds the HUD by its root name, so a level has to be playing first.
    /// </summary>
    internal static (BattleHud Hud, BattleHudDriver Driver) HudOf(TestGame game)
    {
        var hud = game.Host.Get(BattleHudBuilder.RootName).GetComponent<BattleHud>()!;
        return (hud, hud.GetComponent<BattleHudDriver>()!);
    }

    // Turns the view until the crosshair's line passes through a point (the camera moves as it turns).
    internal static void AimAt(TestGame game, Vector3 point)
    {
        var cam = FollowCamera.Instance!;
        for (int i = 0; i < 10; i++)
        {
            var want = point - cam.Transform.Position;
            var have = cam.Transform.Forward;
            // DeltaAngle takes the shorter way round. The pitch is current minus wanted, as a
            // positive look turns down: from level to a point 10 degrees up gives -10.
            cam.AddLook(Rotations.DeltaAngle(FlatAngle(have), FlatAngle(want)), Elevation(have) - Elevation(want));
            game.Host.Step();
        }
    }

    /// <summary>
    /// Yaw of a direction in degrees: 0 along +Z and 90 along +X.
    /// </summary>
    private static float FlatAngle(Vector3 d) => MathF.Atan2(d.X, d.Z) * Rotations.RadToDeg;
    /// <summary>
    /// Degrees above the horizontal, negative below it.
    /// </summary>
    private static float Elevation(Vector3 d) => MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Rotations.RadToDeg;

    [Theory]
    // Aim at the head, the zombie's health, the sound setting: the mark and the sound heard.
    [InlineData(false, 1000f, 0, HitMark.Body, "HitTick")]
    [InlineData(true, 1000f, 0, HitMark.Head, "HeadShotPing")]
    [InlineData(false, 1f, 0, HitMark.Kill, "KillThump")]
    [InlineData(true, 1f, 0, HitMark.Kill, "KillThump")]
    [InlineData(true, 1000f, 1, HitMark.Head, null)]
    public void A_body_hit_a_head_shot_and_a_kill_each_flash_their_own_mark_and_sound(bool head, float health, int soundOff, HitMark mark, string? sound)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true, Stored = p => p.SetInt("Sound", soundOff) });
        game.Play(0);
        game.WaitForWave();
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var zombie = game.Standing()[0];
        zombie.GetComponent<ZombieBrain>()!.Enabled = false;
        // Decides the outcome of the single shot: 1000 outlasts it, 1 does not.
        zombie.SetMax(health);
        var motor = zombie.GetComponent<CharacterMotor>()!;
        motor.Teleport(hero.Position + FollowCamera.Instance!.FlatForward * 4f);
        game.Host.Step();
        // Aims a little above the head joint, or at 55% of the height for the body, well below the
        // head.
        var target = head ? motor.Rig![RigJoint.Head]!.Position + new Vector3(0, 0.1f, 0) : motor.Position + new Vector3(0, motor.Height * 0.55f, 0);
        AimAt(game, target);
        var (hud, driver) = HudOf(game);
        var audio = game.Host.Services.Audio;
        audio.History.Clear();
        Assert.False(hud.HitMarker.ActiveSelf);

        game.FireOnce();
        Assert.Equal(mark, driver.Feedback.Mark);
        Assert.Equal(1, driver.MarkersShown);
        Assert.True(hud.HitMarker.ActiveSelf);
        Assert.True(driver.Feedback.Flashing);
        float flashScale = hud.HitMarker.Transform.LocalScale.X;
        var colour = hud.HitMarkerStrokes[0].Color;
        var expected = mark switch { HitMark.Kill => HudStyle.MarkKill, HitMark.Head => HudStyle.MarkHead, _ => HudStyle.MarkBody };
        // Opacity is left out, so only the hue of the mark is compared.
        Assert.Equal((expected.R, expected.G, expected.B), (colour.R, colour.G, colour.B));
        // With sound off the mark must still show, as checked above, while none of the three
        // sounds may be heard.
        if (sound is null) Assert.DoesNotContain(audio.History, n => n is "HitTick" or "HeadShotPing" or "KillThump");
        else Assert.Contains(sound, audio.History);
        // A head shot that kills shows only the kill mark but plays both sounds.
        if (mark == HitMark.Kill && head) Assert.Contains("HeadShotPing", audio.History);

        // The flash lasts 40 to 60 ms; the mark then fades and goes.
        game.Host.RunSeconds(0.07f);
        Assert.False(driver.Feedback.Flashing);
        Assert.True(hud.HitMarker.Transform.LocalScale.X < flashScale);
        game.Host.RunSeconds(0.5f);
        Assert.False(hud.HitMarker.ActiveSelf);
    }

    [Fact]
    public void Stronger_hits_show_bigger_marks()
    {
        var sizes = new Dictionary<HitMark, float>();
        // Separate from the driver's own state, and no frame runs inside the loop, so the game
        // cannot overwrite what is shown.
        var feedback = new CombatFeedback();
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var view = HudOf(game).Hud.Feedback;
        foreach (var (critical, killed, mark) in new[] { (false, false, HitMark.Body), (true, false, HitMark.Head), (false, true, HitMark.Kill) })
        {
            feedback.Landed(new ShotResult(Vector3.Zero, Vector3.UnitZ, -Vector3.UnitZ, null, null, 1f, critical, killed));
            // Every mark is measured 0.1 seconds after landing, so the sizes differ by kind and
            // not by age.
            feedback.Tick(0.1f);
            view.Show(feedback);
            Assert.Equal(mark, view.ShownMark);
            sizes[mark] = view.Marker.Transform.LocalScale.X;
            // Lets the mark run out before the next one lands.
            feedback.Tick(1f);
        }
        Assert.True(sizes[HitMark.Body] < sizes[HitMark.Head] && sizes[HitMark.Head] < sizes[HitMark.Kill]);
    }

    [Fact]
    public void A_blow_tints_the_edges_points_toward_its_source_and_shakes_the_view_briefly()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        game.WaitForWave();
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var zombie = game.Standing()[0];
        zombie.GetComponent<ZombieBrain>()!.Enabled = false;
        var cam = FollowCamera.Instance!;
        var right = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, cam.Yaw, 0));
        zombie.GetComponent<CharacterMotor>()!.Teleport(hero.Position + right * 3f);
        game.Host.Step();
        var (hud, driver) = HudOf(game);
        var audio = game.Host.Services.Audio;
        audio.History.Clear();

        // A tenth of his health is enough for a tint but leaves him above the low-health warning,
        // which is checked to be off below.
        hero.Health!.TakeDamage(hero.Health.Max * 0.1f, zombie.GameObject);
        game.Host.Step();
        Assert.Equal(1, cam.Shakes);
        Assert.True(hud.DamageFlash.Color.A > 0.3f);
        // The tint lies on the edges: the middle of its picture is clear.
        var edges = hud.DamageFlash.Sprite!.Texture;
        Assert.Equal(0, edges[edges.Width / 2, edges.Height / 2].A);
        // Samples the corner and the middle of the left edge, both of which must be nearly opaque.
        Assert.True(edges[0, 0].A > 200 && edges[0, edges.Height / 2].A > 150);
        var wedge = hud.Feedback.Wedge;
        Assert.True(hud.Feedback.WedgeHolder.ActiveSelf);
        // The zombie stands to the right of the view, so the angle should be near 90, and the
        // wedge far right and close to mid-height.
        Assert.InRange(driver.Feedback.HurtAngle, 60f, 120f);
        Assert.True(wedge.Rect.Position.X > 100f && MathF.Abs(wedge.Rect.Position.Y) < 80f, $"wedge at {wedge.Rect.Position}");
        Assert.False(hud.Feedback.LowHealth.GameObject.ActiveSelf);
        game.Until("the view stops shaking", () => !cam.Shaking, FollowCamera.HurtShakeSeconds + 0.02f);

        // Turning to face the source brings the wedge to the top.
        cam.Yaw += 90f;
        game.Host.RunSeconds(0.1f);
        // Turned 90 degrees to the right, the view now faces the zombie, so the angle falls to
        // about 0.
        Assert.InRange(driver.Feedback.HurtAngle, -20f, 20f);
        game.Host.RunSeconds(CombatFeedback.HurtMarkerSeconds);
        Assert.False(hud.Feedback.WedgeHolder.ActiveSelf);
        Assert.Equal(0f, hud.DamageFlash.Color.A, 3);
    }

    [Fact]
    public void Low_health_warns_with_pulsing_edges_and_a_heartbeat_until_healed()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var hud = HudOf(game).Hud;
        var audio = game.Host.Services.Audio;
        audio.History.Clear();

        // Leaves a fifth of his health, low enough to set off the warning.
        hero.Health!.TakeDamage(hero.Health.Max * 0.8f);
        // A little over two heartbeat intervals, leaving slack for the two beats counted below.
        game.Host.RunSeconds(CombatFeedback.HeartbeatSeconds * 2.2f);
        Assert.True(hud.Feedback.LowHealth.GameObject.ActiveSelf);
        Assert.Equal(FeedbackView.LowHealthText, hud.Feedback.LowHealth.Text);
        Assert.True(hud.DamageFlash.Color.A > 0.1f, "the edges pulse while health is low");
        Assert.True(audio.History.Count(n => n == "Heartbeat") >= 2);
        // Setting the same maximum again refills his health, which serves as the healing here.
        hero.Health.SetMax(hero.Health.Max);
        game.Host.Step();
        Assert.False(hud.Feedback.LowHealth.GameObject.ActiveSelf);
    }
}
