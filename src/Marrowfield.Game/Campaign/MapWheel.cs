using Marrowfield.Engine.Core;
using Marrowfield.Engine.UI;

namespace Marrowfield.Game.Campaign;

/// <summary>The mouse wheel over the campaign map turns its pages: towards the player for the next one.</summary>
public sealed class MapWheel : Behaviour, IWheelHandler
{
    /// <summary>The map whose pages turn.</summary>
    public CampaignManager? Campaign;

    public void OnWheel(float notches)
    {
        var map = Campaign;
        if (map is null || map.Next is null || map.Prev is null) return;
        if (notches < 0 && map.Next.IsActiveAndEnabled && map.Next.Interactable) map.Next.Press();
        else if (notches > 0 && map.Prev.IsActiveAndEnabled && map.Prev.Interactable) map.Prev.Press();
    }
}
