using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Characters;

/// <summary>
/// Finds a figure's joints by name when it wakes and remembers their rest placement, so the
/// procedural animation can pose them without searching the tree.
/// </summary>
public sealed class Rig : Behaviour
{
    private static readonly string[] Names = Enum.GetNames<RigJoint>();
    private readonly Transform?[] _joints = new Transform?[(int)RigJoint.Count];
    private readonly Vector3[] _restPosition = new Vector3[(int)RigJoint.Count];
    private readonly Quaternion[] _restRotation = new Quaternion[(int)RigJoint.Count];
    private bool _cached;

    /// <summary>The joint's transform, or null when the figure lacks it.</summary>
    public Transform? this[RigJoint joint]
    {
        get
        {
            EnsureCached();
            return _joints[(int)joint];
        }
    }

    /// <summary>True when the figure has a "Hips" joint to animate.</summary>
    public bool IsAnimatable => this[RigJoint.Hips] is not null;

    /// <summary>The joint's local position at rest.</summary>
    public Vector3 RestPosition(RigJoint joint) => _restPosition[(int)joint];

    /// <summary>The joint's local rotation at rest.</summary>
    public Quaternion RestRotation(RigJoint joint) => _restRotation[(int)joint];

    protected override void Awake() => EnsureCached();

    /// <summary>Finds the joints now if that has not been done yet.</summary>
    public void EnsureCached()
    {
        if (_cached) return;
        _cached = true;
        Search(Transform);
        for (int i = 0; i < _joints.Length; i++)
        {
            var j = _joints[i];
            if (j is null) continue;
            _restPosition[i] = j.LocalPosition;
            _restRotation[i] = j.LocalRotation;
        }
    }

    private void Search(Transform t)
    {
        for (int c = 0; c < t.ChildCount; c++)
        {
            var child = t.GetChild(c);
            int index = Array.IndexOf(Names, child.GameObject.Name);
            // The first joint of a name, top down, wins; visuals named alike below it are ignored.
            if (index >= 0 && index < _joints.Length && _joints[index] is null) _joints[index] = child;
            Search(child);
        }
    }
}
