using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Battle;

/// <summary>The sound gate of the battle's sound players: silent while the Sound preference is not 0.</summary>
public static class BattleSoundGate
{
    /// <summary>True when kit sounds may play.</summary>
    public static bool Open => GlobalValue.Sound == 0;
}
