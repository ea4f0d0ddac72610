using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art.Textures;

/// <summary>The arenas' surface textures, each painted once per process on first use and then shared.</summary>
public static class ArenaTextures
{
    private static Texture? _tiles, _grass, _dirt, _asphalt, _concrete, _brick, _plaster, _wood;

    /// <summary>Square floor and ceiling tiles.</summary>
    public static Texture Tiles => _tiles ??= TilePattern.Make();

    /// <summary>Meadow grass.</summary>
    public static Texture Grass => _grass ??= GrassPattern.Make();

    /// <summary>Packed earth.</summary>
    public static Texture Dirt => _dirt ??= DirtPattern.Make();

    /// <summary>Road asphalt.</summary>
    public static Texture Asphalt => _asphalt ??= AsphaltPattern.Make();

    /// <summary>Pavement slabs and bare concrete.</summary>
    public static Texture Concrete => _concrete ??= ConcretePattern.Make();

    /// <summary>Red brick.</summary>
    public static Texture Brick => _brick ??= BrickPattern.Make();

    /// <summary>Painted plaster.</summary>
    public static Texture Plaster => _plaster ??= PlasterPattern.Make();

    /// <summary>Wooden planks.</summary>
    public static Texture Wood => _wood ??= WoodPattern.Make();
}
