using System.Numerics;

namespace Tamsel.Engine;

/// <summary>
/// Short builders for scene code. Positions are anchored positions (the rect's centre from its
/// parent's centre, canvas pixels, y up) and sizes are canvas pixels; every widget gets a
/// RectTransform. Labels made here do not catch the pointer, so a tap on a button's label is the
/// button's. Click actions given here are bound as build-time listeners.
/// </summary>
public static class UiBuilder
{
    /// <summary>A root canvas covering the screen.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, RenderMode renderMode = RenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject(name, null, rect: true);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        c.renderMode = renderMode;
        c.SyncRoot();
        return c;
    }

    /// <summary>An empty rect (a panel to group widgets).</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, rect: true);
        var rt = (RectTransform)go.transform;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>An empty rect filling its parent, <paramref name="inset"/> pixels in from every edge.</summary>
    public static RectTransform Stretch(Transform parent, string name, float inset = 0f)
    {
        var go = new GameObject(name, parent, rect: true);
        var rt = (RectTransform)go.transform;
        Fill(rt, inset);
        return rt;
    }

    /// <summary>Makes a rect fill its parent, <paramref name="inset"/> pixels in from every edge.</summary>
    public static void Fill(RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.anchoredPosition = Vector2.Zero;
        rt.sizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var img = Rect(parent, name, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    public static Text Text(Transform parent, string name, Vector2 position, Vector2 size, string text, int fontSize = 48,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Rect(parent, name, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color ?? Color.black;
        t.alignment = alignment;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A button with a background image and, when given, a centred label named "Text".</summary>
    public static Button Button(Transform parent, string name, Vector2 position, Vector2 size, Color color,
        string? label = null, Action? onClick = null, Sprite? sprite = null, int fontSize = 48)
    {
        var img = Image(parent, name, position, size, color, sprite);
        img.cornerRadius = MathF.Min(size.X, size.Y) * 0.25f;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        if (label is not null)
        {
            var t = Text(img.transform, "Text", Vector2.Zero, size, label, fontSize);
            Fill(t.rectTransform);
        }
        if (onClick is not null) b.onClick.AddPersistentListener(onClick);
        return b;
    }

    /// <summary>A toggle: a background box with a mark child named "Checkmark".</summary>
    public static Toggle Toggle(Transform parent, string name, Vector2 position, Vector2 size, bool isOn, Color background, Color mark)
    {
        var box = Image(parent, name, position, size, background);
        box.cornerRadius = MathF.Min(size.X, size.Y) * 0.2f;
        var check = Image(box.transform, "Checkmark", Vector2.Zero, size * 0.6f, mark);
        check.cornerRadius = MathF.Min(size.X, size.Y) * 0.15f;
        check.raycastTarget = false;
        var t = box.gameObject.AddComponent<Toggle>();
        t.targetGraphic = box;
        t.graphic = check;
        t.SetIsOnWithoutNotify(isOn);
        check._stateAlpha = isOn ? 1f : 0f;
        return t;
    }

    /// <summary>A horizontal slider: a background, a "Fill Area" with its "Fill", and optionally a "Handle".</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, Color background, Color fill,
        float min = 0f, float max = 1f, float value = 0f, bool handle = true)
    {
        var back = Image(parent, name, position, size, background);
        back.cornerRadius = size.Y * 0.5f;
        var area = Stretch(back.transform, "Fill Area");
        var fillImg = Image(area, "Fill", Vector2.Zero, Vector2.Zero, fill);
        fillImg.cornerRadius = size.Y * 0.5f;
        fillImg.raycastTarget = false;
        var s = back.gameObject.AddComponent<Slider>();
        s.fillRect = fillImg.rectTransform;
        if (handle)
        {
            var handleArea = Stretch(back.transform, "Handle Slide Area");
            var h = Image(handleArea, "Handle", Vector2.Zero, new Vector2(size.Y * 1.4f, size.Y * 0.4f), Color.white);
            h.cornerRadius = size.Y * 0.7f;
            s.handleRect = h.rectTransform;
            s.targetGraphic = h;
        }
        else s.targetGraphic = back;
        s.minValue = min;
        s.maxValue = max;
        s.SetValueWithoutNotify(value);
        return s;
    }

    /// <summary>
    /// A scroll view: the view (with a <see cref="RectMask2D"/>) and a "Content" child. Vertical content
    /// hangs from the top and grows downward, horizontal content starts at the left.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 position, Vector2 size, bool horizontal, bool vertical,
        out RectTransform content, Color? background = null)
    {
        var view = Image(parent, name, position, size, background ?? Color.clear);
        view.gameObject.AddComponent<RectMask2D>();
        var c = Rect(view.transform, "Content", Vector2.Zero, size);
        if (vertical && !horizontal)
        {
            c.anchorMin = new Vector2(0f, 1f);
            c.anchorMax = new Vector2(1f, 1f);
            c.pivot = new Vector2(0.5f, 1f);
            c.sizeDelta = new Vector2(0f, size.Y);
        }
        else
        {
            c.anchorMin = new Vector2(0f, 0f);
            c.anchorMax = new Vector2(0f, 1f);
            c.pivot = new Vector2(0f, 0.5f);
            c.sizeDelta = new Vector2(size.X, 0f);
        }
        c.anchoredPosition = Vector2.Zero;
        var sr = view.gameObject.AddComponent<ScrollRect>();
        sr.content = c;
        sr.horizontal = horizontal;
        sr.vertical = vertical;
        content = c;
        return sr;
    }

    /// <summary>
    /// A snapping page list: a scroll view along one axis whose content lays out its children in a row
    /// (or column) and grows with them. Add pages with <see cref="Page"/>.
    /// </summary>
    public static SnapScrollList SnapList(Transform parent, string name, Vector2 position, Vector2 size, bool horizontal,
        out RectTransform content, float spacing = 0f)
    {
        var sr = ScrollView(parent, name, position, size, horizontal, !horizontal, out content);
        HorizontalOrVerticalLayoutGroup group = horizontal ? content.gameObject.AddComponent<HorizontalLayoutGroup>() : content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.childAlignment = TextAnchor.MiddleCenter;
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        if (horizontal) fit.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        else fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return sr.gameObject.AddComponent<SnapScrollList>();
    }

    /// <summary>A page of a snapping list, the size of its view.</summary>
    public static RectTransform Page(SnapScrollList list, string name)
    {
        var sr = list.scrollRect!;
        var view = sr.viewport ?? (RectTransform)sr.transform;
        return Rect(sr.content!, name, Vector2.Zero, view.rect.Size);
    }

    /// <summary>An input field: a background, a placeholder and the text, inset from the edges.</summary>
    public static InputField InputField(Transform parent, string name, Vector2 position, Vector2 size, Color background,
        string placeholder = "", int fontSize = 48)
    {
        var back = Image(parent, name, position, size, background);
        back.cornerRadius = size.Y * 0.3f;
        var hint = Text(back.transform, "Placeholder", Vector2.Zero, size, placeholder, fontSize, Color.gray, TextAnchor.MiddleLeft);
        Fill(hint.rectTransform, size.Y * 0.25f);
        var text = Text(back.transform, "Text", Vector2.Zero, size, "", fontSize, Color.black, TextAnchor.MiddleLeft);
        Fill(text.rectTransform, size.Y * 0.25f);
        var f = back.gameObject.AddComponent<InputField>();
        f.targetGraphic = back;
        f.textComponent = text;
        f.placeholder = hint;
        return f;
    }
}
