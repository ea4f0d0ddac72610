namespace Marrowfield.Kit.Characters;

/// <summary>How a figure carries itself when nothing else moves its arms.</summary>
public enum PoseStyle
{
    /// <summary>Upright; arms swing, or hold the gun.</summary>
    Soldier,
    /// <summary>Hunched and limping, arms reaching forward.</summary>
    Shambler,
    /// <summary>Low on all fours, arms and knees clawing forward; rears up to strike.</summary>
    Crawler,
}
