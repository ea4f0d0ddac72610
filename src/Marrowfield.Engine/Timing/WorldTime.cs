using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Timing;

/// <summary>What time keeps for each world: the routines its clock resumes and the delayed calls it runs.</summary>
public static class WorldTime
{
    private static readonly int RoutinesPart = Runtime.NewPartKind("routines");
    private static readonly int CallsPart = Runtime.NewPartKind("delayed calls");

    /// <summary>Gives a new world its routines and delayed calls, on the world's clock.</summary>
    internal static void AddTo(Runtime runtime)
    {
        var routines = new RoutineScheduler(runtime.Clock);
        var calls = new DelayedCallList(runtime.Clock);
        runtime.AddPart(RoutinesPart, routines);
        runtime.AddPart(CallsPart, calls);
        runtime.RoutineRunner = routines;
        runtime.CallRunner = calls;
    }

    extension(Runtime runtime)
    {
        /// <summary>The world's timed routines.</summary>
        public RoutineScheduler Routines => (RoutineScheduler)runtime.Part(RoutinesPart);

        /// <summary>The world's delayed calls.</summary>
        public DelayedCallList DelayedCalls => (DelayedCallList)runtime.Part(CallsPart);
    }
}
