namespace Marrowfield.Kit.Cameras;

/// <summary>A component of the followed character whose zoom (aim) input closes the follow camera in.</summary>
public interface IZoomSource
{
    /// <summary>True while the zoom is held.</summary>
    bool Zoom { get; }
}
