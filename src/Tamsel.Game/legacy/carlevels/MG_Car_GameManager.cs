using System.Numerics;
using MainGame.House.Scripts;
using Tamsel.Core;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>A car of the old car-levels shop: its shop entry and price.</summary>
public class Car
{
    public GameObject? theCar;
    public int thePrice;
}

/// <summary>
/// The old car-levels scene's shell, on the root object "Manager": the start panel, the car shop, the
/// level select and the level being played. "Next" after the last level shows the level select.
/// </summary>
public class MG_Car_GameManager : UsableFunctions
{
    public const float SlotWidth = 660f;

    public GameObject? startUp, rotatePhone, levelsSelect, buyCars, levelsInGame;
    public RectTransform? _levelsList;
    public GameObject? mainCamera;
    public List<Car> cars = new();
    public Text? coinsTxt;
    /// <summary>How much wider than one slot the level list is laid out.</summary>
    public float levelsListOffsetMax;

    private LevelsList? List => levelsInGame?.GetComponent<LevelsList>();

    protected override void Awake() => Screen.orientation = ScreenOrientation.LandscapeLeft;

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        if (coinsTxt != null) coinsTxt.text = NumberText.Of(SaveDataSystem.GetCoins());
        foreach (var car in cars)
        {
            var entry = car.theCar?.transform;
            if (entry == null || entry.childCount == 0) continue;
            var last = entry.GetChild(entry.childCount - 1);
            var text = last.childCount > 0 ? last.GetChild(0).gameObject.GetComponent<Text>() : null;
            if (text != null) text.text = "Buy for " + NumberText.Of(car.thePrice);
        }
    }

    protected override void OnApplicationQuit() => Screen.orientation = ScreenOrientation.Portrait;

    public void StartGame()
    {
        startUp?.SetActive(false);
        buyCars?.SetActive(false);
        levelsInGame?.SetActive(true);
    }

    public void ShowHideShopCars(bool state)
    {
        if (state)
        {
            startUp?.SetActive(false);
            ExecuteMethodAfterSec(0f, () => rotatePhone?.SetActive(true));
            ExecuteMethodAfterSec(2.4f, () =>
            {
                Screen.orientation = ScreenOrientation.LandscapeLeft;
                buyCars?.SetActive(true);
                rotatePhone?.SetActive(false);
            });
        }
        else
        {
            startUp?.SetActive(true);
            buyCars?.SetActive(false);
        }
    }

    public void LevelsSelect()
    {
        int levels = List?.Levels.Count ?? 1;
        // The list is one slot wide and grows by a slot for every level after the first.
        levelsListOffsetMax = SlotWidth * (levels - 1);
        if (_levelsList != null) _levelsList.sizeDelta = new Vector2(SlotWidth + levelsListOffsetMax, _levelsList.sizeDelta.Y);
        mainCamera?.SetActive(true);
        levelsSelect?.SetActive(true);
        levelsInGame?.SetActive(false);
        buyCars?.SetActive(false);
    }

    public void ActivareLevel(int level)
    {
        var list = List;
        if (list == null || level < 0 || level >= list.Levels.Count)
        {
            // Past the last level there is no next one: the level select stays.
            LevelsSelect();
            return;
        }
        list.currentLevel = level;
        levelsInGame?.SetActive(true);
        mainCamera?.SetActive(false);
        levelsSelect?.SetActive(false);
    }

    public void RestartLevel() => ActivareLevel(List?.currentLevel ?? 0);
    public void NextLevel() => ActivareLevel((List?.currentLevel ?? 0) + 1);

    /// <summary>The shop's buy button: cars are shown, not sold, in this scene.</summary>
    public void BuyCar() { }
}

/// <summary>The level area: each time it is shown it plays a new copy of the current level's template.</summary>
public class LevelsList : Component
{
    public int currentLevel;
    public List<Func<Transform, GameObject>> Levels = new();

    protected override void OnEnable()
    {
        if (currentLevel < 0 || currentLevel >= Levels.Count) return;
        var level = Levels[currentLevel](transform);
        level.transform.localPosition = Vector3.Zero;
    }

    protected override void OnDisable()
    {
        if (transform.childCount > 0) transform.GetChild(transform.childCount - 1).gameObject.SetActive(false);
    }
}

/// <summary>A level select slot: its place among its siblings is its level.</summary>
public class GetLevel : Component
{
    public void SelectLevel()
    {
        var manager = GameObject.Find("Manager")?.GetComponent<MG_Car_GameManager>();
        manager?.ActivareLevel(transform.GetSiblingIndex());
    }
}

/// <summary>A level's finish line: it has no behaviour of its own.</summary>
public class FinishLevel : Component
{
    public LevelManager? levelManager;
}
