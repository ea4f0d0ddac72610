using Marrowfield.Engine.InputSystem;
using Marrowfield.Engine.Services;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Saves;

/// <summary>
/// The battle's bindings in the preference store, one text key per changed place ("Binding.Fire.Key"
/// holds "Mouse:Middle"); a place at its default has no key. A stored binding that cannot be read, that
/// does not fit its place, or that an earlier place already holds is set aside: the place gets its
/// default or, when that is taken, the first free fallback, the log says which, the place is marked as
/// reset for the controls screen, and what it now holds is stored in place of what was set aside.
/// </summary>
public static class KeyBindings
{
    /// <summary>Start of every binding's preference key.</summary>
    public const string KeyPrefix = "Binding.";

    /// <summary>The preference key of one place.</summary>
    public static string KeyOf(PlayerAction action, BindingSlot slot) => KeyPrefix + action + "." + slot;

    /// <summary>The stored bindings over the defaults, with any stored binding that cannot stay set aside.</summary>
    public static PlayerBindings Load()
    {
        var bindings = new PlayerBindings();
        var stored = new List<(PlayerAction Action, BindingSlot Slot, InputBinding Binding)>();
        var unreadable = new List<(PlayerAction Action, BindingSlot Slot)>();
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
        {
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
            {
                var action = (PlayerAction)a;
                var slot = (BindingSlot)s;
                string key = KeyOf(action, slot);
                if (!Preferences.HasKey(key)) continue;
                if (InputBinding.TryParse(Preferences.GetString(key, ""), out var binding)) stored.Add((action, slot, binding));
                else unreadable.Add((action, slot));
            }
        }
        // Clear first, so a stored swap of two controls loads whole; an unreadable place keeps its default.
        foreach (var (action, slot, _) in stored) bindings.TrySet(action, slot, InputBinding.None, out _);
        var refused = new List<(PlayerAction Action, BindingSlot Slot, InputBinding Binding, string Why)>();
        foreach (var (action, slot, binding) in stored)
        {
            if (bindings.TrySet(action, slot, binding, out var taken)) continue;
            string why = taken is { } holder
                ? $"clashes with {PlayerBindings.Caption(holder.Action)} ({holder.Slot})"
                : binding.IsPad ? "is a pad control, which cannot go in that place" : "is not a pad control, which that place needs";
            refused.Add((action, slot, binding, why));
        }
        // Fallbacks are chosen once every stored binding that can stay has its place, so none takes a stored one's control.
        foreach (var (action, slot, _, _) in refused) bindings.TrySet(action, slot, bindings.FreeDefault(action, slot), out _);

        foreach (var (action, slot) in unreadable)
            SetAside(bindings, action, slot, $"The binding '{KeyOf(action, slot)}' cannot be read");
        foreach (var (action, slot, binding, why) in refused)
            SetAside(bindings, action, slot, $"The binding '{KeyOf(action, slot)}' ({binding.Name}) {why}");
        return bindings;
    }

    // Says what the place holds instead, marks it for the controls screen and stores it over what was set aside.
    private static void SetAside(PlayerBindings bindings, PlayerAction action, BindingSlot slot, string what)
    {
        var now = bindings[action, slot];
        var standard = PlayerBindings.Default(action, slot);
        string place = $"{PlayerBindings.Caption(action)} ({slot})";
        string instead = (now.IsNone, now == standard, standard.IsNone) switch
        {
            (true, true, _) => $"{place} is left empty, as by default",
            (true, false, _) => $"{place} is left empty: every control of its kind is taken",
            (false, true, _) => $"{place} has its default, {now.Name}",
            (false, false, true) => $"{place} is now {now.Name}, so that {PlayerBindings.Caption(action)} keeps a control",
            (false, false, false) => $"{place} is now {now.Name}, as its default {standard.Name} is taken",
        };
        Log.Warning($"{what}; it is set aside and {instead}.");
        bindings.MarkReset(action, slot);
        Store(bindings, action, slot);
    }

    /// <summary>Stores one place as it now stands.</summary>
    public static void Store(PlayerBindings bindings, PlayerAction action, BindingSlot slot)
    {
        var binding = bindings[action, slot];
        string key = KeyOf(action, slot);
        if (binding == PlayerBindings.Default(action, slot))
        {
            if (Preferences.HasKey(key)) Preferences.DeleteKey(key);
        }
        else Preferences.SetString(key, binding.Text);
    }

    /// <summary>Stores every place, after a reset or a change that moved several.</summary>
    public static void StoreAll(PlayerBindings bindings)
    {
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
                Store(bindings, (PlayerAction)a, (BindingSlot)s);
    }
}
