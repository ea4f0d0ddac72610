namespace Marrowfield.Desktop.Probe;

/// <summary>What a frame-time probe puts on screen.</summary>
public enum ProbeKind
{
    /// <summary>The game's zombie models standing in a real arena, drawn by the game's renderer.</summary>
    Zombies,
    /// <summary>A real battle staged for a picture of the camera's framing.</summary>
    Camera,
}
