using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>Skin and clothes of a figure: colours and how far sleeves and legs reach.</summary>
public readonly record struct Outfit
{
    /// <summary>Skin.</summary>
    public Color Skin { get; init; }

    /// <summary>Shirt or top.</summary>
    public Color Shirt { get; init; }

    /// <summary>Trousers or shorts.</summary>
    public Color Pants { get; init; }

    /// <summary>Shoes; unused when barefoot.</summary>
    public Color Shoes { get; init; }

    /// <summary>Sleeve reach: 0 sleeveless, 0.5 short sleeves, 1 down to the wrist.</summary>
    public float Sleeves { get; init; }

    /// <summary>Leg reach: 0.5 shorts to the knee, 1 down to the ankle.</summary>
    public float Legs { get; init; }

    /// <summary>Bare feet instead of shoes.</summary>
    public bool Barefoot { get; init; }
}
