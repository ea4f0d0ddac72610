using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Catalogue;

/// <summary>A named surface: a pattern in two colours, worn by weapon skins and wardrobe textures alike.</summary>
public sealed record Finish(string Name, Pattern Pattern, Color Main, Color Detail);
