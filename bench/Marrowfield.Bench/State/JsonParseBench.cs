using BenchmarkDotNet.Attributes;
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Bench.State;

/// <summary>
/// Parsing texts shaped like hostile save files: an object at the member cap, one far over it (refused),
/// and a long array of small entries of about the size limit.
/// </summary>
[MemoryDiagnoser]
public class JsonParseBench
{
    private const int HugeMembers = 600_000;
    private const int ArrayEntries = 400_000;

    private string _atCap = "";
    private string _huge = "";
    private string _array = "";

    [GlobalSetup]
    public void Setup()
    {
        _atCap = Members(JsonParser.MaxMembers);
        _huge = Members(HugeMembers);
        _array = "{\"Levels\":[ " + string.Join(", ", Enumerable.Repeat("{\"isLock\":\"true\"}", ArrayEntries)) + " ]}";
    }

    private static string Members(int count) =>
        "{" + string.Join(", ", Enumerable.Range(0, count).Select(i => $"\"k{i}\":\"\"")) + "}";

    /// <summary>An object with as many members as the reader takes.</summary>
    [Benchmark]
    public int ObjectAtTheCap() => ((JsonObject)JsonParser.Parse(_atCap)).Count;

    /// <summary>The 7.9 MB object that once took more than a minute: refused at the cap.</summary>
    [Benchmark]
    public bool ObjectFarOverTheCap()
    {
        try { JsonParser.Parse(_huge); return false; }
        catch (FormatException) { return true; }
    }

    /// <summary>An array of small entries of about the size limit.</summary>
    [Benchmark]
    public int LongArray() => ((JsonArray)((JsonObject)JsonParser.Parse(_array))["Levels"]!).Count;
}
