using Marrowfield.Engine;

namespace Marrowfield.Game.State;

/// <summary>The customisation categories of a weapon model; element 0 is the skin category.</summary>
public sealed class WeaponCustomizationHandler : Component
{
    public Transform? LeftIK;
    public Transform? RightIK;
    public WeaponCustomization[] weaponCustomizations = Array.Empty<WeaponCustomization>();
}
