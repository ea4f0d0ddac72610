/*
 * Checks the hero who stands on the home screen's pedestal: whose model and rifle he shows, when
 * he is there at all, how a drag or the pad's stick turns him, and how the rifle sits against his
 * body. Each test boots a headless game of its own and finds the pedestal by name. Boot has to
 * come first, because the expected hero and rifle are read from the save data behind a static
 * instance.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Characters;
using Marrowfield.Tests.Battle;

namespace Marrowfield.Tests.Menu;

public class PedestalHeroTests
{
    private static PedestalHero Pedestal(TestGame game) => game.Get("PedestalHero").GetComponent<PedestalHero>()!;

    /// <summary>
    /// Assault weapons in catalogue order. The array is new but holds the live records, so setting
    /// IsEquiped on one changes the game's own data.
    /// </summary>
    private static WeaponData.Weapon[] Rifles() =>
        SaveSystem.Instance!._WeaponData.weapons.Where(w => w.WeaponType == WeaponData.WeaponType.Assault).ToArray();

    [Fact]
    public void The_pedestal_shows_the_equipped_hero_holding_the_equipped_rifle_whenever_the_home_screen_comes_back()
    {
        using var game = TestGame.Boot();
        var pedestal = Pedestal(game);
        var characters = SaveSystem.Instance!._CharacterData.Characters;
        Assert.Equal(characters[0].CharacterModel!.Name, pedestal.Hero!.Name);
        // The gun hangs from the hero's own right-hand joint and so moves with the hand.
        Assert.Same(pedestal.Hero.GetComponent<Rig>()![RigJoint.RightHand], pedestal.Gun!.Transform.Parent);
        Assert.Equal(Rifles().Single(w => w.IsEquiped).WeaponModel!.Name, pedestal.Gun.Name);

        // Another hero and another rifle chosen while the stage shows other screens...
        game.OpenStore();
        Assert.NotNull(pedestal.Hero);
        game.Click("StoreCanvas/Tabs/Heroes");
        Assert.Null(pedestal.Hero);
        // The records are written directly instead of through clicks, so the pedestal can only
        // learn of the change when it is filled again. Exactly one hero is left selected, and he
        // is unlocked.
        characters[0].IsSelected = false;
        characters[1].IsSelected = true;
        characters[1].IsLock = false;
        var rifles = Rifles();
        foreach (var r in rifles) r.IsEquiped = r == rifles[1];

        // ...stand on the pedestal once home is back, dressed as stored.
        game.Click(HeroScreen.Back);
        game.Click("StoreCanvas/Back");
        Assert.Equal(characters[1].CharacterModel!.Name, pedestal.Hero!.Name);
        Assert.Equal(rifles[1].WeaponModel!.Name, pedestal.Gun!.Name);
        var handler = pedestal.Hero.GetComponent<CharacterCustomizationHandler>()!;
        foreach (var c in handler.Customization.Where(c => !c.isTexture))
        {
            // WornIndex turns the stored choice into a place in MeshesInfo. Only the entry there
            // may have all its parts active.
            int stored = handler.WornIndex(c.Type, characters[1].Custom.GetCustomization(c.Type));
            for (int i = 0; i < c.MeshesInfo.Length; i++) Assert.Equal(i == stored, c.MeshesInfo[i].Model.All(p => p.ActiveInHierarchy));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hero_is_back_on_the_pedestal_after_a_battle(bool throughCampaign)
    {
        using var battle = TestGame.Boot(new() { RecordAdverts = true });
        battle.Play(0);
        if (throughCampaign) battle.Game.OnCompaign();
        else battle.Game.OnHome();
        battle.WaitForMenu();
        battle.Host.RunFrames(2);
        var pedestal = battle.Host.Get("PedestalHero").GetComponent<PedestalHero>()!;
        // The campaign map has the stage to itself; the hero comes back with the home screen.
        Assert.Equal(!throughCampaign, pedestal.Hero is not null);
        if (throughCampaign) battle.Host.Click("CampaignCanvas/Back");
        Assert.NotNull(pedestal.Hero);
        Assert.NotNull(pedestal.Gun);
    }

    [Fact]
    public void Dragging_the_pedestal_hero_turns_him_with_the_pointer()
    {
        using var game = TestGame.Boot();
        var hero = Pedestal(game).Hero!.Transform;
        // Aims one unit above the hero's origin, so that the press lands on his body and not at
        // his feet.
        var at = Camera.Main!.WorldToScreen(hero.Position + new Vector3(0, 1.0f, 0));
        game.Host.MoveMouse(new Vector2(at.X, at.Y));
        game.Host.SetMouseButton(MouseButton.Left, true);
        game.Host.Step();
        // Taken after the press frame, so only the moves that follow are measured.
        var before = hero.Rotation;
        for (int i = 0; i < 8; i++)
        {
            game.Host.MoveMouse(game.Host.Runtime.Input.MousePosition + new Vector2(25, 0));
            game.Host.Step();
        }
        game.Host.SetMouseButton(MouseButton.Left, false);
        game.Host.RunSeconds(1f);
        // The angle between two rotations is twice the arccosine of their dot product. Abs is
        // needed because q and -q are the same rotation, and the clamp keeps a rounding error
        // above 1 from giving NaN. A dot of 0.7071 gives 2 × 45 = 90 degrees.
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, hero.Rotation)), 0f, 1f)) * Rotations.RadToDeg;
        // Eight moves of 25 pixels make 200, and at 0.45 degrees a pixel that is 90 degrees, still
        // held a second after the release.
        Assert.Equal(200f * 0.45f, turned, 1);
    }

    [Fact]
    public void The_pads_right_stick_turns_the_pedestal_hero_and_he_keeps_the_turn()
    {
        using var game = TestGame.Boot();
        var hero = Pedestal(game).Hero!.Transform;
        var before = hero.Rotation;
        game.Host.SetGamepadAxis(GamepadAxis.RightX, 1f);
        game.Host.RunSeconds(0.25f);
        game.Host.SetGamepadAxis(GamepadAxis.RightX, 0f);
        game.Host.RunSeconds(1f);
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, hero.Rotation)), 0f, 1f)) * Rotations.RadToDeg;
        // 30 to 60 degrees in a quarter of a second allows a speed of 120 to 240 degrees a second.
        Assert.InRange(turned, 30f, 60f);
    }

    [Fact]
    public void The_held_rifle_sits_in_both_hands_and_passes_through_no_part_of_the_body()
    {
        using var game = TestGame.Boot();
        var pedestal = Pedestal(game);
        var hero = pedestal.Hero!;
        var rig = hero.GetComponent<Rig>()!;
        var gunPoints = pedestal.Gun!.GetComponentsInChildren<MeshRenderer>()
            .SelectMany(r => r.Mesh!.Vertices.Select(v => Vector3.Transform(v, r.Transform.LocalToWorld))).ToList();
        // Without any points the body check below would pass with nothing tested.
        Assert.NotEmpty(gunPoints);

        foreach (var hand in new[] { RigJoint.RightHand, RigJoint.LeftHand })
        {
            var joint = rig[hand]!.Position;
            Assert.True(gunPoints.Min(p => Vector3.Distance(p, joint)) < 0.12f, $"{hand} is off the rifle");
        }
        foreach (var name in new[] { "ChestMesh", "PelvisMesh", "HeadMesh" })
        {
            var body = hero.GetComponentsInChildren<MeshRenderer>().First(r => r.GameObject.Name == name);
            // Bringing the points into the mesh's own space lets its axis-aligned bounds serve
            // however the body part is turned.
            Matrix4x4.Invert(body.Transform.LocalToWorld, out var toBody);
            var mesh = body.Mesh!;
            // A little inside the surface: a grip may touch the clothes, a barrel may not run through the body.
            var inset = (mesh.BoundsMax - mesh.BoundsMin) * 0.1f;
            // A point counts only when it is inside on all three axes. Bounds from -0.2 to 0.2
            // have an inset of 0.04 and so count from -0.16 to 0.16.
            int inside = gunPoints.Count(p =>
            {
                var l = Vector3.Transform(p, toBody);
                return l.X > mesh.BoundsMin.X + inset.X && l.X < mesh.BoundsMax.X - inset.X
                    && l.Y > mesh.BoundsMin.Y + inset.Y && l.Y < mesh.BoundsMax.Y - inset.Y
                    && l.Z > mesh.BoundsMin.Z + inset.Z && l.Z < mesh.BoundsMax.Z - inset.Z;
            });
            Assert.True(inside == 0, $"{inside} points of the rifle are inside the {name}");
        }
    }
}
