using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu;

/// <summary>
/// Lets the player spin a showroom object about the world's up axis by dragging sideways on its collider:
/// 5 degrees per drag frame, whatever the drag's speed; it keeps the orientation the drag leaves.
/// </summary>
public sealed class PlayerRotation1 : Behaviour, IPointerDragHandler
{
    private const float DegreesPerFrame = 5f;

    /// <summary>Turns the object by the drag's sideways direction in this frame.</summary>
    public void OnPointerDrag(PointerEvent e)
    {
        var axis = new Vector3(0, -Input.GetAxis("Mouse X") * GameTime.Delta, 0);
        if (axis == Vector3.Zero) return;
        Transform.RotateAround(Transform.Position, axis, DegreesPerFrame);
    }
}
