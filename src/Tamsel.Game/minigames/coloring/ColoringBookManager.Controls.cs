using System.Numerics;
using Tamsel.Ads;
using Tamsel.Engine;

namespace Tamsel.Minigames.Coloring;

// The controls around the canvas: tool tabs and their sliding panels, colour swatches and palettes,
// brush size, stickers, music, camera, and the optional buttons that leave the picture.
public partial class ColoringBookManager
{
    public const string ThemeKey = "Theme";

    /// <summary>A button of the painting scene: its image and its looks (two-state buttons: 0 active, 1 inactive).</summary>
    public sealed class PaintingButton
    {
        public string name = "";
        public Image? image;
        public List<Sprite> sprites = new();
    }

    /// <summary>The swatches that take their colours from a palette, and the palettes.</summary>
    public sealed class Themes
    {
        public sealed class Colors
        {
            public string name = "";
            public List<Color> color = new();
        }

        public List<Image> spList = new();
        public List<Colors> colors = new();
    }

    /// <summary>The tool panels by <see cref="DrawMode"/>: pencil, marker and bucket swatches, stickers.</summary>
    public List<RectTransform> PanelColors = new();
    public Vector3 panelStartPos, panelEndPos;
    public List<PaintingButton> drawModeButton = new();
    public List<PaintingButton> UndoRedoButtons = new();
    public PaintingButton brushSizeButton = new();
    public PaintingButton musicButtonController = new();
    public PaintingButton buttonCamera = new();
    public int changeThemeIndex;
    public Themes themes = new();
    /// <summary>The parental gate in front of the buttons that leave the game.</summary>
    public ColoringParentLink? parentLink;

    /// <summary>The chosen palette; a number past the last palette (or below 0) becomes 0. Stored under "Theme".</summary>
    public int ChangeThemeIndex
    {
        get => changeThemeIndex;
        set
        {
            int n = themes.colors.Count;
            if (value >= n || value < 0) value = 0;
            changeThemeIndex = value;
            PlayerPrefs.SetInt(ThemeKey, value);
            PlayerPrefs.Save();
            if (n == 0) return;
            var palette = themes.colors[value].color;
            for (int i = 0; i < themes.spList.Count && palette.Count > 0; i++) themes.spList[i].color = palette[i % palette.Count];
        }
    }

    protected override void Start()
    {
        SetPanelsUIScale(0);
        OnDrawModeButtonClicked(0);
        if (PanelColors.Count > 0 && PanelColors[(int)drawMode].childCount > 0)
            OnBrushButtonClicked(PanelColors[(int)drawMode].GetChild(0).GetComponent<ButtonScript>());
        OnChangeBrushSizeButtonClicked();
        if (PanelColors.Count > 3 && PanelColors[3].childCount > 0)
            OnStickerButtonClicked(PanelColors[3].GetChild(0).GetComponent<ButtonScript>());
        LoadSetting();
    }

    /// <summary>Music button look and the stored palette.</summary>
    public void LoadSetting()
    {
        ShowMusicLook();
        ChangeThemeIndex = PlayerPrefs.GetInt(ThemeKey, 0);
    }

    /// <summary>Parks every panel one swatch high just under its anchors and shows panel <paramref name="current"/>.</summary>
    public void SetPanelsUIScale(int current)
    {
        if (PanelColors.Count == 0) return;
        float h = themes.spList.Count > 3 ? themes.spList[3].rectTransform.rect.height : 150f;
        foreach (var panel in PanelColors)
        {
            panel.sizeDelta = new Vector2(panel.sizeDelta.X, h);
            panel.anchoredPosition = new Vector2(panel.anchoredPosition.X, -2.5f * h);
        }
        var p = PanelColors[Math.Clamp(current, 0, PanelColors.Count - 1)];
        panelEndPos = new Vector3(p.anchoredPosition, 0f);
        panelStartPos = panelEndPos + new Vector3(0f, 2f * h, 0f);
        p.anchoredPosition = new Vector2(panelStartPos.X, panelStartPos.Y);
    }

    public void OnDrawModeButtonClicked(int drawModeIndex)
    {
        if (drawModeIndex < 0 || drawModeIndex > 3) return;
        for (int i = 0; i < drawModeButton.Count; i++)
        {
            var b = drawModeButton[i];
            if (b.image is not null && b.sprites.Count >= 2) b.image.sprite = b.sprites[i == drawModeIndex ? 0 : 1];
        }
        if (drawModeIndex == (int)drawMode) return;
        int old = (int)drawMode;
        SetPanelsUIScale(old);
        if (PanelColors.Count > Math.Max(old, drawModeIndex))
        {
            Slide(PanelColors[old], panelEndPos);
            Slide(PanelColors[drawModeIndex], panelStartPos);
        }
        drawMode = (DrawMode)drawModeIndex;
    }

    private static void Slide(RectTransform panel, Vector3 to)
    {
        var mover = panel.GetComponent<ButtonScript>() ?? panel.gameObject.AddComponent<ButtonScript>();
        mover.StartMyMoveAction(new Vector3(panel.anchoredPosition, 0f), to, 0.5f);
    }

    /// <summary>The swatch's colour becomes the paint colour; the same swatch position is marked on the three colour panels.</summary>
    public void OnBrushButtonClicked(ButtonScript? sender)
    {
        if (sender is null) return;
        var img = sender.GetComponent<Image>();
        if (img is null) return;
        var c = img.color;
        paintColor[0] = ToByte(c.r);
        paintColor[1] = ToByte(c.g);
        paintColor[2] = ToByte(c.b);
        paintColor[3] = ToByte(c.a);
        if (brushSizeButton.image is not null) brushSizeButton.image.color = new Color(paintColor[0] / 255f, paintColor[1] / 255f, paintColor[2] / 255f, paintColor[3] / 255f);
        if (drawMode is not (DrawMode.Pencil or DrawMode.Marker or DrawMode.PaintBucket) || PanelColors.Count < 3) return;
        int k = sender.transform.GetSiblingIndex();
        int n = PanelColors[0].childCount;
        for (int i = 0; i < n; i++)
        {
            for (int panel = 0; panel < 2; panel++)
            {
                if (i >= PanelColors[panel].childCount || PanelColors[panel].GetChild(i) is not RectTransform rt) continue;
                rt.anchorMin = new Vector2(rt.anchorMin.X, i == k ? 0.34f : 0.22f);
                rt.anchorMax = new Vector2(rt.anchorMax.X, i == k ? 1.0f : 0.88f);
            }
        }
        ShowOnlyMark(PanelColors[2], k);
    }

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private static void ShowOnlyMark(Transform panel, int chosen)
    {
        for (int i = 0; i < panel.childCount; i++)
        {
            var child = panel.GetChild(i);
            if (child.childCount > 0) child.GetChild(0).gameObject.SetActive(i == chosen);
        }
    }

    /// <summary>Brush sizes 8, 16, 24 in turn.</summary>
    public void OnChangeBrushSizeButtonClicked()
    {
        brushSize += 8;
        if (brushSize > 24) brushSize = 8;
        int look = (brushSize - 8) / 8;
        if (brushSizeButton.image is not null && look < brushSizeButton.sprites.Count) brushSizeButton.image.sprite = brushSizeButton.sprites[look];
    }

    public void OnStickerButtonClicked(ButtonScript? sender)
    {
        if (sender is null) return;
        if (GameRandom.Range(1, 11) <= 5)
        {
            var voices = Audio.Manager.VoiceManager.instance;
            if (voices is not null && !voices.CheckIfSoundIsPlay("Stiker")) voices.PlayVoiceSound("Stiker");
        }
        selectedSticker = sender.transform.GetSiblingIndex();
        if (PanelColors.Count > 3) ShowOnlyMark(PanelColors[3], selectedSticker);
        if (selectedSticker < stickers.Count && stickerPixels is not null)
        {
            var s = stickers[selectedSticker];
            canvas.SetSticker(stickerPixels(selectedSticker), s.width, s.height);
        }
    }

    /// <summary>The next palette; one time in ten Tamsel says "NiceShot".</summary>
    public void OnChangeThemeButtonClicked()
    {
        if (GameRandom.Range(1, 11) == 5) Audio.Manager.VoiceManager.instance?.PlayVoiceSound("NiceShot");
        Audio.Manager.AudioManager.Instance?.PlaySfx("Play", 1f);
        ChangeThemeIndex = changeThemeIndex + 1;
    }

    public void OnMusicControllerButtonClicked()
    {
        MusicController.USE?.ChangeMusicSetting();
        ShowMusicLook();
    }

    private void ShowMusicLook()
    {
        int look = (int)AudioListener.volume;
        if (musicButtonController.image is not null && look < musicButtonController.sprites.Count) musicButtonController.image.sprite = musicButtonController.sprites[look];
    }

    /// <summary>The camera button does nothing (its click sound is the scene's).</summary>
    public void OnScreenshotButtonClicked() { }

    public void GotoNextLevel() => LoadByIndexOffset(+1);
    public void GotoPreviousLevel() => LoadByIndexOffset(-1);

    private static void LoadByIndexOffset(int offset)
    {
        var scenes = Runtime.Current.Scenes;
        int index = (scenes.Active?.buildIndex ?? -1) + offset;
        if (scenes.Find(index) is null) { Log.Warning($"coloring: no scene has build index {index}"); return; }
        scenes.LoadAsync(index);
    }

    public void QuitApplication() => Application.Quit();

    /// <summary>The store page of this game, behind the parental gate.</summary>
    public void RateUsButton() => parentLink?.Ask(RateUsUrl);

    /// <summary>The maker's page in the store, behind the parental gate.</summary>
    public void OtherApps() => parentLink?.Ask(OpenXMLGames.DeveloperPage);

    public static string RateUsUrl => "https://play.google.com/store/apps/details?id=" + Application.identifier + "/?l=fa";
}
