using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

// The stock, the streak multiplier and the score. A basket calls SetBallNumbers(true, 1), SetMultiplier()
// and AddScore() in that order; a miss calls SetBallNumbers(false, 1).
public partial class BasketManager
{
    public const int MaxMultiplier = 5;
    /// <summary>Points and coins of a basket, before the multiplier (points only).</summary>
    public const int BasketPoints = 3, BasketCoins = 3;
    /// <summary>Seconds the praise banner shows.</summary>
    public const float BannerSeconds = 1f;
    public const string ShowTextState = "ShowText";

    /// <summary>
    /// Adds or takes <paramref name="number"/> balls times the multiplier in force (below 2 it counts as
    /// 1). At 0 or below the stock is 0, saved, the game is over and the refill screen opens. The stock
    /// is saved only then, on exit and by the refills.
    /// </summary>
    public void SetBallNumbers(bool add, int number)
    {
        int amount = number * (multiplier < 2 ? 1 : multiplier);
        ballNumbers += add ? amount : -amount;
        if (ballNumbers <= 0)
        {
            ballNumbers = 0;
            Save.SaveBallNumbers(0);
            gameOver = true;
            GameOver(true);
        }
        SetText(BallNumbersText, ballNumbers.ToString());
    }

    /// <summary>One more basket in the streak: the burst, the multiplier up to 5, its banner and a new 3 s window.</summary>
    public void SetMultiplier()
    {
        if (SuccessParticles != null) SuccessParticles.Play();
        if (multiplier < MaxMultiplier) multiplier++;
        int banner = multiplier switch { 2 or 3 => 0, 4 => 1, 5 => 2, _ => -1 };
        if (banner >= 0 && banner < TextImages.Length && TextImage != null)
        {
            TextImage.sprite = TextImages[banner];
            var go = TextImage.gameObject;
            go.SetActive(true);
            var animator = go.GetComponent<Animator>();
            if (animator != null) animator.Play(ShowTextState, 0, 0f);
            StartCoroutine(ActiveDeactivateGameObjectAfterSec(BannerSeconds, false, go));
            BasketballSounds.Play(BasketballSounds.Streak);
        }
        SetText(MultiplierText, "x" + multiplier);
        multiplierTime = MultiplierWindow;
        startCount = true;
    }

    /// <summary>Score + 3 × multiplier, run coins + 3, the texts, the best score shown when beaten, "BasketCos".</summary>
    public void AddScore()
    {
        score += BasketPoints * multiplier;
        currentCoins += BasketCoins;
        SetText(ScoreText, score.ToString());
        SetText(CoinsText, currentCoins.ToString());
        if (score > Save.PlayerDataScript.basketScore) SetText(HighScoreText, score.ToString());
        BasketballSounds.Play("BasketCos");
    }
}
