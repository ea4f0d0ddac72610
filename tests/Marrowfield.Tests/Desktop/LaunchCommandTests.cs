/*
 * Checks the way from a command line to a run. LaunchCommand parses the arguments, its errors are
 * looked at first, and Read then turns a good parse into a LaunchOptions record, which
 * Launcher.Run acts on. Some tests stop at the parse or the record, others run the program within
 * the test process and look at its exit code and error lines. Those change the console's error
 * stream or environment variables, which the whole process shares, so they put them back in a
 * finally block.
 */
using Marrowfield.Desktop;
using Marrowfield.Desktop.Automation;
using Marrowfield.Desktop.Launch;
using Marrowfield.Tests.Saves;

namespace Marrowfield.Tests.Desktop;

public class LaunchCommandTests
{
    [Fact]
    public void Every_option_reaches_the_options_record()
    {
        var command = new LaunchCommand();
        var parse = command.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--seed", "42", "--quit-after", "2.5", "--screenshot", "shot.png", "--frames", "60",
            "--script", "qa.txt", "--windowed", "1600x900", "--offline", "--scene", "Demo", "--verbose",
            "--max-fps", "0", "--probe", "zombies=50", "--quality", "medium",
        });
        Assert.Empty(parse.Errors);
        var o = command.Read(parse);
        Assert.Equal(("/tmp/d", 42, 2.5f, "shot.png", 60, "qa.txt"), (o.DataDir, o.Seed, o.QuitAfter, o.Screenshot, o.Frames, o.Script));
        Assert.Equal((1600, 900, false, true, "Demo", true, false), (o.Width, o.Height, o.Fullscreen, o.Offline, o.Scene, o.Verbose, o.Headless));
        // With both options given, the screenshot is taken at the frame count of --frames, not at
        // DefaultScreenshotFrames.
        Assert.Equal(60, o.ScreenshotFrame);
        Assert.Equal((0, new Marrowfield.Desktop.Probe.ProbeRequest(Marrowfield.Desktop.Probe.ProbeKind.Zombies, 50)), (o.MaxFps, o.Probe));
        // Medium is read as level 1, between Low at 0 and High at 2.
        Assert.Equal(1, o.Quality);
    }

    [Theory]
    [InlineData("Low", 0)]
    [InlineData("HIGH", 2)]
    [InlineData("1", 1)]
    public void Quality_is_read_by_name_or_number(string text, int level)
    {
        // The probe is there because --quality without --probe or --scene is refused, which would
        // hide what is tested here.
        var command = new LaunchCommand();
        var parse = command.Parse(new[] { "--probe", "zombies=5", "--quality", text });
        Assert.Empty(parse.Errors);
        Assert.Equal(level, command.Read(parse).Quality);
    }

    [Fact]
    public void A_data_dir_that_names_a_file_ends_the_run_with_one_line_and_code_2()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("mf-launch-").FullName, "not-a-folder");
        File.WriteAllText(file, "x");
        var before = Console.Error;
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so it is swapped only around the run and
        // restored even if the run throws.
        Console.SetError(errors);
        int code;
        // The options are built by hand, which skips the parser: the refusal must come from the
        // launcher itself.
        try { code = Launcher.Run(new LaunchOptions { DataDir = file, Headless = true, Frames = 1 }, 0); }
        finally { Console.SetError(before); }
        Assert.Equal(2, code);
        Assert.Equal($"--data-dir {file} names a file, not a folder.{Environment.NewLine}", errors.ToString());
        // The refused file must keep its content, so trying the folder may not overwrite what is
        // there.
        Assert.Equal("x", File.ReadAllText(file));
        // For a path below a file, the message names both the folder asked for and the file that
        // stands in its way.
        Assert.Equal($"--data-dir {file}/saves cannot be made: {file} is a file.", Launcher.DataDirProblem(file + "/saves"));
        // Null means the folder can be used. Neither "new" nor "folder" exists yet, and that is no
        // problem.
        Assert.Null(Launcher.DataDirProblem(Path.Combine(Path.GetDirectoryName(file)!, "new", "folder")));
    }

    [Fact]
    public void Defaults_open_a_1280_by_720_window_and_a_screenshot_waits_a_few_frames()
    {
        var command = new LaunchCommand();
        var plain = command.Read(command.Parse(Array.Empty<string>()));
        // Seed and ScreenshotFrame stay null when not given, so later code can tell "not asked
        // for" from a chosen number. WindowGiven likewise tells the default 1280 by 720 from a
        // size the player asked for.
        Assert.Equal((1280, 720, null, null, false), (plain.Width, plain.Height, plain.Seed, plain.ScreenshotFrame, plain.WindowGiven));
        Assert.True(command.Read(command.Parse(new[] { "--windowed", "800x700" })).WindowGiven);
        Assert.True(command.Read(command.Parse(new[] { "--fullscreen" })).WindowGiven);
        var shot = command.Read(command.Parse(new[] { "--screenshot", "a.png" }));
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, shot.ScreenshotFrame);
    }

    /// <summary>
    /// Each row is a command line, split at single spaces, and a piece of the message it must
    /// cause, compared without regard to case. Several rows hold options that are fine alone and
    /// wrong in company: --headless needs something that ends the run, a screenshot or probe needs
    /// a window, and --level, --pilot and --loadout need --autoplay.
    /// </summary>
    [Theory]
    [InlineData("--windowed 100x100", "between")]
    [InlineData("--windowed wide", "WxH")]
    [InlineData("--windowed 800x600x2", "WxH")]
    [InlineData("--quit-after -1", "positive")]
    [InlineData("--quit-after NaN", "positive")]
    [InlineData("--frames 0", "at least 1")]
    [InlineData("--seed twelve", "twelve")]
    [InlineData("--fullscreen --windowed 800x600", "together")]
    [InlineData("--headless", "never end")]
    [InlineData("--headless --frames 3 --screenshot a.png", "needs a window")]
    [InlineData("--no-such-option", "no-such-option")]
    [InlineData("--max-fps -1", "--max-fps")]
    [InlineData("--max-fps 5000", "--max-fps")]
    [InlineData("--probe zombies=5001", "count")]
    [InlineData("--probe cats=3", "zombies=N")]
    [InlineData("--headless --frames 3 --probe zombies=5", "needs a window")]
    [InlineData("--probe zombies=5 --quality Ultra", "Low, Medium, High")]
    [InlineData("--probe zombies=5 --quality 3", "from 0 to 2")]
    [InlineData("--probe zombies=5 --quality -1", "not '-1'")]
    [InlineData("--quality Low", "goes with --probe or --scene")]
    [InlineData("--autoplay --level 0", "levels are 1 to 20")]
    [InlineData("--autoplay --level 21", "levels are 1 to 20")]
    [InlineData("--level 2", "goes with --autoplay")]
    [InlineData("--autoplay --pilot robot", "human, perfect or newcomer")]
    [InlineData("--pilot perfect", "goes with --autoplay")]
    [InlineData("--autoplay --loadout rich", "fresh or economy")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        var parse = new LaunchCommand().Parse(line.Split(' '));
        Assert.Contains(parse.Errors, e => e.Message.Contains(reason, StringComparison.OrdinalIgnoreCase));
    }

    // Placeholders: {dir} is a fresh folder of the test's; {long} a name one byte longer than file systems allow.
    public static TheoryData<string[], int, string> Unusable() => new()
    {
        { new[] { "--autoplay", "--level", "99999999999999999999" }, 1, "its levels are 1 to 20" },
        { new[] { "--autoplay", "--level", "-3" }, 1, "its levels are 1 to 20" },
        { new[] { "--headless", "--frames", "99999999999" }, 1, "--frames needs a whole number" },
        { new[] { "--headless", "--frames", "-1" }, 1, "at least 1" },
        { new[] { "--headless", "--frames", "2.5" }, 1, "not '2.5'" },
        { new[] { "--seed", "99999999999" }, 1, "--seed needs a whole number from -2147483648 to 2147483647" },
        { new[] { "--seed", "1e3" }, 1, "--seed needs a whole number" },
        { new[] { "--max-fps", "99999999999" }, 1, "--max-fps needs a whole number from 0" },
        { new[] { "--quit-after", "1e39" }, 1, "positive number of seconds" },
        { new[] { "--windowed", "99999999999x720" }, 1, "between 320 and 16384" },
        { new[] { "--probe", "zombies=99999999999" }, 1, "count from 0 to 5000" },
        { new[] { "--probe", "zombies=5", "--quality", "99999999999" }, 1, "from 0 to 2" },
        { new[] { "--headless", "--frames", "1", "--data-dir", "" }, 2, "--data-dir needs the name of a folder" },
        { new[] { "--headless", "--frames", "1", "--data-dir", "{dir}/{long}" }, 2, "a name in it is longer than the file system allows" },
        { new[] { "--headless", "--frames", "1", "--data-dir", "{dir}/{long}/saves" }, 2, "a name in it is longer than the file system allows" },
        { new[] { "--headless", "--frames", "1", "--data-dir", "/proc" }, 2, "--data-dir /proc cannot be written" },
        { new[] { "--headless", "--frames", "1", "--data-dir", "/dev/null/saves" }, 2, "cannot be made: /dev/null is a file" },
        { new[] { "--headless", "--data-dir", "{dir}/data", "--script", "/dev/zero" }, 2, "not a regular file" },
        { new[] { "--headless", "--data-dir", "{dir}/data", "--script", "{dir}/pipe" }, 2, "not a regular file" },
        { new[] { "--headless", "--data-dir", "{dir}/data", "--script", "{dir}/zero-link" }, 2, "not a regular file" },
        { new[] { "--headless", "--data-dir", "{dir}/data", "--script", "{dir}" }, 2, "a directory, not a file" },
        { new[] { "--headless", "--data-dir", "{dir}/data", "--script", "{dir}/huge.txt" }, 2, "larger than the 1024 KiB a script may be" },
        { new[] { "--headless", "--data-dir", "{dir}/data", "--script", "{dir}/binary.txt" }, 2, "not a text file" },
        { new[] { "--headless", "--data-dir", "{dir}/data", "--script", "{dir}/missing.txt" }, 2, "no such file" },
    };

    /// <summary>
    /// The rows show the two exit codes: 1 where the parser refuses a value, 2 where a data folder
    /// or a script turns out unusable. Numbers such as 99999999999 do not fit an int, and must
    /// still get the option's own message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_value_the_game_cannot_honour_is_refused_in_one_line_before_anything_starts(string[] line, int code, string reason)
    {
        var dir = Directory.CreateTempSubdirectory("mf-refused-").FullName;
        try
        {
            // These files are made afresh for each row, whether or not it names them, so a row
            // needs only its placeholders to reach one.
            NotRegular.Make(Path.Combine(dir, "pipe"), "pipe");
            NotRegular.Make(Path.Combine(dir, "zero-link"), "link to /dev/zero");
            // One byte above the limit is the smallest size that must be refused.
            File.WriteAllText(Path.Combine(dir, "huge.txt"), new string('#', QaScript.MaxBytes + 1));
            // The zero byte after the first letter is something a plain text script would not
            // hold.
            File.WriteAllBytes(Path.Combine(dir, "binary.txt"), new byte[] { (byte)'q', 0, 0x7f, 0x45, 0x4c, 0x46, (byte)'\n' });
            // The placeholders can be filled in only now, since the folder's name is not known
            // when the rows are listed.
            var args = line.Select(a => a.Replace("{dir}", dir).Replace("{long}", new string('a', 256))).ToArray();
            var (exit, errors) = RunCaptured(args);
            Assert.Equal(code, exit);
            // RunCaptured drops blank lines, so this demands exactly one line of text on the error
            // stream.
            var only = Assert.Single(errors);
            Assert.Contains(reason, only);
            // Stack trace lines of .NET begin this way, so an exception printed in place of a
            // reason would fail here.
            Assert.DoesNotContain("   at ", only);
            // Nothing was started: no data folder, and no log, was made.
            Assert.False(Directory.Exists(Path.Combine(dir, "data", "SaveSystemData")));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// These are the accepted counterparts of the refused numbers above: both ends of an int, the
    /// highest frame rate, and 1e30 seconds, which a float can still hold while 1e39 is past its
    /// maximum of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("--seed", "-2147483648")]
    [InlineData("--seed", "2147483647")]
    [InlineData("--frames", "2147483647")]
    [InlineData("--max-fps", "1000")]
    [InlineData("--quit-after", "1e30")]
    public void Numbers_at_the_ends_of_their_range_are_taken(string option, string value)
    {
        var command = new LaunchCommand();
        var parse = command.Parse(new[] { option, value });
        Assert.Empty(parse.Errors);
        var o = command.Read(parse);
        // The value read is written back as text and must equal what was typed, so a number that
        // was clamped or cut short would show. The format "0e0" turns the float back into "1e30".
        // The invariant culture keeps the machine's language settings out of it.
        Assert.Equal(value, option switch
        {
            "--seed" => o.Seed?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames" => o.Frames?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--max-fps" => o.MaxFps?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => o.QuitAfter!.Value.ToString("0e0", System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    [Fact]
    public void A_data_folder_is_made_and_tried_with_a_file_that_does_not_stay()
    {
        var dir = Path.Combine(Directory.CreateTempSubdirectory("mf-probe-").FullName, "new", "folder");
        try
        {
            Assert.Null(Launcher.DataDirProblem(dir));
            Assert.True(Directory.Exists(dir));
            // An empty folder shows that the file written to try it has been removed again.
            Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
        }
        finally { Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(dir))!, recursive: true); }
    }

    [Fact]
    public void Without_a_data_dir_the_default_folder_is_tried_the_same_way()
    {
        var dir = Directory.CreateTempSubdirectory("mf-default-").FullName;
        var file = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(file, "x");
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // The default data folder lies under XDG_DATA_HOME. Pointing that at a file makes the
        // folder impossible to create, without touching the player's real one.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", file);
        try
        {
            var (exit, errors) = RunCaptured(new[] { "--headless", "--frames", "1" });
            Assert.Equal(2, exit);
            // The message speaks of "The data folder" rather than --data-dir, as the player gave
            // no such option.
            Assert.Equal($"The data folder {file}/Marrowfield cannot be made: {file} is a file.", Assert.Single(errors));
        }
        finally
        {
            // A null value from before removes the variable again, so an unset one ends up unset.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Runs the program's own entry within this process and returns its exit code with the
    /// non-blank lines it wrote to standard error. Console.Error is put back even when the run
    /// throws.
    /// </summary>
    private static (int Exit, string[] Errors) RunCaptured(string[] args)
    {
        var before = Console.Error;
        var errors = new StringWriter();
        Console.SetError(errors);
        int exit;
        try { exit = Program.Run(args, 0); }
        finally { Console.SetError(before); }
        return (exit, errors.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Autoplay_options_reach_the_record_and_default_to_a_human_on_a_fresh_save()
    {
        var command = new LaunchCommand();
        var set = command.Read(command.Parse(new[] { "--autoplay", "--level", "20", "--pilot", "perfect", "--loadout", "economy" }));
        // The last value is a bool: "economy" reads as true, and leaving --loadout out gives
        // false, as for the fresh save below.
        Assert.Equal((true, 20, Marrowfield.Game.Battle.Autopilot.PilotKind.Perfect, true), (set.Autoplay, set.Level, set.Pilot, set.EconomyLoadout));
        var plain = command.Read(command.Parse(new[] { "--autoplay" }));
        Assert.Equal((Marrowfield.Game.Battle.Autopilot.PilotKind.Human, false), (plain.Pilot, plain.EconomyLoadout));
        var newcomer = command.Read(command.Parse(new[] { "--autoplay", "--pilot", "newcomer" }));
        Assert.Equal(Marrowfield.Game.Battle.Autopilot.PilotKind.Newcomer, newcomer.Pilot);
    }

    [Fact]
    public void An_autoplay_without_a_data_folder_gets_a_fresh_folder_of_its_own()
    {
        // ThrowawayFolder creates the folder as well as naming it, so the test has to delete both.
        // Two calls must give different paths, or two runs at once would share saves.
        var first = Launcher.ThrowawayFolder(new LaunchOptions { Autoplay = true });
        var second = Launcher.ThrowawayFolder(new LaunchOptions { Autoplay = true });
        try
        {
            Assert.NotNull(first);
            Assert.NotEqual(first, second);
            Assert.Empty(Directory.EnumerateFileSystemEntries(first!));
            Assert.StartsWith(Path.GetFullPath(Path.GetTempPath()), first);
        }
        finally
        {
            // Either may still be null if an assertion or the method failed, and deleting null
            // would throw and hide the first failure.
            foreach (var d in new[] { first, second }) if (d is not null) Directory.Delete(d, true);
        }
        // Null means no throwaway folder is wanted: a folder the player named is kept, and a run
        // without autoplay uses the ordinary one.
        Assert.Null(Launcher.ThrowawayFolder(new LaunchOptions { Autoplay = true, DataDir = "/tmp/mine" }));
        Assert.Null(Launcher.ThrowawayFolder(new LaunchOptions()));
    }

    [Fact]
    public void A_headless_autoplay_without_a_data_folder_leaves_the_players_own_folder_alone()
    {
        var home = Directory.CreateTempSubdirectory("mf-xdg-").FullName;
        // A temporary folder of the test's own, so other runs' throwaway folders in the shared one do not count.
        var temp = Directory.CreateTempSubdirectory("mf-tmp-").FullName;
        // Both values are kept before either is changed, so the finally block can restore the
        // pair.
        var before = (Home: Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Temp: Environment.GetEnvironmentVariable("TMPDIR"));
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
        // On Unix, Path.GetTempPath reads TMPDIR, so the throwaway folder is made in here, where
        // it can be looked for afterwards.
        Environment.SetEnvironmentVariable("TMPDIR", temp);
        try
        {
            // The run is played for real: level 1, a fixed seed and the perfect pilot, with Frames
            // at 60 * 240 = 14,400.
            var options = new LaunchOptions { Headless = true, Autoplay = true, Level = 1, Seed = 3, Pilot = Marrowfield.Game.Battle.Autopilot.PilotKind.Perfect, Frames = 60 * 240 };
            Assert.Equal(0, Launcher.Run(options, System.Diagnostics.Stopwatch.GetTimestamp()));
            // Nothing may have been written where the default data folder would be.
            Assert.Empty(Directory.EnumerateFileSystemEntries(home));
            // The throwaway folder must be gone as well, so the launcher deletes it at the end of
            // the run.
            Assert.Empty(Directory.GetDirectories(temp, "marrowfield-autoplay-*"));
        }
        finally
        {
            // The variables go back before the folders are deleted, so that other code in the
            // process is no longer sent there. The deletion is not recursive: a folder with
            // something in it throws IOException and stays.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before.Home);
            Environment.SetEnvironmentVariable("TMPDIR", before.Temp);
            // Other tests running meanwhile may have put folders of theirs there: leave those be.
            foreach (var d in new[] { home, temp }) try { Directory.Delete(d); } catch (IOException) { }
            // Both are static and outlive the run in this process, so they are cleared to keep its
            // objects out of later tests.
            Marrowfield.Game.Saves.SaveSystem.Instance = null;
            Marrowfield.Game.Adverts.IAdverts.Current = null;
        }
    }

    [Fact]
    public void Help_is_a_request_not_a_run()
    {
        var parse = new LaunchCommand().Parse(new[] { "--help" });
        // The help request is recognised from the parse alone, before any options are read or
        // anything is run.
        Assert.True(LaunchCommand.IsHelp(parse));
    }
}
