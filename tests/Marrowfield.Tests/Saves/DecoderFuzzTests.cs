/*
 * Runs 90 fuzz cases from a fixed seed and expects no crashes and one report entry for each
 * FuzzTarget value.
 */
using Marrowfield.Bench.Fuzz;

namespace Marrowfield.Tests.Saves;

public class DecoderFuzzTests
{
    [Fact]
    public void A_short_seeded_run_over_real_save_files_breaks_no_decoder()
    {
        var report = DecoderFuzzer.Run(seed: 17, count: 90);
        Assert.True(report.Crashes.Count == 0, string.Join("\n", report.Crashes));
        Assert.Equal(Enum.GetValues<FuzzTarget>().Length, report.PerTarget.Count);
    }
}
