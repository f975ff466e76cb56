/*
 * Runs the dress-up panel from its activation until CloseDressup switches it off. OnEnable sets
 * the tabs by the outfit worn and may start the tutorial hints, whose local handlers pass control
 * on through button clicks: next arrow, buy, close. OnEnable and CloseDressup are a pair, since
 * one shifts the coin counter and the other shifts it back. The game manager and the player must
 * be assigned before the panel is enabled, as both are used without a null check.
 */
using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The dress-up panel around the character's own dress-up: it opens on the tab of the outfit worn,
/// moves the coin counter out of the way, runs the tutorial's three-hint chain once per panel object,
/// and closes back to the phone icon (or, in the tutorial, to the phone).
/// </summary>
public class ManageDressup : Component
{
    public GameManager _gameManager = null!;
    public SystemGameManager _systemGameManager = null!;
    public PhoneUI? _phone;
    public GameObject? _phoneIcon;
    public TamselPlayer _tamselPlayer = null!;
    public List<Button> categoryButtons = new();
    public GameObject? outfitsButtonsGO;
    public Button? backArrowOutfitsButton, nextArrowOutfitsButton, closeDressUpButton;
    public GameObject? hintForBuyDress;
    public Button? buyDressButton;
    public GameObject? hintForNextDress, hintForCloseDressUp;
    public bool firstHintForNextDress = true;

    private const float CoinsShift = 300f;

    protected override void OnEnable()
    {
        _systemGameManager ??= GameObject.FindObjectOfType<SystemGameManager>()!;
        MoveCoins(-CoinsShift);
        _tamselPlayer.ShowDress();
        foreach (var b in categoryButtons) b.interactable = true;
        int w = TamselPlayer.ParseOr(SaveDataSystem.EquippedDress, 0);
        bool premium = w > TamselPlayer.PremiumBound;
        _gameManager.ShowOutfits(premium);
        // Button 3 is locked for a premium outfit and button 0 otherwise, so the tab already open
        // cannot be pressed; an outfit number equal to PremiumBound still counts as not premium.
        int locked = premium ? 3 : 0;
        if (locked < categoryButtons.Count) categoryButtons[locked].interactable = false;
        if (outfitsButtonsGO != null && outfitsButtonsGO.transform.childCount > 1)
        {
            outfitsButtonsGO.transform.GetChild(0).gameObject.SetActive(!premium);
            outfitsButtonsGO.transform.GetChild(1).gameObject.SetActive(premium);
        }
        if (_systemGameManager.tutorialMode && firstHintForNextDress) StartHints();
    }

    /// <summary>
    /// Moves the counter relative to where it stands: from y = 500, opening gives 200 and closing
    /// gives 500 again.
    /// </summary>
    private void MoveCoins(float dy)
    {
        var slot = _gameManager.coinsSlot;
        if (slot != null) slot.anchoredPosition = new Vector2(slot.anchoredPosition.X, slot.anchoredPosition.Y + dy);
    }

    /// <summary>
    /// Locks the other controls so that the next arrow leads the chain. The category buttons stay
    /// locked through all three hints and are released by the next OnEnable.
    /// </summary>
    private void StartHints()
    {
        hintForNextDress?.SetActive(true);
        foreach (var b in categoryButtons) b.interactable = false;
        if (backArrowOutfitsButton != null) backArrowOutfitsButton.interactable = false;
        if (closeDressUpButton != null) closeDressUpButton.interactable = false;
        firstHintForNextDress = false;
        if (nextArrowOutfitsButton == null) return;
        nextArrowOutfitsButton.onClick.AddListener(AfterNext);

        void AfterNext()
        {
            hintForNextDress?.SetActive(false);
            nextArrowOutfitsButton!.interactable = false;
            hintForBuyDress?.SetActive(true);
            nextArrowOutfitsButton.onClick.RemoveAllListeners();
            // Listening for the purchase starts only now, so a purchase made before the arrow was
            // used does not advance the chain.
            buyDressButton?.onClick.AddListener(AfterBuy);
        }

        void AfterBuy()
        {
            hintForBuyDress?.SetActive(false);
            if (closeDressUpButton != null) closeDressUpButton.interactable = true;
            hintForCloseDressUp?.SetActive(true);
            // Removed after one use, so a later purchase does not bring the close hint back.
            buyDressButton!.onClick.RemoveListener(AfterBuy);
            closeDressUpButton?.onClick.AddListener(AfterClose);
        }

        void AfterClose()
        {
            _phone?.ActivateJustAnApp(0, false);
            if (nextArrowOutfitsButton != null) nextArrowOutfitsButton.interactable = true;
            if (backArrowOutfitsButton != null) backArrowOutfitsButton.interactable = true;
            hintForCloseDressUp?.SetActive(false);
            closeDressUpButton!.onClick.RemoveListener(AfterClose);
        }
    }

    public void CloseDressup()
    {
        // A size below ZoomedSize means the camera is still zoomed in, and only then is the zoom
        // played back.
        if (_gameManager.cameraInGame != null && _gameManager.cameraInGame.orthographicSize < GameManager.ZoomedSize)
            LegacyAnimators.TryPlay(_gameManager.cameraAnimator, "ReverseZoomAnim");
        if (_systemGameManager.tutorialMode)
        {
            _phone?.bordersShadows?.SetActive(false);
            _phone?.MaximizePhone();
            _phone?.gameObject.SetActive(true);
        }
        else _phoneIcon?.SetActive(true);
        _gameManager.NeedsUI.SetActive(true);
        _tamselPlayer.ResetChanges();
        MoveCoins(CoinsShift);
        // Deactivating comes last; the next activation runs OnEnable and sets the panel up afresh.
        gameObject.SetActive(false);
    }
}
