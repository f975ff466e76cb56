using System.Numerics;
using Tamsel.Engine;

namespace Tamsel.House;

// A little burst of sparkles wherever a finger touches the house, and a trail while it drags over the
// house's own backdrop collider.
public partial class HouseManager
{
    /// <summary>Sparkles a second while a finger drags a trail.</summary>
    private const float TrailRate = 70f;
    /// <summary>Sparkles of the burst a trail ends with.</summary>
    private const short TrailEndBurst = 30;

    /// <summary>
    /// Picks the first tap effect that is stopped (else effect 0, when all are busy), moves it to the
    /// pointer's world point and plays it.
    /// </summary>
    private void PlayTapEffect()
    {
        if (effectsOnTap == null || psOnTap.Length == 0) return;
        currentParticleTap = 0;
        psDisponible = false;
        for (int i = 0; i < psOnTap.Length; i++)
        {
            if (psOnTap[i] != null && psOnTap[i].isStopped)
            {
                currentParticleTap = i;
                psDisponible = true;
                break;
            }
        }
        var effect = TapEffectAt(currentParticleTap);
        if (effect == null) return;
        effect.position = PointerWorld();
        var ps = psOnTap[currentParticleTap];
        if (ps != null) ps.Play();
    }

    /// <summary>While dragging over the house's collider: the current effect loops a steady trail under the finger.</summary>
    protected override void OnMouseDrag()
    {
        var effect = TapEffectAt(currentParticleTap);
        if (effect == null) return;
        var ps = TrailSystem(effect);
        if (ps != null)
        {
            ps.main.loop = true;
            ps.emission.rateOverTime = TrailRate;
            ps.emission.burstCount = 0;
        }
        effect.position = PointerWorld();
    }

    /// <summary>On release: the trail stops flowing and ends in one last burst.</summary>
    protected override void OnMouseUp()
    {
        var effect = TapEffectAt(currentParticleTap);
        if (effect == null) return;
        var ps = TrailSystem(effect);
        if (ps == null) return;
        ps.main.loop = false;
        ps.emission.rateOverTime = 0f;
        ps.emission.burstCount = 1;
        ps.emission.SetBurst(0, new ParticleSystem.Burst(0f, TrailEndBurst));
    }

    private Transform? TapEffectAt(int index)
    {
        if (effectsOnTap == null) return null;
        var t = effectsOnTap.transform;
        return index >= 0 && index < t.childCount ? t.GetChild(index) : null;
    }

    private static ParticleSystem? TrailSystem(Transform effect)
        => effect.childCount > 0 ? effect.GetChild(0).gameObject.GetComponent<ParticleSystem>() : null;

    /// <summary>The pointer's world point at depth 10 in front of the camera.</summary>
    private Vector3 PointerWorld()
    {
        var cam = _camera != null ? _camera : Camera.main;
        if (cam == null) return Vector3.Zero;
        var screen = Input.mousePosition;
        var w = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 10f));
        return new Vector3(w.X, w.Y, 0f);
    }
}
