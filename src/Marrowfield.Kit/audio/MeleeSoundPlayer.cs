using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Audio;

/// <summary>Sounds of blows: the swing and the impact.</summary>
public class MeleeSoundPlayer : SoundPlayer
{
    /// <summary>Clip of a blow being swung.</summary>
    public AudioClip? Swing { get; set; } = KitSounds.MeleeSwing;

    /// <summary>Clip of a blow landing.</summary>
    public AudioClip? Impact { get; set; } = KitSounds.MeleeImpact;

    /// <summary>Plays a clip once where this object stands, if the gate allows.</summary>
    public void Play(AudioClip? clip)
    {
        if (!MayPlay() || clip is null) return;
        PlayAt(clip, Transform.Position);
    }
}
