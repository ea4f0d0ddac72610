namespace Marrowfield.Engine.Core;

/// <summary>Scaled and real time of one runtime, kept in double precision.</summary>
public sealed class GameClock
{
    private float _scale = 1f;

    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public long Frame { get; private set; }

    /// <summary>Scale of game time against real time; 0 freezes the game.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// How many holders stop game time while keeping <see cref="Scale"/> as the game set it
    /// (a full-screen overlay that the game knows nothing of, for example).
    /// </summary>
    public int Holds { get; private set; }

    /// <summary>Stops game time until a matching <see cref="Release"/>.</summary>
    public void Hold() => Holds++;

    public void Release()
    {
        if (Holds > 0) Holds--;
    }

    internal void Advance(float realDelta)
    {
        Frame++;
        RealDelta = realDelta;
        RealNow += realDelta;
        float scale = Holds > 0 ? 0f : _scale;
        Delta = realDelta * scale;
        Now += (double)realDelta * scale;
    }
}
