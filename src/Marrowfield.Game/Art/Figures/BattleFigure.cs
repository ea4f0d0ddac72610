using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;
using static Marrowfield.Game.Catalogue.CharacterCustomization.CustomizationType;

namespace Marrowfield.Game.Art.Figures;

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
    private const float AverageBuild = 0.5f;

    /// <summary>Builds the figure of a design under the name <paramref name="name"/>.</summary>
    public static GameObject Build(CharacterDesign design, FigureArt art, string name)
    {
        var root = FigureBuilder.Build(Look(design));
        root.Name = name;
        var zones = new Dictionary<BodyZone, List<MeshRenderer>>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var zone = Enum.TryParse<FigureSegment>(renderer.GameObject.Name.Replace("Mesh", ""), out var segment) ? ZoneOf(segment) : BodyZone.Skin;
            if (zone == BodyZone.Skin) continue;
            renderer.SharedMaterial = renderer.SharedMaterial!.Clone();
            if (!zones.TryGetValue(zone, out var list)) zones[zone] = list = new List<MeshRenderer>();
            list.Add(renderer);
        }
        FigureModel.Dress(root, design, art, zone => zones.GetValueOrDefault(zone) ?? new List<MeshRenderer>(),
            (type, groupName, parts) => Place(root.Transform, design, type, groupName, parts));
        return root;
    }

    /// <summary>The figure's look: the design's build and skin, bald (hair is a wardrobe item), clothes white under their textures.</summary>
    public static HumanLook Look(CharacterDesign design) =>
        new() { Name = design.ModelName, Build = design.Build, Skin = design.Skin, Shirt = Color.White, Pants = Color.White, HairStyle = HairStyle.Bald };

    /// <summary>The texture category's zone that paints a segment.</summary>
    public static BodyZone ZoneOf(FigureSegment segment) => segment switch
    {
        FigureSegment.Head => BodyZone.Head,
        FigureSegment.Chest or FigureSegment.LeftUpperArm or FigureSegment.RightUpperArm => BodyZone.Torso,
        FigureSegment.LeftForearm or FigureSegment.RightForearm => BodyZone.Hands,
        FigureSegment.Pelvis or FigureSegment.LeftThigh or FigureSegment.RightThigh or FigureSegment.LeftShin or FigureSegment.RightShin => BodyZone.Legs,
        _ => BodyZone.Skin,
    };

    /// <summary>
    /// A wardrobe part drawn for the simple figure, moved onto the rigged one in figure space: headwear shrunk
    /// onto its head, body wear lifted to its chest and widened with its build, shoes as they are.
    /// </summary>
    public static ModelPart Fitted(CharacterDesign design, CharacterCustomization.CustomizationType type, ModelPart p)
    {
        if (type == Shoes) return p;
        if (type is Hats or Hairs or Glasses or Mask)
            return p with { Position = RigHeadCentre + (p.Position - SimpleHeadCentre) * HeadItemScale, Scale = p.Scale * HeadItemScale };
        var widen = new Vector3(Girth(design.Build) / Girth(AverageBuild), 1f, Depth(design.Build) / Depth(AverageBuild));
        return p with { Position = p.Position * widen + ChestLift, Scale = p.Scale * widen };
    }

    // The same proportions the human look draws its body with.
    private static float Girth(float build) => 0.88f + build * 0.28f;
    private static float Depth(float build) => 0.9f + build * 0.25f;

    private static GameObject[] Place(Transform root, CharacterDesign design, CharacterCustomization.CustomizationType type, string name, IReadOnlyList<ModelPart> parts)
    {
        if (type == Shoes) return PlaceShoes(root, name, parts);
        string joint = type is Hats or Hairs or Glasses or Mask ? FigureRig.Head : FigureRig.Chest;
        var moved = new ModelPart[parts.Count];
        for (int i = 0; i < parts.Count; i++) moved[i] = Fitted(design, type, parts[i]).Moved(-FigureRig.RestPosition(joint));
        return new[] { ModelPart.Group(Joint(root, joint), name, moved) };
    }

    // Each shoe rides on its own foot; the item shows and hides both.
    private static GameObject[] PlaceShoes(Transform root, string name, IReadOnlyList<ModelPart> parts)
    {
        var shoes = new GameObject[parts.Count];
        for (int i = 0; i < parts.Count; i++)
        {
            string joint = parts[i].Position.X < 0 ? FigureRig.LeftFoot : FigureRig.RightFoot;
            shoes[i] = ModelPart.Group(Joint(root, joint), $"{name}_{i}", new[] { parts[i].Moved(-FigureRig.RestPosition(joint)) });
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
