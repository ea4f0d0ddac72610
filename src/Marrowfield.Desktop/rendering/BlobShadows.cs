using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Soft round shadows on the ground under shadow-casting objects, pushed a little along the light.
/// The ground under each object is found with a ray, and found again only when the object moves.
/// </summary>
public sealed class BlobShadows
{
    /// <summary>Objects wider than this (metres, half size) cast no blob: a blob under a house looks wrong.</summary>
    public const float MaxHalfSize = 3f;
    /// <summary>How far up an object may float before its shadow has faded away, in metres.</summary>
    public const float FadeHeight = 4f;
    public const float Darkness = 0.62f;
    /// <summary>
    /// Metres (as seen through a 60° view) over which shadows fade out with distance: beyond them a
    /// blob is a smudge of a few pixels under a figure's feet, and the far rows of a crowd would
    /// otherwise lay hundreds of blended quads over one another.
    /// </summary>
    public const float FadeFrom = 18f, FadeTo = 28f;
    /// <summary>Farthest ground looked for below an object, in metres.</summary>
    private const float GroundSearch = 30f;
    private const float Lift = 0.015f;
    private const int TextureSize = 64;

    private readonly record struct Ground(int TransformVersion, float Height);

    private readonly Dictionary<MeshRenderer, Ground> _ground = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _gone = new();

    public BlobShadows() => Texture = MakeTexture();

    /// <summary>White with a round soft alpha falling to nothing at the edge.</summary>
    public Texture Texture { get; }

    /// <summary>
    /// Placement of the shadow quad (a unit square facing up) for an object seen from
    /// <paramref name="seenDistance"/> metres (as through a 60° view), or false for none.
    /// </summary>
    public bool TryPlace(in DrawItem item, Vector3 lightDir, float seenDistance, out Matrix4x4 world, out float alpha)
    {
        world = default;
        alpha = 0;
        if (seenDistance >= FadeTo) return false;
        float half = MathF.Max(item.Extent.X, item.Extent.Z);
        if (half > MaxHalfSize || half < 0.01f) return false;
        float bottom = item.Centre.Y - item.Extent.Y;
        float ground = GroundBelow(item, bottom);
        float height = bottom - ground;
        if (height < -0.05f || height > FadeHeight) return false;
        float far = Math.Clamp((seenDistance - FadeFrom) / (FadeTo - FadeFrom), 0f, 1f);
        alpha = Darkness * (1f - MathF.Max(0, height) / FadeHeight) * (1f - far * far * (3f - 2f * far));
        var shift = Vector2.Zero;
        if (lightDir.Y < -0.2f)
        {
            // Shadows fall along the light; a raised object's shadow lands farther off.
            float reach = MathF.Min(MathF.Max(0, height) + item.Extent.Y * 0.15f, 1.5f) / -lightDir.Y;
            shift = new Vector2(lightDir.X, lightDir.Z) * reach;
        }
        float size = half * 2.6f * (1f + MathF.Max(0, height) * 0.15f);
        world = Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(item.Centre.X + shift.X, ground + Lift, item.Centre.Z + shift.Y);
        return true;
    }

    private float GroundBelow(in DrawItem item, float bottom)
    {
        var r = item.Renderer;
        int version = r.Transform.Version;
        if (_ground.TryGetValue(r, out var known) && known.TransformVersion == version) return known.Height;
        var origin = new Vector3(item.Centre.X, bottom + 0.05f, item.Centre.Z);
        // Shadows land on scenery only: the static grid answers without walking every collider,
        // and a zombie's shadow never lands on another zombie's head.
        float height = StaticPhysics.Raycast(origin, -Vector3.UnitY, GroundSearch, out var hit)
            ? hit.Point.Y
            : MathF.Min(0f, bottom);
        _ground[r] = new Ground(version, height);
        return height;
    }

    /// <summary>Forgets destroyed objects.</summary>
    public void Sweep()
    {
        foreach (var r in _ground.Keys) if (r.IsDestroyed) _gone.Add(r);
        foreach (var r in _gone) _ground.Remove(r);
        _gone.Clear();
    }

    private static Texture MakeTexture()
    {
        var t = new Texture(TextureSize, TextureSize, "Blob shadow") { Repeat = false };
        float c = (TextureSize - 1) * 0.5f;
        for (int y = 0; y < TextureSize; y++)
            for (int x = 0; x < TextureSize; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                // A dark core that softens towards the rim.
                float a = Math.Clamp((1f - d) * 1.6f, 0f, 1f);
                a = a * a * (3f - 2f * a);
                t[x, y] = new Color32(255, 255, 255, (byte)(a * 255));
            }
        t.Apply();
        return t;
    }
}
