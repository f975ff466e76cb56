using System.Collections;
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.House.Care;

namespace Tamsel.Legacy;

/// <summary>
/// The older kitchen's food: the last food on hand sits on its spot and is dragged to the character's
/// mouth. Dropped on the mouth while the kitchen need is below 90 % it is eaten: the head plays the
/// clip of its kind, the need button fills by its energy (to full when it would reach 89 %), its label
/// counts to the new fill, the next food is offered, and a full need makes the character clap and
/// reveals the play need button. With no food on hand a drop changes nothing.
/// </summary>
public partial class MoveItems : UsableFunctions, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum AnimationHeadForFeeding
    {
        CloseMouth = 0, OpenMouth = 1, EatFoodAnim = 2, EatLollipopAnim = 3, DrinkJuiceBoxAnim = 4, DrinkJuiceCupAnim = 5, DrinkJuiceBottleAnim = 6,
    }

    public const int UsableLayer = 11, DoneLayer = 0;
    public const float shortDelayAfterEatDrinkAnim = 0.4f, timeForFill = 0.7f;
    public const float Hungry = 0.9f, SnapToFull = 0.89f;

    public GameManager _gameManager = null!;
    public Collider2D? MouthZone, ObjectActionZone;
    public SpriteRenderer? imageForDrink, imageForBottle;
    public SpriteRenderer? imageForHint;
    public Image needKitchenFillImage = null!;
    public Animator? Tamsel, TamselHead;
    public GameObject? hintEntertainedNeeds;
    public ItemTypes itemType;
    public Vector3 originalPosition, mouseOffset;
    public float mouseZCoordonate;
    public BoxCollider2D? itemCollider;
    public SpriteRenderer? itemImage;
    public ItemsDatabase? foodPurchased;
    public bool isTouchingMouth;
    public float timeForEatDrink;

    private bool Tutorial => SaveDataSystem._systemGameManager?.tutorialMode ?? false;
    private GameObject? HintBubble => imageForHint?.transform.parent?.gameObject;
    private List<ItemFood> Foods => (foodPurchased ??= ItemsDatabase.Instance ?? GameObject.FindObjectOfType<ItemsDatabase>())?.foodsPurchased ?? [];

    public bool CanEatTamsel() => needKitchenFillImage.fillAmount < Hungry;

    protected override void Start()
    {
        originalPosition = transform.position;
        ExecuteMethodAfterSec(0.1f, () => Head(AnimationHeadForFeeding.CloseMouth));
        GenerateFoodItem(0f);
        if (Tutorial) ExecuteMethodAfterSec(1.5f, () => LegacyAnimators.TryPlay(HintBubble?.GetComponent<Animator>(), "HintForEat"));
    }

    /// <summary>Offers the last food on hand after <paramref name="waitSec"/> seconds; with none left the item stays hidden.</summary>
    public void GenerateFoodItem(float waitSec) => StartCoroutine(Offer(waitSec));

    private IEnumerator Offer(float waitSec)
    {
        yield return Extend.GetWait(waitSec);
        originalPosition = transform.position;
        var foods = Foods;
        if (foods.Count == 0) yield break;
        var food = foods[^1];
        if (itemImage != null) itemImage.sprite = food.image;
        itemType = food.itemType;
        if (imageForDrink != null) imageForDrink.sprite = food.image;
        if (imageForHint != null) imageForHint.sprite = food.image;
        yield return Extend.GetWait(0.5f);
        if (Tutorial && CanEatTamsel()) ExecuteMethodAfterSec(1.5f, () => HintBubble?.SetActive(true));
        gameObject.layer = UsableLayer;
        if (itemCollider != null) itemCollider.enabled = true;
        yield return Extend.GetWait(1f);
        var a = GetComponent<Animator>();
        if (a != null) a.enabled = true;
        if (itemImage != null) itemImage.enabled = true;
        LegacyAnimators.TryPlay(a, "ShowItemForFeeding");
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        mouseZCoordonate = transform.position.Z;
        mouseOffset = transform.position - PointerWorld(eventData);
        HintBubble?.SetActive(false);
        Head(CanEatTamsel() ? AnimationHeadForFeeding.OpenMouth : AnimationHeadForFeeding.CloseMouth);
    }

    public void OnDrag(PointerEventData eventData)
    {
        transform.position = PointerWorld(eventData) + mouseOffset;
        isTouchingMouth = TouchesMouth();
        if (Tamsel != null && Tamsel.gameObject.activeInHierarchy && Tamsel.enabled)
            LegacyAnimators.TryPlay(Tamsel, isTouchingMouth && CanEatTamsel() ? "CloseEyesTamselAnim" : "ClipireTamselAnim");
        HintBubble?.SetActive(false);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Where the pointer lets go counts, even when no move was reported in that frame.
        transform.position = PointerWorld(eventData) + mouseOffset;
        isTouchingMouth |= TouchesMouth();
        transform.JumpTo(originalPosition, 0.5f, 1, 0.4f);
        if (!isTouchingMouth)
        {
            if (CanEatTamsel() && Tutorial) ExecuteMethodAfterSec(1.5f, () => HintBubble?.SetActive(true));
            Head(AnimationHeadForFeeding.CloseMouth);
            return;
        }
        isTouchingMouth = false;
        var foods = Foods;
        if (!CanEatTamsel() || foods.Count == 0)
        {
            Head(AnimationHeadForFeeding.CloseMouth);
            return;
        }
        Eat(foods);
    }

    /// <summary>What a meal of <paramref name="energy"/> does at <paramref name="fill"/>: the fill it moves to and the label (both capped at full).</summary>
    public static (float fillTo, float label) Meal(float fill, float energy)
    {
        float amount = fill + energy / 100f >= SnapToFull ? 100f : energy;
        float to = Math.Min(1f, fill + amount / 100f);
        return (to, Math.Min(100f, to * 100f));
    }

    private void Eat(List<ItemFood> foods)
    {
        var food = foods[^1];
        timeForEatDrink = food.animation?.length ?? 2f;
        float fill = needKitchenFillImage.fillAmount;
        float amount = fill + food.energy / 100f >= SnapToFull ? 100f : food.energy;
        var image = needKitchenFillImage;
        ExecuteMethodAfterSec(timeForEatDrink, () => image.FillTo(Math.Min(1f, image.fillAmount + amount / 100f), timeForFill));
        // The label shows where the fill goes, never more than full.
        _gameManager.ShowPercentage(2, Meal(fill, food.energy).label, timeForEatDrink, timeForFill, 1.5f);
        foods.RemoveAt(foods.Count - 1);
        if (imageForDrink != null) imageForDrink.sprite = itemImage?.sprite;
        if (imageForBottle != null) imageForBottle.sprite = itemImage?.sprite;
        if (Tamsel != null) Tamsel.enabled = false;
        AnimationHeadForFeeding? clip = itemType switch
        {
            ItemTypes.ToEatFood => AnimationHeadForFeeding.EatFoodAnim,
            ItemTypes.ToEatLollipop => AnimationHeadForFeeding.EatLollipopAnim,
            ItemTypes.ToDrinkJuiceBox => AnimationHeadForFeeding.DrinkJuiceBoxAnim,
            ItemTypes.ToDrinkJuiceBottle => AnimationHeadForFeeding.DrinkJuiceBottleAnim,
            ItemTypes.ToDrinkJuiceCup => AnimationHeadForFeeding.DrinkJuiceCupAnim,
            _ => null,
        };
        if (clip is null)
        {
            Log.Error("Nothing to animate.");
            return;
        }
        Head(clip.Value);
        AudioHook.Play(itemType is ItemTypes.ToEatFood or ItemTypes.ToEatLollipop ? "Eat" : "Drink");
        if (itemCollider != null) itemCollider.enabled = false;
        if (itemImage != null) itemImage.enabled = false;
        gameObject.layer = DoneLayer;
        ExecuteMethodAfterSec(timeForEatDrink, () =>
        {
            if (Tamsel != null)
            {
                Tamsel.enabled = true;
                LegacyAnimators.TryPlay(Tamsel, "ClipireTamselAnim", 0f);
            }
            Head(AnimationHeadForFeeding.CloseMouth);
        });
        GenerateFoodItem(timeForEatDrink + 0.2f);
        ClappingTamsel(timeForEatDrink + timeForFill + 0.2333333f);
    }

    /// <summary>After <paramref name="sec"/> seconds, a full need makes the character clap and reveals the play need button.</summary>
    public void ClappingTamsel(float sec) => ExecuteMethodAfterSec(sec, () =>
    {
        if (needKitchenFillImage.fillAmount < Hungry) return;
        LegacyAnimators.TryPlay(Tamsel, "ClappingHandsAnim");
        ShowEntertainedNeedButton();
    });

    public void ShowEntertainedNeedButton()
    {
        var button = hintEntertainedNeeds?.transform.parent?.gameObject;
        if (button == null || hintEntertainedNeeds == null) return;
        var a = button.GetComponent<Animator>();
        var b = button.GetComponent<Button>();
        if (b != null) b.interactable = true;
        if (a != null) a.enabled = true;
        LegacyAnimators.TryPlay(a, "NeedButton_Show_Anim");
        float clips = LegacyAnimators.ClipCount(a);
        var hint = hintEntertainedNeeds;
        ExecuteMethodAfterSec(clips + 1f, () => hint.SetActive(true));
    }

    private bool TouchesMouth() => ObjectActionZone != null && MouthZone != null && ObjectActionZone.enabled && MouthZone.enabled && ObjectActionZone.IsTouching(MouthZone);

    private void Head(AnimationHeadForFeeding state)
    {
        if (TamselHead != null && TamselHead.isActiveAndEnabled) LegacyAnimators.TryPlay(TamselHead, state.ToString());
    }

    private Vector3 PointerWorld(PointerEventData e)
    {
        var cam = Camera.main;
        var w = cam != null ? cam.ScreenToWorldPoint(new Vector3(e.position, 0)) : Vector3.Zero;
        return new Vector3(w.X, w.Y, mouseZCoordonate);
    }
}
