using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Kit.Cameras;

/// <summary>
/// Fades the parts of the followed figure that would hide what the player looks at: while aiming, those
/// drawn round the crosshair; always, those the camera has come too close to (backed against a wall),
/// so the inside of the hero never shows. Each part eases in and out of its fade.
/// </summary>
public sealed class TargetFade
{
    /// <summary>Half the width of the clear room round the crosshair while aiming, as a share of the screen's width.</summary>
    public const float CrosshairRoom = 0.16f;
    /// <summary>Fade of a part in that room.</summary>
    public const float AimFade = 0.75f;
    /// <summary>A part nearer the camera than this is faded all but away (metres).</summary>
    public const float NearDistance = 0.5f;
    /// <summary>Fade of a part that near.</summary>
    public const float NearFade = 0.9f;
    /// <summary>How fast a fade follows its goal (1/s).</summary>
    public const float Speed = 12f;

    private MeshRenderer[] _parts = Array.Empty<MeshRenderer>();

    /// <summary>Takes the figure's parts, clearing the fades of those before.</summary>
    public void Follow(GameObject? figure)
    {
        Clear();
        _parts = figure?.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? Array.Empty<MeshRenderer>();
    }

    /// <summary>Draws every part whole again.</summary>
    public void Clear()
    {
        foreach (var part in _parts)
            if (part.Exists()) part.Fade = 0f;
    }

    /// <summary>
    /// Eases each part's fade toward its goal for a view from <paramref name="camera"/>; with
    /// <paramref name="hidden"/> every part goes at once, as the figure is not seen through a sight.
    /// </summary>
    public void Update(Camera camera, bool aiming, float dt, bool hidden = false)
    {
        var view = camera.ViewMatrix;
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DegToRad);
        float aspect = camera.Aspect;
        float k = 1f - MathF.Exp(-Speed * MathF.Max(0f, dt));
        for (int i = 0; i < _parts.Length; i++)
        {
            var part = _parts[i];
            if (!part.Exists() || part.Mesh is not { } mesh) continue;
            if (hidden)
            {
                part.Fade = 1f;
                continue;
            }
            float goal = Goal(mesh, part.Transform.LocalToWorld, view, tanHalf, aspect, aiming);
            part.Fade += (goal - part.Fade) * k;
            if (MathF.Abs(goal - part.Fade) < 0.01f) part.Fade = goal;
        }
    }

    // The fade a part should have: by its bounding box as seen, nearest point and screen rectangle.
    private static float Goal(Mesh mesh, Matrix4x4 world, Matrix4x4 view, float tanHalf, float aspect, bool aiming)
    {
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue, nearest = float.MaxValue;
        bool behind = false;
        var lo = mesh.BoundsMin;
        var hi = mesh.BoundsMax;
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? lo.X : hi.X, (c & 2) == 0 ? lo.Y : hi.Y, (c & 4) == 0 ? lo.Z : hi.Z);
            var v = Vector3.Transform(Vector3.Transform(corner, world), view);
            nearest = MathF.Min(nearest, v.Length());
            if (v.Z < 0.05f)
            {
                behind = true;
                continue;
            }
            float x = v.X / (v.Z * tanHalf * aspect) * 0.5f;
            float y = v.Y / (v.Z * tanHalf) * 0.5f / aspect;
            left = MathF.Min(left, x);
            right = MathF.Max(right, x);
            bottom = MathF.Min(bottom, y);
            top = MathF.Max(top, y);
        }
        if (nearest < NearDistance) return NearFade;
        if (!aiming || behind) return 0f;
        // In widths of the screen from the crosshair: the rectangle's nearest point.
        float dx = MathF.Max(0f, MathF.Max(left, -right));
        float dy = MathF.Max(0f, MathF.Max(bottom, -top));
        return dx * dx + dy * dy < CrosshairRoom * CrosshairRoom ? AimFade : 0f;
    }
}
