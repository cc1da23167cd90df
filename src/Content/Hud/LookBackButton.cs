using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>Held down, the player looks behind him; let go, he looks ahead again.</summary>
public sealed class LookBackButton : Script, IPointerDownHandler, IPointerUpHandler
{
    private bool _held;

    /// <summary>Raised with true on the press and false on the release.</summary>
    public UiEvent<bool> Held { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Set(true);

    public void OnPointerUp(PointerEventData eventData) => Set(false);

    // A HUD hidden under a held finger (game over, a quiz) must not leave the camera turned round.
    protected override void OnDisable() => Set(false);

    private void Set(bool held)
    {
        if (_held == held)
            return;
        _held = held;
        Held.Invoke(held);
    }
}
