/*
 * Follows achievements from a reported amount to the saved counter, the reached row, the notice in
 * the house and the paid reward. Amounts go in through modifyAchievementStatus, and results are
 * read from the achievement manager, the house's interface and the stored record. Rows are marked
 * as reached only while a house has its list bound, so several tests leave for a minigame and come
 * back. Restart tests run two hosts one after the other on the same data directory and delete it
 * at the end.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Game.Tests.House;
using Tamsel.House;
using Tamsel.Progression;
using K = Tamsel.Game.Tests.Progression.ProgressionKit;
using Kind = Tamsel.Progression.Achievement.achievementTypes;

namespace Tamsel.Game.Tests.Progression;

public class AchievementTests
{
    /// <summary>
    /// Gives the position of the first row of a kind, which is also its index in AchievementsObjs
    /// and in CollectAchievement. FindIndex returns -1 for a kind without a row, and indexing with
    /// that would throw.
    /// </summary>
    private static int RowOf(Kind kind) => K.Achievements.achievements.FindIndex(a => a.achievementtype == kind);

    /// <summary>
    /// The notice is the first child of the mask, so the order of the mask's children matters here.
    /// </summary>
    private static RectTransform Notice(HouseManager house) => (RectTransform)house.MaskForNotification!.transform.GetChild(0);

    /// <summary>
    /// The notice counts as in only when the mask is active and the notice lies within one unit of
    /// the centre horizontally; during the slide this is still false.
    /// </summary>
    private static bool NoticeIn(HouseManager house) => house.MaskForNotification!.activeSelf && MathF.Abs(Notice(house).anchoredPosition.X) < 1f;

    // kind, amounts reported, counter after, saved after
    [Theory]
    [InlineData(Kind.SpendTimePopit, new[] { 0.5f, 0.5f, 0.5f, 0.5f }, 2f, 2)]
    [InlineData(Kind.SpendTimePopit, new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f }, 2.5f, 2)]
    [InlineData(Kind.SpendTimeBeach, new[] { 5.7f }, 5.7f, 5)]
    [InlineData(Kind.CleanTeeth, new[] { 0.5f, 0.5f }, 0f, 0)]
    [InlineData(Kind.CleanTeeth, new[] { 1.9f, 1f }, 2f, 2)]
    public void CountKindsAddWholeAmounts_SecondsKindsKeepTheFractionUntilSaved(Kind kind, float[] amounts, float counter, int saved)
    {
        using var h = K.Host(nameof(CountKindsAddWholeAmounts_SecondsKindsKeepTheFractionUntilSaved));
        K.House(h, HouseKit.Record());
        foreach (var a in amounts) K.Achievements.modifyAchievementStatus(kind, a);
        // Count kinds drop the fraction of each report before adding: 1.9 and 1 give 1 + 1 = 2,
        // and two halves give 0. Seconds kinds add the raw amounts, so five halves give 2.5.
        Assert.Equal(counter, K.Achievements.Counter(kind), 3);
        // The record holds whole numbers indexed by the kind's enum value, so 2.5 seconds are
        // saved as 2.
        Assert.Equal(saved, SaveKit.Stored().SaveAchievementType[(int)kind]);
    }

    [Fact]
    public void AfterARestartASecondsCounterGoesOnFromItsWholeSeconds()
    {
        // Both hosts get this directory, which is how the second one finds the record the first
        // one saved.
        string dir = K.DataDir(nameof(AfterARestartASecondsCounterGoesOnFromItsWholeSeconds));
        try
        {
            using (var h = K.Host("first", SaveKit.Now, dir))
            {
                K.House(h, HouseKit.Record());
                K.Achievements.modifyAchievementStatus(Kind.SpendTimeMall, 5.7f);
            }
            using (var h = K.Host("second", SaveKit.Now, dir))
            {
                h.LoadScene(Tamsel.Scenes.HouseScene.Name);
                // 5.7 seconds were saved as 5, so the fraction of 0.7 is lost over the restart.
                Assert.Equal(5f, K.Achievements.Counter(Kind.SpendTimeMall));
                K.Achievements.modifyAchievementStatus(Kind.SpendTimeMall, 0.5f);
                // New fractions are kept again in memory: 5 + 0.5 = 5.5.
                Assert.Equal(5.5f, K.Achievements.Counter(Kind.SpendTimeMall), 3);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void ARowReachedInAMinigameIsReachedAtTheNextHouseEntryAndItsNoticeSlidesIn()
    {
        using var h = K.Host(nameof(ARowReachedInAMinigameIsReachedAtTheNextHouseEntryAndItsNoticeSlidesIn));
        var record = HouseKit.Record();
        // One short of the ten this row needs, so the single report made in the minigame reaches
        // it.
        record.SaveAchievementType[(int)Kind.CleanTeeth] = 9;
        K.House(h, record);
        K.ToMinigame(h);
        K.Achievements.modifyAchievementStatus(Kind.CleanTeeth, 1f);
        int row = RowOf(Kind.CleanTeeth);
        Assert.False(K.Achievements.achievements[row].status, "no list is bound: nothing is reached yet");

        // Entering the house again builds the list, and this build compares the counter of 10 with
        // the row's target.
        var house = K.BackHome(h);
        Assert.True(K.Achievements.achievements[row].status);
        Assert.Equal(1, K.Achievements.waitingToBeCollected);
        Assert.False(NoticeIn(house));
        // The limit of 4.7 seconds covers the longest wait of 4 seconds plus the slide itself.
        Assert.True(h.RunUntil(() => NoticeIn(house), 4.7f), "the notice slides in 1 to 4 s after the entry");
        Assert.True(house.textCollectedInsidePhone!.transform.parent!.gameObject.activeSelf);
        Assert.Equal("1", house.textCollectedInsidePhone.text);
        Assert.True(h.RunUntil(() => !house.MaskForNotification!.activeSelf, 4.5f), "and leaves 3 s later");
        // The flag must be cleared once the notice has left, because a request made while it is
        // set is dropped.
        Assert.False(K.Achievements.isRunningNotification);
    }

    [Fact]
    public void ANoticeCutOffByASceneChangeDoesNotStopTheNextOnes()
    {
        using var h = K.Host(nameof(ANoticeCutOffByASceneChangeDoesNotStopTheNextOnes));
        var record = HouseKit.Record();
        // Already at the target, so the first build of the list requests a notice at once.
        record.SaveAchievementType[(int)Kind.CleanTeeth] = 10;
        var house = K.House(h, record);
        Assert.True(K.Achievements.isRunningNotification);
        // Half a second is less than the shortest wait of 1 second, so the house is left while its
        // notice is still pending.
        h.RunSeconds(0.5f);
        K.ToMinigame(h);
        K.Achievements.modifyAchievementStatus(Kind.TakeBath, 10f);

        house = K.BackHome(h);
        Assert.True(K.Achievements.achievements[RowOf(Kind.TakeBath)].status);
        // If the running flag had survived the scene change, this request would be dropped and the
        // wait would time out.
        Assert.True(h.RunUntil(() => NoticeIn(house), 4.7f), "the new house's notice slides in for the row reached away");
    }

    [Fact]
    public void TwoRowsReachedByOneBuildGiveOneNotice_CollectableRowsStandFirst()
    {
        using var h = K.Host(nameof(TwoRowsReachedByOneBuildGiveOneNotice_CollectableRowsStandFirst));
        var record = HouseKit.Record();
        record.SaveAchievementType[(int)Kind.CleanTeeth] = 10;
        // One above the target of 30, to show that the row's text stops at the target.
        record.SaveAchievementType[(int)Kind.ThrowBall] = 31;
        var house = K.House(h, record);
        var content = house.tasksContentObj!.transform;
        Assert.Equal(K.Achievements.achievements.Count, content.childCount);
        // The display order differs from the index order: reached rows waiting to be collected
        // move to the top, while AchievementsObjs keeps the index of the achievement list.
        Assert.Same(K.Achievements.AchievementsObjs[RowOf(Kind.ThrowBall)].transform, content.GetChild(0));
        Assert.Same(K.Achievements.AchievementsObjs[RowOf(Kind.CleanTeeth)].transform, content.GetChild(1));
        var details = content.GetChild(0).gameObject.GetComponent<AchievementDetails>()!;
        // The stored 31 is shown as 30/30, and the bar is exactly full.
        Assert.Equal("30/30", details.xoutofy!.text);
        Assert.Equal(1f, details.fillImg!.fillAmount);
        Assert.True(details.cButton!.interactable);

        Assert.True(h.RunUntil(() => NoticeIn(house), 4.7f));
        Assert.True(h.RunUntil(() => !house.MaskForNotification!.activeSelf, 4.5f));
        h.RunSeconds(5f);
        Assert.False(house.MaskForNotification!.activeSelf, "the second row's request was dropped");
    }

    [Fact]
    public void CollectingPaysTheCandyAndFivePointsOnce_AndHidesTheRow()
    {
        using var h = K.Host(nameof(CollectingPaysTheCandyAndFivePointsOnce_AndHidesTheRow));
        var record = HouseKit.Record();
        record.candy = 3;
        record.SaveAchievementType[(int)Kind.CleanTeeth] = 12;
        var house = K.House(h, record);
        int row = RowOf(Kind.CleanTeeth);
        var button = K.Achievements.AchievementsObjs[row].GetComponent<AchievementDetails>()!.cButton!;
        // Every refresh binds the button again.
        K.Achievements.modifyAchievementStatus(Kind.BuyJuice, 1f);
        // A different kind is reported, so the list is refreshed twice without touching the teeth
        // counter. If each refresh added another handler, one click would pay several times.
        K.Achievements.modifyAchievementStatus(Kind.BuyJuice, 1f);

        button.onClick.Invoke();
        button.onClick.Invoke();
        // Together with the two clicks this makes three attempts to collect the same row, of which
        // only one may pay.
        K.Achievements.CollectAchievement(row, button.gameObject);

        var stored = SaveKit.Stored();
        // The 3 candies in the record plus the row's 10 make 13.
        Assert.Equal(3f + 10f, stored.candy);
        Assert.Equal(5, stored.cexperience);
        Assert.Contains(stored.SaveAchievement, e => e.index == row && e.collected);
        Assert.Equal(0, K.Achievements.waitingToBeCollected);
        // With nothing left to collect, the whole badge is hidden, not just its number.
        Assert.False(house.textCollectedInsidePhone!.transform.parent!.gameObject.activeSelf);
        // Gives the candy label time to reach the new amount before it is read.
        h.RunSeconds(1f);
        Assert.Equal("13", house.TextCandy!.text);

        // Another refresh must leave the collected row hidden and not bring it back.
        K.Achievements.modifyAchievementStatus(Kind.BuyJuice, 1f);
        Assert.False(K.Achievements.AchievementsObjs[row].activeSelf, "a collected row is hidden");
    }

    [Fact]
    public void ARowNotReachedPaysNothing()
    {
        using var h = K.Host(nameof(ARowNotReachedPaysNothing));
        K.House(h, HouseKit.Record());
        int row = RowOf(Kind.CleanTeeth);
        // The counter is at zero here, so the call gets past the button and meets the check for a
        // reached row.
        K.Achievements.CollectAchievement(row, K.Achievements.AchievementsObjs[row]);
        // An index beyond the list is ignored without an exception.
        K.Achievements.CollectAchievement(999, K.Achievements.AchievementsObjs[row]);
        var stored = SaveKit.Stored();
        Assert.Equal((0f, 0), (stored.candy, stored.cexperience));
        Assert.DoesNotContain(stored.SaveAchievement, e => e.collected);
    }

    [Fact]
    public void BeforeTheTutorialEndsTheBadgesStayHiddenAndTheNoticeIsSilent()
    {
        using var h = K.Host(nameof(BeforeTheTutorialEndsTheBadgesStayHiddenAndTheNoticeIsSilent));
        var record = HouseKit.Record(tutorialDone: false);
        record.SaveAchievementType[(int)Kind.CleanTeeth] = 10;
        var house = K.House(h, record);
        // The row is counted even during the tutorial; only the display of the badge is held back.
        Assert.Equal(1, K.Achievements.waitingToBeCollected);
        Assert.False(house.textCollectedInsidePhone!.transform.parent!.gameObject.activeSelf);
        Assert.True(h.RunUntil(() => NoticeIn(house), 4.7f));
        // The notice still slides in before the tutorial's end, but the voice line that goes with
        // it is not playing.
        Assert.False(HouseKit.Voices.CheckIfSoundIsPlay("CheckPhone"));

        // Saving step 5 ends the tutorial, and the badge appears without a frame or a new list
        // build in between.
        Save.Manager.SaveManager.instance.SaveTutorial(5);
        Assert.True(house.textCollectedInsidePhone.transform.parent!.gameObject.activeSelf, "the tutorial's end shows the badge");
    }

    [Fact]
    public void AfterARestartReachedRowsAreReachedAgainAndCounted()
    {
        string dir = K.DataDir(nameof(AfterARestartReachedRowsAreReachedAgainAndCounted));
        try
        {
            using (var h = K.Host("first", SaveKit.Now, dir))
            {
                var record = HouseKit.Record();
                record.SaveAchievementType[(int)Kind.CleanTeeth] = 10;
                record.SaveAchievementType[(int)Kind.TakeBath] = 10;
                K.House(h, record);
                int row = RowOf(Kind.CleanTeeth);
                // Collects one of the two reached rows, so the second run has both a collected and
                // an uncollected one to restore.
                K.Achievements.CollectAchievement(row, K.Achievements.AchievementsObjs[row].GetComponent<AchievementDetails>()!.cButton!.gameObject);
            }
            using (var h = K.Host("second", SaveKit.Now, dir))
            {
                // The scene is loaded without handing in a record, so this run works with what the
                // first one saved.
                h.LoadScene(Tamsel.Scenes.HouseScene.Name);
                var house = HouseManager.Instance!;
                Assert.True(K.Achievements.achievements[RowOf(Kind.CleanTeeth)].collected);
                // Two rows are at their targets and one is already collected, which leaves one
                // waiting.
                Assert.Equal(1, K.Achievements.waitingToBeCollected);
                Assert.Equal("1", house.textCollectedInsidePhone!.text);
                Assert.True(h.RunUntil(() => NoticeIn(house), 4.7f));
            }
        }
        finally { Directory.Delete(dir, true); }
    }
}
