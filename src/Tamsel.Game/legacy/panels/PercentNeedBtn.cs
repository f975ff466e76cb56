using System.Collections;
using System.Globalization;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The percentage label that pops up on a need button and counts to the new fill. Each showing counts
/// to <see cref="percentValue"/> after <see cref="waitSecBeforeCount"/> and hides itself again; setting
/// <see cref="Value"/> counts too. Whole percents, invariant digits, shown capped at 100.
/// </summary>
public class PercentNeedBtn : UsableFunctions
{
    public Text? percentText;
    public AnimationClip? showPercent, hidePercent;
    public string percentValue = "0";
    public int countFPS = 30;
    public float durationSec = 1f;
    public float waitSecBeforeCount = 0.3f;
    public float waitSecAfterHide = 1f;
    public Animator? percentAnimator;
    public int _value;
    public Routine? countingCoroutine;

    public int Value
    {
        get => _value;
        set
        {
            Count(value);
            _value = value;
        }
    }

    protected override void Awake()
    {
        percentText ??= GetComponentInChildren<Text>();
    }

    protected override void OnEnable()
    {
        ExecuteMethodAfterSec(waitSecBeforeCount, SetValue);
        ExecuteMethodAfterSec(waitSecAfterHide + (showPercent?.length ?? 0f) / 3f, HidePercent);
    }

    /// <summary>Counts to the percentage written into <see cref="percentValue"/>, read as the nearest whole percent.</summary>
    public void SetValue()
    {
        int p = ParsePercent(percentValue);
        Count(p);
        _value = p;
    }

    /// <summary>Percentage text (invariant digits) as the nearest whole percent; text that is no number is logged and read as 0.</summary>
    public static int ParsePercent(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f))
            return (int)Math.Round(Math.Clamp(f, -1e6f, 1e6f), MidpointRounding.AwayFromZero);
        Log.Warning($"legacy house: percentage \"{text}\" is no number; counted as 0");
        return 0;
    }

    public void HidePercent()
    {
        if (hidePercent != null) LegacyAnimators.TryPlay(percentAnimator, hidePercent.name);
        ExecuteMethodAfterSec((hidePercent?.length ?? 0f) + 0.5f, () => gameObject.SetActive(false));
    }

    private void Count(int target)
    {
        if (countingCoroutine != null) StopCoroutine(countingCoroutine);
        countingCoroutine = StartCoroutine(Counting(_value, target));
    }

    public static string Format(int shown) => string.Format(CultureInfo.InvariantCulture, "{0:N0}%", shown);

    private IEnumerator Counting(int start, int target)
    {
        if (start == target) yield break;
        float ticks = durationSec * countFPS;
        if (!(ticks > 0f))
        {
            // No time to count in: straight to the target.
            Show(target);
            yield break;
        }
        float raw = (target - start) / ticks;
        int step = raw > 0 ? (int)Math.Ceiling(raw) : (int)Math.Floor(raw);
        var tick = Extend.GetWait(1f / countFPS);
        int current = start;
        while (current != target)
        {
            current = step > 0 ? Math.Min(current + step, target) : Math.Max(current + step, target);
            Show(current);
            if (current == target) break;
            yield return tick;
        }
    }

    private void Show(int n)
    {
        if (percentText != null) percentText.text = Format(Math.Clamp(n, 0, 100));
    }
}
