namespace Marrowfield.Tests.Layering;

/// <summary>The arrows between the built assemblies, their top folders and their namespaces point one way.</summary>
public class LayeringTests
{
    private const string EngineAssembly = "Marrowfield.Engine";
    private const string KitAssembly = "Marrowfield.Kit";
    private const string GameAssembly = "Marrowfield.Game";
    private const string DesktopAssembly = "Marrowfield";

    private const string GameRoot = "Marrowfield.Game";

    // What every feature of the game may use; none of them may use a feature or the root.
    private static readonly string[] SharedParts =
        { "Marrowfield.Game.Saves", "Marrowfield.Game.Catalogue", "Marrowfield.Game.Art", "Marrowfield.Game.Ui" };

    private static readonly Lazy<NamespaceGraph> Graph = new(NamespaceGraph.ReadLayers);

    // The order of each project's top folders, rows from the top: a folder uses only the rows below its own.
    // The game: the scenes a player reaches later sit higher and use the earlier ones, which call back
    // only through hooks they declare (the showroom's IShowroomOpener, the hub's ICampaignMap, the
    // adverts' IAdvertTargets). The root lists the scenes and joins the features (AdvertLinks); the
    // kit arena is built from the battle's parts; the shared parts sit at the bottom.
    [Theory]
    [InlineData("Marrowfield.Game", "(root) > Splash KitArena > Battle > Campaign > Menu > Arenas Adverts > Saves Art > Ui Catalogue")]
    [InlineData("Marrowfield.Kit", "Player > Cameras > Guns Zombies > Audio Motion UI > Characters > World Sight")]
    [InlineData("Marrowfield.Engine", "Hosting > UI > Collision SceneLoading > Timing > Services > Rendering InputSystem Audio > Core")]
    [InlineData("Marrowfield.Desktop", "(root) > Launch > Hosting Probe Automation > Ui > Rendering Audio")]
    public void Top_folders_use_only_the_rows_below_their_own(string project, string order)
    {
        var breaches = new FolderOrder(order).Breaches(Graph.Value.TopFolders(project));
        Assert.True(breaches.Count == 0, $"top folders of {project} against \"{order}\":\n" + string.Join("\n", breaches));
    }

    [Theory]
    [InlineData("Marrowfield.Game")]
    [InlineData("Marrowfield.Kit")]
    [InlineData("Marrowfield.Engine")]
    [InlineData("Marrowfield.Desktop")]
    public void Namespaces_of_a_layer_use_one_another_in_one_direction_only(string layer)
    {
        var graph = Graph.Value;
        var cycles = graph.Cycles(layer);
        Assert.True(cycles.Count == 0, $"namespace cycles in {layer}:\n" + string.Join("\n", cycles.Select(graph.Describe)));
    }

    [Theory]
    [InlineData(EngineAssembly, KitAssembly)]
    [InlineData(EngineAssembly, GameAssembly)]
    [InlineData(EngineAssembly, DesktopAssembly)]
    [InlineData(KitAssembly, GameAssembly)]
    [InlineData(KitAssembly, DesktopAssembly)]
    [InlineData(GameAssembly, DesktopAssembly)]
    public void A_lower_layer_never_names_a_higher_one(string lower, string higher)
    {
        // Crossing is keyed by (user, used) and returns the first use found, so null means the
        // lower assembly names no type of the higher.
        var use = Graph.Value.Crossing(lower, higher);
        Assert.True(use is null, $"{lower} uses {higher}: {use}");
    }

    [Fact]
    public void The_games_saves_catalogue_art_and_style_never_name_a_feature()
    {
        var edges = Graph.Value.Edges;
        // Each shared part must match some namespace read, or a renamed part would drop out of the
        // loop below unnoticed.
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

    /// <summary>
    /// The added dot compares whole segments: "Marrowfield.Game.Uikit" does not count as within
    /// "Marrowfield.Game.Ui".
    /// </summary>
    private static bool Within(string ns, string prefix) => ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);

    [Fact]
    public void The_graph_sees_uses_in_signatures_bodies_and_attributes()
    {
        var kit = Graph.Value.Edges;
        // A base type, and a use found only inside a method body.
        Assert.Contains("Marrowfield.Engine.Core", kit["Marrowfield.Kit.Characters"].Keys);
        Assert.Contains("Marrowfield.Kit.World", kit["Marrowfield.Kit.Characters"].Keys);
        Assert.NotNull(Graph.Value.Crossing(GameAssembly, KitAssembly));
        Assert.NotNull(Graph.Value.Crossing(DesktopAssembly, GameAssembly));
    }
}
