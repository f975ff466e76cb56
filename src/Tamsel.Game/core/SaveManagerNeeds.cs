using Save.Data;
using Tamsel.Core;
using Tamsel.Engine;

namespace Save.Manager;

// The five needs (NeedId: 0 sleep, 1 teeth, 2 food, 3 play, 4 bath), each 0 to 100, higher is better served.
// They move by single changes when the player does something, by a tick once a second of play, and
// once per run by the time the game was away.
public partial class SaveManager
{
    // Per tick (one a second): sleep +5.976/min asleep, -1.992/min awake; teeth -0.75/min; food -5.01/min;
    // in minigames play +4.98/min and bath -3.48/min.
    private const float SleepGainAsleep = 0.0996f;
    private const float SleepLossAwake = 0.0332f;
    private const float TeethLoss = 0.0125f;
    private const float FoodLoss = 0.0835f;
    private const float PlayGainInMinigames = 0.083f;
    private const float BathLossInMinigames = 0.058f;
    /// <summary>Coming back never finds the character more tired than this.</summary>
    private const float SleepFloorAfterAway = 50f;
    /// <summary>A year: more time away than this changes nothing more.</summary>
    private const double MaxMinutesAway = 366 * 24 * 60;

    /// <summary>Raises or lowers one need by <paramref name="value"/>, kept within 0 to 100, and writes the record.</summary>
    public void SaveNeedsValue(bool add, int needs, float value)
    {
        var n = PlayerDataScript.needsValue;
        float v = add ? n[needs] + value : n[needs] - value;
        if (!(v > 0)) v = 0; // also catches NaN
        if (v > 100) v = 100;
        n[needs] = v;
        WriteRecord();
    }

    /// <summary>
    /// One needs tick, called by the needs clock once a second of play after the tutorial: sleep by the
    /// sleeping state, teeth and food down, and play up and bath down only while <see cref="inMinigames"/>.
    /// Each need moves one way, so only that side is clamped. Writes the record once.
    /// </summary>
    public void SaveAllNeedsValue()
    {
        var d = PlayerDataScript;
        var n = d.needsValue;
        n[NeedId.Sleep] += d.isSleeping ? SleepGainAsleep : -SleepLossAwake;
        n[NeedId.Teeth] -= TeethLoss;
        n[NeedId.Food] -= FoodLoss;
        if (inMinigames)
        {
            n[NeedId.Play] += PlayGainInMinigames;
            n[NeedId.Bath] -= BathLossInMinigames;
        }
        if (n[NeedId.Sleep] < 0) n[NeedId.Sleep] = 0;
        if (n[NeedId.Teeth] < 0) n[NeedId.Teeth] = 0;
        if (n[NeedId.Food] < 0) n[NeedId.Food] = 0;
        if (n[NeedId.Bath] < 0) n[NeedId.Bath] = 0;
        if (n[NeedId.Sleep] > 100) n[NeedId.Sleep] = 100;
        if (n[NeedId.Play] > 100) n[NeedId.Play] = 100;
        WriteRecord();
    }

    /// <summary>Sleep, teeth or food is above 0 (play and bath are not looked at).</summary>
    public bool FindNeedsToDecrease()
    {
        var n = PlayerDataScript.needsValue;
        return n[NeedId.Sleep] > 0 || n[NeedId.Teeth] > 0 || n[NeedId.Food] > 0;
    }

    /// <summary>
    /// Applies the minutes since "ExitTime": sleep recovers a point a minute while asleep or falls half a
    /// point a minute while awake, and is then at least 50; teeth, food, play and bath each lose a point a
    /// minute. A clock set back counts as no time away. An unreadable "ExitTime" (or one before 2000 or more than
    /// a year ahead, see <see cref="DateText"/>) applies nothing.
    /// </summary>
    private void ApplyTimeAway()
    {
        if (!DateText.TryReadOffset(PlayerPrefs.GetString(PrefKeys.ExitTime), out var exit)) return;
        Difference = DateText.NowOffset() - exit;
        if (Difference < TimeSpan.Zero) Difference = TimeSpan.Zero;
        // Every need is at one end of its range long before this; a bigger number would only overflow.
        float m = (float)Math.Min(Difference.TotalMinutes, MaxMinutesAway);

        if (PlayerDataScript.isSleeping) SaveNeedsValue(true, NeedId.Sleep, m);
        else SaveNeedsValue(false, NeedId.Sleep, m * 0.5f);
        var n = PlayerDataScript.needsValue;
        if (n[NeedId.Sleep] <= SleepFloorAfterAway) n[NeedId.Sleep] = SleepFloorAfterAway;
        for (int need = NeedId.Teeth; need < n.Length; need++) SaveNeedsValue(false, need, m);
    }
}
