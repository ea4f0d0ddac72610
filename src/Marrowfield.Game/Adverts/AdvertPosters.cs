using System.Globalization;
using Marrowfield.Game.Catalogue;
using Marrowfield.Game.Saves;

namespace Marrowfield.Game.Adverts;

/// <summary>
/// The house adverts: posters for the game's own levels and weapons, with the catalogue's pictures,
/// taken in turn. Without a catalogue the game's own name is advertised.
/// </summary>
public static class AdvertPosters
{
    private const string LevelKicker = "NEW MISSION";
    private const string LevelAction = "PLAY NOW";
    private const string WeaponKicker = "IN THE STORE";
    private const string WeaponAction = "GEAR UP";
    private const string FallbackHeadline = "MARROWFIELD";
    private const string FallbackLine = "Hold the field. Outlast the night.";

    /// <summary>The poster at a turn: levels and weapons alternate, each list in its own order.</summary>
    public static AdvertPoster Pick(int turn)
    {
        var save = SaveSystem.Instance;
        var levels = save?._LevelData?.Regions is { Length: > 0 } regions ? regions[0].Levels : Array.Empty<LevelData.LevelManager>();
        var weapons = save?._WeaponData?.weapons ?? Array.Empty<WeaponData.Weapon>();
        turn = Math.Abs(turn % 1_000_000);
        bool level = turn % 2 == 0 ? levels.Length > 0 : weapons.Length == 0;
        if (level && levels.Length > 0)
        {
            int index = turn / 2 % levels.Length;
            var l = levels[index];
            var line = "Clear the waves and earn " + l.Money.ToString("G7", CultureInfo.CurrentCulture) + " coins";
            return new AdvertPoster(LevelKicker, l.LevelName.ToUpperInvariant(), line, LevelAction, l.LevelImage, AdvertTarget.ForLevel(index));
        }
        if (weapons.Length > 0)
        {
            int index = turn / 2 % weapons.Length;
            var w = weapons[index];
            var line = "Damage " + w.WeaponDetail.currentDamage.ToString("G7", CultureInfo.CurrentCulture)
                + " - power up to " + w.WeaponDetail.MaxPower.ToString("G7", CultureInfo.CurrentCulture);
            return new AdvertPoster(WeaponKicker, w.Name.ToUpperInvariant(), line, WeaponAction, w.WeaponImage, AdvertTarget.ForWeapon(index));
        }
        return new AdvertPoster(LevelKicker, FallbackHeadline, FallbackLine, LevelAction, null, AdvertTarget.Nothing);
    }
}
