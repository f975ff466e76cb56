/*
 * Builds the painting screen and connects its controls to one ColoringBookManager, which sits on
 * the board image. Build sets up the shared managers and sounds, stacks paper, board and outline,
 * and fills the manager with outlines, stickers and palettes before calling BuildPanels,
 * BuildLeft, BuildRight and BuildParents. Those come last because they need the manager, and
 * because later siblings draw over earlier ones. Taps go from the buttons to the manager, and
 * images whose look can change are registered with it together with their sprites, so the order of
 * sprites and list entries matters.
 */
using System.Numerics;
using Tamsel.Ads;
using Tamsel.Art;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Minigames.Coloring;
using PB = Tamsel.Minigames.Coloring.ColoringBookManager.PaintingButton;

namespace Tamsel.Scenes;

/// <summary>
/// The painting scene ("PaintScene", build index 11, landscape): the canvas filling the screen (white
/// paper, the painted board, the outline of a coloring picture over it) and the controls at its edges.
/// Left: home, the four tool tabs (pencil, marker, bucket, stickers) and the sound switch. Right: undo,
/// redo, clear, brush size (tinted with the paint colour), palette and camera. At the bottom the chosen
/// tool's panel slides up: eight swatches for the three colour tools, six stickers for the fourth. At the
/// top, for grown-ups: rate the game and the maker's other games, behind the parental gate.
/// </summary>
public static partial class PaintScene
{
    public const string Name = "PaintScene";
    public const int BuildIndex = 11;
    /// <summary>
    /// Swatches in each of the three colour panels. Raising it narrows the slots, and colours
    /// repeat once it exceeds the palette's size.
    /// </summary>
    public const int Swatches = 8;
    /// <summary>A tool panel's height (one swatch).</summary>
    public const float PanelHeight = 190f;
    /// <summary>
    /// Offsets from the top corners: X runs inward from the left or right edge, and ColumnY below
    /// runs down from the top. Rows are at least 160 apart, which leaves 10 between badges of 150.
    /// </summary>
    private const float LeftX = 105f, RightX = -105f, Badge = 150f;
    private static readonly float[] ColumnY = { -105f, -280f, -440f, -600f, -760f, -970f };

    public static readonly string[] Effects = { "Play", "Creion", "Carioca", "Vopsea", "Undo", "Redo", "ClearCanvas", "StickerStamp" };
    public static readonly string[] VoiceLines = { "Artist", "There", "Nice", "NiceShot", "Cute", "Wow", "SoPretty", "Uuu", "NiceChoice", "Stiker", "LetsColor" };

    public static void Build(Scene scene)
    {
        ColoringScenes.EnsureManagers();
        ColoringScenes.EnsureMusicController();
        SoundTables.AddAudioManager(SoundTables.Effects(Effects));
        SoundTables.AddVoiceManager(SoundTables.Voices(VoiceLines));

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5.4f;
        cam.backgroundColor = Palette.White;

        var canvas = UiBuilder.Canvas("PaintCanvas");
        var root = canvas.transform;
        var paper = UiBuilder.Image(root, "Paper", Vector2.Zero, Vector2.Zero, Palette.White);
        UiBuilder.Fill(paper.rectTransform);
        paper.raycastTarget = false;

        // The board's pixels count rows from the bottom, a texture's from the top: show it flipped.
        var board = UiBuilder.Image(root, ColoringBookManager.BoardName, Vector2.Zero, Vector2.Zero, Color.white);
        UiBuilder.Fill(board.rectTransform);
        board.transform.localScale = new Vector3(1f, -1f, 1f);
        // The outline is a sibling of the board, not its child, so the board's flip does not turn
        // it upside down.
        var outline = UiBuilder.Image(root, "Outline", Vector2.Zero, Vector2.Zero, Color.white);
        UiBuilder.Fill(outline.rectTransform);
        // The outline covers the whole board and would otherwise take the touches meant for
        // painting.
        outline.raycastTarget = false;

        var m = board.gameObject.AddComponent<ColoringBookManager>();
        m.board = board;
        m.outlineImage = outline;
        m.maskTexList = ColoringOutlines.All();
        m.maskBytes = ColoringOutlines.MaskBytes;
        m.stickers = ColoringStickers.All();
        m.stickerPixels = ColoringStickers.Bytes;
        // Must be set before BuildPanels, which reads the first theme's colours and appends its
        // swatches to this object's spList.
        m.themes = ColoringPalettes.Themes();

        BuildPanels(root, m);
        BuildLeft(root, m);
        BuildRight(root, m);
        BuildParents(root, m);
    }

    /// <summary>
    /// Pairs an image with two looks, "on" at index 0 and "off" at index 1. The braces after
    /// sprites add to the list the new object already holds; they do not create one.
    /// </summary>
    private static PB Two(Image image, string name, Sprite on, Sprite off) => new() { name = name, image = image, sprites = { on, off } };

    /// <summary>
    /// Places a round button in the left or right column, tied to that top corner so it keeps its
    /// distance from the edge on wider screens. Row must be 0 to 5: row 5 on the right sits 105 in
    /// from the edge and 970 down.
    /// </summary>
    private static Button Corner(Transform root, string name, bool left, int row, Sprite sprite, Action onClick, float size = Badge)
    {
        var b = ColoringScenes.Round(root, name, Vector2.Zero, size, sprite, onClick);
        ColoringScenes.Anchor((RectTransform)b.transform, new Vector2(left ? 0f : 1f, 1f), new Vector2(left ? LeftX : RightX, ColumnY[row]));
        return b;
    }

    private static void BuildLeft(Transform root, ColoringBookManager m)
    {
        Corner(root, "HomeButton", true, 0, ColoringUiArt.Home, m.OnHomeButtonClicked);
        Func<bool, Sprite>[] looks = { ColoringUiArt.Pencil, ColoringUiArt.Marker, ColoringUiArt.Bucket, ColoringUiArt.Stickers };
        string[] names = { "PencilTab", "MarkerTab", "BucketTab", "StickerTab" };
        for (int i = 0; i < 4; i++)
        {
            // A for loop shares one variable between its closures, so without this copy each tab
            // would send 4, the value after the loop ends.
            int mode = i;
            // Home holds row 0, so the tabs start at row 1. The pencil, tab 0, is the one drawn as
            // chosen at the start.
            var b = Corner(root, names[i], true, i + 1, looks[i](i == 0), () =>
            {
                ColoringScenes.Click();
                m.OnDrawModeButtonClicked(mode);
            });
            // Tabs are added in mode order, matching the order in which BuildPanels adds the
            // panels.
            m.drawModeButton.Add(Two((Image)b.targetGraphic!, names[i], looks[i](true), looks[i](false)));
        }
        var music = Corner(root, "MusicButton", true, 5, ColoringUiArt.Music(true), () =>
        {
            ColoringScenes.Click();
            m.OnMusicControllerButtonClicked();
        });
        // Index 0 holds the Music(false) look and index 1 the Music(true) look, the reverse of the
        // tool tabs. The button starts with the picture at index 1.
        m.musicButtonController = Two((Image)music.targetGraphic!, "Music", ColoringUiArt.Music(false), ColoringUiArt.Music(true));
    }

    private static void BuildRight(Transform root, ColoringBookManager m)
    {
        // Undo and redo both start with their "off" look. They are registered in that order, so
        // undo comes before redo in UndoRedoButtons.
        var undo = Corner(root, "UndoButton", false, 0, ColoringUiArt.Undo(false), m.OnUndoButtonClicked);
        var redo = Corner(root, "RedoButton", false, 1, ColoringUiArt.Redo(false), m.OnRedoButtonClicked);
        m.UndoRedoButtons.Add(Two((Image)undo.targetGraphic!, "Undo", ColoringUiArt.Undo(true), ColoringUiArt.Undo(false)));
        m.UndoRedoButtons.Add(Two((Image)redo.targetGraphic!, "Redo", ColoringUiArt.Redo(true), ColoringUiArt.Redo(false)));
        Corner(root, "ClearButton", false, 2, ColoringUiArt.Clear, m.OnClearButtonClicked);
        var brush = Corner(root, "BrushSizeButton", false, 3, ColoringUiArt.BrushSize(0), () =>
        {
            ColoringScenes.Click();
            m.OnChangeBrushSizeButtonClicked();
        });
        // This image is tinted with the paint colour, so the button's own tint transition is
        // turned off to keep the two from competing.
        brush.tintTransition = false;
        // One sprite for each brush size, in the order 0, 1, 2; the button starts with the picture
        // for size 0.
        m.brushSizeButton = new PB { name = "BrushSize", image = (Image)brush.targetGraphic!, sprites = { ColoringUiArt.BrushSize(0), ColoringUiArt.BrushSize(1), ColoringUiArt.BrushSize(2) } };
        Corner(root, "ThemeButton", false, 4, ColoringUiArt.Theme, m.OnChangeThemeButtonClicked);
        var camera = Corner(root, "CameraButton", false, 5, ColoringUiArt.Camera, () =>
        {
            // With no MusicController the whole call is skipped, its argument included, and the
            // screenshot is still taken.
            MusicController.USE?.PlaySound(MusicController.USE.cameraSound);
            m.OnScreenshotButtonClicked();
        });
        // Holds a single sprite, so index 0 is the only valid look for this button.
        m.buttonCamera = new PB { name = "Camera", image = (Image)camera.targetGraphic!, sprites = { ColoringUiArt.Camera } };
    }

    /// <summary>Rate and other games, small at the top, each behind the parental gate.</summary>
    private static void BuildParents(Transform root, ColoringBookManager m)
    {
        // The two buttons are 120 wide with centres 140 apart, which leaves 20 between them and
        // keeps both clear of the right column.
        var rate = ColoringScenes.Round(root, "RateUsButton", Vector2.Zero, 120, ColoringUiArt.Rate, m.RateUsButton);
        ColoringScenes.Anchor((RectTransform)rate.transform, new Vector2(1f, 1f), new Vector2(-420, -80));
        var more = ColoringScenes.Round(root, "OtherAppsButton", Vector2.Zero, 120, ColoringUiArt.OtherApps, m.OtherApps);
        ColoringScenes.Anchor((RectTransform)more.transform, new Vector2(1f, 1f), new Vector2(-280, -80));

        // Created after the other controls, so the gate draws over them.
        var corner = UiBuilder.Stretch(root, "ParentsCorner");
        var link = corner.gameObject.AddComponent<ColoringParentLink>();
        link.gate = ParentalGateBuilder.Build(corner);
        // Added after the gate to lie on top of it. It starts hidden, and the link receives it as
        // closeButton so that it can be shown along with the gate.
        var close = ColoringScenes.Round(corner, "CloseParents", new Vector2(520, 380), 140, ColoringUiArt.Close, link.Cancel);
        close.gameObject.SetActive(false);
        link.closeButton = close.gameObject;
        m.parentLink = link;
    }
}
