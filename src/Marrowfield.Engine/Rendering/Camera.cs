using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's +Z. Viewport space is 0..1 from the bottom left,
/// with z the distance in front of the camera; screen space is the same in pixels.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public Color ClearColor { get; set; } = Color.Hex("#20262E");

    /// <summary>Cameras draw in order of depth; the main camera is the lowest enabled one tagged "MainCamera".</summary>
    public int Depth { get; set; }

    /// <summary>The tag that marks the main camera.</summary>
    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera tagged "MainCamera" with the lowest depth (or else the first enabled one).</summary>
    public static Camera? Main
    {
        get
        {
            var cams = Runtime.Current.Registry.Cameras;
            Camera? tagged = null;
            for (int i = 0; i < cams.Count; i++)
            {
                var c = cams[i];
                if (c.GameObject.Tag == MainTag && (tagged is null || c.Depth < tagged.Depth)) tagged = c;
            }
            return tagged ?? (cams.Count > 0 ? cams[0] : null);
        }
    }

    public float Aspect => Screen.Width / (float)Math.Max(1, Screen.Height);

    /// <summary>World to view space: x right, y up, z forward.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>World point to viewport (0..1, y up) with z the depth in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotations.DegToRad);
        // Points behind the camera mirror through it, so the sign of z tells front from back.
        float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        float x = v.X / (z * tanHalf * Aspect);
        float y = v.Y / (z * tanHalf);
        return new Vector3(0.5f + 0.5f * x, 0.5f + 0.5f * y, v.Z);
    }

    /// <summary>World point to screen pixels (origin bottom left), z the depth.</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var vp = WorldToViewport(world);
        return new Vector3(vp.X * Screen.Width, vp.Y * Screen.Height, vp.Z);
    }

    /// <summary>A ray from the camera through a viewport point.</summary>
    public Ray ViewportToRay(Vector2 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotations.DegToRad);
        var local = new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect, (viewport.Y * 2f - 1f) * tanHalf, 1f);
        var dir = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return new Ray(Transform.Position + dir * NearClip, dir);
    }

    /// <summary>A ray from the camera through a screen pixel (origin bottom left).</summary>
    public Ray ScreenToRay(Vector2 screen) =>
        ViewportToRay(new Vector2(screen.X / Math.Max(1, Screen.Width), screen.Y / Math.Max(1, Screen.Height)));

    protected internal override void OnEnable() => Runtime.Current.Registry.Cameras.Add(this);
    protected internal override void OnDisable() => Lists.RemoveFromEnd(Runtime.Current.Registry.Cameras, this);
}
