using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.House;

namespace Tamsel.Progression;

// The house's displays of experience: the level wave, the level-up popup with its prize, and what a
// house start or the basketball layer's exit pays of the displays owed.
public partial class XPCreditor
{
    /// <summary>The wave's local height for <paramref name="x"/> experience of the current level: -5 empty, 65 full.</summary>
    public float WaveHeight(float x) => nEXP > 0 ? x / nEXP * 70f - 5f : -5f;

    /// <summary>After <paramref name="delay"/> s the wave moves to the height of <paramref name="toexp"/> over 2 s.</summary>
    public void modifyXPvisually(int toexp, float delay)
    {
        pendingAnimationForXP = false;
        if (!EngineObject.Alive(LevelWaveObj)) return;
        LevelWaveObj!.transform.LocalMoveYTo(WaveHeight(toexp), 2f).SetDelay(delay);
    }

    /// <summary>
    /// The level-up display: the wave rises to full (over 2 s from low in the badge, else 1 s) half a second
    /// from now, then the popup opens with the owed prize display, the "LevelUp" voice and the popup
    /// jingle; the wave starts again from empty and rises to the owed height, the level text shows the
    /// saved level, and experience a minigame handed over is added last.
    /// </summary>
    public void lvlUpVisually()
    {
        if (!EngineObject.Alive(LevelWaveObj))
        {
            LevelUpArrived();
            return;
        }
        var wave = LevelWaveObj!.transform;
        // The badge's own units: the lower half of the wave's run takes the longer rise.
        float d = wave.localPosition.Y < 35f ? 2f : 1f;
        wave.LocalMoveYTo(maxHeight, d).SetDelay(0.5f).OnComplete(LevelUpArrived);
    }

    private void LevelUpArrived()
    {
        pendingLevelAnimation = false;
        if (EngineObject.Alive(PopUpLevelUp))
        {
            PopUpLevelUp!.transform.parent?.gameObject.SetActive(true);
            PopUpLevelUp.SetActive(true);
        }
        var voices = VoiceManager.instance;
        if (voices != null)
        {
            voices.StopAllSound();
            voices.PlayVoiceSound("LevelUp");
        }
        AudioManager.Instance?.PlaySfx("PopupDaily", 1f);
        if (EngineObject.Alive(LevelWaveObj)) LevelWaveObj!.transform.localPosition = new Vector3(0f, -5f, 0f);

        var held = popupaction;
        if (held != null)
        {
            held.Invoke();
            popupaction -= held;
        }
        if (pendingAnimationForXP)
        {
            if (EngineObject.Alive(LevelWaveObj)) LevelWaveObj!.transform.LocalMoveYTo(WaveHeight(pendingXpGive), 2f);
            pendingAnimationForXP = false;
        }
        ShowSavedLevel(0);
        CreditHandedOverExperience();
    }

    /// <summary>
    /// Fills the level-up prize display, or, outside the house or for a deferred addition, queues the fill
    /// for when the popup opens. Only the latest queued fill survives, so two level-ups away from the house
    /// show the later level's prize.
    /// </summary>
    public void ShowPrizeLevelUp(bool coin, int coinvalue, bool candy, int candyvalue, bool food, int foodindex, int foodsubindex, int foodvalue)
    {
        if (!InHouse || firstTimeGiving)
        {
            popupaction = null;
            popupaction += () => ShowPrizeLevelUp(coin, coinvalue, candy, candyvalue, food, foodindex, foodsubindex, foodvalue);
            return;
        }
        FillPrizeDisplay(coin, coinvalue, candy, candyvalue, food, foodindex, foodsubindex, foodvalue);
    }

    /// <summary>Shows the prize kinds given in the level-up prize display, each with its amount and the food's picture.</summary>
    public void FillPrizeDisplay(bool coin, int coinvalue, bool candy, int candyvalue, bool food, int foodindex, int foodsubindex, int foodvalue)
    {
        if (!EngineObject.Alive(surpriseReward)) return;
        var display = surpriseReward!;
        for (int i = 0; i < display.childCount; i++) display.GetChild(i).gameObject.SetActive(false);
        if (coin) ShowPrize(display, 0, coinvalue, null);
        if (candy) ShowPrize(display, 1, candyvalue, null);
        if (food) ShowPrize(display, 2, foodvalue, ProgressionFood.Picture(foodindex, foodsubindex));
    }

    private static void ShowPrize(Transform display, int child, int amount, Sprite? picture)
    {
        if (child >= display.childCount) return;
        var kind = display.GetChild(child);
        kind.gameObject.SetActive(true);
        if (kind.childCount > 1 && kind.GetChild(1).childCount > 0 && kind.GetChild(1).GetChild(0).gameObject.GetComponent<Text>() is { } text)
            text.text = amount.ToString();
        if (picture != null && kind.childCount > 0 && kind.GetChild(0).gameObject.GetComponent<Image>() is { } image)
            image.sprite = picture;
    }

    /// <summary>
    /// At every house start and at the basketball layer's exit: takes the house's widgets, then plays what
    /// is owed: a level-up display (the minigame's handed-over experience is added at its end), or the
    /// handed-over experience, or the wave to the current experience.
    /// </summary>
    public void checkReEnterScene()
    {
        BindHouse();
        if (HoldDataLoading.xp != 0f)
        {
            if (pendingLevelAnimation) lvlUpVisually();
            else
            {
                ShowSavedLevel(0);
                CreditHandedOverExperience();
            }
        }
        else if (pendingLevelAnimation)
        {
            ShowSavedLevel(-1);
            lvlUpVisually();
        }
        else
        {
            ShowSavedLevel(0);
            modifyXPvisually(cEXP, 2f);
        }
        CheckGiftOffer();
    }

    private void BindHouse()
    {
        var house = HouseManager.Instance;
        if (house == null) return;
        LevelWaveObj = house.levelWaveObj;
        PopUpLevelUp = house.popUpLvlUpObj;
        surpriseReward = house.surpriseObj;
        surpriseRewardPresentAd = house.surpriseRewardObj;
        BindGift();
    }

    private static void ShowSavedLevel(int offset)
    {
        var house = HouseManager.Instance;
        if (house == null || house.gameLevelText == null) return;
        house.gameLevelText.text = (SaveManager.instance.PlayerDataScript.level + offset).ToString();
    }

    private void CreditHandedOverExperience()
    {
        int xp = (int)MathF.Truncate(HoldDataLoading.xp);
        HoldDataLoading.xp = 0f;
        cExperience = xp;
    }
}
