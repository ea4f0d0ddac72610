using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Timing;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Menu;

/// <summary>
/// Lets the player turn a showroom object by dragging on its collider: each drag frame turns it by
/// <see cref="angle"/> degrees about the world's up axis for a sideways drag and about the world's X axis
/// for an up-and-down one, whatever the drag's speed; between drags it eases back to its rest rotation.
/// </summary>
public sealed class PlayerRotation : Behaviour, IPointerDragHandler, IPointerReleaseHandler
{
    private const float EaseRate = 5f;

    /// <summary>Source of the rest rotation; the object itself once the scene starts.</summary>
    public GameObject? initPos;
    /// <summary>Degrees turned per drag frame.</summary>
    public float angle = 3f;

    private Quaternion Quaternion_Rotate_From;
    private Quaternion Quaternion_Rotate_To;

    /// <summary>True while a drag on the object is under way.</summary>
    public bool isDrag;

    protected override void Start() => initPos = GameObject;

    /// <summary>Turns the object by the drag's direction in this frame.</summary>
    public void OnPointerDrag(PointerEvent e)
    {
        isDrag = true;
        float h = Input.GetAxis("Mouse X");
        float v = Input.GetAxis("Mouse Y");
        float dt = GameTime.Delta;
        Turn(new Vector3(0, -h * dt, 0));
        Turn(new Vector3(-v * dt, 0, 0));
    }

    /// <summary>Ends the drag; the ease back starts on the next frame.</summary>
    public void OnPointerRelease(PointerEvent e) => isDrag = false;

    protected override void Update()
    {
        if (isDrag || initPos is null) return;
        Quaternion_Rotate_From = Transform.Rotation;
        // The rest rotation reads the quaternion's parts as Euler degrees, which keeps it within a degree of none.
        var q = initPos.Transform.Rotation;
        Quaternion_Rotate_To = Rotations.Euler(q.X, q.Y, q.Z);
        Transform.Rotation = Quaternion.Lerp(Quaternion_Rotate_From, Quaternion_Rotate_To, MathF.Min(1f, EaseRate * GameTime.Delta));
    }

    // Only the direction counts; a zero direction turns nothing.
    private void Turn(Vector3 axis)
    {
        if (axis == Vector3.Zero) return;
        Transform.RotateAround(Transform.Position, axis, angle);
    }
}
