using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Ui;

/// <summary>
/// Turns a showroom model about the world's up axis by the sideways motion of a drag, and leaves it
/// where the drag ends. On a drag surface over the stage it turns the model it is told (the weapon);
/// on a model with a collider (a hero) it turns the model itself.
/// </summary>
public sealed class ModelTurner : Behaviour, IPointerDragHandler
{
    /// <summary>Degrees turned per screen pixel of sideways drag.</summary>
    public float DegreesPerPixel = 0.45f;

    /// <summary>The model to turn at the moment of the drag; none set turns this object.</summary>
    public Func<GameObject?>? Target;

    /// <summary>Turns the model by the drag's sideways motion.</summary>
    public void OnPointerDrag(PointerEvent e)
    {
        var model = Target is null ? GameObject : Target();
        if (model is null || model.IsDestroyed) return;
        model.Transform.RotateAround(model.Transform.Position, Vector3.UnitY, -e.Delta.X * DegreesPerPixel);
    }
}
