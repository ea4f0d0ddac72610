using System.Globalization;
using BenchmarkDotNet.Running;
using Marrowfield.Bench.Fuzz;
using Marrowfield.Bench.State;
using Marrowfield.Tests.Layering;

namespace Marrowfield.Bench;

/// <summary>
/// Runs the benchmarks chosen on the command line (for example --filter '*Routine*'), or the decoder
/// fuzzer: fuzz [INPUTS] [SEED] [FIRST], or the list of which namespace uses which and their cycles:
/// namespaces [PREFIX], or the same between the top folders of a project: folders [PROJECT], or the check of folders that purchases were stopped in: purchases START DIR...,
/// or a purchase on a nearly full disk: full-disk DIR PAGES...
/// </summary>
public static class Program
{
    private const int DefaultFuzzInputs = 100_000;

    private static readonly string[] Projects = { "Marrowfield.Engine", "Marrowfield.Kit", "Marrowfield.Game", "Marrowfield.Desktop" };

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "fuzz") return Fuzz(args);
        if (args.Length > 0 && args[0] == "purchases") return PurchaseCheck.Run(args[1..]);
        if (args.Length > 0 && args[0] == "full-disk") return PurchaseCheck.FullDisk(args[1..]);
        if (args.Length > 0 && args[0] == "namespaces") return Namespaces(args.Length > 1 ? args[1] : "Marrowfield");
        if (args.Length > 0 && args[0] == "folders") return Folders(args.Length > 1 ? args[1..] : Projects);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    private static int Fuzz(string[] args)
    {
        int Arg(int i, int fallback) => args.Length > i ? int.Parse(args[i], CultureInfo.InvariantCulture) : fallback;
        int inputs = Arg(1, DefaultFuzzInputs), seed = Arg(2, 1), first = Arg(3, 0);
        var report = DecoderFuzzer.Run(seed, inputs, first, keepCrashesIn: "fuzz-crashes", progress: Console.WriteLine);
        Console.WriteLine($"seed {seed}: {report}");
        foreach (var c in report.Crashes.Take(20)) Console.WriteLine($"  crash: input {c.Index} {c.Target} [{c.How}] {c.Error}");
        return report.Crashes.Count == 0 ? 0 : 1;
    }

    private static int Namespaces(string prefix)
    {
        var graph = NamespaceGraph.ReadLayers();
        Console.Write(graph.DescribeUses(prefix));
        var cycles = graph.Cycles(prefix);
        Console.WriteLine($"{cycles.Count} cycle(s) among {prefix}");
        foreach (var cycle in cycles) Console.WriteLine(graph.Describe(cycle));
        return 0;
    }

    private static int Folders(string[] projects)
    {
        var graph = NamespaceGraph.ReadLayers();
        foreach (var project in projects)
        {
            var folders = graph.TopFolders(project);
            Console.WriteLine($"Top folders of {project}:");
            Console.Write(folders.DescribeUses(""));
            var cycles = folders.Cycles("");
            Console.WriteLine($"{cycles.Count} cycle(s) among the top folders of {project}");
            foreach (var cycle in cycles) Console.WriteLine(folders.Describe(cycle));
            Console.WriteLine();
        }
        return 0;
    }
}
