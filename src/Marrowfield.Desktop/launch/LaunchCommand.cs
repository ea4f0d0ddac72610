/*
 * Turns the program's arguments into a LaunchOptions record, or into the reasons they are refused.
 * Parse runs the root command: the value parsers at the end of the class judge one value at a
 * time, and Check judges how the options combine. The caller looks at the result first, passes one
 * with errors to Refuse, and calls Read only on one without. The option fields are also the keys
 * Check and Read look values up by, so a new option needs a field, a place in the constructor's
 * list and a line in Read.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Marrowfield.Desktop.Probe;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Desktop.Launch;

/// <summary>The command line: its options, their checks, and the options record they make.</summary>
public sealed class LaunchCommand
{
    private const int MinWindowSide = 320;
    private const int MaxWindowSide = 16384;
    private const int MaxFrameRate = 1000;
    /// <summary>
    /// These must stay constants, because ParseLoadout matches them in a pattern; Read compares
    /// against the same text.
    /// </summary>
    private const string FreshLoadout = "fresh", EconomyLoadout = "economy";

    /// <summary>
    /// Counted from the campaign catalogue at each read, so the upper bound of --level and its
    /// refusal text follow the catalogue when levels are added.
    /// </summary>
    private static int LevelCount => LevelCatalogue.Campaign().Length;

    private readonly Option<string?> _dataDir = new("--data-dir") { Description = "Folder for preferences, saves and Player.log", HelpName = "DIR" };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window on a fixed time step (with --quit-after, --frames or --script)" };
    /// <summary>
    /// The range is the whole int type, so only text that is no whole number or that overflows is
    /// refused: 2147483648 is one too many. The message is built with the invariant culture so the
    /// minus sign of the lower bound does not change with the system's language.
    /// </summary>
    private readonly Option<int?> _seed = new("--seed") { Description = "Seed of the random source, for repeatable runs", HelpName = "N", CustomParser = Whole(int.MinValue, int.MaxValue, t => string.Create(CultureInfo.InvariantCulture, $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{t}'.")) };
    private readonly Option<float?> _quitAfter = new("--quit-after") { Description = "Quit after this many seconds", HelpName = "SECONDS", CustomParser = ParseSeconds };
    private readonly Option<string?> _screenshot = new("--screenshot") { Description = "Save a PNG of the window after --frames frames, then quit", HelpName = "FILE" };
    /// <summary>
    /// The least is 1 because RunPlan counts a frame before it compares: 0 would still run one
    /// frame, and a screenshot due at frame 0 would never match.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames") { Description = $"Frames to run before the screenshot or the end (default {LaunchOptions.DefaultScreenshotFrames} with --screenshot)", HelpName = "N", CustomParser = Whole(1, int.MaxValue, t => $"--frames needs a whole number of frames, at least 1 and at most {int.MaxValue}, not '{t}'.") };
    private readonly Option<string?> _script = new("--script") { Description = "Play a QA automation script, one command a line", HelpName = "FILE" };
    /// <summary>
    /// Nullable, so that Read can tell a size that was asked for from the default one, even when
    /// both are 1280x720.
    /// </summary>
    private readonly Option<(int Width, int Height)?> _windowed = new("--windowed") { Description = "Window size, for example 1600x900 (default 1280x720)", HelpName = "WxH", CustomParser = ParseSize };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Fill the screen" };
    private readonly Option<bool> _offline = new("--offline") { Description = "Treat the network as unreachable" };
    private readonly Option<bool> _adsTest = new("--ads-test") { Description = "Serve adverts from the test identifier set" };
    private readonly Option<string?> _scene = new("--scene") { Description = "Start in the named scene instead of the splash (for example Demo)", HelpName = "NAME" };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the autopilot play a level from the main menu (in a throwaway folder unless --data-dir), print how it went, then quit" };
    /// <summary>
    /// The number stays 1-based through LaunchOptions; Launcher takes 1 off to get the index, so
    /// --level 1 plays index 0.
    /// </summary>
    private readonly Option<int?> _level = new("--level") { Description = "Level number of the first region for --autoplay (1 is the first; default 1)", HelpName = "N", CustomParser = Whole(1, LevelCount, t => $"--level {t} is not a level of the first region: its levels are 1 to {LevelCount}.") };
    private readonly Option<PilotKind?> _pilot = new("--pilot") { Description = "How the autopilot plays: human (reacts, turns and aims as a practised player; the default), perfect, or newcomer (slow, rough and easily flustered)", HelpName = "human|perfect|newcomer", CustomParser = ParsePilot };
    private readonly Option<string?> _loadout = new("--loadout") { Description = "What the autopilot's player owns: fresh (a new save, the default) or economy (what winning every level before once pays for)", HelpName = "fresh|economy", CustomParser = ParseLoadout };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Log the graphics library's messages, frame timings and the whole text of every save" };
    /// <summary>
    /// Here 0 is a real answer, no cap, and differs from null, which leaves the rate to the host.
    /// </summary>
    private readonly Option<int?> _maxFps = new("--max-fps") { Description = "Most frames a second, 0 for no cap (default: the screen's rate, else 60)", HelpName = "N", CustomParser = Whole(0, MaxFrameRate, t => $"--max-fps needs a whole number from 0 (no cap) to {MaxFrameRate}, not '{t}'.") };
    private readonly Option<int?> _quality = new("--quality") { Description = "Graphics quality of a --probe or --scene run, by name (Low, Medium, High) or number from 0, not saved", HelpName = "LEVEL", CustomParser = ParseQuality };
    private readonly Option<ProbeRequest?> _probe = new("--probe") { Description = "Time frames with zombies=N of the game's zombies on screen (in OutdoorZombie unless --scene; 0 for the empty arena), or stage camera=rest|aim|wall|corner|victory|dead[:METRES] in a real battle for a picture of its framing", HelpName = "WHAT=N", CustomParser = ParseProbe };

    public LaunchCommand()
    {
        Root = new RootCommand("Marrowfield: an offline third-person zombie shooter.");
        // Only options added here are known to the parser; a field left out of this list would
        // have its name refused as unknown.
        foreach (var o in new Option[] { _dataDir, _headless, _seed, _quitAfter, _screenshot, _frames, _script, _windowed, _fullscreen, _offline, _adsTest, _scene, _autoplay, _level, _pilot, _loadout, _verbose, _maxFps, _quality, _probe })
            Root.Options.Add(o);
        // Runs as part of Parse, so its errors land in the same result as those of the value
        // parsers and Refuse prints both kinds alike.
        Root.Validators.Add(Check);
    }

    /// <summary>The root command, with --help built in.</summary>
    public RootCommand Root { get; }

    /// <summary>Parses arguments; the result holds the errors or a help request, if any.</summary>
    public ParseResult Parse(IReadOnlyList<string> args) => Root.Parse(args);

    /// <summary>Exit code of a command line that is refused.</summary>
    public const int RefusedExitCode = 1;

    /// <summary>Writes why a parse is refused, one line a reason (so one bad value is one line), and gives the exit code.</summary>
    public static int Refuse(ParseResult result, TextWriter to)
    {
        // Line breaks inside a message become spaces, which keeps one reason on one line, and a
        // message reported twice is shown once.
        var reasons = result.Errors.Select(e => e.Message.ReplaceLineEndings(" ").Trim()).Distinct().ToList();
        // The pointer to --help goes on the last line only: with two reasons, the first is written
        // bare and the second carries it.
        for (int i = 0; i < reasons.Count; i++)
            to.WriteLine(i < reasons.Count - 1 ? reasons[i] : reasons[i] + " See --help for the options.");
        return RefusedExitCode;
    }

    /// <summary>True when the parse asks for help rather than a run.</summary>
    public static bool IsHelp(ParseResult result) => result.Action is HelpAction;

    /// <summary>The options record of a parse without errors.</summary>
    public LaunchOptions Read(ParseResult r)
    {
        // Null when --windowed was not given, which both the default size and WindowGiven below
        // depend on.
        var size = r.GetValue(_windowed);
        return new LaunchOptions
        {
            DataDir = r.GetValue(_dataDir),
            Headless = r.GetValue(_headless),
            Seed = r.GetValue(_seed),
            QuitAfter = r.GetValue(_quitAfter),
            Screenshot = r.GetValue(_screenshot),
            Frames = r.GetValue(_frames),
            Script = r.GetValue(_script),
            Width = size?.Width ?? 1280,
            Height = size?.Height ?? 720,
            Fullscreen = r.GetValue(_fullscreen),
            WindowGiven = size is not null || r.GetValue(_fullscreen),
            Offline = r.GetValue(_offline),
            AdsTest = r.GetValue(_adsTest),
            Scene = r.GetValue(_scene),
            Verbose = r.GetValue(_verbose),
            Autoplay = r.GetValue(_autoplay),
            Level = r.GetValue(_level),
            Pilot = r.GetValue(_pilot) ?? PilotKind.Human,
            EconomyLoadout = r.GetValue(_loadout) == EconomyLoadout,
            MaxFps = r.GetValue(_maxFps),
            Probe = r.GetValue(_probe),
            Quality = r.GetValue(_quality),
        };
    }

    // Every value read here has parsed (each option's own parser refuses a bad one), so reading it cannot throw.
    private void Check(CommandResult c)
    {
        bool Has(Option o) => c.GetResult(o) is not null;
        // Being present is not enough for a switch, since "--autoplay false" is present and yet
        // off. The error test comes before GetValue because reading a value that failed to parse
        // throws.
        bool Set(Option<bool> o) => c.GetResult(o) is { } r && !r.Errors.Any() && c.GetValue(o);
        // Each option is reported by itself, so "--level 2 --pilot perfect" without --autoplay
        // gives two reasons.
        foreach (var o in new Option[] { _level, _pilot, _loadout })
            if (Has(o) && !Set(_autoplay)) c.AddError($"{o.Name} goes with --autoplay.");
        if (Set(_autoplay) && Has(_scene)) c.AddError("--autoplay starts from the main menu; it cannot be used with --scene.");
        if (Set(_autoplay) && Has(_probe)) c.AddError("--probe and --autoplay cannot be used together.");
        // The main menu applies the saved quality, so only runs that skip it can be given another.
        if (Has(_quality) && !Has(_probe) && !Has(_scene)) c.AddError("--quality goes with --probe or --scene.");
        if (Has(_fullscreen) && Has(_windowed)) c.AddError("--fullscreen and --windowed cannot be used together.");
        // These rules need the switch to be on; "--headless false" skips them.
        if (Set(_headless))
        {
            if (Has(_screenshot)) c.AddError("--screenshot needs a window; it cannot be used with --headless.");
            if (Has(_probe)) c.AddError("--probe times drawing and needs a window; it cannot be used with --headless.");
            // The headless loop runs until its plan is done, so something must end it: a limit,
            // the end of the script, or the autoplayed level. Has also counts an option whose
            // value was refused, so "--headless --frames abc" gets the error about frames and not
            // this one as well.
            if (!Has(_quitAfter) && !Has(_frames) && !Has(_script) && !Set(_autoplay)) c.AddError("--headless needs --quit-after, --frames, --script or --autoplay, or it would never end.");
        }
    }

    // A whole number within [min, max]; anything else (a word, a fraction, a number past the range or the type) is refused with the reason.
    private static Func<ArgumentResult, int?> Whole(int min, int max, Func<string, string> refusal) => a =>
    {
        var text = a.Tokens.Count > 0 ? a.Tokens[0].Value : "";
        // Only a leading sign is allowed, so "1.0", "1,000" and " 5" fail to parse, as does a
        // number too big for an int. With a least of 1, "0" parses but falls to the range test.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max) return n;
        // The added error is what refuses the value; the null returned after it would otherwise
        // read as an option not given.
        a.AddError(refusal(text));
        return null;
    };

    private static float? ParseSeconds(ArgumentResult a)
    {
        var text = a.Tokens.Count > 0 ? a.Tokens[0].Value : "";
        // Parsing alone lets through "NaN" and "Infinity", and turns "1e40" into infinity, so the
        // finite test is needed: a limit of NaN or infinity would never be reached. The point is
        // the decimal mark whatever the system's language, so "1.5" passes and "1,5" does not.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && s > 0) return s;
        a.AddError($"--quit-after needs a positive number of seconds, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Gives an index into the engine's default quality levels, which Launcher hands to SetLevel.
    /// Names are tried first and in either case, so "high" and "High" give the same index.
    /// </summary>
    private static int? ParseQuality(ArgumentResult a)
    {
        var text = a.Tokens.Count > 0 ? a.Tokens[0].Value : "";
        var levels = QualitySettings.DefaultLevels;
        for (int i = 0; i < levels.Length; i++)
            if (levels[i].Name.Equals(text, StringComparison.OrdinalIgnoreCase)) return i;
        // No sign is allowed, so n cannot be negative and only the upper end needs a test. With
        // three levels, "2" is the last one taken.
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < levels.Length) return n;
        a.AddError($"--quality needs one of {string.Join(", ", levels.Select(l => l.Name))} or a number from 0 to {levels.Length - 1}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Matches exact lower-case words, so "Human" is refused. Without a token it returns null and
    /// adds no error; Read turns null into the human pilot.
    /// </summary>
    private static PilotKind? ParsePilot(ArgumentResult a)
    {
        if (a.Tokens.Count == 0) return null;
        var text = a.Tokens[0].Value;
        if (text == "human") return PilotKind.Human;
        if (text == "perfect") return PilotKind.Perfect;
        if (text == "newcomer") return PilotKind.Newcomer;
        a.AddError($"--pilot must be human, perfect or newcomer, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Returns the word itself, and Read only asks whether it is the economy one, so null and
    /// "fresh" both come out as a new save.
    /// </summary>
    private static string? ParseLoadout(ArgumentResult a)
    {
        if (a.Tokens.Count == 0) return null;
        var text = a.Tokens[0].Value;
        if (text is FreshLoadout or EconomyLoadout) return text;
        a.AddError($"--loadout must be fresh or economy, not '{text}'.");
        return null;
    }

    private static ProbeRequest? ParseProbe(ArgumentResult a)
    {
        var text = a.Tokens.Count > 0 ? a.Tokens[0].Value : "";
        // The request's own parser knows the forms and words the refusal; here its text is only
        // attached to the option.
        if (ProbeRequest.TryParse(text, out var request, out var error)) return request;
        a.AddError(error);
        return null;
    }

    /// <summary>
    /// Splits at the x, in either case, and checks the sides separately: "1600x900" gives 1600 and
    /// 900, "1600" gives one part and "1x2x3" three, and both of those are refused.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult a)
    {
        var text = a.Tokens.Count > 0 ? a.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // Signs and spaces are refused within each side, and both limits are themselves allowed:
        // "320x320" passes, "319x900" does not.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return (w, h);
        a.AddError($"--windowed needs a size WxH between {MinWindowSide} and {MaxWindowSide} pixels a side, not '{text}'.");
        return null;
    }
}
