using System.Collections;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.Basketball;

/// <summary>A burst of confetti each time its object is shown; the object hides itself again after <see cref="showFor"/>.</summary>
public sealed class BurstOnShow : Component
{
    public ParticleSystem? burst;
    public float showFor = 1.4f;

    protected override void OnEnable()
    {
        if (burst != null) burst.Play();
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return Extend.GetWait(showFor);
        gameObject.SetActive(false);
    }
}
