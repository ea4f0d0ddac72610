/*
 * Checks what a battle is built from: the playable characters and their weapon slots, the zombie
 * kinds, the wave tables and the spawn points. Each test boots its own game and disposes it at the
 * end. Two tests only instantiate templates and read tunings, so they start no level. The others
 * start one through the BattleSteps extensions, because they read the spawner's tables or let an
 * autopilot fight.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Battle.Autopilot;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class BattleTemplateTests
{
    [Fact]
    public void Every_character_fights_in_its_showroom_wardrobe_with_a_slot_for_every_demanded_weapon()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        var weapons = game.Save._WeaponData.weapons;
        // Only weapon types that some level asks for count, so a catalogue weapon of another type
        // must not have a slot.
        var demanded = game.Levels.Select(l => l.WeaponType).ToHashSet();
        foreach (var character in game.Save._CharacterData.Characters)
        {
            var showroom = character.CharacterModel!.Instantiate().GetComponent<CharacterCustomizationHandler>()!;
            var player = character.CharacterModelGamePlay!.Instantiate();
            var battle = player.GetComponent<CharacterCustomizationHandler>()!;
            Assert.Equal("Player", player.Tag);
            Assert.Equal(Actor.PlayerSide, player.GetComponent<Actor>()!.Side);
            Assert.NotNull(player.GetComponent<BattleHealth>());
            Assert.NotNull(player.GetComponent<BattleMotor>());
            Assert.NotNull(player.GetComponent<PlayerController>());
            Assert.NotNull(player.GetComponent<BattleInput>());
            // Categories must agree in order as well as in kind and number of variants, because
            // the sequences are compared item by item.
            Assert.Equal(showroom.Customization.Select(Shape), battle.Customization.Select(Shape));
            foreach (var c in battle.Customization.Where(c => c.isTexture)) Assert.NotEmpty(c.MeshRenderer);
            // A character without hats is checked on its hair instead, and one with neither skips
            // the check.
            var hats = battle.Category(CharacterCustomization.CustomizationType.Hats) ?? battle.Category(CharacterCustomization.CustomizationType.Hairs);
            if (hats is not null) Assert.All(hats.MeshesInfo, m => Assert.Equal("Head", m.Model[0].Transform.Parent!.GameObject.Name));

            var slots = player.GetComponent<Inventory>()!.Slots;
            var ids = weapons.Where(w => demanded.Contains(w.WeaponType)).Select(w => int.Parse(w.ID, CultureInfo.InvariantCulture));
            // This is an ordered comparison: slots follow the catalogue's weapon order, with none
            // missing and none extra.
            Assert.Equal(ids, slots.Select(s => s.ID));
            foreach (var slot in slots)
            {
                var gun = slot.RightHandItem!;
                Assert.Equal("RightHand", gun.Transform.Parent!.GameObject.Name);
                // The angles are compared as a plain vector, so the same rotation expressed in
                // other numbers would fail.
                Assert.True(Vector3.Distance(new Vector3(90, 0, 0), gun.Transform.LocalEulerAngles) < 0.01f);
                Assert.NotNull(gun.Transform.Find("Muzzle"));
                Assert.NotNull(gun.GetComponent<WeaponCustomizationHandler>());
                Assert.True(slot.Damage > 0 && slot.CriticalDamage > slot.Damage && slot.FireRate > 0 && slot.ClipSize > 0);
            }
        }
    }

    /// <summary>
    /// Reduces a category to text such as "Hats:False:3", counting textures or meshes according to
    /// isTexture. The models themselves are left out because the two wardrobes are separate
    /// instances.
    /// </summary>
    private static string Shape(CharacterCustomization c) => $"{c.Type}:{c.isTexture}:{(c.isTexture ? c.TexturesInfo.Length : c.MeshesInfo.Length)}";

    [Fact]
    public void Zombie_kinds_are_side_zero_and_differ_in_speed_health_and_damage()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        var tunings = Enum.GetValues<Marrowfield.Game.Art.Figures.ZombieKind>().Select(ZombieTemplates.TuningOf).ToList();
        // Equal counts before and after Distinct mean that no two kinds share a value, so a new
        // kind with a copied number fails here.
        Assert.Equal(tunings.Count, tunings.Select(t => t.MoveSpeed).Distinct().Count());
        Assert.Equal(tunings.Count, tunings.Select(t => t.MaxHealth).Distinct().Count());
        Assert.Equal(tunings.Count, tunings.Select(t => t.AttackDamage).Distinct().Count());
        foreach (var template in Marrowfield.Game.Battle.ZombieRoster.For(10))
        {
            var zombie = template.Instantiate();
            Assert.Equal(Actor.ZombieSide, zombie.GetComponent<Actor>()!.Side);
            Assert.NotNull(zombie.GetComponent<ZombieBrain>());
            Assert.IsType<BattleHealth>(zombie.GetComponent<Health>());
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(14)]
    public void Each_arena_runs_a_wave_with_its_player_and_zombies_without_errors(int level)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(level);
        game.Fly(new PerfectPilot());
        game.WaitForWave();
        // Defeat ends the wait too, so the pilot may lose; the kill check below then still demands
        // at least one kill.
        game.Until("the first wave ends", () => game.Game.CurrentWave > 0 || game.Game.isGameFailed, 90f);
        Assert.True(game.Game.MatchKills > 0);
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(game.Dir, "Player.log")));
    }

    [Fact]
    public void Wave_tables_cover_every_level_and_grow_harder()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var table = game.Spawner._Levels;
        Assert.Equal(game.Levels.Length, table.Length);
        Assert.All(table, entry => Assert.NotEmpty(entry._Waves));
        int Total(int l) => table[l]._Waves.Sum(w => w.MaxKillEnemy);
        Assert.True(table[6]._Waves.Length > table[0]._Waves.Length);
        // Only levels 1, 4 and 7 are compared, so a dip between them would pass.
        Assert.True(Total(6) > Total(3) && Total(3) > Total(0));
        Assert.True(Marrowfield.Game.Battle.ZombieRoster.Grown(ZombieTemplates.TuningOf(default), 10).MaxHealth > ZombieTemplates.TuningOf(default).MaxHealth);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(14)]
    public void Every_first_wave_of_an_arena_comes_from_in_front_of_the_player_at_a_distance(int level)
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(level);
        var scene = game.Levels[level].scene;
        for (int l = 0; l < game.Levels.Length; l++)
        {
            // Levels can share an arena, so one load serves to check the first wave of each level
            // set in this scene.
            if (game.Levels[l].scene != scene) continue;
            var entry = game.Spawner._Levels[l];
            var player = entry.PlayerSpawnPoint!;
            var forward = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitZ, player.Rotation);
            foreach (var point in entry._Waves[0].EnemySpawnPoint)
            {
                var to = point.Position - player.Position;
                // Height is dropped so that a raised or sunken point is judged by its ground
                // distance alone.
                to.Y = 0f;
                // Rounding can push the dot product just past 1, where Acos gives NaN and the
                // check below would fail; hence the clamp. A point 15 m ahead and 10 m aside is 18
                // m off at about 34 degrees and passes; 10 m ahead and 15 m aside gives about 56
                // degrees and fails.
                float angle = MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(to), forward), -1f, 1f)) * 180f / MathF.PI;
                Assert.True(to.Length() >= 15f && angle <= 50f, $"level {l + 1}: {point.GameObject.Name} is {to.Length():0.0} m off, {angle:0} degrees from the player's first look");
            }
        }
    }
}
