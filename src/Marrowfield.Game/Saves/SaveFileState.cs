namespace Marrowfield.Game.Saves;

/// <summary>What reading a save file found.</summary>
public enum SaveFileState
{
    /// <summary>No file (or a damaged one now kept aside): the current values are to be saved.</summary>
    Missing,
    /// <summary>The file was decoded and its entries can be applied.</summary>
    Loaded,
    /// <summary>The file could not be read or kept aside: it is left alone and nothing changes.</summary>
    Unreadable,
}
