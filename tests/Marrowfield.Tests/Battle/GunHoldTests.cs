using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.InputSystem;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;
using Marrowfield.Kit.Player;

namespace Marrowfield.Tests.Battle;

public class GunHoldTests
{
    /// <summary>Farthest a hand's joint may stand from the gun point it holds (metres).</summary>
    private const float HandSlack = 0.075f;
    /// <summary>Farthest a long gun's stock may stand from the right shoulder (metres).</summary>
    private const float StockSlack = 0.16f;

    [Fact]
    public void The_hero_holds_every_catalogue_gun_by_its_grip_and_fore_end_carried_and_aimed()
    {
        using var game = TestGame.Boot(new() { RecordAdverts = true });
        game.Play(0);
        var player = game.Game.SpawnedPlayer!;
        var inventory = player.GetComponent<Inventory>()!;
        var controller = player.GetComponent<PlayerController>()!;
        var rig = player.GetComponent<CharacterMotor>()!.Rig!;
        var hand = rig[RigJoint.RightHand]!;
        // The battle's slots hold the demanded kinds; a pistol is given a slot of its own here.
        foreach (var weapon in game.Save._WeaponData.weapons)
            if (weapon.WeaponType == WeaponData.WeaponType.Pistol && PlayerTemplate.Slot(weapon, hand) is { } slot) inventory.Slots.Add(slot);

        var far = new List<string>();
        foreach (var weapon in game.Save._WeaponData.weapons.Where(w => w.WeaponType != WeaponData.WeaponType.Melee))
        {
            int number = inventory.Slots.FindIndex(s => s.Name == weapon.Name) + 1;
            Assert.True(number > 0, $"{weapon.Name} has no slot");
            controller.SelectWeapon(number);
            foreach (bool aimed in new[] { false, true })
            {
                game.Host.SetMouseButton(MouseButton.Right, aimed);
                game.Host.RunSeconds(0.4f);
                Assert.Equal(aimed, controller.Zoom);
                var gun = inventory.Current!.RightHandItem!.Transform;
                float right = Vector3.Distance(rig[RigJoint.RightHand]!.Position, gun.Find("RightIK")!.Position);
                float left = Vector3.Distance(rig[RigJoint.LeftHand]!.Position, gun.Find("LeftIK")!.Position);
                // A long gun's stock rests at the shoulder; a pistol is held out in front of the chest.
                float stock = Vector3.Distance(rig[RigJoint.RightShoulder]!.Position, gun.Find("Butt")!.Position);
                bool pistol = weapon.WeaponType == WeaponData.WeaponType.Pistol;
                float ahead = Vector3.Dot(gun.Find("RightIK")!.Position - rig[RigJoint.Chest]!.Position, player.Transform.Forward);
                bool placed = pistol ? ahead > 0.25f : stock < StockSlack;
                if (right > HandSlack || left > HandSlack || !placed)
                    far.Add($"{weapon.Name} {(aimed ? "aimed" : "carried")}: right hand {right:F3} m, left hand {left:F3} m, stock {stock:F3} m, grip ahead {ahead:F3} m");
            }
        }
        Assert.True(far.Count == 0, "hands off the gun:\n" + string.Join("\n", far));
    }
}
