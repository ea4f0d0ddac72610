/*
 * Drives AdaptiveResolution with made-up work times against a 60 Hz budget and checks the render
 * scale it returns. Each test sets the starting scale with Reset, then feeds frames through Next,
 * mostly by way of Run, which counts in whole decisions.
 */
using Marrowfield.Desktop.Rendering;

namespace Marrowfield.Tests.Desktop;

public class AdaptiveResolutionTests
{
    private const double Budget = 1 / 60.0;

    /// <summary>
    /// Feeds the same work time for the given number of decisions, FramesPerDecision frames each,
    /// and returns the scale after the last frame.
    /// </summary>
    private static float Run(AdaptiveResolution a, double workSeconds, float levelScale, int decisions)
    {
        float scale = a.Scale;
        for (int i = 0; i < decisions * AdaptiveResolution.FramesPerDecision; i++) scale = a.Next(workSeconds, Budget, levelScale);
        return scale;
    }

    /// <summary>
    /// Work that fills the whole budget already costs a step down, 0.85 to 0.8, while work at 0.8
    /// of it holds the scale through ten decisions.
    /// </summary>
    [Theory]
    // work as a share of the budget, decisions, the share the world ends at (from a level share of 0.85)
    [InlineData(2.0, 1, 0.55f)]
    [InlineData(4.0, 3, AdaptiveResolution.MinScale)]
    [InlineData(0.8, 10, 0.85f)]
    [InlineData(1.0, 1, 0.8f)]
    public void Slow_frames_lower_the_resolution_down_to_the_floor(double share, int decisions, float expected)
    {
        var a = new AdaptiveResolution();
        a.Reset(0.85f);
        Assert.Equal(expected, Run(a, Budget * share, 0.85f, decisions), 3);
    }

    [Fact]
    public void Quick_frames_bring_it_back_a_step_at_a_time_up_to_the_level_and_no_further()
    {
        var a = new AdaptiveResolution();
        a.Reset(0.85f);
        Run(a, Budget * 4, 0.85f, 5);
        Assert.Equal(AdaptiveResolution.MinScale + AdaptiveResolution.Step, Run(a, Budget * 0.3, 0.85f, 1), 3);
        Assert.Equal(0.85f, Run(a, Budget * 0.3, 0.85f, 20), 3);
    }

    [Fact]
    public void Nothing_changes_between_decisions_or_while_the_work_fits()
    {
        var a = new AdaptiveResolution();
        a.Reset(1f);
        // One frame short of a decision, so even three times the budget must leave the scale
        // alone.
        for (int i = 0; i < AdaptiveResolution.FramesPerDecision - 1; i++) Assert.Equal(1f, a.Next(Budget * 3, Budget, 1f));
        var b = new AdaptiveResolution();
        b.Reset(0.85f);
        // Goes below the level's share first, so that the hold that follows cannot be the cap at
        // work.
        Run(b, Budget * 1.3, 0.85f, 1);
        float held = b.Scale;
        Assert.Equal(held, Run(b, Budget * 0.8, 0.85f, 10));
    }

    [Fact]
    public void One_stall_among_quick_frames_keeps_the_resolution()
    {
        var a = new AdaptiveResolution();
        a.Reset(1f);
        // Run adds a full decision's worth of quick frames after the stall, so a decision is taken
        // with the stall among its frames.
        a.Next(2.0, Budget, 1f);
        Assert.Equal(1f, Run(a, Budget * 0.5, 1f, 1));
    }

    [Fact]
    public void A_lower_level_caps_the_share_at_once()
    {
        var a = new AdaptiveResolution();
        a.Reset(1f);
        Assert.Equal(0.6f, a.Next(Budget * 0.5, Budget, 0.6f), 3);
    }
}
