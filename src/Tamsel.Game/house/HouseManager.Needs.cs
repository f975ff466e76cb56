using Needs.Manager;
using Tamsel.Engine;

namespace Tamsel.House;

// The four need bars, the face that follows the lowest need, the voice that says what is missing and
// the dirt that shows when teeth or bath run out.
public partial class HouseManager
{
    /// <summary>Need voices are at least this far apart.</summary>
    private const float NeedsVoiceGap = 30f;

    /// <summary>
    /// The value bar <paramref name="bar"/> shows: 0 sleep, 1 cleanliness (the mean of teeth and bath),
    /// 2 food, 3 play.
    /// </summary>
    public static float BarValue(float[] needs, int bar) => bar switch
    {
        0 => needs[0],
        1 => needs[1] * 0.5f + needs[4] * 0.5f,
        2 => needs[2],
        _ => needs[3],
    };

    /// <summary>Animates the four bars to the needs (through the needs clock's bar drawing), then <see cref="ChangeTamselState"/>.</summary>
    public void UpdateNeeds()
    {
        var needs = Save.PlayerDataScript.needsValue;
        var clock = NeedsManager.Instance;
        if (clock != null)
        {
            int bars = Math.Min(NeedsImage.Length, NeedsPrecentageTexts.Length);
            for (int i = 0; i < bars && i < 4; i++)
                clock.UpdateNeedsImage(NeedsImage[i], NeedsPrecentageTexts[i], BarValue(needs, i));
        }
        ChangeTamselState();
    }

    /// <summary>
    /// The face and voice of the first need that runs out (food, then cleanliness, then sleep, then play
    /// with the face left as it is), else the default face; then the dirt on face and body. Skipped while
    /// the character sleeps, eats or wakes up, and before the tutorial ends.
    /// </summary>
    public void ChangeTamselState()
    {
        var data = Save.PlayerDataScript;
        var character = Character;
        if (data.isSleeping || (FoodManager != null && FoodManager.eat) || !data.tutorialComplete || (character != null && character.isWakingUp)) return;

        var n = data.needsValue;
        if (n[2] <= 5f)
        {
            character?.Expression(TamselController.Expressions.Hungry);
            PlayNeedsVoice("Hungry");
        }
        else if (n[1] + n[4] <= 5f)
        {
            character?.Expression(TamselController.Expressions.Sad);
            PlayNeedsVoice("Dirty");
        }
        else if (n[0] <= 5f)
        {
            character?.Expression(TamselController.Expressions.Sleepy);
            PlayNeedsVoice("Tired");
        }
        else if (n[3] < 5f) PlayNeedsVoice("Bored");
        else character?.Expression(TamselController.Expressions.Default);

        UpdateDirt(DirtFace, n[1]);
        UpdateDirt(DirtBody, n[4]);
    }

    /// <summary>Dirt shows at 5 or less and goes at 50 or more; in between it stays as it is.</summary>
    private static void UpdateDirt(GameObject[] dirt, float need)
    {
        if (need <= 5f) SetAll(dirt, true);
        else if (need >= 50f) SetAll(dirt, false);
    }

    /// <summary>Says <paramref name="voice"/> when the need-voice gate is open, and closes it for 30 s.</summary>
    public void PlayNeedsVoice(string voice)
    {
        if (timerNeedsVoice > 0f) return;
        timerNeedsVoice = NeedsVoiceGap;
        PlayVoice(voice);
    }

    /// <summary>Once per visit, when all five needs are 98 or more: tries the "Full" voice (the try counts even when the gate refuses it).</summary>
    public void CheckIsTamsselFull()
    {
        if (isFullVoiceAlreadyPlayerd) return;
        var n = Save.PlayerDataScript.needsValue;
        for (int i = 0; i < n.Length; i++) if (n[i] < 98f) return;
        isFullVoiceAlreadyPlayerd = true;
        PlayNeedsVoice("Full");
    }
}
