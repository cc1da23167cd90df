using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// A standard gamepad driving the same operations as the keys and the HUD's buttons: the left stick holds the
/// joystick (as far as it is pushed), the right stick turns at the player's sensitivity, a trigger held runs,
/// A takes (and jumps in the rope game), B held looks back, the shoulders and the d-pad's sides step through
/// the slots, X uses the item, Y and Back are the free and the paid skip, Start pauses and resumes, and B
/// resumes too. It works in either control mode, since a pad is neither the mouse nor a finger.
/// </summary>
public sealed class GamepadControls : Script
{
    /// <summary>Degrees a second at full right stick, per unit of the user's sensitivity.</summary>
    public float degreesPerSecond = PlayerDesign.PadDegreesPerSecond;

    private ControlTargets _targets = new(null);
    private bool _lookingBack;
    private bool _running;
    private bool _wasHeld;

    protected override void Start()
    {
        _targets = new ControlTargets(Game.This);
    }

    protected override void OnDisable()
    {
        _targets.Joystick?.SetPadDirection(Vector2.Zero);
        LookBack(false);
    }

    protected override void Update()
    {
        var pad = Input.Gamepad;
        bool isPaused = _targets.Canvas?.IsPaused ?? false;
        if (PauseButtons(pad, isPaused))
            isPaused = _targets.Canvas?.IsPaused ?? false;
        bool isLive = !isPaused && Time.TimeScale > 0f;
        // The A that pressed RESUME on the pause card (or PLAY on the loadout) a moment ago is not also a take,
        // a jump or a skip.
        bool isHeld = !isLive || !(_targets.Canvas?.GameObject.ActiveInHierarchy ?? true);
        bool takesPresses = !_wasHeld;
        _wasHeld = isHeld;
        bool inRope = isLive && _targets.Rope is not null && _targets.Rope.IsPlaying;
        if (inRope)
            Jump(pad, takesPresses);
        if (takesPresses)
            ItemAndSkipButtons(pad);
        bool isPlaying = isLive && (_targets.Driver?.IsActiveAndEnabled ?? true);
        _targets.Joystick?.SetPadDirection(isPlaying ? pad.LeftStick : Vector2.Zero);
        if (!isPlaying)
        {
            LookBack(false);
            return;
        }
        Turn(pad.RightStick.X);
        Run(pad);
        LookBack(pad.GetButton(GamepadButton.B));
        if (!takesPresses)
            return;
        if (pad.GetButtonDown(GamepadButton.A) && !inRope)
            _targets.Canvas?.ActionButton();
        StepSlot(pad);
    }

    /// <summary>
    /// Start is the pause button and B the way back out of the pause, as Esc is: not once a game-over has
    /// taken the HUD away, not while a part of the pause panel has B for backing out one step (the settings
    /// pages, the quit question), and not while an ad holds the game.
    /// </summary>
    private bool PauseButtons(GamepadState pad, bool isPaused)
    {
        var canvas = _targets.Canvas;
        if (canvas is null || !_targets.PauseEscape.IsFree)
            return false;
        if (pad.GetButtonDown(GamepadButton.Start))
        {
            if (isPaused)
                canvas.Action_Pause(false);
            else if (canvas.GameObject.ActiveInHierarchy)
                canvas.Action_Pause(true);
            return true;
        }
        if (isPaused && pad.GetButtonDown(GamepadButton.B))
        {
            canvas.Action_Pause(false);
            return true;
        }
        return false;
    }

    /// <summary>A in the rope game is the jump button: pressed, the jump; let go, the landing.</summary>
    private void Jump(GamepadState pad, bool takesPresses)
    {
        if (takesPresses && pad.GetButtonDown(GamepadButton.A))
            _targets.Rope!.JumpActionDown();
        if (pad.GetButtonUp(GamepadButton.A))
            _targets.Rope!.JumpActionUp();
    }

    /// <summary>X, Y and Back are the HUD's use and skip buttons, so they work where those can be pressed.</summary>
    private void ItemAndSkipButtons(GamepadState pad)
    {
        var canvas = _targets.Canvas;
        if (canvas is null || !canvas.TakesItemAndSkipPresses)
            return;
        if (pad.GetButtonDown(GamepadButton.X))
            canvas.UseItem();
        if (pad.GetButtonDown(GamepadButton.Y))
            canvas.Action_Skip();
        if (pad.GetButtonDown(GamepadButton.Back))
            canvas.Action_Skip2();
    }

    /// <summary>
    /// The stick's push, squared so small pushes aim finely, becomes degrees a second; the player turns by
    /// rotateSpeed x angle x frame time, so the angle is the rate over rotateSpeed.
    /// </summary>
    private void Turn(float x)
    {
        var player = _targets.Player;
        if (player is null || x == 0f || player.rotateSpeed <= 0f)
            return;
        float sensitivity = Singleton<UserSettings>.Instance?.Sensitivity ?? 2f;
        float rate = x * Math.Abs(x) * degreesPerSecond * sensitivity;
        player.AddRotation(rate / player.rotateSpeed);
    }

    /// <summary>
    /// A trigger held is the run toggle held on: pulled, on; let go, off. The left stick's click flips it, as
    /// the run key does. Out of breath the HUD turns the toggle off, and it stays off until the next pull.
    /// </summary>
    private void Run(GamepadState pad)
    {
        var toggle = _targets.Canvas?.runToggle;
        if (toggle is null)
            return;
        bool held = pad.GetButton(GamepadButton.RightTrigger) || pad.GetButton(GamepadButton.LeftTrigger);
        if (held != _running)
        {
            _running = held;
            toggle.IsOn = held;
        }
        if (pad.GetButtonDown(GamepadButton.LeftStick))
            toggle.IsOn = !toggle.IsOn;
    }

    private void LookBack(bool held)
    {
        if (held == _lookingBack)
            return;
        _lookingBack = held;
        _targets.Player?.LookBack(held);
    }

    private void StepSlot(GamepadState pad)
    {
        int step = 0;
        if (pad.GetButtonDown(GamepadButton.RightShoulder) || pad.GetButtonDown(GamepadButton.DpadRight))
            step = 1;
        else if (pad.GetButtonDown(GamepadButton.LeftShoulder) || pad.GetButtonDown(GamepadButton.DpadLeft))
            step = -1;
        var canvas = _targets.Canvas;
        if (step == 0 || canvas is null)
            return;
        canvas.SelectItem((canvas.CurrentSlot + step + GameCanvas.SlotCount) % GameCanvas.SlotCount);
    }
}
