namespace Marrowfield.Engine;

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

    internal void Advance(float realDelta)
    {
        Frame++;
        RealDelta = realDelta;
        RealNow += realDelta;
        Delta = realDelta * _scale;
        Now += (double)realDelta * _scale;
    }
}
