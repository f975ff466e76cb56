using MainGame.House.Scripts;
using Tamsel.Engine;

namespace Tamsel.Legacy;

/// <summary>
/// A level's own panel: pause and resume, restart, next level, back to the level select, and back to the
/// older house's decoration with the raced piece (which ends the first-run tutorial).
/// </summary>
public class LevelManager : UsableFunctions
{
    public ManagePuzzles? _managePuzzles;
    public SystemGameManager? _systemGameManager;
    public GameObject? panelPauseGame;
    /// <summary>The panel's own object, hidden when the level is left.</summary>
    public GameObject? panel;

    private static MG_Car_GameManager? Manager => GameObject.Find("Manager")?.GetComponent<MG_Car_GameManager>();

    protected override void Awake()
    {
        _managePuzzles = GameObject.FindObjectOfType<ManagePuzzles>();
        _systemGameManager = GameObject.FindObjectOfType<SystemGameManager>();
    }

    protected override void Start() => ResumeGame();

    public void PauseGame()
    {
        Time.timeScale = 0f;
        panelPauseGame?.SetActive(true);
    }

    public void ResumeGame()
    {
        Time.timeScale = 1f;
        panelPauseGame?.SetActive(false);
    }

    private void Leave(Action<MG_Car_GameManager> then)
    {
        Time.timeScale = 1f;
        var m = Manager;
        if (m == null) return;
        m.LevelsSelect();
        then(m);
        (panel ?? gameObject).SetActive(false);
    }

    public void RestartGame() => Leave(m => m.RestartLevel());
    public void NextLevel() => Leave(m => m.NextLevel());
    public void ExitLevel() => Leave(_ => { });

    /// <summary>Nothing here completes a level.</summary>
    public void LevelComplete() { }

    public void GoToDecorationWithPiece()
    {
        Time.timeScale = 1f;
        if (_systemGameManager != null) _systemGameManager.showDecorationFromMinigame = true;
        ExecuteMethodAfterSec(0.3f, () =>
        {
            if (_systemGameManager != null && _systemGameManager.tutorialMode)
            {
                SaveDataSystem.DisableTutorialMode();
                SaveDataSystem.isNotFirstTime();
                SaveDataSystem.IsTappedOnDecoration();
                SaveDataSystem.IsTappedOnDressup();
                SaveDataSystem.IsFirstOpenDecoration();
            }
            LegacyScenes.Load(this, PapyGameManager.HouseScene);
        });
    }
}

/// <summary>A level's camera: it keeps the car a little left of centre.</summary>
public class LevelCamera : Component
{
    public Transform? target;
    public float lead = 1.5f, lift = 0.8f;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = target.position;
        transform.position = new System.Numerics.Vector3(p.X + lead, p.Y + lift, transform.position.Z);
    }
}
