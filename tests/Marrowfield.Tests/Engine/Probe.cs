using System.Collections;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;

namespace Marrowfield.Tests.Engine;

/// <summary>A behaviour that writes each lifecycle call to a journal and can run a test's action there.</summary>
internal sealed class Probe(Journal journal) : Behaviour
{
    public Journal Journal { get; } = journal;
    public Action<Probe>? OnAwakeDo { get; set; }
    public Action<Probe>? OnStartDo { get; set; }
    public Action<Probe>? OnUpdateDo { get; set; }
    public Action<Probe>? OnLateDo { get; set; }

    /// <summary>Per-copy record, to show template copies never share one.</summary>
    public List<int> Records { get; } = new();

    public void Note(string what) => Journal.Add($"{GameObject.Name}.{what}@{GameTime.Frame}");

    protected override void Awake() { Note("Awake"); OnAwakeDo?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() { Note("Start"); OnStartDo?.Invoke(this); }
    protected override void Update() { Note("Update"); OnUpdateDo?.Invoke(this); }
    protected override void LateUpdate() { Note("LateUpdate"); OnLateDo?.Invoke(this); }
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>A routine that notes each resumption, waiting on each of <paramref name="waits"/> in turn.</summary>
    public IEnumerator Steps(string label, params object?[] waits)
    {
        Note($"{label}:0");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i] is float s ? Wait.Seconds(s) : waits[i];
            Note($"{label}:{i + 1}");
        }
    }
}
