using System.Numerics;

namespace Marrowfield.Kit.Cameras;

/// <summary>One named way of framing the target.</summary>
public sealed class CameraState
{
    public CameraState(string name) => Name = name;

    /// <summary>The state's name ("Default", "Aiming", ...).</summary>
    public string Name { get; }
    /// <summary>Camera position from the pivot, in the frame of the view's yaw and pitch (metres).</summary>
    public Vector3 Offset { get; set; } = new(0.64f, 0.1f, -2.5f);
    /// <summary>Extra turn of the camera on top of the view direction (Euler degrees).</summary>
    public Vector3 Orientation { get; set; }
    /// <summary>The point the camera turns about.</summary>
    public CameraPivot Pivot { get; set; } = CameraPivot.Constant;
    /// <summary>The pivot's offset from the target's feet when <see cref="Pivot"/> is constant (metres).</summary>
    public Vector3 ConstantPivot { get; set; } = new(0f, 2f, 0f);
    /// <summary>
    /// How far ahead of the target the crosshair's line crosses the target's forward line (metres): the
    /// view turns in toward the target by that much. Far keeps the target to the side; near lets
    /// the crosshair reach what stands at arm's length.
    /// </summary>
    public float Convergence { get; set; } = FollowCamera.DefaultConvergence;
    /// <summary>
    /// True for a framing that, once entered, turns about the target to the nearest direction with
    /// room for its whole offset (the fallen and the victory views), rather than keep to the player's.
    /// </summary>
    public bool SeeksRoom { get; set; }
    /// <summary>True for a framing that looks through a sight: the target is not drawn at all.</summary>
    public bool HidesTarget { get; set; }
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>Lowest vertical view angle in degrees (negative looks up).</summary>
    public float MinVerticalAngle { get; set; } = -65f;
    /// <summary>Highest vertical view angle in degrees (positive looks down).</summary>
    public float MaxVerticalAngle { get; set; } = 45f;
}
