using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Game.Menu.Hub;

/// <summary>
/// The pad's right stick turns what the showrooms and the pedestal show, as a drag does with the mouse:
/// each keeps the turn.
/// </summary>
public sealed class StickTurner : Behaviour
{
    /// <summary>Degrees a second at full deflection.</summary>
    public const float DegreesPerSecond = 180f;

    protected override void Update()
    {
        var menu = MainMenuManager.Instance;
        if (menu is null) return;
        float x = Input.GetGamepadAxis(GamepadAxis.RightX);
        if (x == 0f) return;
        float degrees = -x * DegreesPerSecond * GameTime.RealDelta;
        Turn(menu.WeaponSpawned, degrees);
        Turn(PedestalHero.Instance?.Hero, degrees);
        Turn(menu.PlayerSpawned, degrees);
    }

    private static void Turn(GameObject? model, float degrees)
    {
        if (model is null || model.IsDestroyed || !model.ActiveInHierarchy) return;
        model.Transform.RotateAround(model.Transform.Position, Vector3.UnitY, degrees);
    }
}
