/*
 * Loads and stores the older house's looks, room themes, puzzles and tutorial flags as
 * preferences. The Bought methods, called from Awake, read through ReadList, ReadNumber and
 * ReadHair, so a bad stored value becomes a default in memory. The Save methods store their
 * arguments unchecked and, for looks and puppy-house themes, renew the static copy as well. Flags
 * have no static copy here: their readers and writers go through Tell, which passes the value to
 * the shared state holder.
 */
using System.Globalization;
using Tamsel.Engine;

namespace Tamsel.Legacy;

// The looks, the room themes with their puzzles and the puppy-house themes, and the tutorial flags.
public partial class SaveDataSystem
{
    // ---- tutorial flags: each reader also tells the state holder -----------------------------

    public static bool IsTutorialMode() => Tell(PlayerPrefs.GetInt(KeyTutorial, 1) == 1, s => s.tutorialMode = PlayerPrefs.GetInt(KeyTutorial, 1) == 1);
    public static void DisableTutorialMode() { PlayerPrefs.SetInt(KeyTutorial, 0); Tell(false, s => s.tutorialMode = false); }

    /// <summary>
    /// A missing key counts as 1 and so as true, but a stored number other than 1 is false: a
    /// stored 2 gives false.
    /// </summary>
    public static bool isFirstTime() => Tell(PlayerPrefs.GetInt(KeyFirstTime, 1) == 1, s => s.isFirstTime = PlayerPrefs.GetInt(KeyFirstTime, 1) == 1);
    public static void isNotFirstTime() { PlayerPrefs.SetInt(KeyFirstTime, 0); Tell(false, s => s.isFirstTime = false); }

    // Named as the stored data has them: the capitalised ones write.
    public static bool firstOpenDecoration() => Tell(PlayerPrefs.GetInt(KeyFirstOpenDecoration, 1) == 1, s => s.firstOpenDecoration = PlayerPrefs.GetInt(KeyFirstOpenDecoration, 1) == 1);
    public static void IsFirstOpenDecoration() { PlayerPrefs.SetInt(KeyFirstOpenDecoration, 0); Tell(false, s => s.firstOpenDecoration = false); }

    /// <summary>
    /// The test differs from the first-time flags: a missing key is false and any number except 0
    /// is true, so a stored 2 gives true.
    /// </summary>
    public static bool tappedOnDecoration() => Tell(PlayerPrefs.GetInt(KeyTappedDecoration, 0) != 0, s => s.tappedOnDecoration = PlayerPrefs.GetInt(KeyTappedDecoration, 0) != 0);
    public static void IsTappedOnDecoration() { PlayerPrefs.SetInt(KeyTappedDecoration, 1); Tell(true, s => s.tappedOnDecoration = true); }

    public static bool tappedOnDressup() => Tell(PlayerPrefs.GetInt(KeyTappedDressup, 0) != 0, s => s.tappedOnDressup = PlayerPrefs.GetInt(KeyTappedDressup, 0) != 0);
    public static void IsTappedOnDressup() { PlayerPrefs.SetInt(KeyTappedDressup, 1); Tell(true, s => s.tappedOnDressup = true); }

    /// <summary>
    /// Returns the value whether or not a holder is known, so a flag can be read before one exists.
    /// The readers' lambdas read the preference again instead of using this value, so a changed key
    /// or default must be changed in both places.
    /// </summary>
    private static bool Tell(bool value, Action<SystemGameManager> set)
    {
        if (_systemGameManager != null) set(_systemGameManager);
        return value;
    }

    // ---- outfits, hair, eyes ----------------------------------------------------------------

    public void BoughtDresses()
    {
        // The list and the worn number are checked apart: a list without exactly 13 entries falls
        // back alone, and a valid worn number from 0 to 12 is kept.
        PurchasedDresses = ReadList(KeyPurchasedDresses, DefaultPurchasedDresses, DressCount);
        EquippedDress = ReadNumber(KeyEquippedDress, "0", DressCount);
    }

    /// <summary>
    /// The list is written first because SaveEquippedDress ends with PlayerPrefs.Save, which then
    /// covers both values. The clone keeps the static copy apart from later changes to the caller's
    /// array.
    /// </summary>
    public static void SavePurchasedDresses(string[] dresses, string dressEquipped)
    {
        PlayerPrefs.SetString(KeyPurchasedDresses, string.Join(",", dresses));
        PurchasedDresses = (string[])dresses.Clone();
        SaveEquippedDress(dressEquipped);
    }

    public static void SaveEquippedDress(string dressEquipped)
    {
        PlayerPrefs.SetString(KeyEquippedDress, dressEquipped);
        EquippedDress = dressEquipped;
        PlayerPrefs.Save();
    }

    public void BoughtHair() => EquippedHair = ReadHair();

    /// <summary>
    /// Colour "2" and type "1" are stored as "2,1", the form ReadHair splits; a comma inside either
    /// argument would make three parts and read back as "0,0".
    /// </summary>
    public static void SaveEquippedHair(string currentHairColor, string currentTypeHair)
    {
        EquippedHair = currentHairColor + "," + currentTypeHair;
        PlayerPrefs.SetString(KeyEquippedHair, EquippedHair);
        PlayerPrefs.Save();
    }

    public void BoughtEyes()
    {
        // EyesCount is 4, so the list needs four entries and the worn number must be 0 to 3.
        PurchasedEyes = ReadList(KeyPurchasedEyes, DefaultPurchasedEyes, EyesCount);
        EquippedEyes = ReadNumber(KeyEquippedEyes, "0", EyesCount);
    }

    public static void SavePurchasedEyes(string[] purchasedEyes, string equippedEyes)
    {
        PlayerPrefs.SetString(KeyPurchasedEyes, string.Join(",", purchasedEyes));
        PurchasedEyes = (string[])purchasedEyes.Clone();
        SaveEquippedEyes(equippedEyes);
    }

    public static void SaveEquippedEyes(string equippedEyes)
    {
        PlayerPrefs.SetString(KeyEquippedEyes, equippedEyes);
        EquippedEyes = equippedEyes;
        PlayerPrefs.Save();
    }

    // ---- room themes and puzzles ------------------------------------------------------------

    public static string PuzzleKey(string room, string theme) => KeyPuzzlePrefix + room + "_" + theme;
    /// <summary>
    /// Callers must pass the room's plain number as text: BoughtPuzzle looks for
    /// "equippedRoomThemes_3" for room 3, so a key made from a room title would not be found by it.
    /// </summary>
    public static string RoomThemeKey(string room) => KeyRoomThemePrefix + room;

    /// <summary>Fills the scene's puzzle table: every room's theme puzzles (theme 0 always complete) and each room's shown theme.</summary>
    public void BoughtPuzzle()
    {
        // With no table there is nothing to fill; SystemGameManager.Ensure therefore sets it
        // before the save wakes.
        if (managePuzzles == null) return;
        for (int r = 0; r < managePuzzles.roomsOnGame.Length; r++)
        {
            var themes = managePuzzles.roomsOnGame[r].ThemesOnRoom;
            for (int t = 0; t < themes.Length; t++)
            {
                // Theme 0 never consults the preferences. Split makes a new array each time, so
                // rooms do not share their pieces.
                string[] pieces = t == 0
                    ? Split(CompletePuzzle)
                    : ReadList(PuzzleKey(Num(r), Num(t)), DefaultPuzzle, PuzzlePieces);
                // Both tables are indexed with the same room and theme numbers, so _puzzlePieces
                // needs at least the rooms and themes of roomsOnGame, or this throws.
                managePuzzles._puzzlePieces[r].puzzlesOnRoom[t].puzzlePieces = pieces;
            }
        }
        for (int r = 0; r < managePuzzles.equippedRoomThemesArray.Length; r++)
            managePuzzles.equippedRoomThemesArray[r].equipped = ReadNumber(RoomThemeKey(Num(r)), "0", Themes);
    }

    /// <summary>
    /// Marks all six pieces as found and makes the theme the shown one, with one save for both.
    /// Only preferences are written; the table in memory is left as it is.
    /// </summary>
    public static void SavePuzzle(string room, string theme)
    {
        PlayerPrefs.SetString(PuzzleKey(room, theme), CompletePuzzle);
        SaveEquippedRoomTheme(room, theme);
    }

    public static void SaveEquippedRoomTheme(string currentRoom, string currentTheme)
    {
        PlayerPrefs.SetString(RoomThemeKey(currentRoom), currentTheme);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The pieces are stored as given; ReadList accepts them later only as six entries of "1" or
    /// "0".
    /// </summary>
    public static void SavePuzzlePiece(string room, string theme, string[] puzzlePieces)
    {
        PlayerPrefs.SetString(PuzzleKey(room, theme), string.Join(",", puzzlePieces));
        PlayerPrefs.Save();
    }

    // ---- puppy-house themes -----------------------------------------------------------------

    public void BoughtPuppyHouseThemes()
    {
        // SystemGameManager.Awake clones these copies, so they must be loaded before the holder
        // wakes.
        PurchasedPuppyHouseThemes = ReadList(KeyPurchasedPuppyHouseThemes, DefaultPurchasedPuppyHouseThemes, PuppyHouseThemes);
        EquippedPuppyHouseTheme = ReadNumber(KeyEquippedPuppyHouseTheme, "0", PuppyHouseThemes);
    }

    public static void SavePurchasedPuppyHouseThemes(string[] houseThemes, string themeEquipped)
    {
        PlayerPrefs.SetString(KeyPurchasedPuppyHouseThemes, string.Join(",", houseThemes));
        PurchasedPuppyHouseThemes = (string[])houseThemes.Clone();
        SaveEquippedPuppyHouseTheme(themeEquipped);
    }

    public static void SaveEquippedPuppyHouseTheme(string themeEquipped)
    {
        PlayerPrefs.SetString(KeyEquippedPuppyHouseTheme, themeEquipped);
        EquippedPuppyHouseTheme = themeEquipped;
        PlayerPrefs.Save();
    }

    // ---- reading stored texts ---------------------------------------------------------------

    public static string[] Split(string text) => text.Split(',');

    /// <summary>
    /// Invariant culture keeps keys and stored numbers the same under every language setting.
    /// </summary>
    private static string Num(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A stored "1"/"0" list of <paramref name="length"/> entries; anything else is logged and read as the default.</summary>
    public static string[] ReadList(string key, string fallback, int length)
    {
        // A missing key yields the fallback text, which goes through the same check. One bad entry
        // drops the whole list: "1,0,2,0" for the eyes is read as "1,0,0,0".
        string text = PlayerPrefs.GetString(key, fallback);
        var entries = Split(text);
        if (entries.Length == length && entries.All(e => e is "0" or "1")) return entries;
        Log.Warning($"legacy save: \"{key}\" holds \"{text}\", not {length} entries of 1 or 0; read as \"{fallback}\"");
        return Split(fallback);
    }

    /// <summary>A stored decimal number from 0 to <paramref name="count"/> - 1; anything else is logged and read as the default.</summary>
    public static string ReadNumber(string key, string fallback, int count)
    {
        string text = PlayerPrefs.GetString(key, fallback);
        // The number is written out anew, so "07" comes back as "7"; with a count of 5, "4" is
        // kept and "5" falls back.
        if (InRange(text, count, out int n)) return Num(n);
        Log.Warning($"legacy save: \"{key}\" holds \"{text}\", not a number from 0 to {count - 1}; read as \"{fallback}\"");
        return fallback;
    }

    private static string ReadHair()
    {
        string text = PlayerPrefs.GetString(KeyEquippedHair, "0,0");
        var parts = Split(text);
        // The pair stands or falls together: "5,4" is kept, while "2,5" becomes "0,0" because the
        // type must be below 5, though the colour is valid.
        if (parts.Length == 2 && InRange(parts[0], HairColors, out int c) && InRange(parts[1], HairTypes, out int t))
            return Num(c) + "," + Num(t);
        Log.Warning($"legacy save: \"{KeyEquippedHair}\" holds \"{text}\", not a hair colour and type; read as \"0,0\"");
        return "0,0";
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign, a space or empty text fails to parse; a
    /// number too large for an int fails as well.
    /// </summary>
    private static bool InRange(string text, int count, out int n)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n) && n >= 0 && n < count;
}
