/*
 * Checks that an audio source loses its hold on a voice once its sound has ended, even when the
 * same voice object is handed to another sound.
 */
using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;

namespace Marrowfield.Tests.Engine;

public class AudioTests
{
    [Fact]
    public void A_source_whose_sound_ended_neither_claims_nor_stops_the_sound_that_reuses_its_voice()
    {
        using var w = new TestWorld();
        var audio = w.Host.Services.Audio;
        // The short clip must be over within the half second run below, and the long one must
        // still be sounding at the end.
        var shortClip = new AudioClip("Short", new float[2205]);
        var longClip = new AudioClip("Long", new float[22050 * 3]);
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = shortClip;
        source.Play();
        var first = audio.Voices[0];
        w.Host.RunSeconds(0.5f);
        Assert.False(source.IsPlaying);

        AudioSource.PlayClipAtPoint(longClip, Vector3.Zero);
        Assert.Same(first, audio.Voices[0]);
        Assert.Null(first.Source);
        Assert.False(source.IsPlaying);
        // Neither the 0.2 nor the stop may reach the reused voice, which keeps playing at volume
        // 1.
        source.Volume = 0.2f;
        source.Stop();
        Assert.True(audio.IsPlaying(first));
        Assert.Equal(1f, first.Volume);

        source.Play();
        Assert.True(source.IsPlaying);
        // The first voice is busy with the long clip, so playing again needs a second one.
        Assert.Equal(2, audio.Voices.Count);
        Assert.Equal(new[] { "Short", "Long", "Short" }, audio.History);
    }
}
