namespace Marrowfield.Game.Art.Figures;

/// <summary>The showroom figure's drag handle: the collider round the body.</summary>
public static class ShowroomBody
{
    /// <summary>Height of the body collider, feet to crown, in metres.</summary>
    public const float Height = 1.95f;
    /// <summary>Radius of the body collider, in metres.</summary>
    public const float Radius = 0.42f;
}
