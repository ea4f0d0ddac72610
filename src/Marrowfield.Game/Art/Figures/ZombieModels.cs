using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Art.Figures;

/// <summary>The zombie models: a look per kind and colour variant, and templates that build them.</summary>
public static class ZombieModels
{
    /// <summary>Colour variants made of each kind.</summary>
    public const int VariantCount = 4;

    /// <summary>The look of a kind in one of its colour variants (any number; it wraps).</summary>
    public static IFigureLook Look(ZombieKind kind, int variant) => kind switch
    {
        ZombieKind.Runner => new RunnerLook(Wrap(variant)),
        ZombieKind.Brute => new BruteLook(Wrap(variant)),
        ZombieKind.Crawler => new CrawlerLook(Wrap(variant)),
        ZombieKind.Exploder => new ExploderLook(Wrap(variant)),
        _ => new WalkerLook(Wrap(variant)),
    };

    /// <summary>Builds one zombie's object tree in the current scene.</summary>
    public static GameObject Build(ZombieKind kind, int variant) => FigureBuilder.BuildJointed(Look(kind, variant));

    /// <summary>A template of one kind and variant, named like "Walker 2".</summary>
    public static Template Template(ZombieKind kind, int variant)
    {
        var look = Look(kind, variant);
        return new Template($"{look.Name} {Wrap(variant)}", () => FigureBuilder.BuildJointed(look));
    }

    private static int Wrap(int variant) => ((variant % VariantCount) + VariantCount) % VariantCount;
}
