using Marrowfield.Engine.Core;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Menu;

/// <summary>
/// What the main menu's screens share through the hub that builds them: the screens to show and hide,
/// the coin balance, the models on the stage and the chosen hero. The hub gives it to each screen it builds.
/// </summary>
public interface IMenuHub
{
    /// <summary>The home screen.</summary>
    GameObject MainMenuCanvas { get; }
    /// <summary>The store, from which the showrooms open.</summary>
    GameObject StoreCanvas { get; }
    /// <summary>The weapon showroom.</summary>
    GameObject WeaponCanvas { get; }
    /// <summary>The character showroom.</summary>
    GameObject CharacterCanvas { get; }
    /// <summary>The campaign map.</summary>
    GameObject CampaignCanvas { get; }
    /// <summary>The not-enough-coins panel.</summary>
    GameObject LessCoinCanvas { get; }

    /// <summary>Where the weapon showroom puts the weapon model.</summary>
    Transform WeaponSpawnPoint { get; }
    /// <summary>The weapon model shown, or none.</summary>
    GameObject? WeaponSpawned { get; set; }
    /// <summary>Where the wardrobe puts the character model.</summary>
    Transform CharacterSpawnPoint { get; }
    /// <summary>The character model shown, or none.</summary>
    GameObject? PlayerSpawned { get; set; }

    /// <summary>Index of the selected character, as last found by <see cref="GetSelectedCharacterIndex"/>.</summary>
    int SelectedCharacterIndex { get; }
    /// <summary>True after the profile button opened the character showroom; its back button then leads home.</summary>
    bool isProfile { get; set; }

    /// <summary>
    /// Takes coins as one step with saving what they buy: <paramref name="save"/> writes the changed save
    /// file together with the wallet it is handed (the balance less <paramref name="amount"/>). True when it
    /// did, and the coin labels show the new balance; false when it could not, and then nothing was taken,
    /// the player is told that the purchase was not saved, and the caller puts its records back. Callers
    /// check the balance first.
    /// </summary>
    bool ReductionCurrency(int amount, Func<Wallet, bool> save);
    /// <summary>Finds the first character with <c>IsSelected</c>; keeps the old index when none has it.</summary>
    void GetSelectedCharacterIndex();
    /// <summary>Opens a web address (http or https) in the browser; one that cannot be opened is shown instead.</summary>
    void OnpenURL(string url);
}
