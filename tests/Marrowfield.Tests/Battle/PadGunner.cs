using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Battle;

/// <summary>
/// Fights with the gamepad alone, as a steady player would: the right stick swings the view onto the
/// nearest zombie, the right trigger fires while the crosshair is on it and the west button reloads.
/// </summary>
public sealed class PadGunner
{
    private const float SightRange = 60f;
    private const float FireCone = 2.5f;
    private const float CloseRange = 2f;
    /// <summary>Degrees off target that take the stick all the way over.</summary>
    private const float FullStickDegrees = 12f;

    private readonly HeadlessHost _host;

    public PadGunner(HeadlessHost host) => _host = host;

    /// <summary>Sets the stick, trigger and buttons for the next frame from what is on screen now.</summary>
    public void Aim(BattleInput player)
    {
        float x = 0f, y = 0f;
        bool fire = false;
        var motor = player.Motor;
        var view = player.Camera?.View;
        var target = motor is null ? null : LivingCharacters.NearestEnemy(motor.Position, Actor.PlayerSide, SightRange);
        if (view is not null && target is not null)
        {
            var ray = PilotAim.CrosshairRay(view);
            var error = PilotAim.Error(ray, target.ChestPosition);
            x = Math.Clamp(error.X / FullStickDegrees, -1f, 1f);
            // The stick reads up as positive; the error's pitch is downward.
            y = Math.Clamp(-error.Y / FullStickDegrees, -1f, 1f);
            fire = MathF.Abs(error.X) < FireCone && MathF.Abs(error.Y) < FireCone
                && StaticPhysics.LineIsClear(ray.Origin, target.ChestPosition);
            // One at the hero's elbow, which the crosshair swinging round him cannot land on: fire anyway.
            fire |= Vector3.Distance(target.Position, motor!.Position) < CloseRange;
        }
        _host.SetGamepadAxis(GamepadAxis.RightX, x);
        _host.SetGamepadAxis(GamepadAxis.RightY, y);
        _host.SetGamepadAxis(GamepadAxis.RightTrigger, fire ? 1f : 0f);
        var slot = player.Inventory?.Current;
        if (slot is not null && slot.Ammo == 0) _host.HoldGamepadButton(GamepadButton.West);
        else _host.ReleaseGamepadButton(GamepadButton.West);
    }

    /// <summary>Lets go of everything.</summary>
    public void Rest()
    {
        _host.SetGamepadAxis(GamepadAxis.RightX, 0f);
        _host.SetGamepadAxis(GamepadAxis.RightY, 0f);
        _host.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        _host.ReleaseGamepadButton(GamepadButton.West);
    }
}
