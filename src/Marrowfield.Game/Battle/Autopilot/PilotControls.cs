using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// The pilots' hands: turns of the view become mouse movement at the player's turn speeds, walking,
/// the trigger and reloading become the player's bound controls (WASD, the left button and R unless
/// rebound), so the game reads them as it reads a person.
/// </summary>
public static class PilotControls
{
    private static readonly PlayerBindings Defaults = new();

    // The fighting player's bindings: a pilot presses what the player would.
    private static PlayerBindings Bindings => GameManager.Instance?.Bindings ?? Defaults;

    /// <summary>Holds or lets go of the first control bound to an action.</summary>
    public static void Hold(InputFrame input, PlayerAction action, bool down)
    {
        var bindings = Bindings;
        for (var slot = BindingSlot.Key; slot <= BindingSlot.Pad; slot++)
        {
            var binding = bindings[action, slot];
            if (binding.IsNone) continue;
            binding.Write(input, down);
            return;
        }
    }

    /// <summary>Most mouse movement a frame (pixels), as far as a hand moves a mouse in a sixtieth of a second.</summary>
    public const float MostPixelsPerFrame = 4000f;

    /// <summary>
    /// Moves the mouse so the view turns by degrees (yaw to the right, pitch downward) as the player's
    /// settings have it: the distance scaled by the sensitivity, the vertical way flipped by Invert look.
    /// </summary>
    public static void Look(InputFrame input, BattleInput player, float yawDegrees, float pitchDegrees)
    {
        float perPixelX = InputState.MouseAxisPerPixel * player.HorizontalTurnSpeed;
        float perPixelY = InputState.MouseAxisPerPixel * player.VerticalTurnSpeed;
        float dx = MathF.Abs(perPixelX) > 1e-5f ? yawDegrees / perPixelX : 0f;
        // The view pitches down as the mouse moves down (y up on screen), or up with the look inverted.
        float dy = MathF.Abs(perPixelY) > 1e-5f ? -pitchDegrees / perPixelY : 0f;
        if (player.InvertVertical) dy = -dy;
        input.MouseDelta += new Vector2(Math.Clamp(dx, -MostPixelsPerFrame, MostPixelsPerFrame), Math.Clamp(dy, -MostPixelsPerFrame, MostPixelsPerFrame));
    }

    /// <summary>Holds the walking keys for a move relative to the view: forward and right from −1 to 1.</summary>
    public static void Walk(InputFrame input, float forward, float right)
    {
        Hold(input, PlayerAction.MoveForward, forward > 0.3f);
        Hold(input, PlayerAction.MoveBack, forward < -0.3f);
        Hold(input, PlayerAction.MoveRight, right > 0.3f);
        Hold(input, PlayerAction.MoveLeft, right < -0.3f);
    }

    /// <summary>Holds the trigger (left button) with the pointer on the crosshair.</summary>
    public static void Trigger(InputFrame input, bool held)
    {
        input.MousePosition = PilotAim.CrosshairPoint;
        Hold(input, PlayerAction.Fire, held);
    }

    /// <summary>Presses the reload key when the clip is empty and no reload is under way.</summary>
    public static void ReloadWhenEmpty(InputFrame input, BattleInput player) => ReloadBelow(input, player, 0f);

    /// <summary>Presses the reload key when the clip holds no more than <paramref name="share"/> of its rounds and no reload is under way.</summary>
    public static void ReloadBelow(InputFrame input, BattleInput player, float share)
    {
        var slot = player.Inventory?.Current;
        var shooter = player.GetComponent<Kit.Guns.Shooter>();
        // Only ever presses: a second call must not let go of what the first pressed.
        if (slot is not null && shooter is { IsReloading: false } && slot.Ammo < slot.ClipSize && slot.Ammo <= slot.ClipSize * share)
            Hold(input, PlayerAction.Reload, true);
    }

    /// <summary>A walk away from a point, turned into the view's frame: (forward, right).</summary>
    public static Vector2 AwayFrom(BattleInput player, Vector3 point, float viewYaw)
    {
        var motor = player.Motor!;
        var away = motor.Position - point;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) return new Vector2(-1f, 0f);
        away = Vector3.Normalize(away);
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, viewYaw, 0));
        var right = Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, viewYaw, 0));
        return new Vector2(Vector3.Dot(away, forward), Vector3.Dot(away, right));
    }

    /// <summary>True for a living character of the zombies' side.</summary>
    public static bool IsZombie(CharacterMotor m) => !m.IsDead && m.Actor is { } a && a.Side != Actor.PlayerSide;
}
