using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>
/// The food on the plate, dragged to the character's mouth. Held, the mouth opens and the food follows
/// the finger; touching the mouth it is eaten (<see cref="FoodManager.ConsumeFood"/>) and hops back to the
/// plate half a second later; let go anywhere else it hops straight back and the plate shakes. Only the
/// mouth counts as a meal: the face, the room or any other collider does nothing, and one tagged
/// "ReleaseInput" only ends the hold. A thought bubble shows the food while the character is hungry.
/// </summary>
public class FoodDrag : UsableFunctions
{
    public const string ReleaseInputTag = "ReleaseInput";

    public bool objClicked;
    public bool getbacktopositiononrelease = true;
    /// <summary>Where the food rests on the plate, taken at scene start.</summary>
    public Vector3 originalPosition;
    public Collider2D? boxcollidermouth;
    /// <summary>Duration of the last hop back.</summary>
    public float duration;
    /// <summary>The thought bubble near the character and the picture in it.</summary>
    public GameObject? hintFoodTamsel;
    public SpriteRenderer? foodHintTamsel;
    public event EventHandler? showHint;

    private static TamselController? Character => TamselController.Instance is { } c && c != null ? c : null;

    protected override void Awake() => originalPosition = transform.localPosition;

    protected override void Start()
    {
        var manager = FoodManager.instance;
        if (manager == null || manager.foodInventory.Count == 0) return;
        // Armed even when the plate is still empty (a house that opens in another room lays it out on the
        // way in), so the bubble can show whenever the food comes onto the plate.
        showHint += activateHint;
        if (manager.foodOrder.Count == 0) return;
        if (foodHintTamsel != null && manager.ItemOf(manager.foodOrder[manager.currentIndex]) is { } item) foodHintTamsel.sprite = item.image;
        showHint?.Invoke(this, EventArgs.Empty);
    }

    protected override void OnEnable() => showHint?.Invoke(this, EventArgs.Empty);

    /// <summary>Drops the hold without a hop; the food goes back to its place at once.</summary>
    public void clearDrag()
    {
        objClicked = false;
        if (!getbacktopositiononrelease) return;
        Tweens.Kill(transform);
        transform.localPosition = originalPosition;
    }

    /// <summary>A second later: the bubble shows the food on the plate while food is below 50, else it hides.</summary>
    public void activateHint(object? obj, EventArgs args) => ExecuteMethodAfterSec(1f, () =>
    {
        var manager = FoodManager.instance;
        var save = Save.Manager.SaveManager.instance;
        if (manager == null || manager.foodInventory.Count == 0 || save.PlayerDataScript.needsValue[2] >= 50f)
        {
            SetHint(false);
            return;
        }
        if (manager.currentIndex >= manager.foodOrder.Count || manager.ItemOf(manager.foodOrder[manager.currentIndex]) is not { } item)
        {
            gameObject.SetActive(false);
            return;
        }
        if (foodHintTamsel != null) foodHintTamsel.sprite = item.image;
        SetHint(true);
    });

    private void SetHint(bool show)
    {
        if (hintFoodTamsel != null) hintFoodTamsel.SetActive(show);
    }

    protected override void OnMouseDown()
    {
        var house = HouseManager.Instance;
        if (house != null && house.Phone != null && house.Phone.activeInHierarchy) return;
        var c = Character;
        if (c != null && !c.isEating) c.OpenCloseMouth(true);
        objClicked = true;
        Tweens.Kill(transform);
        if (boxcollidermouth != null) boxcollidermouth.enabled = true;
        SetHint(false);
    }

    protected override void OnMouseDrag()
    {
        if (!objClicked) return;
        var cam = Camera.main;
        if (cam == null) return;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        transform.position = new Vector3(w.X, w.Y, transform.position.Z);
        SetHint(false);
    }

    protected override void OnMouseUp()
    {
        var c = Character;
        if (c != null && !c.isEating) c.OpenCloseMouth(false);
        if (!getbacktopositiononrelease || !objClicked) return;
        duration = GameRandom.Range(0.3f, 0.5f);
        transform.LocalJumpTo(originalPosition, 1f, 1, duration).OnComplete(() =>
        {
            if (boxcollidermouth != null) boxcollidermouth.enabled = true;
            showHint?.Invoke(this, EventArgs.Empty);
        });
        FoodManager.instance?.ShakePlate(duration * 0.5f);
        if (boxcollidermouth != null) boxcollidermouth.enabled = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!objClicked) return;
        bool release = other.gameObject.tag == ReleaseInputTag;
        bool mouth = boxcollidermouth != null && other == boxcollidermouth;
        if (!release && !mouth) return;
        if (mouth)
        {
            Character?.OpenCloseMouth(false);
            FoodManager.instance?.ConsumeFood();
            SetHint(false);
        }
        objClicked = false;
        duration = GameRandom.Range(0.3f, 0.5f);
        transform.LocalJumpTo(originalPosition, 1f, 1, duration).SetDelay(0.5f);
    }
}
