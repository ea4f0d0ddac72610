namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Picks the share of the window the world is drawn at so frames keep within their budget: lower when
/// the recent frames' work runs over, higher again, up to the quality level's own share, when it
/// leaves plenty of room. The share moves in steps, and only after a few frames have shown the trend,
/// so the picture neither flickers between sizes nor remakes its target every frame.
/// </summary>
public sealed class AdaptiveResolution
{
    /// <summary>The least share of the window's width and height the world is drawn at.</summary>
    public const float MinScale = 0.5f;
    /// <summary>Shares are whole multiples of this.</summary>
    public const float Step = 0.05f;
    /// <summary>Frames averaged before each decision.</summary>
    public const int FramesPerDecision = 20;
    /// <summary>Work above this share of the budget lowers the resolution.</summary>
    private const float OverBudget = 0.95f;
    /// <summary>Work below this share of the budget raises it a step.</summary>
    private const float UnderBudget = 0.7f;
    /// <summary>The share of the budget a lowering aims at, leaving room for the noise of busy frames.</summary>
    private const float Aim = 0.85f;
    /// <summary>A frame counts as at most this many budgets, so one stall (a scene loading) does not blur the next ones.</summary>
    private const double MostBudgetsAFrame = 2;

    private double _sum;
    private int _frames;

    /// <summary>The share in use, from <see cref="MinScale"/> to the level's own.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>
    /// Takes the work of one frame in seconds and the budget of a frame, at a level whose own share is
    /// <paramref name="levelScale"/>; returns the share to draw the next frame at.
    /// </summary>
    public float Next(double workSeconds, double budgetSeconds, float levelScale)
    {
        float top = Math.Max(MinScale, levelScale);
        if (Scale > top) Scale = top;
        _sum += Math.Min(workSeconds, budgetSeconds * MostBudgetsAFrame);
        if (++_frames < FramesPerDecision) return Scale;
        double work = _sum / _frames;
        _sum = 0;
        _frames = 0;
        if (work > budgetSeconds * OverBudget)
        {
            // The cost follows the pixels, which go with the square of the share.
            float wanted = Scale * MathF.Sqrt((float)(budgetSeconds * Aim / work));
            Scale = Math.Clamp(Snap(MathF.Min(wanted, Scale - Step)), MinScale, top);
        }
        else if (work < budgetSeconds * UnderBudget && Scale < top) Scale = Math.Min(top, Snap(Scale + Step));
        return Scale;
    }

    /// <summary>Starts again at the level's own share, as after a change of level.</summary>
    public void Reset(float levelScale)
    {
        Scale = Math.Max(MinScale, levelScale);
        _sum = 0;
        _frames = 0;
    }

    private static float Snap(float scale) => MathF.Round(scale / Step) * Step;
}
