/*
 * Synthesizes the kit's clips from tones and noise, with no audio files read. Each clip or set of
 * variants sits behind a Lazy, so the first read of its property runs the builder and later reads
 * share the same instances. The builders shape Synth buffers with filters and decays or envelopes,
 * layer them where needed, then name the result. Gunshots take one extra step: Shot picks a Lazy
 * from a table indexed by ShotSound.
 */
using Marrowfield.Engine.Audio;

namespace Marrowfield.Kit.Audio;

/// <summary>
/// The kit's default sounds, made in code the first time they are asked for: footsteps, hits,
/// groans, deaths, a shot for each kind of gun, reload and empty clicks, and melee swings.
/// </summary>
public static class KitSounds
{
    /// <summary>
    /// The number passed to a builder both seeds its noise and, where no name is given, ends the
    /// clip's name, as in Footstep1; a new variant needs a number of its own.
    /// </summary>
    private static readonly Lazy<AudioClip[]> FootstepClips = new(() => new[] { Footstep(1, 520f), Footstep(2, 430f), Footstep(3, 610f) });
    private static readonly Lazy<AudioClip[]> HitClips = new(() => new[] { Hit(4, 150f), Hit(5, 120f) });
    private static readonly Lazy<AudioClip[]> GroanClips = new(() => new[] { Groan(6, 92f, 0.9f), Groan(7, 78f, 1.2f), Groan(8, 105f, 0.8f) });
    private static readonly Lazy<AudioClip> ZombieDeathClip = new(() => Groan(9, 110f, 1.4f, 0.45f, "ZombieDeath"));
    private static readonly Lazy<AudioClip> PlayerDeathClip = new(() => Voice("PlayerDeath", 210f, 90f, 0.9f));
    private static readonly Lazy<AudioClip> PlayerHurtClip = new(() => Voice("PlayerHurt", 260f, 170f, 0.25f));
    private static readonly Lazy<AudioClip> ReloadClip = new(MakeReload);
    private static readonly Lazy<AudioClip> EmptyClip = new(() => Click("Empty", 2400f, 0.05f));
    private static readonly Lazy<AudioClip> SwingClip = new(MakeSwing);
    private static readonly Lazy<AudioClip> ImpactClip = new(() => Hit(10, 95f, "MeleeImpact"));
    /// <summary>
    /// Shot uses the enum's numeric value as the index, which works because ShotSound runs from 0
    /// without gaps. Its clamp sends a value past the end to the last entry, MachineGun, and a
    /// negative one to Pistol.
    /// </summary>
    private static readonly Lazy<AudioClip>[] ShotClips = MakeShotTable();

    /// <summary>Footstep variants.</summary>
    public static IReadOnlyList<AudioClip> Footsteps => FootstepClips.Value;
    /// <summary>Thuds of being hit.</summary>
    public static IReadOnlyList<AudioClip> Hits => HitClips.Value;
    /// <summary>Zombie moans.</summary>
    public static IReadOnlyList<AudioClip> Groans => GroanClips.Value;
    /// <summary>A zombie's last moan.</summary>
    public static AudioClip ZombieDeath => ZombieDeathClip.Value;
    /// <summary>The player's cry at death.</summary>
    public static AudioClip PlayerDeath => PlayerDeathClip.Value;
    /// <summary>The player's grunt when hurt.</summary>
    public static AudioClip PlayerHurt => PlayerHurtClip.Value;
    /// <summary>Magazine out, magazine in.</summary>
    public static AudioClip Reload => ReloadClip.Value;
    /// <summary>The click of an empty gun.</summary>
    public static AudioClip Empty => EmptyClip.Value;
    /// <summary>A blow swung through the air.</summary>
    public static AudioClip MeleeSwing => SwingClip.Value;
    /// <summary>A blow landing.</summary>
    public static AudioClip MeleeImpact => ImpactClip.Value;

    /// <summary>The shot of a kind of gun.</summary>
    public static AudioClip Shot(ShotSound kind) => ShotClips[Math.Clamp((int)kind, 0, ShotClips.Length - 1)].Value;

    /// <summary>
    /// Runs while the class initializes, so it only creates the Lazy wrappers; no shot is
    /// synthesized until its entry is read.
    /// </summary>
    private static Lazy<AudioClip>[] MakeShotTable()
    {
        var kinds = Enum.GetValues<ShotSound>();
        var table = new Lazy<AudioClip>[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            // A fresh local for each pass: a lambda capturing i itself would see its final value,
            // one past the end of kinds.
            var kind = kinds[i];
            table[i] = new Lazy<AudioClip>(() => MakeShot(kind));
        }
        return table;
    }

    /// <summary>
    /// MachineGun has no arm of its own and takes the default one.
    /// </summary>
    private static AudioClip MakeShot(ShotSound kind)
    {
        // Length, body cut-off, thump pitch, crack level, tail decay rate.
        var (len, cutoff, thump, crack, decay) = kind switch
        {
            ShotSound.Pistol => (0.22f, 2600f, 140f, 0.35f, 22f),
            ShotSound.Rifle => (0.28f, 3400f, 110f, 0.5f, 18f),
            ShotSound.Shotgun => (0.5f, 1500f, 75f, 0.3f, 9f),
            ShotSound.Sniper => (0.7f, 4200f, 90f, 0.7f, 7f),
            ShotSound.Smg => (0.15f, 3000f, 160f, 0.4f, 30f),
            _ => (0.3f, 2200f, 95f, 0.45f, 15f),
        };
        var body = Synth.Decay(Synth.LowPass(Synth.Noise(len, 0.9f, 20 + (int)kind), cutoff), decay);
        // The pitch slides down around the thump value: 140 for a pistol runs from 224 to 84 Hz.
        // The larger decay rate makes the boom fade before the noise body.
        var boom = Synth.Decay(Synth.Tone(Wave.Sine, thump * 1.6f, thump * 0.6f, len, 0.8f), decay * 1.3f);
        // The snap lasts 0.04 s for every gun, so only its level and its noise differ between
        // kinds.
        var snap = Synth.Decay(Synth.HighPass(Synth.Noise(0.04f, crack, 40 + (int)kind), 2500f), 80f);
        var buf = Synth.MixInto(Synth.MixInto(body, boom), snap);
        return Synth.Clip("Shot" + kind, Synth.Limit(buf, 1.4f));
    }

    private static AudioClip Footstep(int seed, float cutoff)
    {
        var scuff = Synth.Decay(Synth.LowPass(Synth.Noise(0.11f, 0.7f, seed), cutoff), 38f);
        var tap = Synth.Decay(Synth.Tone(Wave.Sine, 95f, 60f, 0.08f, 0.35f), 45f);
        return Synth.Clip("Footstep" + seed, Synth.Limit(Synth.MixInto(scuff, tap)));
    }

    /// <summary>
    /// The seed is appended only when no name is given, since + binds tighter than ??.
    /// </summary>
    private static AudioClip Hit(int seed, float pitch, string? name = null)
    {
        var thud = Synth.Decay(Synth.Tone(Wave.Sine, pitch, pitch * 0.45f, 0.2f, 0.8f), 18f);
        var slap = Synth.Decay(Synth.LowPass(Synth.Noise(0.08f, 0.6f, seed), 1800f), 40f);
        return Synth.Clip(name ?? "Hit" + seed, Synth.Limit(Synth.MixInto(thud, slap)));
    }

    private static AudioClip Groan(int seed, float pitch, float seconds, float gain = 0.35f, string? name = null)
    {
        var low = Synth.LowPass(Synth.Tone(Wave.Saw, pitch, pitch * 0.75f, seconds, gain, seed), 520f);
        // Starts 1% above the saw and falls further, so the two drift apart: at pitch 92 they go
        // from about 0.9 Hz to 4.6 Hz apart, which roughens the moan.
        var rough = Synth.LowPass(Synth.Tone(Wave.Square, pitch * 1.01f, pitch * 0.7f, seconds, gain * 0.4f, seed), 380f);
        var breath = Synth.LowPass(Synth.Noise(seconds, 0.12f, seed + 50), 900f);
        var buf = Synth.MixInto(Synth.MixInto(low, rough), breath);
        return Synth.Clip(name ?? "Groan" + seed, Synth.Limit(Synth.Envelope(buf, 0.15f, 0.2f, 0.8f, 0.35f), 1.2f));
    }

    private static AudioClip Voice(string name, float fromHz, float toHz, float seconds)
    {
        var buf = Synth.LowPass(Synth.Tone(Wave.Square, fromHz, toHz, seconds, 0.3f), 1100f);
        // The last envelope value follows the clip's length, 0.45 for the death cry and 0.125 for
        // the grunt. A single layer is not passed through Limit, unlike the mixed clips.
        return Synth.Clip(name, Synth.Envelope(buf, 0.02f, 0.1f, 0.7f, seconds * 0.5f));
    }

    private static AudioClip Click(string name, float hz, float seconds)
    {
        var buf = Synth.Decay(Synth.Tone(Wave.Square, hz, hz * 0.7f, seconds, 0.4f), 90f);
        return Synth.Clip(name, buf);
    }

    private static AudioClip MakeReload()
    {
        var buf = Synth.Silence(0.6f);
        // MixInto writes into its first argument, so its result can be dropped here. The last
        // number places each layer within the 0.6 s of silence; the final one ends at about 0.47
        // s.
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Square, 1800f, 1200f, 0.04f, 0.4f), 90f), 0.02f);
        Synth.MixInto(buf, Synth.Decay(Synth.LowPass(Synth.Noise(0.12f, 0.4f, 61), 2400f), 30f), 0.15f);
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Square, 1400f, 900f, 0.05f, 0.5f), 80f), 0.42f);
        return Synth.Clip("Reload", Synth.Limit(buf));
    }

    private static AudioClip MakeSwing()
    {
        // The two filters together keep roughly the 300 to 1600 Hz band of the noise.
        var buf = Synth.Envelope(Synth.HighPass(Synth.LowPass(Synth.Noise(0.28f, 0.5f, 70), 1600f), 300f), 0.12f, 0.05f, 0.6f, 0.12f);
        return Synth.Clip("MeleeSwing", buf);
    }
}
