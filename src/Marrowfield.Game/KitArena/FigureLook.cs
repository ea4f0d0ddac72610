using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.KitArena;

/// <summary>The colours of a simple figure.</summary>
public sealed record FigureLook(Color Skin, Color Shirt, Color Trousers, Color Shoes, Color? Eyes = null, Color? Headgear = null);
