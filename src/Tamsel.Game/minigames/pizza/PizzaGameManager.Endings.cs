using Audio.Manager;
using Save.Manager;
using Tamsel.Engine;
using Tamsel.House;
using Tamsel.Progression;

namespace Tamsel.Minigames.Pizza;

// How a pizza game ends: finished, burnt, served or put aside.
public partial class PizzaGameManager
{
    /// <summary>Seconds the explosion shows before the burnt pizza's card.</summary>
    public const float BurnSeconds = 1.5f;
    public const string BombState = "Bomb_Anim";

    /// <summary>What every end of a pizza game does: spawning stops, falling objects go, tuning back, the rows go.</summary>
    private void EndPizzaGame()
    {
        var spawner = FoodSpawnerPizza.instance;
        if (spawner is not null)
        {
            spawner.isSpawning = false;
            spawner.RemoveAllObjectsSpawned();
            spawner.RevertStatsToOld();
        }
        isGameOver = true;
        spawner?.DestroyRows();
    }

    /// <summary>The pizza is finished: the result card, the voice by stars, and "Yay" unless an advertisement could still better it.</summary>
    public void Victory()
    {
        EndPizzaGame();
        ChangeMainCanvas((int)canvasType.VictoryCanvas);
        ShowResultPizza();
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.MakePizza, 1);
        int stars = clientStars.finalStars;
        VoiceManager.instance?.PlayVoiceSound(stars == 1 ? "Better" : stars == 2 ? "Good" : "Amazing");
        if (stars > 2 || !AdsHook.CheckIfHaveAds(true)) AudioManager.Instance?.PlaySfx("Yay", 1f);
        replayButton?.SetActive(stars < 3);
    }

    /// <summary>
    /// A bomb was caught: the pizza burns (0 stars) and the game ends 1.5 s later, unless that game
    /// ended another way meanwhile. Another bomb in those 1.5 s restarts the explosion and its sound.
    /// </summary>
    public void PickedABomb()
    {
        bool soundOn = SaveManager.instance?.PlayerDataScript.settings[1] ?? true;
        if (bombAnim.activeSelf)
        {
            if (bombAnim.GetComponent<Animator>() is { } a) a.Play(BombState, 0, 0f);
            if (soundOn) AudioManager.Instance?.PlaySfxNormal("Bomb");
            return;
        }
        bombCaught = true;
        playerPizzaAsh.SetActive(true);
        clientStars.finalStars = 0;
        int game = pizzaGame;
        ExecuteMethodAfterSec(0.2f, () => { if (game == pizzaGame && player.activeSelf) playerAsh.SetActive(true); });
        bombAnim.SetActive(true);
        if (bombAnim.GetComponent<Animator>() is { } anim) anim.Play(BombState, 0, 0f);
        if (soundOn) AudioManager.Instance?.PlaySfxNormal("Bomb");
        ExecuteMethodAfterSec(BurnSeconds, () =>
        {
            bombAnim.SetActive(false);
            playerPizzaAsh.SetActive(false);
            playerAsh.SetActive(false);
            if (game == pizzaGame && !isGameOver) GameOver();
        });
    }

    /// <summary>The burnt pizza's card; runs at most once per pizza game.</summary>
    public void GameOver()
    {
        if (_gameOverRan) return;
        _gameOverRan = true;
        VoiceManager.instance?.PlayVoiceSound("FirstFaill");
        EndPizzaGame();
        clientStars.finalStars = 0;
        ChangeMainCanvas((int)canvasType.GameOverCanvas);
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.BurnPizza, 1);
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.ExplodeBomb, 1);
        GoHomeOnBurn.SetActive(!AdsHook.CheckIfHaveAds(true) || shownAdThisTime);
    }

    /// <summary>Stops spawning, ends the game and offers the continue card.</summary>
    public void GameOverWithAdScreenToContinue()
    {
        var spawner = FoodSpawnerPizza.instance;
        if (spawner is not null) spawner.isSpawning = false;
        isGameOver = true;
        seeAdCanvas.SetActive(true);
    }

    /// <summary>
    /// Serves the current client (or lets a burnt pizza's client go): its stars go into the jar, it
    /// leaves the queue and the others walk up; after the last one the jar waits to be emptied.
    /// Nothing happens without a current client.
    /// </summary>
    public void GoToMainMenuLooseClient()
    {
        if (currentClient == null) return;
        var save = SaveManager.instance;
        clientStars.UpdateSaveStars();
        AudioManager.Instance?.PlaySfxNormal(clientStars.finalStars > 0 ? "Serve" : "Close");
        var client = currentClient;
        currentClient = null;
        clientSpawner.ServeAndShift(client);
        clientSpawner.currentClients--;
        if (clientSpawner.currentClients <= 0)
        {
            clientSpawner.currentClients = 0;
            VoiceManager.instance?.PlayVoiceSound("Collect");
        }
        save?.SavePizzaClients(clientSpawner.currentClients);
        clientSpawner.ChangeClientsText();
        EndPizzaGame();
        if (FoodSpawnerPizza.instance is { } spawner) spawner.currentRecipe = null;
        ingreditentsObjects.Clear();
        ChangeMainCanvas((int)canvasType.MainCanvas);
        if (clientSpawner.currentClients == 0) hintClickOnjar.SetActive(true);
    }

    /// <summary>Ends the pizza game without serving: the client keeps waiting first. Nothing without a current client.</summary>
    public void GoToMainMenu()
    {
        if (currentClient == null) return;
        EndPizzaGame();
        if (FoodSpawnerPizza.instance is { } spawner) spawner.currentRecipe = null;
        ingreditentsObjects.Clear();
        ChangeMainCanvas((int)canvasType.MainCanvas);
    }
}
