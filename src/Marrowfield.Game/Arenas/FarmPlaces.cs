using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Art.Figures;

namespace Marrowfield.Game.Arenas;

/// <summary>
/// The parts of the farm the levels are played in, each with what makes it that place: the road south,
/// the ploughed field, the orchard, the creek and its bridge, the pumpkin patch, the grain silo and the
/// farmstead with its fires. Lamps and fires light them at night.
/// </summary>
public static class FarmPlaces
{
    private const float CreekZ = -2f;
    private const float CreekWidth = 3f;
    private const float RoadAtCreek = -4.1f;

    private static readonly Color Water = Color.Hex("#2C3A48");
    private static readonly Color Mud = Color.Hex("#5A4634");
    private static readonly Color SiloTin = Color.Hex("#B7B9BC");
    private static readonly Color Ember = Color.Hex("#E8542A");
    private static readonly Color Flame = Color.Hex("#FFE7A8");
    private static readonly Color Carved = Color.Hex("#FF9236");
    private static readonly Color Apple = Color.Hex("#B3352A");
    private static readonly Color Char = Color.Hex("#2A2320");

    /// <summary>The places by the name a level's record gives; night ones are played under the night palette.</summary>
    public static readonly ArenaPlace[] All =
    {
        new("Road", -2.5f, -9f, 180f, false),
        new("Field", 16f, -9f, 180f, false),
        new("Orchard", -17f, -6.5f, 180f, false),
        new("Bridge", -4.8f, 3f, 180f, false),
        new("Patch", 6.2f, 20.2f, 180f, true),
        new("Silo", 26f, 26f, 180f, false),
        new("Farmstead", 14f, 6.2f, 180f, true),
    };

    /// <summary>The place called <paramref name="name"/>, or null when the farm has none of that name.</summary>
    public static ArenaPlace? Named(string name) => Array.Find(All, p => p.Name == name);

    /// <summary>Builds every place's props and spawn; all stand whatever level is played.</summary>
    public static void Build(ArenaBuilder b)
    {
        foreach (var place in All) b.Place(place);
        Road(b);
        Creek(b);
        Orchard(b);
        Patch(b);
        Silo(b, new Vector3(28f, 0, 20f));
        Fires(b);
    }

    // Trucks left where they stopped on the way to the farms, one run off the road.
    private static void Road(ArenaBuilder b)
    {
        CarWreck.Place(b, FarmLook.Metal, new Vector3(1.2f, 0, -25.5f), 168f, Color.Hex("#C9A227"), CarPose.Upright, false, pickup: true);
        CarWreck.Place(b, FarmLook.Metal, new Vector3(-7.6f, 0, -24f), 70f, Color.Hex("#2F4F6E"), CarPose.OnSide, true);
    }

    private static void Creek(ArenaBuilder b)
    {
        b.Box(FarmLook.Dirt, new Vector3(0, 0.008f, CreekZ), new Vector3(2 * 70f, 0.01f, CreekWidth + 1.4f), Mud);
        b.Box(FarmLook.Water, new Vector3(0, 0.02f, CreekZ), new Vector3(2 * 70f, 0.01f, CreekWidth), Water);
        // The bridge: a plank deck over the water with rails the player cannot step through.
        const float DeckWidth = 5f, DeckLength = CreekWidth + 2.6f;
        b.Box(FarmLook.Wood, new Vector3(RoadAtCreek, 0.08f, CreekZ), new Vector3(DeckWidth, 0.16f, DeckLength), FarmLook.FenceWood * 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            float x = RoadAtCreek + side * (DeckWidth * 0.5f - 0.1f);
            b.Wall("Bridge Rail", FarmLook.Wood, new Vector3(x, 0.95f, CreekZ), new Vector3(0.14f, 0.1f, DeckLength), FarmLook.FenceWood);
            foreach (var z in new[] { -DeckLength * 0.5f, 0f, DeckLength * 0.5f })
                b.Wall("Bridge Post", FarmLook.Wood, new Vector3(x, 0.5f, CreekZ + z), new Vector3(0.18f, 1f, 0.18f), FarmLook.FenceWood * 0.85f);
        }
        LampPost(b, new Vector3(RoadAtCreek + DeckWidth * 0.5f + 0.6f, 0, CreekZ + DeckLength * 0.5f + 0.4f));
    }

    private static void Orchard(ArenaBuilder b)
    {
        // Rows wide apart, as an orchard is planted, so a camera behind the player has room between them.
        for (float x = -27f; x <= -10f; x += 5.5f)
            for (float z = -25f; z <= -12f; z += 6.5f)
                AppleTree(b, new Vector3(x + b.Range(-0.3f, 0.3f), 0, z + b.Range(-0.3f, 0.3f)));
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(b.Range(-28f, -10f), 0.06f, b.Range(-26f, -9f));
            b.Shape(FarmLook.Metal, LowPolyMeshes.Ball, at, Quaternion.Identity, new Vector3(0.12f), Apple * 0.7f);
        }
    }

    // Old, tall and pruned high: the crowns stay over a following camera's head and clear of a zombie's height.
    private static void AppleTree(ArenaBuilder b, Vector3 at)
    {
        const float Trunk = 3.6f, CrownLow = 4.5f;
        b.Shape(FarmLook.Bark, LowPolyMeshes.Cylinder, at + new Vector3(0, Trunk * 0.5f, 0), Rotations.Euler(0, b.Range(0, 90), 0), new Vector3(0.32f, Trunk, 0.32f), FarmLook.Trunk * b.Range(0.8f, 1f));
        for (int i = 0; i < 3; i++)
        {
            float width = b.Range(2.4f, 3.2f), height = b.Range(1.3f, 1.7f);
            var crown = at + new Vector3(b.Range(-0.7f, 0.7f), CrownLow + height * 0.5f + b.Range(0f, 0.4f), b.Range(-0.7f, 0.7f));
            b.Shape(FarmLook.Leaves, LowPolyMeshes.Ball, crown, Rotations.Euler(0, b.Range(0, 180), 0), new Vector3(width, height, width), FarmLook.Leaf * b.Range(0.8f, 0.95f));
            b.Shape(FarmLook.Metal, LowPolyMeshes.Ball, crown + new Vector3(width * 0.45f, -height * 0.2f, 0), Quaternion.Identity, new Vector3(0.16f), Apple);
        }
        b.Solid("Tree", at + new Vector3(0, Trunk * 0.5f, 0), new Vector3(0.42f, Trunk, 0.42f));
    }

    private static void Patch(ArenaBuilder b)
    {
        for (float x = 0.5f; x <= 8f; x += 1.5f)
            for (float z = 18f; z <= 23f; z += 1.6f)
            {
                var at = new Vector3(x + b.Range(-0.3f, 0.3f), 0.02f, z + b.Range(-0.3f, 0.3f));
                FarmProps.PumpkinAt(b, at, b.Range(0.45f, 0.65f));
                // Carved lanterns: the face glows low on the pumpkin.
                if (b.Rng.NextDouble() < 0.35) b.Box(FarmLook.Glow, at + new Vector3(0, 0.2f, -0.26f), new Vector3(0.22f, 0.1f, 0.04f), Carved);
            }
        LampPost(b, new Vector3(-0.8f, 0, 17.5f));
        LampPost(b, new Vector3(8.8f, 0, 23.5f));
    }

    private static void Silo(ArenaBuilder b, Vector3 at)
    {
        const float Radius = 2.4f, Height = 11f;
        b.Shape(FarmLook.Metal, LowPolyMeshes.Cylinder, at + new Vector3(0, Height * 0.5f, 0), Quaternion.Identity, new Vector3(Radius * 2, Height, Radius * 2), SiloTin);
        b.Shape(FarmLook.Metal, LowPolyMeshes.Ball, at + new Vector3(0, Height, 0), Quaternion.Identity, new Vector3(Radius * 2, Radius * 1.2f, Radius * 2), SiloTin * 0.85f);
        for (float y = 1.8f; y < Height; y += 1.8f)
            b.Shape(FarmLook.Metal, LowPolyMeshes.Cylinder, at + new Vector3(0, y, 0), Quaternion.Identity, new Vector3(Radius * 2 + 0.08f, 0.08f, Radius * 2 + 0.08f), Color.Hex("#8A5A3C"));
        b.Box(FarmLook.Wood, at + new Vector3(-Radius - 0.02f, 1.1f, 0), new Vector3(0.1f, 2.2f, 1.3f), FarmLook.BarnRed * 0.8f);
        b.Solid("Silo", at + new Vector3(0, Height * 0.5f, 0), new Vector3(Radius * 2, Height, Radius * 2));
        LampPost(b, at + new Vector3(-Radius - 1.2f, 0, 1.6f));
    }

    private static void Fires(ArenaBuilder b)
    {
        foreach (var at in new[] { new Vector3(8.5f, 0, 3.5f), new Vector3(20f, 0, 2.8f), new Vector3(-9f, 0, 8f) })
        {
            var f = new PropFrame(b, at, b.Range(0, 90));
            for (int i = 0; i < 4; i++)
                f.Box(FarmLook.Bark, new Vector3(0, 0.12f, 0), new Vector3(1.4f, 0.18f, 0.18f), Char, new Vector3(0, i * 45f, 0));
            f.Box(FarmLook.Glow, new Vector3(0, 0.22f, 0), new Vector3(0.7f, 0.16f, 0.7f), Ember);
            f.Box(FarmLook.Glow, new Vector3(0, 0.32f, 0), new Vector3(0.3f, 0.12f, 0.3f), Flame, new Vector3(0, 45f, 0));
            f.Solid("Fire", new Vector3(0, 0.3f, 0), new Vector3(1.4f, 0.6f, 1.4f));
            b.Lamp(at + new Vector3(0, 0.8f, 0), 9f);
        }
        b.Lamp(new Vector3(14.85f, 2.1f, 12.2f), 8f);
    }

    private static void LampPost(ArenaBuilder b, Vector3 at)
    {
        b.Shape(FarmLook.Bark, LowPolyMeshes.Cylinder, at + new Vector3(0, 1.4f, 0), Quaternion.Identity, new Vector3(0.14f, 2.8f, 0.14f), FarmLook.Trunk * 0.8f);
        b.Box(FarmLook.Glow, at + new Vector3(0, 2.9f, 0), new Vector3(0.3f, 0.35f, 0.3f), FarmLook.Lamp);
        b.Solid("Lamp Post", at + new Vector3(0, 1.4f, 0), new Vector3(0.25f, 2.8f, 0.25f));
        b.Lamp(at + new Vector3(0, 2.7f, 0), 10f);
    }
}
