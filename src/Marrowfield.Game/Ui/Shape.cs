namespace Marrowfield.Game.Ui;

/// <summary>A signed distance in icon space (-1..1 each way, y up): negative inside, positive outside.</summary>
public delegate float Shape(float x, float y);
