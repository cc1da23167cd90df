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
        if (lockCursor)
        {
            Cursor.Visible = false;
            Cursor.LockState = CursorLockMode.Locked;
        }
        var game = Game.This;
        _playerController = game?.playerController;
        _screenJoystick = game?.screenJoystick;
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
