using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>
/// Where the crosshair points: the camera's ray through the crosshair, and how far a point lies off
/// it as the view's own yaw and pitch, so a pilot aims with whatever framing the camera has.
/// </summary>
public static class PilotAim
{
    /// <summary>The crosshair's screen point (pixels, origin bottom left): the middle, where shots go.</summary>
    public static Vector2 CrosshairPoint => new(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>The ray from the camera through the crosshair.</summary>
    public static Ray CrosshairRay(Camera view) => view.ScreenToRay(CrosshairPoint);

    /// <summary>
    /// Degrees the view must turn (yaw to the right, pitch downward) to put the crosshair on a point,
    /// seen from the ray's origin.
    /// </summary>
    public static Vector2 Error(Ray ray, Vector3 point)
    {
        var to = point - ray.Origin;
        float yawTo = MathF.Atan2(to.X, to.Z) * Rotations.RadToDeg;
        float yawRay = MathF.Atan2(ray.Direction.X, ray.Direction.Z) * Rotations.RadToDeg;
        float pitchTo = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Rotations.RadToDeg;
        float pitchRay = -MathF.Atan2(ray.Direction.Y, new Vector2(ray.Direction.X, ray.Direction.Z).Length()) * Rotations.RadToDeg;
        return new Vector2(Rotations.DeltaAngle(yawRay, yawTo), pitchTo - pitchRay);
    }

    /// <summary>The angle (degrees) a body of <paramref name="halfWidth"/> metres at a distance fills either side of its centre.</summary>
    public static float HalfAngle(float halfWidth, float distance) => MathF.Atan2(halfWidth, MathF.Max(0.1f, distance)) * Rotations.RadToDeg;
}
