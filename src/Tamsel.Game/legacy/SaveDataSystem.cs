using System.Globalization;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The older house scenes' save: one preference key per value, never the main house's record. It is
/// the only place that names these keys. The component sits on the first child of the run-time state
/// holder (<see cref="SystemGameManager"/>); when it wakes it loads the owned and worn looks, the room
/// themes and their puzzles into class-level copies and into the puzzle table.
/// <para>Flags are stored as 1 and 0, lists as "1"/"0" entries joined with commas. What is read back is
/// checked (list length and entries, numbers in range); a bad value is logged and read as its default,
/// and the stored text is left alone.</para>
/// </summary>
public partial class SaveDataSystem : Component
{
    public const string KeyCoins = "totalCoins";
    public const string KeySong = "isSongActive";
    public const string KeySound = "isSoundActive";
    public const string KeyNeed = "need_{0}";
    public const string KeyQuitTime = "dateTimeQuit";
    public const string KeyPuppyTheme = PrefKeys.IDPuppyTheme;
    public const string KeyPuppyDisplayed = "isPuppyDisplayed";
    public const string KeyLastRoom = "lastRoomBeforeExit";
    public const string KeyTutorial = "isTutorialMode";
    public const string KeyFirstTime = "isFirstTime";
    public const string KeyFirstOpenDecoration = "firstOpenDecoration";
    public const string KeyTappedDecoration = "IsTappedOnDecoration";
    public const string KeyTappedDressup = "IsTappedOnDressup";
    public const string KeySleeping = "TamselIsSleeping";
    public const string KeyPurchasedDresses = "purchasedDresses";
    public const string KeyEquippedDress = "equippedDress";
    public const string KeyEquippedHair = "equippedHair";
    public const string KeyPurchasedEyes = "purchasedEyes";
    public const string KeyEquippedEyes = "equippedEyes";
    public const string KeyPuzzlePrefix = "discoveredPuzzlePiece_";
    public const string KeyRoomThemePrefix = "equippedRoomThemes_";
    public const string KeyPurchasedPuppyHouseThemes = "purchasedPuppyHouseThemes";
    public const string KeyEquippedPuppyHouseTheme = "equippedPuppyHouseTheme";

    public const int DressCount = 13, EyesCount = 4, PuzzlePieces = 6, PuppyHouseThemes = 5;
    public const int HairColors = 6, HairTypes = 5;
    public const int Rooms = 5, Themes = 5, Needs = 4;

    public const string DefaultPurchasedDresses = "1,0,0,0,0,0,0,0,0,0,0,0,0";
    public const string DefaultPurchasedEyes = "1,0,0,0";
    public const string DefaultPuzzle = "0,0,0,0,0,0";
    public const string CompletePuzzle = "1,1,1,1,1,1";
    public const string DefaultPurchasedPuppyHouseThemes = "1,0,0,0,0";

    // ---- class-level copies, alive for the whole run ----------------------------------------

    public static SystemGameManager? _systemGameManager;
    public static string[] PurchasedDresses = Split(DefaultPurchasedDresses);
    public static string EquippedDress = "0";
    public static string EquippedHair = "0,0";
    public static string[] PurchasedEyes = Split(DefaultPurchasedEyes);
    public static string EquippedEyes = "0";
    public static string[] PurchasedPuppyHouseThemes = Split(DefaultPurchasedPuppyHouseThemes);
    public static string EquippedPuppyHouseTheme = "0";
    public static List<float> needsValue = new();

    /// <summary>The scene's puzzle table, which <see cref="BoughtPuzzle"/> fills.</summary>
    public ManagePuzzles? managePuzzles;

    protected override void Awake()
    {
        _systemGameManager = GameObject.FindObjectOfType<SystemGameManager>();
        BoughtDresses();
        BoughtHair();
        BoughtEyes();
        BoughtPuzzle();
        BoughtPuppyHouseThemes();
    }

    // ---- coins and switches -----------------------------------------------------------------

    public static int GetCoins() => PlayerPrefs.GetInt(KeyCoins, 0);

    public static void SaveCoins(int coins)
    {
        PlayerPrefs.SetInt(KeyCoins, coins);
        PlayerPrefs.Save();
    }

    public static bool IsSongActive() => PlayerPrefs.GetInt(KeySong, 1) == 1;
    public static bool IsSoundActive() => PlayerPrefs.GetInt(KeySound, 1) == 1;
    public static void SetStateSong(bool state) => PlayerPrefs.SetInt(KeySong, state ? 1 : 0);
    public static void SetStateSound(bool state) => PlayerPrefs.SetInt(KeySound, state ? 1 : 0);

    // ---- needs and the leave time -----------------------------------------------------------

    public static string NeedKey(int i) => string.Format(CultureInfo.InvariantCulture, KeyNeed, i);

    public static void SaveNeedsBtnValue(IReadOnlyList<float> values)
    {
        for (int i = 0; i < values.Count; i++) PlayerPrefs.SetFloat(NeedKey(i), values[i]);
    }

    /// <summary>Leaves the four stored fills in <see cref="needsValue"/>; a fill that is no number or out of 0 to 1 is logged and kept in range.</summary>
    public static void GetNeedsBtnValue()
    {
        needsValue.Clear();
        for (int i = 0; i < Needs; i++)
        {
            float v = PlayerPrefs.GetFloat(NeedKey(i), 0f);
            if (!float.IsFinite(v) || v < 0f || v > 1f)
            {
                float fixedValue = float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
                Log.Warning($"legacy save: \"{NeedKey(i)}\" holds {v.ToString(CultureInfo.InvariantCulture)}, read as {fixedValue.ToString(CultureInfo.InvariantCulture)}");
                v = fixedValue;
            }
            needsValue.Add(v);
        }
    }

    public static void SaveTimeBeforeClose(DateTime when) => DateText.WritePref(KeyQuitTime, when);

    /// <summary>The stored leave time; now when none is stored or it does not read as a date (logged).</summary>
    public static DateTime GetLastTimePlayed()
    {
        if (!PlayerPrefs.HasKey(KeyQuitTime)) return GameClock.Now;
        if (DateText.TryReadPref(KeyQuitTime, out var when)) return when;
        Log.Warning($"legacy save: \"{KeyQuitTime}\" holds no date (\"{PlayerPrefs.GetString(KeyQuitTime)}\"); no time away is counted");
        return GameClock.Now;
    }

    // ---- puppy, room, sleep -----------------------------------------------------------------

    public static void SavePuppyTheme(int idTheme) => PlayerPrefs.SetInt(KeyPuppyTheme, idTheme);

    public static void SaveDisplayedPuppy()
    {
        PlayerPrefs.SetInt(KeyPuppyDisplayed, 1);
        if (_systemGameManager != null) _systemGameManager.isPuppyDisplayed = true;
    }

    public static bool IsDisplayedPuppy() => PlayerPrefs.GetInt(KeyPuppyDisplayed, 0) != 0;

    public static void SaveLastRoomBeforeExit(int room) => PlayerPrefs.SetInt(KeyLastRoom, room);

    /// <summary>The room shown when the house was left; a number that is no room is logged and read as the bedroom.</summary>
    public static int LastRoomBeforeExit()
    {
        int r = PlayerPrefs.GetInt(KeyLastRoom, 0);
        if (r >= 0 && r < Rooms) return r;
        Log.Warning($"legacy save: \"{KeyLastRoom}\" holds {r}, no room; read as 0");
        return 0;
    }

    public static void SetTamselSleeping(bool isSleeping) => PlayerPrefs.SetInt(KeySleeping, isSleeping ? 1 : 0);
    public static bool IsTamselSleeping() => PlayerPrefs.GetInt(KeySleeping, 0) != 0;
}
