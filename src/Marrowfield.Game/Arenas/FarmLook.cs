using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Textures;

namespace Marrowfield.Game.Arenas;

/// <summary>The farm's surfaces, colours and light: a low orange sun over grass, red barn wood and straw.</summary>
public static class FarmLook
{
    /// <summary>The meadow.</summary>
    public static readonly ArenaSurface Grass = new("Grass", ArenaTextures.Grass, 4f) { CastShadows = false };

    /// <summary>The road, the tracks and the ploughed rows.</summary>
    public static readonly ArenaSurface Dirt = new("Dirt", ArenaTextures.Dirt, 3f) { CastShadows = false };

    /// <summary>Fences, walls of the farmhouse and the barn, porch and crates.</summary>
    public static readonly ArenaSurface Wood = new("Wood", ArenaTextures.Wood, 2f);

    /// <summary>Roof boards, darker and finer.</summary>
    public static readonly ArenaSurface Roof = new("Roof", ArenaTextures.Wood, 1.2f);

    /// <summary>Straw: hay bales and the scarecrow's stuffing.</summary>
    public static readonly ArenaSurface Straw = new("Straw", ArenaTextures.Wood, 0.7f);

    /// <summary>Leaves, with the grass pattern giving them a leafy grain.</summary>
    public static readonly ArenaSurface Leaves = new("Leaves", ArenaTextures.Grass, 1.5f);

    /// <summary>Tree bark and poles.</summary>
    public static readonly ArenaSurface Bark = new("Bark", ArenaTextures.Wood, 0.8f);

    /// <summary>Stone of the well, the chimney and the foundations.</summary>
    public static readonly ArenaSurface Stone = new("Stone", ArenaTextures.Concrete, 1.5f);

    /// <summary>Painted and rusty metal: the tractor, the pickup, the trough.</summary>
    public static readonly ArenaSurface Metal = new("Metal", null);

    /// <summary>The creek, dark and still.</summary>
    public static readonly ArenaSurface Water = new("Water", null) { CastShadows = false };

    /// <summary>Lit windows and the porch lamp.</summary>
    public static readonly ArenaSurface Glow = new("Glow", null) { Glows = true, CastShadows = false };

    /// <summary>Weathered fence and plank wood.</summary>
    public static readonly Color FenceWood = Color.Hex("#A08060");

    /// <summary>Barn red.</summary>
    public static readonly Color BarnRed = Color.Hex("#8E2F24");

    /// <summary>Farmhouse white, gone grey.</summary>
    public static readonly Color HouseWhite = Color.Hex("#D8D2C2");

    /// <summary>Roof shingles.</summary>
    public static readonly Color RoofGrey = Color.Hex("#4A4640");

    /// <summary>Straw.</summary>
    public static readonly Color Hay = Color.Hex("#EECC68");

    /// <summary>Leaves.</summary>
    public static readonly Color Leaf = Color.Hex("#9DB07A");

    /// <summary>Bark.</summary>
    public static readonly Color Trunk = Color.Hex("#6E5238");

    /// <summary>Window light.</summary>
    public static readonly Color Lamp = Color.Hex("#FFD9A0");

    /// <summary>Dark openings.</summary>
    public static readonly Color Shadow = Color.Hex("#1E1A16");

    /// <summary>Dusk: a low warm sun, a lilac sky light and a pale haze far off.</summary>
    public static readonly ArenaPalette Palette = new()
    {
        Sun = new Color(1f, 0.74f, 0.48f),
        SunIntensity = 1.05f,
        SunAngles = new Vector3(28, -40, 0),
        Ambient = new Color(0.42f, 0.41f, 0.50f),
        Fog = new Color(0.66f, 0.56f, 0.52f),
        FogStart = 25f,
        FogEnd = 120f,
    };

    /// <summary>Night: a faint blue moon, a dark sky close in, and the farm's lamps and fires lit.</summary>
    public static readonly ArenaPalette Night = new()
    {
        Sun = new Color(0.55f, 0.64f, 0.9f),
        SunIntensity = 0.38f,
        SunAngles = new Vector3(50, 30, 0),
        Ambient = new Color(0.16f, 0.17f, 0.26f),
        Fog = new Color(0.06f, 0.07f, 0.11f),
        FogStart = 14f,
        FogEnd = 70f,
        Lamps = 1.2f,
    };
}
