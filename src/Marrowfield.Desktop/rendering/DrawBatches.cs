namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Sorts a frame's opaque draws into batches of one mesh and equal material values, in the order the
/// batches first appear. Batches and their lists are pooled, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawBatches
{
    private readonly Dictionary<SurfaceKey, int> _byKey = new(256);
    private readonly List<DrawBatch> _pool = new(256);
    private int[] _order = new int[256];
    private float[] _nearest = new float[256];

    /// <summary>Batches made by the last <see cref="Build"/>.</summary>
    public int Count { get; private set; }

    public DrawBatch this[int index] => _pool[index];

    /// <summary>
    /// The batches by their nearest draw, near first: what is drawn first hides what lies behind it
    /// from the depth test, so fewer hidden pixels are shaded.
    /// </summary>
    public DrawBatch NearToFar(int index) => _pool[_order[index]];

    /// <summary>Batches the draws of <paramref name="items"/>.</summary>
    public void Build(List<DrawItem> items)
    {
        Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var mesh = item.Mesh;
            var key = new SurfaceKey(mesh, item.Material, item.Jointed);
            if (!_byKey.TryGetValue(key, out int b))
            {
                b = Count++;
                if (b == _pool.Count) _pool.Add(new DrawBatch());
                _pool[b].Reset(mesh, item.Material, item.Jointed);
                _byKey.Add(key, b);
                if (b == _order.Length)
                {
                    Array.Resize(ref _order, b * 2);
                    Array.Resize(ref _nearest, b * 2);
                }
                _order[b] = b;
                _nearest[b] = item.Distance;
            }
            _pool[b].Items.Add(i);
            if (item.Distance < _nearest[b]) _nearest[b] = item.Distance;
        }
        Array.Sort(_nearest, _order, 0, Count);
    }

    /// <summary>Empties the batches, letting go of the frame's meshes and materials.</summary>
    public void Clear()
    {
        for (int i = 0; i < Count; i++) _pool[i].Release();
        Count = 0;
        _byKey.Clear();
    }
}
