namespace Marrowfield.Engine.Services;

/// <summary>What reading a file the game does not control found.</summary>
public enum FileReadStatus
{
    /// <summary>Nothing there (or a link to nothing).</summary>
    Missing,
    /// <summary>A regular file, read whole.</summary>
    Read,
    /// <summary>A directory, pipe, device, socket or a link to one: never opened for its contents.</summary>
    NotRegular,
    /// <summary>A regular file larger than the reader allows.</summary>
    TooLarge,
    /// <summary>There, but it could not be opened or read (rights, input/output error).</summary>
    Unreadable,
}
