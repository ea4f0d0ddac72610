using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// How one kind of figure looks. Looks are value records: two equal looks draw the same meshes,
/// which are therefore built once and shared.
/// </summary>
public interface IFigureLook
{
    /// <summary>The name given to the figure's root object.</summary>
    string Name { get; }

    /// <summary>Seed of the look's scattered details (tears, stains, strands).</summary>
    int Seed { get; }

    /// <summary>Uniform scale of the whole figure (1 for about 1.8 m).</summary>
    float Scale { get; }

    /// <summary>Size of the head relative to an average one, for the head-shot collider.</summary>
    float HeadSize { get; }

    /// <summary>Glow of the eyes' material; black for eyes that do not glow.</summary>
    Color EyeGlow { get; }

    /// <summary>Draws the figure into the sketch <paramref name="s"/>.</summary>
    void Draw(FigureSketch s);
}
