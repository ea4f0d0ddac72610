using Marrowfield.Game.Saves.Format;
namespace Marrowfield.Game.Saves;

/// <summary>The level file: lock and selection of every level of region 0 (other regions are not saved).</summary>
public static class LevelFile
{
    /// <summary>The root member holding one entry per level of region 0.</summary>
    public const string Root = "Levels";

    /// <summary>The document for region 0 as it is now (empty when there is no region).</summary>
    public static JsonObject Build(LevelData data)
    {
        var entries = new JsonArray();
        foreach (var level in Campaign(data))
            entries.Add(new JsonObject()
                .Add("isLock", SaveScalar.Write(level.isLock))
                .Add("isSelected", SaveScalar.Write(level.isSelected)));
        return new JsonObject().Add(Root, entries);
    }

    /// <summary>Checks the document's shape before anything is applied.</summary>
    public static JsonArray Read(JsonNode root) => SaveDocument.Entries(root, Root);

    /// <summary>Puts entry i into level i of region 0; entries beyond it are left out. Returns how many were applied.</summary>
    public static int Apply(JsonArray entries, LevelData data)
    {
        var levels = Campaign(data);
        int count = Math.Min(entries.Count, levels.Length);
        for (int i = 0; i < count; i++)
        {
            var e = (JsonObject)entries[i];
            levels[i].isLock = SaveDocument.Bool(e, "isLock");
            levels[i].isSelected = SaveDocument.Bool(e, "isSelected");
        }
        return count;
    }

    /// <summary>The levels of region 0, the playable campaign.</summary>
    public static LevelData.LevelManager[] Campaign(LevelData data) =>
        data.Regions.Length > 0 ? data.Regions[0].Levels : Array.Empty<LevelData.LevelManager>();
}
