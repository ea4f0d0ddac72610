/*
 * Judges generated audio by its samples. The music tests read MenuMusic.Clip, first as one loop
 * and then cut into bars, while the last test compares the two interface clips with each other.
 */
using Marrowfield.Game.Art.Sound;

namespace Marrowfield.Tests.Art;

public class MenuSoundTests
{
    [Fact]
    public void The_menu_music_is_a_long_seamless_repeatable_loop()
    {
        var clip = MenuMusic.Clip;
        Assert.True(clip.Length >= 20f, $"{clip.Length} s");
        Assert.Same(clip, MenuMusic.Clip);
        var s = clip.Samples;
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        Assert.True(MathF.Abs(s[^1] - s[0]) < 0.05f, "the loop jumps at its join");
        // Composing again from the same seed must give equal samples, and the next seed must not.
        Assert.Equal(s, MenuMusic.Compose(MenuMusic.Seed));
        Assert.NotEqual(s, MenuMusic.Compose(MenuMusic.Seed + 1));
    }

    [Fact]
    public void The_menu_music_changes_from_bar_to_bar()
    {
        // A held test tone has the same loudness and brightness in every bar; music does not.
        var s = MenuMusic.Clip.Samples;
        int bar = s.Length / MenuMusic.Bars;
        var loudness = new float[MenuMusic.Bars];
        var crossings = new int[MenuMusic.Bars];
        for (int b = 0; b < MenuMusic.Bars; b++)
        {
            double sum = 0;
            // Starting one sample into the bar keeps s[i - 1] inside it. Sign changes stand for
            // brightness, since higher tones cross zero more often.
            for (int i = b * bar + 1; i < (b + 1) * bar; i++)
            {
                sum += s[i] * s[i];
                if ((s[i] >= 0) != (s[i - 1] >= 0)) crossings[b]++;
            }
            loudness[b] = (float)Math.Sqrt(sum / bar);
            Assert.True(loudness[b] > 0.03f, $"bar {b} is nearly silent");
        }
        Assert.True(loudness.Max() / loudness.Min() > 1.15f);
        // Without the cast, integer division would cut a ratio such as 1.5 to 1 and fail the
        // check.
        Assert.True(crossings.Max() / (float)crossings.Min() > 1.1f);
    }

    [Fact]
    public void The_interface_sounds_are_short_audible_and_different()
    {
        foreach (var clip in new[] { InterfaceSounds.Click, InterfaceSounds.Start })
        {
            Assert.InRange(clip.Length, 0.03f, 1f);
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.2f);
            Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
        }
        Assert.True(InterfaceSounds.Start.Length > 3 * InterfaceSounds.Click.Length);
    }
}
