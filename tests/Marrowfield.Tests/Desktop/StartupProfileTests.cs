/*
 * Checks how StartupProfile.Prepare readies the folder and record file that the runtime uses for
 * its startup profile. It returns null when the record may be used and a report when something was
 * wrong. A record that is no plain file, or is too large, is moved to a name with the damaged
 * suffix. Each test works in a temporary folder of its own, deleted by Dispose.
 */
using Marrowfield.Desktop.Launch;
using Marrowfield.Engine;
using Marrowfield.Tests.Saves;

namespace Marrowfield.Tests.Desktop;

public sealed class StartupProfileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("marrowfield-profile-").FullName;
    private readonly string _folder;
    private readonly string _record;

    public StartupProfileTests()
    {
        // Neither cache nor the folder in it exists yet, so Prepare has to make both levels.
        _folder = Path.Combine(_dir, "cache", "Marrowfield");
        _record = Path.Combine(_folder, StartupProfile.WindowFile);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_folder_is_made_and_a_plain_record_is_left_for_the_runtime()
    {
        Assert.Null(StartupProfile.Prepare(_folder, StartupProfile.WindowFile));
        Assert.True(Directory.Exists(_folder));
        File.WriteAllBytes(_record, new byte[] { 1, 2, 3 });
        // The second call meets an existing folder and record and must leave the bytes as they
        // are.
        Assert.Null(StartupProfile.Prepare(_folder, StartupProfile.WindowFile));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(_record));
    }

    /// <summary>
    /// Adds the size case to the kinds that NotRegular can make, so a kind added there is tested
    /// here too.
    /// </summary>
    public static TheoryData<string> NotPlain()
    {
        var kinds = new TheoryData<string> { "too large" };
        foreach (var kind in NotRegular.Kinds) kinds.Add(kind);
        return kinds;
    }

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void Anything_but_a_plain_file_of_a_sane_size_is_set_aside_unopened(string kind)
    {
        Directory.CreateDirectory(_folder);
        // One byte over the limit, the smallest size that must be refused.
        if (kind == "too large") File.WriteAllBytes(_record, new byte[StartupProfile.MaxBytes + 1]);
        else NotRegular.Make(_record, kind);

        var report = StartupProfile.Prepare(_folder, StartupProfile.WindowFile);

        Assert.NotNull(report);
        Assert.Contains("set aside", report);
        // File.Exists is false for a link whose target is missing, so the link itself is looked
        // for as well.
        Assert.False(File.Exists(_record) || Directory.Exists(_record) || new FileInfo(_record).LinkTarget is not null);
        var aside = _record + DamagedFile.Suffix;
        // The thing moved aside must be the same as before, not a copy of what it led to.
        if (kind == "too large") Assert.Equal(StartupProfile.MaxBytes + 1, new FileInfo(aside).Length);
        else Assert.True(NotRegular.IsStill(aside, kind));
    }

    [Fact]
    public void A_file_where_the_folder_belongs_leaves_the_record_unused()
    {
        // Makes only the parent, which leaves the folder's own name free for a file.
        Directory.CreateDirectory(Path.GetDirectoryName(_folder)!);
        File.WriteAllText(_folder, "not a folder");
        Assert.Contains("not used", StartupProfile.Prepare(_folder, StartupProfile.WindowFile));
        // The file in the way belongs to someone else and must be neither replaced nor moved.
        Assert.Equal("not a folder", File.ReadAllText(_folder));
    }
}
