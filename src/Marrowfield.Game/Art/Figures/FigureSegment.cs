namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// The separately moving pieces of a figure, one merged mesh (one renderer) each. Hands ride on
/// the forearms and feet on the shins, which keeps a figure to a dozen draws.
/// </summary>
public enum FigureSegment
{
    /// <summary>Pelvis and belly, on the hips.</summary>
    Pelvis,
    /// <summary>Chest, shoulders and neck.</summary>
    Chest,
    /// <summary>Head, face and hair.</summary>
    Head,
    /// <summary>The eyes, drawn with their own glowing material.</summary>
    Eyes,
    /// <summary>Left upper arm.</summary>
    LeftUpperArm,
    /// <summary>Left forearm and hand.</summary>
    LeftForearm,
    /// <summary>Right upper arm.</summary>
    RightUpperArm,
    /// <summary>Right forearm and hand.</summary>
    RightForearm,
    /// <summary>Left thigh.</summary>
    LeftThigh,
    /// <summary>Left shin and foot.</summary>
    LeftShin,
    /// <summary>Right thigh.</summary>
    RightThigh,
    /// <summary>Right shin and foot.</summary>
    RightShin,
}
