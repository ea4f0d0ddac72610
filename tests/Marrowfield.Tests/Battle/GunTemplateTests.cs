/*
 * Checks that guns in battle follow the templates from GunTuning: pellet spread, damage over
 * distance, crosshair opening and the figures in the player's slots. ShotgunFight sets up the
 * firing tests with a wave standing, its zombies stilled behind the hero and the wanted gun in
 * hand. Those tests fire through TestGame, collect each pellet from the Shooter's events and
 * compare the results with the template of the same weapon ID. The last test needs no shot: it
 * spoils the catalogue's figures before the battle and compares slots and templates directly.
 */
using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;
using Marrowfield.Kit.Zombies;

namespace Marrowfield.Tests.Battle;

public class GunTemplateTests
{
    /// <summary>Level 3 (the shotgun's) with its first wave standing, every zombie still and out of the way behind the hero.</summary>
    private static TestGame ShotgunFight(int weaponId)
    {
        // The running game is handed to the caller, whose using statement disposes of it.
        var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(2);
        game.WaitForWave();
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        // A yaw of 0 faces along +Z, so -Z turned by the hero's yaw points behind him.
        var behind = Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(0, hero.Yaw, 0));
        foreach (var z in game.Standing())
        {
            // The brain goes off as well as the body being moved, or the zombie would walk back
            // into the line of fire.
            z.GetComponent<ZombieBrain>()!.Enabled = false;
            z.GetComponent<CharacterMotor>()!.Teleport(hero.Position + behind * 4f);
        }
        var inventory = game.Game.SpawnedPlayer!.GetComponent<Inventory>()!;
        game.Game.SpawnedPlayer!.GetComponent<PlayerController>()!.SelectWeapon(inventory.Slots.FindIndex(s => s.ID == weaponId) + 1);
        // Half a second for the change of gun to finish before a test fires or measures.
        game.Host.RunSeconds(0.5f);
        return game;
    }

    [Theory]
    // Weapon ID: the three shotguns and a rifle.
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(1)]
    public void Every_pellet_of_a_shot_leaves_within_the_guns_cone_and_they_spread_over_it(int weaponId)
    {
        using var game = ShotgunFight(weaponId);
        var template = GunTuning.For(weaponId);
        var shooter = game.Game.SpawnedPlayer!.GetComponent<Shooter>()!;
        var view = FollowCamera.Instance!.View!;
        var angles = new List<float>();
        int shots = 0;
        // Both handlers must be attached before the shot. This one runs once for each pellet and
        // measures its angle while the camera still stands as it did for the shot.
        shooter.PelletFired += (s, pellet) =>
        {
            // The aim of this very frame: the line through the crosshair the pellets part from.
            var aim = view.ViewportToRay(new Vector2(0.5f, 0.5f) + s.AimOffset);
            // Measured from the camera's ray and not from the muzzle, since the cone lies round
            // the crosshair.
            var to = Vector3.Normalize(pellet.Point - aim.Origin);
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN; the clamp prevents that.
            angles.Add(MathF.Acos(Math.Clamp(Vector3.Dot(to, aim.Direction), -1f, 1f)) * Rotations.RadToDeg);
        };
        shooter.Fired += (_, _) => shots++;
        var effects = ShotEffects.Current;
        // Shown is a running count, so the shot's own effects are the difference from here.
        int shown = effects.Shown;
        game.FireOnce();

        Assert.Equal(1, shots);
        Assert.Equal(template.Pellets, angles.Count);
        Assert.All(angles, a => Assert.True(a <= template.Spread + 0.05f, $"a pellet left {a:0.00}° off the crosshair, past the cone of {template.Spread}°"));
        if (template.Pellets > 1)
        {
            // At least one pellet must reach half the cone's angle: for a 6 degree cone, 3 degrees
            // or more. Without this, pellets flying all down the middle would pass.
            Assert.True(angles.Max() >= template.Spread * 0.5f, $"the pellets kept within {angles.Max():0.00}° of a {template.Spread}° cone");
            // Angles are compared to a thousandth of a degree, so pellets sharing one path would
            // be caught.
            Assert.Equal(template.Pellets, angles.Select(a => MathF.Round(a, 3)).Distinct().Count());
        }
        // A tracer for every pellet (and an impact where it landed), one flash for the shot.
        Assert.True(effects.Shown - shown >= template.Pellets + 1, $"{effects.Shown - shown} effects for {template.Pellets} pellets");
    }

    [Theory]
    // Weapon ID, metres to the near and the far zombie.
    [InlineData(7, 4f, 22f)]
    [InlineData(8, 5f, 24f)]
    [InlineData(9, 5f, 22f)]
    public void A_shotgun_hurts_a_close_zombie_more_than_a_far_one(int weaponId, float near, float far)
    {
        using var game = ShotgunFight(weaponId);
        var template = GunTuning.For(weaponId);
        var hero = game.Game.SpawnedPlayer!.GetComponent<CharacterMotor>()!;
        var zombie = game.Standing()[0];
        // Far more health than the shots can take, so the loss measured is the damage dealt and
        // the same zombie serves both distances.
        zombie.SetMax(100000f);
        var motor = zombie.GetComponent<CharacterMotor>()!;
        var shooter = game.Game.SpawnedPlayer!.GetComponent<Shooter>()!;
        var pellets = new List<ShotResult>();
        shooter.PelletFired += (_, p) => pellets.Add(p);
        // Taken once, before any aiming turns the view, so both distances lie in the same
        // direction.
        var ahead = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, hero.Yaw, 0));

        (float Dealt, float MostPerPellet) ShootAt(float metres)
        {
            motor.Teleport(hero.Position + ahead * metres);
            // A frame passes after the teleport so that the aim starts from the zombie's new
            // place.
            game.Host.Step();
            AimAtChest(game, motor);
            // The second shot follows the first on the same gun, which may still be cycling or
            // reloading.
            game.Until("the gun is ready", () => shooter.CycleProgress >= 1f && !shooter.IsReloading, 5f);
            // The handler keeps adding to one list, so the last shot's pellets must go before the
            // next.
            pellets.Clear();
            float before = zombie.Value;
            game.FireOnce();
            // Pellets that hit something else or nothing are left out; with none on the zombie
            // there would be no share to measure.
            var onIt = pellets.Where(p => p.Victim == zombie).ToList();
            Assert.True(onIt.Count > 0, $"no pellet of {pellets.Count} reached the zombie {metres} m off");
            // Gives the total loss and the best pellet's share of its full damage. A head hit is
            // divided by the head figure, so a pellet dealing 4 of 10 gives 0.4 wherever it
            // struck.
            return (before - zombie.Value, onIt.Max(p => p.Damage / (p.Critical ? template.HeadDamage : template.Damage)));
        }

        var close = ShootAt(near);
        var distant = ShootAt(far);
        Assert.True(close.Dealt > distant.Dealt, $"{close.Dealt} damage at {near} m, {distant.Dealt} at {far} m");
        // Within the full-damage reach a pellet deals all of it; far off, the share the template keeps.
        Assert.Equal(1f, close.MostPerPellet, 3);
        // The lower bound allows for rounding; the upper one demands a real loss, at least a fifth
        // of the damage.
        Assert.InRange(distant.MostPerPellet, template.FarDamageShare - 0.001f, 0.8f);
    }

    [Theory]
    // Weapon ID: a shotgun's crosshair opens to its cone; a tight rifle's keeps its own gap.
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(1)]
    [InlineData(6)]
    public void The_crosshair_opens_to_the_edge_of_the_guns_cone(int weaponId)
    {
        using var game = ShotgunFight(weaponId);
        var template = GunTuning.For(weaponId);
        var hud = game.Host.Get(Marrowfield.Game.Battle.Hud.BattleHudBuilder.RootName).GetComponent<Marrowfield.Game.Battle.Hud.BattleHud>()!;
        var view = FollowCamera.Instance!.View!;
        var aim = view.ViewportToRay(new Vector2(0.5f, 0.5f));
        // Where a pellet at the cone's upper edge crosses the screen, in canvas units above the middle.
        var up = Vector3.Normalize(Vector3.Cross(aim.Direction, Vector3.Cross(Vector3.UnitY, aim.Direction)));
        // Turns the aim upwards by the spread angle: cosine along it, sine across it.
        var edge = aim.Direction * MathF.Cos(template.Spread * Rotations.DegToRad) + up * MathF.Sin(template.Spread * Rotations.DegToRad);
        // Viewport heights run from 0 to 1 with the middle at 0.5. On a canvas 1000 units high, an
        // edge at 0.55 lies 50 units above the middle.
        float cone = (view.WorldToViewport(aim.Origin + edge * 20f).Y - 0.5f) * hud.Canvas.Box.Height;
        var top = hud.Crosshair.Transform.Find("Top")!.GameObject.GetComponent<Marrowfield.Engine.UI.UiRect>()!;
        // Half the stroke leads from the bar's position to its inner edge, which is what marks the
        // cone.
        float inner = top.Position.Y - Marrowfield.Game.Battle.Hud.HudStyle.CrosshairStroke * 0.5f;
        // The larger of the two wins: a cone narrower than the style's gap leaves the gap as it
        // is.
        Assert.Equal(MathF.Max(Marrowfield.Game.Battle.Hud.HudStyle.CrosshairGap, cone), inner, 0.5f);
        Assert.Equal(inner, hud.CrosshairOpening, 0.01f);
    }

    /// <summary>
    /// Turns the camera until the zombie's chest is under the crosshair. Each pass measures how far
    /// off the chest appears, turns by that angle and steps a frame. It repeats because turning can
    /// also move the camera, which leaves a smaller error for the next pass.
    /// </summary>
    private static void AimAtChest(TestGame game, CharacterMotor motor)
    {
        var cam = FollowCamera.Instance!;
        var view = cam.View!;
        for (int i = 0; i < 12; i++)
        {
            var p = view.WorldToViewport(motor.ChestPosition);
            float tanHalf = MathF.Tan(view.FieldOfView * 0.5f * Rotations.DegToRad);
            // Maps the viewport to -1 to 1 and turns it into degrees through the lens, with the
            // width scaled by the aspect. At a 60 degree field of view, a chest at height 0.75 is
            // about 16 degrees up, and the minus sign makes that a look upwards.
            cam.AddLook(MathF.Atan((p.X * 2f - 1f) * tanHalf * view.Aspect) * Rotations.RadToDeg, -MathF.Atan((p.Y * 2f - 1f) * tanHalf) * Rotations.RadToDeg);
            game.Host.Step();
        }
    }

    [Fact]
    public void Each_class_fights_with_its_templates_figures_whatever_the_catalogue_says_and_its_later_guns_hit_harder()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        // The catalogue's figures and power change nothing in battle.
        game.Play(0, save =>
        {
            // Sets figures far from any sensible gun's, so a slot that took even one of them would
            // differ from its template below.
            foreach (var w in save._WeaponData.weapons)
            {
                var d = w.WeaponDetail;
                (d.currentDamage, d.fireRate, d.clipSize, d.reloadTime, d.critDamage, d.currentPower) = (1f, 99f, 3f, 0.01f, 9f, 999f);
            }
        });
        var slots = game.Game.SpawnedPlayer!.GetComponent<Inventory>()!.Slots;
        var weapons = game.Save._WeaponData.weapons;
        foreach (var slot in slots)
        {
            var t = GunTuning.For(slot.ID);
            // The two tuples are compared place by place, so a figure added to one side must go
            // into the same place on the other.
            Assert.Equal(
                (t.Damage, t.HeadDamage, t.FireRate, t.Clip, t.Reload, t.Pellets, t.Spread, t.Kick, t.FullDamageMetres, t.FalloffMetres, t.FarDamageShare),
                (slot.Damage, slot.CriticalDamage, slot.FireRate, slot.ClipSize, slot.ReloadTime, slot.Pellets, slot.SpreadDegrees, slot.KickDegrees, slot.FullDamageMetres, slot.FalloffMetres, slot.FarDamageShare));
        }
        foreach (var type in PlayerTemplate.DemandedTypes)
        {
            // The catalogue holds IDs as text while the templates go by number. The guns keep the
            // catalogue's order, so index 0 is the class's first.
            var guns = weapons.Where(w => w.WeaponType == type).Select(w => GunTuning.For(int.Parse(w.ID, CultureInfo.InvariantCulture))).ToList();
            Assert.Equal(3, guns.Count);
            // No two of a class alike in any figure a player feels but the pellets.
            Assert.Equal(3, guns.Select(g => (g.Damage, g.FireRate, g.Clip, g.Reload)).Distinct().Count());
            Assert.Equal(3, guns.Select(g => g.Kick).Distinct().Count());
            Assert.Equal(3, guns.Select(g => g.Spread).Distinct().Count());
            // Damage a second over a clip and its reload, every pellet landing close: the later guns beat the first.
            var perSecond = guns.Select(g => g.Damage * g.Pellets * g.Clip / (g.Clip / g.FireRate + g.Reload)).ToList();
            // The second and third guns are each held against the first, not against each other.
            Assert.True(perSecond[1] > perSecond[0] && perSecond[2] > perSecond[0], $"{type}: {string.Join(", ", perSecond)} damage a second");
            // Works both ways: a shotgun must have several pellets and lose damage with distance,
            // and no other class may have both.
            Assert.All(guns, g => Assert.Equal(type == WeaponData.WeaponType.ShortGun, g.Pellets > 1 && g.FarDamageShare < 1f));
        }
    }
}
