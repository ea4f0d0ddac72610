using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Rendering;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Game.Battle.Autopilot;

/// <summary>What a pilot that plays by sight can see: zombies on its screen with nothing in the way.</summary>
public static class PilotSight
{
    /// <summary>
    /// The nearest zombie within <paramref name="range"/> metres whose chest is on the screen, no more
    /// than <paramref name="coneDegrees"/> off the crosshair's line (either way), with a clear line from
    /// the eye; with <paramref name="heroHides"/> one whose chest and head the player's own figure covers is not seen.
    /// </summary>
    public static CharacterMotor? Nearest(Camera view, Ray crosshair, CharacterMotor me, float range, float coneDegrees = 180f, bool heroHides = false)
    {
        CharacterMotor? best = null;
        float bestSq = range * range;
        var all = LivingCharacters.All;
        for (int i = 0; i < all.Count; i++)
        {
            var m = all[i];
            if (!PilotControls.IsZombie(m)) continue;
            float d = Vector3.DistanceSquared(m.Position, me.Position);
            if (d >= bestSq) continue;
            var vp = view.WorldToViewport(m.ChestPosition);
            if (!(vp.Z > 0f) || vp.X < 0f || vp.X > 1f || vp.Y < 0f || vp.Y > 1f) continue;
            if (coneDegrees < 180f)
            {
                var off = PilotAim.Error(crosshair, m.ChestPosition);
                if (MathF.Abs(off.X) > coneDegrees || MathF.Abs(off.Y) > coneDegrees) continue;
            }
            if (!StaticPhysics.LineIsClear(crosshair.Origin, m.ChestPosition)) continue;
            if (heroHides && Covers(me, crosshair.Origin, m.ChestPosition) && Covers(me, crosshair.Origin, m.Position + new Vector3(0f, m.Height * HeadShare, 0f))) continue;
            bestSq = d;
            best = m;
        }
        return best;
    }

    /// <summary>Where the head sits on a figure, as a share of its height.</summary>
    public const float HeadShare = 0.92f;

    /// <summary>True when a figure's body (its upright capsule) stands across the line from the eye to a point.</summary>
    public static bool Covers(CharacterMotor body, Vector3 eye, Vector3 point)
    {
        var foot = body.Position;
        var head = foot + new Vector3(0f, body.Height, 0f);
        return SegmentDistance(eye, point, foot, head) < body.Radius;
    }

    // The least distance between segments a-b and c-d.
    private static float SegmentDistance(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var u = b - a;
        var v = d - c;
        var w = a - c;
        float uu = Vector3.Dot(u, u), uv = Vector3.Dot(u, v), vv = Vector3.Dot(v, v), uw = Vector3.Dot(u, w), vw = Vector3.Dot(v, w);
        float denominator = uu * vv - uv * uv;
        float s = denominator > 1e-6f ? Math.Clamp((uv * vw - vv * uw) / denominator, 0f, 1f) : 0f;
        float t = vv > 1e-6f ? Math.Clamp((uv * s + vw) / vv, 0f, 1f) : 0f;
        s = uu > 1e-6f ? Math.Clamp((uv * t - uw) / uu, 0f, 1f) : 0f;
        return Vector3.Distance(a + u * s, c + v * t);
    }
}
