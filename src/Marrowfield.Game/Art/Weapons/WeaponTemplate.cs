using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Art.Weapons;

/// <summary>
/// Builds a weapon's template, shown in the showroom and carried in battle: the body parts (grip near the
/// origin, barrel along +Z), a "Muzzle" point at the barrel's end, the skin category (element 0, painting
/// the skinned parts) and, for guns, a sight category with one sub-object per sight, all wired into a
/// <see cref="WeaponCustomizationHandler"/>.
/// </summary>
public static class WeaponTemplate
{
    /// <summary>Name of the point at the stock's end.</summary>
    public const string ButtName = "Butt";

    /// <summary>The template, named after the model (its save file takes the name).</summary>
    public static Template Of(WeaponDesign design) => new(design.ModelName, () => Build(design));

    private static GameObject Build(WeaponDesign design)
    {
        var root = new GameObject(design.ModelName);
        var skinned = new List<MeshRenderer>();
        var factory = WeaponArt.Skin(design, 0);
        var body = WeaponGeometry.Body(design.Look, design.Body);
        foreach (var g in body)
        {
            var renderer = (g.Skinned ? g.Part with { Texture = factory } : g.Part).Place(root.Transform, g.Name);
            if (g.Skinned) skinned.Add(renderer);
        }
        // Where shots leave: the battle's guns fire from here.
        new GameObject("Muzzle", root.Transform).Transform.LocalPosition = WeaponGeometry.MuzzlePoint(body);
        var handler = root.AddComponent<WeaponCustomizationHandler>();
        handler.RightIK = new GameObject("RightIK", root.Transform).Transform;
        handler.RightIK.LocalPosition = WeaponGeometry.Grip(design.Look);
        handler.LeftIK = new GameObject("LeftIK", root.Transform).Transform;
        handler.LeftIK.LocalPosition = WeaponGeometry.ForeEnd(design.Look);
        // What rests against the shoulder when the gun is raised.
        new GameObject(ButtName, root.Transform).Transform.LocalPosition = WeaponGeometry.ButtPoint(body);
        if (WeaponGeometry.HandAction(design.Look) is { } action)
        {
            var worked = root.AddComponent<GunAction>();
            worked.Part = root.Transform.Find(action.Part);
            worked.Travel = action.Travel;
            // A bolt's handle lifts before it slides; the hand on a pump slides with it.
            worked.Lifts = action.Part == WeaponGeometry.BoltName;
            if (action.Part == WeaponGeometry.PumpName) worked.Follower = handler.LeftIK;
        }

        var categories = new List<WeaponCustomization> { SkinCategory(design, skinned) };
        if (design.Sights.Length > 0) categories.Add(SightCategory(design, root.Transform));
        handler.weaponCustomizations = categories.ToArray();
        return root;
    }

    private static WeaponCustomization SkinCategory(WeaponDesign design, List<MeshRenderer> renderers)
    {
        var skins = new WeaponCustomization.Textures[design.Skins.Length];
        for (int i = 0; i < skins.Length; i++)
        {
            var texture = WeaponArt.Skin(design, i);
            skins[i] = new WeaponCustomization.Textures
            {
                MaterialType = design.Skins[i].Material,
                ImageTexture = new Sprite(texture, texture.Name),
                IsLock = design.Skins[i].Price > 0,
                TexturePrice = design.Skins[i].Price,
                IsEquipped = i == 0,
                Texture = texture,
            };
        }
        return new WeaponCustomization
        {
            Type = WeaponCustomization.CustomizationType.Texture, LockImage = Padlock.Sprite, isTexture = true,
            TexturesInfo = skins, MeshRenderer = renderers.ToArray(),
        };
    }

    private static WeaponCustomization SightCategory(WeaponDesign design, Transform root)
    {
        var mount = WeaponGeometry.SightMount(design.Look);
        var items = new WeaponCustomization.Models[design.Sights.Length];
        for (int i = 0; i < items.Length; i++)
        {
            var sight = design.Sights[i];
            var group = ModelPart.Group(root, $"Sight_{ModelPart.Plain(sight.Name)}", WeaponGeometry.Sight(sight.Look, mount));
            bool fitted = sight.Price == 0;
            group.SetActive(fitted);
            items[i] = new WeaponCustomization.Models { IsLock = !fitted, ModelPrice = sight.Price, IsEquipped = fitted, Model = new[] { group } };
        }
        return new WeaponCustomization { Type = WeaponCustomization.CustomizationType.Sight, LockImage = Padlock.Sprite, isTexture = false, MeshesInfo = items };
    }
}
