using Marrowfield.Engine.Collision;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Ui;

namespace Marrowfield.Game.Art.Figures;

/// <summary>
/// Builds a character's showroom template from its design, and dresses any figure of it: the rigged figure,
/// one hidden or shown sub-object per mesh item, the renderers each texture category paints, and the
/// <see cref="CharacterCustomizationHandler"/> wiring them. The battle's template is dressed here too, so
/// both offer the same items at the same indices.
/// </summary>
public static class FigureModel
{
    /// <summary>Suffix of the battle template's object name.</summary>
    public const string BattleSuffix = "_Battle";

    /// <summary>
    /// The showroom template, named after the model (its wardrobe file takes the name): the battle's rigged
    /// figure without the kit's parts, turned to face the stage camera, with a body collider so the player
    /// can turn it by dragging, as freely as a gun in the weapon showroom.
    /// </summary>
    public static Template Showroom(CharacterDesign design, FigureArt art) => new(design.ModelName, () => ShowroomFigure(design, art));

    private static GameObject ShowroomFigure(CharacterDesign design, FigureArt art)
    {
        var root = BattleFigure.Build(design, art, design.ModelName);
        // The showroom camera looks along +Z, so the body inside turns to face it while the root rests unturned.
        root.Transform.Find(FigureRig.Hips)!.LocalRotation = Rotations.Euler(0, 180f, 0);
        var body = root.AddComponent<CapsuleCollider>();
        body.Center = new System.Numerics.Vector3(0, ShowroomBody.Height * 0.5f, 0);
        body.Height = ShowroomBody.Height;
        body.Radius = ShowroomBody.Radius;
        root.AddComponent<ModelTurner>();
        return root;
    }

    /// <summary>
    /// Gives a figure its wardrobe: the handler with the design's categories in order, texture categories
    /// painting the renderers of their body zone, and the hidden or shown objects of each mesh item, placed by
    /// <paramref name="placeItem"/> (category, group name, parts in the simple figure's space).
    /// </summary>
    public static CharacterCustomizationHandler Dress(GameObject root, CharacterDesign design, FigureArt art,
        Func<BodyZone, List<MeshRenderer>> zoneRenderers,
        Func<CharacterCustomization.CustomizationType, string, IReadOnlyList<ModelPart>, GameObject[]> placeItem)
    {
        var handler = root.AddComponent<CharacterCustomizationHandler>();
        handler.Customization = new CharacterCustomization[design.Wardrobe.Length];
        for (int i = 0; i < design.Wardrobe.Length; i++)
        {
            var c = design.Wardrobe[i];
            int worn = art.WornIndex(c.Type);
            handler.Customization[i] = c.IsTexture
                ? TextureCategory(c, worn, zoneRenderers(FigureParts.ZoneOf(c.Type)), art)
                : MeshCategory(c, worn, placeItem, art);
        }
        return handler;
    }

    private static CharacterCustomization MeshCategory(WardrobeCategory c, int worn,
        Func<CharacterCustomization.CustomizationType, string, IReadOnlyList<ModelPart>, GameObject[]> placeItem, FigureArt art)
    {
        var items = new CharacterCustomization.Models[c.Meshes.Length];
        for (int j = 0; j < items.Length; j++)
        {
            var design = c.Meshes[j];
            var model = placeItem(c.Type, $"{c.Type}_{ModelPart.Plain(design.Name)}", FigureParts.Item(design.Look, design.Main, design.Detail));
            foreach (var part in model) part.SetActive(j == worn);
            items[j] = new CharacterCustomization.Models
            {
                ImageModel = art.Tile(c, j),
                IsLock = design.Price > 0,
                ModelPrice = design.Price,
                IsEquipped = j == worn,
                Model = model,
                RemoveMeshes = design.Removes,
            };
        }
        return new CharacterCustomization { Type = c.Type, CustomizationImage = art.Icon(c), LockImage = Padlock.Sprite, isTexture = false, MeshesInfo = items };
    }

    private static CharacterCustomization TextureCategory(WardrobeCategory c, int worn, List<MeshRenderer> renderers, FigureArt art)
    {
        var items = new CharacterCustomization.Textures[c.Textures.Length];
        for (int j = 0; j < items.Length; j++)
        {
            var design = c.Textures[j];
            items[j] = new CharacterCustomization.Textures
            {
                ImageTexture = art.Tile(c, j),
                IsLock = design.Price > 0,
                TexturePrice = design.Price,
                IsEquipped = j == worn,
                Texture = art.Texture(design),
            };
        }
        if (worn >= 0 && worn < items.Length)
            foreach (var r in renderers) r.SharedMaterial!.MainTexture = items[worn].Texture;
        return new CharacterCustomization
        {
            Type = c.Type, CustomizationImage = art.Icon(c), LockImage = Padlock.Sprite, isTexture = true,
            TexturesInfo = items, MeshRenderer = renderers.ToArray(),
        };
    }
}
