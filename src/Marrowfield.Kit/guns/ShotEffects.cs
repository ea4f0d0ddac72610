using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Timing;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Guns;

/// <summary>
/// Pools of muzzle flashes, tracers, bullet marks, blood and hit flashes shared by every gun of the scene. Each shot
/// reuses the oldest piece of a pool, so steady fire makes nothing new.
/// </summary>
public sealed class ShotEffects : Behaviour
{
    /// <summary>Seconds a muzzle flash shows.</summary>
    public const float FlashSeconds = 0.05f;
    /// <summary>Seconds a tracer shows.</summary>
    public const float TracerSeconds = 0.06f;
    /// <summary>Seconds a bullet mark stays on a wall.</summary>
    public const float MarkSeconds = 10f;
    /// <summary>Seconds a spray of blood shows.</summary>
    public const float BloodSeconds = 0.2f;
    /// <summary>Seconds the bright flash of a shot landing on flesh shows.</summary>
    public const float HitFlashSeconds = 0.05f;
    private const int FlashCount = 6;
    // Enough for a few shotgun blasts at once: every pellet draws its own tracer and impact.
    private const int TracerCount = 32;
    private const int MarkCount = 64;
    private const int BloodCount = 24;
    private const int HitFlashCount = 16;
    private const float TracerWidth = 0.025f;
    private const float MarkSize = 0.16f;
    private const int MarkTexels = 32;
    private const float NearLensMetres = 0.9f;
    /// <summary>Frames a muzzle flash lights the scene: the frame of the shot and the next.</summary>
    public const int FlashLightFrames = 2;
    /// <summary>Metres at which a muzzle flash's light has faded out.</summary>
    public const float FlashLightRange = 4.5f;
    private const float FlashLightIntensity = 1.8f;
    private static readonly Color FlashLightColour = new(1f, 0.72f, 0.38f);

    private sealed class Holder
    {
        public ShotEffects? Effects;
    }

    private static readonly PerRuntime<Holder> Holders = new();

    private Pool _flashes;
    private Pool _tracers;
    private Pool _marks;
    private Pool _blood;
    private Pool _hitFlashes;
    private int _markTurn;
    private PointLight _flashLight = null!;
    private long _flashLightUntil;

    private struct Pool
    {
        public Transform[] Items;
        public float[] Until;
        public int Next;
    }

    /// <summary>How many effects have been shown, all pools together.</summary>
    public int Shown { get; private set; }

    /// <summary>The warm light of the last muzzle flash, on only for its frames.</summary>
    public PointLight FlashLight => _flashLight;

    /// <summary>The scene's pools, made when its first gun is ready (or fires).</summary>
    public static ShotEffects Current
    {
        get
        {
            var h = Holders.Current;
            if (h.Effects is null || !h.Effects.Exists() || h.Effects.IsDestroyPending || h.Effects.GameObject.IsDestroyPending)
                h.Effects = new GameObject("Shot Effects").AddComponent<ShotEffects>();
            return h.Effects;
        }
    }

    protected override void Awake()
    {
        var flash = new Material("Muzzle Flash") { Color = new Color(1f, 0.85f, 0.4f), Emission = new Color(1f, 0.7f, 0.25f), Unlit = true };
        var tracer = new Material("Tracer") { Color = new Color(1f, 0.95f, 0.6f), Emission = new Color(1f, 0.9f, 0.5f), Unlit = true };
        var mark = new Material("Bullet Mark") { Color = Color.White, MainTexture = MarkTexture.Value, Transparent = true };
        var blood = new Material("Blood") { Color = new Color(0.55f, 0.03f, 0.03f), Emission = new Color(0.25f, 0f, 0f) };
        var hit = new Material("Hit Flash") { Color = new Color(1f, 0.92f, 0.8f), Emission = new Color(1f, 0.85f, 0.7f), Unlit = true };
        _flashes = MakePool("Flash", FlashCount, Primitives.Sphere, flash);
        _tracers = MakePool("Tracer", TracerCount, Primitives.Cube, tracer);
        _marks = MakePool("Mark", MarkCount, Primitives.Quad, mark);
        _blood = MakePool("Blood", BloodCount, Primitives.Sphere, blood);
        _hitFlashes = MakePool("Hit Flash", HitFlashCount, Primitives.Sphere, hit);
        var light = new GameObject("Flash Light", Transform);
        _flashLight = light.AddComponent<PointLight>();
        _flashLight.Color = FlashLightColour;
        _flashLight.Intensity = FlashLightIntensity;
        _flashLight.Range = FlashLightRange;
        light.SetActive(false);
    }

    private Pool MakePool(string name, int count, Mesh mesh, Material material)
    {
        var pool = new Pool { Items = new Transform[count], Until = new float[count] };
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject(name, Transform);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SharedMaterial = material;
            r.CastShadows = false;
            go.SetActive(false);
            pool.Items[i] = go.Transform;
        }
        return pool;
    }

    /// <summary>A flash at a gun's muzzle.</summary>
    public void MuzzleFlash(Vector3 at, Vector3 forward)
    {
        var t = Take(ref _flashes, FlashSeconds);
        t.SetPositionAndRotation(at + forward * 0.05f, Rotations.LookRotation(forward.LengthSquared() > 1e-8f ? forward : Vector3.UnitZ));
        t.LocalScale = new Vector3(0.16f, 0.16f, 0.3f);
        // The flash lights the walls, floor and zombies round the muzzle for a frame or two.
        _flashLight.Transform.Position = at + forward * 0.1f;
        _flashLight.GameObject.SetActive(true);
        _flashLightUntil = GameTime.Frame + FlashLightFrames;
    }

    /// <summary>A streak of light along a shot.</summary>
    public void Tracer(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 0.05f) return;
        var t = Take(ref _tracers, TracerSeconds);
        t.SetPositionAndRotation((from + to) * 0.5f, Rotations.LookRotation(d / len));
        t.LocalScale = new Vector3(TracerWidth, TracerWidth, len);
    }

    /// <summary>A mark where a shot met a wall, or a spray where it met flesh.</summary>
    public void Impact(Vector3 at, Vector3 normal, bool flesh)
    {
        if (normal.LengthSquared() < 1e-8f) normal = Vector3.UnitY;
        if (flesh)
        {
            // A spray right in front of the lens would fill the view with one red ball.
            var cam = Camera.Main;
            if (cam is not null && Vector3.DistanceSquared(cam.Transform.Position, at) < NearLensMetres * NearLensMetres) return;
            var b = Take(ref _blood, BloodSeconds);
            b.SetPositionAndRotation(at, Quaternion.Identity);
            b.LocalScale = new Vector3(0.14f);
            var f = Take(ref _hitFlashes, HitFlashSeconds);
            f.SetPositionAndRotation(at + normal * 0.05f, Quaternion.Identity);
            f.LocalScale = new Vector3(0.1f);
            return;
        }
        var t = Take(ref _marks, MarkSeconds);
        // The flat mark lies on the surface, each turned its own way so a row of them does not repeat.
        _markTurn = (_markTurn + 1) % 8;
        t.SetPositionAndRotation(at + normal * 0.006f, OntoSurface(normal) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _markTurn * 0.785f));
        float size = MarkSize * (0.8f + 0.06f * (_markTurn % 5));
        t.LocalScale = new Vector3(size, 1f, size);
    }

    /// <summary>The turn that lays a flat piece facing up onto a surface of the given normal.</summary>
    public static Quaternion OntoSurface(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        float dot = Vector3.Dot(Vector3.UnitY, n);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n)), MathF.Acos(dot));
    }

    private static readonly Lazy<Texture> MarkTexture = new(PaintMark);

    // A bullet hole: a dark pit, a ring of chipped, paler surface round it, and a ragged edge.
    private static Texture PaintMark()
    {
        var t = new Texture(MarkTexels, MarkTexels, "Bullet Mark");
        for (int y = 0; y < MarkTexels; y++)
            for (int x = 0; x < MarkTexels; x++)
            {
                float u = (x + 0.5f) / MarkTexels * 2f - 1f, v = (y + 0.5f) / MarkTexels * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float angle = MathF.Atan2(v, u);
                float ragged = 0.78f + 0.1f * MathF.Sin(angle * 5f + 1.3f) + 0.07f * MathF.Sin(angle * 11f);
                Color c;
                if (r < 0.22f) c = new Color(0.03f, 0.025f, 0.02f, 1f);
                else if (r < 0.34f) c = new Color(0.12f, 0.1f, 0.09f, 0.95f);
                else if (r < ragged)
                {
                    float k = (r - 0.34f) / MathF.Max(0.01f, ragged - 0.34f);
                    float grain = 0.5f + 0.5f * MathF.Sin(x * 2.3f + y * 1.7f) * MathF.Sin(x * 0.9f - y * 2.9f);
                    c = new Color(0.3f + 0.1f * grain, 0.28f + 0.08f * grain, 0.26f, 0.75f * (1f - k * k));
                }
                else c = new Color(0f, 0f, 0f, 0f);
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    private Transform Take(ref Pool pool, float seconds)
    {
        var t = pool.Items[pool.Next];
        pool.Until[pool.Next] = GameTime.Now + seconds;
        pool.Next = (pool.Next + 1) % pool.Items.Length;
        t.GameObject.SetActive(true);
        Shown++;
        return t;
    }

    protected override void Update()
    {
        float now = GameTime.Now;
        Expire(ref _flashes, now);
        Expire(ref _tracers, now);
        Expire(ref _marks, now);
        Expire(ref _blood, now);
        Expire(ref _hitFlashes, now);
    }

    // After every update, so a shot's light counts its frames whichever update fired it.
    protected override void LateUpdate()
    {
        if (_flashLight.GameObject.ActiveSelf && GameTime.Frame >= _flashLightUntil) _flashLight.GameObject.SetActive(false);
    }

    private static void Expire(ref Pool pool, float now)
    {
        for (int i = 0; i < pool.Items.Length; i++)
        {
            var go = pool.Items[i].GameObject;
            if (go.ActiveSelf && now >= pool.Until[i]) go.SetActive(false);
        }
    }
}
