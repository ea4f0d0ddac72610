/*
 * Counts what the audio service plays when sounds are asked for through the kit's players, and
 * when a walking character makes them itself. The first test drives three players on one object
 * with their gates all open or all shut. The second walks a player and then examines the gun clips
 * directly, without playing them.
 */
using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class SoundPlayerTests
{
    /// <summary>
    /// Overriding MayPlay with a plain flag lets the test open or shut the gate by hand.
    /// </summary>
    private sealed class GatedCharacter : CharacterSoundPlayer { public bool Open; protected override bool MayPlay() => Open; }
    private sealed class GatedGun : GunSoundPlayer { public bool Open; protected override bool MayPlay() => Open; }
    private sealed class GatedMelee : MeleeSoundPlayer { public bool Open; protected override bool MayPlay() => Open; }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_sound_player_asks_its_gate_first(bool open)
    {
        using var world = new KitWorld();
        world.FixedCamera(new Vector3(0, 2, -3), Vector3.Zero);
        var go = new GameObject("Noisy");
        var character = go.AddComponent<GatedCharacter>();
        var gun = go.AddComponent<GatedGun>();
        var melee = go.AddComponent<GatedMelee>();
        character.Open = gun.Open = melee.Open = open;
        var audio = world.Host.Services.Audio;

        character.Play(KitSounds.Footsteps, Vector3.Zero, 0f);
        // The half-second delay keeps this groan out of the first count and brings it into the
        // second.
        character.Play(KitSounds.Groans, Vector3.Zero, 0.5f);
        character.Play(Array.Empty<AudioClip>(), Vector3.Zero, 0f);
        gun.Play(new[] { KitSounds.Shot(ShotSound.Rifle) });
        gun.Play((AudioClip?)null);
        melee.Play(melee.Swing);
        // An open gate gives three at once: footstep, rifle shot and swing. The empty array and
        // the null clip add nothing and must not throw.
        Assert.Equal(open ? 3 : 0, audio.PlayCount);
        world.Host.RunSeconds(0.6f);
        // The groan makes the fourth, while behind a shut gate the delayed sound stays silent too.
        Assert.Equal(open ? 4 : 0, audio.PlayCount);
        if (open) Assert.Contains(audio.History, n => n.StartsWith("Groan", StringComparison.Ordinal));
    }

    [Fact]
    public void A_walking_player_makes_footsteps_and_every_gun_kind_has_its_own_shot()
    {
        using var world = new KitWorld();
        world.Floor();
        world.FixedCamera(new Vector3(0, 2, -3), Vector3.Zero);
        world.Player(Vector3.Zero);
        world.Host.SetAxis("Vertical", 1f);
        world.Host.RunSeconds(2f);
        Assert.Contains(world.Host.Services.Audio.History, n => n.StartsWith("Footstep", StringComparison.Ordinal));

        // The list holds clips, one for each enum value, so a new gun kind is covered without
        // changing the test.
        var names = Enum.GetValues<ShotSound>().Select(k => KitSounds.Shot(k)).ToList();
        Assert.Equal(names.Count, names.Select(c => c.Name).Distinct().Count());
        // The loudest sample must be well above silence and no higher than full scale.
        Assert.All(names, c => Assert.InRange(c.Samples.Max(MathF.Abs), 0.05f, 1f));
    }
}
