using System.Globalization;
using Marrowfield.Engine.Services;

namespace Marrowfield.Game.Saves;

/// <summary>The game's gateway to the preference store: set-up flags, settings and the wallet.</summary>
public static class GlobalValue
{
    private static readonly string _FirstRun = "FirstRun";
    private static readonly string _SetupData = "SetupData";
    private static readonly string _Music = "Music";
    private static readonly string _Sound = "Sound";
    private static readonly string _LeftHand = "LeftHand";
    private static readonly string _Sensitivity = "Sensitivity";
    private static readonly string _Quality = "Quality";
    private static readonly string _Money = "Money";
    private static readonly string _XP = "XP";

    /// <summary>0 until the main menu has started once.</summary>
    public static int FirstRun { get => Preferences.GetInt(_FirstRun, 0); set => Preferences.SetInt(_FirstRun, value); }

    /// <summary>0 until the splash scene has created the save files.</summary>
    public static int SetupData { get => Preferences.GetInt(_SetupData, 0); set => Preferences.SetInt(_SetupData, value); }

    /// <summary>1 turns the music off.</summary>
    public static int Music { get => Preferences.GetInt(_Music, 0); set => Preferences.SetInt(_Music, value); }

    /// <summary>1 turns the sound effects off.</summary>
    public static int Sound { get => Preferences.GetInt(_Sound, 0); set => Preferences.SetInt(_Sound, value); }

    /// <summary>0 shows the battle's left-hand layout; anything else the right-hand one.</summary>
    public static int LeftHand { get => Preferences.GetInt(_LeftHand, 0); set => Preferences.SetInt(_LeftHand, value); }

    /// <summary>The sensitivity the main menu's first start writes, and what a missing or damaged one reads as.</summary>
    public const float FirstSensitivity = 0.3f;

    /// <summary>Look sensitivity; turn speeds are 10 and 5 times this. Dragged on a slider, so its disk writes are coalesced.</summary>
    public static float Sensitivity { get => Preferences.GetFloat(_Sensitivity, FirstSensitivity); set => Preferences.SetFloatCoalesced(_Sensitivity, value); }

    /// <summary>Index of the graphics quality level.</summary>
    public static int Quality { get => Preferences.GetInt(_Quality, 0); set => Preferences.SetInt(_Quality, value); }

    /// <summary>The coin balance, within 0 and the largest float (a stored figure beyond them is mended when read).</summary>
    public static float Money
    {
        get => Mended(_Money, Preferences.GetFloat(_Money, 0f));
        set => Preferences.SetFloat(_Money, Wallet.ClampMoney(value));
    }

    /// <summary>Experience points; only ever added to, never below 0 (a stored negative figure is mended when read).</summary>
    public static int XP
    {
        get => Mended(_XP, Preferences.GetInt(_XP, 0));
        set => Preferences.SetInt(_XP, Wallet.ClampXP(value));
    }

    /// <summary>The coins and the experience together.</summary>
    public static Wallet Wallet => new(Money, XP);

    /// <summary>Stores both figures of the wallet with one write; false, with the wallet as it was, when the write did not land.</summary>
    public static bool StoreWallet(Wallet wallet) =>
        Preferences.SetTogether(PreferenceValue.Of(_Money, Wallet.ClampMoney(wallet.Money)), PreferenceValue.Of(_XP, Wallet.ClampXP(wallet.XP)));

    // A figure the game never writes (a hand-edited or damaged store) is said once and stored mended,
    // so later reads find the mended one.
    private static float Mended(string key, float stored)
    {
        float mended = Wallet.ClampMoney(stored);
        if (mended.Equals(stored)) return stored;
        Log.Warning($"The stored {key} {stored.ToString("R", CultureInfo.InvariantCulture)} is outside 0 and {float.MaxValue.ToString("R", CultureInfo.InvariantCulture)}; it reads as {mended.ToString("R", CultureInfo.InvariantCulture)}.");
        Preferences.SetFloat(key, mended);
        return mended;
    }

    private static int Mended(string key, int stored)
    {
        int mended = Wallet.ClampXP(stored);
        if (mended == stored) return stored;
        Log.Warning($"The stored {key} {stored.ToString(CultureInfo.InvariantCulture)} is below 0; it reads as {mended.ToString(CultureInfo.InvariantCulture)}.");
        Preferences.SetInt(key, mended);
        return mended;
    }
}
