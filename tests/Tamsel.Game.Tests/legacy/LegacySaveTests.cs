/*
 * Checks SaveDataSystem over PlayerPrefs from both ends: the raw key and value a writer leaves
 * behind, and what the readers make of a key that is missing, valid or malformed. A test calls
 * writers or plants raw values, then builds the SystemGameManager, which loads the store into
 * itself, its ManagePuzzles table and the static copies on SaveDataSystem. Planting therefore
 * comes before Holder(). The needs are the exception, as they load only through GetNeedsBtnValue.
 * Because the copies are static, the class belongs to a collection whose tests take turns.
 */
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

[Collection("Legacy house statics")]
public class LegacySaveTests
{
    /// <summary>
    /// Call this once the store is in the state under test, since it loads the stored values into
    /// the holder, the puzzle table and the static copies.
    /// </summary>
    private static SystemGameManager Holder() => SystemGameManager.Ensure([], []);

    private static ManagePuzzles Puzzles(SystemGameManager s) => s.GetComponent<ManagePuzzles>()!;

    [Fact]
    public void AFreshInstallReadsEveryDefault()
    {
        using var h = SaveKit.Host(nameof(AFreshInstallReadsEveryDefault));
        var s = Holder();

        Assert.Equal(0, SaveDataSystem.GetCoins());
        Assert.True(SaveDataSystem.IsSongActive());
        Assert.True(SaveDataSystem.IsSoundActive());
        Assert.Equal(0, SaveDataSystem.LastRoomBeforeExit());
        Assert.False(SaveDataSystem.IsTamselSleeping());
        Assert.False(SaveDataSystem.IsDisplayedPuppy());
        // With no leave time stored, the reader answers with the current time, so a first run
        // counts no time away.
        Assert.Equal(SaveKit.Now, SaveDataSystem.GetLastTimePlayed());
        // The result lands in the static needsValue, so this call has to come before the read
        // below.
        SaveDataSystem.GetNeedsBtnValue();
        Assert.Equal([0f, 0f, 0f, 0f], SaveDataSystem.needsValue);

        Assert.Equal((true, true, true), (s.tutorialMode, s.firstOpenDecoration, s.isFirstTime));
        Assert.Equal((false, false, false, false), (s.tappedOnDecoration, s.tappedOnDressup, s.isPuppyDisplayed, s.TamselIsSleeping));

        // The first dress is owned from the start, which matches the equipped default of "0": the
        // worn index points at something owned. Eyes and house themes follow the same pattern, and
        // hair is a pair of indexes.
        Assert.Equal("1,0,0,0,0,0,0,0,0,0,0,0,0", string.Join(",", SaveDataSystem.PurchasedDresses));
        Assert.Equal(("0", "0,0", "0"), (SaveDataSystem.EquippedDress, SaveDataSystem.EquippedHair, SaveDataSystem.EquippedEyes));
        Assert.Equal("1,0,0,0", string.Join(",", SaveDataSystem.PurchasedEyes));
        Assert.Equal("1,0,0,0,0", string.Join(",", s.purchasedPuppyHouseThemes));
        Assert.Equal("0", s.equippedPuppyHouseTheme);

        var p = Puzzles(s);
        // Theme 0 starts with its six pieces found in each room and is the one equipped; the other
        // themes start with none.
        for (int r = 0; r < SaveDataSystem.Rooms; r++)
        {
            Assert.Equal("0", p.equippedRoomThemesArray[r].equipped);
            for (int t = 0; t < SaveDataSystem.Themes; t++)
                Assert.Equal(t == 0 ? "1,1,1,1,1,1" : "0,0,0,0,0,0", string.Join(",", p._puzzlePieces[r].puzzlesOnRoom[t].puzzlePieces));
        }
        // A missing key is a normal state, not a corrupt one, so the defaults must come without a
        // warning. Planted bad values do log one.
        Assert.DoesNotContain(Log.Recent, l => l.Level == Log.Level.Warning);
    }

    [Fact]
    public void EveryWriterStoresUnderItsKeyAndReadsBack()
    {
        using var h = SaveKit.Host(nameof(EveryWriterStoresUnderItsKeyAndReadsBack));
        SaveDataSystem.SaveCoins(37);
        SaveDataSystem.SetStateSong(false);
        SaveDataSystem.SetStateSound(false);
        SaveDataSystem.SaveNeedsBtnValue([0.1f, 0.2f, 0.3f, 0.4f]);
        SaveDataSystem.SaveTimeBeforeClose(SaveKit.Now.AddMinutes(-7));
        SaveDataSystem.SavePuppyTheme(3);
        SaveDataSystem.SaveDisplayedPuppy();
        SaveDataSystem.SaveLastRoomBeforeExit(3);
        SaveDataSystem.SetTamselSleeping(true);
        SaveDataSystem.DisableTutorialMode();
        // Despite their names, this call and the next three are writers. The first two store 0
        // under isFirstTime and firstOpenDecoration, and the last two store 1 under
        // IsTappedOnDecoration and IsTappedOnDressup.
        SaveDataSystem.isNotFirstTime();
        SaveDataSystem.IsFirstOpenDecoration();
        SaveDataSystem.IsTappedOnDecoration();
        SaveDataSystem.IsTappedOnDressup();
        SaveDataSystem.SavePurchasedDresses(SaveDataSystem.Split("1,1,0,0,0,0,0,0,0,0,0,0,1"), "12");
        // The two parts share one key, joined with a comma: "4" and "2" are stored as "4,2".
        SaveDataSystem.SaveEquippedHair("4", "2");
        SaveDataSystem.SavePurchasedEyes(SaveDataSystem.Split("1,0,1,0"), "2");
        // One call writes two keys: it marks the six pieces of room 2, theme 3 as found and equips
        // theme 3 in room 2. SavePuzzlePiece below stores just the pieces it is given.
        SaveDataSystem.SavePuzzle("2", "3");
        SaveDataSystem.SavePuzzlePiece("0", "1", SaveDataSystem.Split("1,0,1,0,0,0"));
        SaveDataSystem.SavePurchasedPuppyHouseThemes(SaveDataSystem.Split("1,1,0,0,0"), "1");

        // Key names and value kinds are spelled out as literals, so renaming a key or changing its
        // type fails here before it can orphan existing saves. Switches are stored as the ints 0
        // and 1.
        var stored = new (string key, object value)[]
        {
            ("totalCoins", 37), ("isSongActive", 0), ("isSoundActive", 0), ("IDPuppyTheme", 3), ("isPuppyDisplayed", 1),
            ("lastRoomBeforeExit", 3), ("TamselIsSleeping", 1), ("isTutorialMode", 0), ("isFirstTime", 0),
            ("firstOpenDecoration", 0), ("IsTappedOnDecoration", 1), ("IsTappedOnDressup", 1),
            ("purchasedDresses", "1,1,0,0,0,0,0,0,0,0,0,0,1"), ("equippedDress", "12"), ("equippedHair", "4,2"),
            ("purchasedEyes", "1,0,1,0"), ("equippedEyes", "2"), ("discoveredPuzzlePiece_2_3", "1,1,1,1,1,1"),
            ("equippedRoomThemes_2", "3"), ("discoveredPuzzlePiece_0_1", "1,0,1,0,0,0"),
            ("purchasedPuppyHouseThemes", "1,1,0,0,0"), ("equippedPuppyHouseTheme", "1"),
        };
        // The runtime type of the expected value picks the getter. The fallbacks -99 and "absent"
        // match no expected value, so a key that was never written fails instead of passing as a
        // default.
        foreach (var (key, value) in stored)
            Assert.Equal(value, value is int ? PlayerPrefs.GetInt(key, -99) : PlayerPrefs.GetString(key, "absent"));
        // Each need has its own key, need_0 to need_3. Comparing to five decimals keeps float
        // rounding in the product out of the result.
        for (int i = 0; i < 4; i++) Assert.Equal(0.1f * (i + 1), PlayerPrefs.GetFloat("need_" + i), 5);

        // A new save object (the next run) reads it all back into the copies, the table and the holder.
        var s = Holder();
        Assert.Equal(SaveKit.Now.AddMinutes(-7), SaveDataSystem.GetLastTimePlayed());
        Assert.Equal(("12", "4,2", "2"), (SaveDataSystem.EquippedDress, SaveDataSystem.EquippedHair, SaveDataSystem.EquippedEyes));
        Assert.Equal("1,0,1,0,0,0", string.Join(",", Puzzles(s)._puzzlePieces[0].puzzlesOnRoom[1].puzzlePieces));
        Assert.Equal("3", Puzzles(s).equippedRoomThemesArray[2].equipped);
        Assert.Equal("1", s.equippedPuppyHouseTheme);
        Assert.Equal((false, false, false, true, true, true, true),
            (s.tutorialMode, s.isFirstTime, s.firstOpenDecoration, s.tappedOnDecoration, s.tappedOnDressup, s.isPuppyDisplayed, s.TamselIsSleeping));
    }

    [Fact]
    public void TheCopiesFollowEveryBuyAndEquipWithoutANewSaveObject()
    {
        using var h = SaveKit.Host(nameof(TheCopiesFollowEveryBuyAndEquipWithoutANewSaveObject));
        // Built before the writes, so the copies already hold the defaults and only the writers
        // themselves can bring them up to date.
        Holder();
        SaveDataSystem.SavePurchasedDresses(SaveDataSystem.Split("1,0,0,1,0,0,0,0,0,0,0,0,0"), "3");
        SaveDataSystem.SavePurchasedEyes(SaveDataSystem.Split("1,1,0,0"), "1");
        SaveDataSystem.SaveEquippedHair("2", "1");
        Assert.Equal(("3", "1", "2,1"), (SaveDataSystem.EquippedDress, SaveDataSystem.EquippedEyes, SaveDataSystem.EquippedHair));
        Assert.Equal("1", SaveDataSystem.PurchasedDresses[3]);
        Assert.Equal("1", SaveDataSystem.PurchasedEyes[1]);
    }

    [Fact]
    public void FlagsReadByTheirOwnRule()
    {
        using var h = SaveKit.Host(nameof(FlagsReadByTheirOwnRule));
        // Exactly 1 is on for the switches and the tutorial; any nonzero is true for the others.
        PlayerPrefs.SetInt("isSongActive", 2);
        PlayerPrefs.SetInt("isTutorialMode", 2);
        PlayerPrefs.SetInt("isPuppyDisplayed", 5);
        PlayerPrefs.SetInt("TamselIsSleeping", -1);
        Assert.False(SaveDataSystem.IsSongActive());
        Assert.False(SaveDataSystem.IsTutorialMode());
        Assert.True(SaveDataSystem.IsDisplayedPuppy());
        Assert.True(SaveDataSystem.IsTamselSleeping());
    }

    [Fact]
    public void ADefaultThemePuzzleIsAlwaysComplete()
    {
        using var h = SaveKit.Host(nameof(ADefaultThemePuzzleIsAlwaysComplete));
        // Room 1 is planted with no pieces for theme 0, yet must read as complete: the default
        // theme's pieces don't depend on what is stored.
        PlayerPrefs.SetString("discoveredPuzzlePiece_1_0", "0,0,0,0,0,0");
        var s = Holder();
        Assert.Equal("1,1,1,1,1,1", string.Join(",", Puzzles(s)._puzzlePieces[1].puzzlesOnRoom[0].puzzlePieces));
    }

    /// <summary>
    /// Each row holds a key, the bad value and the text it must read as. One bad item or a wrong
    /// length drops a whole list to its default, so "1,0,0" becomes the thirteen-item default.
    /// Indexes must be in range and exactly written: dress 13 is one past the last, and " 1" fails
    /// for its space. Needs are limited rather than reset, so 1.5 reads as 1, while NaN reads as 0.
    /// </summary>
    public static TheoryData<string, object, string> Corrupt => new()
    {
        { "purchasedDresses", "1,0,0", "1,0,0,0,0,0,0,0,0,0,0,0,0" },
        { "purchasedDresses", "1,0,0,0,0,0,0,0,0,0,0,0,x", "1,0,0,0,0,0,0,0,0,0,0,0,0" },
        { "purchasedEyes", "", "1,0,0,0" },
        { "purchasedPuppyHouseThemes", "1,0,0,0,0,0", "1,0,0,0,0" },
        { "discoveredPuzzlePiece_3_2", "1,1,1,2,1,1", "0,0,0,0,0,0" },
        { "equippedDress", "13", "0" },
        { "equippedDress", "-1", "0" },
        { "equippedEyes", "two", "0" },
        { "equippedHair", "3", "0,0" },
        { "equippedHair", "6,0", "0,0" },
        { "equippedHair", "1,5", "0,0" },
        { "equippedRoomThemes_4", "5", "0" },
        { "equippedPuppyHouseTheme", " 1", "0" },
        { "lastRoomBeforeExit", 7, "0" },
        { "need_2", 1.5f, "1" },
        { "need_1", float.NaN, "0" },
    };

    [Theory]
    [MemberData(nameof(Corrupt))]
    public void ACorruptValueIsLoggedAndReadAsItsDefaultWithoutTouchingTheStore(string key, object bad, string expected)
    {
        using var h = SaveKit.Host(nameof(ACorruptValueIsLoggedAndReadAsItsDefaultWithoutTouchingTheStore));
        // The boxed type picks the setter, so the bad value is stored as the kind its reader asks
        // for: 7 as an int, 1.5f as a float, the rest as strings.
        switch (bad)
        {
            case int i: PlayerPrefs.SetInt(key, i); break;
            case float f: PlayerPrefs.SetFloat(key, f); break;
            default: PlayerPrefs.SetString(key, (string)bad); break;
        }
        var s = Holder();
        var p = Puzzles(s);
        SaveDataSystem.GetNeedsBtnValue();
        // Each key is read where its value ends up after loading. The last arm serves the needs
        // and takes the index from the key's final character: "need_2" gives '2' - '0' = 2. The
        // invariant culture keeps the number's text the same on any machine.
        string read = key switch
        {
            "purchasedDresses" => string.Join(",", SaveDataSystem.PurchasedDresses),
            "purchasedEyes" => string.Join(",", SaveDataSystem.PurchasedEyes),
            "purchasedPuppyHouseThemes" => string.Join(",", s.purchasedPuppyHouseThemes),
            "discoveredPuzzlePiece_3_2" => string.Join(",", p._puzzlePieces[3].puzzlesOnRoom[2].puzzlePieces),
            "equippedDress" => SaveDataSystem.EquippedDress,
            "equippedEyes" => SaveDataSystem.EquippedEyes,
            "equippedHair" => SaveDataSystem.EquippedHair,
            "equippedRoomThemes_4" => p.equippedRoomThemesArray[4].equipped,
            "equippedPuppyHouseTheme" => s.equippedPuppyHouseTheme,
            "lastRoomBeforeExit" => SaveDataSystem.LastRoomBeforeExit().ToString(),
            _ => SaveDataSystem.needsValue[key[^1] - '0'].ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, read);
        // The warning has to name the key, so that a log shows which stored value was refused.
        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Warning && l.Text.Contains(key));
        // The fallback applies to the value read, and the bad entry's key must remain in the
        // store.
        Assert.True(PlayerPrefs.HasKey(key));
    }

    [Fact]
    public void AnUnreadableLeaveTimeReadsAsNow()
    {
        using var h = SaveKit.Host(nameof(AnUnreadableLeaveTimeReadsAsNow));
        // Text that can't be read as a time falls back to now, the same answer as for a missing
        // key.
        PlayerPrefs.SetString("dateTimeQuit", "yesterday-ish");
        Assert.Equal(SaveKit.Now, SaveDataSystem.GetLastTimePlayed());
        Assert.Contains(Log.Recent, l => l.Text.Contains("dateTimeQuit"));
    }

    [Fact]
    public void ReadingTheNeedsTwiceLeavesFourValues()
    {
        using var h = SaveKit.Host(nameof(ReadingTheNeedsTwiceLeavesFourValues));
        SaveDataSystem.SaveNeedsBtnValue([0.5f, 0.5f, 0.5f, 0.5f]);
        SaveDataSystem.GetNeedsBtnValue();
        // Different values go in between the two reads. A reader that appended to needsValue would
        // leave eight entries, with the old 0.5s in front.
        SaveDataSystem.SaveNeedsBtnValue([0.25f, 0.5f, 0.75f, 1f]);
        SaveDataSystem.GetNeedsBtnValue();
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], SaveDataSystem.needsValue);
    }
}
