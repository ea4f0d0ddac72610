using Marrowfield.Engine;
using Marrowfield.Kit.Player;

namespace Marrowfield.Game.Saves;

/// <summary>
/// The battle's bindings in the preference store, one text key per changed place ("Binding.Fire.Key"
/// holds "Mouse:Middle"); a place at its default has no key. A stored binding that cannot be read or
/// that another place already holds is set aside with a warning, and the place keeps its default.
/// </summary>
public static class KeyBindings
{
    /// <summary>Start of every binding's preference key.</summary>
    public const string KeyPrefix = "Binding.";

    /// <summary>The preference key of one place.</summary>
    public static string KeyOf(PlayerAction action, BindingSlot slot) => KeyPrefix + action + "." + slot;

    /// <summary>The stored bindings over the defaults.</summary>
    public static PlayerBindings Load()
    {
        var bindings = new PlayerBindings();
        var stored = new List<(PlayerAction Action, BindingSlot Slot, InputBinding Binding)>();
        for (int a = 0; a < PlayerBindings.ActionCount; a++)
        {
            for (int s = 0; s < PlayerBindings.SlotCount; s++)
            {
                var action = (PlayerAction)a;
                var slot = (BindingSlot)s;
                string key = KeyOf(action, slot);
                if (!Preferences.HasKey(key)) continue;
                string text = Preferences.GetString(key, "");
                if (InputBinding.TryParse(text, out var binding)) stored.Add((action, slot, binding));
                else Log.Warning($"The binding '{key}' cannot be read; it keeps its default.");
            }
        }
        // Clear first, so a stored swap of two controls loads whole.
        foreach (var (action, slot, _) in stored) bindings.TrySet(action, slot, InputBinding.None, out _);
        foreach (var (action, slot, binding) in stored)
        {
            if (bindings.TrySet(action, slot, binding, out _)) continue;
            Log.Warning($"The binding '{KeyOf(action, slot)}' clashes with another; it keeps its default.");
            bindings.TrySet(action, slot, PlayerBindings.Default(action, slot), out _);
        }
        return bindings;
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
