using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// The jar's press. While clients wait it only says "Idle" and shows how many were served. Once the
/// day's clients are served it turns the stars into candy (15: 10, 11 to 14: 5, 7 to 10: 2, 1 to 6: 1),
/// empties the jar, flies candies from the jar to the candy counter and closes the shop for the day.
/// </summary>
public class ClickOnJar : UsableFunctions
{
    public Transform candiesForAnim = null!;
    public RectTransform candyUI = null!;
    public Transform candyJar = null!;
    public float randomPos = 0.4f;

    /// <summary>The candy the jar pays for <paramref name="stars"/> stars.</summary>
    public static int CandyFor(int stars) => stars switch
    {
        >= 15 => 10,
        >= 11 => 5,
        >= 7 => 2,
        >= 1 => 1,
        _ => 0,
    };

    protected override void OnMouseDown()
    {
        if (EventSystem.current.IsPointerOverGameObject()) return;
        Press();
    }

    /// <summary>What a press on the jar does (the pointer test aside).</summary>
    public void Press()
    {
        var m = PizzaGameManager.instance;
        var save = SaveManager.instance;
        if (m is null || save == null) return;
        m.hintClickOnjar.SetActive(false);
        if (m.clientSpawner.clientsWaiting.Count > 0)
        {
            VoiceManager.instance?.PlayVoiceSound("Idle");
            m.ShowTips();
            return;
        }
        int c = CandyFor(m.totalCurrentStars);
        if (c == 0) return;
        save.SaveCandy(true, c);
        m.EmptyJar();
        m.candyText.text = save.PlayerDataScript.candy.ToString();
        AnimationCandyFromCandyJarToUI();
    }

    /// <summary>The candies pop out of the jar, then hop to the candy counter one after another; each closes the shop when it lands.</summary>
    public void AnimationCandyFromCandyJarToUI()
    {
        var centre = candiesForAnim.position;
        var target = CandyCounterInWorld();
        AudioManager.Instance?.PlaySfx("Yay", 1f);
        for (int k = 0; k < candiesForAnim.childCount; k++)
        {
            var candy = candiesForAnim.GetChild(k);
            var r = candy.GetComponent<SpriteRenderer>();
            candy.gameObject.SetActive(true);
            candy.localRotation = 0f;
            if (r is not null) r.color = Color.white.WithAlpha(0f);
            candy.position = candyJar.position;
            float d = 0.15f * k;
            r?.FadeTo(1f, 0.4f).SetDelay(d).SetTarget(r);
            candy.RotateTo(GameRandom.Range(-180, 180), 0.4f).SetTarget(candy);
            var spot = new Vector3(centre.X + GameRandom.Range(-randomPos, randomPos), centre.Y + GameRandom.Range(-randomPos / 2f, randomPos / 2f), 0);
            candy.JumpTo(spot, 2f, 1, 0.6f).SetDelay(d).SetTarget(candy).OnComplete(() => Landed(candy, r, target));
        }
    }

    private void Landed(Transform candy, SpriteRenderer? r, Vector3 target)
    {
        ExecuteMethodAfterSec(1.2f, () => AudioManager.Instance?.PlaySfx("Coins", 1f));
        ExecuteMethodAfterSec(1.3f, () =>
        {
            Tweens.Kill(candyUI);
            candyUI.localScale = Vector3.One;
            candyUI.PunchScale(new Vector3(0.3f, 0.3f, 1f), 0.2f, 10, 1f).SetTarget(candyUI)
                .OnComplete(() => candyUI.ScaleTo(Vector3.One, 0.1f).SetTarget(candyUI));
        });
        candy.JumpTo(target, 2f, 1, 0.6f).SetDelay(1f).SetTarget(candy);
        if (r is not null) r.FadeTo(0f, 0.3f).SetDelay(1.3f).SetTarget(r);
        float z = candy.localRotation;
        candy.RotateTo(GameRandom.Range(-180f - z, 180f + z), 0.6f).SetDelay(1f).SetTarget(candy);
        ExecuteMethodAfterSec(2f, () =>
        {
            var m = PizzaGameManager.instance;
            if (m is null) return;
            m.CloseShop();
            m.clientSpawner.dayText.text = PizzaDay.ClosedSign(SaveManager.instance.PlayerDataScript.currentPizzaDay);
            m.clientSpawner.clientsText.text = "";
        });
    }

    private Vector3 CandyCounterInWorld()
    {
        var cam = Camera.main;
        if (cam is null) return candyJar.position;
        var p = cam.ScreenToWorldPoint(candyUI.position);
        return new Vector3(p.X, p.Y, 0);
    }
}
