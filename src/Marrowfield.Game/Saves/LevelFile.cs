using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The level file: lock and selection of every level of region 0 (other regions are not saved).</summary>
public static class LevelFile
{
    /// <summary>The root member holding one entry per level of region 0.</summary>
    public const string Root = "Levels";

    /// <summary>The file's shape: one entry per level of region 0.</summary>
    public static readonly CatalogueFile<LevelData.LevelManager> Format = new(Root, new SaveTable<LevelData.LevelManager>()
        .Bool("isLock", l => ref l.isLock)
        .Bool("isSelected", l => ref l.isSelected));

    /// <summary>The document for region 0 as it is now (empty when there is no region).</summary>
    public static JsonObject Build(LevelData data) => Format.Build(Campaign(data));

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => Format.Read(root);

    /// <summary>Puts entry i into level i of region 0; entries beyond it are left out. Returns how many were applied.</summary>
    public static int Apply(JsonArray entries, LevelData data) => Format.Apply(entries, Campaign(data));

    /// <summary>The levels of region 0, the playable campaign.</summary>
    public static LevelData.LevelManager[] Campaign(LevelData data) =>
        data.Regions.Length > 0 ? data.Regions[0].Levels : Array.Empty<LevelData.LevelManager>();
}
