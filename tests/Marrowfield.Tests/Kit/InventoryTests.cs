/*
 * Checks how weapon slots are chosen, by number, by key, by wheel and by an input component during
 * set-up. Slots are numbered from 1 and 0 means unarmed, while the Slots list itself is indexed
 * from 0. Each test steps the host once before reading the inventory, so that the components have
 * woken and the starting weapon is settled.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.KitArena;
using Marrowfield.Kit.Cameras;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;

namespace Marrowfield.Tests.Kit;

public class InventoryTests
{
    /// <summary>
    /// The player carries two guns, so 1 and 2 equip their slots while 0, -1, 3 and 99 all end at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    [InlineData(99, 0)]
    public void Selecting_slot_n_equips_it_and_0_or_past_the_last_leaves_the_player_unarmed(int number, int equipped)
    {
        using var world = new KitWorld();
        world.Floor();
        var player = world.Player(Vector3.Zero);
        var inventory = player.GetComponent<Inventory>()!;
        world.Host.Step();
        Assert.Equal(1, inventory.CurrentNumber);

        player.GetComponent<PlayerController>()!.SelectWeapon(number);

        Assert.Equal(equipped, inventory.CurrentNumber);
        // Index i holds slot number i + 1. With equipped at 0 no index matches, so both guns must
        // be hidden.
        for (int i = 0; i < inventory.Slots.Count; i++)
            Assert.Equal(i + 1 == equipped, inventory.Slots[i].RightHandItem!.ActiveSelf);
        world.Host.SetMouseButton(MouseButton.Left, true);
        world.Host.RunFrames(5);
        Assert.Equal(equipped != 0, player.GetComponent<Shooter>()!.ShotsFired > 0);
    }

    [Fact]
    public void Number_keys_and_the_wheel_walk_through_the_slots_and_unarmed()
    {
        using var world = new KitWorld();
        world.Floor();
        var inventory = world.Player(Vector3.Zero).GetComponent<Inventory>()!;
        world.Host.Step();
        var seen = new List<int>();
        world.Host.PressKey(Key.Alpha2);
        seen.Add(inventory.CurrentNumber);
        world.Host.PressKey(Key.Alpha3);
        seen.Add(inventory.CurrentNumber);
        // Key 2 gives 2 and key 3, past the last slot, gives 0. Four notches up then give 1, 2, 0,
        // 1, and one notch down gives 0: unarmed is a stop in the cycle between the last slot and
        // the first.
        for (int i = 0; i < 4; i++)
        {
            world.Host.ScrollWheel(1f);
            world.Host.Step();
            seen.Add(inventory.CurrentNumber);
        }
        world.Host.ScrollWheel(-1f);
        world.Host.Step();
        seen.Add(inventory.CurrentNumber);
        Assert.Equal(new[] { 2, 0, 1, 2, 0, 1, 0 }, seen);
    }

    private sealed class StartsWithPistol : PlayerInput
    {
        public bool ControllerWaited;
        /// <summary>
        /// Records whether the controller was still waiting at this moment, then picks the second
        /// slot and sets the turn speeds that the end of the test measures.
        /// </summary>
        protected override void AfterSetUp()
        {
            ControllerWaited = Controller!.WaitsForInput;
            Controller.SelectWeapon(2);
            HorizontalTurnSpeed = 3f;
            VerticalTurnSpeed = 1.5f;
        }
    }

    [Fact]
    public void The_input_component_wakes_after_the_kits_set_up_and_its_choice_of_weapon_holds()
    {
        using var world = new KitWorld();
        world.Floor();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<FollowCamera>();
        var go = new Template("Pistolero", () =>
        {
            var root = new GameObject("Pistolero");
            KitFigure.Build(root, KitCharacters.SoldierLook);
            root.AddComponent<Actor>().Side = 1;
            root.AddComponent<Health>();
            root.AddComponent<CharacterMotor>();
            // The input component comes first, so its choice is made before the others wake.
            root.AddComponent<StartsWithPistol>();
            var inv = root.AddComponent<Inventory>();
            // The hand is found by its path among the joints, so the figure has to be built before
            // this lookup.
            var hand = root.Transform.Find("Hips/Spine/Chest/RightShoulder/RightElbow/RightHand")!;
            inv.Slots.Add(KitGuns.Rifle(hand));
            inv.Slots.Add(KitGuns.Pistol(hand));
            root.AddComponent<Shooter>();
            root.AddComponent<PlayerController>();
            return root;
        }).Instantiate();
        var input = go.GetComponent<StartsWithPistol>()!;
        cam.Target = go.GetComponent<CharacterMotor>();
        world.Host.Step();

        Assert.True(input.ControllerWaited);
        var inventory = go.GetComponent<Inventory>()!;
        // A player who chooses nothing starts with slot 1, so 2 here proves that the early choice
        // outlived the set-up of the other components.
        Assert.Equal(2, inventory.CurrentNumber);
        Assert.True(inventory.Slots[1].RightHandItem!.ActiveSelf);
        Assert.False(inventory.Slots[0].RightHandItem!.ActiveSelf);
        float yaw = cam.Yaw, pitch = cam.Pitch;
        world.Host.SetAxis("Mouse X", 2f);
        world.Host.SetAxis("Mouse Y", 4f);
        world.Host.Step();
        // Mouse X 2 at speed 3 adds 6 degrees of yaw, wrapped to a full turn; Mouse Y 4 at speed
        // 1.5 takes 6 degrees off the pitch.
        Assert.Equal(Rotations.Wrap360(yaw + 6f), cam.Yaw, 3);
        Assert.Equal(pitch - 6f, cam.Pitch, 3);
    }
}
