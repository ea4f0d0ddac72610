using System.Globalization;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.UI;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;
using static Marrowfield.Game.Catalogue.CharacterCustomization;

namespace Marrowfield.Game.Menu.Roster;

/// <summary>
/// The wardrobe half of the showroom: a copy of the equipped character's model on the stage, the bar of
/// its categories and the list of the chosen category's items. Owned items are stored as worn in the
/// character record; locked ones are previewed with a buy button. A stored index that names no item of
/// the model (a damaged character file) is treated as nothing worn. Every change of the stored
/// indices is written to the character file at once, and buying the previewed item also wears it.
/// </summary>
public sealed partial class CharacterInit
{
    private const int PutOnSound = 1;
    private const CustomizationType LastCloseUp = CustomizationType.Faces;
    private const CustomizationType LastFullBody = CustomizationType.BagPack;

    private CharacterCustomizationHandler Handler => manager!.PlayerSpawned!.GetComponent<CharacterCustomizationHandler>()!;

    private CustomizationData Custom => Characters[manager!.SelectedCharacterIndex].Custom;

    /// <summary>Opens the wardrobe for character <paramref name="index"/> (the equipped one) with a fresh copy of its model.</summary>
    public void OnCustomizationClick(int index)
    {
        isCustomizedPanel = true;
        CharacterSelectPanel.SetActive(false);
        CharacterCustomizationPanel.SetActive(true);
        if (Heading is not null) Heading.Text = WardrobeTitle;
        // A preview's buy button left from an earlier opening would buy for a model that is gone.
        BuyCustomizedButton.SetActive(false);
        var menu = manager!;
        if (menu.PlayerSpawned is not null) Destroy(menu.PlayerSpawned);
        menu.PlayerSpawned = Characters[index].CharacterModel!.Instantiate(menu.CharacterSpawnPoint);
        SaveSystem.Instance!.LoadCharacterCustFromFile(Handler);
        LoadCustPlayer();
        SpawnCustomType();
        LoadListAgainstType(0);
    }

    /// <summary>Dresses the wardrobe model in the stored wardrobe.</summary>
    public void LoadCustPlayer() => Handler.Dress(Custom);

    /// <summary>Builds the category bar, one button per category of the model, in handler order.</summary>
    public void SpawnCustomType()
    {
        ClearListOfType();
        ClearListofList();
        var categories = Handler.Customization;
        for (int i = 0; i < categories.Length; i++)
        {
            var copy = CustomizedButtonType.Instantiate(ContentForType);
            copy.Name = categories[i].Type.ToString();
            ListForType.Add(copy);
            var tile = copy.GetComponent<CharacterCustomizationCategory>()!;
            if (tile.TypeImage is not null) tile.TypeImage.Sprite = categories[i].CustomizationImage;
            if (tile.Name is not null) tile.Name.Text = Caption(categories[i].Type);
            int index = i;
            copy.GetComponent<Button>()!.OnClick.AddListener(() => LoadListAgainstType(index));
        }
    }

    /// <summary>Selects the category at position <paramref name="index"/> of the bar: its items, marker and camera mode.</summary>
    public void LoadListAgainstType(int index)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        for (int i = 0; i < ListForType.Count; i++) Tile(ListForType[i])?.SelectedIcon?.SetActive(i == index);
        var type = Handler.Customization[index].Type;
        LoadListOnCurrentType(type);
        if (type <= LastCloseUp) ZoomIn();
        else if (type <= LastFullBody) ZoomOut();
        LastSelectedIcon(type);
    }

    /// <summary>Builds the item list of every category of type <paramref name="Type"/>.</summary>
    public void LoadListOnCurrentType(CustomizationType Type)
    {
        ClearListofList();
        var categories = Handler.Customization;
        for (int i = 0; i < categories.Length; i++)
        {
            var c = categories[i];
            if (c.Type != Type) continue;
            if (c.isTexture)
                for (int j = 0; j < c.TexturesInfo.Length; j++) GenerateList(i, j, c.TexturesInfo[j].IsLock, c.TexturesInfo[j].ImageTexture);
            else
                for (int j = 0; j < c.MeshesInfo.Length; j++) GenerateList(i, j, c.MeshesInfo[j].IsLock, c.MeshesInfo[j].ImageModel);
        }
        _listType = Type;
        MarkWorn();
    }

    // The type whose items the list shows.
    private CustomizationType _listType;

    /// <summary>Checks the item of the listed type that is stored as worn, and no other.</summary>
    private void MarkWorn()
    {
        var handler = Handler;
        int worn = handler.Category(_listType) is null ? -1 : handler.WornIndex(_listType, Custom.GetCustomization(_listType));
        for (int i = 0; i < ListForList.Count; i++) Tile(ListForList[i])?.WornIcon?.SetActive(i == worn);
    }

    /// <summary>Creates one item button; it keeps the lock state of this moment until the list is rebuilt.</summary>
    public void GenerateList(int TypeIndex, int ListIndex, bool LockStatus, Sprite? BGImage)
    {
        var copy = CustomizedButtonList.Instantiate(ContentForList);
        copy.Name = "Item" + ListIndex.ToString(CultureInfo.InvariantCulture);
        ListForList.Add(copy);
        var tile = copy.GetComponent<CharacterCustomizationCategory>()!;
        if (tile.TypeImage is not null) tile.TypeImage.Sprite = BGImage;
        if (tile.LockImage is not null)
        {
            tile.LockImage.SetActive(LockStatus);
            // The lock carries the price, so a player sees what a preview would cost.
            var price = tile.LockImage.GetComponentInChildren<Label>(includeInactive: true);
            if (price is not null) price.Text = Price(Handler.Customization[TypeIndex], ListIndex).ToString(CultureInfo.CurrentCulture);
        }
        copy.GetComponent<Button>()!.OnClick.AddListener(() => ApplyOnCharacter(TypeIndex, ListIndex, LockStatus));
    }

    /// <summary>Marks the stored item of <paramref name="Type"/> in the item list; nothing when none is stored.</summary>
    public void LastSelectedIcon(CustomizationType Type)
    {
        var handler = Handler;
        if (handler.Category(Type) is null) return;
        int stored = handler.WornIndex(Type, Custom.GetCustomization(Type));
        if (stored < 0 || stored >= ListForList.Count) return;
        Tile(ListForList[stored])?.SelectedIcon?.SetActive(true);
    }

    /// <summary>Puts item <paramref name="ListIndex"/> of category <paramref name="TypeIndex"/> on, or takes a worn mesh item off.</summary>
    public void ApplyOnCharacter(int TypeIndex, int ListIndex, bool LockStatus)
    {
        SoundManager.Instance?.PlayAudioClip(PutOnSound);
        PutOn(TypeIndex, ListIndex, LockStatus);
        SaveSystem.Instance!.SaveCharacterData();
        MarkWorn();
    }

    private void PutOn(int TypeIndex, int ListIndex, bool LockStatus)
    {
        var c = Handler.Customization[TypeIndex];
        var type = c.Type;
        if (c.isTexture)
        {
            MarkItem(ListIndex);
            var texture = c.TexturesInfo[ListIndex].Texture;
            foreach (var renderer in c.MeshRenderer)
            {
                renderer.Material.MainTexture = texture;
                if (LockStatus) OfferBuy(() => BuyTexture(TypeIndex, ListIndex));
                else
                {
                    Custom.SetCustomization(type, ListIndex);
                    BuyCustomizedButton.SetActive(false);
                }
            }
            return;
        }

        var item = c.MeshesInfo[ListIndex];
        if (item.IsEquipped)
        {
            for (int p = 0; p < c.MeshesInfo.Length; p++)
            {
                Wear(c.MeshesInfo[p], false);
                if (p < ListForList.Count) Tile(ListForList[p])?.SelectedIcon?.SetActive(false);
                Custom.SetCustomization(type, -1);
            }
            return;
        }
        foreach (var other in c.MeshesInfo) Wear(other, false);
        foreach (var removed in item.RemoveMeshes) RemovedMeshes(removed);
        Wear(item, true);
        if (LockStatus) OfferBuy(() => BuyMeshes(TypeIndex, ListIndex));
        else
        {
            Custom.SetCustomization(type, ListIndex);
            BuyCustomizedButton.SetActive(false);
        }
        MarkItem(ListIndex);
    }

    /// <summary>Takes off every item of the first category of type <paramref name="RemovedMeshesType"/> and stores nothing worn for it.</summary>
    public void RemovedMeshes(CustomizationType RemovedMeshesType)
    {
        var c = Handler.Category(RemovedMeshesType);
        if (c is null) return;
        foreach (var item in c.MeshesInfo)
        {
            Wear(item, false);
            Custom.SetCustomization(RemovedMeshesType, -1);
        }
    }

    /// <summary>Buys a previewed texture item, which is then worn.</summary>
    public void BuyTexture(int TypeIndex, int ListIndex)
    {
        SoundManager.Instance?.PlayAudioClip(ClickSound);
        var c = Handler.Customization[TypeIndex];
        var item = c.TexturesInfo[ListIndex];
        Buy(c, ListIndex, item, item.TexturePrice);
    }

    /// <summary>Buys a previewed mesh item, which is then worn.</summary>
    public void BuyMeshes(int TypeIndex, int ListIndex)
    {
        var c = Handler.Customization[TypeIndex];
        var item = c.MeshesInfo[ListIndex];
        Buy(c, ListIndex, item, item.ModelPrice);
    }

    /// <summary>Destroys every category button and starts an empty bar.</summary>
    public void ClearListOfType()
    {
        foreach (var button in ListForType) Destroy(button);
        ListForType = new List<GameObject>();
    }

    /// <summary>Destroys every item button and starts an empty list.</summary>
    public void ClearListofList()
    {
        foreach (var button in ListForList) Destroy(button);
        ListForList = new List<GameObject>();
    }

    // The model's wardrobe file and the coins are saved in one step: when that cannot be done nothing
    // changes (the preview and its buy button stay) and the player is told.
    private void Buy(CharacterCustomization c, int ListIndex, CustomizationItem item, int price)
    {
        if (GlobalValue.Money < price)
        {
            NoMoreShop.Show(manager!);
            return;
        }
        var handler = Handler;
        item.IsLock = false;
        string what = $"the {Caption(c.Type)} item {(ListIndex + 1).ToString(CultureInfo.InvariantCulture)} of {handler.GameObject.Name}";
        if (!manager!.ReductionCurrency(price, after => SaveSystem.Instance!.CommitCharacterCustomization(handler, what, after)))
        {
            item.IsLock = true;
            return;
        }
        Bought(c, ListIndex);
    }

    // What the player paid for is worn at once, as the model already shows it, and stored with the purchase.
    private void Bought(CharacterCustomization c, int ListIndex)
    {
        if (ListIndex < ListForList.Count) Tile(ListForList[ListIndex])?.LockImage?.SetActive(false);
        var handler = Handler;
        if (c.isTexture || !c.MeshesInfo[ListIndex].IsEquipped) PutOn(Array.IndexOf(handler.Customization, c), ListIndex, LockStatus: false);
        else Custom.SetCustomization(c.Type, ListIndex);
        SaveSystem.Instance!.SaveCharacterData();
        BuyCustomizedButton.SetActive(false);
        LoadListOnCurrentType(c.Type);
        LastSelectedIcon(c.Type);
    }

    /// <summary>
    /// Leaving the wardrobe (back home from the profile entry keeps it open) forgets its previews: the model
    /// is dressed in the stored wardrobe again and the list marks the stored item, so every screen shows what is stored.
    /// </summary>
    private void ForgetPreviews()
    {
        if (manager!.PlayerSpawned is null) return;
        BuyCustomizedButton.SetActive(false);
        LoadCustPlayer();
        if (ListForType.Count == 0) return;
        int shown = -1;
        for (int i = 0; i < ListForType.Count; i++)
            if (Tile(ListForType[i])?.SelectedIcon?.ActiveSelf == true) shown = i;
        if (shown < 0) return;
        MarkItem(-1);
        LastSelectedIcon(Handler.Customization[shown].Type);
    }

    private void OfferBuy(Action buy)
    {
        BuyCustomizedButton.SetActive(true);
        var button = BuyCustomizedButton.GetComponent<Button>();
        if (button is null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(buy);
    }

    private void MarkItem(int ListIndex)
    {
        for (int i = 0; i < ListForList.Count; i++) Tile(ListForList[i])?.SelectedIcon?.SetActive(i == ListIndex);
    }

    private static void Wear(Models item, bool on)
    {
        foreach (var part in item.Model) part?.SetActive(on);
        item.IsEquipped = on;
    }

    private static int Price(CharacterCustomization c, int j) => c.isTexture ? c.TexturesInfo[j].TexturePrice : c.MeshesInfo[j].ModelPrice;

    private static CharacterCustomizationCategory? Tile(GameObject button) => button.GetComponent<CharacterCustomizationCategory>();

    private static string Caption(CustomizationType type) => type switch
    {
        CustomizationType.Hairs => "Hair",
        CustomizationType.Faces => "Face",
        CustomizationType.Pents => "Trousers",
        CustomizationType.Shirts => "Shirt",
        CustomizationType.FullCostume => "Suit",
        CustomizationType.UnderCostume => "Armour",
        CustomizationType.BagPack => "Pack",
        CustomizationType.Hand => "Hands",
        _ => type.ToString(),
    };
}
