using Tamsel.Core;
using System.Collections;
using System.Numerics;
using Save.Manager;
using Tamsel.Engine;

namespace MainGame.House.Scripts;

public partial class UsableFunctions
{
    /// <summary>Seconds a currency text takes to count to its new amount.</summary>
    private const float CurrencyCountTime = 0.5f;

    /// <summary>
    /// Routine: waits <paramref name="sec"/>, then starts a fill animation of the image from its current
    /// fill to that plus <paramref name="percent"/>/100, held within 0 to 1, over <paramref name="timeForFill"/>
    /// seconds with the default easing. It ends as soon as the animation starts; the animation runs on.
    /// </summary>
    public IEnumerator FillNeedButton(float sec, Image image_to_fill, float percent, float timeForFill)
    {
        yield return Extend.GetWait(sec);
        image_to_fill.FillTo(Mathf.Clamp01(image_to_fill.fillAmount + percent / 100f), timeForFill);
    }

    /// <summary>Routine: waits <paramref name="sec"/>; a fill of 0.9 or more is animated to 1 over 0.1 s, a lower one is left alone.</summary>
    public IEnumerator CompleteFillNeedButton(float sec, Image image_to_fill)
    {
        yield return Extend.GetWait(sec);
        if (image_to_fill.fillAmount >= 0.9f) image_to_fill.FillTo(1f, 0.1f);
    }

    /// <summary>
    /// Routine: counts the text from the saved balance (coins for <paramref name="type"/> 0, candy for any
    /// other) to <paramref name="newAmount"/> over 0.5 s of scaled time. The balance is read inside the start
    /// call, so start it before saving the new balance. On the way the text shows whole numbers (truncated
    /// toward zero); at the end it shows <paramref name="newAmount"/> itself.
    /// </summary>
    public IEnumerator UpdateCurrencyText(Text textCurrency, int type, float newAmount)
    {
        var data = SaveManager.instance.PlayerDataScript;
        float from = type == 0 ? data.coins : data.candy;
        float i = 0f;
        while (true)
        {
            float shown = from + (newAmount - from) * Mathf.Clamp01(i / CurrencyCountTime);
            textCurrency.text = NumberText.Of(MathF.Truncate(shown));
            yield return null;
            i += Time.deltaTime;
            if (i >= CurrencyCountTime) break;
        }
        textCurrency.text = NumberText.Of(newAmount);
    }

    /// <summary>
    /// Floats a "-amount" text up from <paramref name="initialPos"/>, now. The text comes from a pool the
    /// scene provides: the children of the child at index 2 of <paramref name="initialPos"/>'s parent; the
    /// first hidden one is used, or the first one when all are shown (its earlier animations then run on, and
    /// their fade's end hides it). Over <paramref name="timeAnim"/> s it rises 0.6, shrinks to 0.7 and fades
    /// out, then hides itself. With <paramref name="subtract"/> false the text is only shown.
    /// </summary>
    public void SubtractCurrencyAnim(Transform initialPos, float amount, float timeAnim, bool subtract)
    {
        var pool = initialPos.parent!.GetChild(2);
        Transform picked = pool.GetChild(0);
        for (int i = 0; i < pool.childCount; i++)
        {
            var child = pool.GetChild(i);
            if (!child.gameObject.activeSelf) { picked = child; break; }
        }
        var go = picked.gameObject;
        go.SetActive(true);
        if (!subtract) return;

        var text = go.GetComponent<Text>()!;
        text.text = "-" + NumberText.Of(amount);
        picked.position = initialPos.position + new Vector3(0f, 0.1f, 0f);
        text.color = text.color.WithAlpha(1f);
        picked.localScale = Vector3.One;

        picked.MoveYTo(picked.position.Y + 0.6f, timeAnim);
        picked.ScaleTo(0.7f, timeAnim);
        text.FadeTo(0f, timeAnim).OnComplete(() => go.SetActive(false));
    }
}
