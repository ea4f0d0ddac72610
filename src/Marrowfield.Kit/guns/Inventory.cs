using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Guns;

/// <summary>
/// A character's ordered weapon slots and which one is in hand. Slots are numbered from 1 when
/// selected; 0, a negative number or one past the last slot leaves the character unarmed.
/// </summary>
public sealed class Inventory : Behaviour
{
    private bool _chosen;

    /// <summary>The slots in order.</summary>
    public List<WeaponSlot> Slots { get; } = new();

    /// <summary>Slot number selected when the scene starts if none was chosen while waking (0 for unarmed).</summary>
    public int StartSlot { get; set; } = 1;

    /// <summary>Index of the equipped slot, −1 when unarmed.</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>The equipped slot, or null when unarmed.</summary>
    public WeaponSlot? Current => CurrentIndex >= 0 && CurrentIndex < Slots.Count ? Slots[CurrentIndex] : null;

    /// <summary>1-based number of the equipped slot, 0 when unarmed.</summary>
    public int CurrentNumber => CurrentIndex + 1;

    /// <summary>Raised after the equipped slot changes.</summary>
    public event Action<Inventory>? Changed;

    protected override void Awake()
    {
        // A slot chosen before this woke (by a component earlier on the object) stays in hand.
        for (int i = 0; i < Slots.Count; i++)
        {
            if (Slots[i].Ammo < 0) Slots[i].Refill();
            Slots[i].RightHandItem?.SetActive(i == CurrentIndex);
        }
    }

    protected override void Start()
    {
        if (!_chosen) Select(StartSlot);
    }

    /// <summary>Equips slot <paramref name="number"/> (1-based); any number outside 1..count unequips.</summary>
    public void Select(int number)
    {
        _chosen = true;
        int index = number >= 1 && number <= Slots.Count ? number - 1 : -1;
        for (int i = 0; i < Slots.Count; i++) Slots[i].RightHandItem?.SetActive(i == index);
        if (index >= 0 && Slots[index].Ammo < 0) Slots[index].Refill();
        if (index == CurrentIndex) return;
        CurrentIndex = index;
        Changed?.Invoke(this);
    }
}
