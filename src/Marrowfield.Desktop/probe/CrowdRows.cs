using System.Numerics;

namespace Marrowfield.Desktop.Probe;

/// <summary>
/// Where the probes stand their figures: rows in front of the camera that widen with distance so every
/// figure is on screen, odd rows half a step aside so the rows behind show between the ones in front.
/// </summary>
public static class CrowdRows
{
    private const float FirstRowMetres = 5f;
    private const float RowStepMetres = 1.1f;
    private const float SpacingMetres = 0.85f;
    /// <summary>Share of the view's width the rows fill, so no figure is cut by the edge.</summary>
    private const float WidthShare = 0.8f;

    /// <summary>
    /// Each figure's place as (distance ahead, metres to the right), for a view whose half width at one
    /// metre ahead is <paramref name="halfWidthPerMetre"/>.
    /// </summary>
    public static Vector2[] Places(int count, float halfWidthPerMetre)
    {
        var places = new Vector2[count];
        int placed = 0;
        for (int row = 0; placed < count; row++)
        {
            float distance = FirstRowMetres + row * RowStepMetres;
            int across = Math.Max(1, (int)(2f * distance * halfWidthPerMetre * WidthShare / SpacingMetres));
            for (int k = 0; k < across && placed < count; k++, placed++)
                places[placed] = new Vector2(distance, (k - (across - 1) * 0.5f + (row % 2) * 0.5f) * SpacingMetres);
        }
        return places;
    }
}
