using Marrowfield.Engine.Services;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The ad manager's log lines, which a failing network can send over and over: a message is written
/// at once, and again at most once a minute, then as its text with how many more came meanwhile
/// ("Vidora Ads Did Error (14 more in the last minute)"); a count still held is told when the minute
/// ends, or when the ad manager goes.
/// </summary>
public sealed class AdvertLog
{
    /// <summary>Seconds of real time between two lines of one message.</summary>
    public const double QuietSeconds = 60;

    // Texts kept at once; past it, those with nothing held and a minute over are forgotten, so messages that differ every time cannot pile up.
    private const int MaxMessages = 64;

    private readonly Func<double> _clock;
    private readonly Dictionary<string, Repeat> _messages = new();
    private double _nextDue = double.PositiveInfinity;

    private sealed class Repeat
    {
        public double QuietUntil;
        public int Held;
    }

    /// <summary>A log timed by <paramref name="clock"/>, in seconds of real time (the game's real clock when none is given).</summary>
    public AdvertLog(Func<double>? clock = null) => _clock = clock ?? (static () => GameTime.RealNow);

    /// <summary>Writes an information line, or counts it when the same text was written less than a minute ago.</summary>
    public void Info(string text)
    {
        double now = _clock();
        if (_messages.TryGetValue(text, out var repeat) && now < repeat.QuietUntil)
        {
            repeat.Held++;
            _nextDue = Math.Min(_nextDue, repeat.QuietUntil);
            return;
        }
        if (repeat is null)
        {
            if (_messages.Count >= MaxMessages) ForgetQuiet(now);
            _messages[text] = repeat = new Repeat();
        }
        // Held ones are told by Tick as their minute ends; without it, they go with this line.
        Log.Info(repeat.Held > 0 ? Counted(text, repeat.Held + 1) : text);
        repeat.Held = 0;
        repeat.QuietUntil = now + QuietSeconds;
    }

    /// <summary>Tells the counts whose minute is over; meant for every frame, and costs a comparison while none is.</summary>
    public void Tick()
    {
        double now = _clock();
        if (now < _nextDue) return;
        _nextDue = double.PositiveInfinity;
        foreach (var (text, repeat) in _messages)
        {
            if (repeat.Held == 0) continue;
            if (now >= repeat.QuietUntil) Tell(text, repeat, now);
            else _nextDue = Math.Min(_nextDue, repeat.QuietUntil);
        }
    }

    /// <summary>Tells every count still held, whatever its minute.</summary>
    public void Flush()
    {
        double now = _clock();
        foreach (var (text, repeat) in _messages)
            if (repeat.Held > 0) Tell(text, repeat, now);
        _nextDue = double.PositiveInfinity;
    }

    private void ForgetQuiet(double now)
    {
        foreach (var (text, repeat) in _messages)
            if (repeat.Held == 0 && now >= repeat.QuietUntil) _messages.Remove(text);
    }

    private static void Tell(string text, Repeat repeat, double now)
    {
        Log.Info(Counted(text, repeat.Held));
        repeat.Held = 0;
        repeat.QuietUntil = now + QuietSeconds;
    }

    private static string Counted(string text, int more) => $"{text} ({more} more in the last minute)";
}
