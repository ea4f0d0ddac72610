using Marrowfield.Engine.Audio;

namespace Marrowfield.Game.Art.Sound;

/// <summary>
/// The special zombies' voices, made once per process, each apart from the walkers' low moan: the
/// crawler's high rasping shriek, the exploder's wet gurgle, its fuse's rising hiss and its blast.
/// </summary>
public static class SpecialZombieSounds
{
    private static AudioClip[]? _shrieks;
    private static AudioClip[]? _gurgles;
    private static AudioClip[]? _fuse;
    private static AudioClip[]? _burst;

    /// <summary>The crawler's shrieks.</summary>
    public static IReadOnlyList<AudioClip> Shrieks => _shrieks ??= new[] { Shriek(11, 620f), Shriek(12, 540f) };

    /// <summary>The exploder's gurgles.</summary>
    public static IReadOnlyList<AudioClip> Gurgles => _gurgles ??= new[] { Gurgle(13, 70f), Gurgle(14, 62f) };

    /// <summary>The hiss of a lit fuse, rising to the burst.</summary>
    public static IReadOnlyList<AudioClip> Fuse => _fuse ??= new[] { MakeFuse() };

    /// <summary>The burst.</summary>
    public static IReadOnlyList<AudioClip> Burst => _burst ??= new[] { MakeBurst() };

    private static AudioClip Shriek(int seed, float pitch)
    {
        var rasp = Synth.HighPass(Synth.Tone(Wave.Saw, pitch, pitch * 1.4f, 0.5f, 0.25f, seed), 400f);
        var breath = Synth.HighPass(Synth.Noise(0.5f, 0.25f, seed + 30), 2200f);
        return Synth.Clip("Shriek" + seed, Synth.Limit(Synth.Envelope(Synth.MixInto(rasp, breath), 0.03f, 0.1f, 0.6f, 0.2f)));
    }

    private static AudioClip Gurgle(int seed, float pitch)
    {
        var low = Synth.LowPass(Synth.Tone(Wave.Square, pitch, pitch * 0.8f, 1.1f, 0.3f, seed), 300f);
        var bubbles = Synth.LowPass(Synth.Tone(Wave.Noise, 0, 0, 1.1f, 0.3f, seed + 40), 600f);
        return Synth.Clip("Gurgle" + seed, Synth.Limit(Synth.Envelope(Synth.MixInto(low, bubbles), 0.1f, 0.2f, 0.7f, 0.4f)));
    }

    private static AudioClip MakeFuse()
    {
        var hiss = Synth.HighPass(Synth.Noise(1.2f, 0.3f, 15), 3000f);
        var rise = Synth.Tone(Wave.Square, 300f, 1200f, 1.2f, 0.15f);
        return Synth.Clip("FuseHiss", Synth.Limit(Synth.Envelope(Synth.MixInto(hiss, rise), 0.05f, 0.05f, 1f, 0.05f)));
    }

    private static AudioClip MakeBurst()
    {
        var boom = Synth.Decay(Synth.Tone(Wave.Sine, 90f, 30f, 0.9f, 0.9f), 5f);
        var splat = Synth.Decay(Synth.LowPass(Synth.Noise(0.6f, 0.8f, 16), 1400f), 8f);
        return Synth.Clip("Burst", Synth.Limit(Synth.MixInto(boom, splat), 1.5f));
    }
}
