using System.Numerics;
using Marrowfield.Engine.Audio;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.Audio;
using Marrowfield.Kit.Characters;

namespace Marrowfield.Kit.Zombies;

/// <summary>
/// A zombie that bursts: with an enemy in its fuse range it stops, swells and glows for the fuse,
/// then dies in a blast that hurts every living character in reach and in the open, zombies too.
/// Killed before that, it bursts where it falls. The blast is its death, so it counts as any other.
/// </summary>
public sealed class ZombieBurst : Behaviour, IRecycled
{
    /// <summary>How much bigger the body has grown when the fuse runs out.</summary>
    public const float SwellScale = 1.35f;
    /// <summary>Share of its size the body throbs by at the end of the fuse.</summary>
    public const float ThrobScale = 0.06f;
    /// <summary>Pulses of the glow over the fuse, quickening toward the end.</summary>
    public const float GlowPulses = 6f;
    /// <summary>Seconds between looks for prey in fuse range.</summary>
    public const float LookInterval = 0.1f;
    /// <summary>Height above the feet (metres) the blast goes off at.</summary>
    public const float HeightAboveFeet = 0.9f;
    private const int MostVictims = 64;

    private readonly CharacterMotor?[] _victims = new CharacterMotor?[MostVictims];
    private CharacterMotor? _motor;
    private ZombieBrain? _brain;
    private Health? _health;
    private CharacterSoundPlayer? _voice;
    private MeshRenderer? _body;
    private Color _glow;
    private Vector3 _scale;
    private float _fuse = -1f;
    private float _look;

    /// <summary>The hiss of a lit fuse.</summary>
    public List<AudioClip> FuseSounds { get; } = new();

    /// <summary>The blast.</summary>
    public List<AudioClip> BurstSounds { get; } = new();

    /// <summary>The glow the body swells toward.</summary>
    public Color FuseGlow { get; set; } = new(1f, 0.55f, 0.1f);

    /// <summary>True from the fuse being lit until the burst.</summary>
    public bool Lit => _fuse >= 0f && !Burst;

    /// <summary>0 before the fuse, rising to 1 at the burst.</summary>
    public float Swell { get; private set; }

    /// <summary>True once it has burst (it is dead then).</summary>
    public bool Burst { get; private set; }

    /// <summary>Where it burst.</summary>
    public Vector3 BurstAt { get; private set; }

    /// <summary>The middle of the blast.</summary>
    public Vector3 Centre => BurstAt + new Vector3(0, HeightAboveFeet, 0);

    /// <summary>Raised at the burst, after the blast's damage.</summary>
    public event Action<ZombieBurst>? Bursted;

    private ZombieTuning Tuning => _brain?.Tuning ?? new ZombieTuning();

    protected override void Awake()
    {
        _motor = GetComponent<CharacterMotor>();
        _brain = GetComponent<ZombieBrain>();
        _health = GetComponent<Health>();
        _voice = GetComponent<CharacterSoundPlayer>();
        _body = GetComponentInChildren<MeshRenderer>();
        _scale = Transform.LocalScale;
        if (_body is not null) _glow = _body.Material.Emission;
        if (_health is not null) _health.Died += OnDied;
    }

    protected override void OnDestroy()
    {
        if (_health is not null) _health.Died -= OnDied;
    }

    /// <summary>A recycled burster comes back whole, unlit and at its own size.</summary>
    public void OnRecycled()
    {
        _fuse = -1f;
        _look = 0f;
        Swell = 0f;
        Burst = false;
        Transform.LocalScale = _scale;
        if (_brain is not null) _brain.Enabled = true;
        if (_body is not null)
        {
            _body.Enabled = true;
            _body.Material.Emission = _glow;
        }
    }

    protected override void Update()
    {
        if (_motor is null || _health is null || _health.IsDead) return;
        var tuning = Tuning;
        if (_fuse < 0f)
        {
            // Any enemy in range lights it, whatever the brain is after or whether it moves at all.
            _look -= GameTime.Delta;
            if (tuning.FuseRange <= 0f || _look > 0f) return;
            _look = LookInterval;
            int side = _motor.Actor?.Side ?? Actor.ZombieSide;
            if (LivingCharacters.NearestEnemy(_motor.Position, side, tuning.FuseRange) is null) return;
            Light();
        }
        _fuse += GameTime.Delta;
        Swell = Math.Clamp(_fuse / MathF.Max(0.01f, tuning.FuseSeconds), 0f, 1f);
        // Body and glow throb faster as the fuse runs down.
        float throb = 0.5f + 0.5f * MathF.Sin(Swell * Swell * GlowPulses * MathF.PI * 2f);
        Transform.LocalScale = _scale * (1f + (SwellScale - 1f) * Swell + ThrobScale * throb * Swell);
        if (_body is not null) _body.Material.Emission = Color.Lerp(_glow, FuseGlow, Swell * (0.4f + 0.6f * throb));
        if (Swell >= 1f) _health.Kill(GameObject);
    }

    // It stops where it is: the brain rests, so nothing moves it on or makes it strike.
    private void Light()
    {
        _fuse = 0f;
        if (_brain is not null) _brain.Enabled = false;
        _motor!.Stop();
        _voice?.Play(FuseSounds, _motor.Position, 0f);
    }

    private void OnDied(Health h)
    {
        if (Burst || _motor is null) return;
        Burst = true;
        BurstAt = _motor.Position;
        if (_body is not null) _body.Enabled = false;
        _voice?.Play(BurstSounds, BurstAt, 0f);
        Blast(Centre);
        Bursted?.Invoke(this);
    }

    // Gathers the victims first: the blast kills, and a death takes its character off the living list.
    private void Blast(Vector3 centre)
    {
        var tuning = Tuning;
        float radius = tuning.BurstRadius;
        var living = LivingCharacters.All;
        int n = 0;
        for (int i = 0; i < living.Count && n < MostVictims; i++)
        {
            var m = living[i];
            if (m == _motor || Vector3.DistanceSquared(m.ChestPosition, centre) > radius * radius) continue;
            if (!StaticPhysics.LineIsClear(centre, m.ChestPosition)) continue;
            _victims[n++] = m;
        }
        for (int i = 0; i < n; i++)
        {
            var m = _victims[i]!;
            _victims[i] = null;
            float share = 1f - 0.5f * Vector3.Distance(m.ChestPosition, centre) / radius;
            m.Health?.TakeDamage(tuning.AttackDamage * share, GameObject);
        }
    }
}
