/*
 * Checks what SaveSystem does when a save file is damaged, is not a regular file or cannot be
 * written. The file tests plant the obstacle in a temporary data folder, call a load or a save,
 * and then compare the bytes on disk, the log lines and the values in memory. A Reset call comes
 * before the load or save under test, since the values it leaves in memory are what a rebuilt file
 * is made from. The last two tests touch no save file and check how the customization handlers map
 * a stored index to an item.
 */
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Tests.Saves;

public class SaveMendTests
{
    /// <summary>
    /// Starts with a slash because it is appended to the data folder by plain concatenation. Its 40
    /// characters enter the path length sums below.
    /// </summary>
    private const string LevelFile = "/SaveSystemData/LevelData/LevelData.data";

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_old_file_whole()
    {
        byte[] before;
        using (var whole = new SaveHost())
        {
            whole.Save._LevelData = Fixtures.Levels(3);
            whole.Save.ResetLevelData();
            whole.Save.SaveLevelData();
            // The bytes must be read inside this block, since disposing the SaveHost deletes its
            // folder.
            before = File.ReadAllBytes(whole.PathOf(LevelFile));
        }
        // The new contents go to a temporary file first. In a folder so deep that the level file's name
        // fits and the temporary's longer one does not, the save fails half way, even for root.
        var root = Directory.CreateTempSubdirectory("mf-state-").FullName;
        // Leaves the level file's full path one character short of LongPath.Limit, so that path
        // still fits while a name only a little longer does not.
        var dir = LongPath.Folder(root, LongPath.Limit - 1 - LevelFile.Length);
        Directory.CreateDirectory(Path.GetDirectoryName(dir + LevelFile)!);
        File.WriteAllBytes(dir + LevelFile, before);
        using (var s = new SaveHost(dir))
        {
            s.Save._LevelData = Fixtures.Levels(3);
            s.Save.ResetLevelData();
            // Makes memory differ from the old file, so a save that did go through would change
            // the bytes compared below.
            s.Save._LevelData.Regions[0].Levels[2].isLock = false;
            s.Save.SaveLevelData();

            Assert.Equal(before, File.ReadAllBytes(s.PathOf(LevelFile)));
            // The level file is the sole entry left, so the failed save has left no temporary file
            // behind.
            Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(s.PathOf(LevelFile))!));
            Assert.Contains(s.Lines, l => l.Level == LogLevel.Error && l.Message.Contains($"Save file {dir + LevelFile} cannot be written"));
            // A failed save does not roll the unlock back in memory.
            Assert.False(s.Save._LevelData.Regions[0].Levels[2].isLock);
        }
        // SaveHost deletes only the deep folder it was given, so the root above it has to go
        // separately.
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Pairs a case name with file contents that must fail to load. The first two break the binary
    /// wrapper itself; most others are well wrapped strings whose text is broken JSON or JSON of
    /// the wrong shape.
    /// </summary>
    public static TheoryData<string, byte[]> Damage()
    {
        var valid = NrbfString.Encode("{\"Levels\":[ {\"isLock\":\"false\", \"isSelected\":\"true\"} ]}");
        // The fixed seed gives the same 300 random bytes in each run. The last case swaps three
        // bytes for three others, so the total length still agrees with the length stored in front
        // of the text.
        return new TheoryData<string, byte[]>
        {
            { "random bytes", new Random(3).GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), 300) },
            { "truncated", valid[..30] },
            { "broken JSON", NrbfString.Encode("{\"Levels\":[ {\"isLock\":\"fal") },
            { "root is an array", NrbfString.Encode("[ {\"isLock\":\"false\"} ]") },
            { "entries are texts", NrbfString.Encode("{\"Levels\":[ \"a\", \"b\" ]}") },
            { "member is a text", NrbfString.Encode("{\"Levels\":\"none\"}") },
            { "empty text", NrbfString.Encode("") },
            { "no root member", NrbfString.Encode("{\"Other\":[ ]}") },
            { "escaped lone surrogate", NrbfString.Encode("{\"Levels\":[ {\"isLock\":\"\\uD800\"} ]}") },
            { "emoji where a value belongs", NrbfString.Encode("{\"Levels\":[ {\"isLock\":😀} ]}") },
            { "surrogate encoded as UTF-8", NrbfString.Encode("{\"Levels\":\"abc\"}") is var b ? b[..32].Concat(new byte[] { 0xED, 0xA0, 0x80 }).Concat(b[35..]).ToArray() : b },
        };
    }

    /// <summary>
    /// A load that cannot decode the file moves it to a free name, then writes a new file from the
    /// values in memory.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damage))]
    public void An_undecodable_file_is_kept_aside_and_rebuilt(string what, byte[] damaged)
    {
        using var s = new SaveHost();
        Directory.CreateDirectory(Path.GetDirectoryName(s.PathOf(LevelFile))!);
        File.WriteAllBytes(s.PathOf(LevelFile), damaged);
        // Takes the first name for a file set aside, so the damaged one must go to .1.corrupt and
        // this older one must stay untouched.
        File.WriteAllBytes(s.PathOf(LevelFile + ".corrupt"), new byte[] { 1, 2, 3 });
        s.Save._LevelData = Fixtures.Levels(2);
        s.Save.ResetLevelData();
        // An unlock found only in memory; it has to survive the load and turn up in the rebuilt
        // file.
        s.Save._LevelData.Regions[0].Levels[1].isLock = false;

        s.Save.LoadLevelData();

        Assert.Equal(damaged, File.ReadAllBytes(s.PathOf(LevelFile + ".1.corrupt")));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(s.PathOf(LevelFile + ".corrupt")));
        Assert.Contains(s.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(s.PathOf(LevelFile)) && l.Message.Contains("kept aside"));
        Assert.False(s.Save._LevelData.Regions[0].Levels[1].isLock);
        // Level 1 is unlocked but not selected, hence false for both; this text can only come from
        // the change made above.
        Assert.Contains("{\"isLock\":\"false\", \"isSelected\":\"false\"}", NrbfString.Decode(File.ReadAllBytes(s.PathOf(LevelFile))));
        // The case name serves to label the test output and is used nowhere else in the body.
        Assert.NotNull(what);
    }

    /// <summary>
    /// Reading a pipe with no writer would block and /dev/zero never ends, so the load must look at
    /// the kind of entry before opening it. That LoadLevelData returns at all is part of the check.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("directory")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to a directory")]
    [InlineData("link to itself")]
    public void A_save_path_that_is_not_a_regular_file_is_kept_aside_unopened_and_rebuilt(string kind)
    {
        using var s = new SaveHost();
        string path = s.PathOf(LevelFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        NotRegular.Make(path, kind);
        s.Save._LevelData = Fixtures.Levels(2);
        s.Save.ResetLevelData();

        s.Save.LoadLevelData();

        Assert.True(NotRegular.IsStill(path + ".corrupt", kind), "the entry itself is what was moved aside");
        Assert.Contains(s.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("kept aside as " + path + ".corrupt"));
        // A null LinkTarget means the path is no longer a symbolic link, so the new file replaced
        // the link and was not written through it.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("{\"isLock\":\"false\", \"isSelected\":\"true\"}", NrbfString.Decode(File.ReadAllBytes(path)));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_written_over()
    {
        // The level file's path comes to LongPath.Limit - 8 characters, and the eight of .corrupt
        // bring it to Limit, one more than the longest path the first test relies on.
        var root = Directory.CreateTempSubdirectory("mf-state-").FullName;
        // No room beside the level file for the longer name aside.
        var dir = LongPath.Folder(root, LongPath.Limit - ".corrupt".Length - LevelFile.Length);
        Directory.CreateDirectory(Path.GetDirectoryName(dir + LevelFile)!);
        var damaged = NrbfString.Encode("{\"Levels\":[ {\"isLock\":\"fal");
        File.WriteAllBytes(dir + LevelFile, damaged);
        var lines = new List<(LogLevel Level, string Message)>();
        // Uses a bare host because SaveHost would delete the folder on dispose, and the checks
        // below read the file after shutdown.
        using (var host = new HeadlessHost(new EngineOptions { DataDir = dir, EchoLog = false }))
        {
            host.Services.Logger.Line += (level, message) => lines.Add((level, message));
            var save = new GameObject("SaveSystem").AddComponent<SaveSystem>();
            save._LevelData = Fixtures.Levels(2);
            save.ResetLevelData();
            // The order matters: the load finds the damage and fails to move the file, and the
            // save after it must then refuse to write to that path.
            save.LoadLevelData();
            save.SaveLevelData();
        }
        Assert.Equal(damaged, File.ReadAllBytes(dir + LevelFile));
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.Contains("nor kept aside"));
        // Exactly one warning is expected, shutdown included.
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is not written this run"));
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_leaves_the_values_in_memory()
    {
        using var s = new SaveHost();
        // A plain file where the folder should be keeps any directory or save file from being made
        // below it.
        File.WriteAllText(s.PathOf("/SaveSystemData"), "not a folder");
        s.Save._CharacterData = Fixtures.Characters(2);
        s.Save.ResetCharatcerData();
        s.Save.SaveCharacterData();
        s.Save.LoadCharacterData();
        s.Save.LoadWeaponCustomizationFromFile(new GameObject("Weapon_X").AddComponent<WeaponCustomizationHandler>());

        // Three calls met the obstacle, so at least three errors must say that play goes on.
        Assert.True(s.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("play goes on")) >= 3);
        Assert.Equal((false, true), (s.Save._CharacterData.Characters[0].IsLock, s.Save._CharacterData.Characters[0].IsSelected));
        Assert.Equal("not a folder", File.ReadAllText(s.PathOf("/SaveSystemData")));
    }

    /// <summary>
    /// Hats has two meshes, so 0 and 1 are valid and 2 gives -1. Faces has one texture, so 1 gives
    /// -1. Mask and type 12 have no entry in the array, so even index 0 gives -1.
    /// </summary>
    [Theory]
    [InlineData(CharacterCustomization.CustomizationType.Hats, 1, 1)]
    [InlineData(CharacterCustomization.CustomizationType.Hats, 2, -1)]
    [InlineData(CharacterCustomization.CustomizationType.Hats, -1, -1)]
    [InlineData(CharacterCustomization.CustomizationType.Hats, -5, -1)]
    [InlineData(CharacterCustomization.CustomizationType.Faces, 0, 0)]
    [InlineData(CharacterCustomization.CustomizationType.Faces, 1, -1)]
    [InlineData(CharacterCustomization.CustomizationType.Mask, 0, -1)]
    [InlineData((CharacterCustomization.CustomizationType)12, 0, -1)]
    public void A_worn_index_naming_no_item_dresses_as_nothing(CharacterCustomization.CustomizationType type, int stored, int worn)
    {
        using var s = new SaveHost();
        var model = new GameObject("M").AddComponent<CharacterCustomizationHandler>();
        model.Customization = new[]
        {
            new CharacterCustomization { Type = CharacterCustomization.CustomizationType.Hats, MeshesInfo = new[] { new CharacterCustomization.Models(), new CharacterCustomization.Models() } },
            new CharacterCustomization { Type = CharacterCustomization.CustomizationType.Faces, isTexture = true, TexturesInfo = new[] { new CharacterCustomization.Textures() } },
        };
        Assert.Equal(worn, model.WornIndex(type, stored));
    }

    /// <summary>
    /// With three skins, 0 to 2 are kept and anything else falls back to 0, unlike a worn index,
    /// which falls back to -1.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(-1, 0)]
    [InlineData(99, 0)]
    public void A_skin_index_naming_no_skin_paints_skin_zero(int stored, int painted)
    {
        using var s = new SaveHost();
        var model = new GameObject("W").AddComponent<WeaponCustomizationHandler>();
        // The three elements are left at their default, as only the array's length matters here.
        model.weaponCustomizations = new[] { new WeaponCustomization { isTexture = true, TexturesInfo = new WeaponCustomization.Textures[3] } };
        Assert.Equal(painted, model.SkinIndex(stored));
        // A handler given no customizations also answers 0, even for a stored 2.
        Assert.Equal(0, new GameObject("Bare").AddComponent<WeaponCustomizationHandler>().SkinIndex(stored));
    }
}
