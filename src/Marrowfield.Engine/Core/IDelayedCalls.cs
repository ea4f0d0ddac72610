namespace Marrowfield.Engine.Core;

/// <summary>Where a behaviour's delayed calls wait: the world's list of them, which the time folder gives.</summary>
internal interface IDelayedCalls
{
    void Add(Behaviour owner, string name, float delay, Action action);
    void Cancel(Behaviour owner, string name);
    void CancelAll(Behaviour owner);
    bool IsPending(Behaviour owner, string name);
}
