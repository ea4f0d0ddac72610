namespace Marrowfield.Game.Content.Catalogue;

/// <summary>The showroom figure's drag handle: the collider round the body and how far a drag frame turns it.</summary>
public static class ShowroomBody
{
    /// <summary>Height of the body collider, feet to crown, in metres.</summary>
    public const float Height = 1.95f;
    /// <summary>Radius of the body collider, in metres.</summary>
    public const float Radius = 0.42f;
    /// <summary>Degrees a drag frame turns the figure.</summary>
    public const float TurnPerDragFrame = 3f;
}
