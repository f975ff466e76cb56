using System.Numerics;
using Tamsel.Art;
using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// Builds Tamsel: a root object named "Tamsel" (animator and tap box) holding "TamselMask" (all that
/// shows) with the shadow and the "Rig" (legs, tail, body with outfits and arms, head with face and
/// hair), the "Masks" for bed, the particle effects, the animator with its eight-layer controller and
/// the default look (sunny tee, brown eyes, tousled chocolate hair). Every part draws on the
/// "Character" sorting layer; see <see cref="Order"/> for the stacking.
/// </summary>
public static partial class TamselRigBuilder
{
    public const string SortingLayer = "Character";

    /// <summary>Sorting orders within the character, back to front.</summary>
    public static class Order
    {
        public const int Shadow = -10, Tail = 1, Legs = 2, Body = 3, Outfit = 5, DirtBody = 7;
        public const int Head = 10, Cheeks = 11, DirtFace = 12, Eyes = 13, ClosedEyes = 14, Lids = 14, Mouth = 15;
        public const int Hair = 16, Brows = 17, Arms = 18, Sleeves = 19, Hat = 20, Held = 30, Zz = 40;
    }

    /// <summary>Builds the character under <paramref name="parent"/> (null: at the scene's top), its root at the parent's origin.</summary>
    public static TamselRig Build(Transform? parent = null)
    {
        var rig = new TamselRig();
        var root = new GameObject("Tamsel", parent);
        rig.root = root;

        var mask = new GameObject(RigPaths.Mask, root.transform);
        rig.TamselMask = mask;
        Part("Shadow", mask.transform, TamselPose.Rig, TamselBodyArt.Shadow, Order.Shadow);

        var rigT = new GameObject(RigPaths.NameOf(RigPaths.Rig), mask.transform).transform;
        rigT.localPosition = TamselPose.Rig;
        rig.Rig = rigT;

        BuildLegsAndTail(rig, rigT);
        BuildBody(rig, rigT);
        BuildHead(rig, rigT);
        BuildMasks(rig, root.transform);

        rig.effects = CharacterEffects.Build(root.transform);

        var tap = root.AddComponent<BoxCollider2D>();
        tap.offset = TamselPose.TapBoxOffset;
        tap.size = TamselPose.TapBoxSize;
        rig.TamselCollider = tap;

        rig.ApplyLook(0, false, 0, 0, 0);

        rig.clips = new TamselClips();
        rig.controller = TamselAnimatorController.Build(rig.clips);
        rig.animator = root.AddComponent<Animator>();
        rig.animator.runtimeAnimatorController = rig.controller;
        return rig;
    }

    // ---- helpers --------------------------------------------------------------------------------

    private static SpriteRenderer Part(string name, Transform parent, Vector3 at, Sprite? sprite, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = SortingLayer;
        r.sortingOrder = order;
        return r;
    }

    private static Transform Group(string name, Transform parent, Vector3 at = default)
    {
        var t = new GameObject(name, parent).transform;
        t.localPosition = at;
        return t;
    }

    private static void BuildMasks(TamselRig rig, Transform root)
    {
        var masks = Group("Masks", root);
        rig.Masks = masks;
        // Awake nothing is tucked away: an empty mask.
        var awake = new GameObject("MaskAwake", masks).AddComponent<SpriteMask>();
        awake.size = Vector2.Zero;
        // In bed the blanket covers everything below its line, the shadow on the floor too.
        var bedGo = new GameObject("MaskInBed", masks);
        bedGo.transform.localPosition = new Vector3(0f, TamselPose.BlanketLine - 2.5f, 0f);
        bedGo.SetActive(false);
        var bed = bedGo.AddComponent<SpriteMask>();
        bed.size = new Vector2(8f, 5f);
        var tuck = bedGo.AddComponent<BedTuck>();
        var parts = new List<Renderer> { rig.TamselMask.transform.Find("Shadow")!.gameObject.GetComponent<SpriteRenderer>()! };
        foreach (var r in rig.Rig.gameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (!r.transform.IsChildOf(rig.Head)) parts.Add(r);
        tuck.tucked = parts.ToArray();
    }
}
