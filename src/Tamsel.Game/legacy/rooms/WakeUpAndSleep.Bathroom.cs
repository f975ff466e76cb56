/*
 * Tapped, in the class's other half, hands the bathroom's values to BathroomTap, which picks an
 * action by objectClick. The component sits on several objects, so gameObject, transform and
 * GetComponent mean the object that was tapped, while the public fields point at the rest of the
 * scene. A visit starts with EnterSink or EnterBathtub, which clears the house's interface, puts
 * the matching close method on the shared close button and starts a camera move. The tools go back
 * to their starting state on entry and again on closing, and the close method then reports its
 * step number to forCloseBtn.
 */
using System.Collections;
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

// The bathroom's taps: entering and leaving the washbasin and the bathtub (each entry resets its
// tools so the place can be played again), the toothbrush in its glass, the faucet, and the toys.
public partial class WakeUpAndSleep
{
    /// <summary>
    /// These references belong to one instance, and an unset one is skipped where it is used, so a
    /// tap object needs only those its own action touches.
    /// </summary>
    public GameObject? Backgrounds_Bathroom, Bathroom_Steps, sink, toothbrush, Toothbrush_and_paste, toothpaste, hands, progressBar, towel;
    public GameObject? glass, faucet, waterdropsTamsel, mouthTamsel, hintForToothbrush, foamTamsel;
    public ParticleSystem? bubbles;
    public GameObject? sparkleEffectFaceSink, hintHandsOnFace, hintSink, hintBathtub, shampoo, HintForShampoo, HandsBathtub, HintHandsBathtub, ShowerBathtub, TowelBathtub;
    /// <summary>
    /// The pending three-second wait that brings the faucet's hint back. Faucet keeps it so that
    /// turning the water on again can cancel it.
    /// </summary>
    public Routine? faucetRoutine;
    /// <summary>
    /// Held per instance: Faucet reads the copy on the faucet's own component, not the one on the
    /// washbasin.
    /// </summary>
    public bool isDisplayedProgressBar;

    private void BathroomTap()
    {
        // A value without a case here falls through and the tap does nothing.
        switch (objectClick)
        {
            case ObjectClick.sink: EnterSink(); break;
            case ObjectClick.toothbrush: TakeToothbrush(); break;
            case ObjectClick.faucet: Faucet(); break;
            case ObjectClick.returnToBath: LegacyAnimators.TryPlay(gameManager.cameraAnimator, "TransparentToWhiteAnim"); break;
            case ObjectClick.FoamBallonBathtub: PopBubble(); break;
            case ObjectClick.DuckyBathtub: Duck(); break;
            case ObjectClick.BathtubBathroom: EnterBathtub(); break;
        }
    }

    private static Animator? AnimatorOf(GameObject? go) => go == null ? null : go.GetComponent<Animator>();
    private static DragObjects? Tool(GameObject? go) => go == null ? null : go.GetComponent<DragObjects>();
    /// <summary>
    /// An index past the last child gives null, not an exception: asking for child 2 of an object
    /// with two children yields null, and the callers' null checks skip the step.
    /// </summary>
    private static GameObject? Child(GameObject? go, int i) => go != null && go.transform.childCount > i ? go.transform.GetChild(i).gameObject : null;

    /// <summary>
    /// Sets the whole colour to white at the given alpha, so a tint the object had is lost. It
    /// covers both a sprite and a UI image; alpha 0 makes the object clear but leaves it active.
    /// </summary>
    private static void Tint(GameObject? go, float alpha)
    {
        if (go == null) return;
        var r = go.GetComponent<SpriteRenderer>();
        if (r != null) r.color = Color.white.WithAlpha(alpha);
        var i = go.GetComponent<Image>();
        if (i != null) i.color = Color.white.WithAlpha(alpha);
    }

    /// <summary>
    /// Clears the drag flag so a tool can be used afresh. With fillbarToo false the tool's fillbar
    /// keeps its present value, as the towels, shampoo, shower and bathtub hands need here.
    /// </summary>
    private static void Unlock(DragObjects? tool, bool fillbarToo = true)
    {
        if (tool == null) return;
        tool.isDragging = false;
        if (fillbarToo) tool.fillbar = false;
    }

    private static void Loop(ParticleSystem? ps, bool loop)
    {
        if (ps == null) return;
        var main = ps.main;
        main.loop = loop;
    }

    /// <summary>Hides the house's interface for a close-up and puts <paramref name="close"/> on the close button.</summary>
    private void HideHouseInterface(Action close)
    {
        var x = gameManager.xButtonSinkBathtub;
        if (x != null)
        {
            // Washbasin and bathtub share this button. Without clearing it first, closing one
            // place would also run the close of a place visited earlier, or the same close several
            // times.
            x.onClick.RemoveAllListeners();
            x.onClick.AddListener(close);
        }
        LegacyAnimators.TryPlay(gameManager.needsUIAnimator, "HideNeedsBtn_Anim");
        gameManager.coinsSlot?.gameObject.SetActive(false);
        LegacyAnimators.TryPlay(gameManager.phoneUIicon?.GetComponent<Animator>(), "HidePhone_Anim");
        x?.gameObject.SetActive(true);
        hintSink?.SetActive(false);
        hintBathtub?.SetActive(false);
    }

    // ---- washbasin --------------------------------------------------------------------------

    private void EnterSink()
    {
        // The check comes before anything changes, so a tap while the player's object is inactive
        // leaves the house's interface and the tools as they were.
        if (!gameManager.tamselPlayer.gameObject.activeInHierarchy) return;
        HideHouseInterface(CloseSink);
        Tint(glass, 1f);
        if (toothbrush != null)
        {
            // Undoes TakeToothbrush, which turns off the renderer, the collider and child 0
            // separately and then the whole object. Reactivating the object alone would leave the
            // brush invisible and untappable.
            toothbrush.SetActive(true);
            Tint(toothbrush, 1f);
            Child(toothbrush, 0)?.SetActive(true);
            var r = toothbrush.GetComponent<SpriteRenderer>();
            if (r != null) r.enabled = true;
            var c = toothbrush.GetComponent<BoxCollider2D>();
            if (c != null) c.enabled = true;
        }
        hintHandsOnFace?.SetActive(false);
        if (toothpaste != null)
        {
            toothpaste.SetActive(true);
            Tint(Child(toothpaste, 0), 1f);
            Unlock(Tool(toothpaste));
        }
        if (Toothbrush_and_paste != null)
        {
            Toothbrush_and_paste.SetActive(false);
            var blob = Child(Toothbrush_and_paste, 0);
            blob?.SetActive(true);
            // The blob starts clear and sorts at 10, above the brush's 9, so it is drawn on top of
            // the bristles once it gains alpha. Its animator is held at speed 0 below.
            if (blob?.GetComponent<SpriteRenderer>() is { } br) { br.sortingOrder = 10; br.color = Color.white.WithAlpha(0f); }
            Child(blob, 0)?.SetActive(false);
            var brush = Child(Toothbrush_and_paste, 1);
            if (brush?.GetComponent<SpriteRenderer>() is { } rr) { rr.sortingOrder = 9; rr.color = Color.white; }
            DragObjects.Speed(AnimatorOf(blob), 0f);
            var box = Toothbrush_and_paste.GetComponent<BoxCollider2D>();
            // Collider and drag component both start off, and TakeToothbrush shows this object
            // without turning them on.
            if (box != null) box.enabled = false;
            var tool = Tool(Toothbrush_and_paste);
            if (tool != null) tool.enabled = false;
            Unlock(tool);
        }
        ResetSinkFace();
        if (faucet != null)
        {
            faucet.SetActive(false);
            Child(faucet, 0)?.SetActive(true);
            Child(faucet, 1)?.SetActive(true);
            Loop(Child(faucet, 1)?.GetComponent<ParticleSystem>(), false);
            // The faucet carries its own WakeUpAndSleep, and Faucet tests that instance's flag.
            // Clearing this instance's flag would not bring the progress bar back on the next
            // visit.
            var own = faucet.GetComponent<WakeUpAndSleep>();
            if (own != null) own.isDisplayedProgressBar = false;
        }
        if (towel != null)
        {
            towel.SetActive(false);
            Unlock(Tool(towel), fillbarToo: false);
            Tint(Child(towel, 1), 1f);
        }
        LegacyAnimators.TryPlay(AnimatorOf(Bathroom_Steps), "Idle");
        LegacyAnimators.TryPlay(gameManager.cameraAnimator, "TransitionBathroomDefaultToSink");
        // The masks change 0.27 seconds into the visit, after the camera transition has been
        // started. CloseSink sets them back.
        ExecuteMethodAfterSec(0.27f, () => Masks(inBed: true));
    }

    /// <summary>What the entry and the close both put back: the mouth, the foam, the hands, the bar, the bubbles, the sparkle, the drops.</summary>
    private void ResetSinkFace()
    {
        var mouthA = AnimatorOf(mouthTamsel);
        if (mouthA != null) { mouthA.enabled = false; LegacyAnimators.TryPlay(mouthA, "FinishBrushTeethAnim", 0f); }
        if (foamTamsel != null)
        {
            var a = AnimatorOf(foamTamsel);
            if (a != null) a.enabled = false;
            // The animator is off while the foam's children are made clear, then returns to the
            // start of ShowFoam at speed 0, which holds the foam there until something raises the
            // speed.
            for (int i = 0; i < foamTamsel.transform.childCount; i++) Tint(foamTamsel.transform.GetChild(i).gameObject, 0f);
            if (a != null) { a.enabled = true; LegacyAnimators.TryPlay(a, "ShowFoam", 0f); a.speed = 0f; }
        }
        if (hands != null)
        {
            hands.SetActive(false);
            Tint(Child(hands, 0), 1f);
            Tint(Child(hands, 1), 1f);
            DragObjects.Speed(AnimatorOf(hands), 1f);
            Unlock(Tool(hands));
        }
        if (progressBar != null)
        {
            // Asked for before the bar is hidden. Faucet plays the clip again when it shows the
            // bar.
            LegacyAnimators.TryPlay(AnimatorOf(progressBar), "ShowProgressBarAnim");
            progressBar.SetActive(false);
        }
        if (bubbles != null)
        {
            var main = bubbles.main;
            main.startColor = new ParticleSystem.MinMaxGradient(Color.white);
        }
        sparkleEffectFaceSink?.SetActive(false);
        if (waterdropsTamsel != null)
        {
            // The parent is off while its drops are hidden one by one, then on again before its
            // clip is played, so the visit begins with no drop showing.
            waterdropsTamsel.SetActive(false);
            for (int i = 0; i < waterdropsTamsel.transform.childCount; i++) waterdropsTamsel.transform.GetChild(i).gameObject.SetActive(false);
            waterdropsTamsel.SetActive(true);
            LegacyAnimators.TryPlay(AnimatorOf(waterdropsTamsel), "DropWaterAnim");
        }
    }

    public void CloseSink()
    {
        hintForToothbrush?.SetActive(false);
        hintHandsOnFace?.SetActive(false);
        Tint(glass, 1f);
        ResetSinkFace();
        isDisplayedProgressBar = false;
        // The number names the place being left: 0 for the washbasin, 1 for the bathtub.
        forCloseBtn?.Close_BathStep(0);
        Masks(inBed: false);
    }

    private void TakeToothbrush()
    {
        // Runs on the brush in the glass. It is hidden by parts because the object has to stay
        // active while the one-second wait started on it runs.
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.enabled = false;
        var c = GetComponent<BoxCollider2D>();
        if (c != null) c.enabled = false;
        Child(gameObject, 0)?.SetActive(false);
        Toothbrush_and_paste?.SetActive(true);
        toothpaste?.SetActive(true);
        var tubeAnimator = AnimatorOf(toothpaste);
        if (tubeAnimator != null) tubeAnimator.enabled = true;
        var hint = Child(Toothbrush_and_paste, 2);
        var me = gameObject;
        ExecuteMethodAfterSec(1f, () =>
        {
            hint?.SetActive(true);
            // This last wait runs on gameManager, not on the brush that it switches off. The brush
            // goes inactive about 1.1 seconds after the tap.
            gameManager.ExecuteMethodAfterSec(0.1f, () => me.SetActive(false));
        });
        LegacyAnimators.TryPlay(AnimatorOf(Bathroom_Steps), "ToothbrushFromGlassToPlace", 0f);
        if (toothpaste != null) toothpaste.layer = DragObjects.UsableLayer;
    }

    private void Faucet()
    {
        var water = Child(gameObject, 1)?.GetComponent<ParticleSystem>();
        // Both tests are needed: turning the water off only ends the loop, so the particles may
        // still be playing. With isPlaying true and loop false the water counts as off, and the
        // next tap turns it on.
        bool running = water != null && water.isPlaying && water.main.loop;
        if (running)
        {
            Loop(water, false);
            var hint = Child(gameObject, 0);
            // If the water is turned off and then on again 2 seconds later, the wait is stopped
            // and the hint stays hidden; left off for 3 seconds, the hint returns.
            faucetRoutine = StartCoroutine(IExecuteMethodAfterSec(3f, () => hint?.SetActive(true)));
            LegacyAnimators.TryPlay(AnimatorOf(hands), "HideHandsForFaceBathAnim", 0f);
            hintHandsOnFace?.SetActive(false);
            // The layer tells whether the hands can be used: done while the water is off, usable
            // while it runs.
            if (hands != null) hands.layer = DragObjects.DoneLayer;
        }
        else
        {
            water?.Play();
            Loop(water, true);
            if (faucetRoutine != null) StopCoroutine(faucetRoutine);
            faucetRoutine = null;
            Child(gameObject, 0)?.SetActive(false);
            if (hands != null)
            {
                hands.SetActive(true);
                hands.layer = DragObjects.UsableLayer;
                LegacyAnimators.TryPlay(AnimatorOf(hands), "ShowHandsForFaceBathAnim", 0f);
            }
            hintHandsOnFace?.SetActive(true);
            // The bar is started once per visit. Later turns of the faucet leave it alone, so the
            // progress made so far is not replayed from the start.
            if (!isDisplayedProgressBar && progressBar != null)
            {
                progressBar.SetActive(true);
                LegacyAnimators.TryPlay(AnimatorOf(progressBar), "ShowProgressBarAnim");
                DragObjects.Speed(AnimatorOf(progressBar), 1f);
                isDisplayedProgressBar = true;
            }
        }
    }

    // ---- toys -------------------------------------------------------------------------------

    private void PopBubble()
    {
        // The animator is on the parent, so switching it off halts its clip for the whole group.
        // The state's name is read first so BubbleBack can play it again.
        var group = transform.parent?.gameObject.GetComponent<Animator>();
        string state = group?.GetCurrentAnimatorStateInfo(0).name ?? "";
        float clips = LegacyAnimators.ClipCount(group);
        if (group != null) group.enabled = false;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.enabled = false;
        var pop = Child(gameObject, 0);
        pop?.SetActive(true);
        StartCoroutine(BubbleBack(group, state, clips, r, pop));
        AudioHook.Play("Duck", 0.6f);
    }

    /// <summary>
    /// The clips value is waited as seconds, followed by a random 0 to 1.5 more: with 2, the bubble
    /// returns after 2 to 3.5 seconds. An empty state name, as when the parent has no animator,
    /// skips the replay.
    /// </summary>
    private static IEnumerator BubbleBack(Animator? group, string state, float clips, SpriteRenderer? r, GameObject? pop)
    {
        yield return Extend.GetWait(clips);
        yield return Extend.GetWait(GameRandom.Range(0f, 1.5f));
        if (r != null) r.enabled = true;
        pop?.SetActive(false);
        if (group != null)
        {
            group.enabled = true;
            if (state.Length > 0) LegacyAnimators.TryPlay(group, state, 0f);
        }
    }

    private void Duck()
    {
        var a = GetComponent<Animator>();
        if (a == null) return;
        // The start time depends on how far the current state has run. At 0.5 it passes negative
        // infinity, which asks for no particular start; at 0.95 it passes 0, to begin the clip
        // again. The sound plays in both cases.
        LegacyAnimators.TryPlay(a, "Ducky_Anim", a.GetCurrentAnimatorStateInfo(0).normalizedTime < 0.9f ? float.NegativeInfinity : 0f);
        AudioHook.Play("Duck");
    }

    // ---- bathtub ----------------------------------------------------------------------------

    private void EnterBathtub()
    {
        if (!gameManager.tamselPlayer.gameObject.activeInHierarchy) return;
        HideHouseInterface(CloseBathtub);
        LegacyAnimators.TryPlay(gameManager.cameraAnimator, "TransitionBathroomDefaultToBathtub");
        StartCoroutine(LoadBathtubTask());
    }

    /// <summary>
    /// The tools are reset 0.1 seconds after the camera transition is started, not in the same step
    /// as the tap.
    /// </summary>
    public IEnumerator LoadBathtubTask()
    {
        yield return Extend.GetWait(0.1f);
        ResetBathtub();
    }

    /// <summary>
    /// World position where the shampoo bottle, the first hands child and the towel are put back.
    /// The shower has its own place.
    /// </summary>
    private static readonly Vector3 ToolHome = new(0f, -2f, 0f);

    /// <summary>
    /// Shared by entry and close, so it must work from whatever state the tools were left in,
    /// including halfway through a drag.
    /// </summary>
    private void ResetBathtub()
    {
        if (shampoo != null)
        {
            var bottle = Child(shampoo, 0);
            // The bottle is off while it is moved, scaled and made opaque, and on again only when
            // it is back in place.
            bottle?.SetActive(false);
            shampoo.layer = DragObjects.UsableLayer;
            if (shampoo.GetComponent<CircleCollider2D>() is { } cc) cc.enabled = true;
            Unlock(Tool(shampoo), fillbarToo: false);
            if (bottle != null)
            {
                bottle.transform.position = ToolHome;
                bottle.transform.localScale = Vector3.One;
                Tint(Child(bottle, 0), 1f);
                bottle.SetActive(true);
            }
        }
        var region = HintForShampoo?.transform.parent?.gameObject;
        if (region != null)
        {
            LegacyAnimators.TryPlay(AnimatorOf(region), "ShowShampoo_Anim", 0f);
            // Speed 0 right after playing from the start freezes the shampoo clip at its
            // beginning, and child 0 is made clear to match.
            DragObjects.Speed(AnimatorOf(region), 0f);
            Tint(Child(region, 0), 0f);
        }
        if (HandsBathtub != null)
        {
            Unlock(Tool(HandsBathtub), fillbarToo: false);
            var first = Child(HandsBathtub, 0);
            if (first != null)
            {
                first.transform.position = ToolHome;
                first.transform.localScale = Vector3.One;
                Tint(Child(first, 0), 1f);
                Tint(Child(first, 1), 1f);
            }
            if (HandsBathtub.GetComponent<BoxCollider2D>() is { } hb) hb.enabled = true;
            HandsBathtub.SetActive(false);
        }
        if (HintHandsBathtub != null)
        {
            Child(HintHandsBathtub, 0)?.SetActive(true);
            var foam = Child(HintHandsBathtub, 1);
            // The foam is rewound and frozen before its parent is hidden, so it is ready when the
            // parent is shown again.
            LegacyAnimators.TryPlay(AnimatorOf(foam), "ShowFoamShampoo_Anim", 0f);
            DragObjects.Speed(AnimatorOf(foam), 0f);
            Tint(Child(foam, 0), 0f);
            HintHandsBathtub.SetActive(false);
        }
        if (progressBar != null)
        {
            LegacyAnimators.TryPlay(AnimatorOf(progressBar), "ShowProgressBarAnim");
            progressBar.SetActive(false);
        }
        if (ShowerBathtub != null)
        {
            ShowerBathtub.SetActive(false);
            var first = Child(ShowerBathtub, 0);
            Tint(first, 1f);
            // The child is centred on its parent in local space, so moving the parent next carries
            // it along.
            if (first != null) first.transform.localPosition = Vector3.Zero;
            ShowerBathtub.transform.position = new Vector3(-0.455f, -3f, 0f);
            if (first != null) first.transform.localScale = Vector3.One;
            Child(ShowerBathtub, 2)?.SetActive(false);
            Unlock(Tool(ShowerBathtub), fillbarToo: false);
        }
        if (TowelBathtub != null)
        {
            Unlock(Tool(TowelBathtub), fillbarToo: false);
            TowelBathtub.transform.position = ToolHome;
            var c1 = Child(TowelBathtub, 1);
            if (c1 != null)
            {
                c1.transform.localPosition = Vector3.Zero;
                c1.transform.localRotation = 0f;
                c1.transform.localScale = Vector3.One;
                Tint(c1, 1f);
            }
            TowelBathtub.SetActive(false);
        }
    }

    public void CloseBathtub()
    {
        // Closing resets at once, without the entry's short wait, and before forCloseBtn is told.
        ResetBathtub();
        forCloseBtn?.Close_BathStep(1);
    }
}
