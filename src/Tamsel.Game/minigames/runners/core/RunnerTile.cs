using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.Runners;

/// <summary>
/// What both runners' scenery tiles do: move left at their layer's speed; at the trigger tagged
/// "Background" place the next tile at <see cref="spawnPosition"/> under <see cref="spawnParent"/>, from
/// the scene's pools; at the removal line go out of play. So each layer tiles itself endlessly.
/// A tile whose edge reaches the trigger late (a long frame carried it past) places its follower as
/// much further left, so no seam opens between them.
/// </summary>
public abstract class RunnerTile : Component, IRunnerMover
{
    /// <summary>The tile that follows this one.</summary>
    public Prefab? newObjPrefab;
    /// <summary>The layer's speed, world units per second.</summary>
    public float speed = 0.5f;
    public Transform? spawnParent;
    public Vector3 spawnPosition;
    /// <summary>The layer's tile height and horizontal offset.</summary>
    public float posY, posX;

    /// <summary>The layer's height and offset, and the name of its parent.</summary>
    protected abstract (float posY, float posX, string parent) Layer { get; }
    /// <summary>Where the follower goes, from the x of "ColliderAddBackground".</summary>
    protected abstract float SpawnX(float referenceX);

    private float _referenceX;
    private BoxCollider2D? _edge;

    // At creation: a tile made inside the trigger hears of it before its first frame.
    protected override void Awake()
    {
        var (y, x, parent) = Layer;
        posY = y;
        posX = x;
        spawnParent ??= GameObject.Find(parent)?.transform;
        _referenceX = GameObject.Find(RunnerTags.ColliderAddBackground)?.transform.position.X ?? 0f;
        spawnPosition = new Vector3(SpawnX(_referenceX), posY, 0f);
        _edge = GetComponent<BoxCollider2D>();
    }

    protected void MoveLeft(float unitsPerSecond)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X - unitsPerSecond * Time.deltaTime, p.Y, p.Z);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.CompareTag(RunnerTags.Background))
        {
            if (newObjPrefab is null || spawnParent is null) return;
            var next = RunnerPools.Take(newObjPrefab, spawnParent);
            float edgeX = transform.position.X + (_edge?.offset.X ?? 0f);
            float late = MathF.Max(0f, _referenceX - edgeX);
            next.transform.position = spawnPosition - new Vector3(late, 0f, 0f);
            next.transform.localRotation = 0f;
        }
        else if (go.CompareTag(RunnerTags.Remove)) RunnerPool.Remove(gameObject);
    }
}
