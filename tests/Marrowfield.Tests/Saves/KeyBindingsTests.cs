/*
 * Checks how stored key bindings are loaded when they clash, cannot be read or sit in the wrong
 * kind of place, and how the mark on a reset place is cleared. The theory writes texts to the
 * preferences, loads them, and compares bindings, marks and warnings with its row; it then loads
 * again to prove that the repair was saved. Places turns the compact row texts into actions, slots
 * and binding texts for all three uses.
 */
using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Game.Saves;
using Marrowfield.Kit.Player;

namespace Marrowfield.Tests.Saves;

public class KeyBindingsTests
{
    // Places are written "Action.Slot"; stored and expected bindings "Action.Slot=Text", several split by spaces.
    [Theory]
    [InlineData("Fire.Key=Key:R Reload.Key=Key:R", "Fire.Key=Key:R Reload.Key=Key:E", "Reload.Key",
        "The binding 'Binding.Reload.Key' (R) clashes with Fire (Key); it is set aside and Reload (Key) is now E, as its default R is taken.")]
    [InlineData("MoveForward.Key=Key:S MoveBack.Key=Key:W", "MoveForward.Key=Key:S MoveBack.Key=Key:W", "", "")]
    [InlineData("Fire.Pad=Pad:West Reload.Pad=Pad:West", "Fire.Pad=Pad:West Reload.Pad=Pad:North", "Reload.Pad",
        "The binding 'Binding.Reload.Pad' (Pad West) clashes with Fire (Pad); it is set aside and Reload (Pad) is now Pad North, as its default Pad West is taken.")]
    [InlineData("Fire.Key=Key:Q", "Fire.Key=Mouse:Left CycleWeapon.Key=Key:Q", "Fire.Key",
        "The binding 'Binding.Fire.Key' (Q) clashes with Cycle guns (Key); it is set aside and Fire (Key) has its default, Mouse Left.")]
    // A fallback never takes the control of a stored binding that stays, even one of a later place.
    [InlineData("Fire.Key=Key:R Reload.Key=Key:R Aim.Key=Key:E", "Fire.Key=Key:R Aim.Key=Key:E Reload.Key=Key:F", "Reload.Key", "Reload (Key) is now F")]
    // The default of the other key place comes before the spares.
    [InlineData("MoveForward.Key=Key:Up MoveForward.Alternate=Key:Up", "MoveForward.Key=Key:Up MoveForward.Alternate=Key:W", "MoveForward.Alternate", "Move forward (Alternate) is now W")]
    [InlineData("Reload.Alternate=Key:W", "Reload.Alternate=None Reload.Key=Key:R MoveForward.Key=Key:W", "Reload.Alternate", "Reload (Alternate) is left empty, as by default.")]
    // An action that would be left with no key at all gets one, even in a place that is empty by default.
    [InlineData("Reload.Key=None Reload.Alternate=Key:W", "Reload.Key=None Reload.Alternate=Key:R", "Reload.Alternate", "so that Reload keeps a control")]
    [InlineData("Fire.Key=Pad:North Aim.Pad=Key:F", "Fire.Key=Mouse:Left Aim.Pad=Trigger:LeftTrigger", "Fire.Key Aim.Pad", "(Pad North) is a pad control, which cannot go in that place")]
    [InlineData("Fire.Key=Key:Banana", "Fire.Key=Mouse:Left", "Fire.Key", "The binding 'Binding.Fire.Key' cannot be read; it is set aside and Fire (Key) has its default, Mouse Left.")]
    public void A_stored_binding_that_cannot_stay_is_set_aside_and_its_place_gets_a_free_default(string stored, string expected, string reset, string logged)
    {
        using var host = new SaveHost();
        // The texts must be in the store before Load runs, as Load both reads and repairs them.
        foreach (var (action, slot, text) in Places(stored)) Preferences.SetString(KeyBindings.KeyOf(action, slot), text);

        // In the first row Fire and Reload both ask for R. Fire keeps it, Reload's own default is
        // that same R, and so Reload gets E. When Aim already holds a stored E, Reload moves on to
        // F. Two actions that merely swap defaults, S for forward and W for back, do not clash and
        // both stay.
        var b = KeyBindings.Load();
        // Only the places a row lists are compared by text.
        foreach (var (action, slot, text) in Places(expected)) Assert.Equal(text, b[action, slot].Text);
        var marked = Places(reset + " ").Select(p => (p.Action, p.Slot)).ToHashSet();
        // Goes through all places, so a mark missing where the row names one fails, and so does a
        // mark the row does not name.
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
                Assert.True(marked.Contains(((PlayerAction)a, (BindingSlot)s)) == b.WasReset((PlayerAction)a, (BindingSlot)s), $"{(PlayerAction)a}.{(BindingSlot)s}");
        var warnings = host.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        // One warning for each place reset, so a row that names none expects silence.
        Assert.Equal(marked.Count, warnings.Count);
        if (logged != "") Assert.Contains(warnings, w => w.Contains(logged));

        // No control does two things, and every action keeps a key or mouse control.
        var held = new HashSet<InputBinding>();
        // Add returns false for a control already in the set, which catches one shared between
        // actions as well as one repeated within an action. Empty places are skipped, since
        // several may be empty at once. A pad control alone does not satisfy the first check.
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
        {
            var action = (PlayerAction)a;
            Assert.False(b[action, BindingSlot.Key].IsNone && b[action, BindingSlot.Alternate].IsNone, $"{action} has no key");
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
                if (b[action, (BindingSlot)s] is { IsNone: false } binding) Assert.True(held.Add(binding), $"{binding.Name} twice");
        }

        // What was set aside is gone from the store: the next load finds the same bindings and nothing to say.
        host.Lines.Clear();
        // The lines were cleared just before, or the warnings of the first load would fail the
        // last check.
        var again = KeyBindings.Load();
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
                Assert.Equal(b[(PlayerAction)a, (BindingSlot)s], again[(PlayerAction)a, (BindingSlot)s]);
        Assert.False(again.AnyReset);
        Assert.DoesNotContain(host.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_change_or_a_reset_clears_the_mark_of_a_place()
    {
        var b = new PlayerBindings();
        b.MarkReset(PlayerAction.Reload, BindingSlot.Key);
        b.MarkReset(PlayerAction.Fire, BindingSlot.Pad);
        int version = b.Version;
        // W belongs to moving forward, so the change is refused and the mark must stay.
        Assert.False(b.TrySet(PlayerAction.Reload, BindingSlot.Key, InputBinding.Of(Key.W), out _));
        Assert.True(b.WasReset(PlayerAction.Reload, BindingSlot.Key));
        // R is Reload's default, so the control itself does not change, yet accepting it clears
        // the mark and raises the version.
        Assert.True(b.TrySet(PlayerAction.Reload, BindingSlot.Key, InputBinding.Of(Key.R), out _));
        Assert.False(b.WasReset(PlayerAction.Reload, BindingSlot.Key));
        Assert.True(b.Version > version, "the screen would not redraw the place");
        // The mark on Fire's pad place is still there; the full reset below clears it.
        Assert.True(b.AnyReset);
        b.ResetToDefaults();
        Assert.False(b.AnyReset);
    }

    /// <summary>
    /// Reads "Fire.Key=Key:R" as Fire, Key and "Key:R", cutting at the first equals sign. An item
    /// without one, as in the lists of reset places, gets an empty text. A misspelt action or slot
    /// makes Enum.Parse throw, so a bad row fails instead of being skipped.
    /// </summary>
    private static IEnumerable<(PlayerAction Action, BindingSlot Slot, string Text)> Places(string list)
    {
        foreach (var item in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (place, text) = item.Contains('=') ? (item[..item.IndexOf('=')], item[(item.IndexOf('=') + 1)..]) : (item, "");
            var dot = place.IndexOf('.');
            yield return (Enum.Parse<PlayerAction>(place[..dot]), Enum.Parse<BindingSlot>(place[(dot + 1)..]), text);
        }
    }
}
