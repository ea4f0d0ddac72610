/*
 * Checks the rules of the player's control bindings on a plain object, without a world. A place is
 * an action with a slot, and TrySet either fills it or refuses, handing back the place that
 * already holds the control. Version counts real changes, so the first test uses it to tell
 * refusals and repeats from edits.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Kit.Player;

namespace Marrowfield.Tests.Kit;

public class PlayerBindingsTests
{
    [Fact]
    public void A_control_does_one_thing_pad_controls_stay_on_the_pad_and_reset_restores_all()
    {
        var b = new PlayerBindings();
        int version = b.Version;

        Assert.False(b.TrySet(PlayerAction.Fire, BindingSlot.Key, InputBinding.Of(Key.R), out var taken));
        Assert.Equal((PlayerAction.Reload, BindingSlot.Key), taken);
        // Another slot of the same action counts as taken too.
        Assert.False(b.TrySet(PlayerAction.Fire, BindingSlot.Alternate, InputBinding.Of(MouseButton.Left), out taken));
        Assert.Equal((PlayerAction.Fire, BindingSlot.Key), taken);
        // These two fail because the kind of control does not suit the slot, so no place is
        // reported as taken.
        Assert.False(b.TrySet(PlayerAction.Fire, BindingSlot.Key, InputBinding.Of(GamepadButton.North), out taken));
        Assert.False(b.TrySet(PlayerAction.Fire, BindingSlot.Pad, InputBinding.Of(Key.F), out taken));
        Assert.Null(taken);
        Assert.Equal(version, b.Version);
        Assert.Equal(InputBinding.Of(MouseButton.Left), b[PlayerAction.Fire, BindingSlot.Key]);

        // A swap goes through a free place; setting what a place already has is no change.
        Assert.True(b.TrySet(PlayerAction.Reload, BindingSlot.Key, InputBinding.None, out _));
        Assert.True(b.TrySet(PlayerAction.Fire, BindingSlot.Key, InputBinding.Of(Key.R), out _));
        Assert.True(b.TrySet(PlayerAction.Reload, BindingSlot.Key, InputBinding.Of(MouseButton.Left), out _));
        Assert.True(b.TrySet(PlayerAction.Reload, BindingSlot.Key, InputBinding.Of(MouseButton.Left), out _));
        // Clearing Reload, giving R to Fire and giving the left button to Reload make three
        // changes; the repeated fourth call returns true without counting.
        Assert.Equal(version + 3, b.Version);
        Assert.Equal("R", b.KeyNames(PlayerAction.Fire));
        Assert.Equal("W / Up", b.KeyNames(PlayerAction.MoveForward));

        b.ResetToDefaults();
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
                Assert.Equal(PlayerBindings.Default((PlayerAction)a, (BindingSlot)s), b[(PlayerAction)a, (BindingSlot)s]);
    }

    [Fact]
    public void The_defaults_bind_no_control_twice()
    {
        var b = new PlayerBindings();
        var seen = new HashSet<InputBinding>();
        // Empty places are skipped because several may be empty. Add returns false on a repeat,
        // and the binding's name then becomes the failure message.
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
                if (b[(PlayerAction)a, (BindingSlot)s] is { IsNone: false } binding) Assert.True(seen.Add(binding), binding.Name);
    }
}
