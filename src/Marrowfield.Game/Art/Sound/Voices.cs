using Marrowfield.Engine.Audio;

namespace Marrowfield.Game.Art.Sound;

/// <summary>The instruments of the music: each writes one note or hit into a loop, at a time in seconds.</summary>
public static class Voices
{
    private const int Rate = Synth.Rate;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>A plucked bass note: a saw and a sine an octave down, through a closing low-pass.</summary>
    public static void Bass(LoopBuffer loop, float at, float seconds, float hz, float gain)
    {
        const int filterStep = 16;
        int start = (int)(at * Rate), count = (int)(seconds * Rate);
        float phase = 0, sub = 0, low1 = 0, low2 = 0, k = 0;
        float sweep = 1f, sweepStep = MathF.Exp(-9f / Rate * filterStep);
        float env = 1f, envStep = MathF.Exp(-2.2f / Rate);
        int attack = (int)(0.004f * Rate);
        for (int i = 0; i < count; i++)
        {
            if (i % filterStep == 0)
            {
                k = Coef(180f + 900f * sweep);
                sweep *= sweepStep;
            }
            phase += hz / Rate; if (phase >= 1f) phase -= 1f;
            sub += hz * 0.5f / Rate; if (sub >= 1f) sub -= 1f;
            float raw = (2f * phase - 1f) * 0.7f + Sine(sub) * 0.6f;
            low1 += k * (raw - low1);
            low2 += k * (low1 - low2);
            env *= envStep;
            float shape = (i < attack ? i / (float)attack : 1f) * env * Release(i, count, 0.03f);
            loop.Add(start + i, low2 * shape * gain);
        }
    }

    /// <summary>A slow pad note: three detuned saws, darkened, swelling in and fading out past its end.</summary>
    public static void Pad(LoopBuffer loop, float at, float seconds, float hz, float gain)
    {
        const float attack = 1.1f, tail = 1.4f;
        int start = (int)(at * Rate), held = (int)(seconds * Rate), count = held + (int)(tail * Rate);
        float p1 = 0, p2 = 0.33f, p3 = 0.66f, low1 = 0, low2 = 0, fade = 1f, fadeStep = MathF.Exp(-3.2f / Rate);
        float h1 = hz * 0.9965f / Rate, h2 = hz / Rate, h3 = hz * 1.0035f / Rate;
        float k = Coef(950f);
        for (int i = 0; i < count; i++)
        {
            p1 += h1; if (p1 >= 1f) p1 -= 1f;
            p2 += h2; if (p2 >= 1f) p2 -= 1f;
            p3 += h3; if (p3 >= 1f) p3 -= 1f;
            float raw = (p1 + p2 + p3) * (2f / 3f) - 1f;
            low1 += k * (raw - low1);
            low2 += k * (low1 - low2);
            float t = i / (float)Rate;
            float env = MathF.Min(1f, t / attack);
            if (i > held) env *= fade *= fadeStep;
            float breath = 0.85f + 0.15f * Sine(t * 0.23f);
            loop.Add(start + i, low2 * env * breath * gain);
        }
    }

    /// <summary>A lead note: a triangle with a thin pulse on top, with vibrato that grows in.</summary>
    public static void Lead(LoopBuffer loop, float at, float seconds, float hz, float gain)
    {
        int start = (int)(at * Rate), count = (int)((seconds + 0.12f) * Rate), held = (int)(seconds * Rate);
        float phase = 0, low = 0, decay = 1f, decayStep = MathF.Exp(-5f / Rate);
        float k = Coef(2600f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float vibrato = 1f + 0.006f * MathF.Min(1f, t / 0.35f) * Sine(t * 5.2f);
            phase += hz * vibrato / Rate; if (phase >= 1f) phase -= 1f;
            float tri = 1f - 4f * MathF.Abs(phase - 0.5f);
            float pulse = phase < 0.22f ? 1f : -0.28f;
            low += k * (tri * 0.8f + pulse * 0.25f - low);
            decay *= decayStep;
            float env = MathF.Min(1f, i / (0.012f * Rate)) * (0.7f + 0.3f * decay);
            if (i > held) env *= 1f - (i - held) / (float)(count - held);
            loop.Add(start + i, low * env * gain);
        }
    }

    /// <summary>A kick drum: a sine falling from 120 to 42 Hz with a fast decay.</summary>
    public static void Kick(LoopBuffer loop, float at, float gain)
    {
        int start = (int)(at * Rate), count = (int)(0.4f * Rate);
        float phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float hz = 42f + 78f * MathF.Exp(-t * 28f);
            phase += hz / Rate; if (phase >= 1f) phase -= 1f;
            loop.Add(start + i, MathF.Sin(phase * TwoPi) * MathF.Exp(-t * 9f) * gain);
        }
    }

    /// <summary>A snare: a short tone under bright noise.</summary>
    public static void Snare(LoopBuffer loop, float at, float gain, Random rng)
    {
        int start = (int)(at * Rate), count = (int)(0.25f * Rate);
        float phase = 0, low = 0;
        float k = Coef(1800f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            phase += 185f / Rate; if (phase >= 1f) phase -= 1f;
            float noise = (float)(rng.NextDouble() * 2 - 1);
            low += k * (noise - low);
            float bright = noise - low;
            loop.Add(start + i, (MathF.Sin(phase * TwoPi) * 0.5f * MathF.Exp(-t * 30f) + bright * MathF.Exp(-t * 16f)) * gain);
        }
    }

    /// <summary>A hi-hat: high-passed noise, short when closed and longer when open.</summary>
    public static void Hat(LoopBuffer loop, float at, float gain, bool open, Random rng)
    {
        float decay = open ? 9f : 60f;
        int start = (int)(at * Rate), count = (int)((open ? 0.35f : 0.06f) * Rate);
        float low = 0;
        float k = Coef(6000f);
        for (int i = 0; i < count; i++)
        {
            float noise = (float)(rng.NextDouble() * 2 - 1);
            low += k * (noise - low);
            loop.Add(start + i, (noise - low) * MathF.Exp(-i / (float)Rate * decay) * gain);
        }
    }

    /// <summary>A rising noise swell that ends on <paramref name="endAt"/>, leading into a new section.</summary>
    public static void Swell(LoopBuffer loop, float endAt, float seconds, float gain, Random rng)
    {
        int count = (int)(seconds * Rate), start = (int)(endAt * Rate) - count;
        float low = 0;
        for (int i = 0; i < count; i++)
        {
            float u = i / (float)count;
            float k = Coef(300f + 5000f * u * u);
            low += k * ((float)(rng.NextDouble() * 2 - 1) - low);
            loop.Add(start + i, low * u * u * gain);
        }
    }

    /// <summary>A sine of a phase counted in turns, from a table.</summary>
    private static float Sine(float turns)
    {
        float x = (turns - MathF.Floor(turns)) * SineTable.Length;
        int i = (int)x;
        return SineTable[i & (SineTable.Length - 1)];
    }

    private static readonly float[] SineTable = MakeSineTable(4096);

    private static float[] MakeSineTable(int size)
    {
        var table = new float[size];
        for (int i = 0; i < size; i++) table[i] = MathF.Sin(i * TwoPi / size);
        return table;
    }

    /// <summary>The step of a one-pole low-pass at a cut-off in hertz.</summary>
    private static float Coef(float hz) => 1f - MathF.Exp(-TwoPi * hz / Rate);

    private static float Release(int i, int count, float seconds)
    {
        int r = (int)(seconds * Rate);
        int left = count - i;
        return left < r ? left / (float)r : 1f;
    }
}
