using MainGame.House.Scripts;
using Tamsel.House.Care;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// The phone's delivery page: a list of foods by category. Each showing opens category 0 scrolled to
/// the top; the cells come in one after another, 0.1 s apart. It shows the foods; buying happens in the
/// kitchen.
/// </summary>
public class DeliveryApp : UsableFunctions
{
    public Func<Transform, ItemFood, GameObject>? productModel;
    public List<ItemFood> products = new();
    public GameObject? contentGameObject;
    public List<Button> categoryProductsBtn = new();
    public ScrollRect? scrollRect;
    public GameObject? topShadow, bottomShadow;
    public float _wait;

    protected override void OnEnable() => ShowProducts(0);

    public void ShowProducts(int typeProduct)
    {
        if (scrollRect != null) scrollRect.verticalNormalizedPosition = 1f;
        for (int i = 0; i < categoryProductsBtn.Count; i++) categoryProductsBtn[i].interactable = i != typeProduct;
        if (contentGameObject != null)
            for (int i = contentGameObject.transform.childCount - 1; i >= 0; i--) EngineObject.Destroy(contentGameObject.transform.GetChild(i).gameObject);
        _wait = 0f;
        foreach (var p in products)
        {
            _wait += 0.1f;
            if (Category(p) != typeProduct || productModel == null || contentGameObject == null) continue;
            var cell = productModel(contentGameObject.transform, p);
            cell.transform.localScale = new System.Numerics.Vector3(0f, 0f, 1f);
            cell.transform.ScaleTo(1f, 0.25f).SetDelay(_wait).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Category 0 the foods and sweets, 1 the drinks.</summary>
    public static int Category(ItemFood f) => (int)f.itemType >= 2 ? 1 : 0;

    public void ShowShadowsScrollView() => PhoneUI.Shadows(scrollRect?.verticalNormalizedPosition ?? 1f, topShadow, bottomShadow);
}

/// <summary>A delivery cell: it switches its own animator off a second after it is made.</summary>
public class ProductModel : UsableFunctions
{
    protected override void Start()
    {
        var a = GetComponent<Animator>();
        if (a != null) ExecuteMethodAfterSec(1f, () => a.enabled = false);
    }
}
