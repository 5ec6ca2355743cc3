using Fling.Engine.Input;

namespace Fling.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it (a press anywhere else, or Enter, ends the edit); while focused, typed
/// characters are appended up to <see cref="CharacterLimit"/> and Backspace removes the last one. Its
/// <see cref="TextComponent"/> shows the text (dots in password mode) with a blinking caret while focused; the
/// <see cref="Placeholder"/> shows while the text is empty. Changes run <c>onValueChanged</c>, the end of an edit <c>onEndEdit</c>.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    /// <summary>The character drawn for each character of a password.</summary>
    public const char PasswordChar = '•';

    private const char Caret = '|';
    private const float CaretBlinkSeconds = 0.5f;

    [SerializeField] private Text? textComponent;
    [SerializeField] private Graphic? placeholder;
    [SerializeField] private string text = "";
    [SerializeField] private int characterLimit;
    [SerializeField] private InputFieldContentType contentType;
    [SerializeField] private List<PersistentCall> onValueChanged = new();
    [SerializeField] private List<PersistentCall> onEndEdit = new();

    private bool _focused;
    private (string Text, InputFieldContentType Type, bool Caret)? _drawn;

    /// <summary>Code listeners of a text change, given the new text.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Code listeners of the end of an edit, given the text.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text; setting it cuts it to the limit and reports a change.</summary>
    public string Text
    {
        get => text;
        set => Set(value, sendCallback: true);
    }

    /// <summary>The text that shows what was typed.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            _drawn = null;
            Refresh();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Refresh();
        }
    }

    /// <summary>The most characters the text may hold; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Set(text, sendCallback: true);
        }
    }

    public InputFieldContentType ContentType
    {
        get => contentType;
        set
        {
            contentType = value;
            Refresh();
        }
    }

    /// <summary>True while it takes the keyboard.</summary>
    public bool IsFocused => _focused;

    public void SetTextWithoutNotify(string value) => Set(value, sendCallback: false);

    public virtual void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Focuses it from code, with the same checks as a click.</summary>
    public void ActivateInputField()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (Events is { } events) events.CurrentSelectedGameObject = GameObject;
        _focused = true;
        Refresh();
    }

    /// <summary>Ends the edit: the field lets go of the keyboard and reports <c>onEndEdit</c>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        if (Events is { } events && events.CurrentSelectedGameObject == GameObject) events.CurrentSelectedGameObject = null;
        Refresh();
        PersistentCalls.Invoke(this, onEndEdit, text);
        OnEndEdit.Invoke(text);
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!_focused) return;
        if (!IsInteractable() || Events is { } events && events.CurrentSelectedGameObject != GameObject)
        {
            DeactivateInputField();
            return;
        }
        var typed = Input.Input.InputString;
        if (typed.Length > 0) Set(text + typed, sendCallback: true);
        if (Input.Input.GetKeyDown(KeyCode.Backspace) && text.Length > 0) Set(text[..^1], sendCallback: true);
        if (Input.Input.GetKeyDown(KeyCode.Enter))
        {
            DeactivateInputField();
            return;
        }
        Refresh();
    }

    private EventSystem? Events => GameObject.Engine?.GetSystem<EventSystem>();

    private void Set(string? value, bool sendCallback)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == text) return;
        text = value;
        Refresh();
        if (!sendCallback) return;
        PersistentCalls.Invoke(this, onValueChanged, text);
        OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (placeholder is not null) placeholder.Enabled = text.Length == 0;
        if (textComponent is null) return;
        var caretOn = _focused && GameObject.Engine is not null && (int)(Time.UnscaledTime / CaretBlinkSeconds) % 2 == 0;
        // Rebuilt only on a change, so a focused field does not make a new string every frame.
        if (_drawn == (text, contentType, caretOn)) return;
        _drawn = (text, contentType, caretOn);
        var shown = contentType == InputFieldContentType.Password ? new string(PasswordChar, text.Length) : text;
        textComponent.Value = caretOn ? shown + Caret : shown;
    }
}
