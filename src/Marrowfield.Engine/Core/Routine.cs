namespace Marrowfield.Engine.Core;

/// <summary>A timed routine: an iterator of a behaviour that the engine resumes on later frames.</summary>
public abstract class Routine
{
    protected Routine(Behaviour owner) => Owner = owner;

    /// <summary>The behaviour the routine belongs to.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the routine has run to its end or been stopped.</summary>
    public bool IsDone { get; protected set; }

    /// <summary>Stops the routine; it is not resumed again.</summary>
    public abstract void Stop();
}
