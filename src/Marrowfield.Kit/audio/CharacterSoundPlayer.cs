using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Kit.Audio;

/// <summary>
/// A character's own sounds: footsteps as its feet touch down, jumps, landings, hits, groans and
/// its death. Each play draws a clip at random from the list it is given.
/// </summary>
public class CharacterSoundPlayer : SoundPlayer, IRecycled
{
    private const int MaxPending = 8;

    private readonly Pending[] _pending = new Pending[MaxPending];
    private int _pendingCount;
    private CharacterMotor? _motor;
    private Health? _health;
    private int _footfalls;
    private bool _wasGrounded = true;

    private struct Pending
    {
        public AudioClip Clip;
        public Vector3 Position;
        public float Delay;
    }

    /// <summary>Footstep clips.</summary>
    public List<AudioClip> Footsteps { get; } = new(KitSounds.Footsteps);
    /// <summary>Jump clips.</summary>
    public List<AudioClip> Jumps { get; } = new();
    /// <summary>Landing clips.</summary>
    public List<AudioClip> Landings { get; } = new(KitSounds.Footsteps);
    /// <summary>Clips for being hit.</summary>
    public List<AudioClip> Hits { get; } = new(KitSounds.Hits);
    /// <summary>Clips for dying.</summary>
    public List<AudioClip> DeathSounds { get; } = new();
    /// <summary>Idle moans (zombies).</summary>
    public List<AudioClip> Groans { get; } = new();

    protected override void Awake()
    {
        _motor = GetComponent<CharacterMotor>();
        _health = GetComponent<Health>();
        if (_health is not null)
        {
            _health.Damaged += OnDamaged;
            _health.Died += OnDied;
        }
    }

    protected override void OnDestroy()
    {
        if (_health is null) return;
        _health.Damaged -= OnDamaged;
        _health.Died -= OnDied;
    }

    /// <summary>
    /// Plays a clip drawn uniformly from <paramref name="clips"/> at a point: at once when the delay is
    /// zero or less, else after the delay (scaled seconds). Nothing for an empty list or a closed gate.
    /// </summary>
    public void Play(IReadOnlyList<AudioClip> clips, Vector3 position, float delay)
    {
        if (clips.Count == 0) return;
        Sounded(clips, position);
        if (!MayPlay()) return;
        var clip = Pick(clips)!;
        if (delay <= 0f)
        {
            PlayAt(clip, position);
            return;
        }
        if (_pendingCount == MaxPending) return;
        _pending[_pendingCount++] = new Pending { Clip = clip, Position = position, Delay = delay };
    }

    /// <summary>
    /// Called each time this player makes a sound of a list, before the gate is asked, so what a sound
    /// tells (a groan, a roar) can be shown to a player who cannot hear it.
    /// </summary>
    protected virtual void Sounded(IReadOnlyList<AudioClip> clips, Vector3 position) { }

    protected override void Update()
    {
        float dt = GameTime.Delta;
        for (int i = _pendingCount - 1; i >= 0; i--)
        {
            _pending[i].Delay -= dt;
            if (_pending[i].Delay > 0f) continue;
            PlayAt(_pending[i].Clip, _pending[i].Position);
            _pending[i] = _pending[--_pendingCount];
        }
        if (_motor is null) return;
        var pose = _motor.Pose;
        if (pose is not null && pose.Footfalls != _footfalls)
        {
            _footfalls = pose.Footfalls;
            if (_motor.IsGrounded && !_motor.IsDead) Play(Footsteps, _motor.Position, 0f);
        }
        if (_motor.IsGrounded && !_wasGrounded) Play(Landings, _motor.Position, 0f);
        _wasGrounded = _motor.IsGrounded;
    }

    /// <summary>A recycled character has no sounds waiting and counts its steps from a fresh pose.</summary>
    public void OnRecycled()
    {
        _pendingCount = 0;
        _footfalls = 0;
        _wasGrounded = true;
    }

    private void OnDamaged(Health h, DamageInfo info)
    {
        if (!h.IsDead) Play(Hits, Transform.Position, 0f);
    }

    private void OnDied(Health h) => Play(DeathSounds, Transform.Position, 0f);
}
