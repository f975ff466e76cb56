using System.Numerics;
using PetPark.Manager;
using Tamsel.Engine;
using Tamsel.Runners;

namespace PetPark.Objects;

/// <summary>
/// Scrolls a pet park obstacle or formation to the left, at the run's speed while the run plays with
/// <see cref="changeSpeed"/> (standing still otherwise), and takes it out of play at the removal line.
/// <see cref="obstacleType"/> 1 and 2 break apart when the puppy hits them.
/// </summary>
public sealed class PPMoveObjects : Component, IRunnerReuse, IRunnerMover
{
    public float speed = 1f;
    public int obstacleType;
    public bool changeSpeed;

    protected override void Update()
    {
        RunnerManager.Scroll(transform, ref speed, changeSpeed, PPManager.instance);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag(RunnerTags.Remove)) RunnerPool.Remove(gameObject);
    }

    /// <summary>Whether a hit breaks this obstacle apart.</summary>
    public bool Breaks => obstacleType == 1 || obstacleType == 2;

    /// <summary>Hides every part (the obstacle itself keeps moving) and lets its burst fly.</summary>
    public void BreakApart()
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
        GetComponent<ParticleSystem>()?.Play();
    }

    public void OnReuse() => GetComponent<ParticleSystem>()?.Clear();
}
