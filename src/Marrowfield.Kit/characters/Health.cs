using Marrowfield.Engine.Core;

namespace Marrowfield.Kit.Characters;

/// <summary>
/// A character's health: a maximum, the current value and a dead mark. Damage that takes it from
/// alive to dead sends the death notification once; reviving clears the mark, so a character that
/// dies again is notified again.
/// </summary>
public class Health : Behaviour, IRecycled
{
    private float _max = 100f;
    private float _value = 100f;
    private bool _touched;

    /// <summary>Largest health; setting it before the character wakes also fills it.</summary>
    public float Max
    {
        get => _max;
        set
        {
            _max = MathF.Max(1f, float.IsFinite(value) ? value : 1f);
            // Until the first blow the character stands at full health.
            if (!_touched) _value = _max;
            else if (!IsDead) _value = MathF.Min(_value, _max);
        }
    }

    /// <summary>Current health, 0 once dead.</summary>
    public float Value => _value;

    /// <summary>The dead mark.</summary>
    public bool IsDead { get; private set; }

    /// <summary>Current health as a fraction of the maximum, 0..1.</summary>
    public float Fraction => Math.Clamp(_value / _max, 0f, 1f);

    /// <summary>Whoever dealt the last damage.</summary>
    public GameObject? LastAttacker { get; private set; }

    /// <summary>Raised after damage has been taken off (before any death notification).</summary>
    public event Action<Health, DamageInfo>? Damaged;

    /// <summary>
    /// The death notification: raised each time the character passes from alive to dead, after the
    /// dead mark is set and health is 0, and before <see cref="Died"/>.
    /// </summary>
    public event Action<Health>? DeathNotified;

    /// <summary>The death event: raised once per passage to dead, after the notification.</summary>
    public event Action<Health>? Died;

    /// <summary>Raised when the character is brought back to life.</summary>
    public event Action<Health>? Revived;

    /// <summary>Sets the maximum and fills health to it.</summary>
    public void SetMax(float max)
    {
        Max = max;
        if (!IsDead) _value = _max;
    }

    /// <summary>Takes damage off; damage to the dead, or of no amount, is ignored.</summary>
    public void TakeDamage(float amount, GameObject? source = null, bool critical = false)
    {
        if (IsDead || !(amount > 0f) || !float.IsFinite(amount)) return;
        _touched = true;
        _value = MathF.Max(0f, _value - amount);
        LastAttacker = source;
        Damaged?.Invoke(this, new DamageInfo(amount, source, critical));
        if (_value <= 0f && !IsDead) NotifyDeath();
    }

    /// <summary>Adds health up to the maximum and returns what was added; the dead, and no or a bad amount, get nothing.</summary>
    public float Heal(float amount)
    {
        if (IsDead || !(amount > 0f) || !float.IsFinite(amount)) return 0f;
        float before = _value;
        _value = MathF.Min(_max, _value + amount);
        return _value - before;
    }

    /// <summary>Kills the character at once (a death like any other).</summary>
    public void Kill(GameObject? source = null)
    {
        if (IsDead) return;
        LastAttacker = source;
        NotifyDeath();
    }

    /// <summary>Brings the character back with full health and clears the dead mark.</summary>
    public void Revive()
    {
        bool wasDead = IsDead;
        IsDead = false;
        _value = _max;
        if (wasDead) Revived?.Invoke(this);
    }

    /// <summary>A recycled character comes back untouched at full health, with no attacker remembered.</summary>
    public virtual void OnRecycled()
    {
        Revive();
        _touched = false;
        LastAttacker = null;
    }

    private void NotifyDeath()
    {
        bool wasDead = IsDead;
        IsDead = true;
        _touched = true;
        _value = 0f;
        OnDeathNotified();
        DeathNotified?.Invoke(this);
        if (!wasDead) Died?.Invoke(this);
    }

    /// <summary>
    /// The moment of the death notification: the dead mark is set and health is 0; the death event
    /// has not been raised yet. Override to count kills or end the match.
    /// </summary>
    protected virtual void OnDeathNotified() { }
}
