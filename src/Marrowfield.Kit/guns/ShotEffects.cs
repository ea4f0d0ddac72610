using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Kit.World;

namespace Marrowfield.Kit.Guns;

/// <summary>
/// Pools of muzzle flashes, tracers and impact marks shared by every gun of the scene. Each shot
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
    private const int FlashCount = 6;
    private const int TracerCount = 16;
    private const int MarkCount = 48;
    private const int BloodCount = 12;
    private const float TracerWidth = 0.025f;
    private const float MarkSize = 0.12f;

    private sealed class Holder
    {
        public ShotEffects? Effects;
    }

    private static readonly PerRuntime<Holder> Holders = new();

    private Pool _flashes;
    private Pool _tracers;
    private Pool _marks;
    private Pool _blood;

    private struct Pool
    {
        public Transform[] Items;
        public float[] Until;
        public int Next;
    }

    /// <summary>How many effects have been shown, all pools together.</summary>
    public int Shown { get; private set; }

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
        var mark = new Material("Bullet Mark") { Color = new Color(0.08f, 0.07f, 0.06f) };
        var blood = new Material("Blood") { Color = new Color(0.55f, 0.03f, 0.03f), Emission = new Color(0.25f, 0f, 0f) };
        _flashes = MakePool("Flash", FlashCount, Primitives.Sphere, flash);
        _tracers = MakePool("Tracer", TracerCount, Primitives.Cube, tracer);
        _marks = MakePool("Mark", MarkCount, Primitives.Cube, mark);
        _blood = MakePool("Blood", BloodCount, Primitives.Sphere, blood);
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
            var b = Take(ref _blood, BloodSeconds);
            b.SetPositionAndRotation(at, Quaternion.Identity);
            b.LocalScale = new Vector3(0.14f);
            return;
        }
        var t = Take(ref _marks, MarkSeconds);
        t.SetPositionAndRotation(at + normal * 0.005f, Rotations.LookRotation(normal));
        t.LocalScale = new Vector3(MarkSize, MarkSize, 0.01f);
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
