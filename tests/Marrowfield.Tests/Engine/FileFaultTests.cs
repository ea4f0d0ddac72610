using System.Text.RegularExpressions;
using Marrowfield.Engine.Services;
using Marrowfield.Tests.Saves;

namespace Marrowfield.Tests.Engine;

public sealed class FileFaultTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("mf-faults-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string PathOf(string name) => Path.Combine(_dir, name);

    // What is in the folder: each entry's name and length, in name order; a temporary by its target's
    // name alone (".a.tmp"), since its writer's part of the name changes from run to run.
    private string[] Entries() => Directory.GetFiles(_dir).Select(f => $"{Shown(Path.GetFileName(f))}:{new FileInfo(f).Length}").Order(StringComparer.Ordinal).ToArray();

    private static string Shown(string name) => Regex.Replace(name, @"^(\..+)\.[0-9]+-[0-9a-f]+\.tmp$", "$1.tmp");

    // Five operations: "a" written (1, 2), "b" written (3, 4), "a" removed (5); a failing one is stepped over.
    private string[] RunArmed(int nth, FaultMode mode)
    {
        File.WriteAllBytes(PathOf("a"), new byte[2]);
        var faults = new FileFaults();
        faults.Arm(nth, mode);
        foreach (var step in new Action[] { () => AtomicFile.Write(PathOf("a"), new byte[8], faults), () => AtomicFile.Write(PathOf("b"), new byte[6], faults), () => AtomicFile.Remove(PathOf("a"), faults) })
            try { step(); } catch (IOException) { }
        Assert.Equal(nth <= 5, faults.Struck is not null);
        return Entries();
    }

    [Theory]
    [InlineData(FaultMode.Once, 1, new[] { "b:6" })]
    [InlineData(FaultMode.Once, 2, new[] { "b:6" })]
    [InlineData(FaultMode.Once, 3, new string[0])]
    [InlineData(FaultMode.Once, 5, new[] { "a:8", "b:6" })]
    [InlineData(FaultMode.Halt, 1, new[] { ".a.tmp:4", "a:2" })]
    [InlineData(FaultMode.Halt, 2, new[] { ".a.tmp:8", "a:2" })]
    [InlineData(FaultMode.Halt, 3, new[] { ".b.tmp:3", "a:8" })]
    [InlineData(FaultMode.Halt, 5, new[] { "a:8", "b:6" })]
    [InlineData(FaultMode.Halt, 6, new[] { "b:6" })]
    public void An_armed_fault_fails_its_operation_alone_or_halts_every_write_from_there(FaultMode mode, int nth, string[] left)
    {
        // Once: a failed write leaves the old file and no temporary; halted: what the write had reached stays, nothing after.
        Assert.Equal(left, RunArmed(nth, mode));
    }

    [Fact]
    public void Values_set_together_land_in_one_write_or_not_at_all()
    {
        var faults = new FileFaults();
        var store = new PreferenceStore(PathOf("preferences.json"), null, faults);
        store.SetFloat("Money", 5000f);
        store.SetInt("XP", 3);
        var before = File.ReadAllBytes(PathOf("preferences.json"));

        faults.Arm(2, FaultMode.Once);
        Assert.False(store.SetTogether([PreferenceValue.Of("Money", 4100f), PreferenceValue.Of("XP", 4), PreferenceValue.Of("New", 1)]));
        Assert.Equal((5000f, 3, false), (store.GetFloat("Money"), store.GetInt("XP"), store.HasKey("New")));
        Assert.Equal(before, File.ReadAllBytes(PathOf("preferences.json")));

        int writes = store.Writes;
        Assert.True(store.SetTogether([PreferenceValue.Of("Money", 4100f), PreferenceValue.Of("XP", 4)]));
        Assert.Equal(writes + 1, store.Writes);
        var again = new PreferenceStore(PathOf("preferences.json"));
        Assert.Equal((4100f, 4), (again.GetFloat("Money"), again.GetInt("XP")));
    }

    [Fact]
    public void A_store_kept_off_its_unreadable_file_lands_nothing_set_together()
    {
        // A damaged file that cannot be kept aside (no longer name fits beside it) is never written over.
        string folder = LongPath.Folder(_dir, LongPath.Limit - ".corrupt".Length - "/preferences.json".Length);
        string path = Path.Combine(folder, "preferences.json");
        File.WriteAllText(path, "{\"float\":{\"Money\":\"120\",\"Sensitivity\":null}}");
        var store = new PreferenceStore(path, new Logger((string?)null, echoToStandardError: false));

        Assert.False(store.SetTogether([PreferenceValue.Of("Money", 20f), PreferenceValue.Of("XP", 1)]));
        Assert.Equal((120f, 0), (store.GetFloat("Money"), store.GetInt("XP")));
    }
}
