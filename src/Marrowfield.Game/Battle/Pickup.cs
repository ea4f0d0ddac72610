using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;
using Marrowfield.Kit.Guns;

namespace Marrowfield.Game.Battle;

/// <summary>
/// One pickup lying where a zombie fell: it turns and bobs, blinks near its end, is taken by the player
/// walking over it and goes after its lifetime. It is one of a fixed few, hidden again when done.
/// </summary>
public sealed class Pickup : Behaviour
{
    private const float TurnDegreesPerSecond = 90f;
    private const float BobMetres = 0.08f;
    private const float BobPerSecond = 2.5f;
    private const float BlinkPerSecond = 4f;
    private const float RestHeight = 0.35f;
    // A player a floor above or below is not standing on it.
    private const float ReachUpMetres = 1.5f;

    private Vector3 _ground;

    /// <summary>What it gives.</summary>
    public PickupKind Kind { get; private set; }

    /// <summary>Game time it was dropped at.</summary>
    public float DroppedAt { get; private set; }

    /// <summary>The glowing box, hidden and shown to blink.</summary>
    public GameObject? Body { get; set; }

    /// <summary>Raised when the player takes it, before it hides.</summary>
    public Action<Pickup>? Taken { get; set; }

    /// <summary>Lays it on the ground at <paramref name="ground"/> as a pickup of <paramref name="kind"/>.</summary>
    public void Lay(PickupKind kind, Vector3 ground)
    {
        Kind = kind;
        DroppedAt = GameTime.Now;
        _ground = ground;
        Transform.Position = ground;
        Body?.SetActive(true);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        float age = GameTime.Now - DroppedAt;
        if (age >= PickupTuning.LifetimeSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Body is not null)
        {
            Body.Transform.LocalPosition = new Vector3(0f, RestHeight + BobMetres * MathF.Sin(age * BobPerSecond * MathF.Tau), 0f);
            Body.Transform.LocalRotation = Rotations.Euler(0f, age * TurnDegreesPerSecond, 0f);
            bool blinkOff = PickupTuning.LifetimeSeconds - age < PickupTuning.BlinkSeconds && (int)(age * BlinkPerSecond * 2f) % 2 == 1;
            if (Body.ActiveSelf == blinkOff) Body.SetActive(!blinkOff);
        }
        if (GameManager.Instance is { MatchOver: false, SpawnedPlayer: { } player } && player.Exists() && Within(player.Transform.Position) && Give(player))
        {
            Taken?.Invoke(this);
            GameObject.SetActive(false);
        }
    }

    private bool Within(Vector3 at)
    {
        float dx = at.X - _ground.X, dz = at.Z - _ground.Z;
        return dx * dx + dz * dz <= PickupTuning.ReachMetres * PickupTuning.ReachMetres && MathF.Abs(at.Y - _ground.Y) < ReachUpMetres;
    }

    // A full player leaves it lying for later: nothing is wasted by walking past.
    private bool Give(GameObject player)
    {
        if (Kind == PickupKind.Health)
        {
            var health = player.GetComponent<Health>();
            if (health is null || health.IsDead || health.Value >= health.Max) return false;
            health.Heal(health.Max * PickupTuning.HealthPackFraction);
            return true;
        }
        var inventory = player.GetComponent<Inventory>();
        if (inventory is null) return false;
        bool filled = false;
        foreach (var slot in inventory.Slots)
        {
            if (slot.Ammo >= slot.ClipSize) continue;
            slot.Refill();
            filled = true;
        }
        // A reload under way has nothing left to do once the clip is full.
        if (filled) player.GetComponent<Shooter>()?.CancelReload();
        return filled;
    }
}
