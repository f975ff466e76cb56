/*
 * Makes the fridge door and a star magnet tappable in the kitchen's themes. BuildFridgeProps walks
 * the children of gm.KitchenBackgrounds, which must be built already, and Prop gives both objects
 * their click kind, clip and animator.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;
using Tamsel.Legacy;

namespace Tamsel.Scenes;

// The kitchen fridge's two tappable props: its door (by the handle) thunks shut with the fridge's
// sound, and a star magnet on the door wiggles.
public static partial class LegacyHouseScene
{
    private static void BuildFridgeProps(GameManager gm)
    {
        var thunk = new AnimationClip("Frigider_Anim", 0.5f).Add(Track.Scale("",
            (0f, Vector3.One), (0.1f, new Vector3(1.04f, 0.98f, 1f)), (0.25f, new Vector3(0.98f, 1.02f, 1f)), (0.5f, Vector3.One)));
        // The scale track holds absolute values, so it has to start and end at the magnet's
        // resting scale of 0.55 set below.
        var wiggle = new AnimationClip("Sticker_Anim", 0.6f).Add(
            Track.Rotation("", (0f, 0f), (0.1f, 18f), (0.25f, -14f), (0.4f, 8f), (0.6f, 0f)),
            Track.Scale("", (0f, new Vector3(0.55f, 0.55f, 1f)), (0.12f, new Vector3(0.68f, 0.68f, 1f)), (0.6f, new Vector3(0.55f, 0.55f, 1f))));
        var themes = gm.KitchenBackgrounds.transform;
        for (int t = 0; t < themes.childCount; t++)
        {
            var fridge = themes.GetChild(t).Find("Furniture")?.Find("Fridge");
            // A theme without a "Furniture/Fridge" child gets neither prop.
            if (fridge == null) continue;
            fridge.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.75f, 5.1f);
            Prop(fridge.gameObject, ObjectAnimationScene_Anim.ObjectClick.ManerFrigider, thunk, "LegacyFridge");

            // A sibling of the fridge rather than its child, so the door's squash does not distort
            // it.
            var magnet = Sprite(fridge.parent!, "FridgeMagnet", new Vector3(-2.78f, 1.2f, 0f), LegacyKitchenArt.Magnet, "Furniture", 5);
            magnet.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
            magnet.gameObject.AddComponent<CircleCollider2D>().radius = 0.82f; // 0.45 units (135 px) at the magnet's scale
            Prop(magnet.gameObject, ObjectAnimationScene_Anim.ObjectClick.StickerFrigider, wiggle, "LegacyMagnet");
        }
    }

    /// <summary>
    /// The caller must add a collider. The clip goes both to the component and to the controller,
    /// after an idle state that keeps the object still.
    /// </summary>
    private static void Prop(GameObject go, ObjectAnimationScene_Anim.ObjectClick kind, AnimationClip clip, string controller)
    {
        var prop = go.AddComponent<ObjectAnimationScene_Anim>();
        prop.objectclick = kind;
        prop.animationClip = clip;
        LegacyAnimators.Attach(go, LegacyAnimators.Of(controller, LegacyAnimators.Still("Idle"), clip));
    }
}
