using System.Numerics;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Textures;

namespace Marrowfield.Game.Arenas;

/// <summary>The hospital's surfaces, colours and light: cold tube light on mint walls and worn tiles.</summary>
public static class HospitalLook
{
    /// <summary>Tiled floors.</summary>
    public static readonly ArenaSurface Floor = new("Floor", ArenaTextures.Tiles, 2.4f) { CastShadows = false };

    /// <summary>Painted plaster walls.</summary>
    public static readonly ArenaSurface Walls = new("Walls", ArenaTextures.Plaster, 3f);

    /// <summary>Suspended ceiling tiles.</summary>
    public static readonly ArenaSurface Ceiling = new("Ceiling", ArenaTextures.Tiles, 2.4f) { CastShadows = false };

    /// <summary>Doors, door frames and the reception desk.</summary>
    public static readonly ArenaSurface Wood = new("Wood", ArenaTextures.Wood, 1.6f);

    /// <summary>Bedding, curtains, seats and other soft or painted things, with a faint grain.</summary>
    public static readonly ArenaSurface Fabric = new("Fabric", ArenaTextures.Plaster, 1f);

    /// <summary>Bed frames, rails, stands and trolleys.</summary>
    public static readonly ArenaSurface Metal = new("Metal", null);

    /// <summary>Ceiling tubes, screens and the vending machine's front, glowing.</summary>
    public static readonly ArenaSurface Lamps = new("Lamps", null) { Glows = true, CastShadows = false };

    /// <summary>Blood and dirt on floors and walls.</summary>
    public static readonly ArenaSurface Stains = new("Stains", null) { CastShadows = false };

    /// <summary>Ward floors.</summary>
    public static readonly Color WardTile = Color.Hex("#C9D6D0");

    /// <summary>Corridor floor.</summary>
    public static readonly Color CorridorTile = Color.Hex("#D8D0BC");

    /// <summary>Reception floor.</summary>
    public static readonly Color LobbyTile = Color.Hex("#B9C4CC");

    /// <summary>Upper walls.</summary>
    public static readonly Color WallUpper = Color.Hex("#E6E2D3");

    /// <summary>The painted band on the lower walls.</summary>
    public static readonly Color WallLower = Color.Hex("#67B0A2");

    /// <summary>Skirting boards and door handles.</summary>
    public static readonly Color Skirting = Color.Hex("#2C423E");

    /// <summary>Door leaves.</summary>
    public static readonly Color Door = Color.Hex("#BC8E66");

    /// <summary>Curtains round the beds.</summary>
    public static readonly Color Curtain = Color.Hex("#65B8B4");

    /// <summary>Sheets.</summary>
    public static readonly Color Sheet = Color.Hex("#ECF3F6");

    /// <summary>Painted metal, a clear blue enamel.</summary>
    public static readonly Color Frame = Color.Hex("#6F8FC8");

    /// <summary>Wooden window frames.</summary>
    public static readonly Color WindowFrame = Color.Hex("#C8925A");

    /// <summary>Dried blood.</summary>
    public static readonly Color Blood = Color.Hex("#4A0C0C");

    /// <summary>Night through the windows.</summary>
    public static readonly Color Window = Color.Hex("#1C2A3A");

    /// <summary>Cold, dim light with a sick green cast and a short, dark fog.</summary>
    public static readonly ArenaPalette Palette = new()
    {
        Sun = new Color(0.86f, 0.96f, 0.9f),
        SunIntensity = 0.75f,
        SunAngles = new Vector3(68, 35, 0),
        Ambient = new Color(0.40f, 0.45f, 0.44f),
        Fog = new Color(0.10f, 0.13f, 0.13f),
        FogStart = 14f,
        FogEnd = 60f,
    };
}
