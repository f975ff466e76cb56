using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>A place a flea can hide, in the checker's space; each is used once.</summary>
public sealed class SpawnPoint
{
    public Vector2 position;
    public bool used;

    public SpawnPoint() { }
    public SpawnPoint(float x, float y) { position = new Vector2(x, y); }
}

/// <summary>
/// The flea search: six fleas (its children) hide in the coat; the one nearest the magnifier shows its
/// highlight, a counter tells how many were found, and when none is left the magnifier's step ends.
/// </summary>
public class PuricCircleAnimChcker : UsableFunctions
{
    public const int FleaCount = 6;

    public bool isRunning;
    /// <summary>The magnifier's circle; its parent carries the magnifier's task object.</summary>
    public Transform maskObject = null!;
    public GameObject? cAnimatingObject;
    public List<SpawnPoint> spawnPoints = new();
    public List<PuricBehaviour> purics = new();
    public float timer;
    public float cTime = 0.5f;
    public float maxBounds;

    protected override void OnEnable()
    {
        isRunning = true;
        ShufleFlees();
        var salon = TasksManager.instance;
        if (salon?.puricUITextLeft is { } text) text.text = "0/" + FleaCount;
        if (salon?.puricUITextSlider is { } bar) bar.fillAmount = 0f;
    }

    /// <summary>Each flea takes the first free point, spread a little at random; a flea with no point left stays put.</summary>
    public void ShufleFlees()
    {
        foreach (var flea in purics)
        {
            SpawnPoint? point = null;
            foreach (var p in spawnPoints) if (!p.used) { point = p; break; }
            if (point is null) continue;
            float x = point.position.X + Between(-maxBounds, maxBounds);
            float y = point.position.Y + Between(0.5f - maxBounds, maxBounds);
            flea.transform.localPosition = new Vector3(x, y, -1f);
            point.used = true;
        }
    }

    /// <summary>A random value between two bounds, whichever is the larger.</summary>
    public static float Between(float a, float b) => a <= b ? GameRandom.Range(a, b) : GameRandom.Range(b, a);

    protected override void Update()
    {
        if (!isRunning) return;
        if (timer < cTime)
        {
            timer += Time.deltaTime;
            if (timer < cTime) return;
        }
        Check();
    }

    private void Check()
    {
        int n = 0;
        GameObject? nearest = null;
        float best = float.MaxValue;
        var m = maskObject.position;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i).gameObject;
            if (!c.activeSelf) continue;
            n++;
            var p = c.transform.position;
            float d = (p.X - m.X) * (p.X - m.X) + (p.Y - m.Y) * (p.Y - m.Y);
            if (d <= best) { best = d; nearest = c; }
        }

        var salon = TasksManager.instance;
        if (salon?.puricUITextLeft is { } text) text.text = (FleaCount - n) + "/" + FleaCount;
        if (salon?.puricUITextSlider is { } bar) bar.FillTo(1f - n / (float)FleaCount, 1f);

        if (n == 0)
        {
            isRunning = false;
            maskObject.parent?.GetComponent<TaskObject>()?.SetCompleteToNextStep();
            return;
        }
        if (nearest == cAnimatingObject) return;
        if (cAnimatingObject?.GetComponent<PuricBehaviour>()?.animationObj is { } old) old.SetActive(false);
        nearest!.GetComponent<PuricBehaviour>()?.animationObj?.SetActive(true);
        cAnimatingObject = nearest;
    }
}
