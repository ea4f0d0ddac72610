using System.Numerics;

namespace Marrowfield.Kit.Cameras;

/// <summary>A follow camera's named states: the kit's three and any the game adds.</summary>
public sealed class CameraStateSet
{
    /// <summary>Name of the state for walking about.</summary>
    public const string DefaultName = "Default";
    /// <summary>Name of the state while aiming.</summary>
    public const string AimingName = "Aiming";
    /// <summary>Name of the state once the target is dead.</summary>
    public const string DeadName = "Dead";

    private readonly List<CameraState> _extra = new();

    /// <summary>
    /// Walking about: high behind and well aside, looking a little down, so the hero stands small in
    /// his third of the screen and whatever comes at him shows above and beside him, not behind him.
    /// </summary>
    public CameraState Default { get; set; } = new(DefaultName)
    {
        Offset = new Vector3(1.2f, 1.7f, -3.6f),
        Orientation = new Vector3(20f, 12f, 0f),
        Convergence = 6f,
        ConstantPivot = new Vector3(0f, 1.62f, 0f),
        FieldOfView = 60f,
        MinVerticalAngle = -60f,
        MaxVerticalAngle = 55f,
    };

    /// <summary>Closer and narrower over the shoulder, while aiming; the parts of the hero near the crosshair fade.</summary>
    public CameraState Aiming { get; set; } = new(AimingName)
    {
        Offset = new Vector3(0.6f, 0.35f, -1.9f),
        Orientation = new Vector3(3f, 0f, 0f),
        Convergence = 2f,
        ConstantPivot = new Vector3(0f, 1.6f, 0f),
        FieldOfView = 45f,
        MinVerticalAngle = -60f,
        MaxVerticalAngle = 55f,
    };

    /// <summary>High and back, looking steeply down on the fallen target, over the heads of whoever stands round it.</summary>
    public CameraState Dead { get; set; } = new(DeadName)
    {
        Offset = new Vector3(0f, 0.5f, -4.6f),
        ConstantPivot = new Vector3(0f, 0.6f, 0f),
        SeeksRoom = true,
        FieldOfView = 55f,
        MinVerticalAngle = 58f,
        MaxVerticalAngle = 75f,
    };

    /// <summary>Adds a state of the game's own, or replaces one of the same name.</summary>
    public void Add(CameraState state)
    {
        _extra.RemoveAll(s => s.Name == state.Name);
        _extra.Add(state);
    }

    /// <summary>The state of a name, or null.</summary>
    public CameraState? Get(string name)
    {
        if (name == Default.Name) return Default;
        if (name == Aiming.Name) return Aiming;
        if (name == Dead.Name) return Dead;
        foreach (var s in _extra) if (s.Name == name) return s;
        return null;
    }
}
