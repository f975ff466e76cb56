using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Save.Manager;
using Tamsel.Core;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// The painting scene's canvas ("PaintScene"): the board filling the screen, the pixels, the pointer
/// painting with the chosen tool, the brush sounds and Tamsel's cheering, and the play-time clock.
/// Controls, themes, history and storage are in the other parts of this class.
/// <para>Each frame, after every other update: the board guard, press, release, paint and the connecting
/// line (see <see cref="HandlePointer"/>), then <see cref="UpdateTexture"/>, which hands the rows that
/// changed to the screen, at most once.</para>
/// <para>A touch paints only when it began on the board: a touch that began on a control (a swatch, the
/// undo button) never paints, never stamps and never records a snapshot when it is lifted.</para>
/// </summary>
public partial class ColoringBookManager : UsableFunctions
{
    public enum DrawMode { Pencil = 0, Marker = 1, PaintBucket = 2, Sticker = 3 }

    /// <summary>Part of the board's name that the board guard looks for.</summary>
    public const string BoardName = "PaintingBoard";

    private static readonly string[] Voice = { "Artist", "There", "Nice", "NiceShot", "Cute" };
    private static readonly string[] Stiker = { "Wow", "SoPretty", "Uuu", "NiceChoice" };

    // ---- scene data ----
    /// <summary>The board image (its name contains "PaintingBoard"), shown flipped so canvas row 0 is at the bottom.</summary>
    public Image? board;
    /// <summary>The outline drawn over the board on a coloring picture.</summary>
    public Image? outlineImage;
    /// <summary>The outline pictures, in the order of the coloring list's cards.</summary>
    public List<Sprite> maskTexList = new();
    /// <summary>The outline pictures as canvas bytes, by index (rows from the bottom); made when first asked.</summary>
    public Func<int, byte[]>? maskBytes;
    /// <summary>The sticker pictures, in the order of the sticker panel's buttons.</summary>
    public List<Sprite> stickers = new();
    /// <summary>The sticker pictures as bytes (rows from the bottom), by index.</summary>
    public Func<int, byte[]>? stickerPixels;
    public GameObject? waterMark;

    // ---- hand-over from the picture list ----
    /// <summary>The outline to use, -1 for a blank canvas; set by the picture list.</summary>
    public static int maskTexIndex { get => ColoringHandOver.Current.maskTexIndex; set => ColoringHandOver.Current.maskTexIndex = value; }
    /// <summary>The preference key of the picture; "0" before the first pick.</summary>
    public static string ID { get => ColoringHandOver.Current.ID; set => ColoringHandOver.Current.ID = value ?? "0"; }

    // ---- canvas ----
    public PaintingCanvas canvas = null!;
    public DrawMode drawMode = DrawMode.Pencil;
    public int selectedSticker;
    public float time;
    public float spendTime;
    public Vector2 pixelUV, pixelUVOld;
    public bool wentOutside;
    public bool textureNeedsUpdate;
    public string[] voice => Voice;
    public string[] stiker => Stiker;

    /// <summary>The touch began on the board and passed the guard; only such a touch paints and records a snapshot.</summary>
    private bool _strokeOnBoard;
    private readonly List<RaycastResult> _hits = new(8);
    private readonly PointerEventData _probe = new();

    public byte[] pixels => canvas.pixels;
    public byte[]? maskPixels => canvas.maskPixels;
    public byte[] lockMaskPixels => canvas.lockMaskPixels;
    public int texWidth => canvas.texWidth;
    public int texHeight => canvas.texHeight;
    public bool useLockArea => canvas.useLockArea;
    public int brushSize { get => canvas.brushSize; set => canvas.brushSize = value; }
    public byte[] paintColor => canvas.paintColor;
    public PixelTexture tex => canvas.texture;

    protected override void Awake()
    {
        int index = maskTexIndex;
        bool outline = index >= 0 && index < maskTexList.Count && maskBytes is not null;
        if (index >= 0 && !outline) Log.Warning($"coloring: outline {index} does not exist; painting on a blank canvas");
        canvas = new PaintingCanvas();
        if (outline)
        {
            canvas.maskPixels = maskBytes!(index);
            canvas.useLockArea = true;
        }
        if (board is not null) board.sprite = canvas.texture.sprite;
        if (outlineImage is not null)
        {
            outlineImage.sprite = outline ? maskTexList[index] : null;
            outlineImage.gameObject.SetActive(outline);
        }
        StartHistory();
        AdsHookHide();
    }

    private static void AdsHookHide()
    {
        var ads = Tamsel.Ads.AdsManager.instance;
        if (ads is not null && EngineObject.Alive(ads)) ads.HideBanner();
    }

    // ---- play time ------------------------------------------------------------------------------

    protected override void Update()
    {
        time += Time.deltaTime;
        if (time < 1f) return;
        time %= 1f;
        spendTime += 1f;
        if (spendTime > HoldDataLoading.creditXp) HoldDataLoading.xp = 5f;
        SaveManager.instance?.SaveMinigamesTrack(5, false, 1);
        AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.SpendTimePainting, 1);
    }

    // ---- pointer --------------------------------------------------------------------------------

    protected override void LateUpdate()
    {
        HandlePointer();
        UpdateTexture();
    }

    /// <summary>Uploads the changed rows, when anything changed this frame.</summary>
    public void UpdateTexture()
    {
        if (!textureNeedsUpdate) return;
        textureNeedsUpdate = false;
        canvas.texture.Apply();
    }

    private void HandlePointer()
    {
        bool pressed = Input.GetMouseButtonDown(0);
        bool held = Input.GetMouseButton(0);
        bool released = Input.GetMouseButtonUp(0);

        if (released && _strokeOnBoard)
        {
            // Wherever a touch begun on the board ends, the looping brush sounds end with it.
            var audio = AudioManager.Instance;
            audio?.StopSfxLoop("Creion");
            audio?.StopSfxLoop("Carioca");
        }

        // 1. Board guard.
        if (pressed || held)
        {
            if (!PointerOnBoard())
            {
                StopBrushSounds();
                if (pressed) _strokeOnBoard = false;
                return;
            }
            if (pressed) _strokeOnBoard = true;
        }
        if (!_strokeOnBoard) return;

        // 2. Press.
        if (pressed)
        {
            if (canvas.useLockArea)
            {
                if (!TrySample(out var lockAt)) { StopBrushSounds(); return; }
                var (lx, ly) = PixelOf(lockAt);
                canvas.CreateAreaLockMask(lx, ly);
            }
            if (!TrySample(out var at)) { wentOutside = true; StopBrushSounds(); return; }
            MoveSamples(at);
            if (drawMode == DrawMode.Sticker)
            {
                SayOneOf(Stiker, Voice);
                var (sx, sy) = PixelOf(at);
                canvas.DrawSticker(sx, sy);
                AudioManager.Instance?.PlaySfx("StickerStamp", 1f);
            }
            textureNeedsUpdate = true;
        }

        // 3. Release.
        if (released)
        {
            _strokeOnBoard = false;
            if (!TrySample(out _)) { wentOutside = true; return; }
            RecordSnapshot();
            return;
        }

        // 4. Paint.
        if (pressed || held)
        {
            if (!TrySample(out var at)) { wentOutside = true; return; }
            MoveSamples(at);
            var (x, y) = PixelOf(at);
            var audio = AudioManager.Instance;
            switch (drawMode)
            {
                case DrawMode.Pencil:
                    canvas.DrawCircle(x, y);
                    audio?.PlaySfxLoop("Creion");
                    SayOneOf(Voice, Voice);
                    break;
                case DrawMode.Marker:
                    canvas.DrawAdditiveCircle(x, y);
                    audio?.PlaySfxLoop("Carioca");
                    SayOneOf(Voice, Voice);
                    break;
                case DrawMode.PaintBucket:
                    audio?.PlaySfxInUpdate("Vopsea");
                    if (canvas.maskPixels is not null) canvas.FloodFillMaskOnlyWithThreshold(x, y);
                    else canvas.FloodFillWithTreshold(x, y);
                    break;
            }
            textureNeedsUpdate = true;
        }

        // 5. Connecting line.
        if (pressed)
        {
            if (!TrySample(out var at)) { StopBrushSounds(); return; }
            pixelUVOld = pixelUV;
        }
        if (Vector2.Distance(pixelUV, pixelUVOld) > canvas.brushSize)
        {
            if (drawMode == DrawMode.Marker) canvas.DrawAdditiveLine(ClampSample(pixelUVOld), ClampSample(pixelUV));
            else if (drawMode == DrawMode.Pencil) canvas.DrawLine(ClampSample(pixelUVOld), ClampSample(pixelUV));
            textureNeedsUpdate = true;
            pixelUVOld = pixelUV;
        }
    }

    private void MoveSamples(Vector2 at)
    {
        pixelUVOld = pixelUV;
        pixelUV = at;
        if (wentOutside)
        {
            wentOutside = false;
            pixelUVOld = pixelUV;
        }
    }

    /// <summary>Whether the topmost thing under the pointer is the board (any control above it blocks painting).</summary>
    private bool PointerOnBoard()
    {
        _probe.position = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        EventSystem.current.RaycastAll(_probe, _hits);
        bool on = _hits.Count > 0 && _hits[0].gameObject is { } go && go.name.Contains(BoardName, StringComparison.Ordinal);
        _hits.Clear();
        return on;
    }

    /// <summary>The pointer in canvas pixels (floats) when it is over the board, which covers the screen.</summary>
    private bool TrySample(out Vector2 sample)
    {
        var p = Input.mousePosition;
        float u = p.X / Screen.width, v = p.Y / Screen.height;
        if (u < 0f || v < 0f || u > 1f || v > 1f || float.IsNaN(u) || float.IsNaN(v)) { sample = default; return false; }
        sample = new Vector2(u * canvas.texWidth, v * canvas.texHeight);
        return true;
    }

    /// <summary>A sample's pixel, truncated and clamped to the canvas (an edge sample lands one past it).</summary>
    private (int x, int y) PixelOf(Vector2 sample) => canvas.Clamp((int)sample.X, (int)sample.Y);

    private Vector2 ClampSample(Vector2 sample)
    {
        var (x, y) = PixelOf(sample);
        return new Vector2(x, y);
    }

    private static void StopBrushSounds()
    {
        var audio = AudioManager.Instance;
        audio?.StopSfx("Creion");
        audio?.StopSfx("Carioca");
    }

    /// <summary>Half the time, a random line of <paramref name="lines"/>, unless a line of <paramref name="unlessPlaying"/> is still playing.</summary>
    private static void SayOneOf(string[] lines, string[] unlessPlaying)
    {
        if (GameRandom.Range(1, 11) > 5) return;
        var voices = VoiceManager.instance;
        if (voices is null) return;
        string line = lines[GameRandom.Range(0, lines.Length)];
        if (!voices.ColoringPlay(unlessPlaying)) voices.PlayVoiceSound(line);
    }
}
