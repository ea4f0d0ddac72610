namespace Marrowfield.Game.Art.Figures;

/// <summary>Proportions of a figure's body, 1 for an average adult.</summary>
public readonly record struct BodyShape(float Girth = 1f, float Depth = 1f, float Belly = 0f, float Limbs = 1f, float HeadSize = 1f)
{
    /// <summary>An average build.</summary>
    public static BodyShape Average => new(1f, 1f, 0f, 1f, 1f);
}
