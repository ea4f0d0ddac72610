using System.Numerics;
using Marrowfield.Engine;

namespace Marrowfield.Game.Frontend;

/// <summary>A drag surface over the showroom stage: dragging sideways turns the shown weapon about the world's up axis.</summary>
public sealed class WeaponTurner : Behaviour, IPointerDragHandler
{
    /// <summary>Degrees turned per screen pixel of sideways drag.</summary>
    public float DegreesPerPixel = 0.45f;

    /// <summary>Turns the weapon model by the drag's sideways motion.</summary>
    public void OnPointerDrag(PointerEvent e)
    {
        var model = MainMenuManager.Instance?.WeaponSpawned;
        if (model is null || model.IsDestroyed) return;
        model.Transform.RotateAround(model.Transform.Position, Vector3.UnitY, -e.Delta.X * DegreesPerPixel);
    }
}
