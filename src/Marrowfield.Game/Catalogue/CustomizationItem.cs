namespace Marrowfield.Game.Catalogue;

/// <summary>What every wardrobe item and weapon skin or attachment has: the flags its model's file keeps.</summary>
public abstract class CustomizationItem
{
    /// <summary>True until bought; saved per model. A new texture item starts unlocked, a new mesh item locked.</summary>
    public bool IsLock;

    /// <summary>Authored; not read by the game.</summary>
    public int UnlockAt;

    /// <summary>
    /// True while worn or fitted on the model on screen. A weapon model's file saves it; the wardrobe's
    /// does not, and rebuilds it whenever a model is dressed.
    /// </summary>
    public bool IsEquipped;
}
