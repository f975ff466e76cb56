using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.House;
using Layers = Tamsel.House.TamselController.LayersAnimator;

namespace Tamsel.Minigames.Pizza;

/// <summary>
/// Tamsel's face while making a pizza, on the house rig's own clips: a beaming face for a needed
/// ingredient, a sad one for a wrong ingredient or a bomb, back to the friendly default shortly after.
/// </summary>
public class PizzaTamselFace : UsableFunctions
{
    /// <summary>Seconds a reaction stays on the face.</summary>
    public const float HoldSeconds = 0.9f;

    public TamselRig rig = null!;
    private int _reaction;

    /// <summary>Shows the happy (<paramref name="good"/>) or sad face for a moment.</summary>
    public void React(bool good)
    {
        if (!gameObject.activeInHierarchy) return;
        Show(good ? rig.clips.ExpHappy_anim : rig.clips.ExpSad_anim, good ? rig.happyEyesMask : rig.sadEyesMask);
        int mine = ++_reaction;
        ExecuteMethodAfterSec(HoldSeconds, () => { if (mine == _reaction) Calm(); });
    }

    /// <summary>The friendly default face.</summary>
    public void Calm() => Show(rig.clips.ExpDefault_anim, rig.defaultEyesMask);

    private void Show(AnimationClip clip, Sprite mask)
    {
        var a = rig.animator;
        a.SetLayerWeight((int)Layers.Environment_Layer, 1f);
        a.Play(clip.name, (int)Layers.Environment_Layer, 0f);
        rig.eyesMask.sprite = mask;
    }
}
