using GorvoSchool.Engine;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The keyboard and mouse controls, shown at the start of a run while the player walks with the pointer
/// caught, then faded out. Time spent in a panel (the quiz, the pause menu) does not count.
/// </summary>
public sealed class ControlsHint : Script
{
    public const string Message = "W A S D walk  Mouse look  Shift run  E take  F use item  1-3 slots  Q look back  X / C skip  Space jump rope  Esc pause";
    public const float ShowSeconds = 9f;
    public const float FadeSeconds = 1f;

    public Image? plate;
    public Text? text;

    private float _shown;
    private Color _plateColor;
    private Color _textColor;

    public bool IsShowing => plate is { Enabled: true };

    protected override void Start()
    {
        _plateColor = plate?.Color ?? Color.Clear;
        _textColor = text?.Color ?? Color.White;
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
        plate.Color = _plateColor with { A = _plateColor.A * alpha };
        text.Color = _textColor with { A = _textColor.A * alpha };
    }
}
