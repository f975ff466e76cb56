using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// What the puppy house asks of its puppy: the skin number, the two poses it plays and the length of
/// the feeding clip. The puppy house holds only this, so another puppy rig can stand in its place.
/// </summary>
public abstract class PuppyHouseRig : Component
{
    public enum PuppyActions { IdlePose = 1, Feeding = 4 }

    private int _puppyID;
    public AnimationClip? feedingAnimationClip;

    /// <summary>How many skins the rig offers; a box awards its number plus one, so there are more skins than boxes.</summary>
    public abstract int SkinCount { get; }

    /// <summary>The skin shown; a number outside the rig's skins is logged and shows skin 0.</summary>
    public int puppyID
    {
        get => _puppyID;
        set
        {
            int skin = value;
            if (skin < 0 || skin >= SkinCount)
            {
                Log.Warning($"puppy house: skin {value} is not one of the puppy's {SkinCount} skins; showing skin 0");
                skin = 0;
            }
            _puppyID = skin;
            ShowSkin(skin);
        }
    }

    /// <summary>The rig's own start: the skin saved under "IDPuppyTheme".</summary>
    protected override void Start() => puppyID = PlayerPrefs.GetInt(SaveDataSystem.KeyPuppyTheme, 0);

    protected abstract void ShowSkin(int skin);
    public abstract void ChangePuppyAnimationTo(PuppyActions action);
}
