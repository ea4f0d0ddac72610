using System.Diagnostics;
using System.Globalization;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Frame times of a run: the whole frame (with waiting for the screen or the frame cap) and the work in
/// it, the bytes each frame allocated and the mesh draws it issued.
/// </summary>
public sealed class FrameStats
{
    private const int Capacity = 1 << 16;
    private readonly float[] _work = new float[Capacity];
    private readonly float[] _frame = new float[Capacity];
    private readonly long[] _allocated = new long[Capacity];
    private readonly int[] _draws = new int[Capacity];
    private int _count;

    /// <summary>Records one frame: both durations in seconds, the bytes it allocated and its draw calls.</summary>
    public void Add(double workSeconds, double frameSeconds, long allocatedBytes, int drawCalls)
    {
        int i = _count++ % Capacity;
        _work[i] = (float)workSeconds;
        _frame[i] = (float)frameSeconds;
        _allocated[i] = allocatedBytes;
        _draws[i] = drawCalls;
    }

    public int Count => _count;

    /// <summary>
    /// A one-line summary: mean and 95th percentile of each time in milliseconds (and the work's median,
    /// which other programs on a busy machine move least), bytes and draws a frame.
    /// </summary>
    public string Summary(int skipFirst)
    {
        int n = Math.Min(_count, Capacity);
        if (n <= skipFirst) return "too few frames to time";
        var work = _work.AsSpan(skipFirst, n - skipFirst).ToArray();
        var frame = _frame.AsSpan(skipFirst, n - skipFirst).ToArray();
        double bytes = _allocated.AsSpan(skipFirst, n - skipFirst).ToArray().Average();
        double draws = _draws.AsSpan(skipFirst, n - skipFirst).ToArray().Average();
        return string.Create(CultureInfo.InvariantCulture,
            $"{work.Length} frames: work mean {Mean(work):0.00} ms, median {Percentile(work, 0.5):0.00} ms, p95 {Percentile(work, 0.95):0.00} ms; frame mean {Mean(frame):0.00} ms ({1000 / Math.Max(0.001, Mean(frame)):0} fps), p95 {Percentile(frame, 0.95):0.00} ms; {bytes:0} bytes allocated a frame; {draws:0} draws a frame");
    }

    private static double Mean(float[] v) => v.Average() * 1000;

    /// <summary>The value below which <paramref name="share"/> of the times lie, in milliseconds (sorts the array).</summary>
    private static double Percentile(float[] v, double share)
    {
        Array.Sort(v);
        return v[(int)Math.Min(v.Length - 1, v.Length * share)] * 1000;
    }

    /// <summary>Seconds between two stopwatch stamps.</summary>
    public static double Seconds(long from, long to) => (to - from) / (double)Stopwatch.Frequency;
}
