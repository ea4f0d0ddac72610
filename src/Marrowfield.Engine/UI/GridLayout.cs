/*
 * Rewrites each laid-out child's anchors, pivot, size and position on every LateUpdate, so values
 * set on them elsewhere last only until the next pass.
 */
using System.Numerics;
using Marrowfield.Engine.Core;

namespace Marrowfield.Engine.UI;

/// <summary>Lays its active children out in a grid of equal cells, row by row from the top left.</summary>
public sealed class GridLayout : Behaviour
{
    public Vector2 CellSize { get; set; } = new(120, 120);
    public Vector2 Spacing { get; set; } = new(10, 10);
    public float Padding { get; set; } = 10f;
    public int Columns { get; set; } = 4;

    /// <summary>Resize this rectangle's height to fit the rows.</summary>
    public bool FitContent { get; set; } = true;

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return;
        int i = 0;
        int columns = Math.Max(1, Columns);
        foreach (var child in Transform.Children)
        {
            // Skipped children do not advance i, so later ones move up and leave no empty cell.
            if (!child.GameObject.ActiveSelf || child.GameObject.IsDestroyPending) continue;
            var r = child.GameObject.GetComponent<UiRect>();
            if (r is null) continue;
            int col = i % columns, row = i / columns;
            r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
            r.Pivot = new Vector2(0, 1);
            r.Size = CellSize;
            // Measured from the parent's top left corner, with y negative going down: with the
            // defaults, i = 5 is column 1, row 1, at (140, -140).
            r.Position = new Vector2(Padding + col * (CellSize.X + Spacing.X), -(Padding + row * (CellSize.Y + Spacing.Y)));
            i++;
        }
        if (!FitContent) return;
        // Rounds up: 5 children in 4 columns need 2 rows, 270 high with the defaults.
        int rows = (i + columns - 1) / columns;
        rect.Size = new Vector2(rect.Size.X, Padding * 2 + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }
}
