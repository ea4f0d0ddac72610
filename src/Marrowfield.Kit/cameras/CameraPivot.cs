namespace Marrowfield.Kit.Cameras;

/// <summary>Which point of the target a camera state turns about.</summary>
public enum CameraPivot
{
    /// <summary>The target's feet plus the state's constant pivot offset.</summary>
    Constant,
    /// <summary>The target figure's head joint.</summary>
    Head,
    /// <summary>The target figure's chest joint.</summary>
    Chest,
}
