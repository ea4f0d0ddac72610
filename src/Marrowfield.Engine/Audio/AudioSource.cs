using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Audio;

/// <summary>Plays a clip from an object: once or looping, at a volume; also one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private Voice? _voice;
    // Voices are reused once silent; the serial tells whether this one still plays ours.
    private int _serial;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>Which volume setting the source's sounds follow.</summary>
    public AudioChannel Channel { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (Ours) Audio.SetVolume(_voice!, Effective(_volume));
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (Ours) Audio.SetVolume(_voice!, Effective(_volume));
        }
    }

    public bool IsPlaying => Ours && Audio.IsPlaying(_voice);

    private bool Ours => _voice is not null && _voice.Serial == _serial;

    private static AudioSystem Audio => WorldSound.Audio(Runtime.Current);

    private float Effective(float v) => Mute ? 0f : v;

    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = Audio.Start(Clip, Effective(_volume), Loop, this, null);
        _serial = _voice.Serial;
    }

    public void Stop()
    {
        if (Ours) Audio.Stop(_voice!);
        _voice = null;
    }

    /// <summary>Plays a clip once over whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Audio.Start(clip, Effective(_volume * volumeScale), false, this, null);
    }

    /// <summary>Plays a clip once at a world point, with no source object.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return;
        Audio.Start(clip, volume, false, null, position);
    }

    protected internal override void OnEnable()
    {
        Runtime.Current.Registry.AudioSources.Add(this);
        if (PlayOnAwake && !IsPlaying) Play();
    }

    protected internal override void OnDisable()
    {
        Lists.RemoveFromEnd(Runtime.Current.Registry.AudioSources, this);
        Stop();
    }
}
