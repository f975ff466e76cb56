using System.Collections;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The bedroom's bathroom button: a press goes to the bathroom a frame later.</summary>
public class ClickPlayAnimationBtn : Component
{
    public enum ButtonType { NeedsBtn = 0 }

    public ButtonType buttonType;
    public GameManager gameManager = null!;
    public AnimationClip? squishAnim;

    protected override void Start()
    {
        if (buttonType != ButtonType.NeedsBtn) return;
        GetComponent<Button>()?.onClick.AddListener(() => StartCoroutine(ToBathroom()));
    }

    private IEnumerator ToBathroom()
    {
        yield return null;
        gameManager.BedRroomToBathroom();
    }
}
