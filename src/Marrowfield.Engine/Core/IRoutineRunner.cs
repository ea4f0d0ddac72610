using System.Collections;

namespace Marrowfield.Engine.Core;

/// <summary>Where a behaviour's timed routines run: the world's scheduler, which the time folder gives.</summary>
internal interface IRoutineRunner
{
    /// <summary>Starts <paramref name="body"/> for <paramref name="owner"/>; its first step runs at once.</summary>
    Routine Start(Behaviour owner, IEnumerator body);

    /// <summary>Stops every routine of <paramref name="owner"/>.</summary>
    void StopAll(Behaviour owner);
}
