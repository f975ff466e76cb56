using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// The restaurant's day and its queue. At scene start a new day begins when the stored start of the
/// next day has passed (or was never set, or cannot be read): the next start (06:00 of tomorrow) is
/// stored, five clients come and the jar is emptied. Then the shop opens with the clients left, waits
/// for the jar to be emptied, or stays closed until the next day. Every visit builds the queue anew:
/// a fresh look, recipe and multiplier for each client.
/// </summary>
public class ClientSpawner : UsableFunctions
{
    /// <summary>World units between two clients of the queue.</summary>
    public const float QueueStep = 1.8f;
    /// <summary>Seconds a client takes to walk one place up the queue.</summary>
    public const float StepSeconds = 0.45f;

    public List<ClientRequest> clientsWaiting = new();
    public int defaultMaxClients = 5;
    public int currentClients;
    public int ingredientMultiplierMaxValue = 3;
    public Text dayText = null!;
    public Text clientsText = null!;

    protected override void Start()
    {
        var save = SaveManager.instance;
        var m = PizzaGameManager.instance;
        if (save == null || m is null) return;
        var data = save.PlayerDataScript;
        if (PizzaDay.IsNewDay(data.lastJobDay, GameClock.Now))
        {
            save.SaveJobDate(PizzaDay.Write(PizzaDay.NextStart(GameClock.Now)));
            save.SavePizzaClients(5);
            m.restartDay();
        }
        currentClients = data.currentClientsLeft;
        if (currentClients == 5)
        {
            Log.Info("pizza clients: 5");
            VoiceManager.instance?.PlayVoiceSound("Idle");
        }
        if (currentClients <= 0 && data.currentStars <= 0)
        {
            m.CloseShop();
            dayText.text = PizzaDay.ClosedSign(data.currentPizzaDay);
            clientsText.text = "";
        }
        else if (currentClients > 0) CheckClients();
        else m.hintClickOnjar.SetActive(true);
    }

    /// <summary>Writes the sign and builds the queue of <see cref="currentClients"/> clients.</summary>
    public void CheckClients()
    {
        var m = PizzaGameManager.instance!;
        ChangeClientsText();
        dayText.text = "DAY " + SaveManager.instance.PlayerDataScript.currentPizzaDay;
        int n = currentClients;
        for (int i = 0; i < n; i++)
        {
            if (m.clients.Count == 0 || m.recipes.Count == 0) break;
            var go = m.clients[GameRandom.Range(0, m.clients.Count)].Instantiate(transform);
            go.transform.localPosition = Vector3.Zero;
            go.transform.position += new Vector3(QueueStep * (i + 1), 0, 0);
            var client = go.GetComponent<ClientRequest>()!;

            int r = GameRandom.Range(0, m.recipes.Count);
            if (r >= 2 && ((n >= 5 && i == 0) || (n == 4 && (i == 0 || i == 1)))) r = GameRandom.Range(0, 2);
            client.RecipeName = m.recipes[r].name;
            client.ingredientMultiplier = GameRandom.Range(1, ingredientMultiplierMaxValue);

            if (go.GetComponent<Animator>() is { } anim)
            {
                anim.enabled = false;
                ExecuteMethodAfterSec(GameRandom.Range(0f, 1f), () => { if (anim != null) anim.enabled = enabled; });
            }
            if (client.recipeItemsCanvas is not null)
            {
                if (m.recipes[r].ingredients.Count <= 3) client.spacing = new Vector2(0.56f, 0.5f);
                client.FillBubble(m.recipes[r]);
                if (i == 0) client.ShowFirst();
            }
            clientsWaiting.Add(client);
        }
    }

    /// <summary>The served/total lines of the sign and of the tips popup.</summary>
    public void ChangeClientsText()
    {
        int served = defaultMaxClients - currentClients;
        clientsText.text = $"{served}/{defaultMaxClients} CLIENTS";
        if (PizzaGameManager.instance is { } m) m.tipsTextClientsLeft.text = $"{served}/{defaultMaxClients} clients";
    }

    /// <summary>Takes <paramref name="client"/> out of the queue; the others walk up one place and the new first shows its bubble.</summary>
    public void ServeAndShift(ClientRequest client)
    {
        clientsWaiting.Remove(client);
        if (client != null) Destroy(client.gameObject);
        foreach (var c in clientsWaiting)
        {
            var t = c.transform;
            Tweens.Kill(t, complete: true);
            t.MoveTo(t.position - new Vector3(QueueStep, 0, 0), StepSeconds).SetEase(Ease.OutQuad).SetTarget(t);
        }
        if (clientsWaiting.Count > 0) clientsWaiting[0].ShowFirst();
    }
}
