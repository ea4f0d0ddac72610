using System.Numerics;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// The joints every figure has, with the names and rest offsets the kit's animator relies on.
/// The root stands on its feet at the origin facing +Z; arms hang down along −Y at rest.
/// </summary>
public static class FigureRig
{
    /// <summary>The pelvis; every other joint hangs from it.</summary>
    public const string Hips = "Hips";

    /// <summary>The small of the back.</summary>
    public const string Spine = "Spine";

    /// <summary>The upper body; the arms and the head hang from it.</summary>
    public const string Chest = "Chest";

    /// <summary>The neck pivot, carrying the head and its head-shot collider.</summary>
    public const string Head = "Head";

    /// <summary>The left shoulder.</summary>
    public const string LeftShoulder = "LeftShoulder";

    /// <summary>The left elbow.</summary>
    public const string LeftElbow = "LeftElbow";

    /// <summary>The left wrist.</summary>
    public const string LeftHand = "LeftHand";

    /// <summary>The right shoulder.</summary>
    public const string RightShoulder = "RightShoulder";

    /// <summary>The right elbow.</summary>
    public const string RightElbow = "RightElbow";

    /// <summary>The right wrist; a gun goes under it.</summary>
    public const string RightHand = "RightHand";

    /// <summary>The left hip.</summary>
    public const string LeftHip = "LeftHip";

    /// <summary>The left knee.</summary>
    public const string LeftKnee = "LeftKnee";

    /// <summary>The left ankle.</summary>
    public const string LeftFoot = "LeftFoot";

    /// <summary>The right hip.</summary>
    public const string RightHip = "RightHip";

    /// <summary>The right knee.</summary>
    public const string RightKnee = "RightKnee";

    /// <summary>The right ankle.</summary>
    public const string RightFoot = "RightFoot";

    /// <summary>Every joint, parents before children: its name, its parent's name (null for the root) and its offset from the parent.</summary>
    public static readonly IReadOnlyList<(string Name, string? Parent, Vector3 Offset)> Joints = new (string, string?, Vector3)[]
    {
        (Hips, null, new Vector3(0, 0.95f, 0)),
        (Spine, Hips, new Vector3(0, 0.12f, 0)),
        (Chest, Spine, new Vector3(0, 0.25f, 0)),
        (Head, Chest, new Vector3(0, 0.33f, 0)),
        (LeftShoulder, Chest, new Vector3(-0.22f, 0.2f, 0)),
        (LeftElbow, LeftShoulder, new Vector3(0, -0.28f, 0)),
        (LeftHand, LeftElbow, new Vector3(0, -0.26f, 0)),
        (RightShoulder, Chest, new Vector3(0.22f, 0.2f, 0)),
        (RightElbow, RightShoulder, new Vector3(0, -0.28f, 0)),
        (RightHand, RightElbow, new Vector3(0, -0.26f, 0)),
        (LeftHip, Hips, new Vector3(-0.1f, -0.05f, 0)),
        (LeftKnee, LeftHip, new Vector3(0, -0.42f, 0)),
        (LeftFoot, LeftKnee, new Vector3(0, -0.42f, 0)),
        (RightHip, Hips, new Vector3(0.1f, -0.05f, 0)),
        (RightKnee, RightHip, new Vector3(0, -0.42f, 0)),
        (RightFoot, RightKnee, new Vector3(0, -0.42f, 0)),
    };

    /// <summary>Where a joint sits at rest, relative to the figure's root.</summary>
    public static Vector3 RestPosition(string joint)
    {
        var at = Vector3.Zero;
        for (string? name = joint; name is not null;)
        {
            var entry = Find(name);
            at += entry.Offset;
            name = entry.Parent;
        }
        return at;
    }

    private static (string Name, string? Parent, Vector3 Offset) Find(string name)
    {
        foreach (var j in Joints) if (j.Name == name) return j;
        throw new ArgumentException($"No joint named '{name}'.", nameof(name));
    }
}
