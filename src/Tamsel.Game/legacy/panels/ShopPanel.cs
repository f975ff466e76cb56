using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The older house's shop popup; only its closing is its own.</summary>
public class ShopPanel : UsableFunctions
{
    public GameObject? panelShop;
    /// <summary>The house that took the bedroom curtain's colliders away when it opened the shop.</summary>
    public GameManager? gameManager;
    public AnimationClip? showPanelAnim;
    public Animator? animator;

    protected override void Start() => animator ??= GetComponent<Animator>();

    protected override void OnEnable() => LegacyAnimators.TryPlay(animator ?? GetComponent<Animator>(), "Show_ShopPopup_Anim", 0f);

    public void ClosePanel()
    {
        LegacyAnimators.TryPlay(animator, "Hide_ShopPopup_Anim");
        // Opening the shop took the curtain's colliders away; closing it gives them back, as the
        // settings panel's closing does, or the child could no longer go to bed by the curtain.
        ExecuteMethodAfterSec(1.5f, () =>
        {
            gameManager?.ActivateDeactivateBoxCollider2D(true);
            (panelShop ?? gameObject).SetActive(false);
        });
    }
}
