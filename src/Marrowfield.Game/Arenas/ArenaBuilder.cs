using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// Collects an arena's shapes per surface, its static box colliders and its spawn points, then builds
/// them as one root with a few merged renderers. Colliders stay axis-aligned boxes: a turned shape
/// gets the box that holds its footprint.
/// </summary>
public sealed class ArenaBuilder
{
    private const float BoundaryThickness = 2f;
    private const float GroundDepth = 1f;

    private readonly List<(ArenaSurface Surface, GeometryBatch Batch)> _batches = new();
    /// <summary>Shapes wait for the whole arena, so faces other boxes hide can be left out.</summary>
    private readonly List<(GeometryBatch Batch, ArenaSurface Surface, Mesh Mesh, Matrix4x4 Matrix, Color Color)> _shapes = new();
    private readonly List<(string Label, Vector3 Center, Vector3 Size)> _solids = new();
    private readonly List<(Vector3 Position, float Yaw)> _playerSpawns = new();
    private readonly List<Vector3> _enemySpawns = new();
    private readonly List<ArenaPlace> _places = new();
    private readonly List<(Vector3 Position, float Range)> _lamps = new();

    /// <summary>Starts an arena; <paramref name="seed"/> fixes its scattered details, whatever the game's seed.</summary>
    public ArenaBuilder(string name, int seed)
    {
        Name = name;
        Rng = new Random(seed);
    }

    /// <summary>The arena's name; the root object is called after it.</summary>
    public string Name { get; }

    /// <summary>The arena's own random source for scattering details.</summary>
    public Random Rng { get; }

    /// <summary>Corner of the walkable area with the least x and z.</summary>
    public Vector2 PlayMin { get; private set; }

    /// <summary>Corner of the walkable area with the greatest x and z.</summary>
    public Vector2 PlayMax { get; private set; }

    /// <summary>A random number in [min, max).</summary>
    public float Range(float min, float max) => min + (float)Rng.NextDouble() * (max - min);

    /// <summary>A box seen but not collided with, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public void Box(ArenaSurface surface, Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        Shape(surface, Primitives.Cube, center, Rotations.Euler(0, yaw, 0), size, color);

    /// <summary>A box tilted by full Euler angles (rubble, fallen beams), seen only.</summary>
    public void Box(ArenaSurface surface, Vector3 center, Vector3 size, Color color, Vector3 angles) =>
        Shape(surface, Primitives.Cube, center, Rotations.Euler(angles), size, color);

    /// <summary>
    /// A flat quad facing along <paramref name="normal"/> (a unit axis or any direction), for marks,
    /// panes and litter: two triangles where a box has twelve.
    /// </summary>
    public void Flat(ArenaSurface surface, Vector3 center, Vector2 size, Color color, Vector3 normal, float spin = 0f)
    {
        var n = Vector3.Normalize(normal);
        // The quad lies in x and z facing up; stood up, its z runs down the wall.
        var facing = MathF.Abs(n.Y) > 0.999f
            ? (n.Y > 0 ? Quaternion.Identity : Rotations.Euler(180, 0, 0))
            : Rotations.LookRotation(n, Vector3.UnitY) * Rotations.Euler(90, 0, 0);
        Shape(surface, Primitives.Quad, center, facing * Rotations.Euler(0, spin, 0), new Vector3(size.X, 1f, size.Y), color);
    }

    /// <summary>A box seen and collided with (walls, furniture, wrecks).</summary>
    public void Wall(string label, ArenaSurface surface, Vector3 center, Vector3 size, Color color, float yaw = 0f)
    {
        Box(surface, center, size, color, yaw);
        Solid(label, center, size, yaw);
    }

    /// <summary>Any mesh placed in the world, seen only.</summary>
    public void Shape(ArenaSurface surface, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        _shapes.Add((BatchOf(surface), surface, mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color));

    /// <summary>An invisible static box collider holding a box of <paramref name="size"/> turned <paramref name="yaw"/> degrees.</summary>
    public void Solid(string label, Vector3 center, Vector3 size, float yaw = 0f) =>
        Solid(label, center, size, yaw == 0f ? Quaternion.Identity : Rotations.Euler(0, yaw, 0));

    /// <summary>An invisible static box collider holding a box of <paramref name="size"/> turned by <paramref name="rotation"/>.</summary>
    public void Solid(string label, Vector3 center, Vector3 size, Quaternion rotation) => _solids.Add((label, center, Holding(size, rotation)));

    /// <summary>
    /// Fixes the walkable rectangle: invisible walls stand round it and a ground collider lies under it
    /// (its top at y = 0), reaching past the walls.
    /// </summary>
    public void Enclose(Vector2 min, Vector2 max, float wallHeight)
    {
        PlayMin = min;
        PlayMax = max;
        var size = max - min;
        var mid = (min + max) * 0.5f;
        float t = BoundaryThickness, y = wallHeight * 0.5f;
        Solid(ArenaNames.Boundary, new Vector3(min.X - t * 0.5f, y, mid.Y), new Vector3(t, wallHeight, size.Y + 2 * t));
        Solid(ArenaNames.Boundary, new Vector3(max.X + t * 0.5f, y, mid.Y), new Vector3(t, wallHeight, size.Y + 2 * t));
        Solid(ArenaNames.Boundary, new Vector3(mid.X, y, min.Y - t * 0.5f), new Vector3(size.X, wallHeight, t));
        Solid(ArenaNames.Boundary, new Vector3(mid.X, y, max.Y + t * 0.5f), new Vector3(size.X, wallHeight, t));
        Solid("Ground", new Vector3(mid.X, -GroundDepth * 0.5f, mid.Y), new Vector3(size.X + 4 * t, GroundDepth, size.Y + 4 * t));
    }

    /// <summary>A player spawn point on the ground facing <paramref name="yaw"/> degrees (0 is +Z).</summary>
    public void PlayerSpawn(float x, float z, float yaw) => _playerSpawns.Add((new Vector3(x, 0, z), yaw));

    /// <summary>The player spawn point of a part of the arena a level is played in, named after it.</summary>
    public void Place(ArenaPlace place) => _places.Add(place);

    /// <summary>A lamp or fire: a point light of <paramref name="range"/> metres there when the arena is lit at night.</summary>
    public void Lamp(Vector3 position, float range) => _lamps.Add((position, range));

    /// <summary>A zombie spawn point on the ground, facing the middle of the walkable area.</summary>
    public void EnemySpawn(float x, float z) => _enemySpawns.Add(new Vector3(x, 0, z));

    /// <summary>Makes the objects: the root with its renderers and colliders, and the two spawn point roots.</summary>
    public BuiltArena Finish()
    {
        var root = new GameObject(Name);
        var geometry = new GameObject(ArenaNames.Geometry, root.Transform);
        var occluders = Occluders();
        foreach (var shape in _shapes) shape.Batch.Add(shape.Mesh, shape.Matrix, shape.Color, occluders);
        _shapes.Clear();
        foreach (var (surface, batch) in _batches)
        {
            var material = surface.MakeMaterial();
            foreach (var mesh in batch.Build(surface.Name))
            {
                var part = new GameObject(mesh.Name, geometry.Transform);
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.SharedMaterial = material;
                renderer.CastShadows = surface.CastShadows;
            }
        }
        var colliders = new GameObject(ArenaNames.Colliders, root.Transform);
        foreach (var (label, center, size) in _solids)
        {
            var solid = new GameObject(label, colliders.Transform);
            solid.Transform.LocalPosition = center;
            var box = solid.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsStatic = true;
        }
        var players = MakePlayerSpawns(out var places);
        return new BuiltArena
        {
            Root = root,
            PlayerSpawns = players,
            Places = places,
            Lamps = _lamps.ToArray(),
            EnemySpawns = MakeEnemySpawns(),
            PlayMin = PlayMin,
            PlayMax = PlayMax,
        };
    }

    // The numbered spawns first, then one for each place ("PlayerSpawnRoad", ...).
    private List<Transform> MakePlayerSpawns(out Dictionary<string, Transform> places)
    {
        var holder = new GameObject(ArenaNames.PlayerSpawnPoints);
        var list = new List<Transform>();
        for (int i = 0; i < _playerSpawns.Count; i++)
            list.Add(SpawnPoint(holder, ArenaNames.PlayerSpawn + i, _playerSpawns[i].Position, _playerSpawns[i].Yaw));
        places = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var p in _places) places[p.Name] = SpawnPoint(holder, ArenaNames.PlayerSpawn + p.Name, new Vector3(p.X, 0, p.Z), p.Yaw);
        return list;
    }

    private static Transform SpawnPoint(GameObject holder, string name, Vector3 position, float yaw)
    {
        var point = new GameObject(name, holder.Transform);
        point.Transform.LocalPosition = position;
        point.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        return point.Transform;
    }

    private List<Transform> MakeEnemySpawns()
    {
        var holder = new GameObject(ArenaNames.EnemySpawnPoints);
        var middle = (PlayMin + PlayMax) * 0.5f;
        var list = new List<Transform>();
        for (int i = 0; i < _enemySpawns.Count; i++)
        {
            var p = _enemySpawns[i];
            var point = new GameObject(ArenaNames.EnemySpawn + i, holder.Transform);
            point.Transform.LocalPosition = p;
            float yaw = MathF.Atan2(middle.X - p.X, middle.Y - p.Z) * Rotations.RadToDeg;
            point.Transform.LocalRotation = Rotations.Euler(0, yaw, 0);
            list.Add(point.Transform);
        }
        return list;
    }

    /// <summary>The boxes nothing shows through: no texel or tint of theirs lets light pass.</summary>
    private ArenaOccluders Occluders()
    {
        var occluders = new ArenaOccluders();
        var opaque = new Dictionary<ArenaSurface, bool>();
        foreach (var (_, surface, mesh, matrix, color) in _shapes)
        {
            if (mesh != Primitives.Cube || color.A < 1f) continue;
            if (!opaque.TryGetValue(surface, out bool solid)) opaque[surface] = solid = IsOpaque(surface.Texture);
            if (solid) occluders.AddCube(matrix);
        }
        return occluders;
    }

    private static bool IsOpaque(Texture? texture)
    {
        if (texture is null) return true;
        foreach (var p in texture.Pixels) if (p.A < byte.MaxValue) return false;
        return true;
    }

    private GeometryBatch BatchOf(ArenaSurface surface)
    {
        foreach (var (s, b) in _batches) if (s == surface) return b;
        var batch = new GeometryBatch(surface.TileMetres);
        _batches.Add((surface, batch));
        return batch;
    }

    /// <summary>The axis-aligned size that holds a box of <paramref name="size"/> turned by <paramref name="rotation"/>.</summary>
    private static Vector3 Holding(Vector3 size, Quaternion rotation)
    {
        if (rotation == Quaternion.Identity) return size;
        var half = size * 0.5f;
        var extent = Vector3.Zero;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            extent = Vector3.Max(extent, Vector3.Abs(Vector3.Transform(corner, rotation)));
        }
        return extent * 2f;
    }
}
