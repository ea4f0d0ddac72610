using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Services;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Campaign;

/// <summary>The campaign map's other way of showing levels: one button per level of any region, made from a template.</summary>
public sealed partial class CampaignManager
{
    /// <summary>Rebuilds the spawned level buttons for a region and shows its selected level.</summary>
    public void SpawnLevelAgainstTheSelectedRegion(int region)
    {
        ClearLevelList();
        var levels = Regions[region].Levels;
        int count = Math.Min(levels.Length, LevelButtonPosition.Length);
        for (int x = 0; x < count; x++)
        {
            var copy = LevelButtonPrefab.Instantiate(LevelButtonPosition[x]);
            LevelList.Add(copy);
            var tile = copy.GetComponent<CharacterCustomizationCategory>()!;
            if (tile.TypeImage is not null) tile.TypeImage.Sprite = levels[x].LevelImage;
            tile.LockImage?.SetActive(levels[x].isLock);
            if (levels[x].isSelected)
            {
                tile.SelectedIcon?.SetActive(true);
                OnLevelButtonClick(region, x);
            }
            int level = x;
            var button = copy.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnLevelButtonClick(region, level));
        }
    }

    /// <summary>Shows a level of the spawned buttons and selects it; a locked equipped weapon does not stop it here.</summary>
    public void OnLevelButtonClick(int region, int level)
    {
        Log.Error("rEGION iNDEX " + region.ToString(CultureInfo.InvariantCulture));
        Log.Error("lEVEL iNDEX " + level.ToString(CultureInfo.InvariantCulture));
        ShowLevel(region, level, LevelList, lockedWeaponStops: false);
    }

    /// <summary>Destroys the spawned level buttons and starts an empty list.</summary>
    public void ClearLevelList()
    {
        foreach (var button in LevelList) Destroy(button);
        LevelList = new List<GameObject>();
    }
}
