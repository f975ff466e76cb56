/*
 * Builds the salon's canvas, hooks its controls to the TasksManager and returns the parts that the
 * scene and the task builders need in a SalonUi. BuildUi makes two columns of task buttons with an
 * animator that slides them in and out, then the home, leave and done buttons and the flea
 * counter. Round makes the buttons that come with an action, and TaskButton makes the badge
 * buttons, each with a twinkle animator of its own. Task buttons come back without a start action:
 * PetSalonScene.Build adds it once the tasks exist.
 */
using System.Numerics;
using Tamsel.Art;
using Tamsel.Art.PetSalon;
using Tamsel.Engine;
using Tamsel.Minigames.PetSalon;

namespace Tamsel.Scenes;

// The salon's interface: task buttons down both sides (clear of the banner strip at the top middle),
// home at the bottom left, leave-task at the top left, the flea counter at the top right and the done
// button of the closing screens.
public static partial class PetSalonScene
{
    public const int UiSortingOrder = 10;
    public const float ColumnX = 800f;
    public const float ButtonSize = 200f;

    internal sealed class SalonUi
    {
        public Button[] TaskButtons = new Button[6];
        public Button Done = null!;
        public GameObject FleaCounter = null!;
    }

    /// <summary>
    /// Needs the TasksManager first, since the handlers bind to it, and must run before SalonTasks
    /// is created, which takes the result and puts FleaCounter into the first flea step.
    /// </summary>
    private static SalonUi BuildUi(TasksManager salon)
    {
        var ui = new SalonUi();
        var canvas = UiBuilder.Canvas("SalonCanvas", UiSortingOrder);
        var root = canvas.transform;

        var panel = UiBuilder.Stretch(root, "CategoryButtons");
        var left = UiBuilder.Rect(panel, "LeftColumn", new Vector2(-ColumnX, 40), new Vector2(240, 720));
        var right = UiBuilder.Rect(panel, "RightColumn", new Vector2(ColumnX, 40), new Vector2(240, 720));
        for (int i = 0; i < 6; i++)
        {
            var column = i < 3 ? left : right;
            // Buttons 0, 1 and 2 land at y 240, 0 and -240 in the left column, and 3, 4 and 5
            // repeat those rows on the right. With a button size of 200 this leaves gaps of 40.
            float y = 240 - (i % 3) * 240;
            ui.TaskButtons[i] = TaskButton(column, TaskNames[i] + "Button", new Vector2(0, y), SalonUiArt.TaskBadge(i));
        }
        var slide = new AnimatorController("CategoryButtons");
        var layer = slide.AddLayer("Base Layer");
        layer.AddState("Idle");
        // Moves each column 400 outwards, the left one from -800 to -1200. ShowButtons starts from
        // that same place, so the two distances must change together or the columns jump.
        layer.AddState("HideButtons", new AnimationClip("HideButtons", 0.35f).Add(
            Track.AnchoredX("LeftColumn", K(0, -ColumnX), K(0.35f, -ColumnX - 400)),
            Track.AnchoredX("RightColumn", K(0, ColumnX), K(0.35f, ColumnX + 400))));
        // Overshoots by 20 before settling: the left column is at -780 at 0.35 s and back at -800
        // at 0.45 s.
        layer.AddState("ShowButtons", new AnimationClip("ShowButtons", 0.45f).Add(
            Track.AnchoredX("LeftColumn", K(0, -ColumnX - 400), K(0.35f, -ColumnX + 20), K(0.45f, -ColumnX)),
            Track.AnchoredX("RightColumn", K(0, ColumnX + 400), K(0.35f, ColumnX - 20), K(0.45f, ColumnX))));
        // The tracks name the columns as children, so the animator has to sit on their parent
        // panel. The controller has no transitions, so its states must be played by name.
        var panelAnim = panel.gameObject.AddComponent<Animator>();
        panelAnim.runtimeAnimatorController = slide;
        salon.UIButtonsAnimator = panelAnim;

        salon.homeBtn = Round(root, "HomeButton", new Vector2(-ColumnX, -420), 170, SalonUiArt.Home, salon.HomeButton);
        salon.exitTaskBtn = Round(root, "ExitTaskButton", new Vector2(-ColumnX, 410), 160, HouseUiArt.CloseButton, salon.QuitTask);
        salon.exitTaskBtn.gameObject.SetActive(false);

        ui.Done = Round(root, "DoneButton", new Vector2(560, -300), 240, SalonUiArt.Done, salon.finishTask);
        // Joins the finish action and the "Play" sound that Round has already attached, so one
        // press does all three.
        ui.Done.onClick.AddPersistentListener(() => Audio.Manager.AudioManager.Instance?.PlaySfx("Bravo", 1f));
        ui.Done.gameObject.AddComponent<UIControls_PetSalon>();
        ui.Done.gameObject.SetActive(false);

        // The icon, bar and text are children of this pill, so switching it on or off covers the
        // whole counter.
        var counter = UiBuilder.Image(root, "FleaCounter", new Vector2(700, 430), new Vector2(HouseUiArt.PillW, HouseUiArt.PillH), Color.white, HouseUiArt.Pill);
        counter.raycastTarget = false;
        var icon = UiBuilder.Image(counter.transform, "FleaIcon", new Vector2(-100, 4), new Vector2(96, 96), Color.white, SalonUiArt.FleaIcon);
        icon.raycastTarget = false;
        var bar = UiBuilder.Image(counter.transform, "FleaBar", new Vector2(40, -36), new Vector2(170, 18), Palette.Grass);
        // fillAmount only has an effect on a Filled image; it starts at 0 to agree with the "0/6"
        // text.
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        bar.raycastTarget = false;
        salon.puricUITextSlider = bar;
        salon.puricUITextLeft = UiBuilder.Text(counter.transform, "FleaText", new Vector2(40, 10), new Vector2(180, 70), "0/6", 54, Palette.Outline);
        ui.FleaCounter = counter.gameObject;
        counter.gameObject.SetActive(false);
        return ui;
    }

    private static Button Round(Transform parent, string name, Vector2 at, float size, Sprite sprite, Action onClick)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(size, size), Color.white, onClick: onClick, sprite: sprite);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        b.pressScale = 0.9f;
        // The audio manager is looked up at the press, not while building, and a press without one
        // is simply silent.
        b.onClick.AddPersistentListener(() => Audio.Manager.AudioManager.Instance?.PlaySfxFromButton("Play"));
        return b;
    }

    // A task button: its badge, a twinkle that shows while the task can be taken, and the bounce.
    private static Button TaskButton(Transform parent, string name, Vector2 at, Sprite badge)
    {
        var b = UiBuilder.Button(parent, name, at, new Vector2(ButtonSize, ButtonSize), Color.white, sprite: badge);
        ((Image)b.targetGraphic!).cornerRadius = 0;
        // A scale of 1 means no shrinking on press, unlike the 0.9 in Round.
        b.pressScale = 1f;
        // A used-up task shows its own badge (grey with a tick), not a faded one.
        var colours = b.colors;
        colours.disabledColor = Color.white;
        // The colours are assigned back after the change, so it takes hold even if the property
        // hands out a copy.
        b.colors = colours;
        b.onClick.AddPersistentListener(() => Audio.Manager.AudioManager.Instance?.PlaySfxFromButton("Play"));
        var twinkle = UiBuilder.Image(b.transform, "Twinkle", new Vector2(70, 70), new Vector2(70, 70), Color.white, HouseUiArt.Sparkle);
        twinkle.raycastTarget = false;
        twinkle.gameObject.SetActive(false);
        var c = new AnimatorController(name);
        c.AddBool("isAvailable");
        var layer = c.AddLayer("Base Layer");
        // Off hides the twinkle with a track of its own, because On leaves it active when the flag
        // drops.
        var off = layer.AddState("Off", new AnimationClip("Off", 0.1f).Add(Track.Active("Twinkle", (0f, false))));
        // The scale begins and ends the 1.6 s loop at 0.7, so the pulse repeats without a jump.
        var on = layer.AddState("On", new AnimationClip("On", 1.6f, loop: true).Add(
            Track.Active("Twinkle", (0f, true)),
            Track.Scale("Twinkle", S(0, 0.7f), S(0.8f, 1.15f), S(1.6f, 0.7f)),
            Track.Rotation("Twinkle", K(0, 0), K(1.6f, 90f))));
        off.AddTransition(on).When("isAvailable");
        on.AddTransition(off).WhenNot("isAvailable");
        b.gameObject.AddComponent<Animator>().runtimeAnimatorController = c;
        b.gameObject.AddComponent<UIControls_PetSalon>();
        // The button starts out disabled, and nothing in this method enables it.
        b.interactable = false;
        return b;
    }
}
