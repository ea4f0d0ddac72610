using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Ui;

/// <summary>One coloured shape of an icon; later layers paint over earlier ones.</summary>
public readonly record struct IconLayer(Shape Shape, Color Color);
