using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// The coloring book's menu ("MainScene"): the coloring menu (pictures with outlines) or the painting
/// menu (free canvases), the choice kept under "isPainting"; each visit counts one entry and fades the
/// minigame music in; the first visit ever counts towards playing every minigame. The home button
/// closes the curtain and loads the house 2 s later, without a music fade.
/// </summary>
public class MainManager : UsableFunctions
{
    public const string IsPaintingKey = "isPainting";
    public const string ColoringKey = "Coloring";
    public const string HouseScene = "HouseMain";

    /// <summary>One menu: its container, the camera colour while it shows, its tab and the tab's two looks.</summary>
    public sealed class MenuObject
    {
        public GameObject? menu;
        public Color color;
        public Image? image;
        public Sprite? onEnableSprite;
        public Sprite? onDisableSprite;
    }

    public Camera? cameraObj;
    public MenuObject coloringMenu = new();
    public MenuObject paintingMenu = new();
    public Transition? Transition;

    /// <summary>True while the painting menu is the chosen one (not saved).</summary>
    public static bool type { get => ColoringHandOver.Current.type; set => ColoringHandOver.Current.type = value; }

    protected override void Awake() => HideBanner();

    protected override void Start()
    {
        HideBanner();
        var save = SaveManager.instance;
        save?.SaveMinigamesTrack(5, true, -1);
        CurtainExit.FadeMusicIn(this, save is not null && save.PlayerDataScript.settings[0]);
        if (!PlayerPrefs.HasKey(ColoringKey))
        {
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayAllMinigames, 1);
            PlayerPrefs.SetFloat(ColoringKey, 1f);
        }
        OnMenuButtonClicked(PlayerPrefs.GetInt(IsPaintingKey, 0) == 1);
    }

    public void OnMenuButtonClicked(bool isPainting)
    {
        AudioManager.Instance?.PlaySfx("Play", 1f);
        type = isPainting;
        PlayerPrefs.SetInt(IsPaintingKey, isPainting ? 1 : 0);
        PlayerPrefs.Save();
        paintingMenu.menu?.SetActive(isPainting);
        coloringMenu.menu?.SetActive(!isPainting);
        if (cameraObj is not null) cameraObj.backgroundColor = isPainting ? paintingMenu.color : coloringMenu.color;
        if (paintingMenu.image is not null) paintingMenu.image.sprite = isPainting ? paintingMenu.onDisableSprite : paintingMenu.onEnableSprite;
        if (coloringMenu.image is not null) coloringMenu.image.sprite = isPainting ? coloringMenu.onEnableSprite : coloringMenu.onDisableSprite;
    }

    public void GoToHome()
    {
        AudioManager.Instance?.PlaySfx("Play", 1f);
        CurtainExit.Leave(this, Transition, HouseScene, rotate: true, landscape: false);
    }

    private static void HideBanner()
    {
        var ads = Tamsel.Ads.AdsManager.instance;
        if (ads is not null && EngineObject.Alive(ads)) ads.HideBanner();
    }
}
