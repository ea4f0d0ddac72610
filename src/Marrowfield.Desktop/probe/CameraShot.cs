namespace Marrowfield.Desktop.Probe;

/// <summary>What a camera probe stages in a real battle for a picture of its framing.</summary>
public enum CameraShot
{
    /// <summary>The hero in the open, at rest, three zombies ahead.</summary>
    Rest,
    /// <summary>The same, aiming.</summary>
    Aim,
    /// <summary>The hero backed against a wall, zombies ahead.</summary>
    Wall,
    /// <summary>The hero in a corner with a crowd round him.</summary>
    Corner,
    /// <summary>The victory framing.</summary>
    Victory,
    /// <summary>The fallen framing, a crowd round him.</summary>
    Dead,
}
