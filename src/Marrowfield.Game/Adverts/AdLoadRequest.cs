namespace Marrowfield.Game.Adverts;

/// <summary>What a load asks the ad network for. The game asks with no keywords and no targeting.</summary>
public sealed record AdLoadRequest
{
    /// <summary>A request with nothing in it.</summary>
    public static readonly AdLoadRequest Empty = new();
}
