using System.Collections;
using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.PopIt;

/// <summary>
/// One bubble. A tap on it or a drag over it pops it once: the popped picture, a point, the goal bar
/// moved, its particles and its own pop sound; a drag also refills the timer bar. A bubble with a bomb
/// stops the game and, a second later, opens the continue offer; any other bubble counts its row down.
/// </summary>
public class Pop : UsableFunctions
{
    /// <summary>Radius (the bubble's units, before its scale) inside which a touch presses it: its whole cell.</summary>
    public const float TouchRadius = 0.36f;
    /// <summary>Seconds between a bomb's pop and the continue offer.</summary>
    public const float BombDelay = 1f;

    public SpriteRenderer spriter = null!;
    public Sprite? poppedSprite;
    public Sprite? unPoppedSprite;
    public bool isPoped;
    public bool hasBomb;
    public GameObject? bomb;
    public GameObject? bombEffect;
    /// <summary>The burst played where a bubble pops; the scene shares one emitter between all bubbles.</summary>
    public ParticleSystem? ps;
    public AudioSource? audios;

    private static GameManagerBubbleWrap? Game => GameManagerBubbleWrap.instance;

    /// <summary>Gives the bubble a bomb and shows its mark.</summary>
    public void ArmBomb()
    {
        hasBomb = true;
        if (bomb != null) bomb.SetActive(true);
    }

    /// <summary>True when a touch at <paramref name="world"/> lands on this bubble.</summary>
    public bool Contains(Vector2 world)
    {
        var p = transform.position;
        float r = TouchRadius * MathF.Abs(transform.lossyScale.Y);
        return Vector2.DistanceSquared(new Vector2(p.X, p.Y), world) <= r * r;
    }

    /// <summary>A tap pops the bubble; the timer bar is left alone.</summary>
    public void TapPop() => Popping(byDrag: false);

    /// <summary>The pointer passed over the bubble while held down: it pops and refills the timer bar.</summary>
    public void DragPop()
    {
        var game = Game;
        if (game is null || !game.ismousedown) return;
        Popping(byDrag: true);
    }

    private void Popping(bool byDrag)
    {
        var game = Game;
        if (isPoped || game is null) return;
        if (poppedSprite is not null) spriter.sprite = poppedSprite;
        isPoped = true;
        game.score += 1;
        if (byDrag) game.PopSliderTimer();
        game.sliderGoals?.UpdatePositions(game.score, 1);
        game.ShowScore();
        if (ps != null)
        {
            ps.transform.position = transform.position;
            ps.Emit(8);
        }
        var save = SaveManager.instance;
        if (audios != null && (save == null || save.PlayerDataScript.settings[1]))
        {
            // A touch of pitch from bubble to bubble, so a drag over a row sounds like a zip of pops.
            audios.pitch = 0.92f + GameRandom.value * 0.18f;
            audios.PlayOneShot(audios.clip);
        }

        if (hasBomb)
        {
            game.isPaused = true;
            if (bombEffect != null) bombEffect.SetActive(true);
            AudioManager.Instance?.PlaySfxNormal("Bomb");
            StartCoroutine(Explode());
            return;
        }
        if (transform.parent?.GetComponent<CompletedShape>() is { } counter) counter.popsNeeded -= 1;
    }

    private IEnumerator Explode()
    {
        yield return Extend.GetWait(BombDelay);
        if (bombEffect != null) bombEffect.SetActive(false);
        Game?.ViewAdScreen();
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.ExplodeBomb, 1);
    }

    /// <summary>Back to the unpopped picture, ready to pop again (the free mode's shapes).</summary>
    public void ResetPop()
    {
        if (unPoppedSprite is not null) spriter.sprite = unPoppedSprite;
        isPoped = false;
    }
}
