namespace Marrowfield.Kit.Player;

/// <summary>The three places an action can be bound: a key or mouse control, a second one, and a pad control.</summary>
public enum BindingSlot { Key, Alternate, Pad }
