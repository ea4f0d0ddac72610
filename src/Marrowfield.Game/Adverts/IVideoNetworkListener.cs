namespace Marrowfield.Game.Adverts;

/// <summary>What the fallback video network tells its listeners, on the main thread, on later frames.</summary>
public interface IVideoNetworkListener
{
    /// <summary>A video is ready to show at a placement.</summary>
    void OnVideoReady(string placement);

    /// <summary>Something went wrong; the message says what.</summary>
    void OnVideoError(string message);

    /// <summary>A video began at a placement.</summary>
    void OnVideoStarted(string placement);

    /// <summary>A video at a placement ended.</summary>
    void OnVideoFinished(string placement, VideoResult result);
}
