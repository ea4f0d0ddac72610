using System.Globalization;
using System.Text;
using Mono.Cecil;

namespace Marrowfield.Tests.Layering;

/// <summary>
/// Which namespace uses which, read from built assemblies: every type named by a base type, an
/// interface, a field, a property, an event, a signature, an attribute, a local, a catch or an
/// instruction. Only uses of types inside the assemblies read are kept, each edge with its first use.
/// The same graph drawn between a project's top folders is <see cref="TopFolders"/>.
/// </summary>
public sealed class NamespaceGraph
{
    /// <summary>The name of a project's own namespace among its top folders.</summary>
    public const string Root = "(root)";

    /// <summary>One use behind an edge: the member that names a type, and the type.</summary>
    public readonly record struct Use(string Member, string Type)
    {
        public override string ToString() => $"{Member} uses {Type}";
    }

    // Namespace → used namespace → first use; sorted so reports read the same on every run.
    private readonly SortedDictionary<string, SortedDictionary<string, Use>> _edges = new(StringComparer.Ordinal);
    // (using assembly, used assembly) → first use.
    private readonly Dictionary<(string, string), Use> _crossings = new();
    private readonly HashSet<string> _assemblies = new(StringComparer.Ordinal);
    private string _assembly = "";
    private string _from = "";
    private string _member = "";

    private NamespaceGraph() { }

    /// <summary>The engine's, the kit's, the game's and the desktop's assemblies, and every use between them.</summary>
    public static NamespaceGraph ReadLayers() => Read(
        typeof(Marrowfield.Engine.Core.GameObject).Assembly, typeof(Marrowfield.Kit.Characters.CharacterMotor).Assembly,
        typeof(Marrowfield.Game.Boot).Assembly, typeof(Marrowfield.Desktop.Program).Assembly);

    /// <summary>Reads the given assemblies' files and every use between them.</summary>
    public static NamespaceGraph Read(params System.Reflection.Assembly[] assemblies)
    {
        var graph = new NamespaceGraph();
        using var resolver = new DefaultAssemblyResolver();
        foreach (var a in assemblies)
        {
            graph._assemblies.Add(a.GetName().Name!);
            resolver.AddSearchDirectory(Path.GetDirectoryName(a.Location)!);
        }
        foreach (var a in assemblies)
        {
            using var module = ModuleDefinition.ReadModule(a.Location, new ReaderParameters { AssemblyResolver = resolver });
            graph._assembly = module.Assembly.Name.Name;
            foreach (var type in module.Types) graph.ReadType(type);
        }
        return graph;
    }

    /// <summary>Every namespace declared in the assemblies read, with the namespaces it uses.</summary>
    public IReadOnlyDictionary<string, SortedDictionary<string, Use>> Edges => _edges;

    /// <summary>The first use of a type of <paramref name="used"/> by a type of <paramref name="user"/> (assembly names), if any.</summary>
    public Use? Crossing(string user, string used) => _crossings.TryGetValue((user, used), out var use) ? use : null;

    /// <summary>
    /// The graph between the top folders of <paramref name="project"/> (a namespace's first name after
    /// the project's, <see cref="Root"/> for the project's own): which folder uses which, each edge with
    /// the first use behind it. Uses inside a folder and uses of other projects are left out.
    /// </summary>
    public NamespaceGraph TopFolders(string project)
    {
        var folders = new NamespaceGraph();
        foreach (var (ns, uses) in _edges)
        {
            if (TopFolder(project, ns) is not { } from) continue;
            if (!folders._edges.TryGetValue(from, out var edges))
                folders._edges[from] = edges = new SortedDictionary<string, Use>(StringComparer.Ordinal);
            foreach (var (used, use) in uses)
                if (TopFolder(project, used) is { } to && to != from) edges.TryAdd(to, use);
        }
        return folders;
    }

    /// <summary>The top folder of <paramref name="project"/> that a namespace lies in, or null when it lies outside.</summary>
    public static string? TopFolder(string project, string ns)
    {
        if (ns == project) return Root;
        if (!ns.StartsWith(project + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(project.Length + 1)..];
        int dot = rest.IndexOf('.', StringComparison.Ordinal);
        return dot < 0 ? rest : rest[..dot];
    }

    /// <summary>
    /// The cycles among the namespaces starting with <paramref name="prefix"/> (all when it is empty):
    /// for each namespace caught in a knot, the shortest way round back to it, each cycle once.
    /// </summary>
    public List<List<string>> Cycles(string prefix)
    {
        bool Inside(string ns) => Within(ns, prefix);
        var cycles = new List<List<string>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var start in _edges.Keys.Where(Inside))
        {
            var cycle = ShortestWayBack(start, Inside);
            if (cycle is null) continue;
            // Told from its smallest name, so the same cycle found from another of its namespaces is known.
            int first = cycle.IndexOf(cycle.Min(StringComparer.Ordinal)!);
            var turned = cycle.Skip(first).Concat(cycle.Take(first)).ToList();
            if (seen.Add(string.Join(" ", turned))) cycles.Add(turned);
        }
        return cycles;
    }

    /// <summary>A cycle as "A → B → A", with the use behind each edge on a line of its own.</summary>
    public string Describe(List<string> cycle)
    {
        var text = new StringBuilder(string.Join(" → ", cycle.Append(cycle[0])));
        for (int i = 0; i < cycle.Count; i++)
        {
            string from = cycle[i], to = cycle[(i + 1) % cycle.Count];
            text.Append(CultureInfo.InvariantCulture, $"\n    {from} → {to}: {_edges[from][to]}");
        }
        return text.ToString();
    }

    /// <summary>The namespaces starting with <paramref name="prefix"/>, one a line, each with those it uses.</summary>
    public string DescribeUses(string prefix)
    {
        var text = new StringBuilder();
        foreach (var (ns, uses) in _edges)
            if (Within(ns, prefix))
                text.Append(ns).Append(" → ").AppendLine(uses.Count == 0 ? "(none)" : string.Join(", ", uses.Keys));
        return text.ToString();
    }

    private static bool Within(string ns, string prefix) =>
        prefix.Length == 0 || ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal);

    // Breadth first from a namespace to itself within the prefix: the namespaces passed, or null.
    private List<string>? ShortestWayBack(string start, Func<string, bool> inside)
    {
        var cameFrom = new Dictionary<string, string>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var next in _edges[at].Keys)
            {
                if (!inside(next)) continue;
                if (next == start)
                {
                    var path = new List<string> { at };
                    while (path[^1] != start) path.Add(cameFrom[path[^1]]);
                    path.Reverse();
                    return path;
                }
                if (cameFrom.TryAdd(next, at)) queue.Enqueue(next);
            }
        }
        return null;
    }

    private void ReadType(TypeDefinition type)
    {
        var outer = type;
        while (outer.DeclaringType is not null) outer = outer.DeclaringType;
        // The compiler's own holders (<Module>, <PrivateImplementationDetails>) have no namespace.
        if (outer.Namespace.Length == 0) return;
        _from = outer.Namespace;
        if (!_edges.ContainsKey(_from)) _edges[_from] = new SortedDictionary<string, Use>(StringComparer.Ordinal);
        _member = MemberName(type, null);
        Uses(type.BaseType);
        foreach (var i in type.Interfaces) Uses(i.InterfaceType);
        Attributes(type);
        GenericParameters(type);
        foreach (var f in type.Fields) { _member = MemberName(type, f.Name); Uses(f.FieldType); Attributes(f); }
        foreach (var p in type.Properties) { _member = MemberName(type, p.Name); Uses(p.PropertyType); Attributes(p); }
        foreach (var e in type.Events) { _member = MemberName(type, e.Name); Uses(e.EventType); Attributes(e); }
        foreach (var m in type.Methods) ReadMethod(m);
        foreach (var nested in type.NestedTypes) ReadType(nested);
    }

    private void ReadMethod(MethodDefinition method)
    {
        _member = MemberName(method.DeclaringType, method.Name);
        Uses(method.ReturnType);
        Attributes(method);
        Attributes(method.MethodReturnType);
        GenericParameters(method);
        foreach (var p in method.Parameters) { Uses(p.ParameterType); Attributes(p); }
        if (!method.HasBody) return;
        foreach (var v in method.Body.Variables) Uses(v.VariableType);
        foreach (var h in method.Body.ExceptionHandlers) Uses(h.CatchType);
        foreach (var instruction in method.Body.Instructions) Operand(instruction.Operand);
    }

    // Lambdas, local functions, iterators and backing fields live in types and members the compiler
    // names in angle brackets ("<>c__DisplayClass3_0", "<Build>b__1", "<Run>d__5"): a use in one is
    // shown on the type and member of the source it came from.
    private static string MemberName(TypeDefinition type, string? member)
    {
        string? origin = member is null ? null : Origin(member);
        while (type.Name.StartsWith('<') && type.DeclaringType is not null)
        {
            origin ??= Origin(type.Name);
            type = type.DeclaringType;
        }
        string shown = origin ?? member ?? "";
        return shown.Length == 0 || shown.StartsWith('<') ? type.FullName.Replace('/', '.') : $"{type.FullName.Replace('/', '.')}.{shown}";
    }

    // "Build" from "<Build>b__1"; null for "<>c" and for a name of the source's own.
    private static string? Origin(string name)
    {
        int end = name.IndexOf('>');
        return name.StartsWith('<') && end > 1 ? name[1..end] : null;
    }

    private void Operand(object? operand)
    {
        switch (operand)
        {
            case TypeReference t:
                Uses(t);
                break;
            case FieldReference f:
                Uses(f.DeclaringType);
                Uses(f.FieldType);
                break;
            case MethodReference m:
                Uses(m.DeclaringType);
                Signature(m);
                if (m is GenericInstanceMethod g) foreach (var a in g.GenericArguments) Uses(a);
                break;
            case CallSite c:
                Signature(c);
                break;
        }
    }

    private void Signature(IMethodSignature signature)
    {
        Uses(signature.ReturnType);
        foreach (var p in signature.Parameters) Uses(p.ParameterType);
    }

    private void GenericParameters(IGenericParameterProvider owner)
    {
        foreach (var g in owner.GenericParameters)
        {
            Attributes(g);
            foreach (var c in g.Constraints) Uses(c.ConstraintType);
        }
    }

    private void Attributes(ICustomAttributeProvider owner)
    {
        foreach (var a in owner.CustomAttributes)
        {
            Uses(a.AttributeType);
            foreach (var arg in a.ConstructorArguments) Argument(arg);
            foreach (var named in a.Fields) Argument(named.Argument);
            foreach (var named in a.Properties) Argument(named.Argument);
        }
    }

    // An attribute's argument may name a type (typeof), hold an array of arguments, or box one.
    private void Argument(CustomAttributeArgument arg)
    {
        Uses(arg.Type);
        switch (arg.Value)
        {
            case TypeReference t: Uses(t); break;
            case CustomAttributeArgument boxed: Argument(boxed); break;
            case CustomAttributeArgument[] items: foreach (var item in items) Argument(item); break;
        }
    }

    private void Uses(TypeReference? type)
    {
        switch (type)
        {
            case null or GenericParameter:
                return;
            case GenericInstanceType g:
                Uses(g.ElementType);
                foreach (var a in g.GenericArguments) Uses(a);
                return;
            case FunctionPointerType f:
                Signature(f);
                return;
            case TypeSpecification s:
                // Arrays, references, pointers and modifiers name their element.
                Uses(s.ElementType);
                return;
        }
        string assembly = type.Scope switch
        {
            ModuleDefinition m => m.Assembly.Name.Name,
            AssemblyNameReference a => a.Name,
            _ => "",
        };
        if (!_assemblies.Contains(assembly)) return;
        var outer = type;
        while (outer.DeclaringType is not null) outer = outer.DeclaringType;
        var use = new Use(_member, type.FullName);
        _crossings.TryAdd((_assembly, assembly), use);
        if (outer.Namespace != _from && outer.Namespace.Length > 0) _edges[_from].TryAdd(outer.Namespace, use);
    }
}
