using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Services;

/// <summary>What the services keep for each world: its host's data folder, log, preferences, application and the rest.</summary>
public static class WorldServices
{
    private static readonly int ServicesPart = Runtime.NewPartKind("services");

    /// <summary>Gives a new world its host's services; failures caught in the world go to their log.</summary>
    internal static void AddTo(Runtime runtime, ServiceSet services)
    {
        runtime.AddPart(ServicesPart, services);
        runtime.FailureLog = Log.Failure;
    }

    extension(Runtime runtime)
    {
        /// <summary>The services of the world's host.</summary>
        public ServiceSet Services => (ServiceSet)runtime.Part(ServicesPart);
    }
}
