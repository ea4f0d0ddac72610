namespace Marrowfield.Tests.Layering;

/// <summary>
/// A stated order of a project's top folders, written as rows from the top separated by "&gt;", the
/// folders of a row by spaces: "(root) &gt; Splash KitArena &gt; Battle". A folder may use the folders of
/// any row below its own; never one of its own row, nor one above.
/// </summary>
public sealed class FolderOrder
{
    private readonly Dictionary<string, int> _rows = new(StringComparer.Ordinal);

    public FolderOrder(string text)
    {
        var rows = text.Split('>', StringSplitOptions.TrimEntries);
        for (int row = 0; row < rows.Length; row++)
            foreach (var folder in rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (!_rows.TryAdd(folder, row)) throw new ArgumentException($"{folder} is in two rows of \"{text}\"", nameof(text));
    }

    /// <summary>
    /// Everything in a graph of top folders that goes against the order, a line each: a folder the
    /// order leaves out, a folder of the order that the graph does not have, and every use of a
    /// folder in the same row or a row above, with the member behind it.
    /// </summary>
    public List<string> Breaches(NamespaceGraph folders)
    {
        var breaches = new List<string>();
        foreach (var folder in folders.Edges.Keys)
            if (!_rows.ContainsKey(folder)) breaches.Add($"{folder} is in no row of the order");
        foreach (var folder in _rows.Keys.Order(StringComparer.Ordinal))
            if (!folders.Edges.ContainsKey(folder)) breaches.Add($"{folder} is in the order but has no types");
        foreach (var (from, uses) in folders.Edges)
        {
            if (!_rows.TryGetValue(from, out int row)) continue;
            foreach (var (to, use) in uses)
                if (_rows.TryGetValue(to, out int usedRow) && usedRow <= row)
                    breaches.Add($"{from} → {to} ({(usedRow == row ? "same row" : "a row above")}): {use}");
        }
        return breaches;
    }
}
