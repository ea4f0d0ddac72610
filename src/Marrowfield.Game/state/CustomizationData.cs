/*
 * Holds one character's outfit as twelve separate integers, reachable by name through a field or
 * property, or by category through SetCustomization and GetCustomization. All routes use the same
 * fields, so a value written one way is read back by the others. Indices are stored as given, with
 * no check that such an item exists or is unlocked. A new category needs a field, a case in both
 * switches and a higher bound in ResetCustomization.
 */
namespace Marrowfield.Game.State;

/// <summary>What a character wears: one item index per wardrobe category, -1 for nothing.</summary>
public sealed class CustomizationData
{
    /// <summary>
    /// The -1 must be written out on each field: an int starts at 0 otherwise, and 0 is a valid
    /// index, that of the first item in the category. With it, a newly created character wears
    /// nothing.
    /// </summary>
    public int currentCharacter_GlassesIndex = -1;
    public int currentCharacter_MaskIndex = -1;
    public int currentCharacter_HatsIndex = -1;
    public int currentCharacter_HairsIndex = -1;
    public int currentCharacter_FacesIndex = -1;
    public int currentCharacter_PentsIndex = -1;
    public int currentCharacter_ShirtsIndex = -1;
    public int currentCharacter_ShoesIndex = -1;
    /// <summary>
    /// Spelled Constume here and in the matching property, while the category is FullCostume; the
    /// switches below tie the two together, as they do for UnderCostume.
    /// </summary>
    public int currentCharacter_FullConstumeIndex = -1;
    public int currentCharacter_UnderConstumeIndex = -1;
    public int currentCharacter_BagPackIndex = -1;
    /// <summary>
    /// Belongs to the category called Hand, whose name lacks the Texture part.
    /// </summary>
    public int currentCharacter_HandTextureIndex = -1;

    /// <summary>
    /// These properties pass straight through to the fields above and add no check or notification,
    /// so using a property or its field has the same effect.
    /// </summary>
    public int CurrentCharacter_GlassesIndex { get => currentCharacter_GlassesIndex; set => currentCharacter_GlassesIndex = value; }
    public int CurrentCharacter_MaskIndex { get => currentCharacter_MaskIndex; set => currentCharacter_MaskIndex = value; }
    public int CurrentCharacter_HatsIndex { get => currentCharacter_HatsIndex; set => currentCharacter_HatsIndex = value; }
    public int CurrentCharacter_HairsIndex { get => currentCharacter_HairsIndex; set => currentCharacter_HairsIndex = value; }
    public int CurrentCharacter_FacesIndex { get => currentCharacter_FacesIndex; set => currentCharacter_FacesIndex = value; }
    public int CurrentCharacter_PentsIndex { get => currentCharacter_PentsIndex; set => currentCharacter_PentsIndex = value; }
    public int CurrentCharacter_ShirtsIndex { get => currentCharacter_ShirtsIndex; set => currentCharacter_ShirtsIndex = value; }
    public int CurrentCharacter_ShoesIndex { get => currentCharacter_ShoesIndex; set => currentCharacter_ShoesIndex = value; }
    public int CurrentCharacter_FullConstumeIndex { get => currentCharacter_FullConstumeIndex; set => currentCharacter_FullConstumeIndex = value; }
    public int CurrentCharacter_UnderConstumeIndex { get => currentCharacter_UnderConstumeIndex; set => currentCharacter_UnderConstumeIndex = value; }
    public int CurrentCharacter_BagPackIndex { get => currentCharacter_BagPackIndex; set => currentCharacter_BagPackIndex = value; }
    public int CurrentCharacter_HandTextureIndex { get => currentCharacter_HandTextureIndex; set => currentCharacter_HandTextureIndex = value; }

    /// <summary>Takes everything off: all twelve indices become -1.</summary>
    public void ResetCustomization()
    {
        // The loop counts through the numeric values of CustomizationType, which run from 0
        // (Glasses) to 11 (Hand) without gaps. A category numbered 12 would keep its old index
        // after a reset unless this bound grew with it.
        for (int i = 0; i < 12; i++) SetCustomization((CharacterCustomization.CustomizationType)i, -1);
    }

    /// <summary>Stores the index worn in a category; a category outside 0..11 changes nothing.</summary>
    public void SetCustomization(CharacterCustomization.CustomizationType type, int index)
    {
        // There is no default case, so an unknown category is dropped silently, and
        // GetCustomization answers -1 for it. Each case must name the same field as its
        // counterpart there, or a stored item would be read back under another category. For
        // example, storing 3 under Pents sets only the pents field, and reading Pents returns 3.
        switch (type)
        {
            case CharacterCustomization.CustomizationType.Glasses: currentCharacter_GlassesIndex = index; break;
            case CharacterCustomization.CustomizationType.Mask: currentCharacter_MaskIndex = index; break;
            case CharacterCustomization.CustomizationType.Hats: currentCharacter_HatsIndex = index; break;
            case CharacterCustomization.CustomizationType.Hairs: currentCharacter_HairsIndex = index; break;
            case CharacterCustomization.CustomizationType.Faces: currentCharacter_FacesIndex = index; break;
            case CharacterCustomization.CustomizationType.Pents: currentCharacter_PentsIndex = index; break;
            case CharacterCustomization.CustomizationType.Shirts: currentCharacter_ShirtsIndex = index; break;
            case CharacterCustomization.CustomizationType.Shoes: currentCharacter_ShoesIndex = index; break;
            // Only this index changes: a shirt or pents index stored earlier stays beside the full
            // costume until a caller sets it to -1. The items' RemoveMeshes lists are not
            // consulted here.
            case CharacterCustomization.CustomizationType.FullCostume: currentCharacter_FullConstumeIndex = index; break;
            case CharacterCustomization.CustomizationType.UnderCostume: currentCharacter_UnderConstumeIndex = index; break;
            case CharacterCustomization.CustomizationType.BagPack: currentCharacter_BagPackIndex = index; break;
            case CharacterCustomization.CustomizationType.Hand: currentCharacter_HandTextureIndex = index; break;
        }
    }

    /// <summary>The index worn in a category; -1 for a category outside 0..11.</summary>
    public int GetCustomization(CharacterCustomization.CustomizationType type) => type switch
    {
        CharacterCustomization.CustomizationType.Glasses => currentCharacter_GlassesIndex,
        CharacterCustomization.CustomizationType.Mask => currentCharacter_MaskIndex,
        CharacterCustomization.CustomizationType.Hats => currentCharacter_HatsIndex,
        CharacterCustomization.CustomizationType.Hairs => currentCharacter_HairsIndex,
        CharacterCustomization.CustomizationType.Faces => currentCharacter_FacesIndex,
        CharacterCustomization.CustomizationType.Pents => currentCharacter_PentsIndex,
        CharacterCustomization.CustomizationType.Shirts => currentCharacter_ShirtsIndex,
        CharacterCustomization.CustomizationType.Shoes => currentCharacter_ShoesIndex,
        CharacterCustomization.CustomizationType.FullCostume => currentCharacter_FullConstumeIndex,
        CharacterCustomization.CustomizationType.UnderCostume => currentCharacter_UnderConstumeIndex,
        CharacterCustomization.CustomizationType.BagPack => currentCharacter_BagPackIndex,
        CharacterCustomization.CustomizationType.Hand => currentCharacter_HandTextureIndex,
        _ => -1,
    };
}
