namespace Marrowfield.Engine.Audio;

/// <summary>Wave shapes for synthesised sounds.</summary>
public enum Wave { Sine, Square, Saw, Triangle, Noise }

/// <summary>
/// Small building blocks for sounds made in code: tones, noise, envelopes, filters and mixing.
/// Buffers are mono floats at <see cref="Rate"/> samples a second.
/// </summary>
public static class Synth
{
    public const int Rate = 22050;

    /// <summary>A buffer of silence of the given length in seconds.</summary>
    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    /// <summary>A tone whose frequency slides from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static float[] Tone(Wave wave, float startHz, float endHz, float seconds, float gain = 0.5f, int seed = 1)
    {
        var buf = Silence(seconds);
        var rng = new Random(seed);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)buf.Length;
            float hz = startHz + (endHz - startHz) * t;
            phase += hz / Rate;
            phase -= Math.Floor(phase);
            buf[i] = gain * Sample(wave, (float)phase, rng);
        }
        return buf;
    }

    /// <summary>One sample of a wave at a phase in [0, 1).</summary>
    public static float Sample(Wave wave, float phase, Random rng) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * 2f * MathF.PI),
        Wave.Square => phase < 0.5f ? 1f : -1f,
        Wave.Saw => 2f * phase - 1f,
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        _ => (float)(rng.NextDouble() * 2 - 1),
    };

    /// <summary>White noise.</summary>
    public static float[] Noise(float seconds, float gain = 0.5f, int seed = 7) => Tone(Wave.Noise, 0, 0, seconds, gain, seed);

    /// <summary>Shapes a buffer with attack, decay to a sustain level, and release at the end (seconds).</summary>
    public static float[] Envelope(float[] buf, float attack, float decay, float sustain, float release)
    {
        int a = (int)(attack * Rate), d = (int)(decay * Rate), r = (int)(release * Rate);
        for (int i = 0; i < buf.Length; i++)
        {
            float g;
            if (i < a) g = i / (float)Math.Max(1, a);
            else if (i < a + d) g = 1f - (1f - sustain) * ((i - a) / (float)Math.Max(1, d));
            else g = sustain;
            int fromEnd = buf.Length - i;
            if (fromEnd < r) g *= fromEnd / (float)Math.Max(1, r);
            buf[i] *= g;
        }
        return buf;
    }

    /// <summary>Exponential fade from full to silence over the buffer, at a rate (higher is quicker).</summary>
    public static float[] Decay(float[] buf, float rate)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] *= MathF.Exp(-rate * i / Rate);
        return buf;
    }

    /// <summary>One-pole low-pass filter at a cut-off in hertz.</summary>
    public static float[] LowPass(float[] buf, float cutoffHz)
    {
        float k = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);
        float y = 0;
        for (int i = 0; i < buf.Length; i++) { y += k * (buf[i] - y); buf[i] = y; }
        return buf;
    }

    /// <summary>One-pole high-pass filter at a cut-off in hertz.</summary>
    public static float[] HighPass(float[] buf, float cutoffHz)
    {
        float k = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / Rate);
        float low = 0;
        for (int i = 0; i < buf.Length; i++) { low += k * (buf[i] - low); buf[i] -= low; }
        return buf;
    }

    /// <summary>Adds <paramref name="src"/> into <paramref name="dst"/> from a start time, scaled.</summary>
    public static float[] MixInto(float[] dst, float[] src, float atSeconds = 0f, float gain = 1f)
    {
        int start = (int)(atSeconds * Rate);
        for (int i = 0; i < src.Length && start + i < dst.Length; i++)
            if (start + i >= 0) dst[start + i] += src[i] * gain;
        return dst;
    }

    /// <summary>Soft clipping so mixed buffers never exceed -1..1.</summary>
    public static float[] Limit(float[] buf, float drive = 1f)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * drive);
        return buf;
    }

    /// <summary>Frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Makes a clip from a buffer.</summary>
    public static AudioClip Clip(string name, float[] buf) => new(name, buf, Rate);
}
