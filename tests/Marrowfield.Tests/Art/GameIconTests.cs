/*
 * Paints the icon at each size the game lists and checks its pixels by measurement, not against a
 * stored picture. A flood fill first marks the dark area reachable from the left edge; dark pixels
 * left over are enclosed by bone and are gathered into holes. The two largest holes are taken as
 * the eyes and must mirror each other.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Ui;

namespace Marrowfield.Tests.Art;

public class GameIconTests
{
    public static TheoryData<int> Sizes() => new(GameIcon.Sizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void At_every_size_the_tile_is_round_cornered_and_the_skull_has_two_eyes(int size)
    {
        var icon = GameIcon.Paint(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.True(icon[x, y].A < 64, $"corner ({x}, {y}) of the {size}-pixel icon is not see-through");
        Assert.Equal(255, icon[size / 2, size / 2].A);

        float bone = icon.Pixels.Count(IsBone) / (float)icon.Pixels.Length;
        Assert.InRange(bone, 0.2f, 0.6f);
        var holes = Holes(icon);
        Assert.True(holes.Count >= 2, $"the {size}-pixel skull has {holes.Count} holes, not two eyes");
        // The two largest holes are the eyes: as large as each other and level, one each side.
        var eyes = holes.OrderByDescending(h => h.Count).Take(2).OrderBy(h => h.Average(p => p.X)).ToArray();
        Assert.Equal(eyes[0].Count, eyes[1].Count);
        Assert.Equal(eyes[0].Average(p => p.Y), eyes[1].Average(p => p.Y), 3);
        // Mirrored about the middle: in a 32-pixel icon an eye centred on x = 10 needs its partner
        // at 31 - 10 = 21.
        Assert.Equal(size - 1 - eyes[0].Average(p => p.X), eyes[1].Average(p => p.X), 3);
        // A larger y counts as higher here; the added 0.5 goes from a pixel's index to its centre.
        Assert.True(eyes[0].Average(p => p.Y) + 0.5 > size / 2f, $"the eyes of the {size}-pixel skull are not in its upper half");
    }

    private static bool IsBone(Color32 p) => p.R > 128;

    // Groups of pixels that are not bone and that the tile around the skull cannot reach without crossing it.
    private static List<List<(int X, int Y)>> Holes(Texture icon)
    {
        int n = icon.Width;
        var seen = new bool[n * n];
        // Has to run before the scan, since its marks in seen keep the tile around the skull from
        // counting as a hole.
        var outside = Flood(icon, seen, 0, n / 2);
        var holes = new List<List<(int, int)>>();
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                if (!seen[y * n + x] && !IsBone(icon[x, y])) holes.Add(Flood(icon, seen, x, y));
        Assert.NotEmpty(outside);
        return holes;
    }

    private static List<(int, int)> Flood(Texture icon, bool[] seen, int x0, int y0)
    {
        int n = icon.Width;
        var found = new List<(int, int)>();
        var todo = new Stack<(int X, int Y)>();
        todo.Push((x0, y0));
        while (todo.Count > 0)
        {
            var (x, y) = todo.Pop();
            // Casting to uint turns -1 into a huge number, so one comparison covers both edges,
            // and it must come before seen is indexed. A start on bone ends here and gives an
            // empty list.
            if ((uint)x >= (uint)n || (uint)y >= (uint)n || seen[y * n + x] || IsBone(icon[x, y])) continue;
            seen[y * n + x] = true;
            found.Add((x, y));
            todo.Push((x + 1, y)); todo.Push((x - 1, y)); todo.Push((x, y + 1)); todo.Push((x, y - 1));
        }
        return found;
    }
}
