namespace Marrowfield.Game.Art.Figures;

/// <summary>How finely a figure is drawn: in full near the eye, with less the further off it stands.</summary>
public enum FigureDetail
{
    /// <summary>Every shape and mark.</summary>
    Full,
    /// <summary>Coarser limbs and heads, no marks but the face's, no small parts.</summary>
    Reduced,
    /// <summary>The body's outline and the glowing eyes.</summary>
    Coarse,
    /// <summary>
    /// The outline with each limb drawn straight from its upper joint to its end, whose vertices follow
    /// two joints: for jointed bodies only, so a figure drawn segment by segment stops at <see cref="Coarse"/>.
    /// </summary>
    Far,
}
