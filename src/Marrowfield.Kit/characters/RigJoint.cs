namespace Marrowfield.Kit.Characters;

/// <summary>The joints of a figure, named as the figure's empty transforms are.</summary>
public enum RigJoint
{
    Hips, Spine, Chest, Head,
    LeftShoulder, LeftElbow, LeftHand,
    RightShoulder, RightElbow, RightHand,
    LeftHip, LeftKnee, LeftFoot,
    RightHip, RightKnee, RightFoot,
    Count,
}
