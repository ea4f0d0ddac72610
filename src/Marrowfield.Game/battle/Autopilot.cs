using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle;

/// <summary>
/// A small bot for tests and balancing: it turns the view onto the nearest zombie it can see, holds
/// the trigger while the crosshair is on it, backs off from zombies that come too close, and waits
/// facing the nearest zombie while none is in sight (zombies find their own way round walls).
/// </summary>
public sealed class Autopilot : IPilot
{
    /// <summary>Farthest zombie the bot looks for (metres).</summary>
    public const float SightRange = 60f;
    /// <summary>Closer than this the bot steps back while firing (metres).</summary>
    public const float BackOffRange = 2.5f;
    /// <summary>Degrees off target within which the bot fires.</summary>
    public const float FireCone = 2.5f;
    /// <summary>Degrees a second the bot can turn its view.</summary>
    public const float TurnSpeed = 540f;

    /// <summary>Steers one frame.</summary>
    public void Steer(BattleInput input, PlayerController controller)
    {
        var motor = input.Motor;
        var cam = input.Camera;
        if (motor is null || cam is null) return;
        var me = motor.ChestPosition;
        var target = LivingCharacters.NearestEnemy(motor.Position, Actor.PlayerSide, SightRange);
        bool seen = target is not null && StaticPhysics.LineIsClear(cam.Transform.Position, target.ChestPosition)
            && StaticPhysics.LineIsClear(me, target.ChestPosition);
        controller.Fire = false;
        controller.MoveDirection = Vector3.Zero;
        controller.Sprint = false;
        if (target is not null && seen)
        {
            bool onTarget = TurnTowards(cam, target.ChestPosition);
            controller.Fire = onTarget;
            var away = motor.Position - target.Position;
            away.Y = 0f;
            if (away.LengthSquared() < BackOffRange * BackOffRange && away.LengthSquared() > 1e-4f) controller.MoveDirection = Vector3.Normalize(away);
        }
        else if (target is not null)
        {
            // Zombies find their own way round walls; the bot waits for them, facing the nearest.
            TurnTowards(cam, target.ChestPosition);
        }
        controller.AimYaw = cam.Yaw;
        controller.AimPitch = cam.Pitch;
    }

    // Turns the view toward a point at the bot's turn speed; true once the view is on it.
    private static bool TurnTowards(FollowCamera cam, Vector3 point)
    {
        var d = point - cam.Transform.Position;
        float yaw = MathF.Atan2(d.X, d.Z) * Rotations.RadToDeg;
        float pitch = -MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * Rotations.RadToDeg;
        float step = TurnSpeed * GameTime.Delta;
        float dy = Rotations.DeltaAngle(cam.Yaw, yaw);
        float dp = pitch - cam.Pitch;
        cam.AddLook(Math.Clamp(dy, -step, step), Math.Clamp(dp, -step, step));
        return MathF.Abs(dy) < FireCone && MathF.Abs(dp) < FireCone;
    }
}
