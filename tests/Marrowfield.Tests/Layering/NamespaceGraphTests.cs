/*
 * Checks the namespace graph against this test assembly itself, whose small sample namespaces hold
 * known uses of one target type and one ring of three. The graph is read on first demand and
 * shared by the tests, which query its edges, its cycles and the smaller graph of its top folders.
 * The last tests hold that smaller graph against an order written as text, where ">" parts the
 * rows from top to bottom and spaces part the folders within a row. A sample namespace added or
 * renamed changes the lists expected here.
 */
namespace Marrowfield.Tests.Layering;

/// <summary>
/// The graph finds a use wherever the compiler put it, names each cycle once with its uses, and draws the
/// uses between top folders that a stated order is held against.
/// </summary>
public class NamespaceGraphTests
{
    private const string Sample = "Marrowfield.Tests.Layering.Sample";

    /// <summary>
    /// Lazy runs the read once and hands the same graph to later tests. If the read threw, the same
    /// exception would come back to each test that asks.
    /// </summary>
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
        // The whole key list is compared, so a second namespace used by the sample fails the test
        // just as a missing one does.
        Assert.Equal([$"{Sample}.Target"], uses.Keys);
        Assert.Contains(example, uses[$"{Sample}.Target"].ToString());
        Assert.EndsWith($"{Sample}.Target.Thing", uses[$"{Sample}.Target"].ToString());
    }

    [Fact]
    public void A_cycle_is_named_once_from_its_first_namespace_with_a_use_for_each_edge()
    {
        var graph = Graph.Value;
        // Single fails if the ring is listed again from B or from C.
        var cycle = Assert.Single(graph.Cycles(Sample));
        string ring = $"{Sample}.Ring";
        Assert.Equal([$"{ring}.A", $"{ring}.B", $"{ring}.C"], cycle);
        var lines = graph.Describe(cycle).Split('\n');
        Assert.Equal($"{ring}.A → {ring}.B → {ring}.C → {ring}.A", lines[0]);
        Assert.Equal($"    {ring}.C → {ring}.A: {ring}.C.Third.Next uses {ring}.A.First", lines[3]);
        Assert.Empty(graph.Cycles($"{Sample}.Target"));
    }

    /// <summary>
    /// GameTools begins with the same letters as the project but not with "Marrowfield.Game.", so a
    /// bare prefix test would wrongly take it in.
    /// </summary>
    [Theory]
    [InlineData("Marrowfield.Game", "Marrowfield.Game", NamespaceGraph.Root)]
    [InlineData("Marrowfield.Game", "Marrowfield.Game.Battle", "Battle")]
    [InlineData("Marrowfield.Game", "Marrowfield.Game.Battle.Hud", "Battle")]
    [InlineData("Marrowfield.Game", "Marrowfield.GameTools.Battle", null)]
    [InlineData("Marrowfield.Game", "Marrowfield.Kit.Player", null)]
    public void A_namespace_lies_in_the_first_folder_under_its_project(string project, string ns, string? folder) =>
        Assert.Equal(folder, NamespaceGraph.TopFolder(project, ns));

    [Fact]
    public void Top_folders_keep_the_uses_between_folders_and_drop_those_inside_one()
    {
        var folders = Graph.Value.TopFolders(Sample);
        Assert.Equal(["ByBase", "ByBody", "ByGenericField", "ByIterator", "ByLambda", "ByTypeOfInAttribute", "Ring", "Target"], folders.Edges.Keys);
        Assert.Equal(["Target"], folders.Edges["ByBody"].Keys);
        Assert.Equal($"{Sample}.ByBody.User.Make uses {Sample}.Target.Thing", folders.Edges["ByBody"]["Target"].ToString());
        // The ring's three namespaces go round in a cycle inside the one folder.
        Assert.Empty(folders.Edges["Ring"]);
        Assert.Empty(folders.Cycles(""));
    }

    private const string Users = "ByBase ByBody ByGenericField ByIterator ByLambda";

    /// <summary>
    /// A folder may use those in rows below its own. With Target in the second row and
    /// ByTypeOfInAttribute in the third, the use points upwards and is a breach; sharing a row is
    /// one too.
    /// </summary>
    [Theory]
    [InlineData(Users + " > ByTypeOfInAttribute Ring > Target", null)]
    [InlineData(Users + " > Target > ByTypeOfInAttribute Ring", "ByTypeOfInAttribute → Target (a row above): ByTypeOfInAttribute.User uses Target.Thing")]
    [InlineData(Users + " Ring > ByTypeOfInAttribute Target", "ByTypeOfInAttribute → Target (same row): ByTypeOfInAttribute.User uses Target.Thing")]
    [InlineData(Users + " ByTypeOfInAttribute > Target", "Ring is in no row of the order")]
    [InlineData(Users + " ByTypeOfInAttribute > Ring > Target > Gone", "Gone is in the order but has no types")]
    public void An_order_names_each_folder_it_leaves_out_or_lacks_and_each_use_against_it(string order, string? breach)
    {
        var found = new FolderOrder(order).Breaches(Graph.Value.TopFolders(Sample));
        Assert.Equal(breach is null ? [] : [breach], found.Select(b => b.Replace(Sample + ".", "", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_order_with_a_folder_in_two_rows_is_refused() =>
        Assert.Contains("Ring is in two rows", Assert.Throws<ArgumentException>(() => new FolderOrder("Ring > Target Ring")).Message);
}
