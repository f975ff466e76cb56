/*
 * Plays pizzas through the loaded scene, from the first client's play button to the victory or
 * burn card and back to the shop. PizzaKit drops chosen ingredients onto the player and holds back
 * the spawner's own, so each test decides the order of catches. The catches lower the recipe's
 * amounts, the stars or the health; the last needed one brings victory, and a bomb decides the
 * pizza at once but shows its card later. Leaving the card updates the saved stars and clients,
 * while leaving through the pause menu keeps the client waiting. PizzaGameManager and
 * FoodSpawnerPizza are reached through static instances, so a scene must be loaded first.
 */
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class PizzaGameTests
{
    [Fact]
    public void ScriptedVictory_RowsCountDownToppingsFadeInAndTheServeFillsTheJar()
    {
        using var h = Host(nameof(ScriptedVictory_RowsCountDownToppingsFadeInAndTheServeFillsTheJar));
        var m = Load(h, Record());
        // Margherita is Tomato ×2 and Cheese ×2; a factor of 2 asks for four of each.
        StartFirst(h, m, recipe: "Margherita", multiplier: 2);
        Assert.Equal(new[] { 4, 4 }, Amounts());
        Assert.Equal("4", Food.currentRecipe!.ingredients[0].uiIngredient!.requiredAmount.text);
        var tomato = m.ingreditentsObjects["Tomato"];
        // The topping is there from the start but almost clear; its alpha follows the share of its
        // amount already caught.
        Assert.Equal(0.01f, tomato.color.a, 3);
        Assert.False(m.pizzaIngredientsTamselObject.Find("Olive")!.gameObject.activeSelf, "toppings of other recipes are hidden");

        CatchAll(h, m, "Tomato", "Tomato");
        Assert.Equal(new[] { 2, 4 }, Amounts());
        // Two of four tomatoes are caught, so the alpha should be near 0.5.
        Assert.InRange(tomato.color.a, 0.45f, 0.55f);
        // This completes the tomatoes and leaves one cheese to catch. A single finished row must
        // not end the game.
        CatchAll(h, m, "Tomato", "Tomato", "Cheese", "Cheese", "Cheese");
        Assert.Equal(1f, tomato.color.a, 3);
        Assert.True(Food.currentRecipe.ingredients[0].uiIngredient!.completed);
        Assert.Equal(PizzaGameManager.canvasType.GameCanvas, m.currentCanvas);

        // The last needed catch opens the victory card within the frames that Catch runs, with no
        // delay as after a bomb.
        Catch(h, m, "Cheese");
        Assert.Equal(PizzaGameManager.canvasType.VictoryCanvas, m.currentCanvas);
        Assert.Equal(3, m.clientStars.finalStars);
        Assert.Equal(LevelStars.PerfectText, m.clientStars.pizzaStatus.text);
        Assert.True(m.isGameOver);
        Assert.False(Food.isSpawning);
        Assert.Equal(0, Food.UIRecipe.childCount);

        h.Tap("ServeButton");
        Assert.Equal(PizzaGameManager.canvasType.MainCanvas, m.currentCanvas);
        var stored = SaveKit.Stored();
        Assert.Equal(3, stored.currentStars);
        Assert.Equal(4, stored.currentClientsLeft);
        // The sign counts clients served, not clients left: 5 - 4 = 1.
        Assert.Equal("1/5 CLIENTS", m.clientSpawner.clientsText.text);
        // The save is written at the serve, but the stars reach the jar over time, so they are
        // counted a second later.
        h.RunSeconds(1f);
        Assert.Equal(3, m.starsInJar.childCount);
        Assert.Equal("3/15", m.candyJarCandies.text);
        // Three of the jar's fifteen stars fill 3 / 15 = 0.2 of the bar.
        Assert.Equal(0.2f, m.sliderCandies.fillAmount, 3);
    }

    [Theory]
    // The catches after the needed ones decide the stars and the text (Funghi: Cheese ×1, Mushroom ×2).
    [InlineData(new string[0], 3, LevelStars.PerfectText)]
    [InlineData(new[] { "Cheese", "Cheese" }, 3, LevelStars.PerfectText)]
    [InlineData(new[] { "Cheese", "Cheese", "Cheese" }, 2, LevelStars.TooManyText)]
    [InlineData(new[] { "Olive" }, 2, LevelStars.DifferentText)]
    [InlineData(new[] { "Olive", "Cheese", "Cheese", "Cheese" }, 1, LevelStars.FiascoText)]
    public void MistakesLowerTheStars(string[] extra, int stars, string text)
    {
        using var h = Host(nameof(MistakesLowerTheStars) + stars + extra.Length);
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        // One cheese fills its row, so each cheese in the extra list is surplus. Two surplus
        // pieces are forgiven and the third costs a star. An olive, which the recipe lacks, costs
        // one at once, so both mistakes together leave 3 - 2 = 1.
        Catch(h, m, "Cheese");
        CatchAll(h, m, extra);
        // The stars are read while two mushrooms are still needed: they must go out during play,
        // not just on the victory card.
        int shownBefore = m.StarsInGame.Count(s => s.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(stars, shownBefore);
        CatchAll(h, m, "Mushroom", "Mushroom");

        Assert.Equal(PizzaGameManager.canvasType.VictoryCanvas, m.currentCanvas);
        Assert.Equal(stars, m.clientStars.finalStars);
        Assert.Equal(text, m.clientStars.pizzaStatus.text);
        // A replay is offered when there is a star left to win, so a perfect pizza hides the
        // button.
        Assert.Equal(stars < 3, m.replayButton!.activeSelf);
    }

    [Fact]
    public void ABomb_BurnsThePizza_LaterCatchesCountForNothing_AndTheCardComesAfterOneAndAHalfSeconds()
    {
        using var h = Host(nameof(ABomb_BurnsThePizza_LaterCatchesCountForNothing_AndTheCardComesAfterOneAndAHalfSeconds));
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        Catch(h, m, "Cheese");
        Catch(h, m, "Bomb");
        // One bomb takes one of three health points, yet the pizza is already lost: the final
        // stars are 0 before the card shows.
        Assert.Equal(2, m.PlayerHealth);
        Assert.True(Shown(m.bombAnim));
        Assert.True(Shown(m.playerPizzaAsh));
        Assert.Equal(0, m.clientStars.finalStars);

        // The rest of the recipe arrives: the pizza is decided, so nothing is caught.
        var late = Catch(h, m, "Mushroom");
        Assert.True(EngineObject.Alive(late));
        // The cheese row is done and the mushroom row still asks for two, so the late mushroom was
        // not counted.
        Assert.Equal(new[] { 0, 2 }, Amounts());

        // The uncaught mushroom has already used up Catch's whole 0.2 s. With this second about
        // 1.2 s have passed since the bomb, still short of 1.5; the next 0.6 s goes beyond it.
        h.RunSeconds(1.0f);
        Assert.Equal(PizzaGameManager.canvasType.GameCanvas, m.currentCanvas);
        h.RunSeconds(0.6f);
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
        Assert.False(Shown(m.bombAnim));
        Assert.True(Shown(m.GoHomeOnBurn), "with no advertisement ready the way back shows");
        Assert.False(EngineObject.Alive(late), "the end step clears what was still falling");

        // The burnt pizza's client leaves: counted as served, no star.
        h.Tap("GoHomeOnBurn");
        var stored = SaveKit.Stored();
        Assert.Equal(0, stored.currentStars);
        Assert.Equal(4, stored.currentClientsLeft);
        Assert.Equal(4, m.clientSpawner.clientsWaiting.Count);
    }

    [Fact]
    public void SecondAndThirdBombInsideTheBurn_RestartTheBlastAndEndTheGameOnceAtTheThird()
    {
        using var h = Host(nameof(SecondAndThirdBombInsideTheBurn_RestartTheBlastAndEndTheGameOnceAtTheThird));
        var m = Load(h, Record());
        StartFirst(h, m);
        var blast = m.bombAnim.GetComponent<Animator>()!;
        // The game number is kept to show at the end that the late timer did not move the manager
        // on to another game.
        int game = m.pizzaGame;

        Catch(h, m, "Bomb");
        h.RunSeconds(0.4f);
        // The blast's progress is noted just before the second bomb. A lower value afterwards can
        // come about only if the animation was started again.
        float into = blast.GetCurrentAnimatorStateInfo(0).normalizedTime;
        Catch(h, m, "Bomb");
        Assert.Equal(1, m.PlayerHealth);
        Assert.True(blast.GetCurrentAnimatorStateInfo(0).normalizedTime < into, "the blast started again");
        Assert.Equal(PizzaGameManager.canvasType.GameCanvas, m.currentCanvas);

        // About 0.7 s plus the catches' frames have passed since the first bomb, less than its 1.5
        // s delay. The card after the third bomb therefore comes from the health going 3, 2, 1, 0,
        // not from the first timer.
        h.RunSeconds(0.3f);
        Catch(h, m, "Bomb");
        Assert.Equal(PizzaGameManager.canvasType.GameOverCanvas, m.currentCanvas);
        Assert.True(m.isGameOver);

        // The first bomb's delayed end comes and goes without a second game over.
        m.gameOverCanvas.SetActive(false);
        // The card was hidden by hand, so if a pending end entered it again it would become active
        // and be noticed. This wait carries the clock past the first bomb's 1.5 s.
        h.RunSeconds(1.5f);
        Assert.False(m.gameOverCanvas.activeSelf, "the burn card was not entered again");
        Assert.Equal(game, m.pizzaGame);
        Assert.False(Shown(m.bombAnim));
    }

    [Fact]
    public void ABurnThatEndsAfterThePizzaWasPutAside_DoesNotEndTheNextOne()
    {
        using var h = Host(nameof(ABurnThatEndsAfterThePizzaWasPutAside_DoesNotEndTheNextOne));
        var m = Load(h, Record());
        StartFirst(h, m);
        Catch(h, m, "Bomb");
        // Pause and go back to the shop before the 1.5 s are up, then start the same client again.
        m.Pause(true);
        h.Tap("MenuButton");
        Assert.Equal(PizzaGameManager.canvasType.MainCanvas, m.currentCanvas);
        // Leaving through the pause menu must set the time scale back to 1, or the next pizza
        // would start frozen.
        Assert.Equal(1f, Time.timeScale);
        StartFirst(h, m);
        // Two seconds is longer than the burn's 1.5 s delay. Had the old end still been tied to
        // the new pizza, the burn card would be showing and the game would be over.
        h.RunSeconds(2f);
        Assert.Equal(PizzaGameManager.canvasType.GameCanvas, m.currentCanvas);
        Assert.False(m.isGameOver);
        Assert.Equal(3, m.PlayerHealth);
    }

    [Fact]
    public void ServingTheLastClient_SavesNoneLeftAndShowsTheJarHint_AndServingTwiceDoesNothing()
    {
        using var h = Host(nameof(ServingTheLastClient_SavesNoneLeftAndShowsTheJarHint_AndServingTwiceDoesNothing));
        // One client and four stars: a perfect pizza must leave 0 clients and 4 + 3 = 7 stars.
        var m = Load(h, Record(clientsLeft: 1, stars: 4));
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        CatchAll(h, m, "Cheese", "Mushroom", "Mushroom");
        h.Tap("ServeButton");

        Assert.Equal(0, SaveKit.Stored().currentClientsLeft);
        Assert.Equal(7, SaveKit.Stored().currentStars);
        Assert.True(Shown(m.hintClickOnjar));
        Assert.Empty(m.clientSpawner.clientsWaiting);
        Assert.Null(m.currentClient);

        // No current client is left after the serve. Going back again by either route must not
        // take the client count below 0 or add the three stars a second time.
        m.GoToMainMenuLooseClient();
        m.GoToMainMenu();
        Assert.Equal(0, SaveKit.Stored().currentClientsLeft);
        Assert.Equal(7, SaveKit.Stored().currentStars);
        Assert.Equal(PizzaGameManager.canvasType.MainCanvas, m.currentCanvas);
    }

    [Fact]
    public void PauseStopsTimeAndTheCharacter_ResumeBringsBothBackWithAllThreeStars()
    {
        using var h = Host(nameof(PauseStopsTimeAndTheCharacter_ResumeBringsBothBackWithAllThreeStars));
        var m = Load(h, Record());
        StartFirst(h, m, recipe: "Funghi", multiplier: 1);
        Catch(h, m, "Olive");
        Assert.Equal(2, m.StarsInGame.Count(s => s.transform.GetChild(0).gameObject.activeSelf));

        h.Tap("PauseButton");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(m.isPaused);
        float x = m.player.transform.position.X;
        // The finger moves to the right while the time scale is 0. The position is compared
        // exactly, so even a small step of the character would fail.
        h.Drag(new System.Numerics.Vector2(540, 1500), new System.Numerics.Vector2(900, 1500), 0.3f);
        Assert.Equal(x, m.player.transform.position.X);

        h.Tap("ResumeButton");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(m.isPaused);
        // The olive had put one star out before the pause; after the resume the row shows all
        // three again.
        Assert.Equal(3, m.StarsInGame.Count(s => s.transform.GetChild(0).gameObject.activeSelf));
        h.Drag(new System.Numerics.Vector2(540, 1500), new System.Numerics.Vector2(900, 1500), 0.3f);
        Assert.True(m.player.transform.position.X > x + 1f, "the character follows the finger again");
        // The right limit is 3.6 - 0.25 × 1.8 = 3.15, where 3.6 is half the width of the view; the
        // added 0.001 allows for float rounding.
        Assert.True(m.player.transform.position.X <= 3.6f - 0.25f * 1.8f + 1e-3f, "and stays inside the view");
    }
}
