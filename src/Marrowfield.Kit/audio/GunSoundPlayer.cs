using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Audio;

/// <summary>Sounds of guns: shots, reloads and the click of an empty clip.</summary>
public class GunSoundPlayer : SoundPlayer
{
    /// <summary>Clip of pulling the trigger on an empty clip.</summary>
    public AudioClip? Empty { get; set; } = KitSounds.Empty;

    /// <summary>Plays a clip once where this object stands, if the gate allows.</summary>
    public void Play(AudioClip? clip)
    {
        if (!MayPlay() || clip is null) return;
        PlayAt(clip, Transform.Position);
    }

    /// <summary>Draws a clip at random from a list and plays it as <see cref="Play(AudioClip?)"/> does.</summary>
    public void Play(IReadOnlyList<AudioClip> clips) => Play(Pick(clips));
}
