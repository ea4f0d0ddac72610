/*
 * Compares the character grid's neighbour queries with a plain search over all living characters,
 * then checks a full buffer and a crowd that has moved. The grid is read only after a host step,
 * because that is when it files the bodies. Time is frozen first, so positions in the grid and on
 * the motors agree exactly.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Tests.Kit;

public class CrowdGridTests
{
    [Theory]
    [InlineData(12f)]
    // Spread far wider than the grid's buckets, so distant cells share them.
    [InlineData(9000f)]
    public void A_neighbour_query_finds_exactly_the_characters_within_its_radius(float spread)
    {
        using var world = new KitWorld();
        // A fixed seed makes a failing query number reproducible.
        var random = new Random(3);
        for (int i = 0; i < 300; i++)
        {
            // Half the crowd packed round the origin, half spread out.
            float s = i % 2 == 0 ? 6f : spread;
            var at = new Vector3((random.NextSingle() - 0.5f) * s, 0, (random.NextSingle() - 0.5f) * s);
            new GameObject("Body").AddComponent<CharacterMotor>().Teleport(at);
        }
        // Frozen time: the bodies stand where they were put, so the grid files them there.
        GameTime.Scale = 0f;
        world.Host.Step();
        var grid = CharacterGrid.Current;
        // Room for everyone, so a short result can never be blamed on the buffer.
        var found = new Neighbour[LivingCharacters.All.Count];
        for (int q = 0; q < 200; q++)
        {
            // Some centres sit on a living character, exactly a radius from another or on a cell edge.
            var centre = q % 3 == 0 ? LivingCharacters.All[q].Position : new Vector3(MathF.Round((random.NextSingle() - 0.5f) * 8f), 0, (random.NextSingle() - 0.5f) * 8f);
            // The two remainders combine into all four pairings of centre kind and radius.
            float radius = q % 2 == 0 ? 1.1f : CharacterGrid.CellSize;
            var expected = new HashSet<CharacterMotor>();
            foreach (var m in LivingCharacters.All)
            {
                float dx = m.Position.X - centre.X, dz = m.Position.Z - centre.Z;
                // Distance is measured on the ground plane only, and a character exactly on the
                // radius counts as within.
                if (dx * dx + dz * dz <= radius * radius) expected.Add(m);
            }
            int n = grid.Query(centre, radius, found);
            var got = new HashSet<CharacterMotor>();
            for (int i = 0; i < n; i++)
            {
                Assert.Equal(found[i].Motor.Position, found[i].Position);
                got.Add(found[i].Motor);
            }
            // The set drops repeats, so equal counts prove that no character was returned twice,
            // as could happen when distant cells share a bucket.
            Assert.Equal(n, got.Count);
            Assert.True(expected.SetEquals(got), $"query {q} at {centre}: {expected.Count} within, {got.Count} found");
        }
    }

    [Fact]
    public void A_full_buffer_stops_the_query_and_a_moved_crowd_is_filed_afresh_next_frame()
    {
        using var world = new KitWorld();
        var bodies = new List<CharacterMotor>();
        for (int i = 0; i < 30; i++)
        {
            var m = new GameObject("Body").AddComponent<CharacterMotor>();
            // The bodies stand from x 0 to 0.58, so all 30 are within 1 of the origin and only the
            // buffer of 5 limits the result.
            m.Teleport(new Vector3(i * 0.02f, 0, 0));
            bodies.Add(m);
        }
        GameTime.Scale = 0f;
        world.Host.Step();
        var few = new Neighbour[5];
        Assert.Equal(5, CharacterGrid.Current.Query(Vector3.Zero, 1f, few));

        // The grid must file again on the next step even though time is still frozen. The bodies
        // now span x 500 to 500.58, at most 0.3 from the second centre, and the old place must be
        // empty.
        foreach (var m in bodies) m.Teleport(m.Position + new Vector3(500f, 0, -300f));
        world.Host.Step();
        var all = new Neighbour[40];
        Assert.Equal(0, CharacterGrid.Current.Query(Vector3.Zero, 1f, all));
        Assert.Equal(30, CharacterGrid.Current.Query(new Vector3(500.3f, 0, -300f), 1f, all));
    }
}
