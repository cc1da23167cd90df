namespace GorvoSchool.Engine;

/// <summary>Raises <see cref="OnClick"/> when a pointer goes down and up over it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Frames a press by a key or a pad shows the pressed look, long enough to be seen.</summary>
    public const int KeyPressFrames = 8;

    private int _keyPressEndFrame = -1;

    public UiEvent OnClick { get; } = new();

    /// <summary>Pressed by a pointer, or by a key or the pad a few frames ago: what the window draws pressed.</summary>
    public bool LooksPressed => IsPressed || (Live && GameObject.Engine.Clock.FrameCount < _keyPressEndFrame);

    /// <summary>A press by a key or the pad's A on the marked button: its click, with the pressed look for a moment.</summary>
    public void PressByKey()
    {
        if (Live)
            _keyPressEndFrame = GameObject.Engine.Clock.FrameCount + KeyPressFrames;
        OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable)
            OnClick.Invoke();
    }
}
