using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Aim assist without snapping: the look turns slower while the crosshair is on or near a zombie's
/// head or body in plain view, so a sweep of the stick settles on it instead of passing it by.
/// </summary>
public static class AimAssist
{
    /// <summary>The share of the look speed kept with the crosshair right on a zombie.</summary>
    public const float SlowestShare = 0.45f;
    /// <summary>Degrees beyond a head's or body's edge where the slowing begins.</summary>
    public const float ReachDegrees = 3f;
    /// <summary>Zombies farther than this (metres) do not slow the look.</summary>
    public const float MostDistance = 45f;
    // Half widths of the parts the crosshair is measured against (metres), and their heights up the body.
    private const float BodyHalfWidth = 0.3f, HeadHalfWidth = 0.16f;
    private const float WaistShare = 0.45f, ChestShare = 0.72f, HeadShare = 0.93f;

    /// <summary>The share of the look speed to keep this frame for the view, 1 with no zombie near the crosshair.</summary>
    public static float LookShare(Camera view, int playerSide)
    {
        var ray = view.ScreenToRay(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        float share = 1f;
        var all = LivingCharacters.All;
        for (int i = 0; i < all.Count; i++)
        {
            var m = all[i];
            if (m.Actor is not { } actor || actor.Side == playerSide || m.IsDead) continue;
            var to = m.Position - ray.Origin;
            float distance = to.Length();
            if (distance > MostDistance || Vector3.Dot(to, ray.Direction) <= 0f) continue;
            float near = MathF.Max(
                Nearness(ray, m.Position + new Vector3(0, m.Height * HeadShare, 0), HeadHalfWidth),
                MathF.Max(Nearness(ray, m.Position + new Vector3(0, m.Height * ChestShare, 0), BodyHalfWidth),
                    Nearness(ray, m.Position + new Vector3(0, m.Height * WaistShare, 0), BodyHalfWidth)));
            if (near <= 0f || !StaticPhysics.LineIsClear(ray.Origin, m.ChestPosition)) continue;
            share = MathF.Min(share, 1f + (SlowestShare - 1f) * near);
        }
        return share;
    }

    // 1 with the crosshair on the part, falling to 0 at the reach beyond its edge.
    private static float Nearness(Ray ray, Vector3 point, float halfWidth)
    {
        var to = point - ray.Origin;
        float distance = to.Length();
        if (distance < 1e-3f) return 1f;
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(to / distance, Vector3.Normalize(ray.Direction)), -1f, 1f)) * Rotations.RadToDeg;
        float edge = MathF.Atan2(halfWidth, MathF.Max(0.1f, distance)) * Rotations.RadToDeg;
        return Math.Clamp(1f - (off - edge) / ReachDegrees, 0f, 1f);
    }
}
