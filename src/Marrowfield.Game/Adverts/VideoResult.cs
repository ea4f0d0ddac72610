namespace Marrowfield.Game.Adverts;

/// <summary>How a video of the fallback video network ended.</summary>
public enum VideoResult
{
    /// <summary>The video could not be shown.</summary>
    Failed = 0,
    /// <summary>The player skipped it.</summary>
    Skipped = 1,
    /// <summary>The player watched it to the end.</summary>
    Finished = 2,
}
