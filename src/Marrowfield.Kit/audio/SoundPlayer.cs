using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;

namespace Marrowfield.Kit.Audio;

/// <summary>The common part of the kit's sound players: the gate, the volume and playing at a point.</summary>
public abstract class SoundPlayer : Behaviour
{
    /// <summary>Volume of this player's sounds, 0..1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>
    /// The gate, asked first each time this player would make a sound: false keeps it silent.
    /// Override to follow a sound setting.
    /// </summary>
    protected virtual bool MayPlay() => true;

    // The world's sound budget is made before the first sound, so that sound allocates nothing.
    protected override void Start() => _ = SoundBudget.Current;

    /// <summary>
    /// Picks a clip uniformly from a list, or null when the list is empty; from the cosmetic source,
    /// since whether a sound is made at all depends on the sound setting.
    /// </summary>
    protected static AudioClip? Pick(IReadOnlyList<AudioClip> clips) => clips.Count == 0 ? null : clips[Rng.Cosmetic.Range(0, clips.Count)];

    /// <summary>Plays a clip once at a world point, within the kit's sound budget.</summary>
    protected void PlayAt(AudioClip? clip, Vector3 position)
    {
        if (clip is null || !IsActiveAndEnabled || !SoundBudget.Current.TryStart(position)) return;
        AudioSource.PlayClipAtPoint(clip, position, Volume);
    }
}
