namespace Marrowfield.Kit.Characters;

/// <summary>
/// A character's animator: named booleans, floats and triggers that the procedural animation reads.
/// Names map to small numbers shared by every animator, so per-frame code can use the numbers.
/// </summary>
public sealed class CharacterAnimator
{
    private static readonly Dictionary<string, int> Ids = new();

    // Room for every parameter the kit and the game name, so a first trigger mid-fight allocates nothing.
    private const int ParametersAhead = 48;
    private float[] _values = new float[ParametersAhead];
    private bool[] _triggers = new bool[ParametersAhead];
    private int[] _triggerCounts = new int[ParametersAhead];

    /// <summary>The number of a parameter name (made the first time a name is seen).</summary>
    public static int Id(string name)
    {
        if (!Ids.TryGetValue(name, out int id))
        {
            id = Ids.Count;
            Ids.Add(name, id);
        }
        return id;
    }

    public void SetBool(string name, bool value) => SetBool(Id(name), value);
    public void SetBool(int id, bool value) => Slot(id) = value ? 1f : 0f;
    public bool GetBool(string name) => GetBool(Id(name));
    public bool GetBool(int id) => id < _values.Length && _values[id] != 0f;

    public void SetFloat(string name, float value) => SetFloat(Id(name), value);
    public void SetFloat(int id, float value) => Slot(id) = float.IsFinite(value) ? value : 0f;
    public float GetFloat(string name) => GetFloat(Id(name));
    public float GetFloat(int id) => id < _values.Length ? _values[id] : 0f;

    /// <summary>Sets a trigger: it stays set until the animation uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(Id(name));

    public void SetTrigger(int id)
    {
        Slot(id);
        _triggers[id] = true;
        _triggerCounts[id]++;
    }

    public void ResetTrigger(string name) => ResetTrigger(Id(name));
    public void ResetTrigger(int id)
    {
        if (id < _triggers.Length) _triggers[id] = false;
    }

    public bool IsTriggerSet(string name) => IsTriggerSet(Id(name));
    public bool IsTriggerSet(int id) => id < _triggers.Length && _triggers[id];

    /// <summary>True once for a set trigger, which is then cleared.</summary>
    public bool ConsumeTrigger(int id)
    {
        if (id >= _triggers.Length || !_triggers[id]) return false;
        _triggers[id] = false;
        return true;
    }

    /// <summary>How many times a trigger has been set since the animator was made.</summary>
    public int TimesTriggered(string name)
    {
        int id = Id(name);
        return id < _triggerCounts.Length ? _triggerCounts[id] : 0;
    }

    /// <summary>Clears every parameter and trigger and the trigger counts, as on an animator just made.</summary>
    public void Reset()
    {
        Array.Clear(_values);
        Array.Clear(_triggers);
        Array.Clear(_triggerCounts);
    }

    private ref float Slot(int id)
    {
        if (id >= _values.Length)
        {
            int size = Math.Max(id + 1, _values.Length * 2);
            Array.Resize(ref _values, size);
            Array.Resize(ref _triggers, size);
            Array.Resize(ref _triggerCounts, size);
        }
        return ref _values[id];
    }
}
