using Marrowfield.Engine.Audio;
using Raylib_cs;
using Wave = Raylib_cs.Wave;

namespace Marrowfield.Desktop.Audio;

/// <summary>
/// Makes the engine's voices heard through the library's sounds. Each clip is uploaded once; voices of
/// the same clip play through aliases that share its samples, reused when they fall silent.
/// Only installed when a sound device opened.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class ClipSounds
    {
        public Sound Source;
        public readonly Stack<Sound> Idle = new();
        public readonly List<Sound> Aliases = new();
    }

    /// <summary>What a voice plays through.</summary>
    private sealed class Playing
    {
        public Sound Sound;
        public ClipSounds Owner = null!;
    }

    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Playing> _spare = new();
    private readonly AudioSystem _system;
    private float _master = -1f;

    public RaylibAudioBackend(AudioSystem system) => _system = system;

    public void Play(Voice voice)
    {
        var clip = Sounds(voice.Clip);
        var playing = _spare.Count > 0 ? _spare.Pop() : new Playing();
        playing.Owner = clip;
        playing.Sound = clip.Idle.Count > 0 ? clip.Idle.Pop() : NewAlias(clip);
        voice.Handle = playing;
        Raylib.SetSoundVolume(playing.Sound, voice.Volume);
        Raylib.PlaySound(playing.Sound);
    }

    public void Stop(Voice voice)
    {
        if (voice.Handle is not Playing p) return;
        voice.Handle = null;
        Raylib.StopSound(p.Sound);
        p.Owner.Idle.Push(p.Sound);
        _spare.Push(p);
    }

    public void SetVolume(Voice voice, float volume)
    {
        if (voice.Handle is Playing p) Raylib.SetSoundVolume(p.Sound, volume);
    }

    /// <summary>Restarts loops that reached their end and follows the master volume.</summary>
    public void Update(IReadOnlyList<Voice> voices)
    {
        if (_system.MasterVolume != _master) Raylib.SetMasterVolume(_master = Math.Clamp(_system.MasterVolume, 0f, 1f));
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Loop && voices[i].Handle is Playing p && !Raylib.IsSoundPlaying(p.Sound)) Raylib.PlaySound(p.Sound);
    }

    private ClipSounds Sounds(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var known)) return known;
        var made = new ClipSounds { Source = Upload(clip) };
        _clips.Add(clip, made);
        return made;
    }

    private static Sound NewAlias(ClipSounds clip)
    {
        var alias = Raylib.LoadSoundAlias(clip.Source);
        clip.Aliases.Add(alias);
        return alias;
    }

    /// <summary>The clip's float samples as 16-bit mono, copied into a sound the device can play.</summary>
    private static unsafe Sound Upload(AudioClip clip)
    {
        var samples = clip.Samples;
        int count = Math.Max(1, samples.Length);
        var pcm = new short[count];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)(s * short.MaxValue);
        }
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)count, SampleRate = (uint)Math.Max(1, clip.SampleRate), SampleSize = 16, Channels = 1, Data = data };
            // The sound keeps its own copy of the samples.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var clip in _clips.Values)
        {
            foreach (var alias in clip.Aliases) Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(clip.Source);
        }
        _clips.Clear();
    }
}
