using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// Keyboard and mouse for desktop players, driving the same operations the touch controls and HUD buttons
/// drive: WASD holds the joystick, locked mouse motion turns, Shift flips the run toggle, E or a click
/// presses the action button, F uses the item, X and C skip a hold, 1 to 3 and the wheel pick a slot, Esc
/// pauses, Space jumps in the rope game. The pointer is freed whenever a
/// panel needs it (pause, quiz, rope game, game-over) and locked again after.
/// </summary>
public sealed class DesktopControls : Script
{
    private const int SlotCount = 3;

    /// <summary>Set by the scene when the window plays touch controls; the component then stays off.</summary>
    public bool isTouchMode;

    /// <summary>Degrees of turn per pixel of locked mouse motion, per unit of the user's sensitivity.</summary>
    public float mouseDegreesPerPixel = PlayerDesign.MouseDegreesPerPixel;

    private PlayerController? _player;
    private HiddenJoystickPanel? _joystick;
    private GameCanvas? _gameCanvas;
    private GlobalUpdate? _globalUpdate;
    private PlayTime_Rope? _rope;
    private NotebookExamples? _quiz;
    private float _sensitivity = 2f;
    private int _slot;
    private bool _lookingBack;

    /// <summary>The inventory slot the keys last selected (0 to 2).</summary>
    public int SelectedSlot => _slot;

    protected override void Awake()
    {
        if (isTouchMode)
            Enabled = false;
    }

    protected override void Start()
    {
        var game = Game.This;
        _player = game?.playerController;
        _joystick = game?.screenJoystick;
        _gameCanvas = game?.gameCanvas;
        _globalUpdate = game?.gloabalUpdate;
        _rope = game?.playTimeNpc?.playTimeRope?.GetComponent<PlayTime_Rope>();
        _quiz = game?.notebookExamples;
        _sensitivity = UserSettings.This.Sensitivity;
    }

    protected override void OnDisable()
    {
        // Whatever the keys held is let go, so a switch to touch leaves nothing walking.
        _joystick?.SetKeyDirection(Vector2.Zero);
    }

    protected override void Update()
    {
        bool isPaused = IsPaused;
        if (Input.GetKeyDown(Key.Escape) && _gameCanvas is not null)
        {
            // Esc is the pause button's key, so it works where that button can be pressed: not once a
            // game-over has taken the HUD away. Resuming gives a frozen quiz its frozen clock back.
            if (isPaused)
                _gameCanvas.Action_Pause(false);
            else if (_gameCanvas.GameObject.ActiveInHierarchy)
                _gameCanvas.Action_Pause(true);
            isPaused = IsPaused;
        }
        // The rope game stops the walk and frees the pointer, so its jump is read before those.
        if (!isPaused && Time.TimeScale > 0f)
            JumpByKey();
        ItemAndSkipKeys(isPaused);
        bool isPlaying = Time.TimeScale > 0f && !isPaused && (_globalUpdate?.IsActiveAndEnabled ?? true);
        UpdatePointer(isPlaying);
        _joystick?.SetKeyDirection(isPlaying ? KeyDirection() : Vector2.Zero);
        if (!isPlaying)
            return;
        bool isLocked = Cursor.LockState == CursorLockMode.Locked;
        if (isLocked && (_globalUpdate?.lockCursor ?? false))
            MouseLook();
        if ((Input.GetKeyDown(Key.LeftShift) || Input.GetKeyDown(Key.RightShift)) && _gameCanvas?.runToggle is { } toggle)
            toggle.IsOn = !toggle.IsOn;
        // With the pointer free a click is a finger on the HUD, not the action button.
        if (Input.GetKeyDown(Key.E) || (isLocked && Input.GetMouseButtonDown(0)))
            _gameCanvas?.ActionButton();
        LookBackByKeys(isLocked);
        SelectSlotByKeys();
    }

    /// <summary>Space is the jump button: pressed, the jump; released, the landing.</summary>
    private void JumpByKey()
    {
        if (_rope is null || !_rope.IsPlaying)
            return;
        if (Input.GetKeyDown(Key.Space))
            _rope.JumpActionDown();
        if (Input.GetKeyUp(Key.Space))
            _rope.JumpActionUp();
    }

    /// <summary>
    /// F uses the item, X and C are the free and the paid skip. They are the HUD's buttons, so they work wherever
    /// those can be pressed (in the rope game and in any hold, pointer caught or free) but not inside a quiz,
    /// under a panel, while an ad holds the game or once a game-over has taken the HUD away.
    /// </summary>
    private void ItemAndSkipKeys(bool isPaused)
    {
        var canvas = _gameCanvas;
        if (canvas is null || isPaused || !canvas.GameObject.ActiveInHierarchy || (_quiz?.IsOpen ?? false))
            return;
        if (Singleton<AdsController>.Instance is { MY_IsPaused: true } ads && IsAlive(ads))
            return;
        if (Input.GetKeyDown(Key.F))
            canvas.UseItem();
        if (Input.GetKeyDown(Key.X))
            canvas.Action_Skip();
        if (Input.GetKeyDown(Key.C))
            canvas.Action_Skip2();
    }

    private bool IsPaused => _gameCanvas?.IsPaused ?? false;

    /// <summary>Q, or the right button with the pointer locked, looks back while held, as the look-back button does.</summary>
    private void LookBackByKeys(bool isLocked)
    {
        bool held = Input.GetKey(Key.Q) || (isLocked && Input.GetMouseButton(1));
        if (held == _lookingBack)
            return;
        _lookingBack = held;
        _player?.LookBack(held);
    }

    private void UpdatePointer(bool isPlaying)
    {
        if (_globalUpdate is not null && isPlaying != (Cursor.LockState == CursorLockMode.Locked))
            _globalUpdate.SetPointerLocked(isPlaying);
    }

    private static Vector2 KeyDirection()
    {
        float x = Axis(Key.D, Key.Right) - Axis(Key.A, Key.Left);
        float y = Axis(Key.W, Key.Up) - Axis(Key.S, Key.Down);
        return new Vector2(x, y);
    }

    private static float Axis(Key key, Key alternative) => Input.GetKey(key) || Input.GetKey(alternative) ? 1f : 0f;

    /// <summary>Locked motion is already per frame, so the turn undoes the frame scaling that suits a finger's drag.</summary>
    private void MouseLook()
    {
        if (_player is null)
            return;
        float dx = Input.MouseDelta.X;
        float step = _player.rotateSpeed * Time.DeltaTime;
        if (dx == 0f || step <= 0f)
            return;
        _player.AddRotation(dx * _sensitivity * mouseDegreesPerPixel / step);
    }

    private void SelectSlotByKeys()
    {
        int slot = -1;
        if (Input.GetKeyDown(Key.Digit1) || Input.GetKeyDown(Key.Keypad1))
            slot = 0;
        else if (Input.GetKeyDown(Key.Digit2) || Input.GetKeyDown(Key.Keypad2))
            slot = 1;
        else if (Input.GetKeyDown(Key.Digit3) || Input.GetKeyDown(Key.Keypad3))
            slot = 2;
        else if (Input.ScrollDelta > 0f)
            slot = (_slot + SlotCount - 1) % SlotCount;
        else if (Input.ScrollDelta < 0f)
            slot = (_slot + 1) % SlotCount;
        if (slot < 0)
            return;
        _slot = slot;
        _gameCanvas?.SelectItem(slot);
    }
}
