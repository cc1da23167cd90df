using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The rope game's jump: the press jumps, the release lands.</summary>
public sealed class JumpButton : Script, IPointerDownHandler, IPointerUpHandler
{
    public PlayTime_Rope? rope;

    private bool _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        rope?.JumpActionDown();
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    // The panel hides as the game ends; a finger still on the button must not leave the view in the air.
    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_held)
            return;
        _held = false;
        rope?.JumpActionUp();
    }
}
