namespace Marrowfield.Engine.InputSystem;

/// <summary>
/// Plays in place of the devices (an autopilot): it writes the incoming frame just before each engine
/// frame reads it, so everything downstream sees the keys, buttons and pointer a person would make.
/// </summary>
public interface IInputSource
{
    /// <summary>Writes this frame's device state; called once a frame, before the frame reads its input.</summary>
    void Fill(InputFrame incoming);
}
