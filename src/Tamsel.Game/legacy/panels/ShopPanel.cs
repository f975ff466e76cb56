using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>The older house's shop popup; only its closing is its own.</summary>
public class ShopPanel : UsableFunctions
{
    public GameObject? panelShop;
    public AnimationClip? showPanelAnim;
    public Animator? animator;

    protected override void Start() => animator ??= GetComponent<Animator>();

    protected override void OnEnable() => LegacyAnimators.TryPlay(animator ?? GetComponent<Animator>(), "Show_ShopPopup_Anim", 0f);

    public void ClosePanel()
    {
        LegacyAnimators.TryPlay(animator, "Hide_ShopPopup_Anim");
        ExecuteMethodAfterSec(1.5f, () => (panelShop ?? gameObject).SetActive(false));
    }
}
