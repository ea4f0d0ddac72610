namespace Marrowfield.Engine.UI;

/// <summary>What a navigation key asks of the focus.</summary>
public enum NavCommand { None, Up, Down, Left, Right, Next, Previous, Press, Back }
