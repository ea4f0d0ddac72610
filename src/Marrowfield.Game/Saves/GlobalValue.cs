using Marrowfield.Engine;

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

    /// <summary>The coin balance.</summary>
    public static float Money { get => Preferences.GetFloat(_Money, 0f); set => Preferences.SetFloat(_Money, value); }

    /// <summary>Experience points; only ever added to.</summary>
    public static int XP { get => Preferences.GetInt(_XP, 0); set => Preferences.SetInt(_XP, value); }
}
