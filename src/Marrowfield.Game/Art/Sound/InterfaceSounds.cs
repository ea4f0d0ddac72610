using Marrowfield.Engine.Audio;

namespace Marrowfield.Game.Art.Sound;

/// <summary>The menu's interface sounds, made once per process: a light click and a heavier start/equip hit.</summary>
public static class InterfaceSounds
{
    private static AudioClip? _click;
    private static AudioClip? _start;

    /// <summary>A button press, purchase or equip.</summary>
    public static AudioClip Click => _click ??= Synth.Clip("Click", MakeClick());

    /// <summary>Starting a level, viewing a weapon, putting on an item: a thump, a power chord and a metal clack.</summary>
    public static AudioClip Start => _start ??= Synth.Clip("Start", MakeStart());

    private static float[] MakeClick()
    {
        var buf = Synth.Decay(Synth.Tone(Wave.Sine, 1500f, 650f, 0.07f, 0.55f), 70f);
        var tick = Synth.Decay(Synth.HighPass(Synth.Noise(0.012f, 0.35f, seed: 3), 2500f), 400f);
        Synth.MixInto(buf, tick);
        return Synth.Limit(buf);
    }

    private static float[] MakeStart()
    {
        var buf = Synth.Silence(0.65f);
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Sine, 130f, 38f, 0.35f, 0.9f), 9f));
        foreach (var midi in new[] { 50, 57, 62 })
        {
            var saw = Synth.Tone(Wave.Saw, Synth.NoteHz(midi), Synth.NoteHz(midi), 0.6f, 0.22f, seed: midi);
            Synth.MixInto(buf, Synth.Decay(Synth.LowPass(saw, 1400f), 5f));
        }
        var clack = Synth.Decay(Synth.HighPass(Synth.Noise(0.2f, 0.6f, seed: 11), 2800f), 30f);
        Synth.MixInto(buf, clack);
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Triangle, 1860f, 1840f, 0.3f, 0.18f), 18f));
        Synth.MixInto(buf, Synth.Decay(Synth.Tone(Wave.Triangle, 2630f, 2610f, 0.25f, 0.12f), 22f));
        return Synth.Envelope(Synth.Limit(buf, 1.4f), 0.002f, 0f, 1f, 0.05f);
    }
}
