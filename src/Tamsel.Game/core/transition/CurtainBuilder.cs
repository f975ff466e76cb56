using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.Core;

/// <summary>
/// Builds a scene's curtain: a canvas drawn over everything else, holding the two turn-your-phone
/// hints (full-screen cards, drawn first so the curtain closes over them), then the portrait and the
/// landscape curtain, each an animated object with its halves, pelmet and picture holder, a
/// <see cref="RotateEvent"/> for its clip events and the same pictures in the same order. Everything
/// starts hidden, as the scene data of a curtain does, so a start that shows nothing (the pet salon's
/// self-reload) leaves nothing on screen. Halves and hints catch the pointer, so nothing under a
/// closed curtain can be tapped.
/// </summary>
public static class CurtainBuilder
{
    /// <summary>Canvas order of the curtain: above every scene's own interface.</summary>
    public const int SortingOrder = 1000;

    public const string PortraitCurtainName = "TransitionPortrait";
    public const string LandscapeCurtainName = "TransitionLandscape";
    public const string PortraitHolderName = "SurprisePortrait";
    public const string LandscapeHolderName = "SurpriseLandscape";

    /// <summary>Builds the curtain in the scene being built and returns its <see cref="Transition"/>.</summary>
    /// <param name="isVisible">Whether the arriving curtain starts closed (and opens) or open.</param>
    /// <param name="waitBeforeOut">Seconds the arriving curtain stays closed.</param>
    public static Transition Build(bool isVisible = true, float waitBeforeOut = 1f)
    {
        var canvas = UiBuilder.Canvas("Transition", SortingOrder);
        var root = canvas.transform;

        var toLandscape = Hint(root, "ContainerRotatePhonePortraitToLandscape", clockwise: true);
        var toPortrait = Hint(root, "ContainerRotatePhoneLandscapeToPortrait", clockwise: false);
        var (portrait, portraitHolder) = Curtain(root, PortraitCurtainName, PortraitHolderName, landscape: false);
        var (landscape, landscapeHolder) = Curtain(root, LandscapeCurtainName, LandscapeHolderName, landscape: true);

        var t = canvas.gameObject.AddComponent<Transition>();
        t.isVisible = isVisible;
        t.waitBeforeOutDefault = waitBeforeOut;
        t.surpriseObjPortrait = portraitHolder;
        t.surpriseObjLandscape = landscapeHolder;
        t.ContainerRotatePhonePortraitToLandscape = toLandscape;
        t.ContainerRotatePhoneLandscapeToPortrait = toPortrait;
        t.transitionCtrlPortrait = portrait;
        t.transitionCtrlLandscape = landscape;
        return t;
    }

    private static (Animator animator, GameObject holder) Curtain(Transform root, string name, string holderName, bool landscape)
    {
        var rt = UiBuilder.Stretch(root, name);
        var go = rt.gameObject;
        go.SetActive(false);

        var left = Piece(rt, "Left", CurtainArt.HalfSprite(left: true, landscape), raycast: true);
        left.anchorMin = Vector2.Zero;
        left.anchorMax = new Vector2(0.5f, 1f);
        left.pivot = new Vector2(0f, 0.5f);
        left.sizeDelta = new Vector2(CurtainArt.Overlap, 0);

        var right = Piece(rt, "Right", CurtainArt.HalfSprite(left: false, landscape), raycast: true);
        right.anchorMin = new Vector2(0.5f, 0f);
        right.anchorMax = Vector2.One;
        right.pivot = new Vector2(1f, 0.5f);
        right.sizeDelta = new Vector2(CurtainArt.Overlap, 0);

        var pelmet = Piece(rt, "Pelmet", CurtainArt.PelmetSprite(landscape), raycast: false);
        pelmet.anchorMin = new Vector2(0f, 1f);
        pelmet.anchorMax = Vector2.One;
        pelmet.pivot = new Vector2(0.5f, 1f);
        pelmet.sizeDelta = new Vector2(0, landscape ? CurtainArt.PelmetLandscapeHeight : CurtainArt.PelmetPortraitHeight);

        // The picture sits a little below the middle, clear of the pelmet.
        float size = landscape ? 540f : 640f;
        var holder = UiBuilder.Rect(rt, holderName, new Vector2(0, landscape ? -60f : -40f), new Vector2(size, size));
        for (int i = 0; i < SurprisePictures.Count; i++)
        {
            var pic = UiBuilder.Image(holder, "Surprise" + i + "_" + SurprisePictures.Name(i), Vector2.Zero, Vector2.Zero, Color.white, SurprisePictures.Get(i));
            UiBuilder.Fill(pic.rectTransform);
            pic.raycastTarget = false;
            pic.gameObject.SetActive(false);
        }

        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = CurtainClips.Create(name, holderName);
        go.AddComponent<RotateEvent>();
        return (animator, holder.gameObject);
    }

    private static RectTransform Piece(RectTransform parent, string name, Sprite sprite, bool raycast)
    {
        var img = UiBuilder.Image(parent, name, Vector2.Zero, Vector2.Zero, Color.white, sprite);
        img.raycastTarget = raycast;
        return img.rectTransform;
    }

    /// <summary>A full-screen card with the phone that rocks the way to turn and the arrow around it.</summary>
    private static GameObject Hint(Transform root, string name, bool clockwise)
    {
        var rt = UiBuilder.Stretch(root, name);
        var card = rt.gameObject.AddComponent<Image>();
        card.color = RotatePhoneArt.Card;

        // The arrow arcs over the phone, so both sit a little low to centre the pair on the card.
        const float K = 0.9f;
        var at = new Vector2(0, -90);
        var arrow = UiBuilder.Image(rt, "Arrow", at, new Vector2(RotatePhoneArt.ArrowSize * K), Color.white, RotatePhoneArt.Arrow(clockwise));
        arrow.raycastTarget = false;
        var phone = UiBuilder.Image(rt, "Phone", at, new Vector2(RotatePhoneArt.PhoneSize * K), Color.white, RotatePhoneArt.Phone);
        phone.raycastTarget = false;
        var motion = phone.gameObject.AddComponent<RotateHintMotion>();
        // Canvas angles turn anticlockwise: the phone goes upright -> on its side, or back.
        motion.from = clockwise ? 0f : -90f;
        motion.to = clockwise ? -90f : 0f;

        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
