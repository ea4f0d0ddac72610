using Marrowfield.Engine.Audio;

namespace Marrowfield.Game.Art.Sound;

/// <summary>
/// The fight's feedback sounds, made once per process: a dry tick for a hit, a bright ringing ping
/// for a head shot, a deep thump with a falling chime for a kill, and a heartbeat for low health.
/// Each sits in its own part of the spectrum, so they tell apart under gunfire.
/// </summary>
public static class FeedbackSounds
{
    private static AudioClip? _hit;
    private static AudioClip? _headShot;
    private static AudioClip? _kill;
    private static AudioClip? _heartbeat;

    /// <summary>A shot that landed on a body.</summary>
    public static AudioClip Hit => _hit ??= Synth.Clip("HitTick", MakeHit());

    /// <summary>A shot that landed on a head.</summary>
    public static AudioClip HeadShot => _headShot ??= Synth.Clip("HeadShotPing", MakeHeadShot());

    /// <summary>A shot that killed.</summary>
    public static AudioClip Kill => _kill ??= Synth.Clip("KillThump", MakeKill());

    /// <summary>One beat of the low-health warning.</summary>
    public static AudioClip Heartbeat => _heartbeat ??= Synth.Clip("Heartbeat", MakeHeartbeat());

    private static float[] MakeHit()
    {
        var buf = Synth.Decay(Synth.HighPass(Synth.Noise(0.03f, 0.45f, seed: 31), 3000f), 160f);
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Sine, 1900f, 1500f, 0.03f, 0.25f), 120f));
        return Synth.Limit(buf);
    }

    private static float[] MakeHeadShot()
    {
        // Two inharmonic partials ring like struck metal.
        var buf = Synth.Decay(Synth.Tone(Wave.Sine, 2480f, 2460f, 0.32f, 0.45f), 11f);
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Sine, 3720f, 3700f, 0.25f, 0.25f), 15f));
        Synth.MixInto(buf, Synth.Decay(Synth.HighPass(Synth.Noise(0.015f, 0.5f, seed: 37), 4000f), 300f));
        return Synth.Envelope(Synth.Limit(buf, 1.2f), 0.001f, 0f, 1f, 0.05f);
    }

    private static float[] MakeKill()
    {
        var buf = Synth.Decay(Synth.Tone(Wave.Sine, 120f, 45f, 0.4f, 0.9f), 9f);
        Synth.MixInto(buf, Synth.Decay(Synth.LowPass(Synth.Noise(0.09f, 0.5f, seed: 41), 900f), 35f));
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Triangle, 880f, 587f, 0.3f, 0.22f), 10f), 0.04f);
        return Synth.Envelope(Synth.Limit(buf, 1.3f), 0.002f, 0f, 1f, 0.08f);
    }

    private static float[] MakeHeartbeat()
    {
        var buf = Synth.Silence(0.45f);
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Sine, 70f, 45f, 0.16f, 0.8f), 22f));
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Sine, 62f, 40f, 0.16f, 0.55f), 24f), 0.22f);
        return Synth.Limit(buf);
    }
}
