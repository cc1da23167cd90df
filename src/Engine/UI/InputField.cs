namespace GorvoSchool.Engine;

/// <summary>
/// A line of text the player types into once a click has focused it: printable characters append,
/// Backspace deletes the last one, Enter ends the edit. A press elsewhere ends the edit too.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = string.Empty;
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private bool _focused;

    /// <summary>Raised with the new text whenever it changes, by typing or by code.</summary>
    public UiEvent<string> ValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends.</summary>
    public UiEvent<string> EndEdit { get; } = new();

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit. A lower limit cuts the text at once.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A character limit is 0 (none) or a positive count.");
            _characterLimit = value;
            SetText(_text, notify: true);
        }
    }

    /// <summary>Shows the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    public bool IsFocused => _focused;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Takes the keyboard, from any field that had it.</summary>
    public void ActivateInputField()
    {
        if (_focused || !Interactable || !IsActiveAndEnabled)
            return;
        var ui = Engine.Ui;
        ui.FocusedField?.DeactivateInputField();
        ui.FocusedField = this;
        _focused = true;
    }

    /// <summary>Gives up the keyboard and raises <see cref="EndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused)
            return;
        Unfocus();
        EndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
            ActivateInputField();
    }

    protected override void Update()
    {
        if (!_focused)
            return;
        var input = Engine.Input;
        string text = _text;
        while (input.TryReadChar(out char c))
        {
            // Control characters come as keys (Backspace, Enter) and are handled below.
            if (!char.IsControl(c) && (_characterLimit == 0 || text.Length < _characterLimit))
                text += c;
        }
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
            text = text[..^1];
        SetText(text, notify: true);
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter))
            DeactivateInputField();
    }

    protected override void Awake() => ShowText();

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private protected override void InteractableChanged()
    {
        if (!Interactable)
            Unfocus();
    }

    private void Unfocus()
    {
        if (!_focused)
            return;
        _focused = false;
        var ui = Engine.Ui;
        if (ui.FocusedField == this)
            ui.FocusedField = null;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit)
            value = value[.._characterLimit];
        if (string.Equals(value, _text, StringComparison.Ordinal))
            return;
        _text = value;
        ShowText();
        if (notify)
            ValueChanged.Invoke(value);
    }

    private void ShowText()
    {
        if (_textComponent is not null)
            _textComponent.Value = _text;
        if (_placeholder is not null)
            _placeholder.Enabled = _text.Length == 0;
    }
}
