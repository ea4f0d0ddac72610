using Marrowfield.Engine.Core;
using Marrowfield.Game.Arenas;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Battle;

/// <summary>The "OutdoorZombie" battle scene: the arena, its light, the camera, the HUD and the match.</summary>
public static class OutdoorZombieScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene) => BattleScene.Build(FarmArena.Build(), FarmLook.Palette, LevelData.LevelScene.OutdoorZombie);
}
