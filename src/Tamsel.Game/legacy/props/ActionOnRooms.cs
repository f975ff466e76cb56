/*
 * Prepares a room when its object is enabled and undoes part of that when it is disabled, with the
 * room field choosing the branch. Bedroom, bathroom and kitchen read the equipped theme by the
 * room's number and show or animate the matching variant. The living room sets up the minigame
 * button, its animation state and the positions of player and puppy. The kitchen also moves
 * furniture between sorting layers, which relies on the list filled in Awake, and OnDisable puts
 * those layers back.
 */
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The set-up each room runs when it is shown and when it is hidden.</summary>
public class ActionOnRooms : UsableFunctions
{
    public enum ForRoom { Bedroom = 0, Bathroom = 1, Kitchen = 2, Living = 3, Terace = 4 }

    public List<string> SpriteLayers = new();
    public ForRoom room;
    public SystemGameManager _systemGameManager = null!;
    public GameManager _gameManager = null!;
    public List<GameObject> bathroomTypes = new();
    public GameObject? hintSink, hintBathtub;
    public List<GameObject> kitchenTypes = new();
    public List<GameObject> tablesAndShadows = new();
    /// <summary>
    /// Last state drawn for the living room button. It starts at -1, which no draw is compared
    /// equal to at first, so the first draw is accepted.
    /// </summary>
    public int prev_id_state_anim = -1;
    public int current_id_state_anim;

    protected override void Awake()
    {
        // The order matters: kitchen theme i uses entry i + 4, so theme 0 gets Room_Default and
        // theme 4 gets Room_Witchy. Inserting a name before those entries would shift each
        // kitchen's layer.
        SpriteLayers = ["Background", "Default", "Foreground", "Food", "Room_Default", "Room_Mermaid", "Room_Candy", "Room_Neon", "Room_Witchy", "Player", "UI"];
    }

    protected override void OnEnable()
    {
        _systemGameManager ??= GameObject.FindObjectOfType<SystemGameManager>()!;
        switch (room)
        {
            case ForRoom.Bedroom:
                // The rest of the bedroom set-up is for a sleeping character only; otherwise the
                // room is left as it is.
                if (!SaveDataSystem.IsTamselSleeping()) break;
                _gameManager.MakeNight();
                int theme = _gameManager._ManagePuzzles.EquippedTheme(0);
                if (theme >= 0 && theme < _gameManager.TamselInBed.Count)
                {
                    // The bed is picked now and held by the delayed call, so a theme change in
                    // between doesn't alter which animator plays.
                    var bed = _gameManager.TamselInBed[theme];
                    ExecuteMethodAfterSec(0.04f, () => LegacyAnimators.TryPlay(bed.GetComponent<Animator>(), "SleepWithZzZTamselAnim"));
                }
                break;
            case ForRoom.Bathroom:
                int bt = _gameManager._ManagePuzzles.EquippedTheme(1);
                for (int i = 0; i < bathroomTypes.Count; i++) bathroomTypes[i].SetActive(i == bt);
                // The hints follow the order of the steps: the sink until it is done, then the
                // bathtub until that is done, then neither. With the player's object inactive both
                // stay hidden.
                if (_gameManager.tamselPlayer.gameObject.activeInHierarchy)
                {
                    hintSink?.SetActive(!_systemGameManager.isDoneSinkStep);
                    hintBathtub?.SetActive(_systemGameManager.isDoneSinkStep && !_systemGameManager.isDoneBathtub);
                }
                else
                {
                    hintSink?.SetActive(false);
                    hintBathtub?.SetActive(false);
                }
                break;
            case ForRoom.Kitchen:
                int kt = _gameManager._ManagePuzzles.EquippedTheme(2);
                for (int i = 0; i < kitchenTypes.Count; i++)
                {
                    kitchenTypes[i].SetActive(i == kt);
                    // The equipped kitchen's table shares the Player layer, so it can be sorted
                    // against the character; the others wait on their own theme layers.
                    if (i < tablesAndShadows.Count) SetLayer(tablesAndShadows[i], i == kt ? "Player" : SpriteLayers[i + 4]);
                }
                break;
            case ForRoom.Living:
                if (SaveDataSystem.isFirstTime()) break;
                var button = _gameManager.minigameBtnLiving;
                if (button != null) ExecuteMethodAfterSec(1f, () => button.gameObject.SetActive(true));
                _gameManager.MinigameBtnForLiving(true);
                // Below 0.9 a state is drawn again until it differs from the last one, so a stored
                // 1 rejects another 1. At 0.9 or more the current state is -1, but the last draw
                // is kept and the next one still avoids it.
                if (_gameManager.needsValues[3].fillAmount < 0.9f)
                {
                    int s;
                    do s = GameRandom.Range(0, 3); while (s == prev_id_state_anim);
                    prev_id_state_anim = s;
                    current_id_state_anim = s;
                }
                else current_id_state_anim = -1;
                // The parameter is set only where the button's controller declares it.
                if (button != null && button.runtimeAnimatorController != null
                    && button.runtimeAnimatorController.parameters.Any(p => p.name == "IDActiveState"))
                    button.SetInteger("IDActiveState", current_id_state_anim);
                if (_systemGameManager.isPuppyDisplayed)
                {
                    var a = _gameManager.tamselPlayer.GetComponent<Animator>();
                    // The animator is off while x is written and comes back on afterwards if there
                    // is one.
                    if (a != null) a.enabled = false;
                    GameManager.SetLocalX(_gameManager.tamselPlayer.transform, 0.6f);
                    if (a != null) a.enabled = true;
                    if (_gameManager.puppyPetGM != null) GameManager.SetLocalX(_gameManager.puppyPetGM.transform, -1.7f);
                }
                break;
        }
    }

    protected override void OnDisable()
    {
        if (_gameManager == null) return;
        if (room == ForRoom.Kitchen)
        {
            // Undoes the kitchen set-up: each variant is hidden and the table that was raised to
            // Player returns to its theme layer.
            foreach (var k in kitchenTypes) k.SetActive(false);
            for (int i = 0; i < tablesAndShadows.Count; i++) SetLayer(tablesAndShadows[i], SpriteLayers[i + 4]);
        }
        else if (room == ForRoom.Living && _systemGameManager != null && !_systemGameManager.tutorialMode)
            _gameManager.MinigameBtnForLiving(false);
    }

    private static void SetLayer(GameObject holder, string layer)
    {
        // Passing true includes inactive children, so furniture that is hidden at this moment has
        // the right layer when it appears.
        foreach (var r in holder.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingLayerName = layer;
    }
}
