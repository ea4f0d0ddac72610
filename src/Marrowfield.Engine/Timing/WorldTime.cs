using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Timing;

/// <summary>What time keeps for each world: its clock, the routines it resumes and the delayed calls it runs.</summary>
public static class WorldTime
{
    /// <summary>Gives a new world its clock, routines and delayed calls.</summary>
    internal static void AddTo(Runtime runtime)
    {
        var clock = new GameClock();
        var routines = new RoutineScheduler(clock);
        var calls = new DelayedCallList(clock);
        runtime.AddPart(clock);
        runtime.AddPart(routines);
        runtime.AddPart(calls);
        runtime.RoutineRunner = routines;
        runtime.CallRunner = calls;
    }

    extension(Runtime runtime)
    {
        /// <summary>Scaled and real time of the world.</summary>
        public GameClock Clock => runtime.Part<GameClock>();

        /// <summary>The world's timed routines.</summary>
        public RoutineScheduler Routines => runtime.Part<RoutineScheduler>();

        /// <summary>The world's delayed calls.</summary>
        public DelayedCallList DelayedCalls => runtime.Part<DelayedCallList>();
    }
}
