namespace GorvoSchool.Engine;

/// <summary>An on/off switch that a click flips; <see cref="ValueChanged"/> is raised only by a real change.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    public UiEvent<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown (enabled) while the toggle is on, such as a check mark.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
            IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowState();
        if (notify)
            ValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic is not null)
            _graphic.Enabled = _isOn;
    }
}
