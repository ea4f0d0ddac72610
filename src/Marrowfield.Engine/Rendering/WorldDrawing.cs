using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Rendering;

/// <summary>What drawing keeps for each world: the scene's light and fog, and the live renderers, cameras and lights (point lights too).</summary>
public static class WorldDrawing
{
    private static readonly int DrawnPart = Runtime.NewPartKind("light and drawing lists");

    /// <summary>Gives a new world its light and its lists of renderers, cameras and lights (point lights too).</summary>
    internal static void AddTo(Runtime runtime) => runtime.AddPart(DrawnPart, new Drawn());

    extension(Runtime runtime)
    {
        /// <summary>The current scene's light and fog.</summary>
        public LightingSettings Lighting => Of(runtime).Lighting;
    }

    extension(Registry registry)
    {
        /// <summary>The enabled mesh renderers.</summary>
        public List<MeshRenderer> Renderers => Of(registry.Runtime).Renderers;

        /// <summary>The enabled cameras.</summary>
        public List<Camera> Cameras => Of(registry.Runtime).Cameras;

        /// <summary>The enabled lights.</summary>
        public List<Light> Lights => Of(registry.Runtime).Lights;

        /// <summary>The enabled point lights.</summary>
        public List<PointLight> PointLights => Of(registry.Runtime).PointLights;

        /// <summary>Point lights made in this world so far, lit or not: a drawer may get ready for them before the first one shines.</summary>
        public int PointLightsMade => Of(registry.Runtime).PointLightsMade;
    }

    /// <summary>Counts a point light made in the world.</summary>
    internal static void CountPointLight(Runtime runtime) => Of(runtime).PointLightsMade++;

    private static Drawn Of(Runtime runtime) => (Drawn)runtime.Part(DrawnPart);

    private sealed class Drawn
    {
        public readonly LightingSettings Lighting = new();
        public readonly List<MeshRenderer> Renderers = new(1024);
        public readonly List<Camera> Cameras = new(4);
        public readonly List<Light> Lights = new(4);
        public readonly List<PointLight> PointLights = new(4);
        public int PointLightsMade;
    }
}
