/*
 * Checks how the pizza shop's queue is filled, shown, served and dressed. Most tests store a
 * record with a chosen number of clients left, load the shop and read clientsWaiting on the
 * spawner, where index 0 is the client being served next. StartFirst opens that client's pizza,
 * and GoToMainMenuLooseClient returns to the shop with the client gone and the rest moved up.
 * Recipes, multipliers and looks are drawn at random, so those tests either repeat over many draws
 * or narrow the range until one result is left.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Game.Tests.Core;
using Tamsel.Minigames.Pizza;
using static Tamsel.Game.Tests.Minigames.Pizza.PizzaKit;

namespace Tamsel.Game.Tests.Minigames.Pizza;

public class ClientQueueTests
{
    /// <summary>
    /// Must match the first two entries of the shop's recipe list, as the test tells easy from
    /// harder by name alone.
    /// </summary>
    private static readonly string[] EasyRecipes = { "Margherita", "Funghi" };

    /// <summary>
    /// With five clients left one opener is easy, with four left two are, and with three left none
    /// is.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(4, 2)]
    [InlineData(3, 0)]
    public void TheOpeningClientsGetAnEasyRecipe(int left, int easyOpeners)
    {
        // Over many seeded visits: the first clients always get one of the first two recipes, the
        // others (and every client of a visit with three or fewer) draw from the whole list.
        var seenHard = new bool[left];
        // Each seed gets its own host with a name of its own, so a visit starts from a fresh load
        // and a failure can be repeated from its seed.
        for (int seed = 1; seed <= 24; seed++)
        {
            using var h = Host(nameof(TheOpeningClientsGetAnEasyRecipe) + left + "-" + seed, seed: seed);
            var m = Load(h, Record(clientsLeft: left));
            var queue = m.clientSpawner.clientsWaiting;
            Assert.Equal(left, queue.Count);
            for (int i = 0; i < left; i++)
            {
                bool easy = Array.IndexOf(EasyRecipes, queue[i].RecipeName) >= 0;
                // An easy opener must hold for each seed, while the others may draw an easy recipe
                // too. For those it is only noted that a harder one came up at least once.
                if (i < easyOpeners) Assert.True(easy, $"seed {seed}: client {i} of {left} got {queue[i].RecipeName}");
                else if (!easy) seenHard[i] = true;
                Assert.InRange(queue[i].ingredientMultiplier, 1, 2);
            }
        }
        // Seeing a harder recipe at each later place shows that it draws from beyond the first
        // two.
        for (int i = easyOpeners; i < left; i++) Assert.True(seenHard[i], $"client {i} of {left} never drew a harder recipe");
    }

    [Fact]
    public void QueueStandsInStepsAndOnlyTheFirstShowsItsBubbleAndButton()
    {
        using var h = Host(nameof(QueueStandsInStepsAndOnlyTheFirstShowsItsBubbleAndButton));
        var m = Load(h, Record(clientsLeft: 3));
        var queue = m.clientSpawner.clientsWaiting;

        var origin = m.clientSpawner.transform.At();
        for (int i = 0; i < 3; i++)
        {
            // Places are 1.8 units apart and the first stands one step from the spawner, so the
            // offsets are 1.8, 3.6 and 5.4.
            Assert.Equal(origin.X + 1.8f * (i + 1), queue[i].transform.position.X, 3);
            Assert.Equal(i == 0, queue[i].recipeItemsCanvas!.activeSelf);
            Assert.Equal(i == 0, queue[i].playBtn!.activeSelf);
        }
        var recipe = m.recipes.Find(r => r.name == queue[0].RecipeName)!;
        // The bubble holds one entry per ingredient of the recipe; the multiplier does not add
        // entries.
        Assert.Equal(recipe.ingredients.Count, queue[0].ingredientsHolder!.childCount);
        // The text counts clients already served: three left of five gives 2/5.
        Assert.Equal("2/5 CLIENTS", m.clientSpawner.clientsText.text);
    }

    [Fact]
    public void OnlyTheFirstClientCanBeServed()
    {
        using var h = Host(nameof(OnlyTheFirstClientCanBeServed));
        var m = Load(h, Record());
        var queue = m.clientSpawner.clientsWaiting;

        // Two ways in are tried, the direct call on the second client and the mouse handler on the
        // third. Neither may leave the main canvas or start the food.
        Assert.False(queue[1].StartPizza());
        queue[2].OnMouseDownFunction();
        Assert.Equal(PizzaGameManager.canvasType.MainCanvas, m.currentCanvas);
        Assert.False(Food.isSpawning);

        StartFirst(h, m);
        // The same client must now be the current one, and the food must follow that client's
        // recipe.
        Assert.Same(queue[0], m.currentClient);
        Assert.True(Food.isSpawning);
        Assert.Equal(queue[0].RecipeName, Food.currentRecipe!.name);
        Assert.False(Shown(m.clientSpawner.gameObject));
        Assert.False(Shown(m.ExitBtnToMap), "the way home belongs to the shop");
        Assert.True(Shown(m.player));
    }

    [Fact]
    public void WithAFactorBoundOfTwo_EveryMultiplierIsOne()
    {
        using var h = Host(nameof(WithAFactorBoundOfTwo_EveryMultiplierIsOne));
        SaveKit.StoreRecord(Record());
        h.LoadScene(Tamsel.Scenes.PizzaGameScene.Name);
        // The bound is scene data: rebuild the queue with it.
        var spawner = PizzaGameManager.instance!.clientSpawner;
        // The old clients are destroyed and the list emptied first, so that CheckClients fills the
        // queue afresh.
        foreach (var c in spawner.clientsWaiting) EngineObject.Destroy(c.gameObject);
        spawner.clientsWaiting.Clear();
        // The upper bound is exclusive, so 2 leaves 1 as the only possible draw. It has to be set
        // before CheckClients, which makes the draws.
        spawner.ingredientMultiplierMaxValue = 2;
        spawner.CheckClients();
        Assert.All(spawner.clientsWaiting, c => Assert.Equal(1, c.ingredientMultiplier));
    }

    [Fact]
    public void ServingWalksTheQueueUpAndTheNewFirstShowsItsBubble()
    {
        using var h = Host(nameof(ServingWalksTheQueueUpAndTheNewFirstShowsItsBubble));
        var m = Load(h, Record(clientsLeft: 3));
        // The client and its place are noted before serving, because the list shifts and index 1
        // will then be someone else.
        var second = m.clientSpawner.clientsWaiting[1];
        float before = second.transform.position.X;

        StartFirst(h, m);
        // The rating is set by hand in place of making a pizza, then the client leaves.
        m.clientStars.finalStars = 2;
        m.GoToMainMenuLooseClient();
        // Gives the queue time to walk up before positions are compared.
        h.RunSeconds(0.6f);

        Assert.Equal(2, m.clientSpawner.clientsWaiting.Count);
        Assert.Same(second, m.clientSpawner.clientsWaiting[0]);
        // The walk is exactly one place, 1.8 units, which puts the second client where the first
        // one stood.
        Assert.Equal(before - 1.8f, second.transform.position.X, 3);
        Assert.True(second.recipeItemsCanvas!.activeSelf);
        Assert.True(second.playBtn!.activeSelf);
    }

    [Fact]
    public void ClientLooks_FollowTheirTemplateAndTone()
    {
        using var h = Host(nameof(ClientLooks_FollowTheirTemplateAndTone));
        var m = Load(h, Record());
        var wallet = m.clients.Find(p => p.name == "ClientGirlWallet")!;
        // The tone is drawn at random, so thirty clients are built to give the tone checks below
        // something to meet.
        for (int i = 0; i < 30; i++)
        {
            var go = wallet.Instantiate();
            var d = go.GetComponent<ClientRandomDesign>()!;
            // The genre is fixed to match the template, which leaves the rest of the look to
            // chance.
            d.ConstructClient((int)ClientRandomDesign.clientGenre.Female);
            var body = go.transform.Find("Body")!;
            Assert.True(body.Find("Hands2Piece")!.gameObject.activeSelf, "the wallet hands show");
            Assert.False(body.Find("Hands")!.gameObject.activeSelf, "the template's hands are left as they were");
            Assert.False(body.Find("Backpack")!.gameObject.activeSelf, "the template's backpack is left as it was");
            // The legs rule is checked only for tones 1 and 2; a client of another tone passes
            // with either stance.
            if (d.tone == 1) Assert.True(d.legsTogether, "a medium-toned girl stands with her legs together");
            if (d.tone == 2) Assert.False(d.legsTogether, "a dark-toned girl stands with her legs apart");
            EngineObject.Destroy(go);
        }
    }
}
