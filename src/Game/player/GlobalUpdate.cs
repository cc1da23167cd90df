using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Every physics step: feeds the joystick into the player, or lets stamina recover.</summary>
public sealed class GlobalUpdate : Script
{
    public bool lockCursor;

    private PlayerController? _playerController;
    private HiddenJoystickPanel? _screenJoystick;

    protected override void Awake()
    {
        SetPointerLocked(true);
        var game = Game.This;
        _playerController = game?.playerController;
        _screenJoystick = game?.screenJoystick;
    }

    /// <summary>Catches or frees the pointer, for players whose pointer is caught at all (mouse and keyboard).</summary>
    public void SetPointerLocked(bool locked)
    {
        if (!lockCursor)
            return;
        Cursor.Visible = !locked;
        Cursor.LockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
    }

    protected override void FixedUpdate()
    {
        if (_playerController is null || _screenJoystick is null)
            return;
        if (_screenJoystick.isDrag)
            _playerController.AddMove(_screenJoystick.GetDirection());
        else
            _playerController.RunForceIncrease();
    }
}
