/*
 * Builds the scene's panels up front and its levels on demand. Build creates the manager on an
 * inactive object, fills its fields with the camera, level list, coin text and panels, and
 * activates it as the final step. Each entry of LevelTracks becomes a factory in LevelsList plus a
 * slot in the select, so that table decides how many levels exist. When a factory is called,
 * BuildLevel lays the track, adds the car, camera and controls, and returns one object whose
 * LevelManager handles pausing, restarting and leaving.
 */
using System.Numerics;
using CarRacing;
using CarRacing.Map;
using CarRacing.Player;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Legacy;
using static Tamsel.Scenes.LegacyHouseScene;

namespace Tamsel.Scenes;

/// <summary>
/// The old car-levels scene ("CarRacing_MainScene", build index 15, landscape): a start panel, a car
/// shop that shows the cars and their prices, a level select and hand-made levels driven with the car
/// race's car, track chunks and pedals; each level's panel pauses, restarts, goes to the next level,
/// back to the select, or back to the older house's decoration with the raced piece.
/// </summary>
public static class CarLevelsScene
{
    public const string Name = ManageDecoration.CarLevelsScene;
    public const int BuildIndex = 15;
    /// <summary>Per level its middle track chunks and its ground.</summary>
    public static readonly (int[] chunks, TerrainStyle style)[] LevelTracks =
    [
        ([2], TerrainStyle.Mermaid),
        ([5, 9], TerrainStyle.Candy),
        ([7, 12, 3], TerrainStyle.Neon),
    ];
    /// <summary>
    /// The index is the car number, shared with CarArt.Portrait and the order of m.cars; the first
    /// car costs 0. The shop places cards 560 apart from x = -560, so a fourth would be centred at
    /// 1120, past the canvas edge at 960.
    /// </summary>
    public static readonly int[] CarPrices = [0, 150, 300];
    private static readonly Color Ink = Palette.Outline;

    public static void Build(Scene scene)
    {
        // A music channel can already exist when this scene is built; a second one is added only
        // when there is no instance.
        if (Audio.Manager.BackgroundMusic.Instance == null) SoundTables.AddMusicChannel();
        SoundTables.AddSceneSounds(Name);
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        // The price tables are turned into item lists, one item per price in the same order, so a
        // position in the table is a position in the list.
        SystemGameManager.Ensure(DressPrices.Select(p => new ItemDress { price = p }).ToList(), EyePrices.Select(p => new ItemEyes { price = p }).ToList());

        var camGo = new GameObject("PanelsCamera") { tag = "MainCamera" };
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5.4f;
        cam.backgroundColor = Palette.Sky;

        var managerGo = new GameObject("Manager");
        // Switched off before the component is added and on again at the end of Build, so the
        // manager does not start working with panels that are still null.
        managerGo.SetActive(false);
        var m = managerGo.AddComponent<MG_Car_GameManager>();
        m.mainCamera = camGo;

        var levels = new GameObject("LevelsInGame");
        levels.SetActive(false);
        var list = levels.AddComponent<LevelsList>();
        for (int i = 0; i < LevelTracks.Length; i++)
        {
            // The copy is needed because a for loop has one shared variable and the factories run
            // after it ends. Capturing i would make them ask for LevelTracks[3], which is out of
            // range.
            int n = i;
            list.Levels.Add(parent => BuildLevel(parent, n));
        }
        m.levelsInGame = levels;

        // Order 10 lies under the level canvases, which use 20, so a running level's controls
        // cover these panels.
        var canvas = UiBuilder.Canvas("CarLevelsCanvas", 10);
        var root = canvas.transform;
        var coins = UiBuilder.Image(root, "CoinsSlot", Vector2.Zero, new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        coins.raycastTarget = false;
        Top(coins.rectTransform, -700, 40);
        UiBuilder.Image(coins.transform, "Coin", new Vector2(-112, 6), new Vector2(104, 104), Color.white, HouseUiArt.Coin).raycastTarget = false;
        m.coinsTxt = UiBuilder.Text(coins.transform, "CoinsText", new Vector2(30, 6), new Vector2(190, 80), "0", 54, Ink);

        // The start panel.
        var start = UiBuilder.Rect(root, "StartUp", Vector2.Zero, new Vector2(1920, 1080));
        UiBuilder.Image(start, "Car", new Vector2(0, 170), new Vector2(520, 358), Color.white, CarArt.Portrait(0)).raycastTarget = false;
        Round(start, "StartLevels", new Vector2(-160, -220), 240, RaceUiArt.PlayButton, m.StartGame);
        Round(start, "OpenCarShop", new Vector2(160, -220), 240, RaceUiArt.GarageButton, () => m.ShowHideShopCars(true));
        // This panel is left active, so the scene opens on it; the shop, rotate notice and select
        // are hidden below.
        m.startUp = start.gameObject;

        // The car shop.
        var shop = UiBuilder.Rect(root, "BuyCars", Vector2.Zero, new Vector2(1920, 1080));
        for (int c = 0; c < CarPrices.Length; c++)
        {
            var card = UiBuilder.Image(shop, "CarEntry" + c, new Vector2(-560 + c * 560, 40), new Vector2(500, 560), Color.white, HouseUiArt.Card);
            UiBuilder.Image(card.transform, "Car", new Vector2(0, 80), new Vector2(400, 275), Color.white, CarArt.Portrait(c)).raycastTarget = false;
            // The cards share one BuyCar handler that is given no car number, and the price label
            // starts empty; the amount itself travels in the Car entry.
            var buy = UiBuilder.Button(card.transform, "BuyCar" + c, new Vector2(0, -170), new Vector2(360, 130), Palette.Sun, onClick: m.BuyCar);
            ((Image)buy.targetGraphic!).cornerRadius = 65;
            UiBuilder.Text(buy.transform, "Price", Vector2.Zero, new Vector2(340, 100), "", 48, Ink);
            m.cars.Add(new Car { theCar = card.gameObject, thePrice = CarPrices[c] });
        }
        Round(shop, "CloseCarShop", new Vector2(820, 400), 160, HouseUiArt.CloseButton, () => m.ShowHideShopCars(false));
        shop.gameObject.SetActive(false);
        m.buyCars = shop.gameObject;

        var rotate = UiBuilder.Image(root, "RotatePhone", Vector2.Zero, Vector2.Zero, Palette.Sky);
        UiBuilder.Fill(rotate.rectTransform);
        UiBuilder.Image(rotate.transform, "Phone", Vector2.Zero, new Vector2(400, 400), Color.white, RotatePhoneArt.Phone).raycastTarget = false;
        rotate.gameObject.SetActive(false);
        m.rotatePhone = rotate.gameObject;

        // The level select: one slot per level in a row.
        var select = UiBuilder.Rect(root, "LevelsSelect", Vector2.Zero, new Vector2(1920, 1080));
        UiBuilder.Text(select, "Title", new Vector2(0, 330), new Vector2(900, 110), "Pick a level!", 80, Ink);
        var row = UiBuilder.Rect(select, "LevelsList", new Vector2(0, -20), new Vector2(MG_Car_GameManager.SlotWidth, 420));
        for (int i = 0; i < LevelTracks.Length; i++)
        {
            // Slots are centred on the row: with three levels the factors are -1, 0 and 1 times
            // SlotWidth. Dividing by 2f matters for an even count, where 4 levels give -1.5 to
            // 1.5. The card pictures repeat after four.
            var slot = UiBuilder.Button(row, "Level" + (i + 1), new Vector2((i - (LevelTracks.Length - 1) / 2f) * MG_Car_GameManager.SlotWidth, 0), new Vector2(480, 400), Color.white, sprite: RaceUiArt.ThemeCard(i % 4));
            ((Image)slot.targetGraphic!).cornerRadius = 0;
            slot.pressScale = 0.94f;
            var badge = UiBuilder.Image(slot.transform, "NumberBadge", new Vector2(0, -150), new Vector2(150, 150), Palette.White);
            badge.cornerRadius = 75;
            badge.raycastTarget = false;
            UiBuilder.Text(badge.transform, "Number", Vector2.Zero, new Vector2(140, 130), NumberText.Of(i + 1), 100, Ink);
            // Declared inside the loop body, so each slot's handler keeps its own GetLevel.
            var get = slot.gameObject.AddComponent<GetLevel>();
            slot.onClick.AddPersistentListener(() => { Click(); get.SelectLevel(); });
        }
        m._levelsList = row;
        select.gameObject.SetActive(false);
        m.levelsSelect = select.gameObject;
        managerGo.SetActive(true);
    }

    /// <summary>One level: its track of start, middle and finish chunks, the car, its camera and its panel.</summary>
    private static GameObject BuildLevel(Transform parent, int n)
    {
        var (chunks, style) = LevelTracks[n];
        var level = new GameObject("Level" + (n + 1), parent);
        var track = new GameObject("Track", level.transform);
        // The start chunk sits at 0 and the middle ones follow from StartTo, MiddleLength apart.
        ChunkBuilder.Build(TrackChunks.Get(TrackChunks.Start), style, track.transform).transform.localPosition = Vector3.Zero;
        for (int i = 0; i < chunks.Length; i++)
            ChunkBuilder.Build(TrackChunks.Get(chunks[i]), style, track.transform).transform.localPosition = new Vector3(TrackChunks.StartTo + i * TrackChunks.MiddleLength, 0, 0);
        var finish = ChunkBuilder.Build(TrackChunks.Get(TrackChunks.Finish), style, track.transform);
        // The finish chunk joins the track at its own x = FinishFrom, hence the subtraction. With
        // three middle chunks it lands at StartTo + 3 * MiddleLength - FinishFrom, so the joint
        // meets the end of the third.
        finish.transform.localPosition = new Vector3(TrackChunks.StartTo + chunks.Length * TrackChunks.MiddleLength - TrackChunks.FinishFrom, 0, 0);

        var car = CarBuilder.Build(0, level.transform);
        // The camera follows the Body child, found by name; renaming that child would leave the
        // camera without a target.
        var body = car.transform.Find("Body")!;
        var camGo = new GameObject("LevelCamera", level.transform) { tag = "MainCamera" };
        // A world position, not a local one: 1.5 to the right of the car's start and 0.8 above it,
        // so the view opens on the car.
        camGo.transform.position = new Vector3(CarBuilder.StartAt.X + 1.5f, CarBuilder.StartAt.Y + 0.8f, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 3.2f;
        cam.backgroundColor = Palette.SkyDeep;
        camGo.AddComponent<LevelCamera>().target = body;

        var canvas = UiBuilder.Canvas("LevelCanvas" + (n + 1), 20);
        // Hung under the level so the controls are hidden or destroyed along with it; the canvas
        // keeps its local values instead of having them recomputed for the new parent.
        canvas.transform.SetParent(level.transform, worldPositionStays: false);
        var root = canvas.transform;
        var manager = canvas.gameObject.AddComponent<LevelManager>();
        // The panel here is the whole level, not the pause popup, which goes to panelPauseGame.
        manager.panel = level;
        var back = UiBuilder.Image(root, "ReversePedal", new Vector2(-760, -350), new Vector2(260, 260), Color.white, RaceUiArt.BackPedal);
        // The pedals are images without a Button: UIControls handles the press, so their raycast
        // stays on, and rightArrow false means reverse.
        back.gameObject.AddComponent<UIControls>().rightArrow = false;
        var gas = UiBuilder.Image(root, "GasPedal", new Vector2(760, -350), new Vector2(260, 260), Color.white, RaceUiArt.GasPedal);
        gas.gameObject.AddComponent<UIControls>().rightArrow = true;
        Round(root, "PauseLevel", new Vector2(820, 400), 160, RaceUiArt.PauseButton, manager.PauseGame);
        UiBuilder.Text(root, "LevelTitle", new Vector2(0, 420), new Vector2(600, 100), "Level " + NumberText.Of(n + 1), 70, Palette.White);

        var (pause, card) = Popup(root, "PausePanel");
        UiBuilder.Image(card, "PauseIcon", new Vector2(0, 200), new Vector2(160, 160), Color.white, RaceUiArt.PauseButton).raycastTarget = false;
        // Four buttons of 170 stand 180 apart, leaving gaps of 10 in the row.
        Round(card, "ResumeLevel", new Vector2(-270, -40), 170, RaceUiArt.PlayButton, manager.ResumeGame);
        Round(card, "RestartLevel", new Vector2(-90, -40), 170, RaceUiArt.RetryButton, manager.RestartGame);
        Round(card, "NextLevel", new Vector2(90, -40), 170, RaceUiArt.NextButton, manager.NextLevel);
        Round(card, "ExitLevel", new Vector2(270, -40), 170, RaceUiArt.MapButton, manager.ExitLevel);
        Round(card, "BackToDecoration", new Vector2(0, -230), 190, RaceUiArt.DecorationButton, manager.GoToDecorationWithPiece);
        pause.SetActive(false);
        manager.panelPauseGame = pause;
        return level;
    }
}
