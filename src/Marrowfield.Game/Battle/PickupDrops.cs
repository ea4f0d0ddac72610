using System.Globalization;
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Battle;

/// <summary>
/// Decides what a killed zombie leaves, from the game's seeded random source so a seed replays the same
/// drops, and lays it from a few pickups made with the scene, so a drop builds nothing.
/// </summary>
public sealed class PickupDrops : Behaviour
{
    /// <summary>Name of the object the pickups wait under.</summary>
    public const string RootName = "Pickups";

    private static readonly Color AmmoColour = new(0.55f, 0.5f, 0.22f);
    private static readonly Color AmmoGlow = new(0.85f, 0.65f, 0.15f);
    private static readonly Color HealthColour = new(0.95f, 0.95f, 0.95f);
    private static readonly Color HealthGlow = new(0.45f, 0.45f, 0.45f);
    private static readonly Color CrossColour = new(0.9f, 0.08f, 0.08f);
    private static readonly Color CrossGlow = new(0.8f, 0.05f, 0.05f);

    private readonly List<Pickup> _pickups = new();

    /// <summary>The live drops of the battle; set when it wakes.</summary>
    public static PickupDrops? Instance;

    /// <summary>Chance that a kill drops something, 0..1 (the tuning's unless a test changes it).</summary>
    public float DropChance { get; set; } = PickupTuning.DropChance;

    /// <summary>Shows what was taken on the HUD.</summary>
    public PickupCue? Cue { get; set; }

    /// <summary>Pickups laid in this battle.</summary>
    public int Laid { get; private set; }

    /// <summary>Pickups the player took in this battle.</summary>
    public int Taken { get; private set; }

    /// <summary>The pickups, lying or waiting.</summary>
    public IReadOnlyList<Pickup> Pickups => _pickups;

    /// <summary>Makes the drops with their pickups, hidden, under a root of their own.</summary>
    public static PickupDrops Build(PickupCue? cue)
    {
        var root = new GameObject(RootName);
        var drops = root.AddComponent<PickupDrops>();
        drops.Cue = cue;
        var ammo = Glowing("Ammo", AmmoColour, AmmoGlow);
        var health = Glowing("Health", HealthColour, HealthGlow);
        var cross = Glowing("Cross", CrossColour, CrossGlow);
        for (int i = 0; i < PickupTuning.MostLying; i++)
        {
            var go = new GameObject("Pickup " + i.ToString(CultureInfo.InvariantCulture), root.Transform);
            var pickup = go.AddComponent<Pickup>();
            pickup.Body = new GameObject("Body", go.Transform);
            Box(pickup.Body, "Ammo", ammo, new Vector3(0.45f, 0.28f, 0.3f));
            var pack = Box(pickup.Body, "Health", health, new Vector3(0.4f, 0.4f, 0.4f));
            // A red cross through the pack, showing on its top and bottom.
            Box(pack, "Cross", cross, new Vector3(0.7f, 1.04f, 0.22f));
            Box(pack, "Cross", cross, new Vector3(0.22f, 1.04f, 0.7f));
            pickup.Taken = drops.OnTaken;
            go.SetActive(false);
            drops._pickups.Add(pickup);
        }
        return drops;
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A zombie died at <paramref name="ground"/>: one draw decides whether it drops, a second what.</summary>
    public void OnZombieKilled(Vector3 ground)
    {
        if (Rng.Value >= DropChance) return;
        var kind = Rng.Value < PickupTuning.HealthShare ? PickupKind.Health : PickupKind.Ammo;
        Drop(kind, ground);
    }

    /// <summary>Lays a pickup of <paramref name="kind"/> at <paramref name="ground"/>, in place of the oldest when all lie.</summary>
    public Pickup Drop(PickupKind kind, Vector3 ground)
    {
        Pickup? chosen = null;
        foreach (var pickup in _pickups)
        {
            if (!pickup.GameObject.ActiveSelf) { chosen = pickup; break; }
            if (chosen is null || pickup.DroppedAt < chosen.DroppedAt) chosen = pickup;
        }
        chosen!.Lay(kind, ground);
        Laid++;
        // Only the box of its kind shows.
        foreach (var part in chosen.Body!.Transform.Children) part.GameObject.SetActive(part.GameObject.Name == KindName(kind));
        return chosen;
    }

    private void OnTaken(Pickup pickup)
    {
        Taken++;
        Cue?.Show(pickup.Kind);
    }

    private static string KindName(PickupKind kind) => kind == PickupKind.Health ? "Health" : "Ammo";

    private static Material Glowing(string name, Color colour, Color glow) => new("Pickup " + name) { Color = colour, Emission = glow };

    private static GameObject Box(GameObject parent, string name, Material material, Vector3 size)
    {
        var box = new GameObject(name, parent.Transform);
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.SharedMaterial = material;
        return box;
    }
}
