using Tamsel.Engine;
using Tamsel.House.Care;

namespace Tamsel.Legacy;

/// <summary>
/// The older kitchen's foods on hand, kept for the whole run of the program: the first holder is the
/// instance and survives scene loads, a later one destroys its own object. It starts from the starter
/// foods once (while <see cref="SystemGameManager.firstTimeKitchen"/> holds); each meal takes the last.
/// </summary>
public class ItemsDatabase : Component
{
    public static ItemsDatabase? Instance { get; private set; }

    public List<ItemFood> foodsPurchased = new();
    public List<ItemFood> firstFoodPurchased = new();
    private bool _filled;

    protected override void Awake()
    {
        var kept = GameObject.FindObjectOfType<ItemsDatabase>();
        if (kept != null && kept != this)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        EngineObject.DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (_filled || !SystemGameManager.firstTimeKitchen) return;
        _filled = true;
        foodsPurchased.Clear();
        foodsPurchased.AddRange(firstFoodPurchased);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The kept holder, or a new one with these starter foods.</summary>
    public static ItemsDatabase Ensure(IEnumerable<ItemFood> starters)
    {
        var kept = GameObject.FindObjectOfType<ItemsDatabase>();
        if (kept != null) return kept;
        var go = new GameObject("ItemsDatabase");
        var db = go.AddComponent<ItemsDatabase>();
        db.firstFoodPurchased = starters.ToList();
        return db;
    }
}
