using Marrowfield.Engine;
using Marrowfield.Game.Content.Arenas;

namespace Marrowfield.Game.Content.Scenes;

/// <summary>The "Hospital" battle scene: the arena, its light, the camera and the HUD.</summary>
public static class HospitalScene
{
    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene) => ArenaStage.Dress(HospitalArena.Build(), HospitalLook.Palette);
}
