/*
 * Runs a cursor along the list on every LateUpdate, placing each child at it and moving on by that
 * child's own size, which is read but never changed. A child resized after the pass is placed for
 * its new size at the next one.
 */
using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>Lays its active children out in a row or column, and grows its own size to fit them.</summary>
public sealed class ListLayout : Behaviour
{
    public bool Vertical { get; set; } = true;
    public float Spacing { get; set; } = 8f;
    public float Padding { get; set; } = 8f;

    /// <summary>Resize this rectangle along the list to fit the children.</summary>
    public bool FitContent { get; set; } = true;

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        float along = Padding;
        float across = 0;
        foreach (var child in Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyPending) continue;
            var r = child.GameObject.GetComponent<UiRect>();
            if (r is null) continue;
            if (Vertical)
            {
                // Top centre anchor and pivot centre the child across the column and make
                // Position.Y its offset down from the top edge.
                r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);
                r.Pivot = new Vector2(0.5f, 1f);
                r.Position = new Vector2(0, -along);
                along += r.Size.Y + Spacing;
                across = MathF.Max(across, r.Size.X);
            }
            else
            {
                r.AnchorMin = r.AnchorMax = new Vector2(0f, 0.5f);
                r.Pivot = new Vector2(0f, 0.5f);
                r.Position = new Vector2(along, 0);
                along += r.Size.X + Spacing;
                across = MathF.Max(across, r.Size.Y);
            }
        }
        if (!FitContent) return;
        // Swaps the last child's trailing Spacing for the end Padding: two children 40 high give
        // 104 with the defaults. The floor of 0 matters when the list is empty and Spacing exceeds
        // twice Padding.
        float length = MathF.Max(0, along - Spacing + Padding);
        rect.Size = Vertical ? new Vector2(rect.Size.X, length) : new Vector2(length, rect.Size.Y);
    }
}
