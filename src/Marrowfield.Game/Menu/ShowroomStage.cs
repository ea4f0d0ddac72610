/*
 * Assembles the menu's 3D scene from engine primitives and returns the points the menus work with.
 * Build is the entry point: it sets the global lighting and fog, then creates the camera, two
 * lamps, the platform with its spawn points, and the yard. Platform and Yard attach their pieces
 * through Part, and Yard first merges repeated shapes into one mesh per material. Yard passes a
 * single fixed-seed generator on to AddCrates, so the scenery is the same on each call and the
 * order of draws is part of the layout.
 */
using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Menu;

/// <summary>
/// The lit 3D backdrop of the main menu: a deck platform with a glowing rim in a walled, fogged yard,
/// where the showrooms place the weapon and character models. The camera has two framings:
/// <c>TargetPosition</c> (full view) and <c>EndPoint</c> (close-up); both keep the camera's rotation.
/// </summary>
public static class ShowroomStage
{
    /// <summary>
    /// Also the camera's starting position, so the camera begins exactly on TargetPosition.
    /// </summary>
    private static readonly Vector3 FullView = new(-1.35f, 1.75f, -5.6f);
    private static readonly Vector3 CloseUp = new(-0.55f, 1.45f, -2.5f);
    private static readonly Vector3 CameraAngles = new(7f, 4f, 0f);
    private static readonly Vector3 WeaponPlace = new(0f, 1.25f, 0f);
    // Guns are shown from the side, barrel to the right, larger than life.
    private static readonly Vector3 WeaponTurn = new(0f, 90f, 0f);
    private const float WeaponScale = 1.5f;
    /// <summary>
    /// With cylinders one unit high, the deck's top is at 0.26 + 0.03 = 0.29, so 0.3 puts a
    /// character just above it; change it together with the deck.
    /// </summary>
    private static readonly Vector3 CharacterPlace = new(0f, 0.3f, 0f);
    private static readonly Color Toxic = Color.Hex("#7CCF3A");
    // Where the two lamp posts stand along the back wall: right of the stage, so from the menu's framing
    // their glow falls between the title at the left and the coins at the right in every window shape.
    private static readonly float[] LampPosts = { 2.2f, 8.2f };

    /// <summary>Builds the stage under a root "Showroom" and the "Main Camera".</summary>
    public static StagePoints Build()
    {
        // These settings are global rather than owned by the stage, so they stay in force after
        // Build returns.
        Lighting.Settings.Ambient = new Color(0.2f, 0.22f, 0.27f);
        Lighting.Settings.Fog = true;
        // Matches the camera's ClearColor, so distant geometry fades into the empty background;
        // change both together.
        Lighting.Settings.FogColor = Palette.Background;
        // The full-view camera is at z -5.6, so the wall at z 7.5 is about 13 units ahead and
        // inside the fog range, while the platform is nearer than 9 and stays clear.
        Lighting.Settings.FogStart = 9f;
        Lighting.Settings.FogEnd = 34f;

        var root = new GameObject("Showroom");
        var target = new GameObject("TargetPosition", root.Transform).Transform;
        target.Position = FullView;
        var end = new GameObject("EndPoint", root.Transform).Transform;
        end.Position = CloseUp;

        // Has no parent, unlike the other objects here, so it does not move or go away with the
        // "Showroom" root.
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.SetPositionAndRotation(FullView, Rotations.Euler(CameraAngles));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColor = Palette.Background;
        camera.FarClip = 80f;

        Lamp("KeyLight", root.Transform, new Vector3(38f, 28f, 0f), new Color(1f, 0.86f, 0.7f), 1.15f);
        // A yaw of 205 against the key light's 28 is 177 degrees apart, so this cooler, weaker
        // light comes from nearly the opposite side and picks out the models' edges.
        Lamp("RimLight", root.Transform, new Vector3(25f, 205f, 0f), new Color(0.5f, 0.68f, 1f), 0.55f);

        var platform = Platform(root.Transform);
        var weapon = new GameObject("WeaponSpawnPoint", platform).Transform;
        weapon.LocalPosition = WeaponPlace;
        weapon.LocalRotation = Rotations.Euler(WeaponTurn);
        weapon.LocalScale = new Vector3(WeaponScale);
        var character = new GameObject("CharacterSpawnPoint", platform).Transform;
        // Unturned: a character model's rest rotation is none in world space, and it is built facing the camera.
        character.LocalPosition = CharacterPlace;

        Yard(root.Transform);
        // Four of the five arguments are Transforms, so swapping two of them would still compile;
        // keep the order of the record's parameters.
        return new StagePoints(weapon, character, camera, target, end);
    }

    private static void Lamp(string name, Transform parent, Vector3 angles, Color color, float intensity)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalEulerAngles = angles;
        var light = go.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }

    private static Transform Platform(Transform parent)
    {
        var platform = new GameObject("Platform", parent).Transform;
        Part("Base", platform, Primitives.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(3.6f, 0.2f, 3.6f), new Material("Steel") { Color = Color.Hex("#2B323C") });
        // Rests on the base's top at 0.2 and is 3.45 wide against the deck's 3.2, which leaves a
        // glowing ring about 0.125 wide showing around the deck.
        Part("Rim", platform, Primitives.Cylinder, new Vector3(0, 0.22f, 0), new Vector3(3.45f, 0.04f, 3.45f),
            new Material("RimGlow") { Color = Palette.AccentDeep, Emission = Palette.Accent * 0.45f });
        Part("Deck", platform, Primitives.Cylinder, new Vector3(0, 0.26f, 0), new Vector3(3.2f, 0.06f, 3.2f),
            new Material("Deck") { Color = Color.Hex("#8A96A6"), MainTexture = StageTextures.Plates, TextureScale = 2f });
        return platform;
    }

    private static void Yard(Transform parent)
    {
        var yard = new GameObject("Yard", parent).Transform;
        Part("Ground", yard, Primitives.Plane, Vector3.Zero, new Vector3(6f, 1f, 6f),
            new Material("Concrete") { Color = Color.Hex("#6E7680"), MainTexture = StageTextures.Concrete, TextureScale = 12f });

        // The wall, crates and barrels draw from this in turn, so adding or removing one draw
        // changes everything placed after it.
        var rng = new Random(9);
        var wall = new MeshBuilder();
        for (int i = -9; i <= 9; i++)
        {
            // Panels are 3.6 to just under 4.8 high, and half the height is used as the centre so
            // that each stands on the ground.
            float h = 3.6f + (float)rng.NextDouble() * 1.2f;
            float shade = 0.55f + (float)rng.NextDouble() * 0.25f;
            var tone = new Color(shade * 0.8f, shade * 0.86f, shade);
            // In C# i % 2 is -1 for negative odd i, so those panels sit at z 7.42, even ones at
            // 7.5 and positive odd ones at 7.58; neighbours never share a plane. The 1.55 step
            // leaves a 0.05 gap between panels 1.5 wide.
            wall.Add(Primitives.Cube, new Vector3(i * 1.55f, h * 0.5f, 7.5f + (i % 2) * 0.08f), Quaternion.Identity, new Vector3(1.5f, h, 0.18f), tone);
            if (i % 3 == 0) wall.Add(Primitives.Cube, new Vector3(i * 1.55f, 2.4f, 7.35f), Quaternion.Identity, new Vector3(0.14f, 4.8f, 0.14f), tone * 0.6f);
        }
        // Zero position and unit scale, because the builder has already put each panel in yard
        // coordinates; the other merged meshes do the same.
        Part("Wall", yard, wall.Build("Wall"), Vector3.Zero, Vector3.One, new Material("CorrugatedSteel") { Color = Color.Hex("#505A66") });

        var crates = new MeshBuilder();
        AddCrates(crates, new Vector3(-5.2f, 0, 3.2f), rng);
        AddCrates(crates, new Vector3(4.8f, 0, 4.4f), rng);
        AddCrates(crates, new Vector3(-3.4f, 0, 6.2f), rng);
        Part("Crates", yard, crates.Build("Crates"), Vector3.Zero, Vector3.One, new Material("Wood") { Color = Color.Hex("#7A5A3A") });

        var barrels = new MeshBuilder();
        var bands = new MeshBuilder();
        Vector3[] spots = { new(3.3f, 0, 2.2f), new(3.95f, 0, 2.9f), new(-3.7f, 0, 1.6f), new(2.6f, 0, 5.6f), new(6.1f, 0, 1.3f) };
        foreach (var s in spots)
        {
            // Despite its name this is a turn about the vertical axis, from -10 to 10 degrees, so
            // the barrels stay upright.
            float tilt = (float)(rng.NextDouble() * 20 - 10);
            var turn = Rotations.Euler(0, tilt, 0);
            barrels.Add(Primitives.Cylinder, s + new Vector3(0, 0.55f, 0), turn, new Vector3(0.62f, 1.1f, 0.62f), Color.Hex("#3D4A2E"));
            // Slightly wider than the barrel, 0.64 against 0.62, so the band is not hidden inside
            // it; it has its own builder because its material glows.
            bands.Add(Primitives.Cylinder, s + new Vector3(0, 0.72f, 0), turn, new Vector3(0.64f, 0.1f, 0.64f), Color.White);
        }
        Part("Barrels", yard, barrels.Build("Barrels"), Vector3.Zero, Vector3.One, new Material("BarrelPaint") { Color = Color.White });
        Part("BarrelBands", yard, bands.Build("BarrelBands"), Vector3.Zero, Vector3.One,
            new Material("ToxicGlow") { Color = Toxic, Emission = Toxic * 0.8f });

        var poles = new MeshBuilder();
        var bulbs = new MeshBuilder();
        foreach (var x in LampPosts)
        {
            poles.Add(Primitives.Cylinder, new Vector3(x, 1.8f, 6.2f), Quaternion.Identity, new Vector3(0.14f, 3.6f, 0.14f), Color.White);
            // Sign(-x) points the arm towards x = 0: the post at 2.2 gets its arm centred at 1.75
            // and its bulb at 1.3. A post at exactly 0 would get no offset.
            poles.Add(Primitives.Cube, new Vector3(x + MathF.Sign(-x) * 0.45f, 3.55f, 6.2f), Quaternion.Identity, new Vector3(1.0f, 0.1f, 0.12f), Color.White);
            bulbs.Add(Primitives.Sphere, new Vector3(x + MathF.Sign(-x) * 0.9f, 3.4f, 6.2f), Quaternion.Identity, new Vector3(0.32f, 0.24f, 0.32f), Color.White);
        }
        Part("LampPosts", yard, poles.Build("LampPosts"), Vector3.Zero, Vector3.One, new Material("Iron") { Color = Color.Hex("#2A2F36") });
        Part("LampBulbs", yard, bulbs.Build("LampBulbs"), Vector3.Zero, Vector3.One,
            new Material("Sodium") { Color = Color.Hex("#FFB765"), Emission = Color.Hex("#FFB765"), Unlit = true });
    }

    private static void AddCrates(MeshBuilder into, Vector3 at, Random rng)
    {
        // Next(3) gives 0 to 2, so a group has two to four crates.
        int count = 2 + rng.Next(3);
        for (int i = 0; i < count; i++)
        {
            float size = 0.8f + (float)rng.NextDouble() * 0.45f;
            // The first two crates stand side by side on the ground, raised by half their size;
            // later ones go above them. Only the first two draw a random depth, so the crate count
            // also decides how many numbers are used up.
            var offset = i < 2 ? new Vector3(i * 1.05f, size * 0.5f, (float)rng.NextDouble() * 0.3f) : new Vector3(0.5f, 1.1f + size * 0.5f, 0.1f);
            var turn = Rotations.Euler(0, (float)(rng.NextDouble() * 30 - 15), 0);
            float tone = 0.75f + (float)rng.NextDouble() * 0.3f;
            into.Add(Primitives.Cube, at + offset, turn, new Vector3(size), new Color(tone, tone, tone));
        }
    }

    private static void Part(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
