using Marrowfield.Engine.Core;

namespace Marrowfield.Game.Catalogue;

/// <summary>The customisation categories of a weapon model; element 0 is the skin category.</summary>
public sealed class WeaponCustomizationHandler : Component
{
    /// <summary>Hand-placement point; authored, not read by the game.</summary>
    public Transform? LeftIK;

    /// <summary>Hand-placement point for the other hand; authored, not read by the game.</summary>
    public Transform? RightIK;

    /// <summary>The categories; element 0 holds the skins the saved skin index refers to.</summary>
    public WeaponCustomization[] weaponCustomizations = Array.Empty<WeaponCustomization>();

    /// <summary>
    /// The skin to paint for a stored index: the index itself when it names a skin of element 0,
    /// else skin 0, so a stale save never breaks painting.
    /// </summary>
    public int SkinIndex(int stored)
    {
        int skins = weaponCustomizations.Length > 0 ? weaponCustomizations[0].TexturesInfo.Length : 0;
        return stored >= 0 && stored < skins ? stored : 0;
    }

    /// <summary>
    /// Paints skin <paramref name="skin"/> of element 0 on its renderers, each on its own material copy,
    /// so other objects sharing the template's material keep theirs.
    /// </summary>
    public void PaintSkin(int skin)
    {
        var category = weaponCustomizations[0];
        var texture = category.TexturesInfo[skin].Texture;
        foreach (var renderer in category.MeshRenderer)
            if (renderer is not null) renderer.Material.MainTexture = texture;
    }
}
