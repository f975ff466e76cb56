using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>A shower drop: each foam bubble it hits shrinks, and a small one pops.</summary>
public class WaterDropBehaviour : UsableFunctions
{
    /// <summary>The physics layer of the foam bubbles.</summary>
    public const string BubblesLayer = "Bubbles";

    public float destroyObjIfSmallerThen = 0.3f;
    public TaskObject? taskobj;
    public float decreaseStep = 0.2f;

    private bool _leaving;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var bubble = other.gameObject;
        if (bubble.layer != LayerMask.NameToLayer(BubblesLayer) || !bubble.activeInHierarchy) return;

        var t = bubble.transform;
        // A little tolerance: shrinking by steps of 0.2 lands on 0.3 only up to rounding.
        if (t.localScale.X <= destroyObjIfSmallerThen + 1e-4f) Pop(bubble);
        else t.localScale -= new Vector3(decreaseStep);

        if (_leaving) return;
        _leaving = true;
        ExecuteMethodAfterSec(GameRandom.Range(0f, 2f), () =>
        {
            if (GetComponent<CapsuleCollider2D>() is { } c) c.enabled = false;
            gameObject.SetActive(false);
        });
    }

    private void Pop(GameObject bubble)
    {
        AudioManager.Instance?.PlaySfxNormal("SpartBuleSpuma");
        bubble.SetActive(false);
        bubble.transform.localScale = Vector3.One;
        bool onChild = taskobj is not null && taskobj.isSpriteOnChild && bubble.transform.childCount > 0;
        var host = onChild ? bubble.transform.GetChild(0).gameObject : bubble;
        if (host.GetComponent<SpriteRenderer>() is { } r)
        {
            r.color = Color.white;
            r.enabled = false;
        }
        if (taskobj is null) return;
        taskobj.ObjectsFiller.Remove(bubble);
        if (taskobj.ObjectsFiller.Count > 0) return;
        taskobj.MoveBackToDissapear();
        var parent = bubble.transform.parent;
        if (parent is null) return;
        parent.gameObject.SetActive(false);
        for (int i = 0; i < parent.childCount; i++) parent.GetChild(i).gameObject.SetActive(true);
    }
}

/// <summary>Droplet pictures that appear one by one, each after its own short random delay.</summary>
public class WaterDropletsActivator : UsableFunctions
{
    protected override void OnEnable()
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            StartCoroutine(ActiveDeactivateGameObjectAfterSec(GameRandom.Range(0f, 1f), true, t.GetChild(i).gameObject));
    }
}
