using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Hosting;
using Marrowfield.Game.Art.Figures;
using Marrowfield.Game.Battle;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Menu.Hub;
using Marrowfield.Game.Menu.Roster;
using Marrowfield.Game.Saves;
using Marrowfield.Game.Ui;
using Marrowfield.Tests.Campaign;

namespace Marrowfield.Tests.Menu;

/// <summary>The real game from its splash, driven into the character showroom through the store's hero tab.</summary>
public sealed class HeroScreen : IDisposable
{
    public const string Roster = "CharacterCanvas/CharacterSelectPanel/";
    public const string Action = Roster + "Buy_Customization";
    public const string Wardrobe = "CharacterCanvas/CharacterCustomizationPanel/";
    public const string Buy = Wardrobe + "BuyCustomizedButton";
    public const string Back = "CharacterCanvas/Back";

    public readonly TestGame Game;

    /// <summary>Boots with <paramref name="coins"/>, lets <paramref name="catalogue"/> change the records, and opens the roster.</summary>
    public HeroScreen(float coins = 0, Action<CharacterData>? catalogue = null)
    {
        Game = TestGame.Boot(new() { Catalogue = save => catalogue?.Invoke(save._CharacterData) });
        GlobalValue.Money = coins;
        Game.OpenRoster();
    }

    public HeadlessHost Host => Game.Host;
    public CharacterInit Showroom => CharacterInit.Instance!;
    public CharacterData.Character[] Characters => SaveSystem.Instance!._CharacterData.Characters;
    public GameObject? Model => MainMenuManager.Instance!.PlayerSpawned;
    public CharacterCustomizationHandler Handler => Model!.GetComponent<CharacterCustomizationHandler>()!;
    public Vector3 Camera => Showroom.Cam.Transform.Position;

    public void Click(string path) => Game.Click(path);
    public bool Shown(string path) => Game.Shown(path);
    public string Caption(string path) => Game.Text(path);

    public static string Entry(string name) => Roster + "List/ScrollView/Content/" + name;
    public static string Category(CharacterCustomization.CustomizationType type) => Wardrobe + "Types/ScrollView/Content/" + type;
    public static string Item(int index) => Wardrobe + "Items/ScrollView/Content/Item" + index;

    /// <summary>The names of the roster entries whose marker of <paramref name="marker"/> shows.</summary>
    public string[] Marked(string marker) => Showroom.CharacterButtonInit.Where(b => b.Find(marker)!.ActiveSelf).Select(b => b.Name).ToArray();

    /// <summary>Positions of the item buttons whose selection marker shows.</summary>
    public int[] MarkedItems() => Enumerable.Range(0, Showroom.ListForList.Count)
        .Where(i => Showroom.ListForList[i].GetComponent<CharacterCustomizationCategory>()!.SelectedIcon!.ActiveSelf).ToArray();

    /// <summary>The roster as the character file on disk holds it now, as a crash at this moment would leave it.</summary>
    public CharacterData OnDisk()
    {
        var onDisk = CharacterAsset.Build(PlayerTemplate.For);
        Assert.Equal(SaveFileState.Loaded, SaveFile.Read(Game.Dir + "/SaveSystemData/CharacterData/CharacterData.data", CharacterFile.Read, out var entries, out _));
        CharacterFile.Apply(entries, onDisk);
        return onDisk;
    }

    /// <summary>Opens the wardrobe of the equipped character from the roster.</summary>
    public void OpenWardrobe()
    {
        Assert.Equal("Customization", Caption(Action));
        Game.OpenWardrobe();
    }

    /// <summary>Leaves the character canvas and the store, and plays the selected level until its player stands.</summary>
    public GameObject PlayNextBattle()
    {
        while (Shown("CharacterCanvas")) Click(Back);
        Click("StoreCanvas/Back");
        return Game.PlaySelectedLevel();
    }

    public void Dispose() => Game.Dispose();
}
