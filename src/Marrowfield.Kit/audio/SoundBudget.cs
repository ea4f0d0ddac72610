using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Audio;

/// <summary>
/// Keeps a crowd from drowning the mix: the kit's sounds are skipped when heard too far from the
/// listener, or when too many began in the last moment.
/// </summary>
public sealed class SoundBudget
{
    /// <summary>Most kit sounds that may begin within one window.</summary>
    public const int MaxStartsPerWindow = 6;
    /// <summary>Length of a window in real seconds.</summary>
    public const float WindowSeconds = 0.1f;
    /// <summary>Sounds farther than this from the main camera (metres) are not played.</summary>
    public const float AudibleDistance = 40f;

    private static readonly PerRuntime<SoundBudget> Budgets = new();
    private double _windowStart = double.NegativeInfinity;
    private int _starts;

    /// <summary>The current world's budget.</summary>
    public static SoundBudget Current => Budgets.Current;

    /// <summary>True, and counted, when a sound at this point may play now.</summary>
    public bool TryStart(Vector3 position)
    {
        var cam = Camera.Main;
        if (cam is not null && Vector3.DistanceSquared(cam.Transform.Position, position) > AudibleDistance * AudibleDistance) return false;
        double now = Runtime.Current.Clock.RealNow;
        if (now - _windowStart >= WindowSeconds)
        {
            _windowStart = now;
            _starts = 0;
        }
        if (_starts >= MaxStartsPerWindow) return false;
        _starts++;
        return true;
    }
}
