/*
 * Locks and guides the decoration panel on its first tutorial opening, offers the car race for a
 * puzzle piece, and moves the player to the living room for the gift. OnEnable locks close and the
 * other arrows, and the theme arrow's first tap runs FirstRightArrow, which frees only the first
 * bedroom piece. The race runs from ShowPopupPlayCarMinigame through PlayCarMiniGame to
 * StartCarMiniGame, with ClosePopupCarMinigame as the way out. The house is changed through
 * _gameManager, which must be set before these steps run.
 */
using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The decoration panel's own parts: the first-run lock that leads the player to one race, the offer
/// to race for a missing piece, the race start panel with the turn-the-phone panel and the load of the
/// car-levels scene, and the gift popup that sends the player to the living room for the puppy.
/// </summary>
public class ManageDecoration : UsableFunctions
{
    public const string CarLevelsScene = "CarRacing_MainScene";

    public GameManager _gameManager = null!;
    public SystemGameManager _systemGameManager = null!;
    public Button? close, leftArrowRoom, rightArrowRoom, leftArrowTheme, rightArrowTheme, btnBuyPuzzle;
    public GameObject? hintRightArrowRoom;
    public List<GameObject> hintPuzzlePiece = new();
    public Button[] puzzlesFromBedroom = [];
    public int noPuzzlePiece, selectedRoomPuzzle, selectedThemePuzzle;
    public GameObject? thePopup;
    public Image? puzzleImg;
    public Button? btnPlayMiniGame, btnCloseMiniGame;
    public Animator? thePopupAnimator;
    public string showPopup = "", hidePopup = "", playGame = "";
    public GameObject? StartCarRacingPanel, RotateCarRacingPanel;
    public GameObject? theGiftPopup;
    public Button? tapOnGiftBtn;
    public Animator? getBtnAnimator;
    /// <summary>
    /// Set by the first tap on the theme arrow, so the tutorial step in FirstRightArrow runs once
    /// for this component.
    /// </summary>
    private bool _tutorialArrowUsed;

    protected override void OnEnable()
    {
        var s = _systemGameManager;
        if (s == null || !s.tutorialMode || !s.firstOpenDecoration) return;
        // Cleared before the locks go on, so a later opening returns at the test above and stays
        // unlocked. ClosePopupCarMinigame also reads the cleared flag before it frees the puzzle
        // pieces.
        s.firstOpenDecoration = false;
        SaveDataSystem.IsFirstOpenDecoration();
        foreach (var b in new[] { close, leftArrowRoom, rightArrowRoom, leftArrowTheme }) if (b != null) b.interactable = false;
        if (rightArrowTheme != null)
        {
            rightArrowTheme.interactable = true;
            rightArrowTheme.onClick.AddListener(FirstRightArrow);
        }
        hintRightArrowRoom?.SetActive(true);
    }

    private void FirstRightArrow()
    {
        if (_tutorialArrowUsed) return;
        _tutorialArrowUsed = true;
        if (btnBuyPuzzle != null) btnBuyPuzzle.interactable = false;
        if (rightArrowTheme != null) rightArrowTheme.interactable = false;
        hintRightArrowRoom?.SetActive(false);
        if (hintPuzzlePiece.Count > 0) hintPuzzlePiece[0].SetActive(true);
        foreach (var b in puzzlesFromBedroom) if (b != null) b.interactable = false;
        if (rightArrowTheme != null)
        {
            // Drops the arrow's listeners, FirstRightArrow among them, so a later tap only moves
            // to the next theme. The arrow was locked just above and takes no tap until something
            // makes it interactable again.
            rightArrowTheme.onClick.RemoveAllListeners();
            rightArrowTheme.onClick.AddListener(() => _gameManager.NextThemeRoom(true));
        }
        // The hinted piece is the one the player races for.
        if (puzzlesFromBedroom.Length > 0 && puzzlesFromBedroom[0] != null) puzzlesFromBedroom[0].interactable = true;
    }

    public void ShowPopupPlayCarMinigame()
    {
        foreach (var h in hintPuzzlePiece) h.SetActive(false);
        // On a first run the popup loses its close button, which leaves the race as the choice on
        // offer.
        if (SaveDataSystem.isFirstTime()) btnCloseMiniGame?.gameObject.SetActive(false);
        thePopup?.SetActive(true);
        AudioHook.Play("Popup");
        if (showPopup.Length > 0) LegacyAnimators.TryPlay(thePopupAnimator, showPopup, 0f);
    }

    public void PlayCarMiniGame()
    {
        LegacyAnimators.TryPlay(thePopupAnimator, playGame, 0f);
        // The wait is the running state's length, read only if the animator has the playGame
        // state. Without it the length is 0 and the start panel follows with no clip to wait for.
        float length = thePopupAnimator != null && thePopupAnimator.HasState(0, playGame) ? thePopupAnimator.GetCurrentAnimatorStateInfo(0).length : 0f;
        ExecuteMethodAfterSec(length, () =>
        {
            StartCarRacingPanel?.SetActive(true);
            _gameManager.coinsSlot?.gameObject.SetActive(false);
        });
    }

    public void StartCarMiniGame()
    {
        StartCarRacingPanel?.SetActive(false);
        RotateCarRacingPanel?.SetActive(true);
        // Saves before the wait and the scene load, with the room itself left out of the save. The
        // turn-the-phone panel then stays up for a random 1 to 3.5 seconds before loading starts.
        _gameManager.SaveBeforeLeaving(saveRoom: false);
        // The car-levels scene turns the screen to landscape as it wakes.
        ExecuteMethodAfterSec(GameRandom.Range(1f, 3.5f), () => LegacyScenes.Load(this, CarLevelsScene, () => RotateCarRacingPanel?.SetActive(false)));
    }

    public void ClosePopupCarMinigame()
    {
        _gameManager.coinsSlot?.gameObject.SetActive(true);
        // In the tutorial FirstRightArrow left only piece 0 usable, so closing the offer gives the
        // other pieces back.
        if (_systemGameManager.tutorialMode && !_systemGameManager.firstOpenDecoration)
            foreach (var b in puzzlesFromBedroom) if (b != null) b.interactable = true;
        // Stays 0 when the hide clip can't be played, so the popup is still switched off.
        float length = 0f;
        if (LegacyAnimators.TryPlay(thePopupAnimator, hidePopup, 0f)) length = thePopupAnimator!.GetCurrentAnimatorStateInfo(0).length;
        ExecuteMethodAfterSec(length, () => thePopup?.SetActive(false));
    }

    public void GotoLivingAndShowGiftPuppy()
    {
        _gameManager.ShowRoomFromHouse(3);
        _gameManager.ActivateLivingRoom();
        _gameManager.NeedsUI.SetActive(true);
        // Locks need buttons 0 to 3 while the needs bar itself is visible, so the gift visit can't
        // be left through them.
        for (int k = 0; k < 4; k++) _gameManager.NeedButton(k).interactable = false;
        _gameManager.phoneUIicon?.SetActive(false);
        var t = _gameManager.tamselPlayer.transform;
        GameManager.SetLocalX(t, -0.5f);
        _gameManager.tamselPlayer.gameObject.SetActive(true);
        theGiftPopup?.SetActive(false);
        _gameManager.DecorationUI?.SetActive(false);
    }
}
