using Marrowfield.Kit.Audio;

namespace Marrowfield.Game.Battle;

/// <summary>The character sound player behind the battle's sound gate.</summary>
public sealed class BattleCharacterSounds : CharacterSoundPlayer
{
    protected override bool MayPlay() => BattleSoundGate.Open;
}
