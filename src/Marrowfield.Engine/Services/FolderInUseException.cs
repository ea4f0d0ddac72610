namespace Marrowfield.Engine.Services;

/// <summary>Another copy of the game holds the data folder's lock.</summary>
public sealed class FolderInUseException : IOException
{
    public FolderInUseException(string folder)
        : base($"The data folder {folder} is in use by another copy of the game; close that one first, or start this one with another --data-dir.")
    {
        Folder = folder;
    }

    /// <summary>The folder in use.</summary>
    public string Folder { get; }
}
