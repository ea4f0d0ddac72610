namespace Marrowfield.Tests.Layering;

/// <summary>The arrows between the built assemblies and their namespaces point one way.</summary>
public class LayeringTests
{
    private const string EngineAssembly = "Marrowfield.Engine";
    private const string KitAssembly = "Marrowfield.Kit";
    private const string GameAssembly = "Marrowfield.Game";

    private const string GameRoot = "Marrowfield.Game";

    // What every feature of the game may use; none of them may use a feature or the root.
    private static readonly string[] SharedParts =
        { "Marrowfield.Game.Saves", "Marrowfield.Game.Catalogue", "Marrowfield.Game.Art", "Marrowfield.Game.Ui" };

    private static readonly Lazy<NamespaceGraph> Graph = new(NamespaceGraph.ReadLayers);

    [Theory]
    [InlineData("Marrowfield.Game")]
    [InlineData("Marrowfield.Kit")]
    [InlineData("Marrowfield.Engine")]
    public void Namespaces_of_a_layer_use_one_another_in_one_direction_only(string layer)
    {
        var graph = Graph.Value;
        var cycles = graph.Cycles(layer);
        Assert.True(cycles.Count == 0, $"namespace cycles in {layer}:\n" + string.Join("\n", cycles.Select(graph.Describe)));
    }

    [Theory]
    [InlineData(EngineAssembly, KitAssembly)]
    [InlineData(EngineAssembly, GameAssembly)]
    [InlineData(KitAssembly, GameAssembly)]
    public void A_lower_layer_never_names_a_higher_one(string lower, string higher)
    {
        var use = Graph.Value.Crossing(lower, higher);
        Assert.True(use is null, $"{lower} uses {higher}: {use}");
    }

    [Fact]
    public void The_games_saves_catalogue_art_and_style_never_name_a_feature()
    {
        var edges = Graph.Value.Edges;
        foreach (var part in SharedParts) Assert.Contains(edges.Keys, ns => Within(ns, part));
        var wrong = new List<string>();
        foreach (var (ns, uses) in edges)
            if (IsShared(ns))
                foreach (var (used, use) in uses)
                    if (Within(used, GameRoot) && !IsShared(used)) wrong.Add($"{ns} → {used}: {use}");
        Assert.True(wrong.Count == 0, "shared parts of the game naming a feature:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_catalogue_never_names_the_saves()
    {
        var wrong = Graph.Value.Edges["Marrowfield.Game.Catalogue"]
            .Where(e => Within(e.Key, "Marrowfield.Game.Saves")).Select(e => $"{e.Key}: {e.Value}").ToList();
        Assert.True(wrong.Count == 0, "the catalogue naming the saves:\n" + string.Join("\n", wrong));
    }

    private static bool IsShared(string ns) => SharedParts.Any(part => Within(ns, part));

    private static bool Within(string ns, string prefix) => ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);

    [Fact]
    public void The_graph_sees_uses_in_signatures_bodies_and_attributes()
    {
        var kit = Graph.Value.Edges;
        // A base type, and a use found only inside a method body.
        Assert.Contains("Marrowfield.Engine.Core", kit["Marrowfield.Kit.Characters"].Keys);
        Assert.Contains("Marrowfield.Kit.World", kit["Marrowfield.Kit.Characters"].Keys);
        Assert.NotNull(Graph.Value.Crossing(GameAssembly, KitAssembly));
    }
}
