namespace Marrowfield.Game.Catalogue;

/// <summary>What a character wears: one item index per wardrobe category, -1 for nothing.</summary>
public sealed class CustomizationData
{
    /// <summary>Item worn in the Glasses category, -1 for none.</summary>
    public int currentCharacter_GlassesIndex = -1;
    /// <summary>Item worn in the Mask category, -1 for none.</summary>
    public int currentCharacter_MaskIndex = -1;
    /// <summary>Item worn in the Hats category, -1 for none.</summary>
    public int currentCharacter_HatsIndex = -1;
    /// <summary>Item worn in the Hairs category, -1 for none.</summary>
    public int currentCharacter_HairsIndex = -1;
    /// <summary>Item worn in the Faces category, -1 for none.</summary>
    public int currentCharacter_FacesIndex = -1;
    /// <summary>Item worn in the Pents category, -1 for none.</summary>
    public int currentCharacter_PentsIndex = -1;
    /// <summary>Item worn in the Shirts category, -1 for none.</summary>
    public int currentCharacter_ShirtsIndex = -1;
    /// <summary>Item worn in the Shoes category, -1 for none.</summary>
    public int currentCharacter_ShoesIndex = -1;
    /// <summary>Item worn in the FullCostume category, -1 for none.</summary>
    public int currentCharacter_FullConstumeIndex = -1;
    /// <summary>Item worn in the UnderCostume category, -1 for none.</summary>
    public int currentCharacter_UnderConstumeIndex = -1;
    /// <summary>Item worn in the BagPack category, -1 for none.</summary>
    public int currentCharacter_BagPackIndex = -1;
    /// <summary>Item worn in the Hand category, -1 for none.</summary>
    public int currentCharacter_HandTextureIndex = -1;

    /// <summary>Reads or writes <see cref="currentCharacter_GlassesIndex"/> unchanged.</summary>
    public int CurrentCharacter_GlassesIndex { get => currentCharacter_GlassesIndex; set => currentCharacter_GlassesIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_MaskIndex"/> unchanged.</summary>
    public int CurrentCharacter_MaskIndex { get => currentCharacter_MaskIndex; set => currentCharacter_MaskIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_HatsIndex"/> unchanged.</summary>
    public int CurrentCharacter_HatsIndex { get => currentCharacter_HatsIndex; set => currentCharacter_HatsIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_HairsIndex"/> unchanged.</summary>
    public int CurrentCharacter_HairsIndex { get => currentCharacter_HairsIndex; set => currentCharacter_HairsIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_FacesIndex"/> unchanged.</summary>
    public int CurrentCharacter_FacesIndex { get => currentCharacter_FacesIndex; set => currentCharacter_FacesIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_PentsIndex"/> unchanged.</summary>
    public int CurrentCharacter_PentsIndex { get => currentCharacter_PentsIndex; set => currentCharacter_PentsIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_ShirtsIndex"/> unchanged.</summary>
    public int CurrentCharacter_ShirtsIndex { get => currentCharacter_ShirtsIndex; set => currentCharacter_ShirtsIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_ShoesIndex"/> unchanged.</summary>
    public int CurrentCharacter_ShoesIndex { get => currentCharacter_ShoesIndex; set => currentCharacter_ShoesIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_FullConstumeIndex"/> unchanged.</summary>
    public int CurrentCharacter_FullConstumeIndex { get => currentCharacter_FullConstumeIndex; set => currentCharacter_FullConstumeIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_UnderConstumeIndex"/> unchanged.</summary>
    public int CurrentCharacter_UnderConstumeIndex { get => currentCharacter_UnderConstumeIndex; set => currentCharacter_UnderConstumeIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_BagPackIndex"/> unchanged.</summary>
    public int CurrentCharacter_BagPackIndex { get => currentCharacter_BagPackIndex; set => currentCharacter_BagPackIndex = value; }
    /// <summary>Reads or writes <see cref="currentCharacter_HandTextureIndex"/> unchanged.</summary>
    public int CurrentCharacter_HandTextureIndex { get => currentCharacter_HandTextureIndex; set => currentCharacter_HandTextureIndex = value; }

    /// <summary>Takes everything off: all twelve indices become -1.</summary>
    public void ResetCustomization()
    {
        for (int i = 0; i < 12; i++) SetCustomization((CharacterCustomization.CustomizationType)i, -1);
    }

    /// <summary>Stores the index worn in a category; a category outside 0..11 changes nothing.</summary>
    public void SetCustomization(CharacterCustomization.CustomizationType type, int index)
    {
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
