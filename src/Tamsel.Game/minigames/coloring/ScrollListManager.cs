using System.Numerics;
using Audio.Manager;
using MainGame.House.Scripts;
using Tamsel.Engine;
using Tamsel.Progression;

namespace Tamsel.Minigames.Coloring;

/// <summary>
/// A menu's picture list: a row of cards the child swipes or steps through, the centred one enlarged,
/// each showing the stored painting of its picture. It sits on the list's content object; the scroll
/// view (with its <see cref="ScrollRect"/>) is the content's parent. Card i is centred when the
/// content's position along the axis is <c>snapPositions[i]</c>. When the content slows under 100
/// pixels a second it glides to the nearest card; past either end it glides back to the end card.
/// <para>A coloring card carries its outline as a child named "Outline"; picking it opens the painting
/// scene on that outline. A list of one card scales only the card it has.</para>
/// </summary>
public class ScrollListManager : UsableFunctions
{
    public const string PaintScene = "PaintScene";
    public const string OutlineChild = "Outline";
    /// <summary>A card's "new picture" hint, shown while the picture was never stored.</summary>
    public const string HintChild = "Hint";

    public string saveIndexString = "ColoringList";
    public bool horizontalList;
    public float cellSizeX = 512f, cellSizeY = 288f;
    public float spacing = -50f;
    public bool useButtons;
    public Button? backwardButton, forwardButton;
    public List<float> snapPositions = new();
    public float currentCharCheckTemp;
    public Vector3 newLerpPosition;
    public bool lerping;
    public float lerpingSpeed = 0.1f;
    public float focusedElementScale = 1.2f, unfocusedElementsScale = 0.5f;
    public List<GameObject> listOfCharacters = new();
    public bool buttonPressed;
    public int currentCharacter;
    public int firstPos;
    public int texWidth = PaintingCanvas.DefaultWidth, texHeight = PaintingCanvas.DefaultHeight;

    /// <summary>Thumbnails by picture key, shared by both lists for the whole run.</summary>
    public static Dictionary<string, Sprite> allTexturesDic => ColoringHandOver.Current.thumbnails;

    private RectTransform _content = null!;
    private ScrollRect? _scroll;
    private int _n;
    private float _card;

    private int Axis => horizontalList ? 0 : 1;
    private float Pos => Axis == 0 ? _content.anchoredPosition.X : _content.anchoredPosition.Y;

    protected override void Awake()
    {
        _content = (RectTransform)transform;
        _scroll = transform.parent?.GetComponent<ScrollRect>();
        firstPos = 0;
        lerping = false;
        buttonPressed = false;
        if (_scroll is not null)
        {
            _scroll.horizontal = horizontalList;
            _scroll.vertical = !horizontalList;
            _scroll.movementType = ScrollRect.MovementType.Unrestricted;
        }
        _card = horizontalList ? cellSizeX : cellSizeY;
        currentCharCheckTemp = (_card + spacing) * 0.5f;

        listOfCharacters.Clear();
        for (int i = 0; i < transform.childCount; i++) listOfCharacters.Add(transform.GetChild(i).gameObject);
        _n = listOfCharacters.Count;
        float length = _n * _card + Math.Max(0, _n - 1) * spacing;
        _content.sizeDelta = horizontalList ? new Vector2(length, cellSizeY) : new Vector2(cellSizeX, length);

        snapPositions.Clear();
        float snap = length * 0.5f - _card * 0.5f;
        for (int i = 0; i < _n; i++)
        {
            snapPositions.Add(snap);
            snap -= _card + spacing;
        }
        for (int i = 0; i < _n; i++)
        {
            // A vertical list counts its cards from the end of the snap list.
            float at = -snapPositions[horizontalList ? i : _n - 1 - i];
            var rt = (RectTransform)listOfCharacters[i].transform;
            rt.sizeDelta = new Vector2(cellSizeX, cellSizeY);
            rt.anchoredPosition = horizontalList ? new Vector2(at, 0f) : new Vector2(0f, at);
            SetScale(i, i == 0 ? focusedElementScale : unfocusedElementsScale);
        }
        SetNewPos(firstPos);
        LoadAllTexture();
    }

    /// <summary>Jumps to card 0's place and starts gliding (it is already there).</summary>
    public void SetNewPos(int num)
    {
        if (_n == 0) return;
        float p = snapPositions[0];
        _content.anchoredPosition = horizontalList ? new Vector2(p, 0f) : new Vector2(0f, p);
        newLerpPosition = new Vector3(_content.anchoredPosition, 0f);
        lerping = true;
    }

    /// <summary>Every card's thumbnail; the picture just painted is decoded again, the rest may come from the cache.</summary>
    public void LoadAllTexture()
    {
        for (int i = 0; i < _n; i++)
        {
            string key = saveIndexString + i;
            var sprite = LoadImage(key, key == ColoringBookManager.ID);
            var card = listOfCharacters[i];
            if (card.GetComponent<Image>() is { } img) img.sprite = sprite;
            card.transform.Find(HintChild)?.gameObject.SetActive(sprite is null);
        }
    }

    /// <summary>The thumbnail of the picture under <paramref name="key"/>, or null when none of the right size is stored.</summary>
    public Sprite? LoadImage(string key, bool update)
    {
        var cache = allTexturesDic;
        if (!update && cache.TryGetValue(key, out var cached)) return cached;
        var bytes = PictureStore.LoadImage(key, texWidth * texHeight * 4);
        if (bytes is null)
        {
            cache.Remove(key);
            return null;
        }
        // Stored rows go from the bottom; the picture's rows from the top.
        var tex = new PixelTexture("coloring.thumb." + key, texWidth, texHeight);
        int row = texWidth * 4;
        for (int y = 0; y < texHeight; y++) Buffer.BlockCopy(bytes, y * row, tex.pixels, (texHeight - 1 - y) * row, row);
        cache[key] = tex.sprite;
        return tex.sprite;
    }

    protected override void LateUpdate()
    {
        if (_n == 0) return;
        if ((Input.GetMouseButtonDown(0) || Input.GetMouseButton(0)) && !buttonPressed)
        {
            SetCurrentCharacter();
            newLerpPosition = new Vector3(_content.anchoredPosition, 0f);
        }
        if (!lerping)
        {
            float v = _scroll is null ? 0f : (Axis == 0 ? _scroll.velocity.X : _scroll.velocity.Y);
            if (!float.IsNaN(v) && MathF.Abs(v) < 100f) SetLerpPositionToClosestSnapPoint();
            else SetCurrentCharacter();
        }
        else SetCurrentCharacter();

        ScaleAround(currentCharacter);

        if (lerping)
        {
            var pos = new Vector3(_content.anchoredPosition, 0f);
            var next = Vector3.Lerp(pos, newLerpPosition, Math.Clamp(lerpingSpeed, 0f, 1f));
            if (Vector3.Distance(next, newLerpPosition) < 1f)
            {
                next = newLerpPosition;
                _scroll?.StopMovement();
                lerping = false;
                for (int i = 0; i < _n; i++) if (i != currentCharacter) SetScale(i, unfocusedElementsScale);
            }
            _content.anchoredPosition = new Vector2(next.X, next.Y);
        }

        if (useButtons) UpdateButtons();
    }

    /// <summary>The centred card and its neighbours grow as they near the centre; a missing neighbour is skipped.</summary>
    private void ScaleAround(int centre)
    {
        float p = Pos;
        float span = MathF.Abs(2f * currentCharCheckTemp);
        for (int i = centre - 1; i <= centre + 1; i++)
        {
            if (i < 0 || i >= _n) continue;
            float d = p - snapPositions[SnapOf(i)];
            float s = span <= 0f ? focusedElementScale : focusedElementScale - MathF.Abs(d) * (focusedElementScale - unfocusedElementsScale) / span;
            if (s > focusedElementScale || s <= unfocusedElementsScale) s = unfocusedElementsScale;
            SetScale(i, s);
        }
    }

    private int SnapOf(int card) => horizontalList ? card : _n - 1 - card;

    private void SetScale(int card, float s) => listOfCharacters[card].transform.localScale = new Vector3(s, s, 1f);

    /// <summary>The snap whose window holds the content's position; past the ends, the end one.</summary>
    private int ClosestSnap()
    {
        float p = Pos;
        for (int i = 0; i < _n; i++)
            if (snapPositions[i] - currentCharCheckTemp - 1f < p && p <= snapPositions[i] + currentCharCheckTemp) return i;
        return p > snapPositions[0] ? 0 : _n - 1;
    }

    public void SetCurrentCharacter()
    {
        int i = ClosestSnap();
        currentCharacter = horizontalList ? i : _n - (i + 1);
    }

    public void SetLerpPositionToClosestSnapPoint()
    {
        int i = ClosestSnap();
        currentCharacter = horizontalList ? i : _n - (i + 1);
        newLerpPosition = horizontalList ? new Vector3(snapPositions[i], 0f, 0f) : new Vector3(0f, snapPositions[i], 0f);
        lerping = true;
    }

    public void ForwardButtonPressed() => Step(+1);
    public void BackwardButtonPressed() => Step(-1);

    private void Step(int by)
    {
        if (buttonPressed || _n == 0) return;
        int next = currentCharacter + by;
        if (next < 0 || next >= _n) return;
        buttonPressed = true;
        currentCharacter = next;
        float snap = snapPositions[SnapOf(next)];
        var pos = _content.anchoredPosition;
        newLerpPosition = horizontalList ? new Vector3(snap, pos.Y, 0f) : new Vector3(pos.X, snap, 0f);
        lerping = true;
        AudioManager.Instance?.PlaySfx("Play", 1f);
        ExecuteMethodAfterSec(0.4f, () => buttonPressed = false);
    }

    private void UpdateButtons()
    {
        float p = Pos;
        bool forward = p > snapPositions[_n - 1] - spacing * 0.5f;
        bool backward = p < snapPositions[0] + spacing * 0.5f;
        if (!horizontalList) (forward, backward) = (backward, forward);
        SetButton(forwardButton, forward);
        SetButton(backwardButton, backward);
    }

    private static void SetButton(Button? b, bool active)
    {
        if (b is null) return;
        b.interactable = active;
        if (b.targetGraphic is { } g) g.color = new Color(1f, 1f, 1f, active ? 1f : 0.3f);
    }

    /// <summary>Opens the painting scene on picture <paramref name="index"/> 0.5 s after the tap, reporting the pick.</summary>
    public void LoadGame(int index)
    {
        AudioManager.Instance?.PlaySfx("Play", 1f);
        VoiceManager.instance?.PlayVoiceSound("LetsColor");
        ExecuteMethodAfterSec(0.5f, () =>
        {
            if (MainManager.type)
                AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.ColoringNewDrawings, 1);
            else if (!PlayerPrefs.HasKey("Coloring" + index))
            {
                AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.ColoringAllDrawings, 1);
                PlayerPrefs.SetFloat("path", 1f);
            }
            PlayerPrefs.SetInt(saveIndexString, index);
            PlayerPrefs.Save();
            bool outline = index >= 0 && index < _n && listOfCharacters[index].transform.Find(OutlineChild) is not null;
            ColoringBookManager.maskTexIndex = outline ? index : -1;
            ColoringBookManager.ID = saveIndexString + index;
            AchievementsManager.instance?.modifyAchievementStatus(Achievement.achievementTypes.PlayPaiting, 1);
            LoadAsyncScene(PaintScene);
        });
    }
}
