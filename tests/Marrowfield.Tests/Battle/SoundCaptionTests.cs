/*
 * Checks the on-screen captions that stand in for battle sounds: their wording, direction,
 * merging, limit and lifetime, and the setting that turns them on. Fight boots a battle with
 * chosen settings and switches the zombies' brains off, so they do not groan by themselves. Groan
 * then places a zombie at a bearing from the camera and plays its voice, and the step it runs lets
 * the caption appear before the test reads Shown.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class SoundCaptionTests
{
    private static TestGame Fight(int captions, int soundOff = 0)
    {
        var game = TestGame.Boot(new()
        {
            RecordAdverts = true, Stored = p =>
            {
                p.SetInt("Captions", captions);
                // The stored value is inverted: 1 turns the sound off and 0 leaves it on.
                p.SetInt("Sound", soundOff);
            },
        });
        game.Play(0);
        game.WaitForWave();
        foreach (var z in game.Standing()) z.GetComponent<ZombieBrain>()!.Enabled = false;
        return game;
    }

    private static SoundCaptions CaptionsOf(TestGame game) =>
        game.Host.Get(BattleHudBuilder.RootName + "/SoundCaptions").GetComponent<SoundCaptions>()!;

    // A zombie groans where it stands, the way its brain makes it groan.
    private static void Groan(TestGame game, Health zombie, float degrees, float metres = 4f)
    {
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        // Turns the camera's flat heading, so 90 is to the right, -90 to the left and 180 behind.
        var way = Vector3.Transform(FollowCamera.Instance!.FlatForward, Rotations.Euler(0, degrees, 0));
        var motor = zombie.GetComponent<CharacterMotor>()!;
        motor.Teleport(hero.Position + way * metres);
        var voice = zombie.GetComponent<BattleCharacterSounds>()!;
        voice.Play(voice.Groans, motor.Position, 0f);
        game.Host.Step();
    }

    [Fact]
    public void Groans_are_captioned_with_their_way_merged_when_repeated_and_three_at_most()
    {
        using var game = Fight(captions: 1);
        var captions = CaptionsOf(game);
        var zombie = game.Standing()[0];

        Groan(game, zombie, 180f);
        Assert.Equal(new[] { "\u2193 Groan behind" }, captions.Shown);
        // One caption takes the bottom line.
        string lines = BattleHudBuilder.RootName + "/SoundCaptions/Line";
        Assert.Equal((false, true), (game.Host.Get(lines + "0").ActiveSelf, game.Host.Get(lines + "2").ActiveSelf));
        // 170° still counts as behind, so this groan joins the first caption and raises its count
        // instead of adding another.
        Groan(game, zombie, 170f);
        Assert.Equal(new[] { "\u2193 Groan \u00D7 2 behind" }, captions.Shown);
        Groan(game, zombie, -90f);
        Groan(game, zombie, 90f);
        Assert.Equal(new[] { "\u2193 Groan \u00D7 2 behind", "\u2190 Groan", "Groan \u2192" }, captions.Shown);
        Groan(game, zombie, 0f);
        // The fourth direction pushes out the oldest caption, the one behind, and the rest keep
        // their order.
        Assert.Equal(new[] { "\u2190 Groan", "Groan \u2192", "\u2191 Groan" }, captions.Shown);
        // A groan too far to matter is not captioned.
        Groan(game, zombie, 180f, SoundCaptions.HearingDistance + 5f);
        // The caption for behind has just been pushed out, so it could be back only if the distant
        // groan had been captioned.
        Assert.DoesNotContain(captions.Shown, t => t.Contains("behind", StringComparison.Ordinal));

        game.Host.RunSeconds(SoundCaptions.ShowSeconds + 0.1f);
        Assert.Empty(captions.Shown);
        Assert.False(game.Host.Get(lines + "2").ActiveSelf);
    }

    [Fact]
    public void A_finished_reload_and_low_health_are_captioned_and_a_brute_roars()
    {
        using var game = Fight(captions: 1);
        var captions = CaptionsOf(game);
        var player = game.Game.SpawnedPlayer!;
        var shooter = player.GetComponent<Shooter>()!;
        // An empty magazine gives the reload something to fill.
        player.GetComponent<Inventory>()!.Current!.Ammo = 0;
        shooter.Reload();
        game.Until("the reload finishes", () => !shooter.IsReloading, 10f);
        game.Host.Step();
        Assert.Contains("Reloaded", captions.Shown);

        var health = player.GetComponent<Health>()!;
        health.TakeDamage(health.Max * 0.8f);
        // Time for more than one heartbeat after health falls to a fifth, yet exactly one caption
        // with the plain text may show.
        game.Host.RunSeconds(CombatFeedback.HeartbeatSeconds * 2.5f);
        Assert.Single(captions.Shown, t => t == "Heartbeat: low health");

        // Made straight from its template, since the test needs just its caption and not a brute
        // in the fight.
        var brute = ZombieTemplates.Of(ZombieKind.Brute, 0, ZombieTunings.Brute).Instantiate();
        Assert.Equal(SoundCaption.Roar, brute.GetComponent<BattleCharacterSounds>()!.GroanCaption);
        EngineObject.Destroy(brute);
    }

    // Captions, the sound setting, then whether a groan behind is captioned: a player who cannot hear may turn the sound off.
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    public void Captions_show_while_their_setting_is_on_whether_the_sound_plays_or_not(int captions, int soundOff, bool shown)
    {
        using var game = Fight(captions, soundOff);
        var audio = game.Host.Services.Audio;
        // Clears earlier sounds, so a groan from before the test's own cannot count.
        audio.History.Clear();
        Groan(game, game.Standing()[0], 180f);
        Assert.Equal(shown, CaptionsOf(game).Shown.Any());
        // With the setting off the component is still found in the HUD, but Instance is null.
        Assert.Equal(shown, SoundCaptions.Instance is not null);
        // The history tells whether the groan was really played, which must follow the sound
        // setting and not the captions.
        Assert.Equal(soundOff == 0, audio.History.Any(n => n.StartsWith("Groan", StringComparison.Ordinal)));
    }
}
