/*
 * Draws a 32 by 32 padlock the first time Sprite is read and returns that same sprite on later
 * reads, through a Lazy that runs MakeLock once.
 */
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Art;

/// <summary>The padlock over locked items and levels; made once, never changed.</summary>
public static class Padlock
{
    private static readonly Lazy<Sprite> LockSprite = new(MakeLock);

    /// <summary>The padlock's picture.</summary>
    public static Sprite Sprite => LockSprite.Value;

    private static Sprite MakeLock()
    {
        var t = Painter.Canvas(32, 32, Color.Clear, "Lock");
        var metal = Color.Hex("#D9DDE2");
        // The shackle's legs start at y = 17, inside the body that reaches 18, so painting the
        // body afterwards hides their round ends.
        Painter.Line(t, 11, 17, 11, 23, 3.5f, metal);
        Painter.Line(t, 21, 17, 21, 23, 3.5f, metal);
        Painter.Line(t, 11, 23.5f, 16, 27.5f, 3.5f, metal);
        Painter.Line(t, 16, 27.5f, 21, 23.5f, 3.5f, metal);
        Painter.Rect(t, 7, 4, 25, 18, Color.Hex("#E8B33A"));
        Painter.Disc(t, 16, 12.5f, 2.2f, Color.Hex("#3A2A10"));
        Painter.Rect(t, 15.2f, 7.5f, 16.8f, 12, Color.Hex("#3A2A10"));
        return new Sprite(Painter.Done(t), "Lock");
    }
}
