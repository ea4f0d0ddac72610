using System.Diagnostics;
using System.Text;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Bench.Fuzz;

/// <summary>
/// A seeded mutation fuzzer over real save files through every decoder the game has. Input n of a
/// seed is always the same input, so a crash is replayed with its seed and number.
/// </summary>
public static class DecoderFuzzer
{
    /// <summary>Inputs run in one booted game before a fresh one is made (its log grows with every load).</summary>
    public const int InputsPerWorld = 5_000;

    private static readonly FuzzTarget[] Targets = Enum.GetValues<FuzzTarget>();

    // Half the save file inputs damage the JSON text inside a sound string record, so they get past the wrapping.
    private static byte[] Input(FuzzWorld world, FuzzTarget target, Random random, byte[] other, out string how)
    {
        var seed = world.Seeds[target];
        var mutator = new Mutator(random);
        if (!IsSaveFile(target) || random.Next(2) == 0) return mutator.Mutate(seed, other, out how);
        var text = mutator.Mutate(Encoding.UTF8.GetBytes(NrbfString.Decode(seed)), other, out how);
        how = "text " + how;
        return NrbfString.Encode(Encoding.UTF8.GetString(text));
    }

    private static bool IsSaveFile(FuzzTarget target) => target is FuzzTarget.NrbfString or FuzzTarget.CharacterFile or FuzzTarget.WeaponFile
        or FuzzTarget.LevelFile or FuzzTarget.WardrobeFile or FuzzTarget.WeaponModelFile;

    /// <summary>Runs inputs <paramref name="first"/> .. first + count - 1 of <paramref name="seed"/>.</summary>
    public static FuzzReport Run(int seed, int count, int first = 0, string? keepCrashesIn = null, Action<string>? progress = null)
    {
        var report = new FuzzReport();
        var clock = Stopwatch.StartNew();
        FuzzWorld? world = null;
        try
        {
            for (int n = first; n < first + count; n++)
            {
                if (world is null || (n - first) % InputsPerWorld == 0)
                {
                    world?.Dispose();
                    world = new FuzzWorld();
                    report.TotalSeconds = clock.Elapsed.TotalSeconds;
                    if (n > first) progress?.Invoke($"{n - first} inputs: {report}");
                }
                var random = new Random(unchecked(seed * 1_000_003 + n));
                var target = Targets[random.Next(Targets.Length)];
                var other = world.Seeds[Targets[random.Next(Targets.Length)]];
                var input = Input(world, target, random, other, out string how);
                long start = Stopwatch.GetTimestamp();
                try { world.Feed(target, input); }
                catch (Exception e)
                {
                    report.Crashes.Add(new FuzzReport.Crash(n, target, how, $"{e.GetType().Name}: {e.Message}"));
                    if (keepCrashesIn is not null) File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(keepCrashesIn).FullName, $"crash-{seed}-{n}-{target}.bin"), input);
                }
                double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                if (seconds > FuzzReport.HangSeconds) report.Hangs++;
                if (seconds > report.SlowestSeconds)
                {
                    report.SlowestSeconds = seconds;
                    report.Slowest = $"input {n}, {target}, {input.Length} bytes, {how}";
                }
                report.PerTarget[target] = report.PerTarget.GetValueOrDefault(target) + 1;
                report.Inputs++;
                if ((n + 1) % 100 == 0) world.Sweep();
            }
        }
        finally { world?.Dispose(); }
        report.TotalSeconds = clock.Elapsed.TotalSeconds;
        return report;
    }
}
