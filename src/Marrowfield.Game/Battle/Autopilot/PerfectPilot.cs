using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// The flawless player, for tests of the rules: it knows where every zombie is, turns the view onto
/// the nearest at once, holds the trigger while the crosshair is on it and it is in sight, backs off
/// from zombies that come too close, and faces the nearest while none is in sight.
/// </summary>
public sealed class PerfectPilot : IPilot
{
    /// <summary>Farthest zombie it looks for (metres).</summary>
    public const float SightRange = 60f;
    /// <summary>Closer than this it steps back while firing (metres).</summary>
    public const float BackOffRange = 2.5f;
    /// <summary>Degrees off target within which it fires.</summary>
    public const float FireCone = 2.5f;
    /// <summary>Degrees a second it can turn the view.</summary>
    public const float TurnSpeed = 540f;

    /// <inheritdoc />
    public void Steer(BattleInput player, InputFrame input)
    {
        var motor = player.Motor;
        var view = player.Camera?.View;
        if (motor is null || view is null) return;
        var target = LivingCharacters.NearestEnemy(motor.Position, Actor.PlayerSide, SightRange);
        if (target is null) return;
        var ray = PilotAim.CrosshairRay(view);
        var error = PilotAim.Error(ray, target.ChestPosition);
        float step = TurnSpeed * MathF.Max(GameTime.Delta, 1e-3f);
        PilotControls.Look(input, player, Math.Clamp(error.X, -step, step), Math.Clamp(error.Y, -step, step));
        bool seen = StaticPhysics.LineIsClear(ray.Origin, target.ChestPosition) && StaticPhysics.LineIsClear(motor.ChestPosition, target.ChestPosition);
        if (!seen) return;
        PilotControls.Trigger(input, MathF.Abs(error.X) < FireCone && MathF.Abs(error.Y) < FireCone);
        PilotControls.ReloadWhenEmpty(input, player);
        if (Vector3.DistanceSquared(motor.Position, target.Position) < BackOffRange * BackOffRange)
        {
            var away = PilotControls.AwayFrom(player, target.Position, player.Camera!.Yaw);
            PilotControls.Walk(input, away.X, away.Y);
        }
    }
}
