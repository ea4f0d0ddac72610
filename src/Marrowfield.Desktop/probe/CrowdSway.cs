using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Desktop.Probe;

/// <summary>Keeps a standing probe figure moving a little: it sways, nods and swings its arms and knees.</summary>
public sealed class CrowdSway : Behaviour
{
    private const float SwayDegrees = 6f;
    private const float SwingDegrees = 14f;
    private const float CyclesPerSecond = 0.7f;
    private const float FrameSeconds = 1f / 60f;

    private static readonly string[] Swung = { FigureRig.Spine, FigureRig.Head, FigureRig.LeftShoulder, FigureRig.RightShoulder, FigureRig.LeftKnee, FigureRig.RightKnee };

    private readonly Transform?[] _joints = new Transform?[Swung.Length];
    private readonly Quaternion[] _rest = new Quaternion[Swung.Length];

    /// <summary>Where in its cycle this figure starts, in turns.</summary>
    public float Phase { get; set; }

    protected override void Start()
    {
        for (int i = 0; i < Swung.Length; i++)
        {
            _joints[i] = FindJoint(Transform, Swung[i]);
            _rest[i] = _joints[i]?.LocalRotation ?? Quaternion.Identity;
        }
    }

    protected override void Update()
    {
        // Timed by frames, so a screenshot after N frames shows the same poses on every run.
        float t = (GameTime.Frame * FrameSeconds * CyclesPerSecond + Phase) * MathF.Tau;
        for (int i = 0; i < _joints.Length; i++)
        {
            var joint = _joints[i];
            if (joint is null) continue;
            // Limbs swing in opposite pairs; the trunk and head sway more gently.
            float degrees = i < 2 ? SwayDegrees * MathF.Sin(t + i) : SwingDegrees * MathF.Sin(t + (i % 2) * MathF.PI);
            joint.LocalRotation = _rest[i] * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Rotations.DegToRad);
        }
    }

    private static Transform? FindJoint(Transform under, string name)
    {
        var children = under.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.GameObject.Name == name) return c;
            if (FindJoint(c, name) is { } deeper) return deeper;
        }
        return null;
    }
}
