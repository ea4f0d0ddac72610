using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Audio;

/// <summary>What sound keeps for each world: the audio system that plays its voices and the live audio sources.</summary>
public static class WorldSound
{
    /// <summary>Gives a new world its host's audio system, on the world's real time, and its list of sources.</summary>
    internal static void AddTo(Runtime runtime, AudioSystem audio, Func<double> realNow)
    {
        audio.RealNow = realNow;
        runtime.AddPart(audio);
        runtime.AddPart(new Sources());
    }

    extension(Registry registry)
    {
        /// <summary>The enabled audio sources.</summary>
        public List<AudioSource> AudioSources => registry.Runtime.Part<Sources>().List;
    }

    private sealed class Sources
    {
        public readonly List<AudioSource> List = new(64);
    }
}
