using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Timing;

/// <summary>Game time for game code: scaled and real, in seconds.</summary>
public static class GameTime
{
    private static GameClock Clock => Runtime.Current.Clock;

    /// <summary>Scaled seconds since the host started.</summary>
    public static float Now => (float)Clock.Now;
    /// <summary>Scaled duration of the last frame.</summary>
    public static float Delta => Clock.Delta;
    public static float RealNow => (float)Clock.RealNow;
    public static float RealDelta => Clock.RealDelta;
    public static long Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }
}
