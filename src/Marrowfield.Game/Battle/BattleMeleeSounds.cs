using Marrowfield.Kit.Audio;

namespace Marrowfield.Game.Battle;

/// <summary>The melee sound player behind the battle's sound gate.</summary>
public sealed class BattleMeleeSounds : MeleeSoundPlayer
{
    protected override bool MayPlay() => BattleSoundGate.Open;
}
