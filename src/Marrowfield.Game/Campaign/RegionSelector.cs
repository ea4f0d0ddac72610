using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Campaign;

/// <summary>
/// The map's region tabs: region 0 on the fixed pages, any other region on buttons spawned for it. The map
/// opens on region 0 every time it is shown.
/// </summary>
public sealed class RegionSelector : Behaviour
{
    /// <summary>The fixed pages with their page buttons.</summary>
    public GameObject Pages = null!;
    /// <summary>The placement points of the spawned buttons, with their header.</summary>
    public GameObject RegionLevels = null!;
    /// <summary>One tab per region; each has a child "Chosen" shown while its region is shown.</summary>
    public Button[] Tabs = Array.Empty<Button>();

    /// <summary>The region shown.</summary>
    public int Shown { get; private set; }

    protected override void OnEnable() => Mark(0);

    /// <summary>Shows a region's levels and the level selected in it (its first level when none is).</summary>
    public void Select(int region)
    {
        var campaign = CampaignManager.Instance;
        Mark(region);
        if (campaign is null) return;
        if (region == 0)
        {
            campaign.SetupAllButtonInfo(0);
            return;
        }
        campaign.SpawnLevelAgainstTheSelectedRegion(region);
        var tiles = campaign.LevelList;
        bool anySelected = false;
        for (int x = 0; x < tiles.Count; x++)
        {
            var number = tiles[x].Find("Number")?.GetComponent<Label>();
            if (number is not null) number.Text = "LEVEL " + (x + 1).ToString(CultureInfo.CurrentCulture);
            anySelected |= tiles[x].Find("SelectedIcon")?.ActiveSelf == true;
        }
        if (!anySelected && tiles.Count > 0) campaign.OnLevelButtonClick(region, 0);
    }

    private void Mark(int region)
    {
        Shown = region;
        Pages.SetActive(region == 0);
        RegionLevels.SetActive(region != 0);
        for (int i = 0; i < Tabs.Length; i++) Tabs[i].GameObject.Find("Chosen")?.SetActive(i == region);
    }
}
