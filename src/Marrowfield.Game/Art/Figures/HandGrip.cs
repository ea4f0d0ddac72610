using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Art.Figures;

/// <summary>How a figure holds a gun in its right hand: a little below and ahead of the joint, the barrel along the arm.</summary>
public static class HandGrip
{
    /// <summary>How far the gun sits below the hand joint (metres, hand space).</summary>
    public const float Drop = 0.06f;
    /// <summary>How far the gun sits ahead of the hand joint (metres, hand space).</summary>
    public const float Forward = 0.02f;
    /// <summary>Gun models sit in the hand turned so their +Z barrel points along the arm.</summary>
    public static readonly Vector3 Rotation = new(90f, 0f, 0f);

    /// <summary>A copy of a gun model held in a figure's right hand (the "RightHand" joint).</summary>
    public static GameObject Hold(Template model, Transform hand)
    {
        var gun = model.Instantiate(hand);
        Place(gun.Transform);
        return gun;
    }

    /// <summary>Puts a gun already parented to the hand where the hand holds it.</summary>
    public static void Place(Transform gun)
    {
        gun.LocalPosition = new Vector3(0, -Drop, Forward);
        gun.LocalEulerAngles = Rotation;
    }
}
