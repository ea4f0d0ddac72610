/*
 * Makes a weapon's skin textures and its catalogue picture on demand. Both methods give ArtCache a
 * name and a function that builds the item, so the name must identify everything that shapes the
 * result. Picture calls Skin for index 0, so a weapon needs at least one skin to be drawn.
 */
using Marrowfield.Engine.Rendering;
using Marrowfield.Game.Catalogue;

namespace Marrowfield.Game.Art.Weapons;

/// <summary>The skin textures and the side-view picture of a weapon, shared through <see cref="ArtCache"/>.</summary>
public static class WeaponArt
{
    private const int SkinSize = 64;
    private const int PictureWidth = 160;
    private const int PictureHeight = 80;
    private static readonly Color Backdrop = Color.Hex("#6F7C8C");

    /// <summary>The texture a skin paints.</summary>
    public static Texture Skin(WeaponDesign weapon, int index)
    {
        var skin = weapon.Skins[index];
        string name = $"{weapon.ModelName}_Skin{index}_{skin.Name}";
        // The seed depends only on the index and the ID's length, so it repeats between runs:
        // index 2 with a 5-letter ID gives 1959.
        return ArtCache.Get(name, () => Patterns.Make(skin.Pattern, skin.Main, skin.Detail, SkinSize, index * 977 + weapon.ID.Length, name));
    }

    /// <summary>The weapon seen from its left side in its factory skin, barrel to the right.</summary>
    public static Sprite Picture(WeaponDesign weapon)
    {
        string name = $"{weapon.ModelName}_Image";
        return ArtCache.Get(name, () =>
        {
            var backdrop = Painter.Canvas(PictureWidth, PictureHeight, Backdrop, "Backdrop");
            Painter.Gradient(backdrop, Color.Lerp(Backdrop, Color.Black, 0.55f), Backdrop);
            Painter.Vignette(backdrop, 0.5f);
            var parts = new List<ModelPart>();
            var skin = Skin(weapon, 0);
            // The with expression makes a changed copy, so the part that came from the geometry
            // keeps its own texture.
            foreach (var g in WeaponGeometry.Body(weapon.Look, weapon.Body)) parts.Add(g.Skinned ? g.Part with { Texture = skin } : g.Part);
            // Only sights priced at zero are shown, and they must join the list before FrameAll,
            // which fits the view to the parts it is given.
            foreach (var sight in weapon.Sights)
                if (sight.Price == 0) parts.AddRange(WeaponGeometry.Sight(sight.Look, WeaponGeometry.SightMount(weapon.Look)));
            var picture = new PictureRenderer(PictureWidth, PictureHeight, 90f, backdrop);
            picture.FrameAll(parts, 0.06f);
            picture.Draw(parts);
            return new Sprite(picture.Finish(name), name);
        });
    }
}
