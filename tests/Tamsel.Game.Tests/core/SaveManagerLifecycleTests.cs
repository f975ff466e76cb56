/*
 * Follows a save manager through its life: first run, next run, a duplicate in a later scene,
 * deletion of the save, and a stored record that cannot be read. The manager loads the "Save"
 * preference when it is created and holds the record in memory, and the stored text changes only
 * when a save method writes it. The tests therefore check memory and preferences separately. Text
 * that cannot be read is copied to the corrupt keys, so that the first save of the new game does
 * not lose it.
 */
using Save.Data;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Core;

public class SaveManagerLifecycleTests
{
    [Fact]
    public void FirstRunBuildsANewRecordAndStoresNothingUntilTheFirstSave_NextRunReadsItBack()
    {
        string stored;
        using (var h = SaveKit.Host(nameof(FirstRunBuildsANewRecordAndStoresNothingUntilTheFirstSave_NextRunReadsItBack)))
        {
            // An old "ExitTime" without a record is no reason to age a new player's needs.
            DateText.WritePref(PrefKeys.ExitTime, SaveKit.Now.AddHours(-5));
            var sm = SaveKit.NewManager();
            h.Frames(3);

            Assert.Same(sm, SaveManager.instance);
            Assert.Contains(Log.Recent, l => l.Level == Log.Level.Info && l.Text == "Save: no stored record; a new game starts");
            Assert.False(PlayerPrefs.HasKey(PrefKeys.Save));
            // All needs start at 0. Had the five hours been applied, sleep would have been raised
            // to its floor of 50.
            Assert.Equal(new float[5], sm.PlayerDataScript.needsValue);
            Assert.Equal(DateText.Write(SaveKit.Now), sm.PlayerDataScript.dateTimeLastTimeGiven);

            sm.SaveCoins(true, 25);
            // The text is carried over in a local variable, because the next run has its own host
            // and is given the record by hand.
            stored = PlayerPrefs.GetString(PrefKeys.Save);
        }
        using (var h = SaveKit.Host("NextRun"))
        {
            PlayerPrefs.SetString(PrefKeys.Save, stored);
            var sm = SaveKit.NewManager();
            // A new record starts with 100 coins, so 25 more give 125.
            Assert.Equal(125f, sm.PlayerDataScript.coins);
            Assert.False(Log.Contains("repaired"));
        }
    }

    [Fact]
    public void ASecondSaveManagerRemovesItsOwnObjectAndTouchesNothing()
    {
        using var h = SaveKit.Host(nameof(ASecondSaveManagerRemovesItsOwnObjectAndTouchesNothing));
        SaveManager? second = null;
        // The scene's builder creates the second manager, so the duplicate appears while the first
        // is still alive.
        h.Runtime.Scenes.Register("Next", 1, false, _ => second = SaveKit.NewManager());
        var first = SaveKit.NewManager();
        first.SaveCandy(true, 3);
        var record = first.PlayerDataScript;
        string stored = PlayerPrefs.GetString(PrefKeys.Save);
        PlayerPrefs.SetString(PrefKeys.Save, "left by someone else"); // a second load would notice this

        h.LoadScene("Next");
        h.Frames(2);

        // "is not null" tests the C# reference, while "==" also counts a destroyed engine object
        // as null. Together they show that the second manager was created and then destroyed.
        Assert.True(second is not null && second == null, "the duplicate's object should be gone");
        Assert.True(first != null);
        Assert.Same(first, SaveManager.instance);
        Assert.Same(record, first.PlayerDataScript);
        // The marker is still there, so the duplicate neither loaded, repaired nor saved anything.
        Assert.Equal("left by someone else", PlayerPrefs.GetString(PrefKeys.Save));
        Assert.Equal(stored, SaveRecordJson.Write(first.PlayerDataScript));
    }

    [Fact]
    public void TheFirstSceneClearsTheRunFlagsThatArePresentAndOnlyThose()
    {
        using var h = SaveKit.Host(nameof(TheFirstSceneClearsTheRunFlagsThatArePresentAndOnlyThose));
        PlayerPrefs.SetInt(PrefKeys.Vet, 1);
        SaveKit.NewManager();
        h.Frame();
        // The default of -1 tells a flag set to 0 from one that was deleted. The other flag was
        // absent and must not be created.
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.Vet, -1));
        Assert.False(PlayerPrefs.HasKey(PrefKeys.PizzaFirsFaill));
    }

    [Fact]
    public void PuppyThemeAndDeleteSaveLeaveTheRecordInMemoryAlone()
    {
        using var h = SaveKit.Host(nameof(PuppyThemeAndDeleteSaveLeaveTheRecordInMemoryAlone));
        var sm = SaveKit.NewManager();
        Assert.Equal(0, sm.GetPuppyTheme());
        sm.SavePuppyTheme(3);
        Assert.Equal(3, sm.GetPuppyTheme());
        // The theme is kept outside the record, so saving it writes no record.
        Assert.False(PlayerPrefs.HasKey(PrefKeys.Save));

        sm.SaveCoins(true, 1);
        var record = sm.PlayerDataScript;
        sm.DeleteSave();
        Assert.False(PlayerPrefs.HasKey(PrefKeys.Save));
        // Only the stored text goes; the record in memory lives on, and the next save of any kind
        // writes it back whole. That is why the 101 coins return after SaveRateUs.
        Assert.Same(record, sm.PlayerDataScript);
        sm.DeleteSave(); // absent: nothing to do
        sm.SaveRateUs();
        Assert.Equal(101f, SaveKit.Stored().coins);
    }

    [Theory]
    [InlineData("{\"coins\":100,")]
    [InlineData("not a record")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("")]
    // Members of the wrong type in a readable object: see StoredRecordShapeTests.
    public void AnUnreadableRecordIsKeptAsideAndTheRunStartsNewWithoutOverwritingIt(string text)
    {
        // The load logs an error for such text, so the host is told to expect it.
        using var h = SaveKit.Host(nameof(AnUnreadableRecordIsKeptAsideAndTheRunStartsNewWithoutOverwritingIt)).ExpectError("the stored record could not be read");
        PlayerPrefs.SetString(PrefKeys.Save, text);
        DateText.WritePref(PrefKeys.ExitTime, SaveKit.Now.AddMinutes(-30));

        var sm = SaveKit.NewManager();
        h.Frames(5);

        Assert.Contains(Log.Recent, l => l.Level == Log.Level.Error && l.Text.Contains(PrefKeys.SaveCorrupt));
        Assert.Equal(text, PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
        Assert.True(DateText.TryReadPref(PrefKeys.SaveCorruptTime, out var when));
        Assert.Equal(SaveKit.Now, when);
        // Loading only copies the bad text; it stays under "Save" until the first real save
        // replaces it.
        Assert.Equal(text, PlayerPrefs.GetString(PrefKeys.Save));
        var d = sm.PlayerDataScript;
        Assert.Equal(100f, d.coins);
        Assert.Equal(0f, d.needsValue[0]); // no time-away applied to a record that was never read

        sm.SaveCoins(false, 10);
        Assert.Equal(90f, SaveKit.Stored().coins);
        // The save replaced "Save" with 100 - 10 = 90 coins but left the copy alone, so the bad
        // text can still be recovered.
        Assert.Equal(text, PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
    }

    [Fact]
    public void AnEarlierCorruptCopyIsKeptWhenADifferentOneArrives_TheSameTextIsNotCopiedTwice()
    {
        using var h = SaveKit.Host(nameof(AnEarlierCorruptCopyIsKeptWhenADifferentOneArrives_TheSameTextIsNotCopiedTwice)).ExpectError("the stored record could not be read");
        PlayerPrefs.SetString(PrefKeys.SaveCorrupt, "first bad");
        PlayerPrefs.SetString(PrefKeys.SaveCorruptTime, "earlier");
        PlayerPrefs.SetString(PrefKeys.Save, "second bad");

        var sm = SaveKit.NewManager();
        // The newest bad text takes the main corrupt key, and the earlier one moves to slot 1
        // together with its time.
        Assert.Equal("second bad", PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
        Assert.Equal("first bad", PlayerPrefs.GetString(PrefKeys.SaveCorruptEarlier(1)));
        Assert.Equal("earlier", PlayerPrefs.GetString(PrefKeys.SaveCorruptEarlierTime(1)));

        // The player quits before any save; the next run meets the same text.
        EngineObject.Destroy(sm.gameObject);
        SaveKit.NewManager();
        Assert.Equal("second bad", PlayerPrefs.GetString(PrefKeys.SaveCorrupt));
        // "second bad" is still under "Save" because nothing was saved, and it equals the copy
        // already kept. An absent slot 2 shows that the copies were not shifted again, so repeated
        // starts do not fill up the slots.
        Assert.False(PlayerPrefs.HasKey(PrefKeys.SaveCorruptEarlier(2)));
    }
}
