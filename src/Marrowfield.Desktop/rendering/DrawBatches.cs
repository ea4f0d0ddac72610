using System.Numerics;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Sorts a frame's opaque draws into batches of one mesh and equal material values, in the order the
/// batches first appear. Batches and their lists are pooled, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawBatches
{
    /// <summary>Half the height a layer (a floor, the ground, a mark on them) has at most, in metres.</summary>
    private const float LayerMaxHalfHeight = 0.25f;
    /// <summary>Half the narrower side a layer has at least, in metres: a plank or a step is no layer.</summary>
    private const float LayerMinHalfWidth = 2f;
    /// <summary>Sort keys of layers start here, past any distance in the world.</summary>
    private const double LayerKeys = 1e9;

    private readonly Dictionary<SurfaceKey, int> _byKey = new(256);
    private readonly List<DrawBatch> _pool = new(256);
    private int[] _order = new int[256];
    private double[] _keys = new double[256];

    /// <summary>Batches made by the last <see cref="Build"/>.</summary>
    public int Count { get; private set; }

    public DrawBatch this[int index] => _pool[index];

    /// <summary>
    /// The batches by their nearest draw, near first: what is drawn first hides what lies behind it
    /// from the depth test, so fewer hidden pixels are shaded. Layers — the ground, floors and the marks
    /// lying on them, whose centres say little of what they hide — come apart from everything that
    /// stands on them (after it, or before it when <see cref="Build"/> was asked for layers first),
    /// those nearest the eye's height first, so a mark hides the floor under it.
    /// </summary>
    public DrawBatch NearToFar(int index) => _pool[_order[index]];

    /// <summary>How many of the batches in <see cref="NearToFar"/> order are layers drawn first.</summary>
    public int LayersFirst { get; private set; }

    /// <summary>
    /// Batches the draws of <paramref name="items"/>, seen from <paramref name="eye"/>, with the layers
    /// first or last.
    /// </summary>
    public void Build(List<DrawItem> items, Vector3 eye, bool layersFirst = false)
    {
        Clear();
        double layerKeys = layersFirst ? -LayerKeys : LayerKeys;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var mesh = item.Mesh;
            var key = new SurfaceKey(mesh, item.Material, item.Jointed);
            double order = IsLayer(item.Extent) ? layerKeys + MathF.Abs(eye.Y - item.Centre.Y) : item.Distance;
            if (!_byKey.TryGetValue(key, out int b))
            {
                b = Count++;
                if (b == _pool.Count) _pool.Add(new DrawBatch());
                _pool[b].Reset(mesh, item.Material, item.Jointed);
                _byKey.Add(key, b);
                if (b == _order.Length)
                {
                    Array.Resize(ref _order, b * 2);
                    Array.Resize(ref _keys, b * 2);
                }
                _order[b] = b;
                _keys[b] = order;
            }
            _pool[b].Items.Add(i);
            if (order < _keys[b]) _keys[b] = order;
        }
        Array.Sort(_keys, _order, 0, Count);
        if (layersFirst) while (LayersFirst < Count && _keys[LayersFirst] < 0) LayersFirst++;
    }

    private static bool IsLayer(Vector3 extent)
    {
        return extent.Y <= LayerMaxHalfHeight && MathF.Min(extent.X, extent.Z) >= LayerMinHalfWidth;
    }

    /// <summary>Empties the batches, letting go of the frame's meshes and materials.</summary>
    public void Clear()
    {
        for (int i = 0; i < Count; i++) _pool[i].Release();
        Count = 0;
        LayersFirst = 0;
        _byKey.Clear();
    }
}
