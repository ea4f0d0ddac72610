/*
 * Turns a finished BuiltArena into a lit scene: the lighting settings take the palette's ambient
 * light and fog, then new objects are made for the sun, for the lamps if the palette lights them,
 * and for the main camera. Dress reads the arena's lamps and player spawns, so it can run only
 * after ArenaBuilder.Finish. It adds its objects without looking for earlier ones, so each call
 * makes another set.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>Sets a built arena up as a battle scene: its light and fog, the sun and the main camera.</summary>
public static class ArenaStage
{
    private const float CameraBack = 4.5f;
    private const float CameraHeight = 2.6f;
    private const float CameraLookHeight = 1.4f;
    private const float CameraFarClip = 220f;
    private static readonly Color LampColour = new(1f, 0.7f, 0.42f);

    /// <summary>Lights the scene with <paramref name="palette"/> (its lamps too, at night) and adds the sun and the camera behind the first player spawn.</summary>
    public static void Dress(BuiltArena arena, ArenaPalette palette)
    {
        var lighting = Lighting.Settings;
        lighting.Ambient = palette.Ambient;
        lighting.Fog = true;
        lighting.FogColor = palette.Fog;
        lighting.FogStart = palette.FogStart;
        lighting.FogEnd = palette.FogEnd;

        var sun = new GameObject(ArenaNames.Sun);
        sun.Transform.LocalEulerAngles = palette.SunAngles;
        var light = sun.AddComponent<Light>();
        light.Color = palette.Sun;
        light.Intensity = palette.SunIntensity;

        // A palette that leaves Lamps at 0 means daylight, and no point lights are made even if
        // the arena has lamps.
        if (palette.Lamps > 0f && arena.Lamps.Count > 0)
        {
            var lamps = new GameObject(ArenaNames.Lamps);
            foreach (var (position, range) in arena.Lamps)
            {
                var lamp = new GameObject(ArenaNames.Lamps, lamps.Transform);
                lamp.Transform.LocalPosition = position;
                var glow = lamp.AddComponent<PointLight>();
                glow.Color = LampColour;
                glow.Intensity = palette.Lamps;
                glow.Range = range;
            }
        }

        var cameraObject = new GameObject(ArenaNames.MainCamera) { Tag = ArenaNames.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = palette.Fog;
        camera.FarClip = CameraFarClip;
        if (arena.PlayerSpawns.Count > 0)
        {
            var spawn = arena.PlayerSpawns[0];
            var at = spawn.Position;
            // For a spawn at (2, 0, -16) with yaw 0, forward is +Z, so the camera stands at (2,
            // 2.6, -20.5) and looks slightly down at (2, 1.4, -16).
            cameraObject.Transform.Position = at - spawn.Forward * CameraBack + Vector3.UnitY * CameraHeight;
            cameraObject.Transform.LookAt(at + Vector3.UnitY * CameraLookHeight);
        }
    }
}
