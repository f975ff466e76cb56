/*
 * Routes the pointer events of a bathroom tool to the methods of its step and holds the state and
 * helpers those methods share. OnEnable records the home position, OnBeginDrag the grip on the
 * tool, OnDrag moves it, OnMouseDrag judges contact and progress, and OnEndDrag sends it home.
 * isDragging, once true, shuts off OnDrag and OnMouseDrag but not OnEndDrag. Most helpers accept
 * null, so an unassigned scene reference usually skips an effect instead of throwing.
 */
using System.Collections;
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// A bathroom tool dragged onto the character. Its <see cref="steps"/> value picks one of eight
/// behaviours: four at the washbasin (paste onto the brush, brushing, washing the face, drying it) and
/// four in the bath (shampoo, lather, rinse, drying). While the tool touches its target an animated
/// value runs (an alpha, a progress fill, the bubbles' colour); crossing its threshold completes the
/// step, locks the tool and hands over to the next one. Within a frame the hold handling runs before
/// the move handling, so the progress of brushing and washing advances only while the pointer moves.
/// </summary>
public partial class DragObjects : UsableFunctions, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum Steps
    {
        OnToothpasteForToothbrush = 0, OnToothbrushForMouth = 1, OnHandForFace = 2, OnTowelForFace = 3,
        bottle_shampoo = 4, OnHandsForShampoo = 5, OnShowerForShampooFoam = 6, OnTowelForHeadAndFace = 7,
    }

    /// <summary>
    /// DragObjects takes presses in a close-up on layer 11 only; layer 0 is outside
    /// FunctionsOnAnimations.CloseUpEventMask, so moving a tool there locks it.
    /// </summary>
    public const int UsableLayer = 11, DoneLayer = 0;

    /// <summary>
    /// Fixed per tool: brush, hands and towel each have their own DragObjects, with separate flags
    /// and home positions.
    /// </summary>
    public Steps steps;
    public Sprite? initialSprite, secondSprite;
    public GameObject? activeToothbrush, mouth, tamsel;
    /// <summary>
    /// Full delay for the washbasin hints after a release, and half of it when contact is lost
    /// during a hold: 2 s and 1 s by default.
    /// </summary>
    public float secondsShowHintBrush = 2f;
    public GameObject? progressBar, foamOnMouth, Bathroom_Steps, faucet;
    public SystemGameManager _systemGameManager = null!;
    public GameManager _gameManager = null!;
    public Collider2D? faceCollider, areaFromHands;
    public ParticleSystem? bubbles;
    public GameObject? waterDrops, towel;
    public Collider2D? areaFromTowel;
    public GameObject? sparkleOnFaceSink, hands;
    public Animator? tamselHead;
    public GameObject? hintHandsOnFace;
    public Collider2D? ShampooAreaToTarget;
    public GameObject? ShampooRegionTargetTamsel, HintShampooOnHead, HandsForShampoo;
    /// <summary>
    /// The pending hint of whichever step from 4 to 7 this tool runs, not just the shampoo's;
    /// HintRule stores it and StopHint cancels it.
    /// </summary>
    public Routine? showHintShampooOnHead;
    public Collider2D? HandsAreaToTarget;
    public GameObject? FoamOnHead, HintHandsOnHead, bubbleForShampoo, showerForShampoo;
    public Collider2D? showerTargetForShampooToHead;
    public ParticleSystem? waterDropsShower;
    public GameObject? hintTowelForHair, hintSink, hintBathtub;
    /// <summary>
    /// originalPosition is where the tool returns on release or completion; mouseOffset is the gap
    /// between pointer and tool when the drag began.
    /// </summary>
    public Vector3 originalPosition, mouseOffset;
    public float mouseZCoordonate;
    /// <summary>
    /// Despite its name, isDragging is true when the tool must ignore further dragging, as after a
    /// completed step. fillbar is true once the bar has passed BarFull, so that later handlers
    /// leave it running.
    /// </summary>
    public bool isDragging, fillbar;
    public int no_deactivate_water_drops;
    /// <summary>
    /// Whether the last held frame had contact; HintRule uses it to notice the moment contact is
    /// lost.
    /// </summary>
    public bool isTouching;

    /// <summary>Thresholds that complete the steps (strictly above, or strictly below for the fading ones).</summary>
    public const float PasteFull = 0.94f, BarFull = 0.94f, BubblesGone = 0.38f, ShampooFull = 0.95f, FoamFull = 0.95f, FoamRinsed = 0.3f;

    protected override void OnEnable()
    {
        // Taken at each enabling, so the tool has to be in its resting place when it is enabled.
        originalPosition = transform.position;
        switch (steps)
        {
            case Steps.OnToothpasteForToothbrush: Speed(PasteAnimator, 0f); break;
            case Steps.bottle_shampoo: ActivateShampoo(); break;
            case Steps.OnHandsForShampoo: ActivateLather(); break;
            case Steps.OnShowerForShampooFoam: ActivateShower(); break;
            case Steps.OnTowelForHeadAndFace: ActivateBathTowel(); break;
        }
    }

    // ---- the five moments -------------------------------------------------------------------

    public void OnBeginDrag(PointerEventData eventData)
    {
        var cam = Camera.main;
        var world = cam != null ? cam.ScreenToWorldPoint(new Vector3(eventData.position, 0)) : Vector3.Zero;
        mouseZCoordonate = transform.position.Z;
        // Using the tool's own depth makes the offset's Z zero. A tool at X 3 gripped at X 2.5
        // gets an offset of 0.5, so it does not jump to the pointer.
        mouseOffset = transform.position - new Vector3(world.X, world.Y, mouseZCoordonate);
        switch (steps)
        {
            case Steps.OnToothpasteForToothbrush:
                // With the animator off, the scale set below holds during the drag. EndPaste
                // switches the animator on again if the paste is unfinished.
                Enable(GetComponent<Animator>(), false);
                transform.localScale = Vector3.One;
                break;
            case Steps.bottle_shampoo or Steps.OnHandsForShampoo:
                SetBool(FirstChildAnimator, "isDragging", true);
                transform.localScale = Vector3.One;
                break;
            case Steps.OnShowerForShampooFoam or Steps.OnTowelForHeadAndFace:
                SetBool(GetComponent<Animator>(), "isDragging", true);
                transform.localScale = Vector3.One;
                break;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        // A finished tool has already been put back, and the pointer may still be down; without
        // this test it would follow the pointer again.
        if (isDragging) return;
        var cam = Camera.main;
        if (cam != null)
        {
            var world = cam.ScreenToWorldPoint(new Vector3(eventData.position, 0));
            // With the offset of 0.5, a pointer at X 4 places the tool at X 4.5, at the depth it
            // had when the drag began.
            transform.position = new Vector3(world.X, world.Y, mouseZCoordonate) + mouseOffset;
        }
        var r = GetComponent<SpriteRenderer>();
        if (r != null && secondSprite != null) r.sprite = secondSprite;
        // Steps 4 to 7 have no case because their work is done in the hold alone.
        switch (steps)
        {
            case Steps.OnToothpasteForToothbrush: TubeSprite(secondSprite); break;
            case Steps.OnToothbrushForMouth: MoveBrush(); break;
            case Steps.OnHandForFace: MoveHands(); break;
            case Steps.OnTowelForFace: MoveTowel(); break;
        }
    }

    /// <summary>The hold: every frame while the pointer that pressed the tool stays down.</summary>
    protected override void OnMouseDrag()
    {
        if (isDragging) return;
        switch (steps)
        {
            case Steps.OnToothpasteForToothbrush: HoldPaste(); break;
            case Steps.OnToothbrushForMouth: HoldBrush(); break;
            case Steps.OnHandForFace: HoldHands(); break;
            case Steps.OnTowelForFace: HoldTowel(); break;
            case Steps.bottle_shampoo: HoldShampoo(); break;
            case Steps.OnHandsForShampoo: HoldLather(); break;
            case Steps.OnShowerForShampooFoam: HoldShower(); break;
            case Steps.OnTowelForHeadAndFace: HoldBathTowel(); break;
        }
    }

    /// <summary>
    /// Has no isDragging test, so the End methods run after completed steps as well and must not
    /// undo them.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        transform.position = originalPosition;
        var r = GetComponent<SpriteRenderer>();
        if (r != null && initialSprite != null) r.sprite = initialSprite;
        switch (steps)
        {
            case Steps.OnToothpasteForToothbrush: EndPaste(); break;
            case Steps.OnToothbrushForMouth: EndBrush(); break;
            case Steps.OnHandForFace: EndHands(); break;
            case Steps.OnTowelForFace: EndTowel(); break;
            case Steps.bottle_shampoo: EndShampoo(); break;
            case Steps.OnHandsForShampoo: EndLather(); break;
            case Steps.OnShowerForShampooFoam: EndShower(); break;
            case Steps.OnTowelForHeadAndFace: EndBathTowel(); break;
        }
    }

    // ---- small helpers ------------------------------------------------------------------------

    internal static void Speed(Animator? a, float speed)
    {
        if (a != null) a.speed = speed;
    }

    internal static void Enable(Animator? a, bool on)
    {
        if (a != null) a.enabled = on;
    }

    internal static void Enable(Collider2D? c, bool on)
    {
        if (c != null) c.enabled = on;
    }

    private static void SetBool(Animator? a, string name, bool value)
    {
        // Sets the flag only if the controller declares a parameter of that name, so tools with
        // different controllers can share the call.
        if (a != null && a.runtimeAnimatorController != null && a.runtimeAnimatorController.parameters.Any(p => p.name == name)) a.SetBool(name, value);
    }

    /// <summary>
    /// NaN means the animator's speed is left as it is. Restarting from time 0 is opt-in, because
    /// the drag handlers call this on every movement and would otherwise hold a clip at its first
    /// frame.
    /// </summary>
    internal static void Play(Animator? a, string state, float speed = float.NaN, bool fromStart = false)
    {
        LegacyAnimators.TryPlay(a, state, fromStart ? 0f : float.NegativeInfinity);
        if (!float.IsNaN(speed)) Speed(a, speed);
    }

    private static Animator? AnimatorOf(GameObject? go) => go == null ? null : go.GetComponent<Animator>();

    private Animator? FirstChildAnimator => transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Animator>() : null;

    private static void SetLayer(GameObject? go, int layer)
    {
        if (go != null) go.layer = layer;
    }

    /// <summary>
    /// Prefers the sprite's alpha, then the UI image's. Anything missing reads 0, which keeps a
    /// rising test such as alpha &gt; PasteFull from passing.
    /// </summary>
    internal static float AlphaOf(GameObject? go)
        => go?.GetComponent<SpriteRenderer>()?.color.a ?? go?.GetComponent<Image>()?.color.a ?? 0f;

    internal static float FirstChildAlpha(GameObject? go) => go != null && go.transform.childCount > 0 ? AlphaOf(go.transform.GetChild(0).gameObject) : 0f;

    /// <summary>
    /// A disabled collider counts as no contact, so switching one off also stops the progress that
    /// depends on it.
    /// </summary>
    private static bool Touching(Collider2D? a, Collider2D? b) => a != null && b != null && a.enabled && b.enabled && a.IsTouching(b);

    private static Collider2D? Col(GameObject? go) => go?.GetComponent<Collider2D>();

    /// <summary>The progress bar's fill (its child 2).</summary>
    private float Fill => progressBar != null && progressBar.transform.childCount > 2 ? progressBar.transform.GetChild(2).gameObject.GetComponent<Image>()?.fillAmount ?? 0f : 0f;

    private Animator? BarAnimator => AnimatorOf(progressBar);

    /// <summary>
    /// Falls back to 1, the opposite of AlphaOf, because this value completes its step by falling:
    /// missing bubbles must not count as wiped away.
    /// </summary>
    private float BubblesAlpha => bubbles?.main.startColor.colorMax.a ?? 1f;

    private void Hint(GameObject? hint, bool shown) => hint?.SetActive(shown);

    /// <summary>
    /// Returns the routine so that the caller can cancel the hint, or null if there is nothing to
    /// show.
    /// </summary>
    private Routine? HintAfter(GameObject? hint, float sec)
    {
        if (hint == null) return null;
        return StartCoroutine(IExecuteMethodAfterSec(sec, () => hint.SetActive(true)));
    }

    private void StopHint()
    {
        if (showHintShampooOnHead != null) StopCoroutine(showHintShampooOnHead);
        showHintShampooOnHead = null;
    }

    /// <summary>The hint rule of steps 4 to 7 in a held frame.</summary>
    private void HintRule(bool contact, GameObject? hint)
    {
        // Contact hides the hint and cancels a pending one in each held frame. Only the first
        // frame without contact schedules a new one, so the frames on, on, off, off start one
        // routine, and a tool that has not yet touched its target starts none.
        if (contact)
        {
            isTouching = true;
            Hint(hint, false);
            StopHint();
        }
        else if (isTouching)
        {
            showHintShampooOnHead = HintAfter(hint, secondsShowHintBrush / 2f);
            isTouching = false;
        }
    }

    /// <summary>Enables or disables every collider of the tool.</summary>
    private void Colliders(bool on)
    {
        // Passing true includes inactive children, and the search covers the tool's own object
        // too.
        foreach (var c in gameObject.GetComponentsInChildren<Collider2D>(true)) c.enabled = on;
    }

    /// <summary>
    /// The layer decides whether the tool can be pressed again. The position is reset here because
    /// a completed step usually ends while the pointer is still down, before OnEndDrag.
    /// </summary>
    private void ReturnLocked(int layer)
    {
        SetLayer(gameObject, layer);
        transform.position = originalPosition;
    }

    private void Emit(ParticleSystem? ps, bool loop)
    {
        if (ps == null) return;
        // The module is a struct, so C# needs it in a local before a property can be set; the
        // change still reaches the particle system. Turning looping off lets the current cycle run
        // out instead of cutting it short.
        var main = ps.main;
        main.loop = loop;
    }
}
