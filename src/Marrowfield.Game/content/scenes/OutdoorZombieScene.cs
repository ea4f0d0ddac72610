using Marrowfield.Engine;
using Marrowfield.Game.Content.Arenas;
using Marrowfield.Game.Content.Battle;
using Marrowfield.Game.State;

namespace Marrowfield.Game.Content.Scenes;

/// <summary>The "OutdoorZombie" battle scene: the arena, its light, the camera, the HUD and the match.</summary>
public static class OutdoorZombieScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene) => BattleScene.Build(FarmArena.Build(), FarmLook.Palette, LevelData.LevelScene.OutdoorZombie);
}
