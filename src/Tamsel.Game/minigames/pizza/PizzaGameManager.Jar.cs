using System.Numerics;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

// The star jar on the counter: its stars, count and fill; the drop-in of a served pizza's stars.
public partial class PizzaGameManager
{
    /// <summary>The stars the jar holds at most.</summary>
    public const int JarCap = 15;
    public const string JarOpenState = "Pizza_CandyJar_OpenCap_anim";
    public const float FillSeconds = 0.5f;

    public GameObject candyJar = null!;
    public Text candyJarCandies = null!;
    public Transform starsInJar = null!;
    public int totalCurrentStars;
    public Prefab starPrefab = null!;
    public Text candyText = null!;
    public GameObject hintClickOnjar = null!;
    public bool pendingAnimationForBowl;
    public int pendingAnimationStars;
    /// <summary>The finished pizza drawn on the result card: one image per topping, named like the ingredients.</summary>
    public Transform? resultPizza;

    /// <summary>The jar as saved: its stars rebuilt in a heap, the count and the fill.</summary>
    public void SetUpJar()
    {
        ClearJarStars();
        totalCurrentStars = SaveManager.instance?.PlayerDataScript.currentStars ?? 0;
        if (totalCurrentStars > 0)
        {
            pendingAnimationForBowl = false;
            PlayJarOpen();
            for (int k = 0; k < Math.Min(totalCurrentStars, JarCap); k++) PlaceStar(k, drop: false, delay: 0f);
            candyJarCandies.text = totalCurrentStars + "/" + JarCap;
        }
        FillJar();
    }

    /// <summary>A new day: the jar is emptied without paying and five clients come.</summary>
    public void restartDay()
    {
        SaveManager.instance?.SavePizzaStars(0);
        totalCurrentStars = 0;
        ClearJarStars();
        candyJarCandies.text = "0/" + JarCap;
        FillJar();
        clientSpawner.currentClients = 5;
    }

    /// <summary>
    /// Adds a served pizza's stars (none for a burnt one) and saves the jar. A jar that would pass 15
    /// holds 15; the stars that still fit drop in at the next return to the shop, which also shows
    /// "15/15" and a full fill.
    /// </summary>
    public void AddStarsToJar(int finalStars)
    {
        if (finalStars <= 0) return;
        int before = totalCurrentStars;
        int sum = finalStars + before;
        if (sum > JarCap)
        {
            pendingAnimationStars = Math.Max(0, JarCap - before);
            totalCurrentStars = JarCap;
        }
        else
        {
            pendingAnimationStars = finalStars;
            totalCurrentStars = sum;
        }
        pendingAnimationForBowl = true;
        SaveManager.instance?.SavePizzaStars(totalCurrentStars);
    }

    private void PendingJarDrop()
    {
        if (!pendingAnimationForBowl) return;
        pendingAnimationForBowl = false;
        PlayJarOpen();
        int first = starsInJar.childCount;
        for (int k = 0; k < pendingAnimationStars; k++) PlaceStar(first + k, drop: true, delay: 0.12f * k);
        candyJarCandies.text = totalCurrentStars + "/" + JarCap;
        FillJar();
    }

    /// <summary>Empties the jar's heap and its count (after paying).</summary>
    public void EmptyJar()
    {
        SaveManager.instance?.SavePizzaStars(0);
        totalCurrentStars = 0;
        candyJarCandies.text = "0/" + JarCap;
        ClearJarStars();
        FillJar();
    }

    private void FillJar()
    {
        Tweens.Kill(sliderCandies);
        sliderCandies.FillTo(totalCurrentStars / (float)JarCap, FillSeconds).SetTarget(sliderCandies);
    }

    private void PlayJarOpen()
    {
        if (candyJar.GetComponent<Animator>() is { } a) a.Play(JarOpenState, 0, 0f);
    }

    private void ClearJarStars()
    {
        for (int i = starsInJar.childCount - 1; i >= 0; i--) Destroy(starsInJar.GetChild(i).gameObject);
    }

    /// <summary>Where the k-th star lies in the heap, in the jar's own units: rows of four, each row shifted half a star.</summary>
    public static Vector3 HeapSlot(int k)
    {
        int row = k / 4, col = k % 4;
        float x = (col - 1.5f) * 0.19f + (row % 2 == 0 ? -0.04f : 0.04f);
        return new Vector3(x, 0.2f + row * 0.16f, 0);
    }

    private void PlaceStar(int k, bool drop, float delay)
    {
        var star = starPrefab.Instantiate(starsInJar).transform;
        var slot = HeapSlot(Math.Min(k, JarCap - 1)) + new Vector3(GameRandom.Range(-0.025f, 0.025f), GameRandom.Range(-0.015f, 0.015f), 0);
        star.localRotation = GameRandom.Range(-25f, 25f);
        if (!drop) { star.localPosition = slot; return; }
        star.localPosition = new Vector3(slot.X, GameRandom.Range(0.9f, 1f), 0);
        var sound = candyJar.GetComponent<PlaySoundCandyJar>();
        star.LocalMoveTo(slot, 0.55f).SetDelay(delay).SetEase(Ease.OutBounce).SetTarget(star)
            .OnComplete(() => { if (sound != null) sound.Clink(); });
    }

    /// <summary>Shows on the result card the toppings of the pizza just made.</summary>
    private void ShowResultPizza()
    {
        var recipe = FoodSpawnerPizza.instance?.currentRecipe;
        if (resultPizza is null || recipe is null) return;
        for (int i = 0; i < resultPizza.childCount; i++)
        {
            var c = resultPizza.GetChild(i);
            if (c.name == "Base") continue;
            c.gameObject.SetActive(recipe.ingredients.Exists(l => l.namei == c.name));
        }
    }
}
