using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Game.Battle.Hud;
using Marrowfield.Kit.Audio;

namespace Marrowfield.Game.Battle;

/// <summary>The character sound player behind the battle's sound gate; its groans are captioned.</summary>
public sealed class BattleCharacterSounds : CharacterSoundPlayer
{
    /// <summary>What a groan of this character is captioned as: a brute roars.</summary>
    public SoundCaption GroanCaption { get; set; } = SoundCaption.Groan;

    protected override bool MayPlay() => BattleSoundGate.Open;

    protected override void Sounded(IReadOnlyList<AudioClip> clips, Vector3 position)
    {
        if (ReferenceEquals(clips, Groans)) SoundCaptions.Instance?.Heard(GroanCaption, position);
    }
}
