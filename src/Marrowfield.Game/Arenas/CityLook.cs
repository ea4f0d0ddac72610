using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Textures;

namespace Marrowfield.Game.Arenas;

/// <summary>The ruined street's surfaces, colours and light: smoky brown haze, brick and grey concrete, fires.</summary>
public static class CityLook
{
    /// <summary>The roadway.</summary>
    public static readonly ArenaSurface Road = new("Road", ArenaTextures.Asphalt, 5f) { CastShadows = false };

    /// <summary>Pavements and bare concrete: floor slabs, barriers, rubble.</summary>
    public static readonly ArenaSurface Concrete = new("Concrete", ArenaTextures.Concrete, 3f);

    /// <summary>Brick facades.</summary>
    public static readonly ArenaSurface Brick = new("Brick", ArenaTextures.Brick, 2.4f);

    /// <summary>Rendered facades.</summary>
    public static readonly ArenaSurface Render = new("Render", ArenaTextures.Plaster, 4f);

    /// <summary>Cars, lamp posts, signs, shutters: painted metal.</summary>
    public static readonly ArenaSurface Metal = new("Metal", null);

    /// <summary>Road markings, scorch marks and other flat marks.</summary>
    public static readonly ArenaSurface Marks = new("Marks", null) { CastShadows = false };

    /// <summary>Fires and the lamps still burning.</summary>
    public static readonly ArenaSurface Fire = new("Fire", null) { Glows = true, CastShadows = false };

    /// <summary>Asphalt tint.</summary>
    public static readonly Color Asphalt = Color.Hex("#8C8C8C");

    /// <summary>Pavement tint.</summary>
    public static readonly Color Pavement = Color.Hex("#B4ADA2");

    /// <summary>Bare concrete.</summary>
    public static readonly Color Slab = Color.Hex("#9A8584");

    /// <summary>Soot and dark openings.</summary>
    public static readonly Color Soot = Color.Hex("#1F1C1A");

    /// <summary>Worn yellow paint.</summary>
    public static readonly Color Yellow = Color.Hex("#C9A23A");

    /// <summary>Worn white paint.</summary>
    public static readonly Color White = Color.Hex("#CFCBC2");

    /// <summary>Lamp posts and railings.</summary>
    public static readonly Color Iron = Color.Hex("#3A3F42");

    /// <summary>Flame.</summary>
    public static readonly Color Flame = Color.Hex("#FF8A1C");

    /// <summary>Facade render colours, one picked per building.</summary>
    public static readonly Color[] RenderColours =
    {
        Color.Hex("#C9B79A"), Color.Hex("#A8B2AE"), Color.Hex("#C7A58A"), Color.Hex("#B9B4A8"), Color.Hex("#9FA6B4"),
    };

    /// <summary>Car paints, faded.</summary>
    public static readonly Color[] CarPaints =
    {
        Color.Hex("#7A2622"), Color.Hex("#2D4A6B"), Color.Hex("#C9C5B8"), Color.Hex("#2E5E74"), Color.Hex("#B58A2E"), Color.Hex("#4B4E55"),
    };

    /// <summary>A smoky overcast evening: dim warm light, a heavy brown haze.</summary>
    public static readonly ArenaPalette Palette = new()
    {
        Sun = new Color(0.98f, 0.8f, 0.62f),
        SunIntensity = 0.9f,
        SunAngles = new Vector3(42, 150, 0),
        Ambient = new Color(0.40f, 0.38f, 0.38f),
        Fog = new Color(0.38f, 0.34f, 0.31f),
        FogStart = 18f,
        FogEnd = 95f,
    };
}
