/*
 * Boots the game straight into each arena and checks what a battle needs from it: lights, a tagged
 * main camera, usable spawn points and a HUD that takes clicks. The spawn test gathers the static
 * box colliders as bounds and hands them to Reach. Reach lays a grid over them and floods it from
 * the first player spawn. Blocked decides for both the grid and the spawns whether a character
 * would overlap a collider.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Arenas;
using Marrowfield.Game.Battle.Hud;

namespace Marrowfield.Tests.Arenas;

public class ArenaSceneTests
{
    private const float CharacterRadius = 0.45f;
    private const float CharacterHeight = 1.8f;
    /// <summary>
    /// The side of a grid cell in the flood. Smaller cells find narrower gaps but take more tests
    /// against the colliders.
    /// </summary>
    private const float Cell = 0.25f;

    public static readonly TheoryData<string> Arenas = new() { "Hospital", "OutdoorZombie", "DestroyCity" };

    private static TestGame Open(string scene) => TestGame.Boot(new() { Options = new() { StartScene = scene } });

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Arena_builds_lit_and_seen_by_the_main_camera(string scene)
    {
        using var game = Open(scene);
        Assert.DoesNotContain("failed", File.ReadAllText(Path.Combine(game.Dir, "Player.log")));
        var registry = game.Host.Runtime.Registry;
        Assert.NotEmpty(registry.Lights);
        Assert.Equal(ArenaNames.MainCamera, Camera.Main?.GameObject.Name);
        Assert.Equal(ArenaNames.MainCameraTag, Camera.Main!.GameObject.Tag);
        // The upper bound keeps the arena's props merged into few meshes; one renderer per prop
        // would soon exceed it.
        Assert.InRange(registry.Renderers.Count, 3, 60);
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Every_spawn_of_an_arena_is_named_in_order_clear_and_reachable_from_the_players(string scene)
    {
        using var game = Open(scene);
        var host = game.Host;
        var players = Children(host, ArenaNames.PlayerSpawnPoints);
        var enemies = Children(host, ArenaNames.EnemySpawnPoints);
        Assert.NotEmpty(players);
        Assert.True(enemies.Count >= 8, $"{enemies.Count} enemy spawns");
        // The child order must match the numbers in the names, counting from 0 without a gap.
        for (int i = 0; i < enemies.Count; i++) Assert.Equal(ArenaNames.EnemySpawn + i, enemies[i].GameObject.Name);
        Assert.Equal(ArenaNames.PlayerSpawn + 0, players[0].GameObject.Name);

        var solids = new List<(Vector3 Min, Vector3 Max)>();
        foreach (var c in host.Runtime.Registry.Colliders)
            if (c.IsStatic && c is BoxCollider) solids.Add(c.Bounds);
        // One flood serves for all spawns, so any further player spawn must also be reachable from
        // the first.
        var reach = new Reach(solids, players[0].Position);
        foreach (var spawn in players.Concat(enemies))
        {
            var p = spawn.Position;
            // Standing room is tested with a radius of 0.3, while the flood walks with the wider
            // CharacterRadius.
            Assert.False(Blocked(solids, p, 0.3f), $"{spawn.GameObject.Name} at {p} stands in a collider");
            Assert.True(reach.Reaches(p), $"{spawn.GameObject.Name} at {p} cannot be walked to from the player's spawn");
        }
    }

    [Theory]
    [MemberData(nameof(Arenas))]
    public void An_arenas_hud_starts_clear_and_takes_clicks(string scene)
    {
        using var game = Open(scene);
        var hud = game.Host.Find(BattleHudBuilder.RootName)!.GetComponent<BattleHud>()!;
        Assert.False(hud.HitMarker.ActiveSelf);
        Assert.Equal(0f, hud.DamageFlash.Color.A);
        // The flash is brought to full strength first, so the click also proves that it does not
        // catch the pointer.
        hud.ShowFlash(1f);
        game.Click($"{BattleHudBuilder.RootName}/PauseButton");
    }

    private static List<Transform> Children(HeadlessHost host, string path)
    {
        var holder = host.Find(path) ?? throw new Xunit.Sdk.XunitException($"No '{path}'");
        return holder.Transform.Children.ToList();
    }

    /// <summary>True when a character standing at <paramref name="p"/> overlaps a collider it would walk into.</summary>
    private static bool Blocked(List<(Vector3 Min, Vector3 Max)> solids, Vector3 p, float radius)
    {
        foreach (var (min, max) in solids)
        {
            // Boxes ending within 5 cm of the feet are ground to step on, and those starting at
            // head height pass overhead. For feet at 0, a slab topping out at 0.04 and a beam from
            // 1.8 up are ignored, while a table from 0 to 0.8 counts.
            if (max.Y <= p.Y + 0.05f || min.Y >= p.Y + CharacterHeight) continue;
            // The box's footprint is widened by the radius on every side, corners included, and
            // merely touching the edge is still clear.
            if (p.X > min.X - radius && p.X < max.X + radius && p.Z > min.Z - radius && p.Z < max.Z + radius) return true;
        }
        return false;
    }

    /// <summary>The ground a character can walk to from a start, flooded over a grid.</summary>
    private sealed class Reach
    {
        private readonly bool[,] _seen;
        /// <summary>
        /// The grid's lowest corner on the ground, with the world's z held in Y.
        /// </summary>
        private readonly Vector2 _origin;

        public Reach(List<(Vector3 Min, Vector3 Max)> solids, Vector3 start)
        {
            // The limits start out reversed, so the first box that counts sets both.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var (lo, hi) in solids)
            {
                // Flat ground is left out, so the grid spans only what stands up from it, such as
                // the outer walls.
                if (hi.Y <= 0.05f) continue;
                min = Vector2.Min(min, new Vector2(lo.X, lo.Z));
                max = Vector2.Max(max, new Vector2(hi.X, hi.Z));
            }
            _origin = min;
            // The extra cell takes in the far edge: a width of 10 gives 40 whole cells, and a
            // point exactly at 10 falls into cell 40.
            int w = (int)((max.X - min.X) / Cell) + 1, h = (int)((max.Y - min.Y) / Cell) + 1;
            var blocked = new bool[w, h];
            for (int x = 0; x < w; x++)
                for (int z = 0; z < h; z++)
                    blocked[x, z] = Blocked(solids, At(x, z), CharacterRadius);
            _seen = new bool[w, h];
            var queue = new Queue<(int, int)>();
            var (sx, sz) = CellOf(start);
            // The start is marked without asking whether it is blocked. Cells are marked when
            // queued, not when taken out, so none is queued twice.
            _seen[sx, sz] = true;
            queue.Enqueue((sx, sz));
            while (queue.Count > 0)
            {
                var (x, z) = queue.Dequeue();
                // Steps go to the four sides only, so the flood cannot slip diagonally between two
                // blocked cells.
                foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    int nx = x + dx, nz = z + dz;
                    if (nx < 0 || nz < 0 || nx >= w || nz >= h || _seen[nx, nz] || blocked[nx, nz]) continue;
                    _seen[nx, nz] = true;
                    queue.Enqueue((nx, nz));
                }
            }
        }

        public bool Reaches(Vector3 p)
        {
            var (x, z) = CellOf(p);
            // A point beyond the grid counts as unreachable instead of failing on the index.
            return x >= 0 && z >= 0 && x < _seen.GetLength(0) && z < _seen.GetLength(1) && _seen[x, z];
        }

        /// <summary>
        /// The cell's centre, on the ground. With the origin at -5, cell 2 lies at -5 + 2.5 * 0.25
        /// = -4.375.
        /// </summary>
        private Vector3 At(int x, int z) => new(_origin.X + (x + 0.5f) * Cell, 0, _origin.Y + (z + 0.5f) * Cell);

        /// <summary>
        /// The way back from a point to its cell: with the origin at -5, x = -4.4 gives 0.6 / 0.25
        /// = 2.4, cut down to 2.
        /// </summary>
        private (int, int) CellOf(Vector3 p) => ((int)((p.X - _origin.X) / Cell), (int)((p.Z - _origin.Y) / Cell));
    }
}
