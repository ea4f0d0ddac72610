using Marrowfield.Kit.Audio;

namespace Marrowfield.Game.Battle;

/// <summary>The gun sound player behind the battle's sound gate.</summary>
public sealed class BattleGunSounds : GunSoundPlayer
{
    protected override bool MayPlay() => BattleSoundGate.Open;
}
