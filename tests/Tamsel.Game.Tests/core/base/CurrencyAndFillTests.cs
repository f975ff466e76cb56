/*
 * Checks the routines that fill need buttons, count a currency text up to a new amount and float a
 * "-25" style text above the balance. The counting tests use a SaveKit host and create a save
 * manager first, because the count starts from the balance in the saved player data. The others
 * need just a headless host. Time moves only when a test runs frames, so values can be read during
 * an animation as well as after it.
 */
using System.Numerics;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;

namespace Tamsel.Game.Tests.Core.Base;

public class CurrencyAndFillTests
{
    private static Image FillImage(float amount)
    {
        var img = new GameObject("fill", null, rect: true).AddComponent<Image>();
        img.type = ImageType.Filled;
        img.fillAmount = amount;
        return img;
    }

    private static Text CurrencyText() => new GameObject("coins", null, rect: true).AddComponent<Text>();

    /// <summary>
    /// The limit is inclusive: 0.9 itself is filled to 1, while 0.89 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1f)]
    [InlineData(0.95f, 1f)]
    [InlineData(0.89f, 0.89f)]
    public void CompleteFillNeedButton_FillsOnlyFromNinetyPercent(float start, float end)
    {
        using var h = new HeadlessHost(nameof(CompleteFillNeedButton_FillsOnlyFromNinetyPercent));
        var host = BaseKit.NewHost();
        var img = FillImage(start);
        host.StartCoroutine(host.CompleteFillNeedButton(0.2f, img));
        // The fill still has its starting value when the 0.2 s wait is up; the change shows within
        // the next 0.1 s.
        h.RunSeconds(0.2f);
        Assert.Equal(start, img.fillAmount);
        h.RunSeconds(0.1f);
        Assert.Equal(end, img.fillAmount, 4);
    }

    [Fact]
    public void FillNeedButton_HoldsTheEndWithinOne_AndTheAnimationOutlivesTheRoutine()
    {
        using var h = new HeadlessHost(nameof(FillNeedButton_HoldsTheEndWithinOne_AndTheAnimationOutlivesTheRoutine));
        var host = BaseKit.NewHost();
        var img = FillImage(0.95f);
        // The third argument is in percent: 0.95 + 10 / 100 would be 1.05, so the end is held at
        // 1. The routine finishes after its 0.1 s wait, while the tween it started on the image
        // runs on for another second.
        var r = host.StartCoroutine(host.FillNeedButton(0.1f, img, 10f, 1f));
        h.RunSeconds(0.1f);
        Assert.True(r!.IsDone);
        Assert.True(Tweens.IsTweening(img));
        float peak = 0f;
        // The highest value over all the frames is kept, because an overshoot in the middle could
        // be gone by the end. 70 frames are about 1.17 s, longer than the 1 s tween.
        for (int i = 0; i < 70; i++) { h.Frame(); peak = MathF.Max(peak, img.fillAmount); }
        Assert.Equal(1f, img.fillAmount, 4);
        Assert.True(peak <= 1f);

        var low = FillImage(0.2f);
        // With room to spare, the full step is added: 0.2 + 30 / 100 = 0.5.
        host.StartCoroutine(host.FillNeedButton(0f, low, 30f, 0.5f));
        h.RunSeconds(0.6f);
        Assert.Equal(0.5f, low.fillAmount, 4);
    }

    [Fact]
    public void UpdateCurrencyText_CountsWholeNumbersFromTheSavedBalanceOverHalfASecond()
    {
        using var h = SaveKit.Host(nameof(UpdateCurrencyText_CountsWholeNumbersFromTheSavedBalanceOverHalfASecond));
        SaveKit.NewManager();
        SaveManager.instance.PlayerDataScript.coins = 100;
        var host = BaseKit.NewHost();
        var text = CurrencyText();

        // Type 0 counts coins, and the last argument is the amount to end on, not the amount to
        // add. The count runs from the saved 100 to 105.
        host.StartCoroutine(host.UpdateCurrencyText(text, 0, 105));
        Assert.Equal("100", text.text); // the first step ran inside the start
        var seen = new List<string> { text.text };
        // Half a second is 30 frames, so 29 frames stop just before the end. The count is then
        // near 100 + 5 * 29 / 30 = 104.83 and shows 104, as fractions are cut off, not rounded.
        for (int i = 0; i < 29; i++) { h.Frame(); seen.Add(text.text); }
        Assert.All(seen, s => Assert.Matches("^10[0-4]$", s));
        Assert.Contains("102", seen);
        h.Frames(2);
        Assert.Equal("105", text.text);
    }

    [Fact]
    public void UpdateCurrencyText_ShowsTheExactAmountOnlyAtTheEnd_AndCountsCandyForAnyOtherType()
    {
        using var h = SaveKit.Host(nameof(UpdateCurrencyText_ShowsTheExactAmountOnlyAtTheEnd_AndCountsCandyForAnyOtherType));
        SaveKit.NewManager();
        var data = SaveManager.instance.PlayerDataScript;
        data.coins = 10;
        data.candy = 40;
        var host = BaseKit.NewHost();
        var coins = CurrencyText();
        var candy = CurrencyText();

        // Between 10 and 10.5 the whole part stays 10, so the text cannot change until the last
        // step writes the exact amount. Type 7 counts from the saved candy, 40, to 50.
        host.StartCoroutine(host.UpdateCurrencyText(coins, 0, 10.5f));
        host.StartCoroutine(host.UpdateCurrencyText(candy, 7, 50));
        Assert.Equal("40", candy.text);
        for (int i = 0; i < 28; i++) { h.Frame(); Assert.Equal("10", coins.text); }
        h.Frames(3);
        // The expected text is formatted with the current culture, so the test also holds where
        // the decimal sign is a comma.
        Assert.Equal(10.5f.ToString(), coins.text);
        Assert.Equal("50", candy.text);
    }

    [Fact]
    public void TimeScaleZero_FreezesTheCount()
    {
        using var h = SaveKit.Host(nameof(TimeScaleZero_FreezesTheCount));
        SaveKit.NewManager();
        SaveManager.instance.PlayerDataScript.coins = 0;
        var host = BaseKit.NewHost();
        var text = CurrencyText();
        host.StartCoroutine(host.UpdateCurrencyText(text, 0, 60));
        // 15 frames are half of the count, which leaves 0.25 s to go. Two seconds at time scale 0
        // would finish it if it ran on unscaled time.
        h.Frames(15);
        string mid = text.text;
        Time.timeScale = 0f;
        h.RunSeconds(2f);
        Assert.Equal(mid, text.text);
        Time.timeScale = 1f;
        h.RunSeconds(0.5f);
        Assert.Equal("60", text.text);
    }

    /// <summary>The currency text with its pool of floating texts at child index 2 of its parent.</summary>
    private static (Transform coins, List<Text> pool) CurrencyRow(int poolSize)
    {
        var row = new GameObject("row", null, rect: true).transform;
        var coins = new GameObject("TextCoins", row, rect: true).transform;
        coins.position = new Vector3(2f, 3f, 0f);
        // Holds child index 1, so that the pool root lands at index 2, where the animation looks
        // for it.
        _ = new GameObject("TextCandy", row, rect: true);
        var poolRoot = new GameObject("Floating", row, rect: true).transform;
        var pool = new List<Text>();
        for (int i = 0; i < poolSize; i++)
        {
            var t = new GameObject("float" + i, poolRoot, rect: true).AddComponent<Text>();
            // The colour starts fully transparent, so a test can see the alpha raised to 1 while
            // red, green and blue are kept.
            t.color = new Color(0.2f, 0.4f, 0.6f, 0f);
            t.gameObject.SetActive(false);
            pool.Add(t);
        }
        return (coins, pool);
    }

    [Fact]
    public void SubtractCurrencyAnim_FloatsTheFirstHiddenText_ThenHidesIt()
    {
        using var h = new HeadlessHost(nameof(SubtractCurrencyAnim_FloatsTheFirstHiddenText_ThenHidesIt));
        var host = BaseKit.NewHost();
        var (coins, pool) = CurrencyRow(3);
        // The first text is already shown, so the search must pass over it and take the second.
        pool[0].gameObject.SetActive(true);

        // The text starts 0.1 above the coins, at 3 + 0.1 = 3.1. In 0.8 s it rises to 3.7 and
        // shrinks to a scale of 0.7, then it is hidden. The position is checked at 0.4 s, strictly
        // between the two ends, and the final state at 0.85 s.
        host.SubtractCurrencyAnim(coins, 25, 0.8f, true);
        var t = pool[1];
        Assert.True(t.gameObject.activeSelf);
        Assert.Equal("-25", t.text);
        Assert.Equal(new Vector3(2f, 3.1f, 0f), t.transform.position);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), t.color);
        Assert.Equal(Vector3.One, t.transform.localScale);

        h.RunSeconds(0.4f);
        Assert.True(t.gameObject.activeSelf);
        Assert.InRange(t.transform.position.Y, 3.11f, 3.69f);
        h.RunSeconds(0.45f);
        Assert.False(t.gameObject.activeSelf);
        Assert.Equal(3.7f, t.transform.position.Y, 4);
        Assert.Equal(0.7f, t.transform.localScale.X, 4);
        Assert.False(pool[2].gameObject.activeSelf);
    }

    [Fact]
    public void SubtractCurrencyAnim_WithEveryTextShown_ReusesTheFirst()
    {
        using var h = new HeadlessHost(nameof(SubtractCurrencyAnim_WithEveryTextShown_ReusesTheFirst));
        var host = BaseKit.NewHost();
        var (coins, pool) = CurrencyRow(2);
        host.SubtractCurrencyAnim(coins, 1, 0.8f, true);
        host.SubtractCurrencyAnim(coins, 2, 0.8f, true);
        Assert.Equal("-1", pool[0].text);
        Assert.Equal("-2", pool[1].text);
        h.RunSeconds(0.4f);

        // Both texts are half way through their 0.8 s and still shown, so none is free and the
        // call falls back to the first, putting its alpha back to 1.
        host.SubtractCurrencyAnim(coins, 3, 0.8f, true);
        Assert.Equal("-3", pool[0].text);
        Assert.Equal(1f, pool[0].color.a);
        // The earlier fade runs on and its end hides the reused text early.
        h.RunSeconds(0.45f);
        // By now 0.85 s have passed since the first call but only 0.45 s since the third, so it is
        // the first call's end that hides the text.
        Assert.False(pool[0].gameObject.activeSelf);
    }

    [Fact]
    public void SubtractCurrencyAnim_NotSubtracting_OnlyShowsTheText()
    {
        using var h = new HeadlessHost(nameof(SubtractCurrencyAnim_NotSubtracting_OnlyShowsTheText));
        var host = BaseKit.NewHost();
        var (coins, pool) = CurrencyRow(1);
        // Without subtracting, no tween is started, so nothing hides the text again: it is still
        // shown after 1 s, past the 0.8 s a float would take.
        host.SubtractCurrencyAnim(coins, 9, 0.8f, false);
        h.RunSeconds(1f);
        Assert.True(pool[0].gameObject.activeSelf);
        Assert.Equal("", pool[0].text);
        Assert.False(Tweens.IsTweening(pool[0]));
    }
}
