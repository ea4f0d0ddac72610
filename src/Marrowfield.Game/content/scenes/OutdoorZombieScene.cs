using Marrowfield.Engine;
using Marrowfield.Game.Content.Arenas;

namespace Marrowfield.Game.Content.Scenes;

/// <summary>The "OutdoorZombie" battle scene: the arena, its light, the camera and the HUD.</summary>
public static class OutdoorZombieScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene) => ArenaStage.Dress(FarmArena.Build(), FarmLook.Palette);
}
