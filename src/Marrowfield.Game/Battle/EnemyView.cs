using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Battle;

/// <summary>Whether the player already sees an enemy: some part of its body on screen with no wall between it and the eye.</summary>
public static class EnemyView
{
    // Shins, waist, chest and head: a body cut by an edge of the screen or a door frame still shows one of them.
    private static readonly float[] BodyHeights = { 0.15f, 0.5f, 0.7f, 0.92f };

    /// <summary>True when a character of <paramref name="height"/> metres shows on the main camera's view, not hidden by the world.</summary>
    public static bool IsInView(GameObject character, float height)
    {
        var cam = Camera.Main;
        if (cam is null || !character.ActiveInHierarchy) return false;
        var feet = character.Transform.Position;
        var eye = cam.Transform.Position;
        foreach (var share in BodyHeights)
        {
            var point = feet + Vector3.UnitY * (height * share);
            var vp = cam.WorldToViewport(point);
            bool onScreen = vp.Z > 0f && vp.X >= 0f && vp.X <= 1f && vp.Y >= 0f && vp.Y <= 1f;
            if (onScreen && StaticPhysics.LineIsClear(eye, point)) return true;
        }
        return false;
    }
}
