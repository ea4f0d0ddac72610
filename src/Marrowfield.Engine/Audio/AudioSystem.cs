using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Audio;

/// <summary>
/// A playing sound: a clip from a source or a one-off clip. Voices that fall silent are reused for
/// later sounds, so one held after it ended may be playing another: <see cref="Serial"/> tells.
/// </summary>
public sealed class Voice
{
    internal Voice() { }

    public AudioClip Clip { get; private set; } = null!;
    /// <summary>The volume heard: <see cref="BaseVolume"/> times its channel's volume.</summary>
    public float Volume { get; internal set; }
    /// <summary>The volume its source asked for.</summary>
    public float BaseVolume { get; internal set; }
    public AudioChannel Channel { get; private set; }
    public bool Loop { get; private set; }
    public AudioSource? Source { get; private set; }
    /// <summary>World position of a one-off clip at a point.</summary>
    public Vector3? Position { get; private set; }
    public double StartedAt { get; private set; }
    /// <summary>Changes each time the voice starts another sound.</summary>
    public int Serial { get; private set; }
    /// <summary>The backend's handle for this voice.</summary>
    public object? Handle { get; set; }

    internal void Begin(AudioClip clip, float volume, AudioChannel channel, bool loop, AudioSource? source, Vector3? position, double startedAt)
    {
        Clip = clip; BaseVolume = volume; Channel = channel; Loop = loop; Source = source; Position = position; StartedAt = startedAt;
        Handle = null;
        Serial++;
    }

    // A silent voice holds on to no source.
    internal void End()
    {
        Source = null;
        Handle = null;
    }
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
    // Voices enough for a busy battle are made at once, so the first crowded moments make none.
    private const int VoicesAhead = 128;
    private const int HistoryLength = 256;
    private readonly List<Voice> _voices = new(VoicesAhead);
    private readonly Stack<Voice> _silent = new(VoicesAhead);

    public AudioSystem()
    {
        for (int i = 0; i < VoicesAhead; i++) _silent.Push(new Voice());
    }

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
    public List<string> History { get; } = new(HistoryLength);

    internal Voice Start(AudioClip clip, float volume, bool loop, AudioSource? source, Vector3? position)
    {
        var channel = source?.Channel ?? AudioChannel.Effects;
        var v = _silent.Count > 0 ? _silent.Pop() : new Voice();
        v.Begin(clip, volume, channel, loop, source, position, Runtime.Current.Clock.RealNow);
        v.Volume = volume * ChannelVolume(channel);
        _voices.Add(v);
        PlayCount++;
        if (History.Count >= HistoryLength) History.RemoveAt(0);
        History.Add(clip.Name);
        Backend?.Play(v);
        return v;
    }

    internal void Stop(Voice v)
    {
        if (_voices.Remove(v)) Release(v);
    }

    private void Release(Voice v)
    {
        Backend?.Stop(v);
        v.End();
        _silent.Push(v);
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
                Release(v);
            }
        }
        Backend?.Update(_voices);
    }

    public void StopAll()
    {
        for (int i = _voices.Count - 1; i >= 0; i--) Stop(_voices[i]);
    }
}
