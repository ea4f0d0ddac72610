using System.Numerics;

namespace Marrowfield.Game.Battle;

/// <summary>
/// The slow drift of a raised scope: a loose figure of eight, wide while the hero moves or turns and
/// settling to a breath while he holds still. The offset is in shares of the screen's height.
/// </summary>
public sealed class ScopeSway
{
    /// <summary>Drift left while holding still (share of the screen's height).</summary>
    public const float StillReach = 0.002f;
    /// <summary>Drift while moving or turning at full pace (share of the screen's height).</summary>
    public const float MovingReach = 0.012f;
    /// <summary>Seconds in which the drift settles most of the way once the hero holds still.</summary>
    public const float SettleSeconds = 1.2f;
    private const float RisePerSecond = 6f;
    private const float SideHertz = 0.23f, UpHertz = 0.41f;

    private float _unsteady;
    private float _time;

    /// <summary>0 settled, 1 as unsteady as moving makes it.</summary>
    public float Unsteady => _unsteady;

    /// <summary>Where the drift has the scope now.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>A scope just raised starts unsteady.</summary>
    public void Raise()
    {
        _unsteady = 1f;
        Offset = Vector2.Zero;
    }

    /// <summary>Moves the drift on by <paramref name="dt"/> seconds; <paramref name="motion"/> is 0 for still, 1 for moving or turning at full pace.</summary>
    public Vector2 Step(float dt, float motion)
    {
        _time += dt;
        if (_time > 1000f) _time -= 1000f;
        motion = Math.Clamp(motion, 0f, 1f);
        _unsteady = motion > _unsteady
            ? MathF.Min(motion, _unsteady + dt * RisePerSecond)
            : _unsteady + (motion - _unsteady) * (1f - MathF.Exp(-dt * 2.3f / SettleSeconds));
        float reach = StillReach + (MovingReach - StillReach) * _unsteady;
        Offset = reach * new Vector2(MathF.Sin(_time * SideHertz * MathF.Tau), 0.6f * MathF.Sin(_time * UpHertz * MathF.Tau + 0.7f));
        return Offset;
    }
}
