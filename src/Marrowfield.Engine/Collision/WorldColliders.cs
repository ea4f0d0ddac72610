using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Collision;

/// <summary>What collision keeps for each world: the live colliders that queries test.</summary>
public static class WorldColliders
{
    private static readonly int CollidersPart = Runtime.NewPartKind("colliders");

    /// <summary>Gives a new world its list of colliders.</summary>
    internal static void AddTo(Runtime runtime) => runtime.AddPart(CollidersPart, new Colliders());

    extension(Registry registry)
    {
        /// <summary>The enabled colliders.</summary>
        public List<Collider> Colliders => ((Colliders)registry.Runtime.Part(CollidersPart)).List;
    }

    private sealed class Colliders
    {
        public readonly List<Collider> List = new(512);
    }
}
