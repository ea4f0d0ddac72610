using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Game.Ui;

namespace Marrowfield.Tests.Ui;

public class IndicatorPaletteTests
{
    /// <summary>Least CIE76 ΔE between two marks that must be told apart, and between a mark and the HUD's plates.</summary>
    private const float LeastDifference = 40f;
    /// <summary>Least contrast ratio of the HUD's text on its plates, as for small text.</summary>
    private const float LeastTextContrast = 7f;

    public static TheoryData<int> Palettes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < IndicatorPalettes.All.Length; i++) data.Add(i);
        return data;
    }

    // Every pair of a palette that a viewer must tell apart, and every mark against the dark plates it is drawn on or beside.
    private static List<string> Faults(IndicatorPalette p, ColourVision vision)
    {
        var faults = new List<string>();
        void Apart(string what, Color a, Color b)
        {
            float d = ColourVisionSimulation.DeltaE(a.WithAlpha(1f), b.WithAlpha(1f), vision);
            if (d < LeastDifference) faults.Add($"{what}: ΔE {d:0.0} under {vision}");
        }
        Apart("hurt against health", p.Hurt, p.Health);
        Apart("a body hit against a kill", p.HitBody, p.Kill);
        Apart("a head shot against a kill", p.HitHead, p.Kill);
        Apart("an empty bar against a full one", p.HealthByFill[0], p.HealthByFill[^1]);
        var marks = new[] { ("hurt", p.Hurt), ("health", p.Health), ("a body hit", p.HitBody), ("a head shot", p.HitHead), ("a kill", p.Kill), ("low health", p.LowHealth) };
        foreach (var (name, colour) in marks.Concat(p.HealthByFill.Select((c, i) => ($"the bar's stop {i}", c))))
            Apart(name + " against the HUD's plate", colour, HudStyle.Frame);
        float text = ColourVisionSimulation.ContrastRatio(HudStyle.Text, HudStyle.Frame.WithAlpha(1f), vision);
        if (text < LeastTextContrast) faults.Add($"the health number on its plate: contrast {text:0.0} under {vision}");
        return faults;
    }

    [Theory]
    [MemberData(nameof(Palettes))]
    public void Every_palette_keeps_its_marks_apart_for_typical_vision_and_the_vision_it_is_made_for(int index)
    {
        var palette = IndicatorPalettes.All[index];
        Assert.Empty(Faults(palette, ColourVision.Typical));
        Assert.Empty(Faults(palette, palette.Vision));
    }

    // The standard red and green, seen without red or green cones, is the palette the others mend.
    [Theory]
    [InlineData(ColourVision.Deutan)]
    [InlineData(ColourVision.Protan)]
    public void The_standard_red_and_green_fail_without_red_or_green_cones(ColourVision vision)
    {
        var faults = Faults(IndicatorPalettes.Standard, vision);
        Assert.Contains(faults, f => f.StartsWith("hurt against health", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_kind_of_colour_blindness_has_a_palette_of_its_own_and_a_name()
    {
        foreach (var vision in new[] { ColourVision.Protan, ColourVision.Deutan, ColourVision.Tritan })
            Assert.Single(IndicatorPalettes.All, p => p.Vision == vision);
        Assert.Equal(IndicatorPalettes.All.Length, IndicatorPalettes.All.Select(p => p.Name).Distinct().Count());
        Assert.Same(IndicatorPalettes.Standard, IndicatorPalettes.At(-1));
        Assert.Same(IndicatorPalettes.Standard, IndicatorPalettes.At(IndicatorPalettes.All.Length));
    }
}
