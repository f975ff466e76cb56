using Tamsel.Engine;

namespace Tamsel.PopIt;

/// <summary>
/// The lock icons of the free-mode shapes on the menu, in shape order, each with its sparkle effect.
/// Unlocking turns a lock into the unlocked picture, shows its sparkles and bounces the shape's
/// picture; a lock opened for the first time in a visit also shows its "new" mark.
/// </summary>
public class HighScorePopChecker : Component
{
    /// <summary>The state the shape's picture plays when its lock opens.</summary>
    public const string UnlockedState = "UnlockedFormIcon_anim";

    public List<Image> gameObjectsLocks = new();
    public List<GameObject> gameObjectsParticles = new();

    public void unlockObj(int index, bool firstrun)
    {
        if (index < 0 || index >= gameObjectsLocks.Count) return;
        var game = GameManagerBubbleWrap.instance;
        var unlocked = game?.unlockedHighScoreSprite;
        var icon = gameObjectsLocks[index];
        if (!firstrun && icon.sprite != unlocked && icon.transform.childCount > 0)
            icon.transform.GetChild(0).gameObject.SetActive(true);
        icon.sprite = unlocked;
        if (index < gameObjectsParticles.Count) gameObjectsParticles[index].SetActive(true);
        var parent = icon.transform.parent;
        if (parent is not null && parent.childCount > 1 && parent.GetChild(1).GetComponent<Animator>() is { } anim)
            anim.Play(UnlockedState, 0, 0f);
    }
}
