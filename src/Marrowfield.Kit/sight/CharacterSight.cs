using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Kit.Sight;

/// <summary>Where a character appears on the main camera's view, and whether it is in sight.</summary>
public static class CharacterSight
{
    /// <summary>
    /// The main camera's viewport point of the character object's position: x and y from 0 to 1
    /// across the screen, z the depth in front of the camera. Without a camera the point lies behind.
    /// </summary>
    public static Vector3 ViewportPoint(GameObject character)
    {
        var cam = Camera.Main;
        return cam is null ? new Vector3(0.5f, 0.5f, -1f) : cam.WorldToViewport(character.Transform.Position);
    }

    /// <summary>
    /// True when a viewport point lies in front of the camera (z &gt; 0) and inside the screen grown by
    /// <paramref name="margin"/> of the screen height on every side (a negative margin shrinks it):
    /// with margin −0.01, 0.01 ≤ y ≤ 0.99 and m ≤ x ≤ 1 − m where m = 0.01 × height ÷ width.
    /// <paramref name="height"/> is the character's height in metres; the point tested is its position's.
    /// </summary>
    public static bool InSight(Vector3 viewport, float height, float margin)
    {
        _ = height;
        if (!(viewport.Z > 0f)) return false;
        float my = -margin;
        float mx = -margin * Screen.Height / MathF.Max(1f, Screen.Width);
        return viewport.Y >= my && viewport.Y <= 1f - my && viewport.X >= mx && viewport.X <= 1f - mx;
    }

    /// <summary><see cref="InSight(Vector3, float, float)"/> for a character's own viewport point.</summary>
    public static bool InSight(GameObject character, float height, float margin) => InSight(ViewportPoint(character), height, margin);
}
