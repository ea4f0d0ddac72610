namespace Marrowfield.Bench.Fuzz;

/// <summary>What a fuzz run found: how many inputs, the crashes, the slow ones and the slowest.</summary>
public sealed class FuzzReport
{
    /// <summary>An input that took longer than this counts as a hang.</summary>
    public const double HangSeconds = 1.0;

    /// <summary>One input that broke a decoder: its number (replayable with the same seed), target, damage and error.</summary>
    public sealed record Crash(int Index, FuzzTarget Target, string How, string Error);

    public int Inputs { get; set; }
    public List<Crash> Crashes { get; } = new();
    public int Hangs { get; set; }
    public double SlowestSeconds { get; set; }
    public string Slowest { get; set; } = "";
    public double TotalSeconds { get; set; }
    public Dictionary<FuzzTarget, int> PerTarget { get; } = new();

    public override string ToString()
    {
        string totals = FormattableString.Invariant(
            $"inputs {Inputs}, crashes {Crashes.Count}, hangs (> {HangSeconds:0.#} s) {Hangs}, slowest {SlowestSeconds * 1000:0.0} ms ({Slowest}), {TotalSeconds:0.0} s in all ({Inputs / Math.Max(TotalSeconds, 1e-9):0} inputs/s)");
        return totals + "; per target: " + string.Join(", ", PerTarget.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"));
    }
}
