using System.Numerics;
using Save.Data;
using Save.Manager;
using Tamsel.Ads;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.Pizza;
using Tamsel.Scenes;

namespace Tamsel.Game.Tests.Minigames.Pizza;

/// <summary>
/// Shared set-up of the restaurant tests: a seeded run at a fixed clock with the game's scenes, a stored
/// record (by default a day already begun, so the visit keeps its clients), optionally the advertising
/// manager over the stand-in in a given mode, and the scene loaded with its curtain open.
/// </summary>
internal static class PizzaKit
{
    public static HeadlessHost Host(string name, DateTime? now = null, int seed = 1)
    {
        var h = new HeadlessHost(name, now: now ?? SaveKit.Now, seed: seed);
        Log.ClearRecent();
        GameSetup.RegisterScenes(h.Runtime.Scenes);
        return h;
    }

    /// <summary>A record on day 1 whose next day starts tomorrow at 06:00 (seen from <see cref="SaveKit.Now"/>).</summary>
    public static PlayerData Record(int clientsLeft = 5, int stars = 0, int day = 1, float candy = 0)
    {
        var d = SaveKit.NewRecord();
        d.tutorialComplete = true;
        d.lastJobDay = DateText.Write(SaveKit.Now.Date.AddDays(1).AddHours(6));
        d.currentPizzaDay = day;
        d.currentClientsLeft = clientsLeft;
        d.currentStars = stars;
        d.candy = candy;
        return d;
    }

    /// <summary>Starts the advertising manager in <paramref name="mode"/>; with <see cref="AdsMode.Always"/> waits for a rewarded advertisement.</summary>
    public static AdsManager Ads(HeadlessHost h, AdsMode mode)
    {
        var a = MinigameKit.Ads(h, mode, autoClose: true);
        if (mode is not (AdsMode.Always or AdsMode.FailShow)) h.RunSeconds(1f);
        return a;
    }

    /// <summary>Stores <paramref name="record"/> (when given), loads the restaurant and waits for its curtain to open.</summary>
    public static PizzaGameManager Load(HeadlessHost h, PlayerData? record = null)
    {
        if (record is not null) SaveKit.StoreRecord(record);
        h.LoadScene(PizzaGameScene.Name);
        // The curtain stays closed for a second, then slides away.
        h.RunSeconds(2.5f);
        return PizzaGameManager.instance ?? throw new InvalidOperationException("the restaurant did not wake");
    }

    public static PlayerData Data => SaveManager.instance.PlayerDataScript;
    public static FoodSpawnerPizza Food => FoodSpawnerPizza.instance!;

    /// <summary>Starts the first client's pizza by its play button and keeps the spawner from dropping anything of its own.</summary>
    public static void StartFirst(HeadlessHost h, PizzaGameManager m, string? recipe = null, int multiplier = 0)
    {
        var first = m.clientSpawner.clientsWaiting[0];
        if (recipe is not null) first.RecipeName = recipe;
        if (multiplier > 0) first.ingredientMultiplier = multiplier;
        h.Tap("PlayButton");
        Assert.Equal(PizzaGameManager.canvasType.GameCanvas, m.currentCanvas);
        Food.timer = 1e6f;
    }

    /// <summary>Drops one <paramref name="name"/> right onto Tamsel and runs frames until it was caught (or 0.2 s passed).</summary>
    public static Ingredient Catch(HeadlessHost h, PizzaGameManager m, string name)
    {
        var template = m.ingredients.Find(i => i.namei == name) ?? throw new ArgumentException(name);
        var go = template.template!.Instantiate(m.player.transform.position, Food.fallingParent);
        var copy = go.GetComponent<Ingredient>()!;
        copy.namei = template.namei;
        copy.deadIngredient = template.deadIngredient;
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        Food.ingredientsSpawned.Add(copy);
        h.RunUntil(() => !EngineObject.Alive(copy), 0.2f);
        return copy;
    }

    public static void CatchAll(HeadlessHost h, PizzaGameManager m, params string[] names)
    {
        foreach (var n in names) Catch(h, m, n);
    }

    /// <summary>The amounts still shown on the requirement rows, in order.</summary>
    public static int[] Amounts() => Food.currentRecipe!.ingredients.Select(l => l.amount).ToArray();

    public static bool Shown(GameObject go) => go.activeInHierarchy;

    public static Vector2 At(this Transform t) => new(t.position.X, t.position.Y);
}
