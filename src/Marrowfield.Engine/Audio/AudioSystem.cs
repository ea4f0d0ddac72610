using System.Numerics;

namespace Marrowfield.Engine;

/// <summary>A playing sound: a clip from a source or a one-off clip.</summary>
public sealed class Voice
{
    internal Voice(AudioClip clip, float volume, AudioChannel channel, bool loop, AudioSource? source, Vector3? position, double startedAt)
    {
        Clip = clip; BaseVolume = volume; Channel = channel; Loop = loop; Source = source; Position = position; StartedAt = startedAt;
    }

    public AudioClip Clip { get; }
    /// <summary>The volume heard: <see cref="BaseVolume"/> times its channel's volume.</summary>
    public float Volume { get; internal set; }
    /// <summary>The volume its source asked for.</summary>
    public float BaseVolume { get; internal set; }
    public AudioChannel Channel { get; }
    public bool Loop { get; }
    public AudioSource? Source { get; }
    /// <summary>World position of a one-off clip at a point.</summary>
    public Vector3? Position { get; }
    public double StartedAt { get; }
    /// <summary>The backend's handle for this voice.</summary>
    public object? Handle { get; set; }
}

/// <summary>What a host does to make voices heard.</summary>
public interface IAudioBackend
{
    void Play(Voice voice);
    void Stop(Voice voice);
    void SetVolume(Voice voice, float volume);
    /// <summary>Called once a frame so the backend can refill streams and restart loops.</summary>
    void Update(IReadOnlyList<Voice> voices);
}

/// <summary>
/// The voices that are playing, timed in real seconds. Hosts without a sound device have no backend;
/// the voices are still tracked, so the game behaves the same.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<Voice> _voices = new();

    public IAudioBackend? Backend { get; set; }

    private float _music = 1f, _effects = 1f;

    /// <summary>Master volume 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Volume 0..1 of every music voice, now and later.</summary>
    public float MusicVolume
    {
        get => _music;
        set { _music = Math.Clamp(value, 0f, 1f); Reapply(); }
    }

    /// <summary>Volume 0..1 of every other voice, now and later.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set { _effects = Math.Clamp(value, 0f, 1f); Reapply(); }
    }

    /// <summary>The volume of a channel.</summary>
    public float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Music ? _music : _effects;

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>How many sounds have been started since the host began (tests count with it).</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clips started, oldest first, for tests; capped.</summary>
    public List<string> History { get; } = new();

    internal Voice Start(AudioClip clip, float volume, bool loop, AudioSource? source, Vector3? position)
    {
        var channel = source?.Channel ?? AudioChannel.Effects;
        var v = new Voice(clip, volume, channel, loop, source, position, Runtime.Current.Clock.RealNow);
        v.Volume = volume * ChannelVolume(channel);
        _voices.Add(v);
        PlayCount++;
        if (History.Count >= 256) History.RemoveAt(0);
        History.Add(clip.Name);
        Backend?.Play(v);
        return v;
    }

    internal void Stop(Voice v)
    {
        if (_voices.Remove(v)) Backend?.Stop(v);
    }

    internal void SetVolume(Voice v, float volume)
    {
        v.BaseVolume = volume;
        v.Volume = volume * ChannelVolume(v.Channel);
        Backend?.SetVolume(v, v.Volume);
    }

    private void Reapply()
    {
        foreach (var v in _voices) SetVolume(v, v.BaseVolume);
    }

    public bool IsPlaying(Voice? v) => v is not null && _voices.Contains(v);

    /// <summary>Drops voices that have run out; called once a frame by the host.</summary>
    public void Update(double realNow)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Loop && realNow - v.StartedAt >= v.Clip.Length)
            {
                _voices.RemoveAt(i);
                Backend?.Stop(v);
            }
        }
        Backend?.Update(_voices);
    }

    public void StopAll()
    {
        for (int i = _voices.Count - 1; i >= 0; i--) Stop(_voices[i]);
    }
}
