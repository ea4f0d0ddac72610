/*
 * Checks that the chase field leads a walker to its target past obstacles. The test builds walls,
 * steps the world once so that the walkable grid and the field can be read, then follows the
 * field's heading from many start cells. Each walk must stay on open cells and end beside the
 * target.
 */
using System.Numerics;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Motion;

namespace Marrowfield.Tests.Kit;

public class ChaseFieldTests
{
    [Fact]
    public void Stepping_down_the_field_leads_from_every_edge_of_the_arena_round_the_walls_to_the_target()
    {
        using var world = new KitWorld();
        world.Floor(10f);
        // A cup open away from the target, and a long wall touching one side of the grid.
        world.Wall(new Vector3(0, 1f, 3f), new Vector3(8f, 2f, 0.5f));
        // With the wall above these arms form a cup that opens towards positive Z. The target is
        // at Z -1, so a walker inside must first move away from it.
        world.Wall(new Vector3(-4f, 1f, 5f), new Vector3(0.5f, 2f, 4f));
        world.Wall(new Vector3(4f, 1f, 5f), new Vector3(0.5f, 2f, 4f));
        world.Wall(new Vector3(-9f, 1f, -3f), new Vector3(6f, 2f, 0.5f));
        var target = world.Player(new Vector3(0, 0, -1f)).GetComponent<CharacterMotor>()!;
        world.Host.Step();
        var walk = WalkableGrid.Current;
        var field = ChaseFields.For(target);
        Assert.True(walk.TryCell(target.Position, out int tx, out int tz));

        var starts = new List<(int X, int Z)>();
        // Takes every third cell along all four borders; the entry added after these loops starts
        // inside the cup.
        for (int x = 0; x < walk.Cols; x += 3) { starts.Add((x, 0)); starts.Add((x, walk.Rows - 1)); }
        for (int z = 0; z < walk.Rows; z += 3) { starts.Add((0, z)); starts.Add((walk.Cols - 1, z)); }
        starts.Add((walk.Cols / 2, walk.Rows / 2 + (int)(5f / walk.CellSize)));
        int walked = 0;
        foreach (var (sx, sz) in starts)
        {
            if (walk.IsBlocked(sx, sz)) continue;
            walked++;
            var at = walk.CellCenter(sx, sz);
            int steps = 0;
            // Arrival means the target's cell or one of its eight neighbours.
            while (walk.TryCell(at, out int cx, out int cz) && Math.Max(Math.Abs(cx - tx), Math.Abs(cz - tz)) > 1)
            {
                Assert.True(field.TryDirection(at, out var heading), $"no way from cell {cx},{cz} (start {sx},{sz})");
                // Half a cell per move keeps a walk from jumping across a blocked cell unnoticed.
                at += heading * walk.CellSize * 0.5f;
                Assert.True(walk.TryCell(at, out int nx, out int nz) && !walk.IsBlocked(nx, nz), $"walked into cell {nx},{nz} from start {sx},{sz}");
                Assert.True(++steps < 400, $"no arrival from {sx},{sz}");
            }
        }
        // Blocked starts are skipped, so this guards against a pass in which hardly anything was
        // walked.
        Assert.True(walked > 20);
    }
}
