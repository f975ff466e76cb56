/*
 * Checks when each bathroom drag step counts as finished and what it sets off. A test creates a
 * Fixture, adds the colliders, sprites and bars its step reads, assigns them to the tool, and only
 * then calls Start, which activates the tool and finds its point in the view. Press, Hold, MoveBy
 * and Release then play the pointer frame by frame. Most checks put the step's value on the limit,
 * see that nothing happens, and then move it just past. Completion is read from isDragging, which
 * stays false during the press and hold and turns true when the step is done.
 */
using System.Numerics;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Game.Tests.Legacy;

/// <summary>
/// The eight bathroom drag steps, each on a small fixture in the older house: the tool and its target
/// touching at the middle of the view, the value the step reads set by hand, and the pointer held (or
/// moved) on the tool through the headless host.
/// </summary>
[Collection("Legacy house statics")]
public class LegacyDragStepTests
{
    /// <summary>
    /// The layer for helper colliders. They overlap the tool at the same place, and on this layer
    /// they do not take the press meant for it.
    /// </summary>
    private const int PassThrough = 2;

    /// <summary>
    /// Owns the host and must be disposed by the test. It hides the character, the needs panel and
    /// the rooms but keeps the loaded manager, because the steps still pay coins and fill needs
    /// through it.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessHost h;
        public readonly GameManager gm;
        public readonly DragObjects tool;
        public Vector2 point;

        public Fixture(string name, DragObjects.Steps step)
        {
            h = LegacyKit.Host(name);
            LegacyKit.Player();
            gm = LegacyKit.Load(h);
            // The house's own pieces stay out of the way of the tool.
            gm.tamselPlayer.gameObject.SetActive(false);
            gm.NeedsUI.SetActive(false);
            gm.houseObject.SetActive(false);
            var go = new GameObject("Tool");
            // Kept inactive while the component is added and its fields are set, so the tool does
            // not start before the test has wired the rest. Start switches it on.
            go.SetActive(false);
            go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.2f);
            tool = go.AddComponent<DragObjects>();
            tool.steps = step;
            tool._gameManager = gm;
            tool._systemGameManager = gm._systemGameManager;
            tool.secondsShowHintBrush = 2f;
        }

        public void Start()
        {
            tool.gameObject.SetActive(true);
            h.Frame();
            // Taken after a frame has run with the tool active; Press, MoveBy and Release all work
            // from this point, so Start must come before them.
            point = h.PointOf("Tool");
        }

        /// <summary>A collider at the tool's place that taps pass through.</summary>
        public BoxCollider2D Area(string name, Transform? parent = null)
        {
            var go = new GameObject(name, parent) { layer = PassThrough };
            var c = go.AddComponent<BoxCollider2D>();
            c.size = new Vector2(1f, 1f);
            return c;
        }

        /// <summary>
        /// Reuses a renderer the object already has. Only the alpha matters to the tests, as the
        /// steps read it as their progress.
        /// </summary>
        public static SpriteRenderer Sprite(GameObject go, float alpha)
        {
            var r = go.GetComponent<SpriteRenderer>() ?? go.AddComponent<SpriteRenderer>();
            r.color = Color.white.WithAlpha(alpha);
            return r;
        }

        public void Press() { h.Input.Down(point); h.Frame(); }
        /// <summary>
        /// Runs frames with the pointer down and still. Steps that need rubbing tell this apart
        /// from MoveBy.
        /// </summary>
        public void Hold(int frames = 1) => h.Frames(frames);
        /// <summary>
        /// Keeps the new point, so further moves add up and Release happens where the pointer last
        /// was.
        /// </summary>
        public void MoveBy(float dx) { point += new Vector2(dx, 0); h.Input.Move(point); h.Frame(); }
        public void Release() { h.Input.Up(point); h.Frame(); }

        public void Dispose() => h.Dispose();
    }

    /// <summary>
    /// Builds a bar whose fill image is the third child, after two plain ones, and hands it to the
    /// tool. The image is returned so the test can set the progress directly.
    /// </summary>
    private static Image Bar(Fixture f, float fill)
    {
        var bar = new GameObject("ProgressBar", null, rect: true);
        new GameObject("Back", bar.transform, rect: true);
        new GameObject("Frame", bar.transform, rect: true);
        var img = new GameObject("Fill", bar.transform, rect: true).AddComponent<Image>();
        img.fillAmount = fill;
        f.tool.progressBar = bar;
        return img;
    }

    [Fact]
    public void ThePasteCompletesAboveItsThresholdWhileTheNozzleRestsOnTheBrush()
    {
        using var f = new Fixture(nameof(ThePasteCompletesAboveItsThresholdWhileTheNozzleRestsOnTheBrush), DragObjects.Steps.OnToothpasteForToothbrush);
        new GameObject("Tube", f.tool.transform).AddComponent<SpriteRenderer>();
        f.Area("Nozzle", f.tool.transform);
        var rig = new GameObject("BrushRig");
        var blob = new GameObject("Paste", rig.transform);
        var paste = Fixture.Sprite(blob, 0.94f);
        var brush = f.Area("Brush", rig.transform);
        var hint = new GameObject("BrushHint", rig.transform);
        // The brush's own drag component starts disabled. Finishing the paste must enable it and
        // put the rig on the usable layer, which is how the next step becomes playable.
        var brushTool = rig.AddComponent<DragObjects>();
        brushTool.enabled = false;
        f.tool.activeToothbrush = brush.gameObject;
        f.Start();

        f.Press();
        f.Hold(3);
        Assert.False(f.tool.isDragging);
        Assert.False(hint.activeSelf);
        // At 0.94 the press and three frames were not enough; at 0.95 one frame finishes the step,
        // and the paste is then set to full alpha.
        paste.color = Color.white.WithAlpha(0.95f);
        f.Hold();
        Assert.True(f.tool.isDragging);
        Assert.Equal(DragObjects.UsableLayer, rig.layer);
        Assert.True(brushTool.enabled);
        Assert.Equal(1f, paste.color.a);
    }

    [Fact]
    public void BrushingFillsOnlyWhileMovingAndCompletesAboveItsThreshold()
    {
        using var f = new Fixture(nameof(BrushingFillsOnlyWhileMovingAndCompletesAboveItsThreshold), DragObjects.Steps.OnToothbrushForMouth);
        f.tool.gameObject.layer = DragObjects.UsableLayer;
        Fixture.Sprite(new GameObject("Paste", f.tool.transform), 1f);
        var brush = f.Area("Brush", f.tool.transform);
        var mouth = f.Area("Mouth");
        var mouthHint = new GameObject("MouthHint", mouth.transform);
        f.tool.activeToothbrush = brush.gameObject;
        f.tool.mouth = mouth.gameObject;
        var fill = Bar(f, 0.94f);
        f.Start();

        f.Press();
        // The pointer does not move, so the bar must stay at 0.94: growth of even a thousandth
        // would reach 0.941, the value that finishes the step below. The check for completion
        // itself needs no movement, as that single still frame shows.
        f.Hold(2);
        Assert.False(f.tool.isDragging);
        Assert.False(mouthHint.activeSelf);
        fill.fillAmount = 0.941f;
        f.Hold();
        Assert.True(f.tool.isDragging);
        Assert.Equal(DragObjects.DoneLayer, f.tool.gameObject.layer);
        Assert.True(f.tool.fillbar);
    }

    [Fact]
    public void WashingTheFaceCompletesAboveItsThresholdAndHandsOverToTheTowel()
    {
        using var f = new Fixture(nameof(WashingTheFaceCompletesAboveItsThresholdAndHandsOverToTheTowel), DragObjects.Steps.OnHandForFace);
        f.tool.areaFromHands = f.Area("HandsArea", f.tool.transform);
        f.tool.faceCollider = f.Area("Face");
        var towel = new GameObject("Towel");
        towel.SetActive(false);
        f.tool.towel = towel;
        f.tool.hands = f.tool.gameObject;
        var fill = Bar(f, 0.94f);
        f.Start();

        f.Press();
        f.Hold(2);
        Assert.False(f.tool.isDragging);
        fill.fillAmount = 0.95f;
        f.Hold();
        Assert.True(f.tool.isDragging);
        // The towel is handed over after a delay, so its state is read only once 2.5 seconds have
        // run.
        f.h.RunSeconds(2.5f);
        Assert.True(towel.activeSelf);
        Assert.Equal(DragObjects.UsableLayer, towel.layer);
    }

    [Fact]
    public void DryingTheFaceCompletesOnlyOnAMoveBelowTheBubblesThresholdAndPays()
    {
        using var f = new Fixture(nameof(DryingTheFaceCompletesOnlyOnAMoveBelowTheBubblesThresholdAndPays), DragObjects.Steps.OnTowelForFace);
        f.tool.areaFromTowel = f.Area("TowelArea", f.tool.transform);
        var face = f.Area("Face");
        // Wide enough that the towel is still on the face after the sideways moves below.
        face.size = new Vector2(4f, 4f);
        f.tool.faceCollider = face;
        var bubbles = new GameObject("Bubbles").AddComponent<ParticleSystem>();
        var main = bubbles.main;
        main.startColor = new ParticleSystem.MinMaxGradient(Color.white.WithAlpha(0.38f));
        f.tool.bubbles = bubbles;
        f.gm.needsValues[1].fillAmount = 0.2f;
        f.Start();

        f.Press();
        // Two moves at alpha 0.38 do not finish the step. At 0.37 three still frames do not
        // either, and only the next move does, so both the faded bubbles and a moving towel are
        // needed.
        f.MoveBy(30);
        f.MoveBy(10);
        Assert.False(f.tool.isDragging);
        main.startColor = new ParticleSystem.MinMaxGradient(Color.white.WithAlpha(0.37f));
        f.Hold(3);
        Assert.False(f.tool.isDragging);
        f.MoveBy(10);
        Assert.True(f.tool.isDragging);
        Assert.True(f.gm._systemGameManager.isDoneSinkStep);
        // The save starts with 50 coins, so the reward lies between 5 and 15.
        Assert.InRange(SaveDataSystem.GetCoins(), 55, 65);
        f.h.RunSeconds(7.5f);
        // The bathroom need rises by 0.5, from 0.2 to 0.7, over the seconds after the step.
        Assert.Equal(0.7f, f.gm.needsValues[1].fillAmount, 2);
    }

    /// <summary>
    /// Each row gives a value that must not finish the step and one that must. Shampoo and foam
    /// build up, so they finish above 0.95; the shower rinses foam away, so it finishes below 0.3.
    /// </summary>
    [Theory]
    [InlineData(DragObjects.Steps.bottle_shampoo, 0.95f, 0.951f)]
    [InlineData(DragObjects.Steps.OnHandsForShampoo, 0.95f, 0.951f)]
    [InlineData(DragObjects.Steps.OnShowerForShampooFoam, 0.3f, 0.299f)]
    public void TheBathStepsCompleteOnlyPastTheirThreshold(DragObjects.Steps step, float at, float past)
    {
        using var f = new Fixture(nameof(TheBathStepsCompleteOnlyPastTheirThreshold), step);
        var area = f.Area("Area", f.tool.transform);
        var target = f.Area("Target");
        var picture = Fixture.Sprite(new GameObject("Picture", target.transform), at);
        var next = new GameObject("Next");
        next.SetActive(false);
        switch (step)
        {
            case DragObjects.Steps.bottle_shampoo:
                (f.tool.ShampooAreaToTarget, f.tool.ShampooRegionTargetTamsel, f.tool.HandsForShampoo) = (area, target.gameObject, next);
                break;
            case DragObjects.Steps.OnHandsForShampoo:
                (f.tool.HandsAreaToTarget, f.tool.FoamOnHead, f.tool.showerForShampoo) = (area, target.gameObject, next);
                break;
            // Takes any step not named above and wires it as the shower, so a new row for another
            // step needs a case of its own.
            default:
                (f.tool.showerTargetForShampooToHead, f.tool.FoamOnHead, f.tool.towel) = (area, target.gameObject, next);
                break;
        }
        f.Start();
        f.h.RunSeconds(1.6f); // the tool's colliders come on after its clip count
        f.Press();
        f.Hold(3);
        Assert.False(f.tool.isDragging);
        picture.color = Color.white.WithAlpha(past);
        f.Hold();
        Assert.True(f.tool.isDragging);
        Assert.Equal(DragObjects.DoneLayer, f.tool.gameObject.layer);
        // The next tool appears only some time after the step is done, here checked after letting
        // go and waiting 2.3 seconds.
        f.Release();
        f.h.RunSeconds(2.3f);
        Assert.True(next.activeSelf);
    }

    [Fact]
    public void TheBathTowelCompletesInTheFrameTheLastDropGoesHoweverItWent()
    {
        using var f = new Fixture(nameof(TheBathTowelCompletesInTheFrameTheLastDropGoesHoweverItWent), DragObjects.Steps.OnTowelForHeadAndFace);
        var area = f.Area("TowelArea", f.tool.transform);
        var drops = new GameObject("WaterDrops") { layer = PassThrough };
        drops.AddComponent<BoxCollider2D>().size = new Vector2(6f, 6f);
        var near = f.Area("NearDrop", drops.transform);
        var far = f.Area("FarDrop", drops.transform);
        // The towel area reaches 0.5 from the middle and this drop starts at 2.0, so the towel
        // wipes only the near drop. The parent's collider, 6 wide, spans both.
        far.transform.position = new Vector3(2.5f, 0, 0);
        f.tool.waterDrops = drops;
        f.gm.needsValues[1].fillAmount = 0.2f;
        f.Start();

        f.Press();
        f.Hold(2);
        Assert.False(near.gameObject.activeSelf);
        Assert.True(far.gameObject.activeSelf);
        Assert.False(f.tool.isDragging);
        // Switched off by the test, not by the towel. The step must still count it, reach 2 and
        // finish in the next frame.
        far.gameObject.SetActive(false);
        f.Hold();
        Assert.True(f.tool.isDragging);
        Assert.Equal(2, f.tool.no_deactivate_water_drops);
        f.Release();
        f.h.RunSeconds(5f);
        Assert.True(f.gm._systemGameManager.isDoneBathtub);
        Assert.Equal(0.7f, f.gm.needsValues[1].fillAmount, 2);
    }

    [Fact]
    public void TheTutorialWashGivesNoCoins()
    {
        using var f = new Fixture(nameof(TheTutorialWashGivesNoCoins), DragObjects.Steps.OnTowelForHeadAndFace);
        f.gm._systemGameManager.tutorialMode = true;
        var drops = new GameObject("WaterDrops") { layer = PassThrough };
        drops.AddComponent<BoxCollider2D>();
        f.Area("Drop", drops.transform);
        f.Area("TowelArea", f.tool.transform);
        f.tool.waterDrops = drops;
        f.Start();
        f.Press();
        f.Hold(2);
        f.Release();
        f.h.RunSeconds(3f);
        // Equal to the 50 coins the save started with, so nothing was paid. Outside the tutorial
        // the face-drying step adds at least 5.
        Assert.Equal(50, SaveDataSystem.GetCoins());
    }
}
