namespace Marrowfield.Game.Art.Sound;

/// <summary>
/// A mono buffer whose end joins its start: a note that rings past the end carries on from the start,
/// so the buffer loops without a seam.
/// </summary>
public sealed class LoopBuffer
{
    /// <summary>A silent loop of the given number of samples.</summary>
    public LoopBuffer(int length) => Samples = new float[Math.Max(1, length)];

    /// <summary>The samples, -1..1 once mastered.</summary>
    public float[] Samples { get; }

    public int Length => Samples.Length;

    /// <summary>Adds a value at a sample index, wrapping past either end.</summary>
    public void Add(int index, float value)
    {
        int n = Samples.Length;
        if ((uint)index >= (uint)n)
        {
            index %= n;
            if (index < 0) index += n;
        }
        Samples[index] += value;
    }

    /// <summary>Adds another loop of the same length, scaled.</summary>
    public void Mix(LoopBuffer other, float gain)
    {
        int n = Math.Min(Length, other.Length);
        for (int i = 0; i < n; i++) Samples[i] += other.Samples[i] * gain;
    }

    /// <summary>A feedback echo that wraps round the loop, run twice so its tail is settled at the join.</summary>
    public void Echo(int delaySamples, float feedback, float wet)
    {
        int n = Samples.Length;
        if (delaySamples <= 0 || delaySamples >= n) return;
        var dry = (float[])Samples.Clone();
        var wetBus = new float[n];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                int j = i - delaySamples;
                if (j < 0) j += n;
                wetBus[i] = dry[j] + wetBus[j] * feedback;
            }
        for (int i = 0; i < n; i++) Samples[i] = dry[i] + wetBus[i] * wet;
    }

    /// <summary>Soft-clips and scales the loop so its loudest sample sits at <paramref name="peak"/>.</summary>
    public void Master(float drive, float peak)
    {
        float max = 1e-6f;
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = MathF.Tanh(Samples[i] * drive);
            max = MathF.Max(max, MathF.Abs(Samples[i]));
        }
        float k = peak / max;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
    }
}
