using System.Numerics;
using Tamsel.Engine;
using Tamsel.Runners;
using UnderWater.Manager;

namespace UnderWater.Objects;

/// <summary>
/// Scrolls its object to the left: at the run's <c>obstacleSpeed</c> while the run plays (and not at
/// all while it does not) with <see cref="changeSpeed"/>, else always at its own <see cref="speed"/>.
/// At the removal line it goes back to its start (with <see cref="returnToStart"/>) or out of play.
/// </summary>
public sealed class UWMoveObjects : Component, IRunnerMover
{
    public float speed = 1f;
    public bool changeSpeed;
    public bool returnToStart;
    public Vector3 startPosition;

    protected override void Start()
    {
        if (returnToStart) startPosition = transform.localPosition;
    }

    protected override void Update()
    {
        RunnerManager.Scroll(transform, ref speed, changeSpeed, UWManager.instance);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(RunnerTags.Remove)) return;
        if (returnToStart) transform.localPosition = startPosition;
        else RunnerPool.Remove(gameObject);
    }
}
