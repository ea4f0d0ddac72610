using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Desktop.Probe;

/// <summary>
/// Puts a crowd of the game's zombie models, every kind and colour variant in turn, in front of the
/// main camera on the ground under it when the probed scene has loaded. They only sway in place: the
/// probe times drawing, not the zombies' minds.
/// </summary>
public sealed class ZombieProbe
{
    private const float GroundSearchMetres = 20f;

    private static readonly ZombieKind[] Kinds = { ZombieKind.Walker, ZombieKind.Runner, ZombieKind.Brute };

    private readonly int _count;
    private bool _placed;

    public ZombieProbe(int count) => _count = count;

    /// <summary>Places the crowd in the first scene that loads with a main camera.</summary>
    public void OnSceneLoaded(Scene scene)
    {
        if (_placed || Camera.Main is not { } camera) return;
        _placed = true;
        var templates = new Template[Kinds.Length * ZombieModels.VariantCount];
        for (int i = 0; i < templates.Length; i++) templates[i] = ZombieModels.Template(Kinds[i % Kinds.Length], i / Kinds.Length);

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        forward = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
        var right = new Vector3(forward.Z, 0, -forward.X);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-forward.X, -forward.Z));
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DegToRad) * camera.Aspect;
        var root = new GameObject("Probe Crowd");
        var places = CrowdRows.Places(_count, tanHalf);
        // All on the ground the camera stands over, as the bare yardstick's figures are: a ray down
        // from each place would stand some on the roofs in front.
        float ground = Ground(eye);
        for (int i = 0; i < places.Length; i++)
        {
            var at = eye + forward * places[i].X + right * places[i].Y;
            at.Y = ground;
            var zombie = templates[i % templates.Length].Instantiate(at, facing, root.Transform);
            zombie.AddComponent<CrowdSway>().Phase = i * 0.37f;
        }
        // The camera as the bare-raylib yardstick needs it to stand its figures the same way.
        float pitch = MathF.Asin(Math.Clamp(-camera.Transform.Forward.Y, -1f, 1f)) / Rotations.DegToRad;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Probe: {places.Length} zombies of {templates.Length} looks placed in '{scene.Name}', {Runtime.Current.Registry.Renderers.Count} renderers in the scene; camera --fov {camera.FieldOfView:0.##} --eye-height {eye.Y - ground:0.###} --pitch {pitch:0.##}"));
    }

    private static float Ground(Vector3 at)
    {
        var from = new Vector3(at.X, at.Y + 1f, at.Z);
        return StaticPhysics.Raycast(from, -Vector3.UnitY, GroundSearchMetres, out var hit) ? hit.Point.Y : 0f;
    }
}
