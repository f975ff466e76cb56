namespace Tamsel.Engine;

/// <summary>
/// A line of text the player can type. A click focuses it (it becomes the selected object); while
/// focused it takes the characters the keyboard source typed this frame, in its Update: each allowed
/// character within <see cref="characterLimit"/> is appended, backspace removes the last one, enter
/// ends the edit. A press anywhere outside it, becoming not interactable, or being disabled also ends
/// the edit, which invokes <see cref="onEndEdit"/>. Every change of <see cref="text"/> (typed or set by
/// code) invokes <see cref="onValueChanged"/>; setting the text it already has does nothing. The text
/// shows in <see cref="textComponent"/>; <see cref="placeholder"/> shows while it is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard, IntegerNumber, DecimalNumber }
    public sealed class OnChangeEvent : UiEvent<string> { }
    public sealed class EndEditEvent : UiEvent<string> { }

    private string _text = "";

    public OnChangeEvent onValueChanged { get; set; } = new();
    public EndEditEvent onEndEdit { get; set; } = new();
    public Text? textComponent { get; set; }
    public Graphic? placeholder { get; set; }
    /// <summary>Most characters it holds; 0 for no limit.</summary>
    public int characterLimit { get; set; }
    public ContentType contentType { get; set; } = ContentType.Standard;
    public bool isFocused { get; private set; }

    public string text { get => _text; set => SetText(value, true); }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    protected override bool IsSelectionShown => isFocused;

    private void SetText(string? value, bool notify)
    {
        value = Filter(value ?? "");
        if (value == _text) { UpdateLabel(); return; }
        _text = value;
        UpdateLabel();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>The text as this field would hold it: allowed characters only, within the limit.</summary>
    private string Filter(string s) => Append("", s.AsSpan());

    /// <summary><paramref name="start"/> followed by the allowed characters of <paramref name="add"/>, within the limit.</summary>
    private string Append(string start, ReadOnlySpan<char> add)
    {
        var sb = new System.Text.StringBuilder(start, start.Length + add.Length);
        bool hasDot = start.Contains('.');
        foreach (var ch in add)
        {
            if (characterLimit > 0 && sb.Length >= characterLimit) break;
            if (!Allowed(ch, sb.Length, hasDot)) continue;
            if (ch == '.') hasDot = true;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private bool Allowed(char ch, int at, bool hasDot)
    {
        if (char.IsControl(ch)) return false;
        return contentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && at == 0),
            ContentType.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '-' && at == 0) || (ch == '.' && !hasDot),
            _ => true,
        };
    }

    private void UpdateLabel()
    {
        if (textComponent is not null) textComponent.text = _text;
        if (placeholder is not null) placeholder._stateAlpha = _text.Length == 0 ? 1f : 0f;
    }

    /// <summary>Focuses the field (it takes typed text) and selects it.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isFocused = true;
        EventSystem.current.SetSelectedGameObject(gameObject);
    }

    /// <summary>Ends the edit: invokes <see cref="onEndEdit"/> with the text and gives up the selection.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        var es = EventSystem.current;
        if (es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
        onEndEdit.Invoke(_text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == InputButton.Left) ActivateInputField();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        if (!isFocused) return;
        if (EventSystem.current.currentSelectedGameObject != gameObject || !IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        var input = InputSystem.Current;
        var typed = input.typedThisFrame;
        var keys = input.editKeysThisFrame;
        if (typed.Count == 0 && keys == EditKeys.None) return;
        string s = _text;
        if ((keys & EditKeys.Backspace) != 0 && s.Length > 0) s = s[..^1];
        if (typed.Count > 0)
        {
            Span<char> buf = typed.Count <= 64 ? stackalloc char[typed.Count] : new char[typed.Count];
            for (int i = 0; i < typed.Count; i++) buf[i] = typed[i];
            s = Append(s, buf);
        }
        SetText(s, true);
        if ((keys & EditKeys.Enter) != 0) DeactivateInputField();
    }
}
