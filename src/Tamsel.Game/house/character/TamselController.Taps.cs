using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.House;

// Taps on the character, its legs and the kiss spot.
public partial class TamselController
{
    /// <summary>Above this weight the tap layer still plays a clip and further taps wait.</summary>
    private const float TapBusy = 0.1f;

    /// <summary>A touch down on the character's tap box: the tap reaction.</summary>
    protected override void OnMouseDown() => TapReaction();

    /// <summary>
    /// Plays a tap clip on the tap layer (with the eyes layer off) and puts both back after its length.
    /// Nothing happens over the interface, while asleep, or while a tap, leg or kiss clip still holds the
    /// tap layer. With two clips or more the draw never repeats the previous one; with one it plays that
    /// one every time, and with none a tap does nothing.
    /// </summary>
    public void TapReaction()
    {
        if (IsPointerOverUIObject() || IsSleeping || WeightOf(LayersAnimator.Tap_Layer) > TapBusy) return;
        int count = TapAniamtions.Count;
        if (count == 0) return;
        if (count == 1) anim_on_tap = 0;
        else
        {
            do anim_on_tap = GameRandom.Range(0, count);
            while (anim_on_tap == precedent_anim_on_tap);
        }
        precedent_anim_on_tap = anim_on_tap;
        var clip = TapAniamtions[anim_on_tap];
        if (clip is null) return;
        Weight(LayersAnimator.Eyes_Layer, 0f);
        Weight(LayersAnimator.Tap_Layer, 1f);
        PlayFromStart(clip, LayersAnimator.Tap_Layer);
        ExecuteMethodAfterSec(clip.length, EndTapLayer);
    }

    private void EndTapLayer()
    {
        Weight(LayersAnimator.Eyes_Layer, 1f);
        Weight(LayersAnimator.Tap_Layer, 0f);
    }

    /// <summary>A hop on one leg (from the leg props): <paramref name="right"/> plays the right-leg clip. Only while the tap layer is free.</summary>
    public void OnLegsClick(bool right)
    {
        if (WeightOf(LayersAnimator.Tap_Layer) >= TapBusy) return;
        var clip = right ? JumpLegRight_anim : JumpLegLeft_anim;
        Weight(LayersAnimator.Eyes_Layer, 0f);
        Weight(LayersAnimator.Tap_Layer, 1f);
        PlayFromStart(clip, LayersAnimator.Tap_Layer);
        ExecuteMethodAfterSec(LengthOf(clip), EndTapLayer);
    }

    /// <summary>
    /// The blown kiss (from the kiss prop), not while asleep: hearts and the kiss clip on the tap layer;
    /// 0.2 s in, the pink backdrop fades up and the lips fly from the mouth to their target (the second
    /// child of their parent) over 2 s, turning and growing; after the clip the lips return to the mouth,
    /// the layers are put back and lips and backdrop fade out, the backdrop hiding when it is clear.
    /// </summary>
    public void KissAnimation()
    {
        if (IsSleeping) return;
        pSEffectHeartsKiss?.Play();
        Weight(LayersAnimator.Tap_Layer, 1f);
        Weight(LayersAnimator.Eyes_Layer, 0f);
        PlayFromStart(KissHearts_anim, LayersAnimator.Tap_Layer);
        ExecuteMethodAfterSec(0.2f, KissFly);
        ExecuteMethodAfterSec(LengthOf(KissHearts_anim), KissEnd);
    }

    private void KissFly()
    {
        if (bgRoz is not null)
        {
            bgRoz.gameObject.SetActive(true);
            bgRoz.FadeTo(0.6f, 0.5f);
        }
        if (lips is null) return;
        var t = lips.transform;
        t.localScale = new Vector3(0.3f, 0.3f, 1f);
        lips.color = Color.white;
        if (mouthTransform is not null) t.position = mouthTransform.position;
        t.rotation = 0f;
        t.RotateTo(-30f, 2f).SetEase(Ease.OutBack);
        t.ScaleTo(Vector3.One, 2f).SetEase(Ease.OutBack);
        var parent = t.parent;
        if (parent is not null && parent.childCount > 1) t.MoveTo(parent.GetChild(1).position, 2f);
    }

    private void KissEnd()
    {
        if (lips is not null && mouthTransform is not null) lips.transform.position = mouthTransform.position;
        Weight(LayersAnimator.Tap_Layer, 0f);
        Weight(LayersAnimator.Eyes_Layer, 1f);
        lips?.FadeTo(0f, 1f);
        if (bgRoz is not null)
        {
            var backdrop = bgRoz;
            backdrop.FadeTo(0f, 1f).OnComplete(() => backdrop.gameObject.SetActive(false));
        }
    }

    /// <summary>The smile with hearts (scene data may bind it to a drag): hearts, the joy layer on, the clip from its start. Nothing lowers the layer after it.</summary>
    public void OnDragTamsel(bool isDrag)
    {
        pSEffectHearts?.Play();
        Weight(LayersAnimator.Joy, 1f);
        PlayFromStart(SmileWithHearts_anim, LayersAnimator.Joy);
    }
}
