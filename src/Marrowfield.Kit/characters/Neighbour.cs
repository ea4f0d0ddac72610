using System.Numerics;

namespace Marrowfield.Kit.Characters;

/// <summary>A character found near a point, with its position, radius and mass at the start of the frame.</summary>
public struct Neighbour
{
    public CharacterMotor Motor;
    public Vector3 Position;
    public float Radius;
    public float Mass;
}
