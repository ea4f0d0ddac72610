using System.Numerics;
using Marrowfield.Engine;
using Marrowfield.Game.Content.Catalogue;
using Marrowfield.Game.Content.Models;
using Marrowfield.Game.State;
using static Marrowfield.Game.State.CharacterCustomization.CustomizationType;

namespace Marrowfield.Game.Content.Battle;

/// <summary>
/// A character as a rigged figure in its wardrobe: the same categories and items, at the same
/// indices, as its showroom model. Mesh items hang from the joint they move with (headwear on the
/// head, tops and packs on the chest, shoes on the feet); texture categories paint the segments of
/// their body zone, each with its own material.
/// </summary>
public static class BattleFigure
{
    /// <summary>Head items are drawn for a larger head; this shrinks them to the rigged one.</summary>
    public const float HeadItemScale = 0.78f;
    private static readonly Vector3 SimpleHeadCentre = new(0, FigureParts.HeadHeight, 0);
    private static readonly Vector3 RigHeadCentre = FigureBody.HeadCentre(1f);
    // The rigged chest stands a little higher than the simple torso.
    private static readonly Vector3 ChestLift = new(0, 0.05f, 0);

    /// <summary>Builds the figure of a design under the name <paramref name="name"/>.</summary>
    public static GameObject Build(CharacterDesign design, FigureArt art, string name)
    {
        // Clothes are white under their textures, so a pattern shows in its own colours.
        var look = new HumanLook { Name = design.ModelName, Skin = design.Skin, Shirt = Color.White, Pants = Color.White, HairStyle = HairStyle.Bald };
        var root = FigureBuilder.Build(look);
        root.Name = name;
        var zones = new Dictionary<BodyZone, List<MeshRenderer>>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var zone = ZoneOf(renderer.GameObject.Name);
            if (zone == BodyZone.Skin) continue;
            renderer.SharedMaterial = renderer.SharedMaterial!.Clone();
            if (!zones.TryGetValue(zone, out var list)) zones[zone] = list = new List<MeshRenderer>();
            list.Add(renderer);
        }
        FigureModel.Dress(root, design, art, zone => zones.GetValueOrDefault(zone) ?? new List<MeshRenderer>(),
            (type, groupName, parts) => Place(root.Transform, type, groupName, parts));
        return root;
    }

    private static BodyZone ZoneOf(string segmentObject) => segmentObject switch
    {
        nameof(FigureSegment.Head) + "Mesh" => BodyZone.Head,
        nameof(FigureSegment.Chest) + "Mesh" or nameof(FigureSegment.LeftUpperArm) + "Mesh" or nameof(FigureSegment.RightUpperArm) + "Mesh" => BodyZone.Torso,
        nameof(FigureSegment.LeftForearm) + "Mesh" or nameof(FigureSegment.RightForearm) + "Mesh" => BodyZone.Hands,
        nameof(FigureSegment.Pelvis) + "Mesh" or nameof(FigureSegment.LeftThigh) + "Mesh" or nameof(FigureSegment.RightThigh) + "Mesh"
            or nameof(FigureSegment.LeftShin) + "Mesh" or nameof(FigureSegment.RightShin) + "Mesh" => BodyZone.Legs,
        _ => BodyZone.Skin,
    };

    private static GameObject[] Place(Transform root, CharacterCustomization.CustomizationType type, string name, IReadOnlyList<Part> parts)
    {
        if (type == Shoes) return PlaceShoes(root, name, parts);
        bool head = type is Hats or Hairs or Glasses or Mask;
        string joint = head ? FigureRig.Head : FigureRig.Chest;
        var moved = new Part[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            moved[i] = head
                ? p with { Position = RigHeadCentre + (p.Position - SimpleHeadCentre) * HeadItemScale, Scale = p.Scale * HeadItemScale }
                : p.Moved(ChestLift);
            moved[i] = moved[i].Moved(-FigureRig.RestPosition(joint));
        }
        return new[] { PartObjects.Group(Joint(root, joint), name, moved) };
    }

    // Each shoe rides on its own foot; the item shows and hides both.
    private static GameObject[] PlaceShoes(Transform root, string name, IReadOnlyList<Part> parts)
    {
        var shoes = new GameObject[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            string joint = parts[i].Position.X < 0 ? FigureRig.LeftFoot : FigureRig.RightFoot;
            shoes[i] = PartObjects.Group(Joint(root, joint), $"{name}_{i}", new[] { parts[i].Moved(-FigureRig.RestPosition(joint)) });
        }
        return shoes;
    }

    private static Transform Joint(Transform root, string name)
    {
        string path = name;
        for (string? parent = ParentOf(name); parent is not null; parent = ParentOf(parent)) path = parent + "/" + path;
        return root.Find(path) ?? root;
    }

    private static string? ParentOf(string joint)
    {
        foreach (var (name, parent, _) in FigureRig.Joints) if (name == joint) return parent;
        return null;
    }
}
