/*
 * Builds a figure as a tree of unscaled joints with box parts hung beneath them. Build works
 * outwards from the hips through spine, chest and head, then has Arm and Leg add the limbs on both
 * sides. Each offset is relative to the parent joint, so moving one joint carries everything below
 * it. Joint names are looked up by path elsewhere, so names and nesting are part of the contract.
 */
using System.Numerics;
using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Game.KitArena;

/// <summary>
/// Builds a blocky figure on the kit's rig: empty joints with the kit's names (feet at the root,
/// facing +Z, about 1.8 m tall, arms hanging along −Y) and box parts under them. The "Head" joint
/// carries the sphere that marks head shots.
/// </summary>
public static class KitFigure
{
    /// <summary>Radius of the head-shot sphere (metres).</summary>
    public const float HeadRadius = 0.15f;

    /// <summary>Builds the joints and parts under <paramref name="root"/>.</summary>
    public static void Build(GameObject root, FigureLook look)
    {
        var skin = new Material("Skin") { Color = look.Skin };
        var shirt = new Material("Shirt") { Color = look.Shirt };
        var trousers = new Material("Trousers") { Color = look.Trousers };
        var shoes = new Material("Shoes") { Color = look.Shoes };

        // Heights add up along the chain: hips 0.95, spine 1.07, chest 1.32 and head joint 1.65 m
        // above the root.
        var hips = Joint("Hips", root.Transform, new Vector3(0, 0.95f, 0));
        Part(hips, trousers, new Vector3(0, 0f, 0), new Vector3(0.36f, 0.2f, 0.22f));
        var spine = Joint("Spine", hips, new Vector3(0, 0.12f, 0));
        Part(spine, shirt, new Vector3(0, 0.17f, 0), new Vector3(0.38f, 0.38f, 0.22f));
        var chest = Joint("Chest", spine, new Vector3(0, 0.25f, 0));
        Part(chest, shirt, new Vector3(0, 0.1f, 0), new Vector3(0.46f, 0.2f, 0.25f));
        var head = Joint("Head", chest, new Vector3(0, 0.33f, 0));
        Part(head, skin, new Vector3(0, -0.07f, 0), new Vector3(0.1f, 0.1f, 0.1f));
        Part(head, skin, new Vector3(0, 0.12f, 0.01f), new Vector3(0.22f, 0.25f, 0.24f));
        // The cap and its material are made only when the look has a headgear colour.
        if (look.Headgear is { } cap) Part(head, new Material("Headgear") { Color = cap }, new Vector3(0, 0.25f, 0), new Vector3(0.25f, 0.07f, 0.27f));
        if (look.Eyes is { } eyes)
        {
            var glow = new Material("Eyes") { Color = eyes, Emission = eyes };
            // The skull's front face is at z 0.13 and the eyes reach 0.135, so they stand 5 mm
            // proud; set any deeper they would sink into the head.
            Part(head, glow, new Vector3(-0.055f, 0.15f, 0.125f), new Vector3(0.04f, 0.03f, 0.02f));
            Part(head, glow, new Vector3(0.055f, 0.15f, 0.125f), new Vector3(0.04f, 0.03f, 0.02f));
        }
        var sphere = head.GameObject.AddComponent<SphereCollider>();
        // Shares its centre with the skull box, not with the head joint at the neck; move the two
        // together or head shots will miss the visible head.
        sphere.Center = new Vector3(0, 0.12f, 0.01f);
        sphere.Radius = HeadRadius;

        Arm("Left", chest, -0.22f, shirt, skin);
        Arm("Right", chest, 0.22f, shirt, skin);
        Leg("Left", hips, -0.1f, trousers, shoes);
        Leg("Right", hips, 0.1f, trousers, shoes);
    }

    private static void Arm(string side, Transform chest, float x, Material sleeve, Material skin)
    {
        // The side prefix completes the joint name, such as "RightShoulder", which the player's
        // hand lookup depends on.
        var shoulder = Joint(side + "Shoulder", chest, new Vector3(x, 0.2f, 0));
        Part(shoulder, sleeve, new Vector3(0, -0.13f, 0), new Vector3(0.12f, 0.3f, 0.12f));
        var elbow = Joint(side + "Elbow", shoulder, new Vector3(0, -0.28f, 0));
        Part(elbow, skin, new Vector3(0, -0.13f, 0), new Vector3(0.1f, 0.27f, 0.1f));
        var hand = Joint(side + "Hand", elbow, new Vector3(0, -0.26f, 0));
        Part(hand, skin, new Vector3(0, -0.04f, 0), new Vector3(0.09f, 0.1f, 0.09f));
    }

    private static void Leg(string side, Transform hips, float x, Material cloth, Material shoe)
    {
        // Hip, knee and foot drop 0.05, 0.42 and 0.42 from the hips at 0.95, leaving the foot
        // joint at 0.06. The shoe's underside is 0.06 below that, so the soles rest at the root's
        // height; changing a leg length means changing the hip height too.
        var hip = Joint(side + "Hip", hips, new Vector3(x, -0.05f, 0));
        Part(hip, cloth, new Vector3(0, -0.21f, 0), new Vector3(0.16f, 0.44f, 0.16f));
        var knee = Joint(side + "Knee", hip, new Vector3(0, -0.42f, 0));
        Part(knee, cloth, new Vector3(0, -0.2f, 0), new Vector3(0.14f, 0.42f, 0.14f));
        var foot = Joint(side + "Foot", knee, new Vector3(0, -0.42f, 0));
        // Shifted forward so that the toes reach further ahead of the ankle than the heel does
        // behind it.
        Part(foot, shoe, new Vector3(0, -0.02f, 0.05f), new Vector3(0.14f, 0.08f, 0.27f));
    }

    private static Transform Joint(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>A box part under a joint.</summary>
    public static GameObject Part(Transform parent, Material material, Vector3 at, Vector3 size, string name = "Part")
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        // The size stretches this part's own object and not the joint, so child joints and held
        // items keep their proportions.
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Cube;
        r.SharedMaterial = material;
        return go;
    }
}
