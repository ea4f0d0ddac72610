using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Game.Frontend;

/// <summary>
/// The pad's right stick turns what the showrooms and the pedestal show, as a drag does with the mouse:
/// each keeps the turn, except a model that eases back to its rest of its own (<see cref="PlayerRotation"/>).
/// </summary>
public sealed class StickTurner : Behaviour
{
    /// <summary>Degrees a second at full deflection.</summary>
    public const float DegreesPerSecond = 180f;

    private PlayerRotation? _heldHero;

    protected override void Update()
    {
        var menu = MainMenuManager.Instance;
        if (menu is null) return;
        float x = Input.GetGamepadAxis(GamepadAxis.RightX);
        if (x == 0f)
        {
            if (_heldHero is not null && !_heldHero.IsDestroyed) _heldHero.isDrag = false;
            _heldHero = null;
            return;
        }
        float degrees = -x * DegreesPerSecond * GameTime.RealDelta;
        Turn(menu.WeaponSpawned, degrees);
        Turn(PedestalHero.Instance?.Hero, degrees);
        if (Turn(menu.PlayerSpawned, degrees) && menu.PlayerSpawned!.GetComponent<PlayerRotation>() is { } hero)
        {
            hero.isDrag = true;
            _heldHero = hero;
        }
    }

    private static bool Turn(GameObject? model, float degrees)
    {
        if (model is null || model.IsDestroyed || !model.ActiveInHierarchy) return false;
        model.Transform.RotateAround(model.Transform.Position, Vector3.UnitY, degrees);
        return true;
    }
}
