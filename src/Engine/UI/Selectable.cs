namespace GorvoSchool.Engine;

/// <summary>
/// Base of the widgets a player operates. It takes the press of its own area, so a press on a widget does
/// not reach a handler above it. <see cref="Interactable"/> off: the player's presses, clicks, drags and
/// typing change nothing and raise nothing; code can still set the widget's value.
/// </summary>
public abstract class Selectable : Script, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                IsPressed = false;
            InteractableChanged();
        }
    }

    /// <summary>The free pointer rests on it (or on a part of it) and the player may operate it.</summary>
    public bool IsHovered => _interactable && Live && ReferenceEquals(GameObject.Engine.Ui.HoveredSelectable, this);

    /// <summary>A pointer went down on it and has not gone up yet.</summary>
    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (_interactable)
            IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    protected override void OnDisable() => IsPressed = false;

    private protected virtual void InteractableChanged() { }
}
