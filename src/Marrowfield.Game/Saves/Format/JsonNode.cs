namespace Marrowfield.Game.Saves.Format;

/// <summary>A node of a save file's JSON tree: an object, an array or a scalar text.</summary>
public abstract class JsonNode
{
    /// <summary>The node printed in the save files' text form.</summary>
    public override string ToString() => JsonWriter.Write(this);
}
