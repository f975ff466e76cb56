using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Minigames.PetSalon;

/// <summary>One flea: a tap catches it when it lies inside the magnifier's circle.</summary>
public class PuricBehaviour : UsableFunctions
{
    /// <summary>Radius of the magnifier's catching circle, in world units.</summary>
    public const float CatchRadius = 0.75f;

    public Transform masktransform = null!;
    /// <summary>The highlight shown while this flea is the nearest to the magnifier.</summary>
    public GameObject? animationObj;

    private static readonly List<Collider2D> _inside = new(16);

    protected override void OnMouseDown()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box is null || !box.enabled) return;
        var m = masktransform.position;
        Physics2D.OverlapCircleAll(new Vector2(m.X, m.Y), CatchRadius, _inside);
        bool caught = _inside.Contains(box);
        _inside.Clear();
        if (!caught) return;

        AudioManager.Instance?.PlaySfxNormal("disparitiepurici");
        var voices = VoiceManager.instance;
        if (voices is not null && !voices.CheckIfSoundIsPlay("OverHere")) voices.PlayVoiceSound("OverHere");

        box.enabled = false;
        var puff = transform.childCount > 1 ? transform.GetChild(1).gameObject : null;
        puff?.SetActive(true);
        transform.ScaleTo(0.4f, 0.5f).SetEase(Ease.InBack).OnComplete(() =>
        {
            gameObject.SetActive(false);
            box.enabled = true;
            puff?.SetActive(false);
        });
        if (GetComponent<SpriteRenderer>() is { } r) r.FadeTo(0f, 0.2f).SetDelay(0.3f);
    }
}
