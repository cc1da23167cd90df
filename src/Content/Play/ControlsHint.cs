using GorvoSchool.Content.Hud;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The keyboard and mouse controls, shown at the start of a run while the player walks with the pointer
/// caught, then faded out. Time spent in a panel (the quiz, the pause menu) does not count. It names the
/// player's own keys, or the gamepad's buttons while the pad is what he last used.
/// </summary>
public sealed class ControlsHint : Script
{
    public const string Message = "W A S D walk  Mouse look  Shift run  E take  F use item  1-3 slots  Q look back  X / C skip  Space jump rope  Esc pause";

    /// <summary>The same, for a player whose last press was on a gamepad.</summary>
    public const string PadMessage = "L stick walk  R stick turn  RT run  A take  X use item  LB/RB slots  B look back  Y / Back skip  A jump rope  Start pause";
    public const float ShowSeconds = 9f;
    public const float FadeSeconds = 1f;

    public Image? plate;
    public Text? text;

    private float _shown;
    private string _keysMessage = Message;
    private Color _plateColor;
    private Color _textColor;

    public bool IsShowing => plate is { Enabled: true };

    protected override void Start()
    {
        _plateColor = plate?.Color ?? Color.Clear;
        _textColor = text?.Color ?? Color.White;
        if (Singleton<DesktopSettings>.Instance is { } settings && IsAlive(settings))
            _keysMessage = MessageFor(settings.Keys);
        if (text is not null)
            text.Value = _keysMessage;
    }

    /// <summary>The hint for a set of keys; the default keys give <see cref="Message"/>.</summary>
    public static string MessageFor(KeyBindings keys)
    {
        string Name(ControlAction action) => KeyHint.NameOf(keys[action]);
        string slots = keys[ControlAction.Slot1] == Key.Digit1 && keys[ControlAction.Slot2] == Key.Digit2 && keys[ControlAction.Slot3] == Key.Digit3
            ? "1-3"
            : $"{Name(ControlAction.Slot1)} {Name(ControlAction.Slot2)} {Name(ControlAction.Slot3)}";
        return $"{Name(ControlAction.Forward)} {Name(ControlAction.Left)} {Name(ControlAction.Back)} {Name(ControlAction.Right)} walk  Mouse look  " +
            $"{Name(ControlAction.Run)} run  {Name(ControlAction.Act)} take  {Name(ControlAction.UseItem)} use item  {slots} slots  " +
            $"{Name(ControlAction.LookBack)} look back  {Name(ControlAction.Skip)} / {Name(ControlAction.PaidSkip)} skip  {Name(ControlAction.Jump)} jump rope  Esc pause";
    }

    protected override void LateUpdate()
    {
        if (plate is null || text is null)
            return;
        bool walking = Cursor.LockState == CursorLockMode.Locked && _shown < ShowSeconds;
        if (walking)
            _shown += Time.DeltaTime;
        float alpha = Mathf.Clamp01((ShowSeconds - _shown) / FadeSeconds);
        bool show = walking && alpha > 0f;
        if (plate.Enabled != show)
        {
            plate.Enabled = show;
            text.Enabled = show;
        }
        if (!show)
            return;
        // The hint follows the hands: a pad picked up mid-hint names its buttons.
        string message = Input.LastSource == InputSource.Gamepad ? PadMessage : _keysMessage;
        if (!ReferenceEquals(text.Value, message))
            text.Value = message;
        plate.Color = _plateColor with { A = _plateColor.A * alpha };
        text.Color = _textColor with { A = _textColor.A * alpha };
    }
}
