using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Battle;

/// <summary>Whether the player already sees an enemy: some part of its body on screen, and no wall between it and the eye.</summary>
public static class EnemyView
{
    // Feet, waist and head: a body cut by an edge of the screen still shows one of them.
    private static readonly float[] BodyHeights = { 0.1f, 0.5f, 0.95f };
    private const float ChestShare = 0.7f;

    /// <summary>True when a character of <paramref name="height"/> metres shows on the main camera's view, not hidden by the world.</summary>
    public static bool IsInView(GameObject character, float height)
    {
        var cam = Camera.Main;
        if (cam is null || !character.ActiveInHierarchy) return false;
        var feet = character.Transform.Position;
        bool shown = false;
        foreach (var share in BodyHeights)
        {
            var vp = cam.WorldToViewport(feet + Vector3.UnitY * (height * share));
            if (vp.Z > 0f && vp.X >= 0f && vp.X <= 1f && vp.Y >= 0f && vp.Y <= 1f)
            {
                shown = true;
                break;
            }
        }
        return shown && StaticPhysics.LineIsClear(cam.Transform.Position, feet + Vector3.UnitY * (height * ChestShare));
    }
}
