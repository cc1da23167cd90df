using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// Keyboard and mouse for desktop players, driving the same operations the touch controls and HUD buttons
/// drive: the walk keys (WASD, and the arrows while no action has them) hold the joystick, locked mouse
/// motion turns, the run key flips the run toggle, the take key or a click presses the action button, the
/// use key uses the item, the skip keys skip a hold, the slot keys and the wheel pick a slot, Esc pauses,
/// the jump key jumps in the rope game. The keys are the
/// player's own (<see cref="DesktopSettings"/>) and so is the sensitivity, read as it changes. The pointer
/// is freed whenever a panel needs it (pause, quiz, rope game, game-over) and locked again after. With the
/// touch setting on, only Esc is left here and the mouse plays a finger.
/// </summary>
public sealed class DesktopControls : Script
{
    /// <summary>Set by the scene when the window plays touch controls; the component then stays off.</summary>
    public bool isTouchMode;

    /// <summary>Degrees of turn per pixel of locked mouse motion, per unit of the user's sensitivity.</summary>
    public float mouseDegreesPerPixel = PlayerDesign.MouseDegreesPerPixel;

    private KeyBindings _keys = new();
    private bool _touchSetting;
    private ControlTargets _targets = new(null);
    private bool _lookingBack;

    protected override void Awake()
    {
        if (isTouchMode)
            Enabled = false;
    }

    protected override void Start()
    {
        _targets = new ControlTargets(Game.This);
        if (Singleton<DesktopSettings>.Instance is { } settings)
            _keys = settings.Keys;
    }

    protected override void OnDisable()
    {
        // Whatever the keys held is let go, so a switch to touch leaves nothing walking.
        _targets.Joystick?.SetKeyDirection(Vector2.Zero);
    }

    protected override void Update()
    {
        bool isPaused = IsPaused;
        var canvas = _targets.Canvas;
        if (canvas is not null && Input.GetKeyDown(Key.Escape) && _targets.PauseEscape.IsFree)
        {
            // Esc is the pause button's key, so it works where that button can be pressed: not once a
            // game-over has taken the HUD away. Resuming gives a frozen quiz its frozen clock back.
            if (isPaused)
                canvas.Action_Pause(false);
            else if (canvas.GameObject.ActiveInHierarchy)
                canvas.Action_Pause(true);
            isPaused = IsPaused;
        }
        if (SwitchedToTouch())
            return;
        // The rope game stops the walk and frees the pointer, so its jump is read before those.
        if (!isPaused && Time.TimeScale > 0f)
            JumpByKey();
        ItemAndSkipKeys();
        bool isPlaying = Time.TimeScale > 0f && !isPaused && (_targets.Driver?.IsActiveAndEnabled ?? true);
        UpdatePointer(isPlaying);
        _targets.Joystick?.SetKeyDirection(isPlaying ? KeyDirection() : Vector2.Zero);
        if (!isPlaying)
            return;
        bool isLocked = Cursor.LockState == CursorLockMode.Locked;
        if (isLocked && (_targets.Driver?.lockCursor ?? false))
            MouseLook();
        if ((Input.GetKeyDown(_keys[ControlAction.Run]) || FreeKeyDown(Key.RightShift)) && _targets.Canvas?.runToggle is { } toggle)
            toggle.IsOn = !toggle.IsOn;
        // With the pointer free a click is a finger on the HUD, not the action button.
        if (Input.GetKeyDown(_keys[ControlAction.Act]) || (isLocked && Input.GetMouseButtonDown(0)))
            _targets.Canvas?.ActionButton();
        LookBackByKeys(isLocked);
    }

    /// <summary>
    /// The touch setting, switched on mid-run, lets go of the keys and the pointer at once; switched off, the
    /// next frame catches the pointer again. True while touch plays.
    /// </summary>
    private bool SwitchedToTouch()
    {
        bool touch = Singleton<DesktopSettings>.Instance?.TouchControls ?? false;
        if (touch != _touchSetting)
        {
            _touchSetting = touch;
            if (touch)
            {
                _targets.Driver?.SetPointerLocked(false);
                _targets.Joystick?.SetKeyDirection(Vector2.Zero);
                LetGoOfLookBack();
            }
            if (_targets.Driver is { } driver)
                driver.lockCursor = !touch;
        }
        return touch;
    }

    private void LetGoOfLookBack()
    {
        if (!_lookingBack)
            return;
        _lookingBack = false;
        _targets.Player?.LookBack(false);
    }

    /// <summary>The jump key is the jump button: pressed, the jump; released, the landing.</summary>
    private void JumpByKey()
    {
        // The keys are read first: a frame without the jump key's press or release looks at no rope.
        var jump = _keys[ControlAction.Jump];
        if (!Input.GetKeyDown(jump) && !Input.GetKeyUp(jump))
            return;
        var rope = _targets.Rope;
        if (rope is null || !rope.IsPlaying)
            return;
        if (Input.GetKeyDown(jump))
            rope.JumpActionDown();
        if (Input.GetKeyUp(jump))
            rope.JumpActionUp();
    }

    /// <summary>
    /// The use key (F) uses the item, the skip keys (X, C) are the free and the paid skip, and the slot keys and
    /// the wheel pick the slot the use key acts on. They are the HUD's buttons, so they work wherever those can be
    /// pressed (in the rope game and in any hold, pointer caught or free, so the scissors can be picked while
    /// held) and nowhere else (<see cref="GameCanvas.TakesItemAndSkipPresses"/>).
    /// </summary>
    private void ItemAndSkipKeys()
    {
        // Whether the HUD takes presses now is asked only in a frame that has one for it.
        if (!AnyItemOrSkipPress())
            return;
        var canvas = _targets.Canvas;
        if (canvas is null || !canvas.TakesItemAndSkipPresses)
            return;
        SelectSlotByKeys(canvas);
        if (Input.GetKeyDown(_keys[ControlAction.UseItem]))
            canvas.UseItem();
        if (Input.GetKeyDown(_keys[ControlAction.Skip]))
            canvas.Action_Skip();
        if (Input.GetKeyDown(_keys[ControlAction.PaidSkip]))
            canvas.Action_Skip2();
    }

    /// <summary>A key or the wheel that <see cref="ItemAndSkipKeys"/> would act on this frame.</summary>
    private bool AnyItemOrSkipPress() =>
        Input.GetKeyDown(_keys[ControlAction.Slot1]) || Input.GetKeyDown(_keys[ControlAction.Slot2]) || Input.GetKeyDown(_keys[ControlAction.Slot3])
        || Input.GetKeyDown(Key.Keypad1) || Input.GetKeyDown(Key.Keypad2) || Input.GetKeyDown(Key.Keypad3) || Input.ScrollDelta != 0f
        || Input.GetKeyDown(_keys[ControlAction.UseItem]) || Input.GetKeyDown(_keys[ControlAction.Skip]) || Input.GetKeyDown(_keys[ControlAction.PaidSkip]);

    /// <summary>A fixed second key (arrows, right Shift, the keypad's digits) counts only while no action is bound to it.</summary>
    private bool FreeKey(Key key) => Input.GetKey(key) && _keys.ActionOf(key) is null;

    private bool FreeKeyDown(Key key) => Input.GetKeyDown(key) && _keys.ActionOf(key) is null;

    private bool IsPaused => _targets.Canvas?.IsPaused ?? false;

    /// <summary>Q, or the right button with the pointer locked, looks back while held, as the look-back button does.</summary>
    private void LookBackByKeys(bool isLocked)
    {
        bool held = Input.GetKey(_keys[ControlAction.LookBack]) || (isLocked && Input.GetMouseButton(1));
        if (held == _lookingBack)
            return;
        _lookingBack = held;
        _targets.Player?.LookBack(held);
    }

    private void UpdatePointer(bool isPlaying)
    {
        var driver = _targets.Driver;
        if (driver is not null && isPlaying != (Cursor.LockState == CursorLockMode.Locked))
            driver.SetPointerLocked(isPlaying);
    }

    private Vector2 KeyDirection()
    {
        float x = Axis(ControlAction.Right, Key.Right) - Axis(ControlAction.Left, Key.Left);
        float y = Axis(ControlAction.Forward, Key.Up) - Axis(ControlAction.Back, Key.Down);
        return new Vector2(x, y);
    }

    private float Axis(ControlAction action, Key alternative) => Input.GetKey(_keys[action]) || FreeKey(alternative) ? 1f : 0f;

    /// <summary>Locked motion is already per frame, so the turn undoes the frame scaling that suits a finger's drag.</summary>
    private void MouseLook()
    {
        float dx = Input.MouseDelta.X;
        var player = _targets.Player;
        if (dx == 0f || player is null)
            return;
        float step = player.rotateSpeed * Time.DeltaTime;
        if (step <= 0f)
            return;
        float sensitivity = Singleton<UserSettings>.Instance?.Sensitivity ?? 2f;
        player.AddRotation(dx * sensitivity * mouseDegreesPerPixel / step);
    }

    private void SelectSlotByKeys(GameCanvas canvas)
    {
        // The pad may have moved the selection since; the wheel steps from where it stands now.
        int current = canvas.CurrentSlot;
        int slot = -1;
        if (Input.GetKeyDown(_keys[ControlAction.Slot1]) || FreeKeyDown(Key.Keypad1))
            slot = 0;
        else if (Input.GetKeyDown(_keys[ControlAction.Slot2]) || FreeKeyDown(Key.Keypad2))
            slot = 1;
        else if (Input.GetKeyDown(_keys[ControlAction.Slot3]) || FreeKeyDown(Key.Keypad3))
            slot = 2;
        else if (Input.ScrollDelta > 0f)
            slot = (current + GameCanvas.SlotCount - 1) % GameCanvas.SlotCount;
        else if (Input.ScrollDelta < 0f)
            slot = (current + 1) % GameCanvas.SlotCount;
        if (slot >= 0)
            canvas.SelectItem(slot);
    }
}
