using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Audio;

/// <summary>What sound keeps for each world: the audio system that plays its voices and the live audio sources.</summary>
public static class WorldSound
{
    private static readonly int AudioPart = Runtime.NewPartKind("audio");
    private static readonly int SourcesPart = Runtime.NewPartKind("audio sources");

    /// <summary>Gives a new world its host's audio system and its list of sources.</summary>
    internal static void AddTo(Runtime runtime, AudioSystem audio)
    {
        runtime.AddPart(AudioPart, audio);
        runtime.AddPart(SourcesPart, new Sources());
    }

    extension(Registry registry)
    {
        /// <summary>The enabled audio sources.</summary>
        public List<AudioSource> AudioSources => ((Sources)registry.Runtime.Part(SourcesPart)).List;
    }

    /// <summary>The audio system that plays the world's voices.</summary>
    internal static AudioSystem Audio(Runtime runtime) => (AudioSystem)runtime.Part(AudioPart);

    private sealed class Sources
    {
        public readonly List<AudioSource> List = new(64);
    }
}
