/*
 * Covers the older house's overlays: the percentage label that counts towards a need's value, the
 * settings and shop panels, and the star rating. The label tests share a helper that loads the
 * house and stretches the label's waits, then drive it by assigning a value and reading the text
 * at once or after simulated time. The panel tests open a panel through the game manager, act on
 * it and let time run, because switches and closing take effect only after their animation.
 */
using System.Globalization;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the game
/// manager's instance and the player preferences are static and shared.
/// </summary>
[Collection("Legacy house statics")]
public class LegacyPanelTests
{
    private static (HeadlessHost, GameManager, PercentNeedBtn) Label(string name)
    {
        var h = LegacyKit.Host(name);
        LegacyKit.Player();
        var gm = LegacyKit.Load(h);
        var label = gm.showNeedsValues[1];
        // Waits of 60 seconds outlast these tests, so the label neither hides nor starts a count
        // by itself while a test sets values by hand.
        label.waitSecAfterHide = 60f;
        label.waitSecBeforeCount = 60f;
        return (h, gm, label);
    }

    [Fact]
    public void TheLabelCountsDownOneStepAtATimeAndHoldsAtAHundredCountingUp()
    {
        var (h, gm, label) = Label(nameof(TheLabelCountsDownOneStepAtATimeAndHoldsAtAHundredCountingUp));
        using var _ = h;
        label.gameObject.SetActive(true);
        // Writing the field sets the starting number without starting a count; assigning the
        // property starts one.
        label._value = 80;
        label.countFPS = 30;
        label.durationSec = 1f;
        // Thirty steps cover the 30 points from 80 to 50, one point each, and the first is shown
        // at once, hence 79%. Counting up to 130 stops the text at 100% while the property keeps
        // 130.
        label.Value = 50;
        Assert.Equal("79%", label.percentText!.text);
        h.RunSeconds(1.2f);
        Assert.Equal("50%", label.percentText.text);
        label.Value = 130;
        h.RunSeconds(1.2f);
        Assert.Equal("100%", label.percentText.text);
        Assert.Equal(130, label.Value);
    }

    [Fact]
    public void ASecondValueStopsTheFirstCountAndStartsFromItsTarget()
    {
        var (h, gm, label) = Label(nameof(ASecondValueStopsTheFirstCountAndStartsFromItsTarget));
        using var _ = h;
        label.gameObject.SetActive(true);
        label._value = 0;
        label.durationSec = 1f;
        label.Value = 60;
        // No frame runs between the two assignments, so the text has barely left zero. Reading 59%
        // shows that the new count starts from the old target and not from the number on screen.
        label.Value = 40;
        // The second count runs down from 60.
        Assert.Equal("59%", label.percentText!.text);
    }

    /// <summary>
    /// Duration times rate is 0, 0 and -30 in these rows, which leaves no steps to count, so the
    /// text is final without a frame being run.
    /// </summary>
    [Theory]
    [InlineData(0f, 30)]
    [InlineData(1f, 0)]
    [InlineData(-1f, 30)]
    public void NoTimeToCountJumpsStraightToTheTarget(float duration, int fps)
    {
        var (h, gm, label) = Label(nameof(NoTimeToCountJumpsStraightToTheTarget));
        using var _ = h;
        label.gameObject.SetActive(true);
        label._value = 10;
        label.durationSec = duration;
        label.countFPS = fps;
        label.Value = 70;
        Assert.Equal("70%", label.percentText!.text);
    }

    /// <summary>
    /// A half rounds up, where rounding to even would give 94 for 94.5. Values over 100 pass
    /// unclamped, and unreadable text counts as 0.
    /// </summary>
    [Theory]
    [InlineData("94.5", 95)]
    [InlineData("94.49", 94)]
    [InlineData("130", 130)]
    [InlineData("abc", 0)]
    public void APercentageTextReadsAsTheNearestWholePercent(string text, int expected)
    {
        using var h = LegacyKit.Host(nameof(APercentageTextReadsAsTheNearestWholePercent));
        Assert.Equal(expected, PercentNeedBtn.ParsePercent(text));
    }

    [Fact]
    public void ThePercentageIsWrittenInInvariantDigitsWhateverTheCulture()
    {
        var (h, gm, label) = Label(nameof(ThePercentageIsWrittenInInvariantDigitsWhateverTheCulture));
        using var _ = h;
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German uses a decimal comma and treats the dot as a group separator, so
            // culture-bound code would write 45,5 or read 45.5 as 455. The finally block restores
            // the culture so that it can't leak into later tests.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            label.waitSecBeforeCount = 0.1f;
            gm.ShowPercentage(1, 45.5f, 0f, 1f, 3f);
            Assert.Equal("45.5", label.percentValue);
            h.RunSeconds(2f);
            Assert.Equal("46%", label.percentText!.text);
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void ASettingsSwitchIsStoredOnlyOnceItsClipHasRun()
    {
        using var h = LegacyKit.Host(nameof(ASettingsSwitchIsStoredOnlyOnceItsClipHasRun));
        LegacyKit.Player();
        var gm = LegacyKit.Load(h);
        gm.ShowSettingPanel();
        h.Frame();
        var panel = gm.settingPanel!;
        panel.SetStateSound();
        // The second call comes while the first clip still runs and is ignored. Had both counted,
        // the sound would end up on again and the later check would fail.
        panel.SetStateSound();
        Assert.True(SaveDataSystem.IsSoundActive());
        h.RunSeconds(0.4f);
        Assert.False(SaveDataSystem.IsSoundActive());
        Assert.Equal(0, PlayerPrefs.GetInt(SaveDataSystem.KeySound));
        h.Tap("SongSwitch");
        h.RunSeconds(0.4f);
        Assert.False(SaveDataSystem.IsSongActive());
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("settings")]
    public void ClosingAPanelGivesTheBedroomCurtainItsCollidersBack(string panel)
    {
        using var h = LegacyKit.Host(nameof(ClosingAPanelGivesTheBedroomCurtainItsCollidersBack) + panel);
        LegacyKit.Player();
        var gm = LegacyKit.Load(h);
        if (panel == "shop") gm.ShowShopPanel(); else gm.ShowSettingPanel();
        h.Frame();
        // The curtain's colliders go off while a panel is open, so taps on the panel can't reach
        // the curtain behind it.
        Assert.All(gm.curtainFromBedroom, c => Assert.False(c.enabled));
        if (panel == "shop") gm.shopPanel!.ClosePanel(); else gm.settingPanel!.ClosePanel();
        h.RunSeconds(2f);
        Assert.All(gm.curtainFromBedroom, c => Assert.True(c.enabled));
    }

    [Fact]
    public void StarsFillUpToTheOneTappedAndTheRatingIsNotStored()
    {
        using var h = LegacyKit.Host(nameof(StarsFillUpToTheOneTappedAndTheRatingIsNotStored));
        LegacyKit.Player();
        var gm = LegacyKit.Load(h);
        gm.ShowSettingPanel();
        h.Frame();
        h.Tap("RateUsButton");
        var rate = GameObject.FindObjectOfType<RateUs>()!;
        Assert.False(rate.rateUsBtn!.interactable);
        h.Tap("Star3");
        Assert.Equal([true, true, true, false, false], rate.fillStarImages.Select(s => s.gameObject.activeSelf));
        Assert.True(rate.rateUsBtn.interactable);
        // Zero clears every star, including those filled by the earlier tap on the third.
        rate.ClickOnStar(0);
        Assert.All(rate.fillStarImages, s => Assert.False(s.gameObject.activeSelf));
        rate.RateUsAction();
        h.RunSeconds(1.1f);
        Assert.False(rate.gameObject.activeSelf);
    }
}
