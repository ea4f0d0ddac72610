namespace Marrowfield.Tests.Layering;

/// <summary>The graph finds a use wherever the compiler put it, and names each cycle once with its uses.</summary>
public class NamespaceGraphTests
{
    private const string Sample = "Marrowfield.Tests.Layering.Sample";

    private static readonly Lazy<NamespaceGraph> Graph = new(() => NamespaceGraph.Read(typeof(NamespaceGraphTests).Assembly));

    [Theory]
    [InlineData("ByBase", "Sample.ByBase.User uses")]
    [InlineData("ByGenericField", "Sample.ByGenericField.User.Things uses")]
    [InlineData("ByTypeOfInAttribute", "Sample.ByTypeOfInAttribute.User uses")]
    [InlineData("ByBody", "Sample.ByBody.User.Make uses")]
    // The closure lives in a type the compiler nests in User: it counts as User's, and is shown on Maker.
    [InlineData("ByLambda", "Sample.ByLambda.User.Maker uses")]
    [InlineData("ByIterator", "Sample.ByIterator.User.Run uses")]
    public void A_use_is_found_and_shown_with_its_member(string user, string example)
    {
        var uses = Graph.Value.Edges[$"{Sample}.{user}"];
        Assert.Equal([$"{Sample}.Target"], uses.Keys);
        Assert.Contains(example, uses[$"{Sample}.Target"].ToString());
        Assert.EndsWith($"{Sample}.Target.Thing", uses[$"{Sample}.Target"].ToString());
    }

    [Fact]
    public void A_cycle_is_named_once_from_its_first_namespace_with_a_use_for_each_edge()
    {
        var graph = Graph.Value;
        var cycle = Assert.Single(graph.Cycles(Sample));
        string ring = $"{Sample}.Ring";
        Assert.Equal([$"{ring}.A", $"{ring}.B", $"{ring}.C"], cycle);
        var lines = graph.Describe(cycle).Split('\n');
        Assert.Equal($"{ring}.A → {ring}.B → {ring}.C → {ring}.A", lines[0]);
        Assert.Equal($"    {ring}.C → {ring}.A: {ring}.C.Third.Next uses {ring}.A.First", lines[3]);
        Assert.Empty(graph.Cycles($"{Sample}.Target"));
    }
}
