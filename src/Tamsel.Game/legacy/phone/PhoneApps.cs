/*
 * Turns a tap on a phone icon into a short button clip and then the action for its app. Tap picks
 * the clip and schedules Act, which branches on appFor. Icons share phone.idAnimation, so the clip
 * choice depends on the last tap on any of them. Apps that take over the screen also lock the
 * phone, while the minigame and delivery pages open inside it.
 */
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>An app icon of the phone: a tap plays one of its button clips (never the one any icon played last) and then opens its app.</summary>
public class PhoneApps : UsableFunctions
{
    public enum App
    {
        Decoration = 0, MiniGames = 1, Calendar = 2, Settings = 3, Facebook = 4, DressUp = 5, Delivery = 6,
        Shop = 7, MoreGames = 8, Instagram = 9, MiniGame_CarRacing = 10, MiniGame_FoodDrop = 11,
    }

    public App appFor;
    public PhoneUI phone = null!;
    public SystemGameManager _systemGameManager = null!;
    public GameManager _gameManager = null!;
    public GameObject? dressUpGm;
    public List<AnimationClip> btnAnimations = new();
    public Animator? animator;
    public int prevIdAnimBtn = -1;

    /// <summary>Loads a minigame scene when the phone has its icon (the car race and the food drop).</summary>
    public Action<App>? openMinigame;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        _systemGameManager ??= GameObject.FindObjectOfType<SystemGameManager>()!;
    }

    public void Tap()
    {
        float length = 0f;
        // Two clips are the least that work here: with a single one the loop below could draw the
        // excluded index forever. With fewer, no clip plays and Act follows after 0.08 seconds.
        if (btnAnimations.Count > 1)
        {
            int id;
            // Draws again until the index differs from the last one played. If clip 1 of 3 ran
            // last, only 0 or 2 ends the loop.
            do id = GameRandom.Range(0, btnAnimations.Count); while (id == phone.idAnimation);
            prevIdAnimBtn = id;
            phone.idAnimation = id;
            if (animator != null) animator.enabled = true;
            LegacyAnimators.TryPlay(animator, btnAnimations[id].name, 0f);
            length = btnAnimations[id].length;
        }
        ExecuteMethodAfterSec(length + 0.08f, Act);
    }

    /// <summary>
    /// Runs once the button clip is over and switches the animator off until the next tap. Apps
    /// without a case, such as Calendar or Instagram, do nothing further.
    /// </summary>
    private void Act()
    {
        if (animator != null) animator.enabled = false;
        switch (appFor)
        {
            case App.Decoration:
                phone.LockPhone();
                _gameManager.ShowDecorationUI();
                _systemGameManager.tappedOnDecoration = true;
                phone.MinimizePhone(true);
                phone.ShowHideNeedsButtons(false);
                break;
            case App.MiniGames:
                // The minigame page opens only while the fill of need 1 is above 0.4; at 0.4 or
                // less the tap has no effect beyond its clip.
                if (_gameManager.needsValues[1].fillAmount > 0.4f)
                {
                    phone.MiniGamesApps(true);
                    // MiniGamesApps hides the back button when it leaves the page but doesn't show
                    // it on entry, so the caller does.
                    phone.backBtnApps?.SetActive(true);
                }
                break;
            case App.Settings:
                _gameManager.ShowSettingPanel();
                phone.LockPhone();
                break;
            case App.DressUp:
                // While the character sleeps the tap stops here, before the phone is locked or the
                // dress-up flag is set.
                if (SaveDataSystem.IsTamselSleeping()) break;
                phone.LockPhone();
                dressUpGm?.SetActive(true);
                _systemGameManager.tappedOnDressup = true;
                phone.MinimizePhone(true);
                phone.ShowHideNeedsButtons(false);
                break;
            case App.Delivery:
                phone.ShowHideDeliveryApp(true);
                break;
            case App.Shop:
                _gameManager.ShowShopPanel();
                phone.LockPhone();
                break;
            case App.MiniGame_CarRacing:
            case App.MiniGame_FoodDrop:
                // Passes on which minigame was tapped; with no handler set the tap opens nothing.
                openMinigame?.Invoke(appFor);
                break;
        }
    }
}
