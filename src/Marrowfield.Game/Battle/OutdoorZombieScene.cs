using Marrowfield.Engine.Core;
using Marrowfield.Game.Arenas;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Battle;

/// <summary>The "OutdoorZombie" battle scene: the arena, its light, the camera, the HUD and the match.</summary>
public static class OutdoorZombieScene
{
    /// <summary>Builds the scene's objects, lit at night where the selected level's place is played at night.</summary>
    public static void Build(Scene scene) =>
        BattleScene.Build(FarmArena.Build(), FarmPlaces.Named(BattleScene.SelectedPlace())?.Night == true ? FarmLook.Night : FarmLook.Palette,
            LevelData.LevelScene.OutdoorZombie);
}
