/*
 * Counts time while active is set, then makes one drop at a small random sideways offset from
 * SpawnPoint and hands it this object's TaskObject, looked up once in Start.
 */
using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>The shower head: while it runs a drop falls every <see cref="timertospawn"/> seconds.</summary>
public class DropSpawner : UsableFunctions
{
    /// <summary>Makes one drop (a template).</summary>
    public Func<GameObject> gmSpawner = null!;
    public float timertospawn = 0.2f;
    public float timer;
    public bool active;
    public Transform SpawnPoint = null!;
    public TaskObject? tskobj;

    protected override void Start() => tskobj = GetComponent<TaskObject>();

    protected override void Update()
    {
        if (!active) return;
        // The frame that fills the timer still returns, so the drop falls one frame later; time
        // beyond timertospawn is lost in the reset.
        if (timer < timertospawn)
        {
            timer += Time.deltaTime;
            return;
        }
        timer = 0f;
        var drop = gmSpawner();
        var at = SpawnPoint.position;
        drop.transform.position = new Vector3(at.X + GameRandom.Range(-0.5f, 0.5f), at.Y, 0f);
        var w = drop.GetComponent<WaterDropBehaviour>();
        if (w is not null) w.taskobj = tskobj;
    }
}
