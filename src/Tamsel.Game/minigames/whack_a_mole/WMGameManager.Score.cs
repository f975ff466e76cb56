/*
 * Turns hits, bombs, coins and passing time into score, hearts, level and the texts that show
 * them. TapAt calls HitBonus, whose new score may raise the level through UpdateScore; UpdateLevel
 * then sets how many moles may be up and refreshes the clock. A game ends here either in
 * UpdateTime, when the clock runs out, or in BombHit, on the last heart, and both lead to
 * GameOver.
 */
using System.Collections;
using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.WhackAMole;

// Scoring: hits with the streak, bombs and hearts, the level, the clock and the coin count-up.
public partial class WMGameManager
{
    public const string HeartGet = "HeartUILives_Get_Anim", HeartLose = "HeartUILives_Lose_Anim", ShakeParameter = "Shake2_LOOP";
    /// <summary>Seconds a hammer stays where it landed.</summary>
    public const float HammerSeconds = 0.3f;
    public const float CountSeconds = 0.5f;

    public void HitBonus(Mole mole)
    {
        if (bonusEffect is not null)
        {
            int shown = hitTargetBonusPoints * hitStreak * mole.bonusMultiplier;
            var popup = bonusEffect.Instantiate(bonusLayer);
            PlacePopup(popup, mole.transform.position + new Vector3(0, 1f, 0));
            // A negative number brings its own minus sign, so only the plus has to be added.
            if (popup.transform.FindDeep("TextBonus")?.GetComponent<Text>() is { } text)
                text.text = (mole.bonusMultiplier >= 0 ? "+" : "") + shown;
            popup.transform.localRotation = GameRandom.Range(-10, 10);
        }
        // The streak rises before the score is added and stops at 3. From a streak of 1, hits
        // worth 10 points with a multiplier of 1 add 20, then 30, then 30 again. The waves set it
        // back to 1.
        if (hitStreak <= 2) hitStreak++;
        score += hitStreak * hitTargetBonusPoints * mole.bonusMultiplier;
        UpdateScore();

        // The hammers are a pool: the first idle one is used and frees itself after HammerSeconds.
        // If all are busy, the hit still scores but shows no hammer.
        foreach (var hammer in hammers)
        {
            if (hammer.activeSelf) continue;
            var at = mole.transform.position;
            hammer.transform.position = new Vector3(at.X, at.Y + 0.5f, 0);
            hammer.SetActive(true);
            StartCoroutine(ActiveDeactivateGameObjectAfterSec(HammerSeconds, false, hammer));
            break;
        }
        AudioManager.Instance?.PlaySfxNormal("MoleBonk");
    }

    /// <summary>A popup under the interface layer goes to the screen point of a world position; elsewhere to the position itself.</summary>
    private void PlacePopup(GameObject popup, Vector3 world)
    {
        if (popup.transform is RectTransform rt && Camera.main is { } cam)
        {
            var s = cam.WorldToScreenPoint(world);
            // Screen points start at the bottom left, while this offset is taken from the middle:
            // on a 1080 by 1920 screen, (810, 1440) becomes (270, 480).
            rt.anchoredPosition = new Vector2(s.X - Screen.width / 2f, s.Y - Screen.height / 2f);
        }
        else popup.transform.position = world;
    }

    public void BombHit()
    {
        // The voice plays for the first bomb of a game only; StartGame and RestartGame clear the
        // flag.
        if (!tapToBomb)
        {
            VoiceManager.GetInstace()?.PlayVoiceSound("Bomb");
            tapToBomb = true;
        }
        if (cameraAnimator is not null)
        {
            var cam = cameraAnimator;
            ExecuteMethodAfterSec(0.2f, () =>
            {
                // The camera may be gone by the time a delayed step runs, hence the check in both.
                // The shake lasts from 0.2 s to 1.2 s after the hit.
                if (EngineObject.Alive(cam)) cam.SetBool(ShakeParameter, true);
                ExecuteMethodAfterSec(1f, () => { if (EngineObject.Alive(cam)) cam.SetBool(ShakeParameter, false); });
            });
        }
        // Hearts go from the last to the first: at 3 health, hearts[2] is lost. This must come
        // before the decrement.
        if (playerHealth >= 1 && playerHealth <= 3 && playerHealth - 1 < hearts.Count) hearts[playerHealth - 1].Play(HeartLose, 0, 0f);
        playerHealth--;
        if (playerHealth <= 0)
        {
            playerHealth = 3;
            // Set at once so that Update stops the clock, the waves and the taps during the second
            // before the game-over screen.
            isGameOver = true;
            ExecuteMethodAfterSec(1f, () => GameOver(false, 0));
        }
        var save = SaveManager.instance;
        if (save == null || save.PlayerDataScript.settings[1])
            ExecuteMethodAfterSec(0.5f, () => AudioManager.Instance?.PlaySfxNormal("Bomb"));
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.ExplodeBomb, 1);
    }

    public void UpdateScore()
    {
        if (scoreText is not null) scoreText.text = score.ToString();
        // The current level's entry holds the score needed to leave it, and the last level has no
        // way up. Each call climbs one level at most, so a jump past two thresholds needs another
        // call.
        if (currentlevel < totalLevels.Length - 1 && score >= totalLevels[currentlevel].scoreNeededTolevel)
        {
            currentlevel++;
            _sounds?.PlayLevelUpSound();
            UpdateLevel();
        }
    }

    public void UpdateLevel()
    {
        if (lvlText is not null) lvlText.text = (currentlevel + 1).ToString();
        if (currentlevel >= 0 && currentlevel < totalLevels.Length) maxTargetsOnScreen = totalLevels[currentlevel].maximumTargets;
        UpdateTime();
    }

    public void UpdateTime()
    {
        // The fraction is cut off, so 12.9 shows as 12 and the last second shows as 00.
        if (timeText is not null) timeText.text = MathF.Max(0, (int)timeLeft).ToString("00");
        if (timeLeft <= 0)
        {
            GameOver(false, 0);
            return;
        }
        // Measured against the game's own maximum, so a continue of 15 s also starts with a full
        // bar; 7.5 s left of 30 gives 0.25.
        if (progressBarIMG is not null && timeLeftCurrentMax > 0) progressBarIMG.fillAmount = timeLeft / timeLeftCurrentMax;
    }

    public void UpdateCoins(int newcoins)
    {
        // Takes the new total, not an amount to add. Nothing is saved here; GameOver pays the
        // coins.
        coins = newcoins;
        if (coinsText is not null) coinsText.text = coins.ToString();
    }

    /// <summary>Counts the coin text from <paramref name="startCoins"/> to <paramref name="target"/> over half a second.</summary>
    public void CountTo(int startCoins, int target) => StartCoroutine(CountRoutine(startCoins, target));

    private IEnumerator CountRoutine(int startCoins, int target)
    {
        float t = 0;
        while (t < CountSeconds)
        {
            // The factor 2 belongs to CountSeconds: 2 * 0.5 reaches 1 just as the loop ends, so
            // the two must change together. From 10 to 20, the text shows 15 at 0.25 s.
            if (coinsText is not null) coinsText.text = ((int)(startCoins + MathF.Min(2 * t, 1f) * (target - startCoins))).ToString();
            yield return null;
            t += Time.deltaTime;
        }
        // The last frame inside the loop can fall short of the target, so the exact value is
        // written at the end.
        if (coinsText is not null) coinsText.text = target.ToString();
    }
}
