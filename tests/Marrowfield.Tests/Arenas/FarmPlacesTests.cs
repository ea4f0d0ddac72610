/*
 * Plays each listed farm level in a booted game and checks that the level's record, the hero's
 * start, the lamps, the ambient light and the first wave agree with the place and time of day in
 * the test row. The start position is read before the wave is awaited, because the zombies are
 * judged against it later. The second test measures the FarmPlaces table directly and needs no
 * game.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Arenas;
using Marrowfield.Game.Battle;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Arenas;

public class FarmPlacesTests
{
    // Every level of the farm: where its record says it is played, and whether by night.
    [Theory]
    [InlineData(7, "Road", false)]
    [InlineData(8, "Field", false)]
    [InlineData(9, "Orchard", false)]
    [InlineData(10, "Bridge", false)]
    [InlineData(11, "Patch", true)]
    [InlineData(12, "Silo", false)]
    [InlineData(13, "Farmstead", true)]
    public void A_farm_level_starts_in_its_own_place_and_its_first_wave_comes_from_in_front(int level, string place, bool night)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        Assert.Equal(place, game.Levels[level].place);
        game.Play(level);
        var spawn = game.Host.Find($"{ArenaNames.PlayerSpawnPoints}/{ArenaNames.PlayerSpawn}{place}")!.Transform;
        var hero = game.Game.SpawnedPlayer!.Transform;
        Assert.True(Vector3.Distance(spawn.Position, hero.Position) < 0.5f, $"level {level + 1} starts at {hero.Position}, not at the {place}'s {spawn.Position}");
        // Kept before the wait below lets the game run on, so distances are taken from where the
        // player first stood.
        var start = hero.Position;
        var forward = Vector3.Transform(Vector3.UnitZ, spawn.Rotation);

        var lamps = game.Host.Runtime.Registry.PointLights.Count(l => l.GameObject.Name == ArenaNames.Lamps);
        Assert.Equal(night, lamps > 0);
        Assert.Equal((night ? FarmLook.Night : FarmLook.Palette).Ambient, Lighting.Settings.Ambient);

        game.WaitForWave();
        var standing = game.Standing();
        Assert.NotEmpty(standing);
        foreach (var zombie in standing)
        {
            var to = zombie.Transform.Position - start;
            to.Y = 0f;
            // The clamp stops rounding from pushing the dot product past 1, where Acos returns NaN
            // and a zombie dead ahead would fail. A dot product of 0.5 gives 60 degrees.
            float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), forward), -1f, 1f)) * Rotations.RadToDeg;
            Assert.True(to.Length() >= WaveTuning.FirstWaveDistance && angle <= WaveTuning.FirstWaveHalfAngle,
                $"level {level + 1} ({place}): a first-wave zombie stands {to.Length():0.0} m off, {angle:0} degrees from the player's first look");
        }
    }

    [Fact]
    public void The_farms_places_lie_apart()
    {
        var places = FarmPlaces.All;
        for (int i = 0; i < places.Length; i++)
            for (int j = i + 1; j < places.Length; j++)
            {
                // Height is left out, so two places one above the other count as 0 m apart.
                float apart = Vector2.Distance(new(places[i].X, places[i].Z), new(places[j].X, places[j].Z));
                Assert.True(apart >= 8f, $"the {places[i].Name} and the {places[j].Name} are {apart:0.0} m apart");
            }
    }
}
