using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The puppy house's own puppy: one picture per skin and an animator with the idle, feeding and playing poses.</summary>
public class LegacyPuppy : PuppyHouseRig
{
    public SpriteRenderer body = null!;
    public List<Sprite> skins = new();
    public Animator? animator;

    public override int SkinCount => skins.Count;

    protected override void ShowSkin(int skin) => body.sprite = skins[skin];

    public override void ChangePuppyAnimationTo(PuppyActions action)
        => LegacyAnimators.TryPlay(animator, action.ToString(), 0f);

    /// <summary>The ball button: a happy hop.</summary>
    public void Play() => LegacyAnimators.TryPlay(animator, "Play", 0f);
}
