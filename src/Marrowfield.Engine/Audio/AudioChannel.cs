namespace Marrowfield.Engine.Audio;

/// <summary>Which of the player's volume settings a sound follows.</summary>
public enum AudioChannel
{
    /// <summary>Interface sounds, shots, voices and everything else.</summary>
    Effects,
    /// <summary>Background music.</summary>
    Music,
}
