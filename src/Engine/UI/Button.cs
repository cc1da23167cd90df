namespace GorvoSchool.Engine;

/// <summary>Raises <see cref="OnClick"/> when a pointer goes down and up over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
            OnClick.Invoke();
    }
}
