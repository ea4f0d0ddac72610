using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu;

/// <summary>Plays the main menu's interface sounds, one at a time, unless sound effects are off.</summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The running sound player.</summary>
    public static SoundManager? Instance;

    /// <summary>The source that plays the effects.</summary>
    public AudioSource? SoundAudioSource;

    /// <summary>0: a button press, purchase or equip; 1: starting a level, viewing a weapon, putting on an item.</summary>
    public AudioClip[] audioClips = Array.Empty<AudioClip>();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Plays effect <paramref name="index"/>, cutting off the one before; nothing while sound is off.</summary>
    public void PlayAudioClip(int index)
    {
        if (GlobalValue.Sound != 0) return;
        if (SoundAudioSource is null) return;
        if ((uint)index >= (uint)audioClips.Length)
        {
            Log.Warning($"No interface sound number {index}");
            return;
        }
        SoundAudioSource.Clip = audioClips[index];
        SoundAudioSource.Loop = false;
        SoundAudioSource.Volume = 1f;
        SoundAudioSource.Play();
    }
}
