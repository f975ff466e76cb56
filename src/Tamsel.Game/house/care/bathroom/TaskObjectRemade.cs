using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.House.Care;

/// <summary>
/// A bathroom tool the child taps or drags (the brush in the glass, the faucets, the toothpaste, the
/// paste brush, the hands, the towels, the shampoo, the shower). It turns touches into calls of
/// <see cref="TaskManagerBathroom.ProcessStep"/>, moves a dragged tool with the finger and flies it home
/// when it is let go. A tool takes input only while its object is on layer 11; the step machine
/// decides what a contact means. Tools are told apart by their object names (<see cref="Names"/>).
/// <para>Two input channels reach it: the object touch events (down, held every frame, up) and the
/// drag events (begin, each movement, end). The brush and the hands are tested for contact at each
/// movement, the other drag tools every frame while held.</para>
/// </summary>
public class TaskObjectRemade : UsableFunctions, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum objectBehaviour { Click, Drag }

    /// <summary>The object names the tools are known by.</summary>
    public static class Names
    {
        public const string Brush = "ToothBrushWithPaste", Toothpaste = "toothpaste", Hands = "Hands", Towel = "Towel", Shampoo = "Shampoo", Shower = "Shower";
    }

    /// <summary>Trigger areas with this tag make a dragged tool let go.</summary>
    public const string ReleaseInputTag = "ReleaseInput";

    /// <summary>Camera size of the close-up while the brush is in the mouth, and of the whole view.</summary>
    public const float MouthZoom = 5f, ViewZoom = 6.4f;

    public objectBehaviour cObjectBehavior;
    /// <summary>Nothing reads or writes it.</summary>
    public bool processed;
    public Vector3 mouseOffset;
    public float mouseZCoordonate;
    public bool StopDrag;
    /// <summary>The tool's home: where it stood when it started.</summary>
    public Vector3 defaultPosition;
    public BoxCollider2D? thisObjectCollider;
    /// <summary>The target the tool must touch.</summary>
    public BoxCollider2D? shouldTouchCollider;

    /// <summary>The lock: setting it true also puts the tool back home at once; false only clears it.</summary>
    public bool stopDrag
    {
        get => StopDrag;
        set
        {
            StopDrag = value;
            if (value)
            {
                Tweens.Kill(transform);
                transform.position = defaultPosition;
            }
        }
    }

    private static TaskManagerBathroom? Manager => TaskManagerBathroom.instance;

    private bool Active => gameObject.layer == TaskManagerBathroom.ActiveToolLayer;
    private bool IsDrag => cObjectBehavior == objectBehaviour.Drag;
    private bool Named(string n) => gameObject.name == n;

    private static TamselController? Character
    {
        get
        {
            var c = TamselController.Instance;
            return c != null ? c : null;
        }
    }

    protected override void Start()
    {
        defaultPosition = transform.position;
    }

    // ---- touch events --------------------------------------------------------------------------------

    protected override void OnMouseDown()
    {
        var m = Manager;
        if (m == null) return;
        if (Named(Names.Brush) || Named(Names.Hands))
        {
            m.isNotTouching = true;
            if (Named(Names.Brush) && m.currentStep == 2)
            {
                Character?.OpenCloseMouth(true);
                ZoomCamera(MouthZoom);
            }
            if (Named(Names.Hands) && m.currentCat == 0) Character?.OpenCloseJustEyes(true);
        }
        if (!IsDrag && Active) m.ProcessStep(null, false, false);
        if (Named(Names.Shower) && m.currentCat == 1)
        {
            var water = ShowerWater();
            if (water != null)
            {
                var main = water.main;
                main.loop = true;
                water.Play();
            }
        }
    }

    protected override void OnMouseDrag()
    {
        var m = Manager;
        if (m == null) return;
        if (Named(Names.Brush)) Character?.OpenCloseMouth(true);
        else if (Named(Names.Hands)) return;
        else if (IsDrag && Active && !StopDrag) m.ProcessStep(this, false, false);
    }

    protected override void OnMouseUp()
    {
        var m = Manager;
        if (m == null) return;
        if (IsDrag && Active)
        {
            if (Named(Names.Brush))
            {
                m.isNotTouching = false;
                ZoomCamera(ViewZoom);
            }
            else if (Named(Names.Hands)) m.isNotTouching = false;
            if (StopDrag) return;
            m.ProcessStep(this, false, true);
        }
        if (Named(Names.Shower) && m.currentCat == 1)
        {
            var water = ShowerWater();
            if (water != null)
            {
                var main = water.main;
                main.loop = false;
            }
        }
    }

    // ---- drag events ------------------------------------------------------------------------------------

    public void OnBeginDrag(PointerEventData eventData)
    {
        var cam = MainCamera();
        if (cam != null) mouseZCoordonate = cam.WorldToScreenPoint(transform.position).Z;
        mouseOffset = transform.position - GetMouseWorldPosition();
        var animator = gameObject.GetComponent<Animator>();
        if (animator != null)
        {
            animator.enabled = false;
            transform.localScale = Vector3.One;
        }
        if (Named(Names.Toothpaste))
        {
            if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
            return;
        }
        var m = Manager;
        if (m != null && (Named(Names.Towel) || Named(Names.Shower))) m.isNotTouching = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (StopDrag) return;
        if (!IsDrag || !Active) return;
        transform.position = GetMouseWorldPosition() + mouseOffset;
        if (Named(Names.Brush) || Named(Names.Hands)) Manager?.ProcessStep(this, false, false);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var m = Manager;
        if (Named(Names.Toothpaste))
        {
            if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        }
        else if (m != null && (Named(Names.Towel) || Named(Names.Shower))) m.isNotTouching = false;
        else if (m != null && Named(Names.Shampoo))
        {
            m.isNotTouching = false;
            var foam = m.spumaSamponPePar != null ? m.spumaSamponPePar.GetComponent<Animator>() : null;
            if (foam != null) foam.speed = 0f;
            var bottle = m.samponPeParObj != null && m.samponPeParObj.transform.childCount > 0
                ? m.samponPeParObj.transform.GetChild(0).gameObject.GetComponent<Animator>() : null;
            bottle?.SetBool(BathroomAnimators.OnTarget, false);
            var audio = Audio.Manager.AudioManager.Instance;
            if (audio != null) audio.StopSfxLoop("SamponPasta");
        }

        Tweens.Kill(transform);
        transform.MoveTo(defaultPosition, 0.3f);

        if (!IsDrag || !Active || m == null) return;
        m.shouldCheckForHint = true;
        if (Named(Names.Toothpaste)) { var a = gameObject.GetComponent<Animator>(); if (a != null) a.enabled = true; }
        else if (Named(Names.Brush)) StopLoopOf(ChildOf(1, 3));
        else if (Named(Names.Hands)) StopLoopOf(m.currentCat == 0 ? ChildOf(3) : ChildOf(0, 3));
        if (!StopDrag) m.ProcessStep(this, false, true);
    }

    // ---- trigger ------------------------------------------------------------------------------------------

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(ReleaseInputTag)) return;
        stopDrag = true;
        ExecuteMethodAfterSec(0.5f, () => StopDrag = false);
    }

    // ---- operations ------------------------------------------------------------------------------------------

    /// <summary>Animates the main camera's size to <paramref name="amount"/> over 1 s.</summary>
    public void modifyCameraZoom(float amount) => ZoomCamera(amount);

    /// <summary>The pointer in the world, at the depth taken when the drag began.</summary>
    public Vector3 GetMouseWorldPosition()
    {
        var cam = MainCamera();
        if (cam == null) return transform.position;
        var p = Input.mousePosition;
        p.Z = mouseZCoordonate;
        var w = cam.ScreenToWorldPoint(p);
        return new Vector3(w.X, w.Y, transform.position.Z);
    }

    private static Camera? MainCamera()
    {
        var cam = Camera.main;
        return cam != null ? cam : null;
    }

    private static void ZoomCamera(float size)
    {
        var cam = MainCamera();
        if (cam == null) return;
        Tweens.Kill(cam);
        cam.OrthoSizeTo(size, 1f);
    }

    private ParticleSystem? ShowerWater()
    {
        var t = ChildOf(0, 0);
        return t != null ? t.gameObject.GetComponent<ParticleSystem>() : null;
    }

    private Transform? ChildOf(params int[] path)
    {
        Transform t = transform;
        foreach (int i in path)
        {
            if (i >= t.childCount) return null;
            t = t.GetChild(i);
        }
        return t;
    }

    private static void StopLoopOf(Transform? t)
    {
        var ps = t != null ? t.gameObject.GetComponent<ParticleSystem>() : null;
        if (ps == null) return;
        var main = ps.main;
        main.loop = false;
    }
}
